namespace Hunter.Game.Ranger;

/// <summary>Collider tags the ranger's rays look for. The names are those of <see cref="GameTags"/>.</summary>
public static class RangerTags
{
    public const string Water = GameTags.Water;
    public const string ArcheryTarget = GameTags.ArcheryTarget;
    public const string Head = GameTags.Head;
    public const string ProxMine1 = GameTags.ProxMine1;
    public const string ProxMine2 = GameTags.ProxMine2;
    public const string ProxMine3 = GameTags.ProxMine3;
    public const string Bottle1 = GameTags.Bottle1;
    public const string Bottle2 = GameTags.Bottle2;
    public const string Bottle3 = GameTags.Bottle3;

    /// <summary>1 to 3 for a mine's tag, else 0.</summary>
    public static int MineNumber(string tag) => tag switch
    {
        ProxMine1 => 1,
        ProxMine2 => 2,
        ProxMine3 => 3,
        _ => 0,
    };

    /// <summary>1 to 3 for a bottle's tag, else 0.</summary>
    public static int BottleNumber(string tag) => tag switch
    {
        Bottle1 => 1,
        Bottle2 => 2,
        Bottle3 => 3,
        _ => 0,
    };
}
