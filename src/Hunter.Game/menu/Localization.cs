using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// The game's texts by key in the nine languages (tables in <c>world/MenuTexts</c> and <c>world/HuntTexts</c>),
/// and the one rule for reading the saved language. Texts are looked up when a language is applied (a menu
/// shown, a hunt started, the language changed), never per frame.
/// </summary>
public static class Localization
{
    public const int LanguageCount = 9;

    private static readonly Dictionary<string, LanguageText> Texts = Merge(MenuTexts.All, OptionsTexts.All, CatalogueTexts.All, HuntTexts.All, TutorialTexts.All, QuestAndMapTexts.All, CardAndPrivacyTexts.All);

    /// <summary>Each language's name written in that language, in drop-down order.</summary>
    public static readonly string[] LanguageNames =
    {
        "English", "中文", "日本語", "Português", "Français", "Deutsch", "Italiano", "Español", "Русский",
    };

    public static IReadOnlyDictionary<string, LanguageText> All => Texts;

    /// <summary>
    /// The language to show for a saved number. A number from a damaged or foreign save shows English; the
    /// saved value itself is left alone, so nothing the player did not choose is written back.
    /// </summary>
    public static int ShownLanguage(int savedLanguageNo) => savedLanguageNo is >= 0 and < LanguageCount ? savedLanguageNo : 0;

    public static int SavedLanguage(PrefStore prefs) => ShownLanguage(prefs.GetInt(SaveKeys.LanguageNo));

    public static bool Has(string key) => Texts.ContainsKey(key);

    /// <summary>The key of a shop item's name by catalogue index.</summary>
    public static string ShopItemKey(int index) => CatalogueTexts.Key(index);

    /// <summary>The text of a key in a language; an unknown key shows itself, so a typo is seen on screen rather than hidden.</summary>
    public static string Text(string key, int languageNo) =>
        Texts.TryGetValue(key, out var text) ? text[ShownLanguage(languageNo)] : key;

    private static Dictionary<string, LanguageText> Merge(params IReadOnlyDictionary<string, LanguageText>[] tables)
    {
        var merged = new Dictionary<string, LanguageText>(StringComparer.Ordinal);
        foreach (var table in tables)
        {
            foreach (var (key, text) in table)
            {
                // Two tables claiming one key would make one of them silently wrong.
                if (!merged.TryAdd(key, text))
                {
                    throw new InvalidOperationException($"The text key '{key}' is defined twice.");
                }
            }
        }

        return merged;
    }
}
