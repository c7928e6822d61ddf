using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;


namespace Hunter.Game.Ranger;

/// <summary>
/// The daily message bottle and its reward ladder.
/// </summary>
public sealed class RangerMessageBottle : RangerPart
{
    public const int BottleSpawnCount = 63;
    public const int DayRewardLevelMax = 5;
    public const int DayRewardLabelCount = 5;
    public const int TweetMessageMax = AIHumanCharacterController.PostMessageCount - 1;
    public const float BottleOpenDistance = 2f;
    public const float BottleLeaveDistance = 2.25f;
    public const float BottleIconHeight = 0.4f;
    public const string BottleDateFormat = "yyyyMMdd";

    /// <summary>"StoredDate" holds this once the first date has been stored.</summary>
    public const int StoredDateSet = 5;

    public GameObject? BottleObj;
    public GameObject? BottleIconObj;
    public Transform?[] BottleSpawnTransform = new Transform?[BottleSpawnCount];
    public Transform?[] Bottle4x4SpawnTransform = new Transform?[BottleSpawnCount];

    /// <summary>The parchment the note is read on; it rolls open and shut with the scroll clips.</summary>
    public GameObject? TweetScrollObj;
    public Animation? TweetScrollAnimation;
    public GameObject? TweetMessagePanelObj;
    public UiLabel? TweetMessageLabel;

    /// <summary>Today's XP (label 0) and the ranges of the next days on the ladder (labels 1 to 4).</summary>
    public UiLabel?[] DayRewardLabels = new UiLabel?[DayRewardLabelCount];

    /// <summary>Reward ranges by ladder step; a day at level L shows steps L to L + 4.</summary>
    public int[] DayRewardMin = { 20, 30, 40, 50, 60, 75, 90, 105, 120, 140 };
    public int[] DayRewardMax = { 30, 40, 50, 60, 75, 90, 105, 120, 140, 160 };
    public int[] DayRewardValues = new int[DayRewardLabelCount];
    public int TodaysRewardValue;
    public int DayRwardLevelNo;
    public int TweetMessageNo;
    public bool TweetScrollOpen;
    public bool TweetScrollClose;
    public bool BottleFound;
    public bool TweetSucessful;

    /// <summary>Signs the note; empty takes the running edition's tag.</summary>
    public string GameNameString = string.Empty;

    // The level is saved only once a hunt's daily check has read it; the draw at creation must not wipe it.
    private bool _bottleDayChecked;

    /// <summary>True while the bottle lies on the map or its note is open or rolling shut.</summary>
    public bool BottleOut => (BottleObj != null && BottleObj.ActiveSelf) || TweetScrollOpen || TweetScrollClose;

    /// <summary>Places the bottle at one of its spawn points, with its icon above it, ready to be found.</summary>
    public void BottleRespawn()
    {
        var points = Ranger.Is4x4 ? Bottle4x4SpawnTransform : BottleSpawnTransform;
        var point = points.Length > 0 ? points[Ranger.FieldItemRandom.Range(0, points.Length)] : null;
        if (BottleObj != null)
        {
            if (point != null)
            {
                BottleObj.Transform.SetPositionAndRotation(point.Position, point.Rotation);
            }

            BottleObj.SetActive(true);
        }

        if (BottleIconObj != null)
        {
            BottleIconObj.Transform.Position = (BottleObj?.Transform.Position ?? Vector3.Zero) + new Vector3(0f, BottleIconHeight, 0f);
            BottleIconObj.SetActive(true);
        }

        TweetScrollOpen = false;
        TweetScrollClose = false;
        BottleFound = false;
    }

    /// <summary>The ladder starts again from its first step.</summary>
    public void BottleTweetReset()
    {
        DayRwardLevelNo = 0;
        if (_bottleDayChecked)
        {
            World.Prefs.SetInt(SaveKeys.DayRwardLevelNo, 0);
        }

        DrawDayRewards();
        TweetSucessful = false;
        BottleRespawn();
    }

    /// <summary>First of a new hunt: the bottle and its note are put away until the daily check.</summary>
    internal void HideMessageBottle()
    {
        BottleObj?.SetActive(false);
        BottleIconObj?.SetActive(false);
        TweetScrollObj?.SetActive(false);
        TweetMessagePanelObj?.SetActive(false);
        TweetScrollOpen = false;
        TweetScrollClose = false;
        BottleFound = false;
    }

    /// <summary>A new hunt asks whether a new day's bottle is due.</summary>
    public override void OnHuntStart() => BottleDailyCheck();

    /// <summary>One bottle a day: the next calendar day keeps the ladder, a gap or an unreadable date resets it.</summary>
    private void BottleDailyCheck()
    {
        var prefs = World.Prefs;
        var today = World.Clock.Now.Date;
        _bottleDayChecked = true;
        if (prefs.GetInt(SaveKeys.StoredDate) < StoredDateSet)
        {
            prefs.SetInt(SaveKeys.StoredDate, StoredDateSet);
            TweetMessageNo = StoredMessageNo(prefs.GetInt(SaveKeys.TweetMessageNo));
            BottleTweetReset();
        }
        else
        {
            switch (DaysSinceBottle(prefs.GetString(SaveKeys.BottleDate), today))
            {
                case 0:
                    break;
                case 1:
                    DayRwardLevelNo = Math.Clamp(prefs.GetInt(SaveKeys.DayRwardLevelNo), 0, DayRewardLevelMax);
                    prefs.SetInt(SaveKeys.DayRwardLevelNo, DayRwardLevelNo);
                    DrawDayRewards();
                    TweetMessageNo = NextMessageNo(prefs.GetInt(SaveKeys.TweetMessageNo));
                    prefs.SetInt(SaveKeys.TweetMessageNo, TweetMessageNo);
                    if (Ranger.MainLoop?.OurAndroidFacebookHost is { } social)
                    {
                        social.TweetMessageNo = TweetMessageNo;
                    }

                    TweetSucessful = false;
                    BottleRespawn();
                    break;
                default:
                    TweetMessageNo = StoredMessageNo(prefs.GetInt(SaveKeys.TweetMessageNo));
                    BottleTweetReset();
                    break;
            }
        }

        prefs.SetString(SaveKeys.BottleDate, today.ToString(BottleDateFormat, CultureInfo.InvariantCulture));
        prefs.Save();
    }

    /// <summary>
    /// Whole calendar days from the stored stamp to today; -1 when the stamp cannot be read, which the
    /// caller treats like any other gap.
    /// </summary>
    public static int DaysSinceBottle(string? stored, DateTime today)
    {
        if (!DateTime.TryParseExact(stored, BottleDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last))
        {
            return -1;
        }

        return (int)Math.Clamp((today.Date - last.Date).TotalDays, int.MinValue, int.MaxValue);
    }

    // A reset keeps the saved note rather than the one this launch happened to start with.
    private static int StoredMessageNo(int stored) => stored < 0 || stored > TweetMessageMax ? 0 : stored;

    /// <summary>The next note of the fifteen, back to the first after the last (and for a stored value out of range).</summary>
    public static int NextMessageNo(int stored) => stored < 0 || stored >= TweetMessageMax ? 0 : stored + 1;

    // Label 0 pays today; labels 1 to 4 show what the coming days on the ladder may bring.
    private void DrawDayRewards()
    {
        var level = DayRwardLevelNo;
        for (var i = 0; i < DayRewardLabelCount; i++)
        {
            var (min, max) = RewardRange(i + level);
            DayRewardValues[i] = max > min ? Ranger.FieldItemRandom.Range(min, max) : min;
            var label = DayRewardLabels[i];
            if (label == null)
            {
                continue;
            }

            label.Text = i == 0
                ? "XP " + DayRewardValues[0].ToString(CultureInfo.InvariantCulture)
                : min.ToString(CultureInfo.InvariantCulture) + "-" + max.ToString(CultureInfo.InvariantCulture);
        }

        TodaysRewardValue = DayRewardValues[0];
    }

    // Short scene tables repeat their last step rather than read past their end.
    private (int Min, int Max) RewardRange(int step)
    {
        var mins = DayRewardMin;
        var maxes = DayRewardMax;
        var min = mins.Length == 0 ? 0 : mins[Math.Min(step, mins.Length - 1)];
        var max = maxes.Length == 0 ? min : maxes[Math.Min(step, maxes.Length - 1)];
        return (min, max);
    }

    /// <summary>Runs every frame while the bottle is out: opens the note when the ranger reaches the bottle, and
    /// finishes the scroll's opening and closing.</summary>
    public void BottleCheck()
    {
        var bottle = BottleObj?.Transform;
        var distance = bottle != null ? Vector3.Distance(bottle.Position, Transform.Position) : float.MaxValue;
        if (distance > BottleLeaveDistance)
        {
            BottleFound = false;
        }

        if (BottleIconObj is { ActiveSelf: true } icon)
        {
            TurnUprightToward(icon.Transform, Ranger.CameraTransform);
        }
        if (BottleFound || TweetSucessful)
        {
            var animation = TweetScrollAnimation;
            if (TweetScrollOpen && (animation == null || !animation.IsPlaying(NGUIMessages.ScrollOpenClip)))
            {
                TweetScrollOpen = false;
                TweetMessagePanelObj?.SetActive(true);
            }

            if (TweetScrollClose && (animation == null || !animation.IsPlaying(NGUIMessages.ScrollCloseClip)))
            {
                TweetScrollClose = false;
                BottleScrollClosed();
            }

            return;
        }

        // Another pause (the map) or a death keeps the bottle shut; it opens once the ranger can read it.
        var paused = Ranger.OurSceneController != null && Ranger.OurSceneController.GamePaused;
        if (distance < BottleOpenDistance && BottleObj != null && BottleObj.ActiveSelf && !paused && !Ranger.RangerDead)
        {
            BottleScrollOpen();
        }
    }

    private void BottleScrollOpen()
    {
        // The item panel would otherwise stay open, and usable, under the note.
        if (Ranger.ItemsView)
        {
            Ranger.Items.ItemVeiwClose();
        }

        TweetScrollObj?.SetActive(true);
        TweetMessagePanelObj?.SetActive(false);
        TweetScrollAnimation?.Play(NGUIMessages.ScrollOpenClip);
        Ranger.MainLoop?.OurNGUIMessages?.ScrollSound?.Play();
        TweetScrollOpen = true;
        BottleFound = true;
        SetBottlePause(true);
        Ranger.LeftJoystickObj?.SetActive(false);
        Ranger.RightJoystickObj?.SetActive(false);
        Ranger.WeaponsPanelObj?.SetActive(false);
        Ranger.AimReticleObj?.SetActive(false);
        Ranger.OurWeaponStateController?.GunAimTarget?.SetActive(false);
        Ranger.CloseQuestPanel();
        if (Ranger.OurQuest != null)
        {
            Ranger.OurQuest.QuestOpening = false;
        }

        Ranger.AnimalsObj?.BroadcastMessage(MessageNames.MakePause, MessageNames.PauseEveryone);
        SetBottleMessageText();
    }

    // A language number outside the nine (a damaged save) shows the English note.
    private void SetBottleMessageText()
    {
        var language = Localization.SavedLanguage(World.Prefs);
        var texts = PostMessagesFor(language);
        if (texts == null || TweetMessageLabel == null)
        {
            return;
        }

        var text = (uint)TweetMessageNo < (uint)texts.Length ? texts[TweetMessageNo] : string.Empty;
        var name = GameNameString.Length > 0 ? GameNameString : BottleMessages.EditionTag(Ranger.MainLoop);
        TweetMessageLabel.Text = text + " " + name;
    }

    /// <summary>The ranger's share texts for a language 0 to 8; a number outside them (a damaged save) reads English, as the rest of the game shows it.</summary>
    public string[]? PostMessagesFor(int language) => language switch
    {
        0 => Ranger.PostMessages0String,
        1 => Ranger.PostMessages1String,
        2 => Ranger.PostMessages2String,
        3 => Ranger.PostMessages3String,
        4 => Ranger.PostMessages4String,
        5 => Ranger.PostMessages5String,
        6 => Ranger.PostMessages6String,
        7 => Ranger.PostMessages7String,
        8 => Ranger.PostMessages8String,
        _ => Ranger.PostMessages0String,
    };

    private void BottleScrollClosed()
    {
        TweetScrollObj?.SetActive(false);
        Ranger.LeftJoystickObj?.SetActive(true);
        Ranger.RightJoystickObj?.SetActive(true);
        Ranger.WeaponsPanelObj?.SetActive(true);
        SetBottlePause(false);
        var weapon = Ranger.OurWeaponStateController;
        if (weapon != null && weapon.gunOn && !weapon.CompoundBowOn)
        {
            Ranger.AimReticleObj?.SetActive(true);
            weapon.GunAimTarget?.SetActive(true);
        }

        Ranger.AnimalsObj?.BroadcastMessage(MessageNames.UnPause);
    }

    private void SetBottlePause(bool paused)
    {
        if (Ranger.OurSceneController != null)
        {
            Ranger.OurSceneController.GamePaused = paused;
        }

        if (Ranger.OurShooterGameCamera != null)
        {
            Ranger.OurShooterGameCamera.GamePaused = paused;
        }
    }

    /// <summary>The share button: the share is done, the day's XP is paid and the ladder climbs a step.</summary>
    public void TwiiterCompleteTask()
    {
        if (TweetSucessful)
        {
            return;
        }

        TweetSucessful = true;
        TweetScrollClose = true;
        TweetScrollOpen = false;
        TweetMessagePanelObj?.SetActive(false);
        TweetScrollAnimation?.Play(NGUIMessages.ScrollCloseClip);
        Ranger.MainLoop?.OurNGUIMessages?.ScrollSound?.Play();
        BottleObj?.SetActive(false);
        BottleIconObj?.SetActive(false);
        if (Ranger.MainLoop is { } director)
        {
            director.AwardCalc += TodaysRewardValue;
            director.ShotSomething();
        }

        DayRwardLevelNo = Math.Min(DayRwardLevelNo + 1, DayRewardLevelMax);
        World.Prefs.SetInt(SaveKeys.DayRwardLevelNo, DayRwardLevelNo);
    }

    /// <summary>The close button: the note rolls shut and the bottle stays for another visit.</summary>
    public void TweetCloseClicked()
    {
        TweetSucessful = false;
        TweetScrollClose = true;
        TweetScrollOpen = false;
        TweetMessagePanelObj?.SetActive(false);
        TweetScrollAnimation?.Play(NGUIMessages.ScrollCloseClip);
        Ranger.MainLoop?.OurNGUIMessages?.ScrollSound?.Play();
    }
}
