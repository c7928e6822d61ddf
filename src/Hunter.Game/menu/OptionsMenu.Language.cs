using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>The options screen's texts in the language the menu shows.</summary>
public sealed partial class OptionsMenu
{
    /// <summary>The menu's language: the saved one, which the language list writes the moment it changes.</summary>
    private int MenuLanguage => Localization.SavedLanguage(World.Prefs);

    private static void ShowKeyed(UiLabel label, string key) => label.ShowKey(key);
}
