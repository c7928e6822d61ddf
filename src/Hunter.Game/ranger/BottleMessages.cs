/*
 * Supplies the text of the bottle notes and the edition tag that goes with them, both from fixed
 * tables held in memory. A caller asks ForLanguage for a whole language's notes and EditionTag for
 * the signature; the two lookups are independent, and nothing here picks a note or joins a tag to
 * it. The class keeps no changing state, so calls may come in any order and repeat with the same
 * result. The lookups treat bad input differently: an unknown language falls back to English,
 * while an edition must have its own entry in the tag table.
 */
using Hunter.Game.Director;

namespace Hunter.Game.Ranger;

/// <summary>
/// The notes found in the message bottle, fifteen per language in the game's language order (0 English,
/// 1 Chinese, 2 Japanese, 3 Portuguese, 4 French, 5 German, 6 Italian, 7 Spanish, 8 Russian), and the tag
/// of each edition that signs them. The same lists are the share texts the menu offers.
/// </summary>
public static class BottleMessages
{
    /// <summary>
    /// Matches the number of rows in Texts, giving valid language numbers 0 to 8, but the two are
    /// not tied together: ForLanguage takes its limit from Texts.Length and never reads this
    /// constant. A tenth language therefore needs both a new row and a new count here. Raising only
    /// the count would leave ForLanguage(9) returning English. The ranger also has one share text
    /// array per language, PostMessages0String to PostMessages8String, so that set has to grow as
    /// well.
    /// </summary>
    public const int LanguageCount = 9;

    /// <summary>
    /// The outer index is the language number, so rows must not be reordered: swapping two would
    /// show players the wrong language without any error. The inner index is the message, and the
    /// rows run in parallel; index 2, for example, is the "Day 41" note in each language. Keep a
    /// new or moved note at the same index in all nine rows, and keep fifteen per row to match
    /// PostMessageCount on the ranger. Each note carries one \n, which splits it into two lines. No
    /// note contains an edition tag, since that comes from EditionTag.
    /// </summary>
    private static readonly string[][] Texts =
    {
        new[]
        {
            "Ranger's note: the herds came back to the river today.\nTell your friends and hunt with us!",
            "Found this on the shore? The camp needs more hunters.\nShare the hunt with a friend!",
            "Day 41 in the wilds. The tracks grow bigger every night.\nPass the word to your friends!",
            "If you read this, the fire is still burning at camp.\nInvite a friend to join the hunt!",
            "The raptors are restless tonight. I could use a partner.\nShare this with a fellow hunter!",
            "A steady aim, a full clip and a friend beside you.\nSend this bottle on!",
            "I marked a trophy trail past the canyon.\nShare it and hunt it together!",
            "Rain on the tents, giants in the valley.\nTell a friend what waits out here!",
            "This bottle has crossed the lake twice.\nSend it further: share the game!",
            "Supplies are low but spirits are high.\nBring a friend to the hunting grounds!",
            "The old ranger's secret: never hunt alone.\nShare the hunt today!",
            "Saw a giant by the shore at dawn. Who will believe me?\nTell your friends!",
            "Every camp fire burns brighter with company.\nInvite a friend to the wilds!",
            "To whoever finds this: the map is bigger than you think.\nShare the adventure!",
            "Last note before the storm. Keep your bolts dry\nand tell your friends about the hunt!",
        },
        new[]
        {
            "护林员笔记：今天兽群回到了河边。\n告诉朋友们，一起来狩猎吧！",
            "在岸边捡到这个了吗？营地需要更多猎人。\n和朋友分享这场狩猎吧！",
            "荒野第41天，脚印一夜比一夜大。\n把消息传给你的朋友们！",
            "读到这张纸条时，营火还在燃烧。\n邀请朋友加入狩猎吧！",
            "今晚迅猛龙很不安分，我需要一个伙伴。\n把它分享给其他猎人！",
            "稳定的瞄准、满满的弹匣，还有身边的朋友。\n把这个瓶子传下去！",
            "我在峡谷那边标出了一条战利品小径。\n分享出去，一起去狩猎！",
            "雨打帐篷，巨兽在山谷里游荡。\n告诉朋友这里有什么在等着！",
            "这个瓶子已经两次漂过湖面。\n让它漂得更远：分享这款游戏！",
            "补给不多，但士气高涨。\n带一位朋友来猎场吧！",
            "老护林员的秘密：永远不要独自狩猎。\n今天就分享这场狩猎！",
            "黎明时我在岸边看到一头巨兽，谁会相信我？\n告诉你的朋友们！",
            "有人作伴，每堆营火都更明亮。\n邀请朋友来荒野吧！",
            "给捡到它的人：地图比你想的更大。\n分享这场冒险吧！",
            "暴风雨前的最后一张纸条：保持箭矢干燥，\n并把狩猎告诉你的朋友！",
        },
        new[]
        {
            "レンジャーのメモ：今日、群れが川に戻ってきた。\n友だちに伝えて一緒に狩りをしよう！",
            "岸辺でこれを拾った？キャンプにはもっとハンターが必要だ。\n友だちと狩りをシェアしよう！",
            "荒野の41日目。足跡は夜ごとに大きくなる。\n友だちに知らせてくれ！",
            "これを読む頃もキャンプの火は燃えている。\n友だちを狩りに誘おう！",
            "今夜のラプトルは落ち着かない。相棒が欲しい。\n仲間のハンターにシェアしよう！",
            "確かな狙い、満タンのマガジン、そして隣の友。\nこのボトルを次へ送ろう！",
            "峡谷の先に獲物の道を記しておいた。\nシェアして一緒に狩ろう！",
            "テントに雨、谷には巨獣。\nここで待つものを友だちに教えよう！",
            "このボトルは湖を二度渡ってきた。\nもっと遠くへ：ゲームをシェアしよう！",
            "物資は少ないが士気は高い。\n友だちを狩り場に連れてこよう！",
            "ベテランレンジャーの秘訣：決して一人で狩るな。\n今日、狩りをシェアしよう！",
            "夜明けの岸辺で巨獣を見た。誰が信じてくれる？\n友だちに話そう！",
            "仲間がいればキャンプの火はもっと明るい。\n友だちを荒野に招こう！",
            "これを見つけた人へ：地図は思ったより広い。\n冒険をシェアしよう！",
            "嵐の前の最後のメモ。矢を濡らすな、\nそして友だちに狩りのことを伝えよう！",
        },
        new[]
        {
            "Nota do guarda: hoje as manadas voltaram ao rio.\nConte aos amigos e cace conosco!",
            "Achou isto na praia? O acampamento precisa de caçadores.\nCompartilhe a caçada com um amigo!",
            "Dia 41 na selva. As pegadas crescem a cada noite.\nEspalhe a notícia aos amigos!",
            "Se você lê isto, a fogueira ainda queima no acampamento.\nConvide um amigo para a caçada!",
            "Os raptores estão inquietos esta noite. Preciso de um parceiro.\nCompartilhe com outro caçador!",
            "Mira firme, pente cheio e um amigo ao lado.\nMande esta garrafa adiante!",
            "Marquei uma trilha de troféus depois do cânion.\nCompartilhe e cacem juntos!",
            "Chuva nas barracas, gigantes no vale.\nConte a um amigo o que espera aqui!",
            "Esta garrafa já cruzou o lago duas vezes.\nLeve-a mais longe: compartilhe o jogo!",
            "Poucos suprimentos, mas muito ânimo.\nTraga um amigo para a caçada!",
            "O segredo do velho guarda: nunca cace sozinho.\nCompartilhe a caçada hoje!",
            "Vi um gigante na praia ao amanhecer. Quem vai acreditar?\nConte aos seus amigos!",
            "Toda fogueira brilha mais com companhia.\nConvide um amigo para a selva!",
            "A quem encontrar isto: o mapa é maior do que parece.\nCompartilhe a aventura!",
            "Última nota antes da tempestade. Mantenha as flechas secas\ne conte aos amigos sobre a caçada!",
        },
        new[]
        {
            "Note du garde : les troupeaux sont revenus à la rivière.\nParlez-en à vos amis et chassez avec nous !",
            "Trouvé sur la rive ? Le camp a besoin de chasseurs.\nPartagez la chasse avec un ami !",
            "Jour 41 dans la nature. Les traces grandissent chaque nuit.\nFaites passer le mot !",
            "Si vous lisez ceci, le feu brûle encore au camp.\nInvitez un ami à la chasse !",
            "Les raptors sont nerveux ce soir. Il me faut un équipier.\nPartagez ceci avec un chasseur !",
            "Une visée sûre, un chargeur plein et un ami à côté.\nFaites suivre cette bouteille !",
            "J'ai balisé une piste à trophées après le canyon.\nPartagez-la et chassez ensemble !",
            "Pluie sur les tentes, géants dans la vallée.\nDites à un ami ce qui l'attend ici !",
            "Cette bouteille a traversé le lac deux fois.\nEnvoyez-la plus loin : partagez le jeu !",
            "Peu de vivres, mais le moral est bon.\nAmenez un ami sur les terres de chasse !",
            "Le secret du vieux garde : ne jamais chasser seul.\nPartagez la chasse aujourd'hui !",
            "J'ai vu un géant sur la rive à l'aube. Qui me croira ?\nDites-le à vos amis !",
            "Chaque feu de camp brille plus fort entre amis.\nInvitez un ami dans la nature !",
            "À qui trouvera ceci : la carte est plus grande qu'on croit.\nPartagez l'aventure !",
            "Dernière note avant l'orage. Gardez vos carreaux au sec\net parlez de la chasse à vos amis !",
        },
        new[]
        {
            "Notiz des Rangers: Heute kamen die Herden zum Fluss zurück.\nSag es deinen Freunden und jag mit uns!",
            "Am Ufer gefunden? Das Lager braucht mehr Jäger.\nTeile die Jagd mit einem Freund!",
            "Tag 41 in der Wildnis. Die Spuren werden jede Nacht größer.\nSag es weiter!",
            "Wenn du das liest, brennt das Lagerfeuer noch.\nLade einen Freund zur Jagd ein!",
            "Die Raptoren sind heute Nacht unruhig. Ich brauche einen Partner.\nTeile das mit einem Jäger!",
            "Ein ruhiges Ziel, ein volles Magazin und ein Freund an deiner Seite.\nSchick die Flasche weiter!",
            "Hinter dem Canyon habe ich eine Trophäenfährte markiert.\nTeile sie und jagt gemeinsam!",
            "Regen auf den Zelten, Riesen im Tal.\nErzähl einem Freund, was hier wartet!",
            "Diese Flasche hat den See schon zweimal überquert.\nSchick sie weiter: Teile das Spiel!",
            "Wenig Vorräte, aber gute Laune.\nBring einen Freund ins Jagdgebiet!",
            "Das Geheimnis des alten Rangers: Jag nie allein.\nTeile die Jagd noch heute!",
            "Im Morgengrauen sah ich einen Riesen am Ufer. Wer glaubt mir?\nErzähl es deinen Freunden!",
            "Jedes Lagerfeuer leuchtet heller in Gesellschaft.\nLade einen Freund in die Wildnis ein!",
            "Für den Finder: Die Karte ist größer, als du denkst.\nTeile das Abenteuer!",
            "Letzte Notiz vor dem Sturm. Halt deine Bolzen trocken\nund erzähl deinen Freunden von der Jagd!",
        },
        new[]
        {
            "Nota del ranger: oggi le mandrie sono tornate al fiume.\nDillo agli amici e caccia con noi!",
            "L'hai trovata sulla riva? Al campo servono cacciatori.\nCondividi la caccia con un amico!",
            "Giorno 41 nella natura. Le impronte crescono ogni notte.\nPassa parola agli amici!",
            "Se leggi questo, il fuoco al campo brucia ancora.\nInvita un amico alla caccia!",
            "Stanotte i raptor sono inquieti. Mi serve un compagno.\nCondividilo con un cacciatore!",
            "Mira ferma, caricatore pieno e un amico accanto.\nManda avanti questa bottiglia!",
            "Ho segnato una pista di trofei oltre il canyon.\nCondividila e cacciate insieme!",
            "Pioggia sulle tende, giganti nella valle.\nRacconta a un amico cosa lo aspetta!",
            "Questa bottiglia ha attraversato il lago due volte.\nMandala più lontano: condividi il gioco!",
            "Poche provviste, ma tanto morale.\nPorta un amico nelle terre di caccia!",
            "Il segreto del vecchio ranger: mai cacciare da soli.\nCondividi la caccia oggi!",
            "All'alba ho visto un gigante sulla riva. Chi mi crederà?\nDillo ai tuoi amici!",
            "Ogni fuoco da campo brilla di più in compagnia.\nInvita un amico nella natura!",
            "A chi trova questo: la mappa è più grande di quanto pensi.\nCondividi l'avventura!",
            "Ultima nota prima della tempesta. Tieni asciutti i dardi\ne parla della caccia ai tuoi amici!",
        },
        new[]
        {
            "Nota del guarda: hoy las manadas volvieron al río.\n¡Díselo a tus amigos y caza con nosotros!",
            "¿La encontraste en la orilla? El campamento necesita cazadores.\n¡Comparte la caza con un amigo!",
            "Día 41 en la naturaleza. Las huellas crecen cada noche.\n¡Corre la voz entre tus amigos!",
            "Si lees esto, la hoguera aún arde en el campamento.\n¡Invita a un amigo a la caza!",
            "Los raptores están inquietos esta noche. Necesito un compañero.\n¡Compártelo con otro cazador!",
            "Puntería firme, cargador lleno y un amigo al lado.\n¡Pasa esta botella!",
            "Marqué una senda de trofeos pasado el cañón.\n¡Compártela y cazad juntos!",
            "Lluvia en las tiendas, gigantes en el valle.\n¡Cuéntale a un amigo lo que le espera!",
            "Esta botella ya cruzó el lago dos veces.\nLlévala más lejos: ¡comparte el juego!",
            "Pocas provisiones, pero mucho ánimo.\n¡Trae a un amigo al coto de caza!",
            "El secreto del viejo guarda: nunca caces solo.\n¡Comparte la caza hoy!",
            "Al amanecer vi un gigante en la orilla. ¿Quién me creerá?\n¡Cuéntaselo a tus amigos!",
            "Toda hoguera brilla más en compañía.\n¡Invita a un amigo a la naturaleza!",
            "Para quien encuentre esto: el mapa es más grande de lo que crees.\n¡Comparte la aventura!",
            "Última nota antes de la tormenta. Mantén secas las flechas\n¡y háblales a tus amigos de la caza!",
        },
        new[]
        {
            "Записка егеря: сегодня стада вернулись к реке.\nРасскажи друзьям и охоться с нами!",
            "Нашёл это на берегу? Лагерю нужны охотники.\nПоделись охотой с другом!",
            "День 41 в глуши. Следы с каждой ночью всё больше.\nПередай весть друзьям!",
            "Если ты это читаешь, костёр в лагере ещё горит.\nПозови друга на охоту!",
            "Этой ночью рапторы неспокойны. Мне нужен напарник.\nПоделись с другим охотником!",
            "Твёрдая рука, полный магазин и друг рядом.\nОтправь бутылку дальше!",
            "За каньоном я отметил тропу трофеев.\nПоделись и охотьтесь вместе!",
            "Дождь по палаткам, великаны в долине.\nРасскажи другу, что ждёт его здесь!",
            "Эта бутылка дважды переплыла озеро.\nОтправь её дальше: поделись игрой!",
            "Припасов мало, но дух силён.\nПриведи друга в охотничьи угодья!",
            "Секрет старого егеря: никогда не охоться один.\nПоделись охотой сегодня!",
            "На рассвете я видел великана у берега. Кто мне поверит?\nРасскажи друзьям!",
            "С друзьями любой костёр горит ярче.\nПозови друга в дикие края!",
            "Тому, кто это найдёт: карта больше, чем кажется.\nПоделись приключением!",
            "Последняя записка перед бурей. Береги болты от влаги\nи расскажи друзьям об охоте!",
        },
    };

    /// <summary>The tag each edition signs its notes with, in the order of <see cref="Edition"/>.</summary>
    private static readonly string[] EditionTags =
    {
        "#KorvathRanger", "#BrimlowRanger", "#OstrelRanger", "#Dravik2Ranger", "#HelvaneRanger", "#DravikOstrel4x4", "#Ostrel4x4",
    };

    /// <summary>A fresh copy of one language's fifteen notes; English for a language outside 0 to 8.</summary>
    public static string[] ForLanguage(int language)
    {
        // The cast to uint lets one comparison cover both ends of the range. A negative number
        // wraps to a huge value in C#'s default unchecked arithmetic, so -1 becomes 4294967295,
        // fails the test against 9 and selects row 0. Likewise 9 is not below 9 and gives English,
        // while 8 passes and gives Russian. Without the cast, a negative language would pass the
        // test and the index would throw. The limit is the table's own length, so an added row
        // becomes reachable without a change here.
        var texts = (uint)language < (uint)Texts.Length ? Texts[language] : Texts[0];
        // The clone keeps the shared table intact: readonly protects only the Texts reference, not
        // the array slots, so a caller that overwrote an entry in the row itself would change that
        // note for every later call. Clone is shallow, which is enough because strings cannot be
        // modified. It returns object, hence the cast back to string[]. Each call allocates a new
        // array of fifteen references, so a caller that needs the notes often should hold on to
        // its copy.
        return (string[])texts.Clone();
    }

    /// <summary>The tag of the running edition, read from the director's edition flags.</summary>
    public static string EditionTag(MainLoop? director)
    {
        // The ranger's MainLoop reference is nullable and stays null when no director has been
        // assigned, so a missing director is an accepted input here. The test has to come first,
        // because the lookup below reads RunningEdition from the director and would throw a
        // NullReferenceException without it.
        if (director == null)
        {
            // Entry 0 doubles as the default, so a caller without a director receives the same tag
            // as one running the edition numbered 0. The result cannot be used to tell those two
            // cases apart.
            return EditionTags[0];
        }

        // The edition's numeric value is the index, so the tag table must follow the numbering of
        // Edition exactly: value 3 gives "#Dravik2Ranger" and value 6, the last of the seven
        // entries, gives "#Ostrel4x4". Unlike ForLanguage, this has no fallback; a value outside 0
        // to 6 throws IndexOutOfRangeException. Adding an edition therefore means adding its tag
        // at the matching position, and inserting one in the middle of the enum shifts the tags of
        // those after it. The string is returned directly, with no copy, because strings are
        // immutable.
        return EditionTags[(int)director.RunningEdition];
    }
}
