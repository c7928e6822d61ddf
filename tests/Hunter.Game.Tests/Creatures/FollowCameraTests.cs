/*
 * Checks the follow cameras and the angle helper behind them without any rendering. A camera test
 * takes a fresh world, host and target from Stage, adds a follower component, hands it the target
 * and steps the host, then reads the camera's transform. The target must be set before the step
 * whose result is read. The heading test calls the angle helper directly and needs no world.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

public class FollowCameraTests
{
    /// <summary>
    /// The yaw of 90 and height of 2 differ from a new camera's start, so a follower that does
    /// nothing cannot pass for one that has caught up.
    /// </summary>
    private static (World World, HeadlessHost Host, Transform Target) Stage()
    {
        var world = new World(new WorldOptions { Seed = 1, LogSink = new MemoryLogSink() });
        var target = world.CreateObject("Dinosaur").Transform;
        target.SetPositionAndRotation(new Vector3(10f, 2f, 20f), Transform.FromEuler(new Vector3(0f, 90f, 0f)));
        return (world, new HeadlessHost(world), target);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(3f, false)]
    public void Damping_of_a_whole_frame_snaps_to_the_targets_heading_and_height(float damping, bool snaps)
    {
        var (world, host, target) = Stage();
        var follow = world.CreateObject("Camera").AddComponent<DinosaurSmoothFollow>();
        follow.target = target;
        follow.heightDamping = damping;
        follow.rotationDamping = damping;

        host.Step();

        var camera = follow.Transform;
        Assert.Equal(snaps, MathF.Abs(SmoothFollowMath.ShortestAngle(camera.EulerAngles.Y, 90f)) < 0.01f);
        // The camera settles 5 above its target, hence 2 + 5 = 7.
        Assert.Equal(snaps, MathF.Abs(camera.Position.Y - 7f) < 0.01f);
        var behind = new Vector2(target.Position.X - camera.Position.X, target.Position.Z - camera.Position.Z);
        // The level distance is 10 in both rows: damping slows heading and height, not the
        // distance.
        Assert.Equal(10f, behind.Length(), 3);
    }

    [Fact]
    public void Following_right_moves_the_target_and_the_camera_glides_after_it()
    {
        var (world, host, target) = Stage();
        var follow = world.CreateObject("Camera").AddComponent<DinosaurSmoothFollow>();
        follow.target = target;
        follow.RightTarget = world.CreateObject("Right").Transform;
        follow.RightTarget.Position = new Vector3(10f, 12f, 20f);
        host.Step(); // settles nothing yet: the camera starts at the origin
        var before = follow.Transform.Position.Y;

        follow.FollowRight();
        host.Step();

        Assert.Equal(new Vector3(10f, 12f, 20f), target.Position);
        // The goal is now 12 + 5 = 17; staying short of it proves a glide rather than a jump.
        Assert.InRange(follow.Transform.Position.Y, before + 0.01f, 17f - 0.01f);
    }

    [Fact]
    public void The_menu_follower_looks_at_its_target_and_idles_without_one()
    {
        var (world, host, target) = Stage();
        var follow = world.CreateObject("MenuCamera").AddComponent<DinosaurMenuSmoothFollow>();
        host.Step();
        Assert.Equal(Vector3.Zero, follow.Transform.Position);

        follow.target = target;
        host.Step();

        var toTarget = Vector3.Normalize(target.Position - follow.Transform.Position);
        Assert.True(Vector3.Dot(follow.Transform.Forward, toTarget) > 0.999f);
    }

    /// <summary>
    /// From 350 to 10 the plain difference is -340, and a full turn added gives 20. A half turn
    /// comes out as +180 from either side.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    public void Headings_turn_the_short_way(float from, float to, float turn) =>
        Assert.Equal(turn, SmoothFollowMath.ShortestAngle(from, to), 3);
}
