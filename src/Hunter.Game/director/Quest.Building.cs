using System.Globalization;
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Camp building: build sites the ranger walks up to offer an item for an XP price and a build time in real
/// time. A started build is saved with its start, so it goes on while the game is closed and completes the
/// next time its site is examined.
/// </summary>
public sealed partial class Quest
{
    public const int BuildSlots = 70;
    public const float BuildReach = 5f;

    /// <summary>Saved marks of a build under way and of a finished one; 5 or more counts.</summary>
    public const int SavedMark = 5;

    /// <summary>Built sites in this range add to the ranger's built count, which lays out more quest scrolls.</summary>
    public const int FirstCampBuilding = 28;
    public const int LastCampBuilding = 46;

    /// <summary>The build scroll's Build-now on the keyboard, since the mouse is captured for aiming while hunting.</summary>
    public const Key BuildKey = Key.B;

    public int BuildMax;
    public Transform?[] BuildTransform = new Transform?[BuildSlots];
    public string[] Quest_Build_Name_Str = new string[BuildSlots];
    public string[] Quest_Build_Time_Str = new string[BuildSlots];
    public int[] Quest_Build_Time_Int = new int[BuildSlots];
    public int[] Quest_Build_Cost_Int = new int[BuildSlots];

    /// <summary>The site can be built at all (scene data); <see cref="Quest_Build_Available"/> follows it, cleared for built sites.</summary>
    public bool[] BuildSiteOffered = new bool[BuildSlots];
    public bool[] Quest_Build_Available = new bool[BuildSlots];
    public bool[] Quest_Build_In_Porgress = new bool[BuildSlots];
    public bool[] Quest_Build_Built = new bool[BuildSlots];
    public bool[] Quest_Name_Big = new bool[BuildSlots];
    public int[] Quest_Total_Seconds = new int[BuildSlots];
    public GameObject?[] BuildItemOn = new GameObject?[BuildSlots];
    public GameObject?[] BuildItemOff = new GameObject?[BuildSlots];
    public GameObject?[] BuildIPickAxeObj = new GameObject?[BuildSlots];
    public GameObject?[] BuildChainObj = new GameObject?[BuildSlots];
    public bool[] BuildItemIsOff = new bool[BuildSlots];

    public int BuildItemNo;
    public bool BuildIBaughtPickAxe;
    public bool BuildItemsOn;
    public bool QuestBuidBegin;
    public int Quest_Time_Wait;

    public bool QuestScrollOpening;
    public bool QuestScrollClosing;
    public bool QuestActive;
    public bool QuestNoneActive = true;
    public bool QuesBuildAboutToShow;

    // The build scroll and its parts.
    public GameObject? BuildScrollObj;
    public UiElement? BuildScrollPanel;
    public float BuildScrollY = ScrollDownY;
    public float BuildPanelShownY = -150f;
    public UiLabel? BuildNameBigLabel;
    public UiLabel? BuildNameSmallLabel;
    public UiLabel? BuildTimeLabel;
    public UiLabel? BuildCostLabel;
    public UiLabel? BuildProgressLabel;
    public GameObject? BuildPricePartsObj;
    public GameObject? BuildProgressPartsObj;
    public GameObject? BuildPickAxeHintObj;
    public AudioSource? BuildSound;

    private long _shownSecondsLeft = -1;

    /// <summary>Builds under way, for the report.</summary>
    public int BuildsInProgress()
    {
        var count = 0;
        for (var i = 0; i < BuildMax && i < BuildSlots; i++)
        {
            count += Quest_Build_In_Porgress[i] && !Quest_Build_Built[i] ? 1 : 0;
        }

        return count;
    }

    protected override void Update()
    {
        if (GameOver)
        {
            return;
        }

        var director = OurMainLoop;
        var ranger = director?.OurAIHumanCharController;
        var paused = director?.OurSceneController is { GamePaused: true };
        GamePaused = paused;

        // 1: a dead ranger or a pause closes the scrolls.
        if ((ranger != null && ranger.RangerDead) || paused)
        {
            if (QuestActive && AnimalQuestShowing)
            {
                QuestClose();
            }

            ContinueClosing();
            return;
        }

        StepQuestScroll();
        if (!QuestBuidBegin)
        {
            return;
        }

        // 2: is the ranger, on foot, at a build site.
        var near = false;
        // A showing quest scroll gives way: it rolls up first and the build scroll follows.
        if (BuildItemsOn && !QuestOpening && ranger != null && RangerOnFoot(director!))
        {
            var rangerAt = ranger.Transform.Position;
            var count = Math.Min(BuildMax, BuildSlots);
            for (var i = 0; i < count; i++)
            {
                var site = BuildTransform[i];
                if (!Quest_Build_Available[i] || Quest_Build_Built[i] || site == null || Vector3.Distance(site.Position, rangerAt) >= BuildReach)
                {
                    continue;
                }

                near = true;
                if (!QuestActive)
                {
                    QuestActive = true;
                    BuildItemNo = i;
                    ShowSite(i);
                    if (AnimalQuestShowing)
                    {
                        QuestClose();
                        QuesBuildAboutToShow = true;
                    }
                    else if (QuestClosing)
                    {
                        QuesBuildAboutToShow = true;
                    }
                    else
                    {
                        QuestBuildOpen();
                    }
                }

                break;
            }
        }

        QuestNoneActive = !near;

        // 3: walked away: the build scroll closes.
        if (!near && QuestActive && !QuestScrollOpening && !QuestScrollClosing)
        {
            QuestBuildClose();
        }

        // 4: the build scroll rolling open.
        if (QuestScrollOpening)
        {
            BuildScrollY = MathF.Min(ScrollUpY, BuildScrollY + ScrollStep);
            if (BuildScrollY >= ScrollUpY - 0.0001f)
            {
                QuestScrollOpening = false;
                ShowBuildParts();
            }

            PlaceBuildPanel();
        }

        // 5: closing, and the build key.
        ContinueClosing();

        if (QuestActive && !QuestScrollOpening && World.Input.WasPressed(BuildKey))
        {
            QuestBuildNow();
        }
    }

    private static bool RangerOnFoot(MainLoop director)
    {
        var ranger = director.OurAIHumanCharController!;
        var camera = director.OurShooterGameCamera;
        return !ranger.HorseRide && !ranger.BikeRide && !(camera != null && (camera.CanJeepDrive || camera.InJeepRifleCam || camera.HorseRide || camera.BoatRide || camera.BikeRide));
    }

    private void ContinueClosing()
    {
        if (QuestClosing)
        {
            StepQuestScroll();
        }

        if (QuestScrollClosing)
        {
            BuildScrollY = MathF.Max(ScrollDownY, BuildScrollY - ScrollStep);
            if (BuildScrollY <= ScrollDownY + 0.0001f)
            {
                QuestScrollClosing = false;
                BuildScrollObj?.SetActive(false);
            }

            PlaceBuildPanel();
        }
    }

    // The site's texts on the build scroll: the name on the big or the small label, then its time and price.
    private void ShowSite(int i)
    {
        var big = Quest_Name_Big[i];
        SetLabel(BuildNameBigLabel, big ? Quest_Build_Name_Str[i] : string.Empty);
        SetLabel(BuildNameSmallLabel, big ? string.Empty : Quest_Build_Name_Str[i]);
        SetLabel(BuildTimeLabel, Quest_Build_Time_Str[i]);
        SetLabel(BuildCostLabel, "-" + Quest_Build_Cost_Int[i].ToString(CultureInfo.InvariantCulture) + " XP");
        _shownSecondsLeft = -1;
        if (Quest_Build_In_Porgress[i])
        {
            SetLabel(BuildProgressLabel, Quest_Build_Time_Str[i]);
        }
    }

    /// <summary>Unrolls the build scroll for the site the ranger stands at.</summary>
    public void QuestBuildOpen()
    {
        HideBuildParts();
        BuildScrollObj?.SetActive(true);
        BuildScrollY = ScrollDownY;
        QuestScrollClosing = false;
        QuestScrollOpening = true;
        PlaceBuildPanel();
        if (Quest_Build_In_Porgress[BuildItemNo])
        {
            BuildSound?.Play();
        }
        else
        {
            FanfareSound?.Play();
        }
    }

    public void QuestBuildClose()
    {
        QuestActive = false;
        QuestScrollOpening = false;
        QuestScrollClosing = true;
        HideBuildParts();
        ScrollSound?.Play();
    }

    private void ShowBuildParts()
    {
        var building = Quest_Build_In_Porgress[BuildItemNo];
        BuildProgressPartsObj?.SetActive(building);
        BuildPricePartsObj?.SetActive(!building && BuildIBaughtPickAxe);
        BuildPickAxeHintObj?.SetActive(!building && !BuildIBaughtPickAxe);
    }

    private void HideBuildParts()
    {
        BuildProgressPartsObj?.SetActive(false);
        BuildPricePartsObj?.SetActive(false);
        BuildPickAxeHintObj?.SetActive(false);
    }

    private void PlaceBuildPanel()
    {
        if (BuildScrollPanel != null)
        {
            BuildScrollPanel.Offset = BuildScrollPanel.Offset with { Y = BuildPanelShownY - (BuildScrollY - ScrollUpY) * ScrollPanelPixelsPerUnit };
        }
    }

    /// <summary>The build scroll's Build-now button: starts the build when the saved XP covers the price.</summary>
    public void QuestBuildNow()
    {
        var i = BuildItemNo;
        if (!QuestActive || (uint)i >= (uint)BuildSlots || Quest_Build_In_Porgress[i] || Quest_Build_Built[i] || !BuildIBaughtPickAxe)
        {
            return;
        }

        if (World.Prefs.GetInt(SaveKeys.XPBarNoAmount) >= Quest_Build_Cost_Int[i])
        {
            BuildItemClicked();
        }
    }

    /// <summary>Starts the build at the current site: its start saved as local time, the price taken.</summary>
    public void BuildItemClicked()
    {
        var i = BuildItemNo;
        if ((uint)i >= (uint)BuildSlots)
        {
            return;
        }

        // 1: the build sound.
        BuildSound?.Play();

        // 2: the start time saved.
        var prefs = World.Prefs;
        prefs.SetString(SaveKeys.QuestDateTime(i), BuildClock.Stamp(World.Clock.Now));

        // 3: the build under way, its time shown and saved.
        Quest_Total_Seconds[i] = Quest_Build_Time_Int[i];
        SetLabel(BuildProgressLabel, Quest_Build_Time_Str[i]);
        _shownSecondsLeft = -1;
        Quest_Build_In_Porgress[i] = true;
        prefs.SetInt(SaveKeys.QuestBuildInProgress(i), SavedMark);
        prefs.Save();

        // 4: the scroll shows progress instead of the price.
        BuildPricePartsObj?.SetActive(false);
        BuildPickAxeHintObj?.SetActive(false);
        BuildProgressPartsObj?.SetActive(true);

        // 5: the cost paid from the money.
        var director = OurMainLoop;
        if (director != null)
        {
            director.AwardMinusCalc += Quest_Build_Cost_Int[i];
            director.AwayTweenerBegin();
        }
    }

    /// <summary>One build site examined per physics step, in turn.</summary>
    protected override void FixedUpdate()
    {
        if (GameOver || !QuestBuidBegin)
        {
            return;
        }

        var count = Math.Min(BuildMax, BuildSlots);
        if (count <= 0)
        {
            return;
        }

        // 1: the next site in turn.
        Quest_Time_Wait++;
        if (Quest_Time_Wait >= count || Quest_Time_Wait < 0)
        {
            Quest_Time_Wait = 0;
        }

        CheckBuild(Quest_Time_Wait);
    }

    /// <summary>Completes site <paramref name="i"/>'s build when its time has passed; the countdown shows what is left.</summary>
    public void CheckBuild(int i)
    {
        // 2: a build whose time has passed is finished.
        if ((uint)i >= (uint)BuildSlots || !Quest_Build_In_Porgress[i] || !Quest_Build_Available[i] || Quest_Build_Built[i])
        {
            return;
        }

        var elapsed = ElapsedFor(i);
        if (elapsed >= Quest_Build_Time_Int[i])
        {
            BuildSound?.Play();
            Quest_Build_Built[i] = true;
            Quest_Build_In_Porgress[i] = false;
            Quest_Build_Available[i] = false;
            var prefs = World.Prefs;
            prefs.SetInt(SaveKeys.QuestBuildBuilt(i), SavedMark);
            prefs.SetInt(SaveKeys.QuestBuildInProgress(i), 0);
            prefs.Save();
            // The ranger's built count follows at the next quest's restart, with the scrolls it lays out.
            ShowLook(i);
            return;
        }

        // 3: the shown site's countdown.
        if (i == BuildItemNo && QuestActive)
        {
            var left = Quest_Build_Time_Int[i] - elapsed;
            if (left != _shownSecondsLeft)
            {
                _shownSecondsLeft = left;
                SetLabel(BuildProgressLabel, BuildClock.Countdown(left));
            }
        }
    }

    /// <summary>Seconds since site <paramref name="i"/>'s saved start; a start the game cannot read restarts the build's clock now.</summary>
    public long ElapsedFor(int i)
    {
        var prefs = World.Prefs;
        var key = SaveKeys.QuestDateTime(i);
        var now = World.Clock.Now;
        if (!BuildClock.TryParse(prefs.GetString(key), out var start))
        {
            prefs.SetString(key, BuildClock.Stamp(now));
            return 0;
        }

        return BuildClock.ElapsedSeconds(start, now);
    }

    /// <summary>Seconds left of a running build, for the report and the label; 0 when none runs.</summary>
    public long SecondsLeft(int i) =>
        (uint)i < (uint)BuildSlots && Quest_Build_In_Porgress[i] && !Quest_Build_Built[i] ? Math.Max(0, Quest_Build_Time_Int[i] - ElapsedFor(i)) : 0;

    /// <summary>At every new quest: the sites as saved, their looks, the scrolls put away, then building runs.</summary>
    public void Restart()
    {
        QuestBuidBegin = false;
        var ranger = OurMainLoop?.OurAIHumanCharController;
        var built = 1;
        var prefs = World.Prefs;
        var count = Math.Min(BuildMax, BuildSlots);
        for (var i = 0; i < count; i++)
        {
            BuildChainObj[i]?.SetActive(!BuildIBaughtPickAxe);
            Quest_Build_Available[i] = BuildSiteOffered[i];
            Quest_Build_In_Porgress[i] = prefs.GetInt(SaveKeys.QuestBuildInProgress(i)) >= SavedMark;
            if (Quest_Build_In_Porgress[i])
            {
                Quest_Total_Seconds[i] = Quest_Build_Time_Int[i];
            }

            Quest_Build_Built[i] = prefs.GetInt(SaveKeys.QuestBuildBuilt(i)) >= SavedMark;
            if (Quest_Build_Built[i])
            {
                Quest_Build_In_Porgress[i] = false;
                Quest_Build_Available[i] = false;
                built += i >= FirstCampBuilding && i <= LastCampBuilding ? 1 : 0;
            }

            ShowLook(i);
        }

        if (ranger != null)
        {
            ranger.HowManyBuilt = built;
        }

        HideBuildParts();
        BuildScrollObj?.SetActive(false);
        QuestScrollPanelObj?.SetActive(false);
        QuestOpening = false;
        QuestClosing = false;
        AnimalQuestShowing = false;
        QuestScrollOpening = false;
        QuestScrollClosing = false;
        QuestActive = false;
        QuestNoneActive = true;
        QuesBuildAboutToShow = false;
        Quest_Time_Wait = 0;
        FacebookBonusObj?.SetActive(false);
        QuestBuidBegin = true;
    }

    private void ShowLook(int i)
    {
        var built = Quest_Build_Built[i];
        BuildItemOn[i]?.SetActive(built);
        BuildItemOff[i]?.SetActive(!built && BuildItemIsOff[i]);
        BuildIPickAxeObj[i]?.SetActive(!built && Quest_Build_Available[i]);
        if (built)
        {
            BuildChainObj[i]?.SetActive(false);
        }
    }
}
