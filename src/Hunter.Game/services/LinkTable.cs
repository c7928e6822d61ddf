using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Services;

/// <summary>The menu's link buttons, one address each in <see cref="LinkTable"/>.</summary>
public enum LinkId
{
    TShirts,
    GamesList,
    SocialFacebook,
    SocialTwitter,
    SocialInstagram,
    SocialYoutube,
    Privacy,
    Terms,
    Game1,
    Game3,
    Game4,
    Game5,
    Game7,
    Game8,
    Game10,
}

/// <summary>
/// The addresses the link buttons open: configuration, replaced as a whole or one entry at a time. The
/// privacy policy has one address per edition. Only http and https addresses are ever opened; any other
/// entry is refused when its button is pressed, and the refusal is logged.
/// </summary>
public sealed class LinkTable
{
    private const string Home = "https://hunter.example";

    /// <summary>The maker's other titles, in the order of their buttons.</summary>
    public static readonly LinkId[] OtherTitles = { LinkId.Game1, LinkId.Game3, LinkId.Game4, LinkId.Game5, LinkId.Game7, LinkId.Game8, LinkId.Game10 };

    private readonly string[] _addresses = new string[Enum.GetValues<LinkId>().Length];
    private readonly string[] _privacy = new string[Editions.CommandLineNames.Length];
    private readonly string[] _titles = new string[OtherTitles.Length];

    public LinkTable()
    {
        Set(LinkId.TShirts, Home + "/shop");
        Set(LinkId.GamesList, Home + "/games");
        Set(LinkId.SocialFacebook, Home + "/social/facebook");
        Set(LinkId.SocialTwitter, Home + "/social/twitter");
        Set(LinkId.SocialInstagram, Home + "/social/instagram");
        Set(LinkId.SocialYoutube, Home + "/social/videos");
        Set(LinkId.Terms, Home + "/terms");
        string[] titles = { "Frost Trail", "Reef Watch", "Canyon Rider", "Night Camp", "River Guide", "Dune Scout", "Timber Ridge" };
        for (var i = 0; i < OtherTitles.Length; i++)
        {
            Set(OtherTitles[i], Home + "/games/" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            _titles[i] = titles[i];
        }

        for (var edition = 0; edition < _privacy.Length; edition++)
        {
            _privacy[edition] = Home + "/privacy/" + Editions.CommandLineNames[edition];
        }

        Set(LinkId.Privacy, _privacy[0]);
    }

    public string AddressOf(LinkId link) => _addresses[(int)link];

    /// <summary>The privacy policy of one edition.</summary>
    public string PrivacyOf(Edition edition) => _privacy[(int)edition];

    /// <summary>The name shown on the button of one of the other titles.</summary>
    public string TitleOf(int otherTitle) => _titles[otherTitle];

    public void Set(LinkId link, string? address) => _addresses[(int)link] = address ?? string.Empty;

    public void SetPrivacy(Edition edition, string? address) => _privacy[(int)edition] = address ?? string.Empty;

    public void SetTitle(int otherTitle, string? title) => _titles[otherTitle] = title ?? string.Empty;

    /// <summary>Opens the address through <paramref name="opener"/> when it is http or https; else logs the refusal. True when opened.</summary>
    public static bool Open(string address, string what, IUrlOpener opener, GameLog log)
    {
        if (!WebAddress.IsOpenable(address))
        {
            log.Warn($"The {what} link was not opened: only http and https addresses are.");
            return false;
        }

        if (!opener.Open(address))
        {
            log.Warn($"The {what} link could not be opened.");
            return false;
        }

        log.Info($"The {what} link went to the browser: {address}");
        return true;
    }
}
