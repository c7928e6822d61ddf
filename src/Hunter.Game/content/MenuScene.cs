/*
 * Assembles the menu scene around one MenuMainLoop, which the builders fill with references to
 * what they make. The order matters: each builder reads fields or finds objects left by the ones
 * before it.
 */
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Services;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The menu's scene: the menu director with its backdrop, scroll, shop and dialogs.</summary>
public static class MenuScene
{
    public const string Name = "MenuScene";

    public static void Build(SceneBuilder scene)
    {
        var menuObj = scene.CreateObject("MenuMainLoop");
        menuObj.Tag = GameTags.MenuMainLoop;
        var menu = menuObj.AddComponent<MenuMainLoop>();
        menu.ShopSQSungaFreeCost = Catalogue.Prices();
        menu.ShopKorvath = Catalogue.ShopKorvath();
        menu.ShopBrimlow = Catalogue.ShopBrimlow();
        menu.ShopOstrel2 = Catalogue.ShopOstrel2();
        menu.ShopDravikOstrel2 = Catalogue.ShopDravikOstrel2();
        menu.ShopHelvane = Catalogue.ShopHelvane();
        menu.ShopDravikOstrel = Catalogue.ShopDravikOstrel();
        menu.Shop4x4Ostrel = Catalogue.Shop4x4Ostrel();
        // Must be set before MenuScreenBuilder.Build, whose privacy prompt binds its buttons to
        // this manager.
        menu.OurAdsManager = scene.CreateObject("AdsManager").AddComponent<OurAdsManager>();
        menu.ChooseControlSystem = scene.CreateObject("ChooseControlSystem").AddComponent<ChooseControlSystem>();

        var view = scene.CreateObject("MenuView");
        menu.MenuViewObj = view;
        MenuScreenBuilder.Build(scene, menu, view);
        ShopBuilder.Build(scene, menu, view);
        // GUIMenuViewObj is set by MenuScreenBuilder.Build, so this cannot move above it.
        ShopBuilder.BuildTryMe(scene, menu, menu.GUIMenuViewObj!);

        // The options screen sits on the menu's canvas, over the menu, until its button shows it.
        OptionsBuilder.Build(scene, view.FindChild("MenuUI")!, menu);
        // Runs after OptionsBuilder because it looks for the options page by name and skips the
        // privacy buttons if it is absent.
        MenuExtrasBuilder.Build(scene, menu, view);

        menu.FadeObj = FadeBuilder.ScreenFade(scene, "MenuFade", FadeOnEnable.FadeClearBegin, menu).GameObject;
    }
}
