namespace Hunter.Game;

/// <summary>
/// Every object and collider tag the game's subsystems set and compare, in one table: "Water" on a lake
/// is the same tag to the ranger's splash, a creature's swim and a fire that refuses to burn on it.
/// </summary>
public static class GameTags
{
    // Objects found by tag once, whose reference is then kept.
    public const string LoadingMainLoop = "LoadingMainLoop";
    public const string AreaParts = "AreaParts";
    public const string MenuMainLoop = "MenuMainLoop";
    public const string MenuUI = "Menu UI";
    public const string TutorialParts = "TutorialParts";
    public const string AreaOffTutorial = "AreaOffTutorial";
    public const string LoadingUIRoot = "LoadingUIRoot";
    public const string Ranger = "Ranger";
    public const string ParachuteBox = "ParachuteBox";
    public const string JeepCanyon = "JeepCanyon";
    public const string SceneCharacters = "SceneCharacters";

    /// <summary>The animal group, which carries the shared footstep table.</summary>
    public const string AnimalParent = "AnimalParent";

    // The ground and what stands on it.
    public const string Terrain = "Terrain";

    /// <summary>Lakes and rivers.</summary>
    public const string Water = "Water";

    /// <summary>The sea around the coasts.</summary>
    public const string Ocean = "Ocean";

    public const string Wall = "Wall";

    /// <summary>Rocks, tents and shacks: solid, but not walls.</summary>
    public const string Scenery = "Scenery";

    // Colliders the shots and the ranger's rays tell apart.
    public const string Head = "Head";
    public const string ArcheryTarget = "ArcheryTarget";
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
