namespace Hunter.Game.Director;

/// <summary>The quest scroll's titles in the game's nine languages, by the saved "LanguageNo".</summary>
public static class QuestTitles
{
    private static readonly string[] Kill =
    {
        "Quest : Kill", "靶子 : 杀", "クエスト : 殺します", "Busca : Matar", "Quête : Tuer", "Suche : Töten",
        "Bersaglio Uccidere", "Búsqueda : Matar", "искомый предмет: Убийство",
    };

    private static readonly string[] Find =
    {
        "Quest : Find", "靶子 : 定位", "クエスト : 検索", "Busca : Encontrar", "Quête : Trouver", "Suche : Finden",
        "Bersaglio : Trova", "Búsqueda : Encontrar", "искомый предмет: найти",
    };

    public const int French = 4;

    /// <summary>The kill title, or null for a language number outside the nine (the title is then left as it is).</summary>
    public static string? KillTitle(int language) => (uint)language < (uint)Kill.Length ? Kill[language] : null;

    public static string? FindTitle(int language) => (uint)language < (uint)Find.Length ? Find[language] : null;

    /// <summary>What the find quest asks for; French has its own wording, the others the English.</summary>
    public static string? FindName(int language) =>
        (uint)language >= (uint)Find.Length ? null : language == French ? "Nouvelle Quête Scroll" : "New Quest Scroll";
}
