namespace Hunter.Game.Ranger;

/// <summary>Collider tags the ranger's rays look for.</summary>
public static class RangerTags
{
    public const string Water = "Water";
    public const string ArcheryTarget = "ArcheryTarget";
    public const string Head = "Head";
    public const string ProxMine1 = "ProxMine1";
    public const string ProxMine2 = "ProxMine2";
    public const string ProxMine3 = "ProxMine3";
    public const string Bottle1 = "Bottle1";
    public const string Bottle2 = "Bottle2";
    public const string Bottle3 = "Bottle3";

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
