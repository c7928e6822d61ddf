namespace Hunter.Game.Menu;

/// <summary>
/// Every text the menu, the shop and the privacy prompt put on screen, by key. The screens ask here and
/// nowhere else, so a translation is one more column of this table rather than a hunt through builders.
/// </summary>
public static class MenuLabels
{
    public const string Title = "Title";
    public const string Play = "Play";
    public const string Shop = "Shop";
    public const string Options = "Options";
    public const string Quit = "Quit";
    public const string Share = "Share";
    public const string Close = "Close";
    public const string QuitQuestion = "QuitQuestion";
    public const string Yes = "Yes";
    public const string No = "No";
    public const string PrivacyTitle = "PrivacyTitle";
    public const string PrivacyText = "PrivacyText";
    public const string PrivacyAgree = "PrivacyAgree";
    public const string PrivacyRefuse = "PrivacyRefuse";
    public const string ShopTitle = "ShopTitle";
    public const string Back = "Back";
    public const string NextPage = "NextPage";
    public const string PreviousPage = "PreviousPage";
    public const string Owned = "Owned";
    public const string BuyQuestion = "BuyQuestion";
    public const string Buy = "Buy";
    public const string Cancel = "Cancel";
    public const string Unlimited = "Unlimited";
    public const string OfferText = "OfferText";
    public const string OfferButton = "OfferButton";
    public const string OfferNextHunt = "OfferNextHunt";
    public const string OfferWatchToEnd = "OfferWatchToEnd";
    public const string SponsorThanks = "SponsorThanks";
    public const string TryMe = "TryMe";
    public const string Creature = "Creature";
    public const string Vehicle = "Vehicle";
    public const string Equipment = "Equipment";

    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        [Title] = "Hunter",
        [Play] = "Play",
        [Shop] = "Shop",
        [Options] = "Options",
        [Quit] = "Quit",
        [Share] = "Share",
        [Close] = "Close",
        [QuitQuestion] = "Quit the game?",
        [Yes] = "Yes",
        [No] = "No",
        [PrivacyTitle] = "Your privacy",
        [PrivacyText] = "Sponsors keep this game free. May they show you offers chosen for you, using what they know of you? Either answer keeps every part of the game open to you.",
        [PrivacyAgree] = "Agree",
        [PrivacyRefuse] = "No, thanks",
        [ShopTitle] = "Upgrades",
        [Back] = "Back",
        [NextPage] = "Next",
        [PreviousPage] = "Previous",
        [Owned] = "Owned",
        [BuyQuestion] = "Buy this for",
        [Buy] = "Buy",
        [Cancel] = "Cancel",
        [Unlimited] = "UNLIMITED",
        [OfferText] = "Watch a sponsor's message and take this along on your next hunt:",
        [OfferButton] = "Watch",
        [OfferNextHunt] = "Yours for the next hunt!",
        [OfferWatchToEnd] = "Watch to the end to take it on your next hunt",
        [SponsorThanks] = "A word from our sponsors, who keep the game free",
        [TryMe] = "More hunts from us",
        [Creature] = "Creature",
        [Vehicle] = "Vehicle",
        [Equipment] = "Equipment",
    };

    /// <summary>The text of a label key; an unknown key shows itself, so a missing entry is visible, not blank.</summary>
    public static string Text(string key) => English.TryGetValue(key, out var text) ? text : key;
}
