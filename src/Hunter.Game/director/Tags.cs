namespace Hunter.Game.Director;

/// <summary>Object tags by which components find their partners once and keep the reference. The names are those of <see cref="GameTags"/>.</summary>
public static class Tags
{
    public const string LoadingMainLoop = GameTags.LoadingMainLoop;
    public const string AreaParts = GameTags.AreaParts;
    public const string MenuMainLoop = GameTags.MenuMainLoop;
    public const string MenuUI = GameTags.MenuUI;
    public const string TutorialParts = GameTags.TutorialParts;
    public const string AreaOffTutorial = GameTags.AreaOffTutorial;
    public const string LoadingUIRoot = GameTags.LoadingUIRoot;
    public const string Ranger = GameTags.Ranger;
    public const string ParachuteBox = GameTags.ParachuteBox;
    public const string JeepCanyon = GameTags.JeepCanyon;
    public const string SceneCharacters = GameTags.SceneCharacters;
}
