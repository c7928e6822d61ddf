namespace Hunter.Game.Menu;

/// <summary>
/// One text in the nine languages, in the order of the language list: 0 English, 1 Chinese, 2 Japanese,
/// 3 Portuguese, 4 French, 5 German, 6 Italian, 7 Spanish, 8 Russian. Nine named parts rather than an
/// array, so a table entry missing a language does not compile.
/// </summary>
public sealed record LanguageText(
    string English,
    string Chinese,
    string Japanese,
    string Portuguese,
    string French,
    string German,
    string Italian,
    string Spanish,
    string Russian)
{
    /// <summary>The text in a language 0 to 8; any other number gives English.</summary>
    public string this[int languageNo] => languageNo switch
    {
        1 => Chinese,
        2 => Japanese,
        3 => Portuguese,
        4 => French,
        5 => German,
        6 => Italian,
        7 => Spanish,
        8 => Russian,
        _ => English,
    };
}
