namespace Hunter.Game.Creatures;

/// <summary>Tags the creatures look for on the objects they touch.</summary>
public static class CreatureTags
{
    /// <summary>The animal group carries the shared footstep table under this tag.</summary>
    public const string AnimalParent = "AnimalParent";

    public const string Water = "Water";
    public const string Head = "Head";
}
