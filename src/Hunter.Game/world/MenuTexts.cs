/*
 * Holds the translations for the Play and language labels, the loading and close texts and the
 * sponsor screen, keyed by the TextKeys constants. It has no logic: the table is filled once, when
 * the class is first used, and is then read by key.
 */
using Hunter.Game.Menu;

namespace Hunter.Game.World;

/// <summary>The menu's texts in the nine languages (English, Chinese, Japanese, Portuguese, French, German, Italian, Spanish, Russian).</summary>
internal static class MenuTexts
{
    /// <summary>
    /// LanguageText takes its strings by position, so swapping two still compiles and merely shows
    /// the wrong language; in the Play entry the fourth, "Jogar", is the Portuguese one. Entries
    /// are set through the indexer, so a repeated key silently replaces the earlier entry instead
    /// of throwing, while indexing a key that is not listed throws KeyNotFoundException.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LanguageText> All = new Dictionary<string, LanguageText>
    {
        [TextKeys.Play] = new("Play", "开始", "プレイ", "Jogar", "Jouer", "Spielen", "Gioca", "Jugar", "Играть"),
        [TextKeys.Language] = new("Language", "语言", "言語", "Idioma", "Langue", "Sprache", "Lingua", "Idioma", "Язык"),
        [TextKeys.Loading] = new("Loading", "加载中", "読み込み中", "Carregando", "Chargement", "Wird geladen", "Caricamento", "Cargando", "Загрузка"),
        [TextKeys.Close] = new("Close", "关闭", "閉じる", "Fechar", "Fermer", "Schließen", "Chiudi", "Cerrar", "Закрыть"),
        [TextKeys.SponsorTitle] = new("Our sponsor", "赞助商", "スポンサー", "Nosso patrocinador", "Notre sponsor", "Unser Sponsor", "Il nostro sponsor", "Nuestro patrocinador", "Наш спонсор"),
        [TextKeys.SponsorText] = new(
            "Watch to the end to continue the hunt",
            "看完视频即可继续狩猎",
            "最後まで見ると狩りを続けられます",
            "Assista até o fim para continuar a caçada",
            "Regardez jusqu'au bout pour continuer la chasse",
            "Bis zum Ende ansehen, um weiterzujagen",
            "Guarda fino alla fine per continuare la caccia",
            "Míralo hasta el final para seguir cazando",
            "Досмотрите до конца, чтобы продолжить охоту"),
        [TextKeys.SponsorCloseHint] = new(
            "Close early: no reward",
            "提前关闭将没有奖励",
            "途中で閉じると報酬はありません",
            "Fechar antes: sem recompensa",
            "Fermer avant la fin : pas de récompense",
            "Vorzeitig schließen: keine Belohnung",
            "Chiudi prima: nessuna ricompensa",
            "Cerrar antes: sin recompensa",
            "Закроете раньше — без награды"),
    };
}
