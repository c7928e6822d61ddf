/*
 * Feeds non-finite and enormous floats into the saved look sensitivity and the saved XP bar, and
 * checks that the hunt still yields usable numbers. The two hunt tests build a HuntFixture, write
 * the bad value straight into its preferences, and only then call StartHunt, so that the hunt
 * starts with that value in place. They then step the host frame by frame and read the result from
 * the main loop. The bend test needs no hunt and calls BendAngle directly.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Ranger;

/// <summary>Values no save should hold, reaching the hunt anyway (a hand edit, a bad write): the hunt keeps running.</summary>
public class ExtremeSavedValueTests
{
    /// <summary>
    /// 3e38 is finite but close to float.MaxValue (about 3.4e38), so scaling it by as little as 1.2
    /// overflows to infinity; 1e9 stays finite and tests plain size.
    /// </summary>
    public static TheoryData<float> Sensitivities => new() { float.NaN, float.PositiveInfinity, float.NegativeInfinity, 3e38f, -3e38f, 1e9f };

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    [Theory]
    [MemberData(nameof(Sensitivities))]
    public void The_camera_and_head_look_never_throw_and_stay_finite_whatever_the_sensitivity(float sensitivity)
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        // Past the load's own check, as a write from inside the game would be.
        hunt.World.Prefs.SetFloat(SaveKeys.ControlsSlider, sensitivity);
        hunt.StartHunt();
        var camera = hunt.MainLoop.OurShooterGameCamera!;
        var input = hunt.World.Input;

        input.MouseCaptured = true;
        // Thirty of the 90 frames get the float.MaxValue step and sixty the 1e6 one, so the angles
        // must also survive ordinary arithmetic after an overflow.
        for (var frame = 0; frame < 90; frame++)
        {
            // A wild mouse and a stick held over: the largest steps the input can take.
            input.MouseDelta = frame % 3 == 0 ? new Vector2(float.MaxValue, -float.MaxValue) : new Vector2(1e6f, 1e6f);
            input.SetAxis("Horizontal4", 1f);
            input.SetAxis("Vertical4", -1f);
            input.SetAxis("Vertical", 1f);
            hunt.Host.Step();
        }

        Assert.False(camera.GamePaused);
        Assert.True(float.IsFinite(camera.angleH) && float.IsFinite(camera.angleV), $"angles {camera.angleH}, {camera.angleV}");
        // Being finite is not enough: an unwrapped angle of 1e9 would pass the check above, but
        // not this one.
        Assert.InRange(camera.angleH, -180f, 180f);
        Assert.True(Finite(camera.Transform.Rotation) && Finite(camera.Transform.Position));
        Assert.True(Finite(camera.aimTarget!.Position));
        Assert.True(Finite(hunt.MainLoop.Ranger!.Position));
    }

    /// <summary>
    /// 50 gives 30, because 0.6 * 50 = 30 beats 50 - 30 = 20; -50 mirrors it, 1e30 hits the cap of
    /// 80, and NaN and infinity give 0.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(50f, 30f)]
    [InlineData(-50f, -30f)]
    [InlineData(1e30f, 80f)]
    public void The_head_bends_by_a_finite_angle_and_nothing_toward_a_target_that_is_not_a_number(float angle, float bend)
    {
        // 0.6 of the angle (no threshold), at least the angle less 30, capped at 80.
        Assert.Equal(bend, HeadLookControllerExtended.BendAngle(angle, new BendingSegment()), 3);
    }

    [Fact]
    public void A_bar_that_is_not_a_number_starts_from_the_whole_bar_and_the_next_award_moves_it()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.XPBarNoAmount, 40)));
        hunt.World.Prefs.SetFloat(SaveKeys.XPBarFloatNo, float.NaN);
        hunt.StartHunt();
        var main = hunt.MainLoop;
        // With NaN in the float, the bar takes its value from the saved whole number, 40.
        Assert.Equal(40f, main.XPBarFloatNo);

        main.AwardCalc += 3f;
        main.ShotSomething();
        // The award has landed once its tween object switches off; the limit of 200 frames turns a
        // stuck tween into a failed assertion instead of an endless loop.
        for (var i = 0; i < 200 && main.SungaAwardTweenGUIObj!.ActiveSelf; i++)
        {
            hunt.Host.Step();
        }

        Assert.Equal(44, main.XPBarNo);
        // The stored float is a real number again, so the NaN does not survive into the next load.
        Assert.Equal(44f, hunt.SavedFloat(SaveKeys.XPBarFloatNo));
    }
}
