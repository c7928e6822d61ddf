namespace Hunter.Game.Creatures;

/// <summary>Clip names of the giant worm and the scarabs, as their bodies carry them.</summary>
public static class BurrowerClips
{
    public const string WormHidden = "hiddenUnderground";
    public const string WormJumpBite = "UndergroundJumpBiteToUnderground";
    public const string WormDeath = "death";
    public const string ScarabUpright = "ScarabUpright";
    public const string ScarabDie = "ScarabDie";
}
