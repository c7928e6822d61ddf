namespace Hunter.Game.Director;

/// <summary>
/// The quest and build scrolls' other texts, English only, by key, so the language service can take them
/// over in one place.
/// </summary>
public static class QuestLabels
{
    public const string BuildNow = "BuildNow";
    public const string Building = "Building";
    public const string BuildTime = "BuildTime";
    public const string Price = "Price";
    public const string NeedPickAxe = "NeedPickAxe";
    public const string PickAxeInShop = "PickAxeInShop";
    public const string Reward = "Reward";
    public const string TapToClose = "TapToClose";
    public const string ShareTitle = "ShareTitle";
    public const string ShareYes = "ShareYes";
    public const string ShareNo = "ShareNo";
    public const string ShareWait = "ShareWait";

    private static readonly Dictionary<string, string> English = new()
    {
        [BuildNow] = "Build now",
        [Building] = "Building...",
        [BuildTime] = "Build time",
        [Price] = "Price",
        [NeedPickAxe] = "You need the pick-axe to build here.",
        [PickAxeInShop] = "Buy it in the shop.",
        [Reward] = "Reward",
        [TapToClose] = "Click to roll up",
        [ShareTitle] = "Share your hunt for bonus XP?",
        [ShareYes] = "Share",
        [ShareNo] = "No thanks",
        [ShareWait] = "Sharing...",
    };

    public static string Text(string key) => English.TryGetValue(key, out var text) ? text : key;
}
