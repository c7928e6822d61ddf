/*
 * Checks how Transform converts between local and world space, covering parenting, angles, LookAt
 * and the version counter. Tests that need objects take them from a new TestWorld and compare
 * through Near and SameRotation, which allow for rounding. The expected numbers rest on one
 * convention: Y is up, zero rotation faces +Z with +X to the right, and a yaw of 90 turns forward
 * to +X.
 */
using System.Numerics;

namespace Hunter.Platform.Tests.Scene;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negation are the same rotation, hence the absolute value. The slack of
    /// 1e-5 lets through about half a degree, as the angle between the two is 2 * acos(dot).
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) >= 1f - 1e-5f, $"expected {expected}, got {actual}");

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_moves_with_the_new_parent_afterwards()
    {
        var test = new TestWorld();
        var jeep = test.Create("Jeep");
        jeep.Transform.Position = new Vector3(10, 0, 5);
        jeep.Transform.EulerAngles = new Vector3(0, 90, 0);
        jeep.Transform.LocalScale = new Vector3(2, 2, 2);
        var ranger = test.Create("Ranger");
        ranger.Transform.Position = new Vector3(12, 1, 5);
        ranger.Transform.EulerAngles = new Vector3(0, 45, 0);

        // Ranger is 2 along world X and 1 above the jeep. The jeep's yaw maps its local Z to world
        // X and its scale halves local lengths, so the local position becomes (0, 0.5, 1).
        ranger.SetParent(jeep);

        Near(new Vector3(12, 1, 5), ranger.Transform.Position);
        SameRotation(Transform.FromEuler(new Vector3(0, 45, 0)), ranger.Transform.Rotation);
        Near(Vector3.One, ranger.Transform.LossyScale);
        Near(new Vector3(0, 0.5f, 1), ranger.Transform.LocalPosition);

        jeep.Transform.Position += new Vector3(0, 0, 10);
        Near(new Vector3(12, 1, 15), ranger.Transform.Position);

        ranger.SetParent(null);
        Near(new Vector3(12, 1, 15), ranger.Transform.Position);
        Near(new Vector3(12, 1, 15), ranger.Transform.LocalPosition);

        var kept = test.Create("Kept");
        kept.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Here the local values stay and the world pose changes: local X 1 is doubled by the
        // jeep's scale and turned to world -Z, so z = 15 - 2 = 13.
        kept.SetParent(jeep, keepWorldPose: false);
        Near(new Vector3(1, 0, 0), kept.Transform.LocalPosition);
        Near(new Vector3(10, 0, 13), kept.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 180f, 0f, 0f, -1f, -1f, 0f, 0f)]
    public void Yaw_turns_forward_and_right_about_up(float pitch, float yaw, float roll, float fx, float fz, float rx, float ry, float rz)
    {
        var test = new TestWorld();
        var t = test.Create("T").Transform;
        t.EulerAngles = new Vector3(pitch, yaw, roll);

        Near(new Vector3(fx, 0, fz), t.Forward);
        Near(new Vector3(rx, ry, rz), t.Right);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void Positive_pitch_looks_down_and_roll_tilts_up()
    {
        var test = new TestWorld();
        var t = test.Create("T").Transform;
        t.EulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, t.Forward);

        t.EulerAngles = new Vector3(0, 0, 90);
        Near(-Vector3.UnitX, t.Up);
    }

    /// <summary>
    /// The row (0, 20, 0.001) looks almost straight up, where the Y of up is only about 0.00005,
    /// hence the small allowance below zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, -4f, 5f)]
    [InlineData(0f, 20f, 0.001f)]
    [InlineData(-1f, 0.5f, -2f)]
    public void Look_at_points_forward_at_the_target_and_keeps_up_upward(float x, float y, float z)
    {
        var test = new TestWorld();
        var parent = test.Create("Parent");
        // With a tilted parent, LookAt passes only if it cancels the parent's rotation.
        parent.Transform.EulerAngles = new Vector3(10, 30, 5);
        var eye = test.Create("Eye", parent);
        eye.Transform.Position = new Vector3(1, 2, 3);
        var target = new Vector3(1 + x, 2 + y, 3 + z);

        eye.Transform.LookAt(target);

        Near(Vector3.Normalize(target - eye.Transform.Position), eye.Transform.Forward);
        Assert.True(eye.Transform.Up.Y >= -1e-5f);
        Assert.True(MathF.Abs(eye.Transform.Right.Y) < 1e-4f);
    }

    /// <summary>
    /// Angles must come back in the 0 to 360 form they went in: 315 returned as -45 is the same
    /// rotation but fails Near.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(315f, 270f, 10f)]
    [InlineData(80f, 190f, 5f)]
    [InlineData(0f, 359f, 0f)]
    [InlineData(285f, 45f, 350f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var test = new TestWorld();
        var t = test.Create("T").Transform;

        t.LocalEulerAngles = new Vector3(x, y, z);

        var back = t.LocalEulerAngles;
        Near(new Vector3(x, y, z), back, 2e-2f);
        SameRotation(Transform.FromEuler(new Vector3(x, y, z)), Transform.FromEuler(back));
    }

    /// <summary>
    /// Near straight up or down, yaw and roll turn about almost the same axis, so many angle pairs
    /// give one rotation. Only the rebuilt rotation is compared.
    /// </summary>
    [Theory]
    [InlineData(89.9f, 30f, 10f)]
    [InlineData(-89.95f, 200f, 40f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(270f, 0f, 0f)]
    public void Euler_angles_near_straight_up_or_down_still_give_back_the_same_rotation(float x, float y, float z)
    {
        var rotation = Transform.FromEuler(new Vector3(x, y, z));

        SameRotation(rotation, Transform.FromEuler(Transform.ToEuler(rotation)));
    }

    [Fact]
    public void Version_moves_on_every_change_that_follows_a_read()
    {
        var test = new TestWorld();
        var parent = test.Create("Parent").Transform;
        var child = test.Create("Child", parent.GameObject).Transform;

        var seen = child.Version;
        child.LocalPosition = Vector3.UnitX;
        // Arguments are evaluated left to right, so the old value is passed before seen takes the
        // new one. This read also arms the next check, which covers a change made after it.
        Assert.NotEqual(seen, seen = child.Version);
        child.LocalPosition = Vector3.UnitY;
        Assert.NotEqual(seen, seen = child.Version);
        parent.LocalRotation = Transform.FromEuler(new Vector3(0, 10, 0));
        Assert.NotEqual(seen, child.Version);
    }

    [Fact]
    public void Points_and_directions_map_between_local_and_world()
    {
        var test = new TestWorld();
        var t = test.Create("T").Transform;
        t.Position = new Vector3(5, 0, 0);
        t.EulerAngles = new Vector3(0, 90, 0);
        t.LocalScale = new Vector3(2, 2, 2);

        // Scale, rotation, then position: (0, 0, 1) becomes (0, 0, 2), turns to (2, 0, 0) and
        // lands at (7, 0, 0).
        Near(new Vector3(7, 0, 0), t.TransformPoint(new Vector3(0, 0, 1)));
        Near(new Vector3(0, 0, 1), t.InverseTransformPoint(new Vector3(7, 0, 0)));
        // Directions take the rotation only; the scale of 2 must not lengthen them.
        Near(Vector3.UnitX, t.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, t.InverseTransformDirection(Vector3.UnitX));
    }
}
