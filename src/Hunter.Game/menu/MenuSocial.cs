using Hunter.Game.Services;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// The menu's share pop-up with the message of the day in the player's language, and the buttons that
/// open the maker's pages in the browser. The menu owns one and its buttons forward here.
/// </summary>
public sealed class MenuSocial
{
    private readonly MenuMainLoop _menu;

    public MenuSocial(MenuMainLoop menu) => _menu = menu;

    /// <summary>Where each link button goes; configuration.</summary>
    public LinkTable Links = new();

    /// <summary>The dialog holding the link buttons.</summary>
    public GameObject? LinksViewObj;

    /// <summary>The line in the links dialog that says a link was refused; up until the dialog closes or a link opens.</summary>
    public GameObject? LinkRefusedObj;

    /// <summary>The share button: the pop-up with the current message, once.</summary>
    public void TweetIconClicked()
    {
        if (_menu.TweetMessagObj is { ActiveSelf: true })
        {
            return;
        }

        _menu.OurMainLoop?.GetMenuTweet();
        if (_menu.TweetMessageLabel != null && _menu.OurMainLoop != null)
        {
            _menu.TweetMessageLabel.Text = _menu.OurMainLoop.TweetMessageString;
        }

        _menu.TweetMessagObj?.SetActive(true);
    }

    /// <summary>The pop-up's share: it closes; the post itself is the social service's.</summary>
    public void TweetYesClicked()
    {
        _menu.TweetMessagObj?.SetActive(false);
        _menu.OurMainLoop?.MenuTweetMessage();
    }

    public void TweetNoClicked() => _menu.TweetMessagObj?.SetActive(false);

    public void FBIconClicked() => _menu.OurMainLoop?.MenuFBMessage();

    /// <summary>The menu's share button.</summary>
    public void ShareClicked() => TweetIconClicked();

    public void ShareCloseClicked() => TweetNoClicked();

    public void LinksClicked() => LinksViewObj?.SetActive(true);

    public void LinksCloseClicked()
    {
        LinkRefusedObj?.SetActive(false);
        LinksViewObj?.SetActive(false);
    }

    public void TShirtsClicked() => OpenLink(LinkId.TShirts);

    public void GamesListClicked() => OpenLink(LinkId.GamesList);

    public void SocialFacebookClicked() => OpenLink(LinkId.SocialFacebook);

    public void SocialTwitterClicked() => OpenLink(LinkId.SocialTwitter);

    public void SocialInstagramClicked() => OpenLink(LinkId.SocialInstagram);

    public void SocialYoutubeClicked() => OpenLink(LinkId.SocialYoutube);

    /// <summary>The privacy policy of the edition being played.</summary>
    public void PrivacyClicked() => Opened(LinkTable.Open(Links.PrivacyOf(_menu.RunningEdition), nameof(LinkId.Privacy), _menu.World.UrlOpener, _menu.World.Log));

    public void TermsClicked() => OpenLink(LinkId.Terms);

    public void Game1() => OpenLink(LinkId.Game1);

    public void Game3() => OpenLink(LinkId.Game3);

    public void Game4() => OpenLink(LinkId.Game4);

    public void Game5() => OpenLink(LinkId.Game5);

    public void Game7() => OpenLink(LinkId.Game7);

    public void Game8() => OpenLink(LinkId.Game8);

    public void Game10() => OpenLink(LinkId.Game10);

    /// <summary>The button of one link, by its name; false for a name no button has.</summary>
    public bool ClickLink(string name)
    {
        if (string.IsNullOrEmpty(name) || !char.IsLetter(name[0]) || !Enum.TryParse<LinkId>(name, ignoreCase: true, out var link) || !Enum.IsDefined(link))
        {
            return false;
        }

        if (link == LinkId.Privacy)
        {
            PrivacyClicked();
        }
        else
        {
            OpenLink(link);
        }

        return true;
    }

    private void OpenLink(LinkId link) => Opened(LinkTable.Open(Links.AddressOf(link), link.ToString(), _menu.World.UrlOpener, _menu.World.Log));

    private void Opened(bool opened) => LinkRefusedObj?.SetActive(!opened);
}
