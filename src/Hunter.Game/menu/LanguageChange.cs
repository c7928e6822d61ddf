using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// Applies the chosen language to the menu's labels at once, and keeps the language drop-down and the
/// saved "LanguageNo" in step. The hunt's labels follow at the next hunt start (<see cref="GameControlScripts"/>).
/// </summary>
public sealed class LanguageChange : Component
{
    public UiDropdown? myDropdown;

    /// <summary>The language shown, 0 to 8.</summary>
    public int LanguageNo;

    protected override void Awake()
    {
        if (myDropdown != null)
        {
            myDropdown.Options = Localization.LanguageNames;
            myDropdown.OnValueChanged = myDropdownValueChangedHandler;
        }

        // A stored number outside the nine shows English but stays stored: only the player's own pick rewrites it.
        LanguageNo = Localization.SavedLanguage(World.Prefs);
        ChangeLanguage(LanguageNo);
        if (myDropdown != null)
        {
            myDropdown.Value = LanguageNo;
        }
    }

    /// <summary>The player picked a language in the drop-down.</summary>
    public void myDropdownValueChangedHandler(int value)
    {
        LanguageNo = Localization.ShownLanguage(value);
        ChangeLanguage(LanguageNo);
        World.Prefs.SetInt(SaveKeys.LanguageNo, LanguageNo);
        World.Prefs.Save();
    }

    /// <summary>Every menu label takes its text in language <paramref name="No"/>.</summary>
    public void ChangeLanguage(int No)
    {
        No = Localization.ShownLanguage(No);
        LocalizedLabel.ApplyAll(World, TextScope.Menu, No);
    }

    /// <summary>A type-writer text on the upgrade offer asks for its texts again (0); other numbers do nothing.</summary>
    public void UpdateMe(int No)
    {
        if (No != 0)
        {
            return;
        }

        LocalizedLabel.ApplyKey(World, TextScope.Menu, MenuLabels.OfferText, LanguageNo);
        LocalizedLabel.ApplyKey(World, TextScope.Menu, MenuLabels.OfferNextHunt, LanguageNo);
        LocalizedLabel.ApplyKey(World, TextScope.Menu, MenuLabels.OfferWatchToEnd, LanguageNo);
    }
}
