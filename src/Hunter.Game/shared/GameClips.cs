namespace Hunter.Game;

/// <summary>
/// Clip names that more than one subsystem plays or builds: the interface's scrolls and overlays, the
/// chest and the camp gates. A body's own motion clips stay with its rig (<c>ClipNames</c>, <c>RangerClips</c>).
/// Two scrolls, two names: the quest scroll's clips are not the menu scroll's.
/// </summary>
public static class GameClips
{
    public const string QuestScrollOpen = "ScrollQuestOpen";
    public const string QuestScrollClose = "ScrollQuestClose";
    public const string MenuScrollOpen = "ScrollOpen";
    public const string MenuScrollClose = "ScrollClose";
    public const string MenuGunReload = "GunReload";
    public const string AwardTween = "SungaAwardTween";
    public const string AwayTween = "SungaAwayTween";
    public const string BloodSlash = "BloodSlash";
    public const string BloodSplash = "BloodSplash";
    public const string TreasureChestClosed = "TreasureChestClosed";
    public const string TreasureChestOpen = "TreasureChestOpen";
    public const string GateOpen = "GateOpen";
    public const string GateClose = "GateClose";
}
