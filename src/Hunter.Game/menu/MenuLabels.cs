namespace Hunter.Game.Menu;

/// <summary>
/// The keys of every text the menu, the shop and the privacy prompt put on screen; the texts in the nine
/// languages are in <c>world/MenuTexts</c>, and the labels take them through <see cref="LocalizedLabel"/>.
/// </summary>
public static class MenuLabels
{
    public const string Title = "Title";
    public const string Play = "Play";
    public const string Shop = "Shop";
    public const string Options = "Options";
    public const string Quit = "Quit";
    public const string Share = "Share";
    public const string Links = "Links";
    public const string LinkRefused = "LinkRefused";
    public const string LinksTitle = "LinksTitle";
    public const string Merchandise = "Merchandise";
    public const string OurGames = "OurGames";
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string TermsOfService = "TermsOfService";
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

    /// <summary>The game's name, the same in every language.</summary>
    public const string GameName = "Hunter";

    /// <summary>The text of a label key in a language (the table in <c>world/MenuTexts</c>); an unknown key shows itself, so a missing entry is visible, not blank.</summary>
    public static string Text(string key, int languageNo = 0) => key == Title ? GameName : Localization.Text(key, languageNo);
}
