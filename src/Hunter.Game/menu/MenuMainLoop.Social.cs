/*
 * Forwards the share and link buttons to the one MenuSocial that the menu's constructor creates,
 * keeping no state of its own; the menu's Play, Options and Escape handling also use the links
 * view through these names.
 */
using Hunter.Game.Services;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>The share and link buttons as the menu's scene builder knows them; the work is <see cref="MenuSocial"/>.</summary>
public sealed partial class MenuMainLoop
{
    /// <summary>The share pop-up and the link buttons.</summary>
    public MenuSocial Social { get; }

    public LinkTable Links { get => Social.Links; set => Social.Links = value; }

    /// <summary>
    /// PlayClicked and MoreClicked switch this off directly, without LinksCloseClicked; only Escape
    /// goes through that method.
    /// </summary>
    public GameObject? LinksViewObj { get => Social.LinksViewObj; set => Social.LinksViewObj = value; }

    public GameObject? LinkRefusedObj { get => Social.LinkRefusedObj; set => Social.LinkRefusedObj = value; }

    public void TweetIconClicked() => Social.TweetIconClicked();

    public void TweetYesClicked() => Social.TweetYesClicked();

    /// <summary>
    /// Escape does not come through here: it hides TweetMessagObj itself, so work added to this
    /// button's handler would not run on that path.
    /// </summary>
    public void TweetNoClicked() => Social.TweetNoClicked();

    public void FBIconClicked() => Social.FBIconClicked();

    public void ShareClicked() => Social.ShareClicked();

    public void ShareCloseClicked() => Social.ShareCloseClicked();

    public void LinksClicked() => Social.LinksClicked();

    /// <summary>
    /// Escape calls this when the links view is active and the tweet message, which is tested
    /// earlier, is not.
    /// </summary>
    public void LinksCloseClicked() => Social.LinksCloseClicked();

    public void TShirtsClicked() => Social.TShirtsClicked();

    public void GamesListClicked() => Social.GamesListClicked();

    public void SocialFacebookClicked() => Social.SocialFacebookClicked();

    public void SocialTwitterClicked() => Social.SocialTwitterClicked();

    public void SocialInstagramClicked() => Social.SocialInstagramClicked();

    public void SocialYoutubeClicked() => Social.SocialYoutubeClicked();

    public void PrivacyClicked() => Social.PrivacyClicked();

    public void TermsClicked() => Social.TermsClicked();

    public void Game1() => Social.Game1();

    public void Game3() => Social.Game3();

    public void Game4() => Social.Game4();

    public void Game5() => Social.Game5();

    public void Game7() => Social.Game7();

    public void Game8() => Social.Game8();

    public void Game10() => Social.Game10();

    /// <summary>
    /// Both the name and the result pass through unchanged.
    /// </summary>
    public bool ClickLink(string name) => Social.ClickLink(name);
}
