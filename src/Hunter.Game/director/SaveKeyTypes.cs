/*
 * Answers which type a saved key holds by looking in two static tables that are filled once and
 * only read afterwards. TypeOf tries the table of whole names first, then the prefixes of keys
 * that end in a number, where IsNumber checks the ending. A key that fits neither gives null, so a
 * newly saved key needs an entry here before it is recognised.
 */
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// The type the game reads each saved key as. A value stored under another type reads as the key's
/// default, so writing one from outside silently loses it; the prefs command asks here first.
/// </summary>
public static class SaveKeyTypes
{
    /// <summary>
    /// Names match by exact ordinal comparison, so case matters. The indexer form lets a repeated
    /// key overwrite the earlier entry instead of throwing when the class loads.
    /// </summary>
    private static readonly Dictionary<string, PrefType> Fixed = new(StringComparer.Ordinal)
    {
        [SaveKeys.SungaAmount] = PrefType.Int,
        [SaveKeys.XPBarNoAmount] = PrefType.Int,
        [SaveKeys.XPBarFloatNo] = PrefType.Float,
        [SaveKeys.HealthBarNoAmount] = PrefType.Int,
        [SaveKeys.MediKitsNo] = PrefType.Int,
        [SaveKeys.GasCansNo] = PrefType.Int,
        [SaveKeys.GasLevelNo] = PrefType.Int,
        [SaveKeys.GunClipsNo] = PrefType.Int,
        [SaveKeys.CrossbowArrowsNo] = PrefType.Int,
        [SaveKeys.ProxMineCount] = PrefType.Int,
        [SaveKeys.CampLogsNo] = PrefType.Int,
        [SaveKeys.StrapsNo] = PrefType.Int,
        [SaveKeys.TutorialNo] = PrefType.Int,
        [SaveKeys.HavePlayedBefore] = PrefType.Int,
        [SaveKeys.ControlSystemSetup] = PrefType.Int,
        [SaveKeys.EasyControls] = PrefType.Int,
        [SaveKeys.EasyPadControls] = PrefType.Int,
        [SaveKeys.ExpertPadControls] = PrefType.Int,
        [SaveKeys.PadControls] = PrefType.Int,
        [SaveKeys.ControlsSlider] = PrefType.Float,
        [SaveKeys.ControlsGyroOn] = PrefType.Int,
        [SaveKeys.ControlsInvertYOn] = PrefType.Int,
        [SaveKeys.ControlsMusicOn] = PrefType.Int,
        [SaveKeys.DesktopWordsOn] = PrefType.Int,
        [SaveKeys.LanguageNo] = PrefType.Int,
        [SaveKeys.StoredDate] = PrefType.Int,
        [SaveKeys.BottleDate] = PrefType.String,
        [SaveKeys.DayRwardLevelNo] = PrefType.Int,
        [SaveKeys.TweetMessageNo] = PrefType.Int,
        [SaveKeys.MenuTweetNo] = PrefType.Int,
        [SaveKeys.RateMePlayCount] = PrefType.Int,
        [SaveKeys.HasRated] = PrefType.Int,
        [SaveKeys.TryMeNo] = PrefType.Int,
        [SaveKeys.GameAdsConsent] = PrefType.Int,
        [SaveKeys.TrophyEmblemDataAmount7] = PrefType.Int,
        [SaveKeys.Bullets] = PrefType.Int,
        [SaveKeys.NotSeenVideoCount] = PrefType.Int,
        [SaveKeys.FBMessageNo] = PrefType.Int,
    };

    /// <summary>
    /// One entry covers a whole run of keys: QuestDateTimePrefix followed by 12 gives String, while
    /// the same prefix followed by 12a matches nothing.
    /// </summary>
    private static readonly (string Prefix, PrefType Type)[] Numbered =
    {
        (SaveKeys.ShopSQBoughtPrefix, PrefType.Int),
        (SaveKeys.QuestDateTimePrefix, PrefType.String),
        (SaveKeys.QuestBuildInProgressPrefix, PrefType.Int),
        (SaveKeys.QuestBuildBuiltPrefix, PrefType.Int),
    };

    /// <summary>The type the game reads <paramref name="key"/> as, or null for a key the game does not know.</summary>
    public static PrefType? TypeOf(string key)
    {
        if (Fixed.TryGetValue(key, out var type))
        {
            return type;
        }

        foreach (var (prefix, numberedType) in Numbered)
        {
            // The key must be longer than the prefix because IsNumber accepts an empty span;
            // without that test a bare prefix would pass as a numbered key. The number's size is
            // not checked, only its characters.
            if (key.Length > prefix.Length && key.StartsWith(prefix, StringComparison.Ordinal) && IsNumber(key.AsSpan(prefix.Length)))
            {
                return numberedType;
            }
        }

        return null;
    }

    /// <summary>
    /// Only the ASCII digits 0 to 9 pass, so a sign, a space or another script's digits fail.
    /// Nothing is parsed, so a long number cannot overflow.
    /// </summary>
    private static bool IsNumber(ReadOnlySpan<char> digits)
    {
        foreach (var c in digits)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        return true;
    }
}
