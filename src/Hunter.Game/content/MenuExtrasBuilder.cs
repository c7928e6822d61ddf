/*
 * Adds two late pieces to a menu that is already built, finding their parents by object name
 * instead of being handed them. Build looks up the canvas and social panel first, then makes the
 * scratch card, and then the privacy buttons if the options page and an ads manager exist. It
 * therefore has to run after the screen and options builders, as MenuScene.Build does. Objects
 * made here are stored on ScratchCardMenu and OurAdsManager, whose click methods are bound to the
 * buttons.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The menu's scratch card (its button beside Links, its dialog on the menu's canvas) and the options
/// page's privacy buttons.
/// </summary>
public static class MenuExtrasBuilder
{
    public const string ScratchCardButtonName = "ScratchCardButton";
    public const string ScratchCardViewName = "ScratchCardView";
    public const string ScratchCoverName = "ScratchCover";
    public const string PrivacySettingsButtonName = "PrivacySettingsButton";
    public const string PrivacyMoreInfoButtonName = "PrivacyMoreInfoButton";

    /// <summary>The cover's pixels: few and large, so each one rubbed away shows.</summary>
    public const int CoverWidth = 24;
    /// <summary>
    /// 480 / 16 and 720 / 24 both give 30, so each pixel shows as a square of 30 units. Change the
    /// two counts and CoverSize together to keep that.
    /// </summary>
    public const int CoverHeight = 16;

    /// <summary>
    /// Used for both the prize and the cover, so the cover hides the prize exactly to its edges.
    /// </summary>
    public static readonly Vector2 CoverSize = new(720, 480);

    private static readonly Color4 Field = new(0.12f, 0.3f, 0.16f);
    private static readonly Color4 Gold = new(0.98f, 0.8f, 0.25f);
    private static readonly Color4 Wood = new(0.55f, 0.38f, 0.18f);
    private static readonly Color4 Parchment = new(0.93f, 0.86f, 0.68f);

    /// <summary>
    /// The lookups go by name, so renaming MenuUI, SocialPanel or a step of the options path makes
    /// a piece disappear without an error.
    /// </summary>
    public static void Build(SceneBuilder scene, MenuMainLoop menu, GameObject view)
    {
        var ui = view.FindChild("MenuUI");
        var social = ui?.FindChild("SocialPanel");
        if (ui == null || social == null)
        {
            // Without the canvas or the social panel nothing is built, the privacy buttons
            // included; a missing options page leaves out only those buttons.
            return;
        }

        BuildScratchCard(scene, menu, ui, social);
        var page = ui.FindChild(OptionsMenu.PanelName)?.FindChild("OptionsSheet")?.FindChild("OptionsMainPage");
        if (page != null && menu.OurAdsManager != null)
        {
            BuildPrivacyButtons(scene, page, menu);
        }
    }

    private static void BuildScratchCard(SceneBuilder scene, MenuMainLoop menu, GameObject ui, GameObject social)
    {
        // The component goes on the menu's own object, not on the dialog, because the dialog
        // starts inactive and the button must reach the component while it is still closed.
        var card = menu.GameObject.AddComponent<ScratchCardMenu>();
        MenuScreenBuilder.TextButton(scene, social, ScratchCardButtonName, UiAnchor.TopRight, new Vector2(-660, 80), new Vector2(300, 96), CardAndPrivacyLabels.ScratchCard, card.ScratchCardClicked, fontSize: 40f);

        var dialog = MenuScreenBuilder.Dialog(scene, ui, ScratchCardViewName, new Vector2(1000, 860), out var face);
        var title = UiKit.Label(scene, face, "ScratchCardTitle", UiAnchor.Top, new Vector2(0, 60), new Vector2(900, 80), 56f, MenuScreenBuilder.Ink);
        title.LocalizeToFit(CardAndPrivacyLabels.ScratchCard, TextScope.Menu);

        // Under the cover: a gold star and a wish.
        var prize = UiKit.Image(scene, face, "ScratchPrize", UiAnchor.Center, new Vector2(0, -10), CoverSize, Field, roundness: 0.04f);
        prize.RaycastTarget = false;
        UiKit.Image(scene, prize.GameObject, "ScratchPrizeStar", UiAnchor.Center, new Vector2(0, -50), new Vector2(260, 260), Gold, "star").RaycastTarget = false;
        var wish = UiKit.Label(scene, prize.GameObject, "ScratchPrizeText", UiAnchor.Center, new Vector2(0, 150), new Vector2(660, 90), 60f, Gold);
        wish.LocalizeToFit(CardAndPrivacyLabels.ScratchPrize, TextScope.Menu);

        // Made after the prize at the same offset and size, so it lies exactly over it.
        var cover = UiKit.Image(scene, face, ScratchCoverName, UiAnchor.Center, new Vector2(0, -10), CoverSize, Color4.White);
        cover.RaycastTarget = false;
        cover.Picture = new PixelTexture(CoverWidth, CoverHeight, ScratchCardMenu.Silver);
        var scratch = cover.GameObject.AddComponent<ScracthPicture>();
        // Takes the picture made just above, so cover.Picture has to be assigned first.
        scratch.deform = cover.Picture;
        scratch.Shown = cover;
        scratch.NeedsPress = true;
        scratch.OurScratchTouch = cover.GameObject.AddComponent<ScratchTouch>();

        var hint = UiKit.Label(scene, face, "ScratchHint", UiAnchor.Bottom, new Vector2(0, -165), new Vector2(900, 60), 36f, MenuScreenBuilder.Ink);
        hint.LocalizeToFit(CardAndPrivacyLabels.ScratchHint, TextScope.Menu);
        MenuScreenBuilder.TextButton(scene, face, "ScratchCardCloseButton", UiAnchor.Bottom, new Vector2(0, -75), new Vector2(300, 100), MenuLabels.Close, card.ScratchCardCloseClicked, MenuScreenBuilder.AgreeColour);

        // The dialog is switched off only after its content is in place, then handed to the card
        // component, which needs the root to show it, and the cover and scratch component to work
        // with.
        dialog.SetActive(false);
        card.CardViewObj = dialog;
        card.CoverObj = cover.GameObject;
        card.OurScracthPicture = scratch;
    }

    /// <summary>
    /// Both buttons get the same place and size, so just one may be active at a time.
    /// </summary>
    private static void BuildPrivacyButtons(SceneBuilder scene, GameObject page, MenuMainLoop menu)
    {
        // Build has already checked that the ads manager is not null.
        var ads = menu.OurAdsManager!;
        var at = new Vector2(-620, 400);
        var size = new Vector2(320, 90);
        ads.PrivacyButtonSettingsObj = PrivacyButton(scene, page, PrivacySettingsButtonName, at, size, CardAndPrivacyLabels.PrivacySettings, ads.PrivacySettingsClicked);
        ads.PrivacyButtonMoreInfobj = PrivacyButton(scene, page, PrivacyMoreInfoButtonName, at, size, CardAndPrivacyLabels.MoreInformation, ads.PrivacyMoreInfoClicked);
        // A saved consent of 0 shows More Information and any other value shows Privacy Settings.
        // The choice is made once, while building; a later change of consent has to switch the two
        // objects itself, which is why the manager keeps both.
        var saved = scene.World.Prefs.GetInt(SaveKeys.GameAdsConsent);
        ads.PrivacyButtonSettingsObj.SetActive(saved != 0);
        ads.PrivacyButtonMoreInfobj.SetActive(saved == 0);
    }

    /// <summary>
    /// Returns the object, not the button, since the caller only needs to store it and switch it on
    /// or off.
    /// </summary>
    private static GameObject PrivacyButton(SceneBuilder scene, GameObject page, string name, Vector2 at, Vector2 size, string labelKey, System.Action onClick)
    {
        var button = UiKit.Button(scene, page, name, UiAnchor.Center, at, size, Wood, roundness: 0.3f);
        button.OnClick = onClick;
        var label = UiKit.Label(scene, button.GameObject, name + "Label", UiAnchor.Center, Vector2.Zero, size, 34f, Parchment);
        label.LocalizeToFit(labelKey, TextScope.Menu);
        return button.GameObject;
    }
}
