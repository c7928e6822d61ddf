/*
 * Maps each label key of the quest scrolls and the HUD pictures to its wording in nine languages,
 * as one table filled when the class is first used and exposed read-only. QuestBuilder names the
 * same QuestLabels keys when it localises its captions, so a caption and its translations meet
 * only through the key. The first block holds the quest, build and sharing texts, the second the
 * weapon names and the words of the map legend. A new caption therefore needs both a key constant
 * and a row here with a text for each language.
 */
using Hunter.Game.Director;
using Hunter.Game.Menu;

namespace Hunter.Game.Content;

/// <summary>
/// The quest and build scrolls' texts and the words on the HUD's pictures (weapon choosers, the pause
/// map's legend) in the nine languages. Chooser names stay short: they sit under a picture 90 pixels wide.
/// </summary>
internal static class QuestAndMapTexts
{
    /// <summary>
    /// Texts are told apart by position alone, in the order English, Chinese, Japanese, Portuguese,
    /// French, German, Italian, Spanish, Russian: the seventh text of Price, "Prezzo", is the
    /// Italian one. Since they are all plain strings, two swapped texts still compile and simply
    /// show up in the wrong language. Equal texts within a row are fine, as with "Recompensa" in
    /// both Portuguese and Spanish. The indexer form of the initialiser lets a later row with the
    /// same key replace an earlier one without an exception, so check that a new key's value is not
    /// already taken.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LanguageText> All = new Dictionary<string, LanguageText>
    {
        [QuestLabels.BuildNow] = new("Build now", "立即建造", "今すぐ建てる", "Construir agora", "Construire", "Jetzt bauen", "Costruisci ora", "Construir ya", "Построить"),
        [QuestLabels.Building] = new("Building...", "建造中…", "建設中…", "Construindo...", "Construction...", "Wird gebaut...", "In costruzione...", "Construyendo...", "Строится..."),
        [QuestLabels.BuildTime] = new("Build time", "建造时间", "建設時間", "Tempo de construção", "Durée de construction", "Bauzeit", "Tempo di costruzione", "Tiempo de construcción", "Время постройки"),
        [QuestLabels.Price] = new("Price", "价格", "価格", "Preço", "Prix", "Preis", "Prezzo", "Precio", "Цена"),
        [QuestLabels.NeedPickAxe] = new(
            "You need the pick-axe to build here.",
            "在这里建造需要鹤嘴锄。",
            "ここに建てるにはツルハシが必要です。",
            "Você precisa da picareta para construir aqui.",
            "Il vous faut la pioche pour construire ici.",
            "Zum Bauen brauchst du hier die Spitzhacke.",
            "Ti serve il piccone per costruire qui.",
            "Necesitas el pico para construir aquí.",
            "Чтобы строить здесь, нужна кирка."),
        [QuestLabels.PickAxeInShop] = new("Buy it in the shop.", "可以在商店购买。", "ショップで買えます。", "Compre-a na loja.", "Achetez-la à la boutique.", "Du bekommst sie im Laden.", "Compralo nel negozio.", "Cómpralo en la tienda.", "Купите её в магазине."),
        [QuestLabels.Reward] = new("Reward", "奖励", "報酬", "Recompensa", "Récompense", "Belohnung", "Ricompensa", "Recompensa", "Награда"),
        [QuestLabels.TapToClose] = new("Click to roll up", "点击卷起", "クリックで巻き上げる", "Clique para enrolar", "Cliquez pour enrouler", "Klicken zum Einrollen", "Fai clic per arrotolare", "Haz clic para enrollar", "Нажмите, чтобы свернуть"),
        [QuestLabels.ShareTitle] = new(
            "Share your hunt for bonus XP?",
            "分享你的狩猎，获得额外经验值？",
            "狩りをシェアしてボーナスXPをもらう？",
            "Compartilhar sua caçada e ganhar XP extra?",
            "Partager votre chasse pour des XP en bonus ?",
            "Deine Jagd teilen und Bonus-XP bekommen?",
            "Condividere la tua caccia per avere XP bonus?",
            "¿Compartir tu cacería para ganar XP extra?",
            "Поделиться охотой и получить бонусный опыт?"),
        [QuestLabels.ShareYes] = new("Share", "分享", "シェア", "Compartilhar", "Partager", "Teilen", "Condividi", "Compartir", "Поделиться"),
        [QuestLabels.ShareNo] = new("No thanks", "不用了", "やめておく", "Não, obrigado", "Non merci", "Nein danke", "No, grazie", "No, gracias", "Нет, спасибо"),
        [QuestLabels.ShareWait] = new("Sharing...", "分享中…", "シェア中…", "Compartilhando...", "Partage...", "Wird geteilt...", "Condivisione...", "Compartiendo...", "Отправка..."),

        [HudLookLabels.Handgun] = new("Handgun", "手枪", "ハンドガン", "Pistola", "Pistolet", "Pistole", "Pistola", "Pistola", "Пистолет"),
        [HudLookLabels.Crossbow] = new("Crossbow", "弩", "クロスボウ", "Besta", "Arbalète", "Armbrust", "Balestra", "Ballesta", "Арбалет"),
        [HudLookLabels.Bow] = new("Bow", "弓", "弓", "Arco", "Arc", "Bogen", "Arco", "Arco", "Лук"),
        [HudLookLabels.MapLegend] = new("Legend", "图例", "凡例", "Legenda", "Légende", "Legende", "Legenda", "Leyenda", "Обозначения"),
        [HudLookLabels.MapYou] = new("You", "你", "自分", "Você", "Vous", "Du", "Tu", "Tú", "Вы"),
        [HudLookLabels.MapCamp] = new("Camp", "营地", "キャンプ", "Acampamento", "Camp", "Lager", "Campo", "Campamento", "Лагерь"),
        [HudLookLabels.MapCreature] = new("Creatures", "动物", "動物", "Animais", "Animaux", "Tiere", "Animali", "Animales", "Звери"),
        [HudLookLabels.MapVehicle] = new("Vehicle", "载具", "乗り物", "Veículo", "Véhicule", "Fahrzeug", "Veicolo", "Vehículo", "Транспорт"),
        [HudLookLabels.MapQuest] = new("Quest", "任务", "クエスト", "Missão", "Quête", "Auftrag", "Missione", "Misión", "Задание"),
        [HudLookLabels.MapWater] = new("Water", "水域", "水辺", "Água", "Eau", "Wasser", "Acqua", "Agua", "Вода"),
        [HudLookLabels.MapOutbreak] = new("Zombie outbreak", "僵尸疫区", "ゾンビ発生地", "Surto zumbi", "Zone infestée", "Zombie-Ausbruch", "Focolaio zombie", "Brote zombi", "Очаг зомби"),
    };
}
