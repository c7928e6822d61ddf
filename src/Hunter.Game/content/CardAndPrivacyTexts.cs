/*
 * Maps each scratch card and privacy label key to one LanguageText holding its wording in all nine
 * languages, as fixed data with no logic of its own.
 */
using Hunter.Game.Menu;

namespace Hunter.Game.Content;

/// <summary>The scratch card's and the privacy buttons' texts in the nine languages (English, Chinese, Japanese, Portuguese, French, German, Italian, Spanish, Russian).</summary>
internal static class CardAndPrivacyTexts
{
    /// <summary>
    /// The arguments are positional, so each entry must keep the language order given above; two
    /// swapped strings would compile and show the wrong language. A key entered twice raises no
    /// error either: the indexer form lets the later entry replace the earlier.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LanguageText> All = new Dictionary<string, LanguageText>
    {
        [CardAndPrivacyLabels.ScratchCard] = new("Scratch card", "刮刮卡", "スクラッチカード", "Raspadinha", "Carte à gratter", "Rubbellos", "Gratta e vinci", "Rasca y gana", "Скретч-карта"),
        [CardAndPrivacyLabels.ScratchHint] = new(
            "Hold the left button and rub the card",
            "按住左键擦开卡片",
            "左ボタンを押したままカードをこすろう",
            "Segure o botão esquerdo e raspe o cartão",
            "Maintenez le bouton gauche et grattez la carte",
            "Linke Taste halten und die Karte freirubbeln",
            "Tieni premuto il tasto sinistro e gratta la carta",
            "Mantén el botón izquierdo y rasca la tarjeta",
            "Удерживайте левую кнопку и сотрите покрытие"),
        [CardAndPrivacyLabels.ScratchPrize] = new("Good hunting!", "狩猎顺利！", "よい狩りを！", "Boa caçada!", "Bonne chasse !", "Waidmannsheil!", "Buona caccia!", "¡Buena caza!", "Удачной охоты!"),
        [CardAndPrivacyLabels.PrivacySettings] = new("Privacy settings", "隐私设置", "プライバシー設定", "Privacidade", "Confidentialité", "Datenschutz", "Privacy", "Privacidad", "Приватность"),
        [CardAndPrivacyLabels.MoreInformation] = new("More information", "更多信息", "詳しい情報", "Mais informações", "En savoir plus", "Mehr erfahren", "Altre info", "Más información", "Подробнее"),
    };
}
