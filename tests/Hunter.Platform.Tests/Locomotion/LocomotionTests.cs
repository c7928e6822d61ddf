/*
 * Checks the character motor and the leg animator that follows it. The motor turns a desired
 * direction into a speed under a cap that depends on direction, and turns the body at a limited
 * rate. The animator reads the motor's velocity, shares weight among the cycles of its active
 * group and reports foot strikes as its phase advances. Walker builds a motor alone, while Legs
 * adds clips, cycles and a strike counter on the same object.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Locomotion;

public class LocomotionTests
{
    private sealed class StrikeCounter : Component
    {
        public int Strikes;

        /// <summary>
        /// Overrides nothing and is not called in the tests; it is reached by its name, so renaming
        /// it would leave the count at 0.
        /// </summary>
        public void OnFootStrike(float speed) => Strikes++;
    }

    private static (TestWorld Test, CharacterMotor Motor) Walker()
    {
        var test = new TestWorld();
        var body = test.Create("Walker");
        var motor = body.AddComponent<CharacterMotor>();
        // The three caps differ, so a mix-up of directions shows in the numbers.
        motor.maxForwardSpeed = 5f;
        motor.maxSidewaysSpeed = 2.5f;
        motor.maxBackwardsSpeed = 2f;
        return (test, motor);
    }

    // Upright idle, walk and run of one group, a crouched walk, and a second group that must stay silent.
    private static (TestWorld Test, CharacterMotor Motor, LegAnimator Legs, Platform.Animation Animation, StrikeCounter Strikes) Legs()
    {
        var (test, motor) = Walker();
        var body = motor.GameObject;
        test.Create("Thigh", body);
        // Switched off so that the motor does not steer: the tests write velocity by hand, and it
        // has to stay as written while the animator reads it.
        motor.Enabled = false;
        var animation = body.AddComponent<Platform.Animation>();
        foreach (var name in new[] { "Idle", "Walk", "Run", "Sneak", "OtherRun" })
        {
            var clip = new AnimationClip(name, 1f, WrapMode.Loop);
            // The curve keeps the thigh still, since only the clip weights matter here.
            clip.Bone("Thigh").Rotation(0f, Vector3.Zero).Rotation(1f, Vector3.Zero);
            animation.AddClip(clip);
        }

        var legs = body.AddComponent<LegAnimator>();
        // The last number is the speed a cycle belongs to. The weights expected in the tests
        // follow from 0, 1.5 and 5 for the upright cycles of group A.
        legs.motions.Add(new MotionCycle("Idle", "A", 0f));
        legs.motions.Add(new MotionCycle("Walk", "A", 1.5f));
        legs.motions.Add(new MotionCycle("Run", "A", 5f));
        legs.motions.Add(new MotionCycle("Sneak", "A", 1f, crouched: true));
        legs.motions.Add(new MotionCycle("OtherRun", "B", 5f));
        legs.activeGroup = "A";
        return (test, motor, legs, animation, body.AddComponent<StrikeCounter>());
    }

    [Theory]
    [InlineData(0f, 1f, 5f)]
    [InlineData(1f, 0f, 2.5f)]
    [InlineData(-1f, 0f, 2.5f)]
    [InlineData(0f, -1f, 2f)]
    [InlineData(1f, 1f, 3.162f)]
    [InlineData(1f, -1f, 2.209f)]
    public void The_speed_cap_is_an_ellipse_through_the_forward_side_and_back_caps(float x, float z, float cap)
    {
        var (_, motor) = Walker();

        // The cap is the ellipse's radius along the normalised direction. For (1, 1) each part is
        // 0.707, and 1 / sqrt((0.707 / 5)² + (0.707 / 2.5)²) = 1 / sqrt(0.1) = 3.162. With the
        // backward cap of 2 in place of 5 it is 1 / sqrt(0.205) = 2.209.
        Assert.Equal(cap, motor.MaxSpeedInDirection(new Vector3(x, 0f, z)), 3);
    }

    [Theory]
    [InlineData(0f, 1f, 5f)]
    [InlineData(1f, 0f, 2.5f)]
    [InlineData(0f, -1f, 2f)]
    [InlineData(0f, 0.5f, 2.5f)]
    public void A_held_push_settles_at_its_share_of_the_cap(float x, float z, float speed)
    {
        var (test, motor) = Walker();
        // The facing is pinned to +Z. Without it the character would turn toward its walk, and a
        // sideways or backward push would end up under the forward cap.
        motor.desiredFacingDirection = Vector3.UnitZ;
        motor.desiredMovementDirection = new Vector3(x, 0f, z);

        // Long enough for the speed to settle. A push of length 0.5 then gives half the cap, 0.5 ×
        // 5 = 2.5.
        test.Frame(60);

        Assert.Equal(speed, motor.Speed, 2);
    }

    [Fact]
    public void The_character_turns_at_the_turn_rate_to_the_desired_facing_else_to_its_walk()
    {
        var (test, motor) = Walker();
        motor.maxRotationSpeed = 90f;
        motor.desiredMovementDirection = Vector3.UnitZ;
        motor.desiredFacingDirection = Vector3.UnitX;

        test.Frame();
        var firstStep = MathF.Atan2(motor.Transform.Forward.X, motor.Transform.Forward.Z) * 180f / MathF.PI;
        // The lower bound shows that the turn has begun, the upper one that a single frame cannot
        // turn further than rate times frame time.
        Assert.InRange(firstStep, 0.1f, 90f * test.World.Time.DeltaTime + 0.01f);

        test.Frame(90);
        Assert.Equal(1f, Vector3.Dot(motor.Transform.Forward, Vector3.UnitX), 3);

        // Without a facing it turns toward its walk: a step to its own left swings it left by one turn step.
        motor.desiredFacingDirection = Vector3.Zero;
        motor.desiredMovementDirection = new Vector3(-1f, 0f, 0f);
        test.Frame();
        var turned = MathF.Atan2(motor.Transform.Forward.X, motor.Transform.Forward.Z) * 180f / MathF.PI;
        // The new direction is a half turn away, so both ways round are equally long. The heading
        // has to fall from 90, which means turning through +Z.
        Assert.Equal(90f - 90f * test.World.Time.DeltaTime, turned, 2);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(1.5f, 0f, 1f, 0f)]
    [InlineData(3.25f, 0f, 0.5f, 0.5f)]
    [InlineData(9f, 0f, 0f, 1f)]
    public void The_two_cycles_around_the_speed_share_the_weight(float speed, float idle, float walk, float run)
    {
        var (test, motor, _, animation, _) = Legs();
        motor.velocity = new Vector3(0f, 0f, speed);

        // Gives the weights time to fade in. At 3.25 the speed lies midway between walk and run,
        // (3.25 - 1.5) / (5 - 1.5) = 0.5, and above 5 the run keeps the full weight.
        test.Frame(20);

        Assert.Equal(idle, animation["Idle"]!.Weight, 3);
        Assert.Equal(walk, animation["Walk"]!.Weight, 3);
        Assert.Equal(run, animation["Run"]!.Weight, 3);
        Assert.Equal(0f, animation["Sneak"]!.Weight, 3);
        Assert.Equal(0f, animation["OtherRun"]!.Weight, 3);
    }

    [Fact]
    public void Crouching_hands_the_weight_to_the_crouched_cycle_of_the_group_only()
    {
        var (test, motor, legs, animation, _) = Legs();
        // This is exactly the Walk cycle's speed, so Walk would have the full weight if crouching
        // were ignored.
        motor.velocity = new Vector3(0f, 0f, 1.5f);
        legs.crouching = true;

        test.Frame(20);
        Assert.Equal(1f, animation["Sneak"]!.Weight, 3);
        Assert.Equal(0f, animation["Walk"]!.Weight, 3);

        // A group with no crouched cycle keeps its upright ones.
        legs.CrossFadeGroup("B");
        motor.velocity = new Vector3(0f, 0f, 5f);
        test.Frame(20);
        Assert.Equal(1f, animation["OtherRun"]!.Weight, 3);
        Assert.Equal(0f, animation["Sneak"]!.Weight, 3);
    }

    [Fact]
    public void Feet_strike_twice_a_cycle_while_moving_and_never_standing()
    {
        var (test, motor, legs, _, strikes) = Legs();
        motor.velocity = new Vector3(0f, 0f, 5f);
        test.Frame(10);
        // The counter is cleared at the moment the phase is read, so both cover the same 90
        // frames.
        strikes.Strikes = 0;
        var start = legs.Phase;

        test.Frame(90);
        // One unit of phase is half a cycle, and a foot strikes at each whole number. From 1.3 to
        // 5.2 it passes 2, 3, 4 and 5, and 5 - 1 = 4.
        var halfCycles = (int)MathF.Floor(legs.Phase) - (int)MathF.Floor(start);
        // Without this bound the comparison below would also hold if the phase never moved, with 0
        // on both sides.
        Assert.True(halfCycles >= 4, $"only {halfCycles} half cycles passed");
        Assert.Equal(halfCycles, strikes.Strikes);

        motor.velocity = Vector3.Zero;
        strikes.Strikes = 0;
        test.Frame(90);
        Assert.Equal(0, strikes.Strikes);
    }
}
