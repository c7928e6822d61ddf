/*
 * Holds the wording of the hunt's controls, the continue panel, the pause entries and the bottle
 * message as one read-only table. Each row pairs a key from TextKeys with a LanguageText built
 * from nine strings, and a string's language is given by its position alone. The table is built
 * once, when the class is first used, and is shared by its readers. It does no work of its own:
 * choosing the language and putting a number into a placeholder are left to the code that reads a
 * row.
 */
using Hunter.Game.Menu;

namespace Hunter.Game.Content;

/// <summary>
/// The hunt's texts in the nine languages (English, Chinese, Japanese, Portuguese, French, German, Italian,
/// Spanish, Russian). Button captions are kept short: they sit inside round buttons a few letters wide.
/// </summary>
internal static class HuntTexts
{
    /// <summary>
    /// Keep the nine strings in order: two swapped ones still compile but show the wrong language.
    /// A key written twice does not throw, because the indexer lets the later row replace the
    /// earlier. Keys follow meaning, not English: Fire and CampFire both read "FIRE", yet French
    /// needs "TIRER" for one and "FEU" for the other. DayNumber must keep {0} in each language, as
    /// the number's place differs: 3 gives "Day 3" but "3日目". The 15% in ContinueQuestion is plain
    /// text, so a change to that share means editing nine strings.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LanguageText> All = new Dictionary<string, LanguageText>
    {
        [TextKeys.Fire] = new("FIRE", "开火", "発射", "ATIRAR", "TIRER", "FEUER", "FUOCO", "DISPARAR", "ОГОНЬ"),
        [TextKeys.Reload] = new("RELOAD", "装弹", "リロード", "RECARGA", "RECHARGER", "NACHLADEN", "RICARICA", "RECARGAR", "ЗАРЯДИТЬ"),
        [TextKeys.WeaponSwap] = new("GUN", "武器", "武器", "ARMA", "ARME", "WAFFE", "ARMA", "ARMA", "ОРУЖИЕ"),
        [TextKeys.Walk] = new("WALK", "步行", "徒歩", "A PÉ", "À PIED", "ZU FUSS", "A PIEDI", "A PIE", "ПЕШКОМ"),
        [TextKeys.Whistle] = new("WHISTLE", "口哨", "口笛", "ASSOBIO", "SIFFLER", "PFEIFEN", "FISCHIO", "SILBAR", "СВИСТ"),
        [TextKeys.Rifle] = new("RIFLE", "步枪", "ライフル", "RIFLE", "FUSIL", "GEWEHR", "FUCILE", "RIFLE", "ВИНТОВКА"),
        [TextKeys.LowerRifle] = new("LOWER", "放下", "下ろす", "BAIXAR", "BAISSER", "SENKEN", "ABBASSA", "BAJAR", "ОПУСТИТЬ"),
        [TextKeys.Go] = new("GO", "前进", "発進", "ANDAR", "ROULER", "LOS", "VIA", "AVANZAR", "ВПЕРЁД"),
        [TextKeys.StrapOn] = new("STRAP ON", "挂上", "装着", "PRENDER", "S'ATTACHER", "EINHAKEN", "AGGANCIA", "ENGANCHAR", "ПРИСТЕГНУТЬ"),
        [TextKeys.LetGo] = new("LET GO", "松手", "手を放す", "SOLTAR", "LÂCHER", "LOSLASSEN", "MOLLA", "SOLTAR", "ОТПУСТИТЬ"),
        [TextKeys.Stop] = new("STOP", "停车", "停止", "PARAR", "ARRÊT", "HALT", "STOP", "PARAR", "СТОП"),
        [TextKeys.CampFire] = new("FIRE", "生火", "焚き火", "FOGUEIRA", "FEU", "FEUER", "FUOCO", "FOGATA", "КОСТЁР"),
        [TextKeys.AddLog] = new("+ LOG", "+ 木柴", "+ 薪", "+ LENHA", "+ BÛCHE", "+ HOLZ", "+ CEPPO", "+ LEÑA", "+ ПОЛЕНО"),
        [TextKeys.NightVision] = new("NIGHT", "夜视", "暗視", "NOITE", "NUIT", "NACHT", "NOTTE", "NOCHE", "НОЧЬ"),

        [TextKeys.DiedNextTime] = new("You were killed", "你阵亡了", "やられてしまった", "Você morreu", "Vous avez été tué", "Du bist gestorben", "Sei stato ucciso", "Has muerto", "Вы погибли"),
        [TextKeys.ContinueQuestion] = new(
            "Continue the hunt with 15% health?",
            "以 15% 的生命值继续狩猎？",
            "体力 15% で狩りを続けますか？",
            "Continuar a caçada com 15% de vida?",
            "Continuer la chasse avec 15 % de santé ?",
            "Mit 15 % Gesundheit weiterjagen?",
            "Continuare la caccia con il 15% di salute?",
            "¿Seguir cazando con un 15 % de salud?",
            "Продолжить охоту с 15% здоровья?"),
        [TextKeys.WatchAd] = new(
            "Watch our sponsor to continue",
            "观看赞助商视频以继续",
            "スポンサー動画を見て続ける",
            "Veja o patrocinador e continue",
            "Regarder le sponsor et continuer",
            "Sponsor ansehen und weiterjagen",
            "Guarda lo sponsor e continua",
            "Mira al patrocinador y continúa",
            "Посмотреть спонсора и продолжить"),
        [TextKeys.BackToCamp] = new("Back to camp", "返回营地", "キャンプに戻る", "Voltar ao acampamento", "Retour au camp", "Zurück ins Lager", "Torna al campo", "Volver al campamento", "Вернуться в лагерь"),
        [TextKeys.Menu] = new("Menu", "菜单", "メニュー", "Menu", "Menu", "Menü", "Menu", "Menú", "Меню"),

        [TextKeys.HuntingGrounds] = new("Hunting grounds", "狩猎场", "狩り場", "Terras de caça", "Terrains de chasse", "Jagdgebiet", "Riserva di caccia", "Coto de caza", "Охотничьи угодья"),
        [TextKeys.Resume] = new("Resume", "继续", "再開", "Continuar", "Reprendre", "Weiter", "Riprendi", "Reanudar", "Продолжить"),
        [TextKeys.Quest] = new("Quest", "任务", "クエスト", "Missão", "Quête", "Auftrag", "Missione", "Misión", "Задание"),
        [TextKeys.Home] = new("Home", "主菜单", "ホーム", "Início", "Accueil", "Hauptmenü", "Menu principale", "Inicio", "В меню"),

        [TextKeys.BottleTitle] = new("A message in a bottle", "漂流瓶里的信", "ボトルメール", "Uma mensagem na garrafa", "Un message dans une bouteille", "Eine Flaschenpost", "Un messaggio in bottiglia", "Un mensaje en una botella", "Послание в бутылке"),
        [TextKeys.BottleRewards] = new(
            "Share today for the reward; come back tomorrow for more",
            "今天分享即可领取奖励，明天再来还有更多",
            "今日シェアして報酬を受け取ろう。明日はもっともらえます",
            "Compartilhe hoje e ganhe a recompensa; volte amanhã para ganhar mais",
            "Partagez aujourd'hui pour la récompense ; revenez demain pour plus encore",
            "Heute teilen und die Belohnung holen – morgen gibt es mehr",
            "Condividi oggi per la ricompensa; torna domani per averne di più",
            "Comparte hoy y llévate la recompensa; vuelve mañana para conseguir más",
            "Поделитесь сегодня и получите награду, а завтра возвращайтесь за новой"),
        [TextKeys.Today] = new("Today", "今天", "今日", "Hoje", "Aujourd'hui", "Heute", "Oggi", "Hoy", "Сегодня"),
        [TextKeys.DayNumber] = new("Day {0}", "第{0}天", "{0}日目", "Dia {0}", "Jour {0}", "Tag {0}", "Giorno {0}", "Día {0}", "День {0}"),
        [TextKeys.Share] = new("Share", "分享", "シェア", "Compartilhar", "Partager", "Teilen", "Condividi", "Compartir", "Поделиться"),
    };
}
