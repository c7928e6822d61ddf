namespace Hunter.Game.Creatures;

/// <summary>Clip names the water creatures carry.</summary>
public static class WaterClipNames
{
    public const string Swim = "Swim";
    public const string Jump = "Jump";
    public const string OctopusAttack = "OctopusAttack";
}
