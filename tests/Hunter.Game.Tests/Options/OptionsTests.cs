/*
 * Works the options screen as a player would and follows each setting from the control to the
 * saved value and on to the hunt that uses it. OpenOptions, Click, Press and Settle drive the
 * panel, its buttons, the keyboard and the frames; the tests then read the backend's saved
 * entries, the input bindings, the cameras and the log. Settings are reached from the main menu
 * before a hunt, over a paused hunt, or through damaged values saved in advance. Each test builds
 * its own HuntFixture, so no saved state passes between tests.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Options;

public class OptionsTests
{
    /// <summary>
    /// Finds the panel without switching it on, for tests that open it by another route, such as
    /// the pause scroll.
    /// </summary>
    private static OptionsMenu OptionsOf(HuntFixture hunt) =>
        hunt.Menu!.MenuViewObj!.FindChild(OptionsMenu.PanelName)!.GetComponent<OptionsMenu>()!;

    private static OptionsMenu OpenOptions(HuntFixture hunt)
    {
        var options = OptionsOf(hunt);
        // What the menu's Options button does: the panel comes on.
        options.GameObject.SetActive(true);
        hunt.Host.Step();
        return options;
    }

    /// <summary>
    /// Checks that the button is shown before clicking it, because a direct Click call on a hidden
    /// button could let a test pass that no player could repeat.
    /// </summary>
    private static void Click(OptionsMenu options, string buttonName)
    {
        var button = options.GameObject.FindChild(buttonName)?.GetComponent<UiButton>();
        Assert.NotNull(button);
        Assert.True(button.IsShown, $"{buttonName} is not shown");
        button.Click();
    }

    /// <summary>
    /// The key is held for one frame and released for the next. Without the second step, pressing
    /// the same key again would look like one long hold.
    /// </summary>
    private static void Press(HuntFixture hunt, Key key)
    {
        hunt.World.Input.SetKey(key, true);
        hunt.Host.Step();
        hunt.World.Input.SetKey(key, false);
        hunt.Host.Step();
    }

    /// <summary>
    /// Runs frames so that openings, closings and transitions can finish. The default is 20; tests
    /// that open or close the map scroll ask for 40.
    /// </summary>
    private static void Settle(HuntFixture hunt, int frames = 20)
    {
        for (var i = 0; i < frames; i++)
        {
            hunt.Host.Step();
        }
    }

    [Fact]
    public void A_fresh_save_hunts_with_the_desktop_defaults_and_no_on_screen_controls()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        hunt.StartHunt();

        var mainLoop = hunt.MainLoop;
        var camera = mainLoop.OurShooterGameCamera!;
        Assert.Equal(60f, mainLoop.GameCamera!.FieldOfView);
        Assert.Equal(1f, camera.MouseSensitivity);
        Assert.Equal(1f, camera.StickSensitivity);
        Assert.False(DesktopOptions.IsDrawn(mainLoop.FireButtonObj));
        Assert.False(DesktopOptions.IsDrawn(mainLoop.LeftJoystickObj));
        Assert.False(DesktopOptions.IsDrawn(mainLoop.OurAIHumanCharController!.FireButtonObj));
        // The fire button still exists and keeps its image, which is merely fully transparent.
        // Code that looks the object up will therefore still find it.
        Assert.Equal(0f, mainLoop.FireButtonObj!.GetComponent<UiImage>()!.EffectiveAlpha);
        Assert.Equal(KeyBinding(Key.F, Key.None, Key.PadRightTrigger), hunt.World.Input.Bindings[GameAction.Fire]);
    }

    /// <summary>
    /// Shares its name with the type it builds, which works because the target-typed new takes the
    /// type from the return type.
    /// </summary>
    private static KeyBinding KeyBinding(Key primary, Key secondary, Key pad) => new(primary, secondary, pad);

    [Fact]
    public void Every_option_set_on_the_screen_is_stored_at_once_and_taken_by_the_next_hunt()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        var options = OpenOptions(hunt);
        // Booting and opening may have saved already, so the count is taken as a baseline. The
        // eight changes that follow, four sliders and four check boxes, must each add exactly one
        // save.
        var flushes = hunt.Backend.SaveCount;

        options.SensitivitySliderUI!.SetValue(0.6f);
        Click(options, "InvertYCheckbox");
        options.FieldOfViewSlider!.SetValue(85f);
        options.MouseSensitivitySlider!.SetValue(2.5f);
        options.StickSensitivitySlider!.SetValue(0.5f);
        Click(options, "OnScreenControlsCheckbox");
        // Anti-aliasing starts on, so the click switches it off, and at once.
        Assert.True(options.AntialiasingCheckbox!.IsOn);
        Click(options, "AntialiasingCheckbox");
        Assert.False(hunt.World.Render.EdgeSmoothing);
        Click(options, "KeysCheckbox");

        // Stored and flushed by each change, before any close.
        Assert.Equal(flushes + 8, hunt.Backend.SaveCount);
        Assert.Equal(0.6f, hunt.SavedFloat(SaveKeys.ControlsSlider), 4);
        Assert.Equal(1, hunt.SavedInt(SaveKeys.ControlsInvertYOn));
        Assert.Equal(85, hunt.SavedInt(SaveKeys.DesktopFieldOfView));
        Assert.Equal(2.5f, hunt.SavedFloat(SaveKeys.DesktopMouseSensitivity), 4);
        Assert.Equal(0.5f, hunt.SavedFloat(SaveKeys.DesktopStickSensitivity), 4);
        Assert.Equal(1, hunt.SavedInt(SaveKeys.DesktopOnScreenControls));
        Assert.Equal(0, hunt.SavedInt(SaveKeys.DesktopAntialiasing));
        Assert.Equal(1, hunt.SavedInt(SaveKeys.DesktopWordsOn));

        Click(options, "CloseButton");
        // The values are read back from a hunt started after closing, which proves that they reach
        // the game and not just the save.
        hunt.StartHunt();

        var camera = hunt.MainLoop.OurShooterGameCamera!;
        Assert.Equal(0.6f, camera.SliderAimingSpeed, 4);
        // The slider's 0.6 has to arrive in two forms: unchanged as SliderAimingSpeed, and turned
        // into an aiming speed of 42.
        Assert.Equal(42f, camera.AimingSpeed, 3);
        Assert.True(camera.InvertYOn);
        Assert.Equal(85f, hunt.MainLoop.GameCamera!.FieldOfView);
        Assert.Equal(2.5f, camera.MouseSensitivity, 4);
        Assert.Equal(0.5f, camera.StickSensitivity, 4);
        Assert.True(DesktopOptions.IsDrawn(hunt.MainLoop.FireButtonObj));
        Assert.True(DesktopOptions.IsDrawn(hunt.MainLoop.LeftJoystickObj));
    }

    /// <summary>
    /// With the slider at 0.5 each pixel is worth 0.12 degrees, so 10 pixels at factor 3 give 3.6
    /// and -20 pixels at factor 0.5 give -1.2. The negative row shows that direction is kept.
    /// </summary>
    [Theory]
    [InlineData(1f, 10f, 1.2f)]
    [InlineData(3f, 10f, 3.6f)]
    [InlineData(0.5f, -20f, -1.2f)]
    public void The_mouse_turns_the_hunt_camera_by_its_own_factor(float factor, float pixels, float degrees)
    {
        var hunt = new HuntFixture(
            savedInts: HuntFixture.TutorialDone(),
            savedFloats: new Dictionary<string, float> { [SaveKeys.ControlsSlider] = 0.5f, [SaveKeys.DesktopMouseSensitivity] = factor });
        hunt.StartHunt();
        Settle(hunt);
        var camera = hunt.MainLoop.OurShooterGameCamera!;
        // A precondition: if the hunt had not captured the mouse, a failed turn would say nothing
        // about the factor.
        Assert.True(hunt.World.Input.MouseCaptured);

        // The angle is compared with its value just before the move, so the direction the hunt
        // starts in does not matter.
        var before = camera.angleH;
        hunt.World.Input.MouseDelta = new Vector2(pixels, 0f);
        hunt.Host.Step();

        // 0.12 degrees a pixel at the slider's middle (0.5), times the mouse's own factor.
        Assert.Equal(degrees, camera.angleH - before, 2);
    }

    [Fact]
    public void Invert_y_set_in_the_options_over_a_paused_hunt_turns_the_look_when_they_close()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone(), savedFloats: new Dictionary<string, float> { [SaveKeys.ControlsSlider] = 0.5f });
        hunt.StartHunt();
        Settle(hunt);
        var hud = hunt.MainLoop.OurNGUIMessages!;
        hud.PauseClicked();
        // The pause opens the map scroll, which holds the options button, so the frames let it
        // finish opening before the click.
        Settle(hunt, 40);

        var scrollButton = hud.ScrollObj!.FindChild("OptionsButton")!.GetComponent<UiButton>()!;
        scrollButton.Click();
        hunt.Host.Step();
        var options = OptionsOf(hunt);
        Assert.True(options.GameObject.ActiveInHierarchy);
        Assert.True(options.OverHunt);
        // The hunt's own canvas is switched off while the options lie over it, and has to come
        // back when they close.
        Assert.False(hunt.MainLoop.CanvasGUIObj!.ActiveSelf);

        Click(options, "InvertYCheckbox");
        options.FieldOfViewSlider!.SetValue(70f);
        // Esc closes the options and nothing else: the map stays open behind them.
        Press(hunt, Key.Escape);

        // One Escape could close both the options and the map if both listened to it. The map must
        // be showing and not even have begun to close.
        Assert.True(hud.MapIsShowing);
        Assert.False(hud.MapScrollClosing);
        Assert.False(options.GameObject.ActiveInHierarchy);
        // The options panel hangs under the menu view, which therefore had to come on with it.
        // Leaving that view on would put the menu over the hunt.
        Assert.False(hunt.Menu!.MenuViewObj!.ActiveSelf);
        Assert.True(hunt.MainLoop.CanvasGUIObj.ActiveSelf);
        Assert.True(hunt.MainLoop.OurShooterGameCamera!.InvertYOn);

        // Resuming gives the player's view back, not the pause's own.
        hud.PauseResumeClicked();
        Settle(hunt, 40);
        Assert.False(hunt.MainLoop.OurSceneController!.GamePaused);
        Assert.Equal(70f, hunt.MainLoop.GameCamera!.FieldOfView);
        // The second pause and resume catch a pause that remembers the old field of view: the 70
        // set in the options has to survive it as well.
        hud.PauseClicked();
        Settle(hunt, 40);
        hud.PauseResumeClicked();
        Settle(hunt, 40);
        Assert.Equal(70f, hunt.MainLoop.GameCamera.FieldOfView);
    }

    [Fact]
    public void Fire_rebound_to_another_key_fires_with_it_and_a_shared_key_shows_the_conflict_on_both_rows()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.GunClipsNo, 3)));
        var options = OpenOptions(hunt);
        Click(options, "KeyBindingsButton");
        Assert.True(options.KeyBindingsPageObj!.ActiveSelf);

        // Clicking a slot starts capturing: its label turns to "..." and the next acceptable key
        // becomes the binding.
        Click(options, "BindFirePrimary");
        Assert.True(options.Capturing);
        Assert.Equal("...", options.BindingRows[(int)GameAction.Fire].Primary!.Text);

        // The keys the window and the console keep for themselves are not taken; the console's opens it
        // (and closes it again), as it does anywhere.
        foreach (var kept in new[] { Key.F11, Key.F3, Key.Backquote, Key.Backquote })
        {
            Press(hunt, kept);
            Assert.True(options.Capturing, $"{kept} was taken");
            Assert.NotEqual(kept, hunt.World.Input.Bindings[GameAction.Fire].Primary);
        }

        Press(hunt, Key.G);
        Assert.Equal("G", options.BindingRows[(int)GameAction.Fire].Primary!.Text);
        Assert.False(options.Capturing);
        Assert.Equal(Key.G, hunt.World.Input.Bindings[GameAction.Fire].Primary);
        // A binding is saved as one string holding primary, secondary and pad key by name, in that
        // order, with None for an empty slot.
        Assert.Equal("G,None,PadRightTrigger", hunt.Backend.Saved.Single(e => e.Key == SaveKeys.DesktopBind(GameAction.Fire)).StringValue);
        Assert.Equal("", options.ConflictText(GameAction.Fire));

        // A keyboard slot takes no gamepad button, and the pad slot no keyboard key.
        Click(options, "BindReloadPad");
        // The refused T leaves the capture running, so PadB can follow without another click on
        // the slot.
        Press(hunt, Key.T);
        Assert.True(options.Capturing);
        Press(hunt, Key.PadB);
        Assert.Equal(Key.PadB, hunt.World.Input.Bindings[GameAction.Reload].Pad);

        // G is now Fire's primary and Reload's secondary key. The conflict is found across
        // different slots, and each row names the other action.
        Click(options, "BindReloadSecondary");
        Press(hunt, Key.G);
        Assert.Equal("also Reload", options.ConflictText(GameAction.Fire));
        Assert.Equal("also Fire", options.ConflictText(GameAction.Reload));

        // Backspace empties the slot instead of being bound to it, and the conflict text goes away
        // on the other row too.
        Click(options, "BindReloadSecondary");
        Press(hunt, Key.Backspace);
        Assert.Equal(Key.None, hunt.World.Input.Bindings[GameAction.Reload].Secondary);
        Assert.Equal("", options.ConflictText(GameAction.Fire));
        Click(options, "BackButton");
        Click(options, "CloseButton");

        hunt.StartHunt();
        Settle(hunt);
        var weapon = hunt.MainLoop.OurWeaponStateController!;
        // A known count makes a single shot visible as 7 turning into 6. The loop below waits
        // until no transition or reload is running, since either could get in the way of the shot.
        weapon.bullets = 7;
        while (weapon.inTransition || weapon.inReload)
        {
            hunt.Host.Step();
        }

        // The old key is tried first: the count must stay at 7, which proves that rebinding
        // replaced F and did not add G beside it.
        Press(hunt, Key.F);
        Settle(hunt, 5);
        Assert.Equal(7, weapon.bullets);

        Press(hunt, Key.G);
        Settle(hunt, 5);
        Assert.Equal(6, weapon.bullets);
    }

    /// <summary>
    /// The rows break the form in different ways: an unknown name, two fields instead of three,
    /// numbers in place of names, a keyboard key in the pad slot and a pad button in a keyboard
    /// slot.
    /// </summary>
    [Theory]
    [InlineData("Banana,None,None")]
    [InlineData("F,None")]
    [InlineData("7,None,None")]
    [InlineData("F,None,G")]
    [InlineData("PadA,None,None")]
    [InlineData("+5,None,None")]
    [InlineData("")]
    public void A_damaged_saved_binding_takes_the_default_keys_and_says_so(string saved)
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        hunt.World.Prefs.SetString(SaveKeys.DesktopBind(GameAction.Fire), saved);
        // Z is bound first so that the defaults cannot simply be left over. Starting the hunt has
        // to put them back.
        hunt.World.Input.Bindings.Set(GameAction.Fire, new KeyBinding(Key.Z, Key.None, Key.None));

        hunt.StartHunt();

        Assert.Equal(KeyBinding(Key.F, Key.None, Key.PadRightTrigger), hunt.World.Input.Bindings[GameAction.Fire]);
        Assert.Contains(hunt.Log.Lines, line => line.Contains("DesktopBindFire", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row damages one setting, yet both are checked, so a bad value in one must not disturb
    /// the other's default.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.DesktopFieldOfView, 500)]
    [InlineData(SaveKeys.DesktopFieldOfView, 49)]
    [InlineData(SaveKeys.DesktopOnScreenControls, 7)]
    [InlineData(SaveKeys.DesktopOnScreenControls, -1)]
    public void A_bad_saved_setting_falls_back_to_the_default(string key, int saved)
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((key, saved)));
        hunt.StartHunt();

        Assert.Equal(60f, hunt.MainLoop.GameCamera!.FieldOfView);
        Assert.False(DesktopOptions.IsDrawn(hunt.MainLoop.FireButtonObj));
        Assert.Single(hunt.Log.Lines, line => line.Contains(key, StringComparison.Ordinal));

        // Said once: the next hunt start finds the default standing.
        hunt.MainLoop.GameToMenu();
        // A second start reads the settings again. If the bad value were still stored, a second
        // warning would make Single fail.
        hunt.StartHunt();
        Assert.Single(hunt.Log.Lines, line => line.Contains(key, StringComparison.Ordinal));
        Assert.Equal(60f, hunt.MainLoop.GameCamera.FieldOfView);
    }

    /// <summary>
    /// NaN needs its own row because each ordered comparison with it is false, so a check written
    /// as "below the minimum or above the maximum" would let it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-3f)]
    [InlineData(0f)]
    [InlineData(50f)]
    public void A_bad_saved_turn_factor_turns_as_the_game_always_did(float saved)
    {
        var hunt = new HuntFixture(
            savedInts: HuntFixture.TutorialDone(),
            savedFloats: new Dictionary<string, float> { [SaveKeys.DesktopMouseSensitivity] = saved, [SaveKeys.DesktopStickSensitivity] = saved });
        hunt.StartHunt();

        Assert.Equal(1f, hunt.MainLoop.OurShooterGameCamera!.MouseSensitivity);
        Assert.Equal(1f, hunt.MainLoop.OurShooterGameCamera.StickSensitivity);
    }

    [Fact]
    public void The_aim_slider_keeps_to_a_tenth_and_nine_tenths_and_a_stored_value_outside_stays_until_moved()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone(), savedFloats: new Dictionary<string, float> { [SaveKeys.ControlsSlider] = 5f });
        var options = OpenOptions(hunt);

        // The saved 5 is shown as 0.9, but opening the screen must not write that back: the stored
        // number remains until the player moves the slider.
        Assert.Equal(0.9f, options.SensitivitySliderUI!.Value, 4);
        Assert.Equal(0.9f, options.SensitivityNo, 4);
        Assert.Equal(5f, hunt.World.Prefs.GetFloat(SaveKeys.ControlsSlider));

        // A drag to the track's left end.
        var (left, top, _, height) = options.SensitivitySliderUI.Track!.ReferenceRect;
        // The track is given in a 1920 by 1080 layout whose middle is 960, 540. Both axes are
        // scaled by the width ratio and measured from the screen's middle: on a screen 960 wide
        // the scale is 0.5 and layout x 960 lands on 480. Taking 40 off puts the pointer past the
        // track's left end, so the value has to be clamped.
        var scale = hunt.World.Device.ScreenWidth / 1920f;
        var pointer = new Vector2(
            (left - 40f - 960f) * scale + hunt.World.Device.ScreenWidth / 2f,
            (top + height / 2f - 540f) * scale + hunt.World.Device.ScreenHeight / 2f);
        options.SensitivitySliderUI.SetFromPointer(pointer);

        Assert.Equal(0.1f, options.SensitivityNo, 4);
        Assert.Equal(0.1f, hunt.SavedFloat(SaveKeys.ControlsSlider), 4);

        // The handler is called directly with values outside the range, so the limits must hold
        // there too and not just in the pointer code.
        options.OnSliderChange(0f);
        Assert.Equal(0.1f, hunt.SavedFloat(SaveKeys.ControlsSlider), 4);
        options.OnSliderChange(2f);
        Assert.Equal(0.9f, hunt.SavedFloat(SaveKeys.ControlsSlider), 4);
    }

    [Fact]
    public void Tapping_the_chosen_scheme_again_switches_pad_and_stick_and_the_other_scheme_only_selects()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.EasyControls, 1), (SaveKeys.PadControls, 0)));
        var options = OpenOptions(hunt);
        // Opacity shows the choice: the chosen scheme is drawn fully and the other at half. The
        // image's text tells whether that scheme uses pad or stick.
        Assert.Equal(1f, options.EasyCanvasGroup!.Alpha);
        Assert.Equal(0.5f, options.ExpertCanvasGroup!.Alpha);
        Assert.Equal("Stick", options.EasyControlsImage!.Text);

        // Easy is already chosen, so the click flips its own control from stick to pad and leaves
        // the scheme as it was.
        Click(options, "EasyButton");
        Assert.Equal("Pad", options.EasyControlsImage.Text);
        Assert.Equal(1, hunt.SavedInt(SaveKeys.PadControls));
        Assert.Equal(1, hunt.SavedInt(SaveKeys.EasyControls));

        Click(options, "ExpertButton");
        Assert.Equal(0.5f, options.EasyCanvasGroup.Alpha);
        Assert.Equal(1f, options.ExpertCanvasGroup.Alpha);
        Assert.Equal("Stick", options.ExpertControlsImage!.Text);
        Assert.Equal(0, hunt.SavedInt(SaveKeys.EasyControls));
        // The saved pad flag follows the chosen scheme: it was 1 for Easy's pad and falls to 0
        // with Expert's stick. Easy still shows Pad, so each scheme keeps its own choice while the
        // screen is open.
        Assert.Equal(0, hunt.SavedInt(SaveKeys.PadControls));
        Assert.Equal("Pad", options.EasyControlsImage.Text);
    }

    [Fact]
    public void The_desktop_has_no_gyroscope_so_tilt_aiming_is_hidden_and_a_stored_tilt_still_loads()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.ControlsGyroOn, 1)));
        var options = OpenOptions(hunt);

        Assert.False(options.GyroCheckboxObj!.ActiveSelf);
        // Hiding the check box must not drop the stored setting, so the loaded flag stays true.
        // The invert box below shows that its neighbour is not hidden along with it.
        Assert.True(options.GyroOn);
        Assert.True(options.InvertYCheckbox!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_tutorial_slider_shows_the_clamped_sensitivity_and_stores_each_move_for_the_camera()
    {
        // A returning player who never finished the tutorial: the first-run defaults are behind them.
        var hunt = new HuntFixture(
            savedInts: new Dictionary<string, int> { [SaveKeys.HavePlayedBefore] = 5 },
            savedFloats: new Dictionary<string, float> { [SaveKeys.ControlsSlider] = 0.05f });
        hunt.StartHunt();
        Assert.True(hunt.MainLoop.Tutorial);
        var slider = hunt.MainLoop.TutorialSliderObj!.GetComponent<TutorialSensitivitySlider>()!;
        Assert.True(slider.GameObject.ActiveInHierarchy);
        hunt.Host.Step();
        // The saved 0.05 lies under the minimum and is raised to 0.1, which the label shows as 10.
        Assert.Equal(0.1f, hunt.MainLoop.SensitivitySliderUI, 4);
        Assert.Equal("Aim speed 10", slider.ValueLabel!.Text);

        // The point is given in fractions of the track, a fifth along and halfway up. The fraction
        // along is the new value, so 0.2 is saved and reaches the running hunt's camera without a
        // restart.
        slider.Track!.ClickAt(new System.Numerics.Vector2(0.2f, 0.5f));

        Assert.Equal(0.2f, hunt.SavedFloat(SaveKeys.ControlsSlider), 4);
        Assert.Equal(0.2f, hunt.MainLoop.OurShooterGameCamera!.SliderAimingSpeed, 4);
    }

    [Fact]
    public void Key_hints_name_the_bound_keys_under_the_hunt_buttons_and_the_check_box_hides_them()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        hunt.StartHunt();
        var canvas = hunt.MainLoop.CanvasGUIObj!;
        // Looks the hint up anew at each call by adding KeyHint to the button's name, so the later
        // checks read the label as it is then.
        UiLabel Hint(string button) => canvas.FindChild(button + "KeyHint")!.GetComponent<UiLabel>()!;
        Assert.Equal("R", Hint("ReloadButton").Text);
        Assert.Equal("Tab", Hint("WeaponSwapButton").Text);
        Assert.True(Hint("ReloadButton").GameObject.ActiveSelf);

        var hud = hunt.MainLoop.OurNGUIMessages!;
        Settle(hunt);
        hud.PauseClicked();
        Settle(hunt, 40);
        hud.ScrollObj!.FindChild("OptionsButton")!.GetComponent<UiButton>()!.Click();
        hunt.Host.Step();
        var options = OptionsOf(hunt);
        Click(options, "KeyBindingsButton");
        Click(options, "BindReloadPrimary");
        Press(hunt, Key.T);
        Click(options, "BackButton");
        Click(options, "CloseButton");
        // The hunt has not been restarted, so closing the options has to refresh the hints already
        // on the canvas.
        Assert.Equal("T", Hint("ReloadButton").Text);

        // Opens the panel straight over the hunt without going through the pause scroll. It is the
        // same panel, so the options reference from before still holds.
        OptionsMenu.OpenOverHunt(hunt.MainLoop);
        hunt.Host.Step();
        Click(options, "KeysCheckbox");
        Click(options, "CloseButton");
        // The hint object itself is switched off. Its text would still be T, so checking the text
        // alone would not show that it is hidden.
        Assert.False(Hint("ReloadButton").GameObject.ActiveSelf);
    }
}
