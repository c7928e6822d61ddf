/*
 * Passes the ranger's message-bottle members to a RangerMessageBottle instance held as Bottle.
 * State such as the scroll flags and the reward arrays is read and written on that object, while
 * the constants and two static helpers come from the type itself and need no ranger. Nothing is
 * cached or checked on the way, so the part's setter receives exactly what the caller assigned.
 * Bottle has to be in place before the instance members are used.
 */
using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;
using static Hunter.Game.Ranger.RangerPart;

namespace Hunter.Game.Ranger;

/// <summary>Forwards to <see cref="RangerMessageBottle"/>, so the ranger's callers keep their names.</summary>
public sealed partial class AIHumanCharacterController
{
    public const int BottleSpawnCount = RangerMessageBottle.BottleSpawnCount;

    public const int DayRewardLevelMax = RangerMessageBottle.DayRewardLevelMax;

    public const int DayRewardLabelCount = RangerMessageBottle.DayRewardLabelCount;

    public const int TweetMessageMax = RangerMessageBottle.TweetMessageMax;

    public const float BottleOpenDistance = RangerMessageBottle.BottleOpenDistance;

    public const float BottleLeaveDistance = RangerMessageBottle.BottleLeaveDistance;

    public const float BottleIconHeight = RangerMessageBottle.BottleIconHeight;

    public const string BottleDateFormat = RangerMessageBottle.BottleDateFormat;

    public const int StoredDateSet = RangerMessageBottle.StoredDateSet;

    public GameObject? BottleObj { get => Bottle.BottleObj; set => Bottle.BottleObj = value; }

    public GameObject? BottleIconObj { get => Bottle.BottleIconObj; set => Bottle.BottleIconObj = value; }

    public Transform?[] BottleSpawnTransform { get => Bottle.BottleSpawnTransform; set => Bottle.BottleSpawnTransform = value; }

    public Transform?[] Bottle4x4SpawnTransform { get => Bottle.Bottle4x4SpawnTransform; set => Bottle.Bottle4x4SpawnTransform = value; }

    public GameObject? TweetScrollObj { get => Bottle.TweetScrollObj; set => Bottle.TweetScrollObj = value; }

    public Animation? TweetScrollAnimation { get => Bottle.TweetScrollAnimation; set => Bottle.TweetScrollAnimation = value; }

    public GameObject? TweetMessagePanelObj { get => Bottle.TweetMessagePanelObj; set => Bottle.TweetMessagePanelObj = value; }

    public UiLabel? TweetMessageLabel { get => Bottle.TweetMessageLabel; set => Bottle.TweetMessageLabel = value; }

    public UiLabel?[] DayRewardLabels { get => Bottle.DayRewardLabels; set => Bottle.DayRewardLabels = value; }

    /// <summary>
    /// DayRewardMin and DayRewardMax have separate setters, and neither lengths nor values are
    /// compared here, so whoever replaces one has to check that the other still fits.
    /// </summary>
    public int[] DayRewardMin { get => Bottle.DayRewardMin; set => Bottle.DayRewardMin = value; }

    public int[] DayRewardMax { get => Bottle.DayRewardMax; set => Bottle.DayRewardMax = value; }

    public int[] DayRewardValues { get => Bottle.DayRewardValues; set => Bottle.DayRewardValues = value; }

    public int TodaysRewardValue { get => Bottle.TodaysRewardValue; set => Bottle.TodaysRewardValue = value; }

    public int DayRwardLevelNo { get => Bottle.DayRwardLevelNo; set => Bottle.DayRwardLevelNo = value; }

    public int TweetMessageNo { get => Bottle.TweetMessageNo; set => Bottle.TweetMessageNo = value; }

    /// <summary>
    /// This forward does not touch TweetScrollClose, so it does not by itself keep the two flags
    /// from being true together.
    /// </summary>
    public bool TweetScrollOpen { get => Bottle.TweetScrollOpen; set => Bottle.TweetScrollOpen = value; }

    public bool TweetScrollClose { get => Bottle.TweetScrollClose; set => Bottle.TweetScrollClose = value; }

    public bool BottleFound { get => Bottle.BottleFound; set => Bottle.BottleFound = value; }

    public bool TweetSucessful { get => Bottle.TweetSucessful; set => Bottle.TweetSucessful = value; }

    public string GameNameString { get => Bottle.GameNameString; set => Bottle.GameNameString = value; }

    /// <summary>
    /// Has no setter, and each read asks the part again; a caller that needs one steady answer
    /// should keep it in a local.
    /// </summary>
    public bool BottleOut => Bottle.BottleOut;

    public void BottleRespawn() => Bottle.BottleRespawn();

    public void BottleTweetReset() => Bottle.BottleTweetReset();

    /// <summary>
    /// The day to count to comes in as an argument, so a test can pass a fixed date. The signature
    /// allows null for the stored text.
    /// </summary>
    public static int DaysSinceBottle(string? stored, DateTime today) => RangerMessageBottle.DaysSinceBottle(stored, today);

    /// <summary>
    /// Hands back a number and does not write TweetMessageNo from here, so the caller has to do
    /// something with the result.
    /// </summary>
    public static int NextMessageNo(int stored) => RangerMessageBottle.NextMessageNo(stored);

    public void BottleCheck() => Bottle.BottleCheck();

    /// <summary>
    /// Can return null, so test the result before reading its length or an entry.
    /// </summary>
    public string[]? PostMessagesFor(int language) => Bottle.PostMessagesFor(language);

    public void TwiiterCompleteTask() => Bottle.TwiiterCompleteTask();

    public void TweetCloseClicked() => Bottle.TweetCloseClicked();
}
