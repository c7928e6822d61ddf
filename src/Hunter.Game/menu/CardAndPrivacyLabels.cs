namespace Hunter.Game.Menu;

/// <summary>Keys of the scratch card's and the privacy buttons' texts; the nine languages are in <c>world/CardAndPrivacyTexts</c>.</summary>
public static class CardAndPrivacyLabels
{
    public const string ScratchCard = "ScratchCard";
    public const string ScratchHint = "ScratchHint";
    public const string ScratchPrize = "ScratchPrize";
    public const string PrivacySettings = "PrivacySettings";
    public const string MoreInformation = "MoreInformation";
}
