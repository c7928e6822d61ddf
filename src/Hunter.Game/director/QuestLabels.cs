namespace Hunter.Game.Director;

/// <summary>
/// The text keys of the quest and build scrolls' other texts (the texts are in <c>world/QuestAndMapTexts</c>).
/// </summary>
public static class QuestLabels
{
    public const string BuildNow = "QuestBuildNow";
    public const string Building = "QuestBuilding";
    public const string BuildTime = "QuestBuildTime";
    public const string Price = "QuestPrice";
    public const string NeedPickAxe = "QuestNeedPickAxe";
    public const string PickAxeInShop = "QuestPickAxeInShop";
    public const string Reward = "QuestReward";
    public const string TapToClose = "QuestTapToClose";
    public const string ShareTitle = "QuestShareTitle";
    public const string ShareYes = "QuestShareYes";
    public const string ShareNo = "QuestShareNo";
    public const string ShareWait = "QuestShareWait";

    /// <summary>The text of a key in a language (0 English).</summary>
    public static string Text(string key, int languageNo) => Hunter.Game.Menu.Localization.Text(key, languageNo);
}
