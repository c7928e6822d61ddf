namespace Hunter.Game.Director;

/// <summary>
/// Every key of the saved state, spelled exactly as it is stored. The texts are the save format:
/// renaming one loses the players' progress under the old name.
/// </summary>
public static partial class SaveKeys
{
    // Progress and currency.
    public const string SungaAmount = "SungaAmount";
    public const string XPBarNoAmount = "XPBarNoAmount";
    public const string XPBarFloatNo = "XPBarFloatNo";

    // Ranger supplies.
    public const string HealthBarNoAmount = "HealthBarNoAmount";
    public const string MediKitsNo = "MediKitsNo";
    public const string GasCansNo = "GasCansNo";
    public const string GasLevelNo = "GasLevelNo";
    public const string GunClipsNo = "GunClipsNo";
    public const string CrossbowArrowsNo = "CrossbowArrowsNo";
    public const string ProxMineCount = "ProxMineCount";
    public const string CampLogsNo = "CampLogsNo";
    public const string StrapsNo = "StrapsNo";

    // Shop and unlocks: the prefix is followed by the catalogue index in plain decimal.
    public const string ShopSQBoughtPrefix = "ShopSQBought";
    public const string ShopSQBought49 = "ShopSQBought49";

    // First run, tutorial and control set-up.
    public const string TutorialNo = "TutorialNo";
    public const string HavePlayedBefore = "HavePlayedBefore";
    public const string ControlSystemSetup = "ControlSystemSetup";
    public const string EasyControls = "EasyControls";
    public const string EasyPadControls = "EasyPadControls";
    public const string ExpertPadControls = "ExpertPadControls";
    public const string PadControls = "PadControls";

    // Options.
    public const string ControlsSlider = "ControlsSlider";
    public const string ControlsGyroOn = "ControlsGyroOn";
    public const string ControlsInvertYOn = "ControlsInvertYOn";
    public const string ControlsMusicOn = "ControlsMusicOn";
    public const string DesktopWordsOn = "DesktopWordsOn";
    public const string LanguageNo = "LanguageNo";

    // Camp building: each prefix is followed by the build item number.
    public const string QuestDateTimePrefix = "Quest_Date_Time_";
    public const string QuestBuildInProgressPrefix = "Quest_Build_In_Porgress";
    public const string QuestBuildBuiltPrefix = "Quest_Build_Built";

    // Daily message in a bottle and social posts.
    public const string StoredDate = "StoredDate";
    public const string BottleDate = "Bottle_Date";
    public const string DayRwardLevelNo = "DayRwardLevelNo";
    public const string TweetMessageNo = "TweetMessageNo";
    public const string MenuTweetNo = "MenuTweetNo";

    // Menu and advertising.
    public const string RateMePlayCount = "RateMePlayCount";
    public const string HasRated = "HasRated";
    public const string TryMeNo = "TryMeNo";
    public const string GameAdsConsent = "GameAdsConsent";

    // Award counters.
    public const string TrophyEmblemDataAmount7 = "TrophyEmblemDataAmount7";

    // Written and never read back, or read and never written.
    public const string Bullets = "bullets";
    public const string NotSeenVideoCount = "NotSeenVideoCount";
    public const string FBMessageNo = "FBMessageNo";

    /// <summary>Catalogue indices whose ownership keys are built once; the director's lists hold 100 entries.</summary>
    public const int CachedShopKeys = 100;

    /// <summary>Build sites whose keys are built once; the quest holds at most 70 sites.</summary>
    public const int CachedBuildKeys = 70;

    private static readonly string[] ShopKeys = BuildKeys(ShopSQBoughtPrefix, CachedShopKeys);
    private static readonly string[] QuestDateKeys = BuildKeys(QuestDateTimePrefix, CachedBuildKeys);
    private static readonly string[] QuestInProgressKeys = BuildKeys(QuestBuildInProgressPrefix, CachedBuildKeys);
    private static readonly string[] QuestBuiltKeys = BuildKeys(QuestBuildBuiltPrefix, CachedBuildKeys);

    /// <summary>"ShopSQBought" followed by the index: the ownership of catalogue item <paramref name="index"/>.</summary>
    public static string ShopSQBought(int index) => Numbered(ShopKeys, ShopSQBoughtPrefix, index);

    /// <summary>"Quest_Date_Time_" followed by the build item: when its building began.</summary>
    public static string QuestDateTime(int item) => Numbered(QuestDateKeys, QuestDateTimePrefix, item);

    /// <summary>"Quest_Build_In_Porgress" followed by the build item (the spelling is the save format).</summary>
    public static string QuestBuildInProgress(int item) => Numbered(QuestInProgressKeys, QuestBuildInProgressPrefix, item);

    /// <summary>"Quest_Build_Built" followed by the build item.</summary>
    public static string QuestBuildBuilt(int item) => Numbered(QuestBuiltKeys, QuestBuildBuiltPrefix, item);

    // The keys are read in loops at every hunt start; handing out cached strings keeps those loops free of garbage.
    private static string Numbered(string[] cache, string prefix, int number) =>
        (uint)number < (uint)cache.Length ? cache[number] : prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] BuildKeys(string prefix, int count)
    {
        var keys = new string[count];
        for (var i = 0; i < count; i++)
        {
            keys[i] = prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return keys;
    }
}
