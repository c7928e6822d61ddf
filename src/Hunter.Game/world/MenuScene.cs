/*
 * Builds the menu scene in one pass: the main loop object first, then everything it refers to.
 * Camera and interface both hang under MenuView, so the menu holds a single object that covers the
 * two, while the main loop, the ads manager, the control chooser and the fade are created without
 * a parent and do not depend on that view being active. Build hands the menu its references as it
 * goes, and the Play button calls straight back into the same menu component.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Services;
using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>The menu's scene: the menu director, its camera and a minimal interface with the Play button.</summary>
public static class MenuScene
{
    public const string Name = "MenuScene";

    private static readonly Color4 ButtonColor = new(0.55f, 0.38f, 0.18f);
    private static readonly Color4 TitleColor = new(0.98f, 0.92f, 0.75f);

    public static void Build(SceneBuilder scene)
    {
        var menuObj = scene.CreateObject("MenuMainLoop");
        menuObj.Tag = Tags.MenuMainLoop;
        var menu = menuObj.AddComponent<MenuMainLoop>();
        menu.ShopSQSungaFreeCost = Catalogue.Prices();
        menu.ShopKorvath = Catalogue.ShopKorvath();
        menu.ShopBrimlow = Catalogue.ShopBrimlow();
        menu.ShopOstrel2 = Catalogue.ShopOstrel2();
        menu.ShopDravikOstrel2 = Catalogue.ShopDravikOstrel2();
        menu.ShopHelvane = Catalogue.ShopHelvane();
        menu.ShopDravikOstrel = Catalogue.ShopDravikOstrel();
        menu.Shop4x4Ostrel = Catalogue.Shop4x4Ostrel();
        menu.OurAdsManager = scene.CreateObject("AdsManager").AddComponent<OurAdsManager>();
        menu.ChooseControlSystem = scene.CreateObject("ChooseControlSystem").AddComponent<ChooseControlSystem>();

        var view = scene.CreateObject("MenuView");
        menu.MenuViewObj = view;

        var cameraObj = scene.CreateObject("MenuCamera", view);
        cameraObj.Transform.Position = new Vector3(0f, 9f, -24f);
        // The aim drops 6 over a distance of 44, so the camera looks about 8 degrees below level.
        cameraObj.Transform.LookAt(new Vector3(0f, 3f, 20f));
        cameraObj.AddComponent<Camera>().FieldOfView = 55f;
        // A slow hand-held drift, so the menu's landscape does not look like a still picture.
        var drift = cameraObj.AddComponent<CameraShake>();
        drift.bigRadius = 0.5f;
        drift.bigSpeed = 0.12f;
        drift.smallRadius = 0.04f;
        drift.smallSpeed = 0.8f;

        var ui = scene.CreateObject("MenuUI", view);
        ui.Tag = Tags.MenuUI;
        ui.AddComponent<Canvas>().SortOrder = 20;

        var title = scene.CreateObject("Title", ui).AddComponent<UiLabel>();
        title.Anchor = UiAnchor.Top;
        title.Offset = new Vector2(0, 200);
        title.Size = new Vector2(1200, 140);
        title.FontSize = 120f;
        title.Color = TitleColor;
        title.Text = "Hunter";

        var playObj = scene.CreateObject("PlayButton", ui);
        var background = playObj.AddComponent<UiImage>();
        background.Color = ButtonColor;
        background.Roundness = 0.3f;
        background.Size = new Vector2(420, 130);
        background.Offset = new Vector2(0, 120);
        // The image only paints the button's face; clicks are left to the UiButton on the same
        // object.
        background.RaycastTarget = false;
        var play = playObj.AddComponent<UiButton>();
        // Size and offset are copied from the image, so the clickable area matches what is drawn;
        // change them on the image, before these lines.
        play.Size = background.Size;
        play.Offset = background.Offset;
        play.OnClick = menu.PlayClicked;
        var playLabel = scene.CreateObject("PlayLabel", playObj).AddComponent<UiLabel>();
        playLabel.Size = background.Size;
        playLabel.FontSize = 64f;
        // Translations differ in length, so the text is fitted to 400, which leaves 10 on each
        // side of the 420 wide button.
        playLabel.Localize(TextKeys.Play, TextScope.Menu, fitWidth: 400f);

        // Needs both the canvas object and the menu component, so it has to come after them.
        OptionsBuilder.Build(scene, ui, menu);

        var more = scene.CreateObject("MoreView", ui);
        // Starts hidden and with no content from here; the menu gets the reference so that it can
        // reach the object while it is inactive.
        more.SetActive(false);
        menu.GUIMoreViewObj = more;

        var fade = scene.CreateObject("MenuFade");
        fade.SetActive(false);
        menu.FadeObj = fade;
    }
}
