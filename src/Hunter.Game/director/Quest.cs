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
    public int NewQuestCount;

    public void NewQuest()
    {
        NewQuestCount++;
        QuestBuidBegin = true;
    }

    public void QuestClose() => AnimalQuestShowing = false;

    public void QuestOpen() => AnimalQuestShowing = true;
}
