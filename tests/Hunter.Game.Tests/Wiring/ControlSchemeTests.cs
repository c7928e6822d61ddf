/*
 * Checks that the saved control scheme governs the camera at the hunt's start and again once the
 * options close, and that the mouse turns the view under the easy scheme. Each test seeds the
 * settings before the boot, starts a hunt through BootedHunt and Play, then feeds axes or mouse
 * movement and compares the camera's angleH.
 */
using Hunter.Game.Director;

namespace Hunter.Game.Tests.Wiring;

public class ControlSchemeTests
{
    /// <summary>
    /// Holds the axis fully over for 10 frames, then runs one more with it released so that the
    /// push does not leak into the next measurement. The result is signed.
    /// </summary>
    private static float YawAfterPushing(BootedHunt hunt, string axis)
    {
        var camera = hunt.MainLoop.OurShooterGameCamera!;
        var before = camera.angleH;
        hunt.World.Input.SetAxis(axis, 1f);
        hunt.Step(10);
        hunt.World.Input.SetAxis(axis, 0f);
        hunt.Step();
        return camera.angleH - before;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void The_saved_scheme_reaches_the_camera_when_the_hunt_starts(int easy, int pad)
    {
        var hunt = new BootedHunt(Edition.Ostrel, new Dictionary<string, int>
        {
            [SaveKeys.EasyControls] = easy,
            [SaveKeys.PadControls] = pad,
            [SaveKeys.ControlSystemSetup] = 3,
        }).Play();
        var camera = hunt.MainLoop.OurShooterGameCamera!;

        Assert.Equal(easy == 1, camera.EasyControls);
        Assert.Equal(pad == 1, camera.PadControls);

        // The pad scheme aims with the right pad's axes, the stick scheme with the right stick's.
        var aiming = pad == 1 ? "Horizontal3" : "Horizontal4";
        var idle = pad == 1 ? "Horizontal4" : "Horizontal3";
        Assert.True(YawAfterPushing(hunt, aiming) > 5f);
        // Equal to three decimals: the other scheme's axis must not turn the view at all, not
        // merely turn it less.
        Assert.Equal(0f, YawAfterPushing(hunt, idle), 3);
    }

    [Fact]
    public void A_scheme_changed_in_the_options_takes_effect_when_they_close()
    {
        var hunt = new BootedHunt(Edition.Ostrel, new Dictionary<string, int>
        {
            [SaveKeys.EasyControls] = 0,
            [SaveKeys.PadControls] = 0,
            [SaveKeys.ControlSystemSetup] = 3,
        }).Play();
        var camera = hunt.MainLoop.OurShooterGameCamera!;

        hunt.MainLoop.OptionsClicked();
        hunt.World.Prefs.SetInt(SaveKeys.EasyControls, 1);
        hunt.World.Prefs.SetInt(SaveKeys.PadControls, 1);
        // A frame with the options still open shows that the new settings wait for OptionsClosed.
        hunt.Step();
        Assert.False(camera.PadControls);
        hunt.MainLoop.OptionsClosed();
        hunt.Step();

        Assert.True(camera.EasyControls);
        Assert.True(camera.PadControls);
        Assert.True(YawAfterPushing(hunt, "Horizontal3") > 5f);
    }

    [Fact]
    public void The_mouse_turns_the_view_in_the_easy_scheme_too_while_walking_with_the_gun_away()
    {
        var hunt = new BootedHunt(Edition.Ostrel, new Dictionary<string, int>
        {
            [SaveKeys.EasyControls] = 1,
            [SaveKeys.PadControls] = 0,
            [SaveKeys.ControlSystemSetup] = 3,
        }).Play();
        var camera = hunt.MainLoop.OurShooterGameCamera!;
        var weapon = hunt.MainLoop.OurWeaponStateController!;
        // StepUntil evaluates this before each frame, so the holster request is repeated until
        // gunOn drops.
        hunt.StepUntil(() =>
        {
            weapon.HolsterGun();
            return !weapon.gunOn;
        }, limit: 120, what: "the gun put away");
        Assert.True(camera.EasyControls);

        var input = hunt.World.Input;
        input.MouseCaptured = true;
        input.SetAxis("Vertical", 1f);
        // Gets him walking before the starting angle is read.
        hunt.Step(5);
        var before = camera.angleH;
        for (var i = 0; i < 10; i++)
        {
            // Set afresh for each frame, so the turn does not depend on a delta lasting beyond the
            // frame it was given for.
            input.MouseDelta = new System.Numerics.Vector2(30f, 0f);
            hunt.Step();
        }

        input.MouseDelta = System.Numerics.Vector2.Zero;
        input.SetAxis("Vertical", 0f);
        Assert.True(camera.angleH - before > 5f, $"turned {camera.angleH - before} degrees");
    }
}
