/*
 * Clicks the buttons laid over a running hunt and checks what each changes in the director, the
 * saved preferences and the objects on screen. Tutorial() boots a hunt inside the tutorial for the
 * skip button, the sensitivity slider and the hint bubble; the tracker and options tests start a
 * normal hunt. Where a result is worked out by an update and not by the click itself, the test
 * steps the hunt before it looks. Thirty steps make one second.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Wiring;

public class HudButtonTests
{
    /// <summary>
    /// The saved tutorial number 0 is what makes Play open the tutorial; it must be in the save
    /// before the boot.
    /// </summary>
    private static BootedHunt Tutorial() => new BootedHunt(Edition.Ostrel, new Dictionary<string, int> { [SaveKeys.TutorialNo] = 0 }).Play();

    [Fact]
    public void The_tutorials_skip_button_ends_the_tutorial_for_a_normal_hunt()
    {
        var hunt = Tutorial();
        Assert.True(hunt.MainLoop.Tutorial);

        BootedHunt.Click(hunt.MainLoop.TutorialSkipButtonObj);
        hunt.Step(3);

        Assert.False(hunt.MainLoop.Tutorial);
        // The skip must also reach the save: the stored number goes from 0 to 5, not just the
        // director's flag.
        Assert.Equal(5, hunt.World.Prefs.GetInt(SaveKeys.TutorialNo));
        Assert.False(hunt.MainLoop.TutorialSkipButtonObj!.ActiveSelf);
        Assert.False(hunt.MainLoop.TutorialSliderObj!.ActiveSelf);
        Assert.True(hunt.MainLoop.HumanObj!.ActiveSelf);
    }

    /// <summary>
    /// The stored value is held between 0.1 and 0.9: a click at the left end (0) stores 0.1, one at
    /// the right end (1) stores 0.9, and 0.6 is stored as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(1f, 0.9f)]
    public void A_click_on_the_tutorials_slider_sets_the_aim_sensitivity_where_it_fell(float across, float stored)
    {
        var hunt = Tutorial();
        var slider = hunt.MainLoop.TutorialSliderObj!;
        var track = slider.GetComponent<UiButton>();
        Assert.NotNull(track);
        Assert.True(track!.IsShown);
        Assert.Same(track, slider.GetComponent<TutorialSensitivitySlider>()!.Track);

        track.ClickAt(new Vector2(across, 0.5f));
        hunt.Step();

        // One click has to reach three places that could drift apart: the save, the director's
        // copy and the camera that uses the speed.
        Assert.Equal(stored, hunt.World.Prefs.GetFloat(SaveKeys.ControlsSlider), 4);
        Assert.Equal(stored, hunt.MainLoop.SensitivitySliderUI, 4);
        Assert.Equal(stored, hunt.MainLoop.OurShooterGameCamera!.SliderAimingSpeed, 4);
        var knobs = new List<UiImage>();
        slider.GetComponentsInChildren(knobs, true);
        var shown = knobs.Find(k => k.GameObject.Name == "TutorialSliderKnob")!;
        // The knob is offset from the track's middle, so 0.6 puts it a tenth of the track's width
        // to the right and 0.1 puts it four tenths to the left.
        Assert.Equal((stored - 0.5f) * track.Size.X, shown.Offset.X, 2);
    }

    [Fact]
    public void The_tracker_button_switches_the_tracker_and_its_symbol()
    {
        // The tracker (catalogue 63) owned, so its button shows.
        var hunt = new BootedHunt(Edition.Ostrel, new Dictionary<string, int> { [SaveKeys.ShopSQBought(63)] = 1 }).Play();
        var main = hunt.MainLoop;
        Assert.True(main.TrackerButtonObj!.ActiveInHierarchy);
        Assert.False(main.StarBurstTrackerOn);

        BootedHunt.Click(main.TrackerButtonObj);
        Assert.True(main.StarBurstTrackerOn);
        Assert.True(main.TrackerSymbolOn!.ActiveSelf);
        Assert.False(main.TrackerSymbolOff!.ActiveSelf);

        // The second click has to undo the first, which shows that the button toggles and does not
        // merely switch on.
        BootedHunt.Click(main.TrackerButtonObj);
        Assert.False(main.StarBurstTrackerOn);
        Assert.True(main.TrackerSymbolOff.ActiveSelf);
    }

    [Fact]
    public void The_options_button_opens_the_options_over_the_hunt()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        var button = hunt.MainLoop.CanvasGUIObj!.FindChild("OptionsButton");

        BootedHunt.Click(button);
        hunt.Step();

        Assert.False(hunt.MainLoop.CanvasGUIObj.ActiveSelf);
        Assert.True(hunt.Menu.GUIMoreViewObj!.ActiveInHierarchy);
        // The hunt's camera stops while the options are open, so leaving them has to enable it
        // again as well as bring the interface back.
        Assert.False(hunt.MainLoop.GameCamera!.Enabled);

        // Escape always leads back to the hunt.
        hunt.Tap(Key.Escape);
        Assert.True(hunt.MainLoop.CanvasGUIObj.ActiveSelf);
        Assert.True(hunt.MainLoop.GameCamera.Enabled);
        Assert.False(hunt.Menu.GUIMoreViewObj.ActiveInHierarchy);
        // The same key press must not start the map scroll opening as well.
        Assert.False(hunt.Hud.MapScrollOpening);
    }

    [Fact]
    public void The_tutorials_bubble_fades_in_types_its_hint_and_moves_on_when_clicked()
    {
        var hunt = Tutorial();
        var bubble = hunt.MainLoop.TutorialTeasersObj!;
        Assert.True(bubble.ActiveInHierarchy);
        var group = bubble.GetComponent<CanvasGroup>()!;
        var text = bubble.FindChild("TutorialTeaserText")!.GetComponent<UiLabel>()!;
        var star = bubble.FindChild("TutorialTeaserStar")!;
        var note = bubble.FindChild("TutorialTeaserNote")!;
        // Read before any further step, while the bubble is still fading in and only a few letters
        // have been typed.
        Assert.True(group.Alpha < 0.5f, $"alpha {group.Alpha}");
        Assert.True(text.Text.Length < 10, text.Text);

        // Typed at 0.03 s a letter: the first hint is all there well within 3 s.
        hunt.Step(90);
        Assert.Equal(1f, group.Alpha);
        Assert.StartsWith("Practice moving", text.Text);
        Assert.EndsWith("mouse.", text.Text);
        // Scales are rounded to hundredths, so more than three different values in 20 steps mean a
        // real pulse and not float noise.
        var scales = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            hunt.Step();
            scales.Add(MathF.Round(star.Transform.LocalScale.X, 2));
        }

        Assert.True(scales.Count > 3, "the star does not pulse");
        Assert.All(scales, v => Assert.InRange(v, 0.85f, 1.15f));

        BootedHunt.Click(bubble);
        // With the 90 and 20 steps before, this makes 210, or 7 s, which is past the note's 6 s
        // and also leaves time to type the second hint.
        hunt.Step(100);
        Assert.StartsWith("Shoot the three bottles", text.Text);

        // The note goes by itself after 6 s; the bubble stays.
        Assert.False(note.ActiveSelf);
        Assert.True(bubble.ActiveInHierarchy);

        BootedHunt.Click(hunt.MainLoop.TutorialSkipButtonObj);
        hunt.Step();
        Assert.False(bubble.ActiveInHierarchy);
    }
}
