using System.Globalization;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// The hunt's goals on a parchment scroll: kill a number of one animal kind for XP, then find one of the
/// quest scrolls laid out in the camps, which starts the next kill quest. Camp building (the build sites
/// and their real-time builds) and the sharing bonus live in the other parts of this class.
/// </summary>
public sealed partial class Quest : Component
{
    /// <summary>Quest animal numbers run 1 to 35; the array leaves room.</summary>
    public const int QuestAnimalSlots = 40;

    public const int FirstQuestAnimal = 1;
    public const int QuestAnimalEnd = 36;
    public const int MaxKills = 5;
    public const int FindReward = 2;

    /// <summary>The scroll's local height rolled up and shown; it moves 0.01 a frame between them.</summary>
    public const float ScrollDownY = -0.225f;
    public const float ScrollUpY = -0.115f;
    public const float ScrollStep = 0.01f;

    /// <summary>An open quest scroll rolls itself up after this long, so it never hides the hunt for good.</summary>
    public const float ScrollShowSeconds = 8f;

    public bool[] AnimalQuestOn = new bool[QuestAnimalSlots];
    public string[] Animal_Quest_Name_Str = new string[QuestAnimalSlots];
    public int[] AnimalQuestAwardMin = new int[MaxKills + 1];
    public int[] AnimalQuestAwardMAx = new int[MaxKills + 1];

    /// <summary>The current target kind, 1 to 35; the big map's marker stands on it. 0 before any quest.</summary>
    public int AnimalQuestNo;
    public int AnimalQuestKillNo;
    public int AnimalQuestCurrentKillNo;
    public int AnimalQuestAwardAmount;
    public bool AnimalQuestDone;

    /// <summary>Quest number of the last creature killed; <see cref="QuestCheck"/> weighs it.</summary>
    public int AnimalKilledNo;

    public UiLabel? AnimalQuestTitleLabel;
    public UiLabel? AnimalNameLabel;
    public UiLabel? AnimalQuestRewardLabel;

    public bool GameOver;
    public bool GamePaused;
    public bool QuestOpening;
    public bool QuestClosing;
    public bool AnimalQuestShowing;

    /// <summary>The quest scroll panel; its height is <see cref="ScrollQuestY"/>.</summary>
    public GameObject? QuestScrollPanelObj;
    public UiElement? QuestScrollPanel;
    public float ScrollQuestY = ScrollDownY;
    public float ScrollPanelShownY = 130f;
    public float ScrollPanelPixelsPerUnit = 3000f;
    public float ShowingSeconds;

    public AudioSource? FanfareSound;
    public AudioSource? ScrollSound;

    public MainLoop? OurMainLoop;

    public int NewQuestCount;
    public int QuestCheckCount;

    private GameRandom? _random;

    private int Language => World.Prefs.GetInt(SaveKeys.LanguageNo);

    // The quest draws from a generator of its own, seeded from the world's, so a quest never shifts where
    // the pick-ups and creatures of the same seed fall.
    private GameRandom QuestRandom => _random ??= new GameRandom(World.Random.Seed);

    /// <summary>A new kill quest: a target kind, a number of kills and a reward, shown on the scroll.</summary>
    public void NewQuest()
    {
        NewQuestCount++;

        // 1: not done yet.
        AnimalQuestDone = false;

        // 2: the creature to hunt.
        AnimalQuestNo = DrawQuestAnimal(QuestRandom);

        // 3: how many kills, and the award.
        var random = QuestRandom;
        AnimalQuestKillNo = random.Range(1, MaxKills + 1);
        AnimalQuestCurrentKillNo = 0;
        AnimalQuestAwardAmount = DrawAward(random, AnimalQuestKillNo);

        // 4: the scroll's labels.
        SetLabel(AnimalQuestRewardLabel, AnimalQuestAwardAmount.ToString(CultureInfo.InvariantCulture) + " XP");
        SetLabel(AnimalNameLabel, "0/" + AnimalQuestKillNo.ToString(CultureInfo.InvariantCulture) + " " + AnimalName(AnimalQuestNo));

        // 5: the title in the hunt's language.
        var title = QuestTitles.KillTitle(Language);
        if (title != null)
        {
            SetLabel(AnimalQuestTitleLabel, title);
        }

        // 6: the scroll opens.
        Restart();
        QuestOpen();
    }

    /// <summary>
    /// The target is drawn among the enabled kinds whenever one is, so every quest can be finished; with none
    /// enabled any number from 1 to 35 stands, as the last of the draws would.
    /// </summary>
    public int DrawQuestAnimal(GameRandom random)
    {
        var enabled = 0;
        for (var n = FirstQuestAnimal; n < QuestAnimalEnd && n < AnimalQuestOn.Length; n++)
        {
            enabled += AnimalQuestOn[n] ? 1 : 0;
        }

        if (enabled == 0)
        {
            return random.Range(FirstQuestAnimal, QuestAnimalEnd);
        }

        var pick = random.Range(0, enabled);
        for (var n = FirstQuestAnimal; n < QuestAnimalEnd && n < AnimalQuestOn.Length; n++)
        {
            if (AnimalQuestOn[n] && pick-- == 0)
            {
                return n;
            }
        }

        return FirstQuestAnimal;
    }

    private int DrawAward(GameRandom random, int kills)
    {
        var min = kills < AnimalQuestAwardMin.Length ? AnimalQuestAwardMin[kills] : 0;
        var max = kills < AnimalQuestAwardMAx.Length ? AnimalQuestAwardMAx[kills] : 0;
        return max > min ? random.Range(min, max) : min;
    }

    /// <summary>A creature has died; counts it if it is of the target kind and the kill quest still runs.</summary>
    public void QuestCheck()
    {
        QuestCheckCount++;

        // 1: only a kill of the quest's creature counts.
        if (AnimalKilledNo <= 0 || AnimalKilledNo != AnimalQuestNo || AnimalQuestDone)
        {
            return;
        }

        // 2: one more kill.
        AnimalQuestCurrentKillNo++;

        // 3: all the kills: the quest is done.
        if (AnimalQuestCurrentKillNo >= AnimalQuestKillNo)
        {
            AnimalQuestDone = true;
            var language = Language;
            var title = QuestTitles.FindTitle(language);
            var name = QuestTitles.FindName(language);
            if (title != null && name != null)
            {
                SetLabel(AnimalQuestTitleLabel, title);
                SetLabel(AnimalNameLabel, name);
            }

            var director = OurMainLoop;
            if (director != null)
            {
                director.AwardCalc += AnimalQuestAwardAmount;
                director.ShotSomething();
            }

            AnimalQuestAwardAmount = FindReward;
            SetLabel(AnimalQuestRewardLabel, FindReward.ToString(CultureInfo.InvariantCulture) + " XP");
            director?.OurAIHumanCharController?.QuestNewScrolls();
        }
        else
        {
            // 4: the kill count shown.
            SetLabel(AnimalNameLabel, AnimalQuestCurrentKillNo.ToString(CultureInfo.InvariantCulture) + "/" + AnimalQuestKillNo.ToString(CultureInfo.InvariantCulture) + " " + AnimalName(AnimalQuestNo));
        }

        // 5: the scroll shows it, with a fanfare if open.
        if (AnimalQuestShowing)
        {
            FanfareSound?.Play();
            ShowingSeconds = 0f;
        }
        else
        {
            QuestOpen();
        }
    }

    public string AnimalName(int questAnimal) =>
        (uint)questAnimal < (uint)Animal_Quest_Name_Str.Length && Animal_Quest_Name_Str[questAnimal] is { Length: > 0 } name ? name : "?";

    /// <summary>Unrolls the quest scroll; the build scroll's parts give way to it.</summary>
    public void QuestOpen()
    {
        if (QuestOpening || AnimalQuestShowing)
        {
            return;
        }

        HideBuildParts();
        BuildScrollObj?.SetActive(false);
        QuestScrollOpening = false;
        QuestScrollClosing = false;
        QuestClosing = false;
        QuestOpening = true;
        ScrollQuestY = ScrollDownY;
        ShowingSeconds = 0f;
        QuestScrollPanelObj?.SetActive(true);
        PlaceQuestPanel();
        FanfareSound?.Play();
    }

    /// <summary>Rolls the quest scroll up; a build scroll waiting for it opens when it has gone.</summary>
    public void QuestClose()
    {
        if (!AnimalQuestShowing && !QuestOpening)
        {
            return;
        }

        QuestOpening = false;
        AnimalQuestShowing = false;
        QuestClosing = true;
        ScrollSound?.Play();
    }

    /// <summary>The quest scroll's own rise and fall, a frame at a time.</summary>
    private void StepQuestScroll()
    {
        if (QuestOpening)
        {
            ScrollQuestY = MathF.Min(ScrollUpY, ScrollQuestY + ScrollStep);
            if (ScrollQuestY >= ScrollUpY - 0.0001f)
            {
                QuestOpening = false;
                AnimalQuestShowing = true;
                ShowingSeconds = 0f;
            }

            PlaceQuestPanel();
        }
        else if (QuestClosing)
        {
            ScrollQuestY = MathF.Max(ScrollDownY, ScrollQuestY - ScrollStep);
            if (ScrollQuestY <= ScrollDownY + 0.0001f)
            {
                QuestClosing = false;
                QuestScrollPanelObj?.SetActive(false);
                if (QuesBuildAboutToShow)
                {
                    QuesBuildAboutToShow = false;
                    QuestBuildOpen();
                }
            }

            PlaceQuestPanel();
        }
        else if (AnimalQuestShowing && !GamePaused)
        {
            ShowingSeconds += World.Time.DeltaTime;
            if (ShowingSeconds >= ScrollShowSeconds)
            {
                QuestClose();
            }
        }
    }

    private void PlaceQuestPanel()
    {
        if (QuestScrollPanel != null)
        {
            QuestScrollPanel.Offset = QuestScrollPanel.Offset with { Y = ScrollPanelShownY + (ScrollQuestY - ScrollUpY) * ScrollPanelPixelsPerUnit };
        }
    }

    private static void SetLabel(UiLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
