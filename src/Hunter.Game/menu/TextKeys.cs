/*
 * Names text keys as constants, so a misspelt key fails to compile instead of failing at lookup.
 * Each constant's value equals its name, while the numbered speech keys are built into a table
 * once, when the class initialises, and SpeechSelect only indexes it. The strings handed out are
 * keys, not words to show.
 */
namespace Hunter.Game.Menu;

/// <summary>The keys of the game's texts (<see cref="Localization"/>), one constant per label.</summary>
public static class TextKeys
{
    // The menu.
    public const string Play = "Play";
    public const string Language = "Language";
    public const string Loading = "Loading";
    public const string Close = "Close";
    public const string SponsorTitle = "SponsorTitle";
    public const string SponsorText = "SponsorText";
    public const string SponsorCloseHint = "SponsorCloseHint";

    // The hunt's controls.
    public const string Fire = "Fire";
    public const string Reload = "Reload";
    public const string WeaponSwap = "WeaponSwap";
    public const string Walk = "Walk";
    public const string Whistle = "Whistle";
    public const string Rifle = "Rifle";
    public const string LowerRifle = "LowerRifle";
    public const string Go = "Go";
    public const string StrapOn = "StrapOn";
    public const string LetGo = "LetGo";
    public const string Stop = "Stop";
    public const string CampFire = "CampFire";
    public const string AddLog = "AddLog";
    public const string NightVision = "NightVision";

    // The continue card after a death.
    public const string DiedNextTime = "DiedNextTime";
    public const string ContinueQuestion = "ContinueQuestion";
    public const string WatchAd = "WatchAd";
    public const string BackToCamp = "BackToCamp";
    public const string Menu = "Menu";

    // The pause scroll.
    public const string HuntingGrounds = "HuntingGrounds";
    public const string Resume = "Resume";
    public const string Quest = "Quest";
    public const string Home = "Home";

    // The message bottle.
    public const string BottleTitle = "BottleTitle";
    public const string BottleRewards = "BottleRewards";
    public const string Today = "Today";
    public const string DayNumber = "DayNumber";
    public const string Share = "Share";

    /// <summary>
    /// Built once and kept, so asking for a speech key creates no new string. SpeechSelect does no
    /// range check of its own: an index below 0 or above 14 throws IndexOutOfRangeException.
    /// </summary>
    private static readonly string[] SpeechSelectKeys = BuildSpeechSelectKeys();

    /// <summary>The tutorial guide's speech bubble 0 to 14.</summary>
    public static string SpeechSelect(int no) => SpeechSelectKeys[no];

    private static string[] BuildSpeechSelectKeys()
    {
        // This length sets the range SpeechSelect accepts, so a sixteenth bubble needs it raised.
        var keys = new string[15];
        for (var i = 0; i < keys.Length; i++)
        {
            // Index 0 gives "SpeechSelect0" and 14 gives "SpeechSelect14", without zero padding;
            // the invariant culture keeps keys independent of the machine's regional settings.
            keys[i] = "SpeechSelect" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return keys;
    }
}
