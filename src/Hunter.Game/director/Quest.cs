using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Kill quests and camp building. The director drives it at hunt start and on return to the menu.</summary>
public sealed class Quest : Component
{
    /// <summary>Quest animal numbers run 1 to 35; the array leaves room.</summary>
    public const int QuestAnimalSlots = 40;

    public bool[] AnimalQuestOn = new bool[QuestAnimalSlots];
    public bool GameOver;
    public bool GamePaused;
    public bool BuildIBaughtPickAxe;
    public bool QuestBuidBegin;
    public bool AnimalQuestShowing;
    public bool QuestOpening;

    /// <summary>The marker on the big map of the current quest animal, 1 to 35.</summary>
    public int AnimalQuestNo;
    public int NewQuestCount;

    /// <summary>Quest number of the last creature killed; <see cref="QuestCheck"/> weighs it.</summary>
    public int AnimalKilledNo;
    public int QuestCheckCount;

    public void NewQuest()
    {
        NewQuestCount++;
        QuestBuidBegin = true;
    }

    /// <summary>A creature has died; the quest work decides whether it was the target.</summary>
    public void QuestCheck() => QuestCheckCount++;

    public void QuestClose() => AnimalQuestShowing = false;

    public void QuestOpen() => AnimalQuestShowing = true;
}
