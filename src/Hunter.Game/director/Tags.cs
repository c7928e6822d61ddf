/*
 * Gathers the tag strings that lookups such as World.FindWithTag take; TutorialHintLanguage, for
 * one, finds the hunt's GameControlScripts through AreaParts.
 */
namespace Hunter.Game.Director;

/// <summary>Object tags by which components find their partners once and keep the reference.</summary>
public static class Tags
{
    public const string LoadingMainLoop = "LoadingMainLoop";
    public const string AreaParts = "AreaParts";
    public const string MenuMainLoop = "MenuMainLoop";
    /// <summary>
    /// The value has a space that the constant's name lacks, so nameof(MenuUI) would not match it.
    /// </summary>
    public const string MenuUI = "Menu UI";
    public const string TutorialParts = "TutorialParts";
    public const string AreaOffTutorial = "AreaOffTutorial";
    public const string LoadingUIRoot = "LoadingUIRoot";
    public const string Ranger = "Ranger";
    public const string ParachuteBox = "ParachuteBox";
    public const string JeepCanyon = "JeepCanyon";
    public const string SceneCharacters = "SceneCharacters";
}
