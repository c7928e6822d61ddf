/*
 * Gives each shop item's name a text key and a row of nine translations, joined only by position:
 * row n of the name table belongs to catalogue item n and is found under "ShopItem" followed by n.
 * Static initialisation runs once, top to bottom: the name rows come first, the key strings are
 * built from their count, and the lookup table then pairs the two. At run time a caller turns a
 * catalogue index into a key with Key and looks that key up in All. Nothing is changed after
 * initialisation, so both can be used in any order.
 */
using Hunter.Game.Menu;

namespace Hunter.Game.Content;

/// <summary>
/// The names of the shop's items in the nine languages (English, Chinese, Japanese, Portuguese, French,
/// German, Italian, Spanish, Russian), in catalogue order; the English column is the catalogue's own name.
/// </summary>
internal static class CatalogueTexts
{
    /// <summary>
    /// A row's place is its only link to the catalogue, so an item added to or moved in
    /// Catalogue.Items needs the same change here. A row inserted in the middle shifts each later
    /// name by one: with an extra row before "Elephant", index 12 would show the new name and 13
    /// would show "Elephant" instead of "Cave Bear". The nine strings in a row are positional too,
    /// in the language order given above; two swapped columns still compile and only show up as
    /// text in the wrong language. The 73 rows cover indices 0 to 72.
    /// </summary>
    private static readonly LanguageText[] Names =
    {
        new("Reedbuck", "苇羚", "リードバック", "Antílope-dos-juncos", "Cobe des roseaux", "Riedbock", "Redunca", "Antílope de los juncos", "Тростниковый козёл"),
        new("Steppe Bison", "草原野牛", "ステップバイソン", "Bisão-da-estepe", "Bison des steppes", "Steppenbison", "Bisonte della steppa", "Bisonte estepario", "Степной бизон"),
        new("Parasaurolophus", "副栉龙", "パラサウロロフス", "Parassaurolofo", "Parasaurolophus", "Parasaurolophus", "Parasaurolophus", "Parasaurolophus", "Паразауролоф"),
        new("Roe Deer", "狍子", "ノロジカ", "Corço", "Chevreuil", "Reh", "Capriolo", "Corzo", "Косуля"),
        new("Zebra", "斑马", "シマウマ", "Zebra", "Zèbre", "Zebra", "Zebra", "Cebra", "Зебра"),
        new("Woolly Mammoth", "真猛犸象", "ケナガマンモス", "Mamute-lanoso", "Mammouth laineux", "Wollhaarmammut", "Mammut lanoso", "Mamut lanudo", "Шерстистый мамонт"),
        new("Jeep", "吉普车", "ジープ", "Jipe", "Jeep", "Jeep", "Jeep", "Jeep", "Джип"),
        new("Red Deer Stag", "雄马鹿", "アカシカ", "Veado-vermelho", "Cerf élaphe", "Rothirsch", "Cervo nobile", "Ciervo rojo", "Благородный олень"),
        new("Triceratops", "三角龙", "トリケラトプス", "Tricerátops", "Tricératops", "Triceratops", "Triceratopo", "Triceratops", "Трицератопс"),
        new("Lion", "狮子", "ライオン", "Leão", "Lion", "Löwe", "Leone", "León", "Лев"),
        new("Sabre-tooth Cat", "剑齿虎", "サーベルタイガー", "Tigre-dentes-de-sabre", "Tigre à dents de sabre", "Säbelzahnkatze", "Tigre dai denti a sciabola", "Tigre dientes de sable", "Саблезубая кошка"),
        new("Tyrannosaurus", "霸王龙", "ティラノサウルス", "Tiranossauro", "Tyrannosaure", "Tyrannosaurus", "Tirannosauro", "Tiranosaurio", "Тираннозавр"),
        new("Elephant", "大象", "ゾウ", "Elefante", "Éléphant", "Elefant", "Elefante", "Elefante", "Слон"),
        new("Cave Bear", "洞熊", "ホラアナグマ", "Urso-das-cavernas", "Ours des cavernes", "Höhlenbär", "Orso delle caverne", "Oso cavernario", "Пещерный медведь"),
        new("Dimetrodon", "异齿龙", "ディメトロドン", "Dimetrodonte", "Dimétrodon", "Dimetrodon", "Dimetrodonte", "Dimetrodón", "Диметродон"),
        new("Wild Boar", "野猪", "イノシシ", "Javali", "Sanglier", "Wildschwein", "Cinghiale", "Jabalí", "Кабан"),
        new("Giraffe", "长颈鹿", "キリン", "Girafa", "Girafe", "Giraffe", "Giraffa", "Jirafa", "Жираф"),
        new("Trail Bike", "越野摩托", "オフロードバイク", "Moto de trilha", "Moto tout-terrain", "Geländemotorrad", "Moto da cross", "Moto todoterreno", "Кроссовый мотоцикл"),
        new("Giant Elk", "大角鹿", "オオツノジカ", "Alce-gigante", "Mégacéros", "Riesenhirsch", "Megacero", "Alce gigante", "Большерогий олень"),
        new("Raptor", "盗龙", "ラプトル", "Raptor", "Raptor", "Raptor", "Raptor", "Raptor", "Раптор"),
        new("Rhinoceros", "犀牛", "サイ", "Rinoceronte", "Rhinocéros", "Nashorn", "Rinoceronte", "Rinoceronte", "Носорог"),
        new("Crocodile", "鳄鱼", "ワニ", "Crocodilo", "Crocodile", "Krokodil", "Coccodrillo", "Cocodrilo", "Крокодил"),
        new("Woolly Rhino", "披毛犀", "ケブカサイ", "Rinoceronte-lanoso", "Rhinocéros laineux", "Wollnashorn", "Rinoceronte lanoso", "Rinoceronte lanudo", "Шерстистый носорог"),
        new("Velociraptor", "伶盗龙", "ヴェロキラプトル", "Velocirraptor", "Vélociraptor", "Velociraptor", "Velociraptor", "Velociraptor", "Велоцираптор"),
        new("Cape Buffalo", "非洲水牛", "アフリカスイギュウ", "Búfalo-africano", "Buffle d'Afrique", "Kaffernbüffel", "Bufalo cafro", "Búfalo cafre", "Африканский буйвол"),
        new("Dire Wolf", "恐狼", "ダイアウルフ", "Lobo-terrível", "Loup terrible", "Schreckenswolf", "Metalupo", "Lobo gigante", "Ужасный волк"),
        new("Pteranodon", "无齿翼龙", "プテラノドン", "Pteranodonte", "Ptéranodon", "Pteranodon", "Pteranodonte", "Pteranodon", "Птеранодон"),
        new("Lioness", "母狮", "雌ライオン", "Leoa", "Lionne", "Löwin", "Leonessa", "Leona", "Львица"),
        new("Doedicurus", "星尾兽", "ドエディクルス", "Doedicuro", "Doedicurus", "Doedicurus", "Doedicurus", "Doedicurus", "Дедикурус"),
        new("Brontosaurus", "雷龙", "ブロントサウルス", "Brontossauro", "Brontosaure", "Brontosaurus", "Brontosauro", "Brontosaurio", "Бронтозавр"),
        new("Brown Bear", "棕熊", "ヒグマ", "Urso-pardo", "Ours brun", "Braunbär", "Orso bruno", "Oso pardo", "Бурый медведь"),
        new("Warthog", "疣猪", "イボイノシシ", "Javali-africano", "Phacochère", "Warzenschwein", "Facocero", "Facóquero", "Бородавочник"),
        new("Giant Sloth", "大地懒", "オオナマケモノ", "Preguiça-gigante", "Paresseux géant", "Riesenfaultier", "Bradipo gigante", "Perezoso gigante", "Гигантский ленивец"),
        new("Euoplocephalus", "包头龙", "エウオプロケファルス", "Euoplocéfalo", "Euoplocephalus", "Euoplocephalus", "Euoplocefalo", "Euoplocéfalo", "Эвоплоцефал"),
        new("Giant Octopus", "巨型章鱼", "巨大ダコ", "Polvo-gigante", "Pieuvre géante", "Riesenkrake", "Polpo gigante", "Pulpo gigante", "Гигантский осьминог"),
        new("Horse", "马", "馬", "Cavalo", "Cheval", "Pferd", "Cavallo", "Caballo", "Лошадь"),
        new("Portal Mirror", "传送镜", "ポータルミラー", "Espelho-portal", "Miroir portail", "Portalspiegel", "Specchio portale", "Espejo portal", "Зеркало-портал"),
        new("Pick Axe", "镐", "つるはし", "Picareta", "Pioche", "Spitzhacke", "Piccone", "Pico", "Кирка"),
        new("Grey Wolf", "灰狼", "ハイイロオオカミ", "Lobo-cinzento", "Loup gris", "Grauwolf", "Lupo grigio", "Lobo gris", "Серый волк"),
        new("Unlimited Clips", "无限弹匣", "無限マガジン", "Pentes ilimitados", "Chargeurs illimités", "Unbegrenzte Magazine", "Caricatori illimitati", "Cargadores ilimitados", "Бесконечные обоймы"),
        new("Unlimited Gas", "无限燃油", "燃料無制限", "Combustível ilimitado", "Carburant illimité", "Unbegrenzter Treibstoff", "Carburante illimitato", "Combustible ilimitado", "Бесконечное топливо"),
        new("Medikits", "医疗包", "救急キット", "Kits médicos", "Trousses de soins", "Verbandskästen", "Kit medici", "Botiquines", "Аптечки"),
        new("Zip Line", "滑索", "ジップライン", "Tirolesa", "Tyrolienne", "Seilrutsche", "Teleferica", "Tirolina", "Зиплайн"),
        new("Plesiosaur", "蛇颈龙", "プレシオサウルス", "Plesiossauro", "Plésiosaure", "Plesiosaurus", "Plesiosauro", "Plesiosaurio", "Плезиозавр"),
        new("Gas Canister", "毒气罐", "ガス缶", "Granada de gás", "Grenade à gaz", "Gaskanister", "Bombola di gas", "Bote de gas", "Газовый баллон"),
        new("Proximity Mines", "感应地雷", "近接地雷", "Minas de proximidade", "Mines de proximité", "Näherungsminen", "Mine di prossimità", "Minas de proximidad", "Неконтактные мины"),
        new("Leopard", "花豹", "ヒョウ", "Leopardo", "Léopard", "Leopard", "Leopardo", "Leopardo", "Леопард"),
        new("Cave Lion", "洞狮", "ホラアナライオン", "Leão-das-cavernas", "Lion des cavernes", "Höhlenlöwe", "Leone delle caverne", "León cavernario", "Пещерный лев"),
        new("Spinosaurus", "棘龙", "スピノサウルス", "Espinossauro", "Spinosaure", "Spinosaurus", "Spinosauro", "Espinosaurio", "Спинозавр"),
        new("Pistol Crossbow", "手弩", "ピストルクロスボウ", "Besta de mão", "Arbalète de poing", "Pistolenarmbrust", "Balestra a pistola", "Ballesta de mano", "Пистолетный арбалет"),
        new("Moose", "驼鹿", "ヘラジカ", "Alce", "Élan", "Elch", "Alce", "Alce", "Лось"),
        new("Lemur", "狐猴", "キツネザル", "Lêmure", "Lémurien", "Lemur", "Lemure", "Lémur", "Лемур"),
        new("Musk Ox", "麝牛", "ジャコウウシ", "Boi-almiscarado", "Bœuf musqué", "Moschusochse", "Bue muschiato", "Buey almizclero", "Овцебык"),
        new("Dilophosaurus", "双冠龙", "ディロフォサウルス", "Dilofossauro", "Dilophosaure", "Dilophosaurus", "Dilofosauro", "Dilofosaurio", "Дилофозавр"),
        new("European Bison", "欧洲野牛", "ヨーロッパバイソン", "Bisão-europeu", "Bison d'Europe", "Wisent", "Bisonte europeo", "Bisonte europeo", "Зубр"),
        new("Ostrich", "鸵鸟", "ダチョウ", "Avestruz", "Autruche", "Strauß", "Struzzo", "Avestruz", "Страус"),
        new("Arctic Fox", "北极狐", "ホッキョクギツネ", "Raposa-do-ártico", "Renard polaire", "Polarfuchs", "Volpe artica", "Zorro ártico", "Песец"),
        new("Insectorsaurus", "虫龙", "インセクトルサウルス", "Insectorsauro", "Insectorsaure", "Insectorsaurus", "Insectorsauro", "Insectorsaurio", "Инсекторзавр"),
        new("Mallard", "绿头鸭", "マガモ", "Pato-real", "Canard colvert", "Stockente", "Germano reale", "Ánade real", "Кряква"),
        new("Wildebeest", "角马", "ヌー", "Gnu", "Gnou", "Gnu", "Gnu", "Ñu", "Антилопа гну"),
        new("Diatryma", "冠恐鸟", "ディアトリマ", "Diatryma", "Diatryma", "Diatryma", "Diatryma", "Diatryma", "Диатрима"),
        new("Dunkleosteus", "邓氏鱼", "ダンクルオステウス", "Dunkleosteus", "Dunkleosteus", "Dunkleosteus", "Dunkleosteus", "Dunkleosteus", "Дунклеостей"),
        new("Red Fox", "赤狐", "アカギツネ", "Raposa-vermelha", "Renard roux", "Rotfuchs", "Volpe rossa", "Zorro rojo", "Рыжая лиса"),
        new("Star-burst Tracker", "星光追踪器", "スター追跡装置", "Rastreador estelar", "Traceur étoilé", "Sternenspur-Finder", "Localizzatore stellare", "Rastreador estelar", "Звёздный следопыт"),
        new("Flamingo", "火烈鸟", "フラミンゴ", "Flamingo", "Flamant rose", "Flamingo", "Fenicottero", "Flamenco", "Фламинго"),
        new("Unlimited Logs", "无限木柴", "薪無制限", "Lenha ilimitada", "Bûches illimitées", "Unbegrenztes Brennholz", "Legna illimitata", "Leña ilimitada", "Бесконечные дрова"),
        new("Pachycephalosaurus", "肿头龙", "パキケファロサウルス", "Paquicefalossauro", "Pachycéphalosaure", "Pachycephalosaurus", "Pachicefalosauro", "Paquicefalosaurio", "Пахицефалозавр"),
        new("Badger", "獾", "アナグマ", "Texugo", "Blaireau", "Dachs", "Tasso", "Tejón", "Барсук"),
        new("River Boat", "河船", "リバーボート", "Barco fluvial", "Bateau fluvial", "Flussboot", "Barca fluviale", "Barco fluvial", "Речной катер"),
        new("Meerkat", "狐獴", "ミーアキャット", "Suricata", "Suricate", "Erdmännchen", "Suricato", "Suricata", "Сурикат"),
        new("Giant Scarab", "巨型圣甲虫", "巨大スカラベ", "Escaravelho-gigante", "Scarabée géant", "Riesenskarabäus", "Scarabeo gigante", "Escarabajo gigante", "Гигантский скарабей"),
        new("Night Vision", "夜视仪", "暗視ゴーグル", "Visão noturna", "Vision nocturne", "Nachtsichtgerät", "Visore notturno", "Visión nocturna", "Прибор ночного видения"),
        new("Giant Worm", "巨型沙虫", "巨大ワーム", "Verme-gigante", "Ver géant", "Riesenwurm", "Verme gigante", "Gusano gigante", "Гигантский червь"),
    };

    /// <summary>
    /// Built once so that Key can hand out a ready string instead of joining a new one at each
    /// call. It must stay below Names, because static initialisers run in textual order and
    /// BuildKeys reads Names.Length; placed above, it would meet a null array and the type would
    /// fail to initialise. Key's cast to uint folds both range checks into one: -1 becomes
    /// 4294967295, which is past the end, so it takes the fallback and yields "ShopItem-1" rather
    /// than throwing. A fallback key such as "ShopItem73" has no entry in All.
    /// </summary>
    private static readonly string[] Keys = BuildKeys();

    /// <summary>The text key of catalogue item <paramref name="index"/>'s name, e.g. "ShopItem12".</summary>
    public static string Key(int index) => (uint)index < (uint)Keys.Length ? Keys[index] : "ShopItem" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Must stay below both Names and Keys, since its initialiser reads the two arrays. The getter
    /// returns the same dictionary each time, typed as read-only, so a caller that wants to add
    /// texts has to copy the entries into a table of its own. Indexing it with an unknown key
    /// throws, while TryGetValue reports false.
    /// </summary>
    public static IReadOnlyDictionary<string, LanguageText> All { get; } = BuildTable();

    /// <summary>
    /// Makes the one spelling of the keys that both Key and BuildTable use. Key's fallback repeats
    /// the same prefix and number format, so a change to either has to be made in both places.
    /// </summary>
    private static string[] BuildKeys()
    {
        // Sized from Names rather than from the catalogue, so each key has a row to point at and
        // BuildTable can walk both arrays with one index.
        var keys = new string[Names.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // The number is written without padding: 7 gives "ShopItem7" and 12 gives
            // "ShopItem12", so keys sorted as text would put 12 before 7. The invariant culture
            // keeps the key independent of the machine's regional settings, as a key is an
            // identifier and not text for the player.
            keys[i] = "ShopItem" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return keys;
    }

    /// <summary>
    /// Pairs key i with row i. The rows are not copied into a new form; the table holds the values
    /// from Names under the strings from Keys.
    /// </summary>
    private static Dictionary<string, LanguageText> BuildTable()
    {
        // Ordinal comparison matches keys character by character, with case counting: "ShopItem12"
        // is found, "shopitem12" is not, whatever language the game runs in.
        var table = new Dictionary<string, LanguageText>(System.StringComparer.Ordinal);
        for (var i = 0; i < Names.Length; i++)
        {
            // Add throws on a repeated key where the indexer would silently overwrite. The keys
            // differ because each carries its own index, so two items may share a translation, as
            // "Alce" appears for more than one animal, without clashing here.
            table.Add(Keys[i], Names[i]);
        }

        return table;
    }
}
