/*
 * Runs the main menu in a headless world and checks which screen is up, which objects are active
 * and what is saved. A test builds a MenuWorld, whose constructor has already stepped frames until
 * the menu has loaded its saved values, then clicks, presses keys or calls the menu and director
 * directly. Changes show as frames run, so direct calls are followed by steps before their result
 * is checked. Tests share no world; a second launch sees the first one's state through the Backend
 * handed on to it.
 */
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Services;
using Hunter.Platform;

namespace Hunter.Game.Tests.Menu;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps this one apart from the
/// other allocation checks of that name.
/// </summary>
[Collection(AllocationChecks.Name)]
public class MenuFlowTests
{
    [Fact]
    public void A_fresh_install_gets_the_first_run_defaults_and_the_prompt_and_no_advert_call_until_it_is_answered()
    {
        var game = new MenuWorld(Edition.Korvath);

        Assert.Equal("privacy", game.Menu.CurrentScreen);
        Assert.True(game.Shown("PrivacyNotice"));
        Assert.False(game.Ads.IsInitialized);
        Assert.Empty(game.Ads.Operations);
        Assert.Equal(0.25f, game.Prefs.GetFloat(SaveKeys.ControlsSlider));
        Assert.Equal(1, game.Prefs.GetInt(SaveKeys.ControlsMusicOn));
        Assert.Equal(1, game.Prefs.GetInt(SaveKeys.EasyControls));
        Assert.Equal(1, game.Prefs.GetInt(SaveKeys.EasyPadControls));
        Assert.Equal(0, game.Prefs.GetInt(SaveKeys.ExpertPadControls));

        // Every item priced 0 is owned, and saved as such, from the first menu.
        foreach (var free in new[] { 0, 1, 2, 3 })
        {
            Assert.Equal(2, game.Prefs.GetInt(SaveKeys.ShopSQBought(free)));
        }

        Assert.Equal(0, game.Prefs.GetInt(SaveKeys.ShopSQBought(4)));

        game.Click("PrivacyAgreeButton");
        Assert.False(game.Shown("PrivacyNotice"));
        Assert.Equal(5, game.Prefs.GetInt(SaveKeys.HavePlayedBefore));
        // Consent is saved as 0 after agreeing and 5 after refusing, so a higher number does not
        // mean more consent.
        Assert.Equal(0, game.Prefs.GetInt(SaveKeys.GameAdsConsent));
        Assert.True(game.Ads.IsInitialized);
        Assert.Equal(GdprConsent.Personalized, game.Ads.Gdpr);
        Assert.Equal(CcpaConsent.OptIn, game.Ads.Ccpa);

        // The next launch skips the prompt and starts the service before the first menu frame; the defaults are not written again.
        game.Prefs.SetFloat(SaveKeys.ControlsSlider, 0.6f);
        // Needed before the second world boots, because that world reads the shared Backend
        // through a PrefStore of its own. The 0.6 differs from the 0.25 default, so a second
        // writing of the defaults would show.
        game.Prefs.Save();
        var next = new MenuWorld(Edition.Korvath, game.Backend);
        Assert.Equal("menu", next.Menu.CurrentScreen);
        Assert.True(next.Ads.IsInitialized);
        Assert.Equal(0.6f, next.Prefs.GetFloat(SaveKeys.ControlsSlider));
    }

    [Fact]
    public void Refusing_the_prompt_stores_the_refusal_and_starts_the_service_without_personal_offers()
    {
        var game = new MenuWorld(Edition.DravikOstrel);
        game.Click("PrivacyRefuseButton");

        Assert.Equal(5, game.Prefs.GetInt(SaveKeys.GameAdsConsent));
        Assert.Equal(5, game.Prefs.GetInt(SaveKeys.HavePlayedBefore));
        Assert.True(game.Ads.IsInitialized);
        Assert.Equal(GdprConsent.NonPersonalized, game.Ads.Gdpr);
        Assert.Equal(CcpaConsent.OptOut, game.Ads.Ccpa);

        // The jeep is free in the jeep editions, so it is owned from the first menu.
        Assert.Equal(2, game.Prefs.GetInt(SaveKeys.ShopSQBought(6)));
    }

    [Fact]
    public void The_command_line_hunt_answers_the_prompt_and_presses_Play_so_the_camera_aims_at_the_first_run_sensitivity()
    {
        var game = new MenuWorld(Edition.Korvath);
        game.Menu.PlayFromCommandLine();
        // Capped at 90 frames, three seconds at 30 a second, so a hunt that never starts fails the
        // next assertion instead of hanging.
        for (var frame = 0; frame < 90 && game.Menu.MenuScreen; frame++)
        {
            game.Host.Step();
        }

        Assert.False(game.Menu.MenuScreen);
        Assert.Equal("hunt", game.Menu.CurrentScreen);
        Assert.Equal(5, game.Prefs.GetInt(SaveKeys.HavePlayedBefore));
        Assert.True(game.Ads.IsInitialized);
        Assert.False(game.Menu.GameScript!.InMenu);
        Assert.True(game.Director.Tutorial);
        var camera = game.Director.OurShooterGameCamera!;
        Assert.Equal(0.25f, camera.SliderAimingSpeed);

        // And the mouse turns the view: 600 px to the right over ten frames.
        game.Steps(30);
        var yaw = camera.angleH;
        for (var frame = 0; frame < 10; frame++)
        {
            game.World.Input.MouseCaptured = true;
            game.World.Input.MouseDelta = new System.Numerics.Vector2(60f, 0f);
            game.Host.Step();
        }

        Assert.True(camera.angleH > yaw + 1f, $"the yaw went from {yaw} to {camera.angleH}");
    }

    [Fact]
    public void Play_appears_a_quarter_second_into_the_unrolling_and_starts_the_hunt_on_the_next_frame()
    {
        var game = new MenuWorld(Edition.DravikOstrel, saved: Answered);

        // Starts the unrolling afresh: the boot has already stepped some frames, and the count
        // below must begin at zero.
        game.Menu.MenuInit();
        var framesHidden = 0;
        while (!game.Shown("PlayButton") && framesHidden < 60)
        {
            game.Host.Step();
            framesHidden++;
        }

        // 0.25 s is 7.5 frames at 30 a second: hidden through frame 7, shown on frame 8 or 9.
        Assert.InRange(framesHidden, 8, 9);
        Assert.True(game.Shown("QuitButton"));

        // Click steps one frame itself after the press, which is the "next frame" of the test's
        // name, so the assertions can follow at once.
        game.Click("PlayButton");
        Assert.False(game.Menu.MenuScreen);
        Assert.False(game.Shown("MenuView"));
        Assert.Equal("hunt", game.Menu.CurrentScreen);
    }

    [Fact]
    public void Back_from_a_hunt_the_menu_opens_again_and_options_over_a_hunt_close_back_into_it()
    {
        var game = new MenuWorld(Edition.DravikOstrel, saved: Answered);
        game.PlayAndWait();

        game.Director.OptionsClicked();
        game.Host.Step();
        Assert.Equal("options", game.Menu.CurrentScreen);
        Assert.True(game.Shown("MenuView"));
        Assert.False(game.Director.CanvasGUIObj!.ActiveSelf);

        game.Menu.MoreClosed();
        game.Host.Step();
        Assert.Equal("hunt", game.Menu.CurrentScreen);
        Assert.False(game.Shown("MenuView"));
        Assert.True(game.Director.CanvasGUIObj!.ActiveSelf);

        game.Director.GameToMenu();
        // Play takes 8 or 9 frames to appear once the menu starts to unroll; 12 leave a small
        // margin.
        game.Steps(12);
        Assert.Equal("menu", game.Menu.CurrentScreen);
        Assert.True(game.Shown("PlayButton"));
        Assert.Equal(1, game.Prefs.GetInt(SaveKeys.RateMePlayCount));
    }

    [Fact]
    public void Escape_on_the_menu_asks_before_quitting_and_closes_the_shop_and_the_buy_dialog_first()
    {
        // 20 Sungas cover the price of item 8, which is 4 in this edition. With too small a
        // balance the tile would open no dialog and Escape would have nothing to close.
        var game = new MenuWorld(Edition.DravikOstrel, saved: p =>
        {
            Answered(p);
            p.SetInt(SaveKeys.SungaAmount, 20);
        });
        game.Steps(12);

        game.Click("UpgradeButton");
        game.Click("ShopItem8");
        Assert.Equal("buy", game.Menu.CurrentScreen);
        // One Press is two frames, key down and then key up, and closes a single layer: buy to
        // shop, then shop to menu.
        game.Press(Key.Escape);
        Assert.Equal("shop", game.Menu.CurrentScreen);
        game.Press(Key.Escape);
        game.Steps(12);
        Assert.Equal("menu", game.Menu.CurrentScreen);

        game.Press(Key.Escape);
        Assert.Equal("quit", game.Menu.CurrentScreen);
        game.Press(Key.Escape);
        Assert.Equal("menu", game.Menu.CurrentScreen);
        Assert.False(game.World.Device.QuitRequested);

        game.Press(Key.Escape);
        game.Click("QuitYesButton");
        Assert.True(game.World.Device.QuitRequested);
        Assert.Equal(20, game.Prefs.GetInt(SaveKeys.SungaAmount));
    }

    [Fact]
    public void The_Options_button_opens_the_options_panel_of_the_scene_and_closing_it_unrolls_the_menu_again()
    {
        var game = new MenuWorld(Edition.DravikOstrel, saved: Answered);
        // The test adds the panel itself, under the name the menu looks for, and hides it, so that
        // finding it active later is the work of the button.
        var panel = game.World.CreateObject(MenuMainLoop.OptionsPanelName, game.Menu.MenuViewObj);
        panel.SetActive(false);
        game.Steps(12);

        game.Click("MoreButton");
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal("options", game.Menu.CurrentScreen);
        Assert.False(game.Shown("PlayButton"));
        Assert.False(game.Shown("ShareButton"));

        game.Menu.MoreClosed();
        game.Steps(12);
        Assert.False(panel.ActiveSelf);
        Assert.Equal("menu", game.Menu.CurrentScreen);
        Assert.True(game.Shown("PlayButton"));
    }

    [Fact]
    public void From_the_fifth_return_without_a_watched_video_the_menu_shows_a_sponsor_message_until_one_is_watched()
    {
        var game = new MenuWorld(Edition.DravikOstrel, saved: Answered);
        // Each pass is one full hunt and return, and the video may start only on the last: hunts 1
        // to 4 expect false, hunt 5 true.
        for (var hunt = 1; hunt <= 5; hunt++)
        {
            game.PlayAndWait();
            game.Director.GameToMenu();
            game.Host.Step();
            Assert.Equal(hunt == 5, game.Ads.IsShowingVideo);
        }

        // Closed early: the next return asks again.
        game.Ads.CloseVideoEarly();
        game.Host.Step();
        Assert.False(game.World.Audio.Paused);
        game.PlayAndWait();
        game.Director.GameToMenu();
        game.Host.Step();
        Assert.True(game.Ads.IsShowingVideo);

        // Watched to the end: the count starts again.
        game.Steps(5 * 30 + 5);
        // The 155 frames are five seconds at 30 a second and five spare, enough for the video to
        // end by itself.
        Assert.False(game.Ads.IsShowingVideo);
        Assert.Equal(0, game.Menu.MenuRestartCount);
        Assert.False(game.World.Audio.Paused);
    }

    [Fact]
    public void The_menu_frame_allocates_nothing()
    {
        var game = new MenuWorld(Edition.DravikOstrel, saved: Answered);
        // Sixty frames let the menu unroll and one-off work settle, so the next 120 show the
        // steady state. The counter covers just the calling thread, on which the frames are
        // stepped.
        game.Steps(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Steps(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Marks the first-run prompt as answered, so the menu opens without it. It does not save:
    /// MenuWorld does that after the callback and before the world boots. The shop tests call it
    /// too, hence internal.
    /// </summary>
    internal static void Answered(PrefStore prefs) => prefs.SetInt(SaveKeys.HavePlayedBefore, 5);
}
