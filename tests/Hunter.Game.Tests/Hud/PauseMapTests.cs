/*
 * Drives the HUD's pause map through a real hunt: presses go in through the HUD's methods, its
 * buttons or the Escape key, and frames are stepped until the scroll has finished moving. Two
 * recording components, placed on the animal group and on the jeep, keep the messages those
 * objects receive, so tests can check their order and number. Opening and closing both take
 * several frames, so a test has to wait for one to end before it checks the settled state or
 * starts the other.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Hud;

/// <summary>Records the pause messages the animal group receives.</summary>
internal sealed class PauseListener : Component
{
    public List<string> Heard { get; } = new();

    /// <summary>
    /// The argument is kept in the text, so a pause with another number fails the comparison:
    /// MakePause(999) is heard as "MakePause 999".
    /// </summary>
    public void MakePause(int number) => Heard.Add("MakePause " + number);

    public void UnPause() => Heard.Add("UnPause");
}

/// <summary>Records the jeep operations the HUD's ride buttons ask for.</summary>
internal sealed class JeepListener : Component
{
    public List<string> Heard { get; } = new();

    public void JeepExitSetup() => Heard.Add(nameof(JeepExitSetup));

    public void JeepPickRiffleSetup() => Heard.Add(nameof(JeepPickRiffleSetup));
}

public class PauseMapTests
{
    /// <summary>
    /// The listener sits on the animal group's own object and is added once the hunt has started,
    /// so Heard holds only what arrives after that.
    /// </summary>
    private static (HuntFixture Hunt, NGUIMessages Hud, PauseListener Listener) Hunt(Action<EditionFlags> edition)
    {
        var hunt = new HuntFixture(editions: edition, savedInts: HuntFixture.TutorialDone());
        hunt.StartHunt();
        var listener = hunt.MainLoop.AnimalsObj!.AddComponent<PauseListener>();
        return (hunt, hunt.MainLoop.OurNGUIMessages!, listener);
    }

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no frame, and gives up
    /// after 120 steps. The condition is evaluated once more in the assert, so it must have no side
    /// effects.
    /// </summary>
    private static void StepUntil(HuntFixture hunt, Func<bool> done)
    {
        for (var i = 0; i < 120 && !done(); i++)
        {
            hunt.Host.Step();
        }

        Assert.True(done());
    }

    [Fact]
    public void The_world_picture_holds_still_only_while_the_open_scroll_covers_it()
    {
        var (hunt, hud, _) = Hunt(e => e.OstrelGame = true);
        var camera = hud.GameCamera!;
        Assert.False(camera.HoldPicture);

        // One frame after the press the scroll is still moving and the world shows around it, so
        // the picture must stay live. The extra step after the opening ends gives the HUD a frame
        // to set the hold.
        hud.PauseClicked();
        hunt.Host.Step();
        Assert.False(camera.HoldPicture);
        StepUntil(hunt, () => !hud.MapScrollOpening);
        hunt.Host.Step();
        Assert.True(camera.HoldPicture);

        hud.PauseResumeClicked();
        hunt.Host.Step();
        Assert.False(camera.HoldPicture);
    }

    [Fact]
    public void Pause_freezes_with_999_ignores_presses_while_the_scroll_moves_and_unpauses_when_it_has_rolled_up()
    {
        var (hunt, hud, listener) = Hunt(e => e.OstrelGame = true);
        var scene = hunt.MainLoop.OurSceneController!;

        hud.PauseClicked();
        Assert.True(hud.MapScrollOpening);
        Assert.True(scene.GamePaused);
        Assert.Equal(["MakePause 999"], listener.Heard);

        // One press comes before any frame has run and one after a single frame, both while the
        // scroll opens. A second "MakePause 999" or an early "UnPause" would show in the list.
        hud.PauseClicked();
        hunt.Host.Step();
        hud.PauseClicked();
        Assert.Equal(["MakePause 999"], listener.Heard);

        StepUntil(hunt, () => !hud.MapScrollOpening);
        Assert.True(hud.MapIsShowing);
        Assert.True(hud.MapCamera!.Enabled);
        Assert.False(hunt.World.Render.FogEnabled);

        // The press right after resume falls while the scroll closes and must not reopen it. The
        // game stays paused until the scroll has rolled up; only then is "UnPause" heard and the
        // fog, aim target and joystick are back.
        hud.PauseResumeClicked();
        hud.PauseClicked();
        Assert.True(scene.GamePaused);
        Assert.Equal(["MakePause 999"], listener.Heard);

        StepUntil(hunt, () => !hud.MapScrollClosing);
        Assert.Equal(["MakePause 999", "UnPause"], listener.Heard);
        Assert.False(scene.GamePaused);
        Assert.False(hud.ScrollObj!.ActiveSelf);
        Assert.False(hud.MapCamera.Enabled);
        Assert.True(hunt.World.Render.FogEnabled);
        Assert.True(hud.AimTargetObj!.ActiveSelf);
        Assert.True(hud.LeftJoystickObj!.ActiveSelf);
    }

    [Fact]
    public void Escape_opens_the_map_and_closes_it_again_once_open()
    {
        var (hunt, hud, _) = Hunt(e => e.OstrelGame = true);

        // The key is held for exactly one step and then released, so the second press further down
        // counts as a new one.
        hunt.World.Input.SetKey(Key.Escape, true);
        hunt.Host.Step();
        hunt.World.Input.SetKey(Key.Escape, false);
        Assert.True(hud.MapScrollOpening);

        // Escape is pressed again only when the map shows and the scroll has stopped, since
        // presses during the movement are ignored.
        StepUntil(hunt, () => hud.MapIsShowing && !hud.MapScrollOpening);
        hunt.World.Input.SetKey(Key.Escape, true);
        hunt.Host.Step();
        hunt.World.Input.SetKey(Key.Escape, false);
        Assert.True(hud.MapScrollClosing);
    }

    [Fact]
    public void Only_the_editions_animals_get_icons_and_an_icon_moves_from_the_frame_after_its_animal_is_found()
    {
        var (hunt, hud, _) = Hunt(e => e.OstrelGame = true);
        // Both editions' groups are put in the world, so the Brimlow icons stay hidden and its
        // Root null because of the edition flag, not because its animals are missing.
        var ostrel = hunt.World.CreateObject("OstrelSet");
        ostrel.Tag = "OstrelAnimals";
        var zebra = hunt.World.CreateObject("Zebra", ostrel);
        zebra.Transform.Position = new Vector3(120f, 3f, -40f);
        var brimlow = hunt.World.CreateObject("BrimlowSet");
        brimlow.Tag = "BrimlowAnimals";
        hunt.World.CreateObject("Mammoth", brimlow).Transform.Position = new Vector3(-200f, 0f, 50f);

        hud.PauseClicked();
        StepUntil(hunt, () => !hud.MapScrollOpening);
        // Two steps are needed: an icon starts to move only in the frame after its animal has been
        // found.
        hunt.Host.Step();
        hunt.Host.Step();

        var zebraIcon = hud.OstrelSet.Icons[4]!;
        Assert.Equal(new Vector3(120f, 3f, -40f), zebraIcon.Position);
        Assert.True(hud.OstrelSet.IconsObj!.ActiveInHierarchy);
        Assert.False(hud.BrimlowSet.IconsObj!.ActiveInHierarchy);
        Assert.Null(hud.BrimlowSet.Root);

        // The animal drops from height 3 to 0, yet the icon is expected at (10, 3, 10): it follows
        // X and Z and keeps the height it already had.
        zebra.Transform.Position = new Vector3(10f, 0f, 10f);
        hunt.Host.Step();
        Assert.Equal(new Vector3(10f, 3f, 10f), zebraIcon.Position);
        Assert.True(hud.MapGCRangerObj!.ActiveSelf);
        Assert.False(hud.MapGCKorvathObj!.ActiveSelf);
    }

    [Fact]
    public void The_pause_is_refused_to_a_dead_ranger()
    {
        var (hunt, hud, listener) = Hunt(e => e.OstrelGame = true);
        hunt.MainLoop.OurAIHumanCharController!.OnDie();
        hud.PauseClicked();
        Assert.False(hud.MapScrollOpening);
        Assert.Empty(listener.Heard);
    }

    /// <summary>
    /// Each case names the ride and the controls expected back, matched by the objects' names.
    /// "foot" equals none of the ride strings, so all four ride flags are false and no ride control
    /// may return.
    /// </summary>
    [Theory]
    [InlineData("foot", new string[0])]
    [InlineData("jeep", new[] { "JeepWalkButton", "JeepZoomButtons" })]
    [InlineData("rifle", new[] { "Scope", "RifleControls", "ZoomSlider", "ZoomOutButton" })]
    [InlineData("horse", new[] { "HorseWalkButton" })]
    [InlineData("bike", new[] { "BikeWalkButton" })]
    public void After_the_map_the_controls_of_the_ride_in_use_come_back_and_only_those(string ride, string[] shown)
    {
        var (hunt, hud, _) = Hunt(e => e.OstrelGame = true);
        var camera = hunt.MainLoop.OurShooterGameCamera!;
        camera.CanJeepDrive = ride == "jeep";
        camera.InJeepRifleCam = ride == "rifle";
        camera.HorseRide = ride == "horse";
        camera.BikeRide = ride == "bike";
        // The boat button is in the list although no case expects it, so it must stay hidden for
        // every ride tested here.
        GameObject?[] rideControls =
        {
            hud.JeepWalkButtonObj, hud.JeepZoomButtonsObj, hud.ScopeObj, hud.RifleControlsObj, hud.ZoomSliderObj,
            hud.ZoomOutButtonObj, hud.HorseWalkButtonObj, hud.BikeWalkButtonObj, hud.BoatWalkButtonObj,
        };

        hud.PauseClicked();
        Assert.True(hud.ScrollBackdropObj!.ActiveSelf);
        StepUntil(hunt, () => !hud.MapScrollOpening);
        // Halfway check: with the map open all ride controls are hidden, including those of the
        // ride in use, so what shows after closing was brought back by the close.
        Assert.All(rideControls, control => Assert.False(control!.ActiveSelf, control.Name));
        hud.PauseResumeClicked();
        StepUntil(hunt, () => !hud.MapScrollClosing);

        Assert.False(hud.ScrollBackdropObj.ActiveSelf);
        foreach (var control in rideControls)
        {
            Assert.True(control!.ActiveSelf == shown.Contains(control.Name), control.Name);
        }
    }

    /// <summary>
    /// The buttons are switched on by hand and no ride flag is set, so only the path from click to
    /// jeep message is covered. The list comparison also fixes the order and rules out a message
    /// sent twice.
    /// </summary>
    [Fact]
    public void The_jeep_buttons_ask_the_jeep_to_let_the_ranger_out_and_raise_the_rifle()
    {
        var (hunt, hud, _) = Hunt(e => e.OstrelGame = true);
        var jeep = hunt.MainLoop.OurCarMain!.GameObject.AddComponent<JeepListener>();
        hud.JeepWalkButtonObj!.SetActive(true);
        hud.JeepZoomButtonsObj!.SetActive(true);

        hud.JeepWalkButtonObj.GetComponent<UiButton>()!.Click();
        hud.JeepZoomButtonsObj.FindChild("ZoomButton")!.GetComponent<UiButton>()!.Click();

        Assert.Equal(["JeepExitSetup", "JeepPickRiffleSetup"], jeep.Heard);
    }
}
