using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>The options screen's texts in the language the menu shows.</summary>
public sealed partial class OptionsMenu
{
    /// <summary>The menu's language: the saved one, which the language list writes the moment it changes.</summary>
    private int MenuLanguage => Localization.SavedLanguage(World.Prefs);

    // A label whose key changes with a setting (pad or stick) keeps its key, so a language picked while
    // the screen is open retells it too.
    private static void ShowKeyed(UiLabel label, string key)
    {
        var localized = label.GetComponent<LocalizedLabel>() ?? label.GameObject.AddComponent<LocalizedLabel>();
        localized.Label = label;
        localized.Scope = TextScope.Menu;
        localized.Key = key;
        localized.Apply(Localization.SavedLanguage(label.World.Prefs));
    }
}
