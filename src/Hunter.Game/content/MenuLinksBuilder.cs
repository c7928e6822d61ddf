/*
 * Builds the Links button on the social panel and, on the menu's canvas, the dialog behind it.
 * Each button is bound directly to a click method of MenuMainLoop, so no link is opened here.
 * Translated captions go through MenuScreenBuilder.TextButton, fixed names through Named. The
 * dialog and its refusal text are left inactive and stored on the menu, which needs both
 * references to show them.
 */
using System.Numerics;
using Hunter.Game.Menu;
using Hunter.Game.Services;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The menu's Links button and its dialog: the maker's pages, the privacy policy, the terms and the other titles.</summary>
public static class MenuLinksBuilder
{
    /// <summary>
    /// The button and the dialog have different parents: social can be hidden as a panel without
    /// touching the dialog, which hangs from ui.
    /// </summary>
    public static void Build(SceneBuilder scene, MenuMainLoop menu, GameObject social, GameObject ui)
    {
        MenuScreenBuilder.TextButton(scene, social, "LinksButton", UiAnchor.TopRight, new Vector2(-380, 80), new Vector2(220, 96), MenuLabels.Links, menu.LinksClicked);

        var dialog = MenuScreenBuilder.Dialog(scene, ui, "LinksView", new Vector2(1240, 700), out var card);
        var title = UiKit.Label(scene, card, "LinksTitle", UiAnchor.Top, new Vector2(0, 70), new Vector2(1100, 80), 56f, MenuScreenBuilder.Ink);
        title.LocalizeToFit(MenuLabels.LinksTitle, TextScope.Menu);

        // Both rows of four use this size at steps of 290, which leaves 20 between buttons and
        // makes a row 3 * 290 + 270 = 1140 wide on a card of 1240.
        var size = new Vector2(270, 90);
        Named(scene, card, "LinkFacebookButton", new Vector2(-435, -150), size, "Facebook", menu.SocialFacebookClicked);
        Named(scene, card, "LinkTwitterButton", new Vector2(-145, -150), size, "Twitter", menu.SocialTwitterClicked);
        Named(scene, card, "LinkInstagramButton", new Vector2(145, -150), size, "Instagram", menu.SocialInstagramClicked);
        Named(scene, card, "LinkYoutubeButton", new Vector2(435, -150), size, "YouTube", menu.SocialYoutubeClicked);

        MenuScreenBuilder.TextButton(scene, card, "LinkTShirtsButton", UiAnchor.Center, new Vector2(-435, -40), size, MenuLabels.Merchandise, menu.TShirtsClicked, fontSize: 40f);
        MenuScreenBuilder.TextButton(scene, card, "LinkGamesListButton", UiAnchor.Center, new Vector2(-145, -40), size, MenuLabels.OurGames, menu.GamesListClicked, fontSize: 40f);
        MenuScreenBuilder.TextButton(scene, card, "LinkPrivacyButton", UiAnchor.Center, new Vector2(145, -40), size, MenuLabels.PrivacyPolicy, menu.PrivacyClicked, fontSize: 40f);
        MenuScreenBuilder.TextButton(scene, card, "LinkTermsButton", UiAnchor.Center, new Vector2(435, -40), size, MenuLabels.TermsOfService, menu.TermsClicked, fontSize: 40f);

        // The position in this array, not the number in the method's name, picks the title: index
        // 1 is Game3 and must match OtherTitles[1] and TitleOf(1). Keep all three in the same
        // order; OtherTitles needs an entry for each index used here.
        System.Action[] games = { menu.Game1, menu.Game3, menu.Game4, menu.Game5, menu.Game7, menu.Game8, menu.Game10 };
        var titleSize = new Vector2(160, 80);
        for (var i = 0; i < games.Length; i++)
        {
            // Centres the row for any count. With seven games x runs from (0 - 3) * 170 = -510
            // through 0 to 510, and the 160 wide buttons keep gaps of 10.
            var x = (i - (games.Length - 1) * 0.5f) * 170f;
            Named(scene, card, "Link" + LinkTable.OtherTitles[i] + "Button", new Vector2(x, 80), titleSize, menu.Links.TitleOf(i), games[i], 26f, MenuScreenBuilder.Wood);
        }

        var refused = UiKit.Label(scene, card, "LinkRefusedText", UiAnchor.Center, new Vector2(0, 170), new Vector2(1100, 60), 36f, new Color4(0.6f, 0.12f, 0.05f));
        refused.LocalizeToFit(MenuLabels.LinkRefused, TextScope.Menu);
        // Starts hidden, so opening the dialog does not show a refusal before one has happened.
        refused.GameObject.SetActive(false);
        menu.LinkRefusedObj = refused.GameObject;

        MenuScreenBuilder.TextButton(scene, card, "LinksCloseButton", UiAnchor.Bottom, new Vector2(0, -80), new Vector2(300, 100), MenuLabels.Close, menu.LinksCloseClicked, MenuScreenBuilder.AgreeColour);
        dialog.SetActive(false);
        menu.LinksViewObj = dialog;
    }

    // Names of sites and titles read the same in every language.
    private static void Named(SceneBuilder scene, GameObject parent, string name, Vector2 offset, Vector2 size, string text, System.Action onClick, float fontSize = 40f, Color4? colour = null)
    {
        // A null colour stands for the usual button colour, since a static readonly field cannot
        // be a parameter's default value.
        var button = UiKit.Button(scene, parent, name, UiAnchor.Center, offset, size, colour ?? MenuScreenBuilder.ButtonColour, roundness: 0.3f);
        button.OnClick = onClick;
        var label = UiKit.Label(scene, button.GameObject, name + "Label", UiAnchor.Center, Vector2.Zero, size, fontSize, MenuScreenBuilder.ButtonText);
        label.Text = text;
    }
}
