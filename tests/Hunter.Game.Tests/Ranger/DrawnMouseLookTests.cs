using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Ranger;

/// <summary>
/// The mouse look as a frame drawn between two steps shows it: the travel gathered since the last step
/// turns the drawn view at once, and the step that takes the travel carries on from there without a jump.
/// </summary>
public class DrawnMouseLookTests
{
    private static float DrawnYaw(World world, float alpha)
    {
        var camera = world.FindComponent<MainLoop>()!.OurShooterGameCamera!;
        var motion = world.Render.Motion;
        motion.Begin(alpha, world.Time.FrameCount);
        var yaw = Hunter.Platform.Transform.ToEuler(camera.Transform.DrawRotation).Y;
        motion.End();
        return yaw;
    }

    private static float Gap(float from, float to)
    {
        var delta = (to - from) % 360f;
        return delta > 180f ? delta - 360f : delta < -180f ? delta + 360f : delta;
    }

    [Fact]
    public void Mouse_travel_turns_the_drawn_view_before_its_step_and_the_step_carries_on_from_there()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        var world = hunt.World;
        var camera = hunt.MainLoop.OurShooterGameCamera!;
        var input = world.Input;
        input.MouseCaptured = true;
        hunt.Step(40);

        // At 0.12 degrees a pixel at the slider's middle: 20 pixels turn the view by this much.
        var turn = 20f * 0.12f * camera.AimingSpeed / 35f * camera.MouseSensitivity;
        Assert.True(turn > 0.5f, $"a turn of {turn} degrees is too small to tell");
        var stepped = Hunter.Platform.Transform.ToEuler(camera.Transform.Rotation).Y;
        Assert.Equal(0f, Gap(stepped, DrawnYaw(world, 0.5f)), 2);

        input.MouseTravelAhead = new Vector2(20f, 0f);
        var drawnAhead = DrawnYaw(world, 0.9f);
        Assert.Equal(turn, Gap(stepped, drawnAhead), 2);

        // The next step takes the travel: its view has turned by all of it at once, and the frames drawn
        // after it start where the last frame before it stood.
        input.MouseTravelAhead = Vector2.Zero;
        input.MouseDelta = new Vector2(20f, 0f);
        hunt.Step();
        input.MouseDelta = Vector2.Zero;
        var afterStep = Hunter.Platform.Transform.ToEuler(camera.Transform.Rotation).Y;
        Assert.Equal(turn, Gap(stepped, afterStep), 1);
        Assert.Equal(0f, Gap(drawnAhead, DrawnYaw(world, 0f)), 1);
        Assert.Equal(0f, Gap(afterStep, DrawnYaw(world, 1f)), 2);
    }

    [Fact]
    public void Without_a_captured_mouse_the_travel_ahead_turns_nothing()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        var world = hunt.World;
        var camera = hunt.MainLoop.OurShooterGameCamera!;
        hunt.Step(40);

        // A shown cursor (the pause map, a dialog) is for pointing, not for turning.
        world.Input.MouseCaptured = false;
        var stepped = Hunter.Platform.Transform.ToEuler(camera.Transform.Rotation).Y;
        world.Input.MouseTravelAhead = new Vector2(200f, 0f);
        Assert.Equal(0f, Gap(stepped, DrawnYaw(world, 0.5f)), 2);
    }
}
