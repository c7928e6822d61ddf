/*
 * Steps small worlds by hand to test two helper components, each attached to a bare object without
 * a hunt. DontGoThroughtThings must hold a fast body in front of a thin wall and leave a slow one
 * alone, and CameraShake must wander within bounds around its start. Gravity is switched off in
 * the body tests so that the velocity set by the test alone moves the body.
 */
using System.Numerics;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Tests.RangerDeath;

public class PhysicalHelpersTests
{
    /// <summary>
    /// The gap is half the bolt's thinnest side, 0.5, times (1 - skinWidth): 0.45 for 0.1 and 0.25
    /// for 0.5. The wall's near face lies at 10 - 0.025 = 9.975, so the guard should put the bolt's
    /// centre at 9.525 or 9.725.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.45f)]
    [InlineData(0.5f, 0.25f)]
    public void A_body_that_would_pass_a_thin_wall_in_one_step_stops_in_front_of_it(float skinWidth, float expectedGap)
    {
        var world = new World(new WorldOptions { Seed = 3 });
        var host = new HeadlessHost(world);
        world.Physics.Gravity = Vector3.Zero;
        var wall = world.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 10f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.05f);

        var bolt = world.CreateObject("Bolt");
        bolt.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 2f);
        var body = bolt.AddComponent<RigidBody>();
        var guard = bolt.AddComponent<DontGoThroughtThings>();
        guard.skinWidth = skinWidth;
        host.StepFrames(1);
        body.Velocity = new Vector3(0f, 0f, 900f);

        // The guard sets the body back before the next step; what it remembers is where it put it.
        for (var frame = 0; frame < 10 && guard.previousPosition.Z < 1f; frame++)
        {
            host.StepFrames(1);
        }

        Assert.Equal(0.5f, guard.minimumExtent, 4);
        Assert.Equal(0.5f * (1f - skinWidth), guard.partialExtent, 4);
        Assert.Equal(10f - 0.025f - expectedGap, guard.previousPosition.Z, 3);
        host.StepFrames(5);
        Assert.True(bolt.Transform.Position.Z < 10f, $"went through to {bolt.Transform.Position}");
    }

    [Fact]
    public void A_slow_body_is_left_alone()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        var host = new HeadlessHost(world);
        world.Physics.Gravity = Vector3.Zero;
        var ball = world.CreateObject("Ball");
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = ball.AddComponent<RigidBody>();
        ball.AddComponent<DontGoThroughtThings>();
        host.StepFrames(1);
        body.Velocity = new Vector3(3f, 0f, 0f);

        host.StepFrames(30);

        // Thirty frames make about one second, so a speed of 3 covers about 3 units; a guard that
        // interfered would leave the ball short.
        Assert.InRange(ball.Transform.Position.X, 2.8f, 3.2f);
    }

    [Fact]
    public void The_shake_stays_within_its_radii_drifts_smoothly_and_keeps_its_depth()
    {
        var world = new World(new WorldOptions { Seed = 11 });
        var host = new HeadlessHost(world);
        var camera = world.CreateObject("ShakenCamera");
        camera.Transform.Position = new Vector3(5f, 2f, -7f);
        var shake = camera.AddComponent<CameraShake>();
        host.StepFrames(1);
        Assert.Equal(new Vector3(5f, 2f, -7f), shake.InitialPosition);

        // Both radii can add up along one axis, so their sum bounds the offset in X and in Y.
        var reach = shake.bigRadius + shake.smallRadius;
        var previous = camera.Transform.Position;
        var travelled = 0f;
        for (var frame = 0; frame < 600; frame++)
        {
            host.StepFrames(1);
            var p = camera.Transform.Position;
            Assert.Equal(-7f, p.Z, 5);
            Assert.InRange(MathF.Abs(p.X - 5f), 0f, reach);
            Assert.InRange(MathF.Abs(p.Y - 2f), 0f, reach);
            Assert.True(Vector3.Distance(p, previous) < 0.5f, $"jumped on frame {frame}");
            travelled += Vector3.Distance(p, previous);
            previous = p;
        }

        // A camera that stood still would pass all the bounds above, so the summed path has to
        // show real movement.
        Assert.True(travelled > 5f, "it shakes");
    }
}
