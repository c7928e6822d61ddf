/*
 * Checks that a ball joint keeps two bodies together at a point and limits the swing to a cone.
 * Pendulum builds the anchor, rod and joint and sets the rod moving; the tests then run frames and
 * work out joint position and angle from the rod's transform.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Physics;

public sealed class BallJointTests
{
    private const int JointedLayer = 9;

    /// <summary>A fixed anchor block with a rod hanging from its underside, pushed hard sideways.</summary>
    private static (PhysicsFixture Fixture, GameObject Rod, BallJoint Joint) Pendulum(float cone)
    {
        var fixture = new PhysicsFixture();
        // The rod's top end at y = 10 lies within the anchor block, so contact between the two
        // would push them apart and fight the joint.
        fixture.Physics.IgnoreLayerCollision(JointedLayer, JointedLayer);
        var anchor = fixture.Box("Anchor", new Vector3(0f, 10f, 0f), new Vector3(0.2f, 0.2f, 0.2f), JointedLayer, body: true);
        anchor.GetComponent<RigidBody>()!.IsKinematic = true;
        var rod = fixture.Box("Rod", new Vector3(0f, 9f, 0f), new Vector3(0.1f, 2f, 0.1f), JointedLayer, body: true);
        var joint = rod.AddComponent<BallJoint>();
        joint.ConnectedBody = anchor.GetComponent<RigidBody>();
        joint.Anchor = new Vector3(0f, 1f, 0f);
        joint.Axis = -Vector3.UnitY;
        joint.ConeDegrees = cone;
        // Lets the joint take hold before the push.
        fixture.Run(2);
        rod.GetComponent<RigidBody>()!.Velocity = new Vector3(8f, 0f, 3f);
        return (fixture, rod, joint);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    public void BodiesStayJoinedAndTheSwingStaysInsideTheCone(float cone)
    {
        var (fixture, rod, joint) = Pendulum(cone);
        Assert.True(joint.IsHolding);
        var widest = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            fixture.Run(1);
            var top = rod.Transform.TransformPoint(new Vector3(0f, 1f, 0f));
            Assert.True(Vector3.Distance(top, new Vector3(0f, 10f, 0f)) < 0.05f, $"came apart at {top} on frame {frame}");
            var down = Vector3.Normalize(rod.Transform.TransformPoint(new Vector3(0f, -1f, 0f)) - top);
            // The angle between the rod and straight down. Rounding can carry the cosine just past
            // 1, where Acos gives NaN, hence the clamp.
            widest = MathF.Max(widest, MathF.Acos(Math.Clamp(-down.Y, -1f, 1f)) * 180f / MathF.PI);
        }

        // The lower bound shows that the push really reaches the limit: for a cone of 30 the
        // widest swing must lie from 20 to 34.
        Assert.InRange(widest, cone - 10f, cone + 4f);
    }

    [Fact]
    public void AJointWithoutAPartnerHoldsNothingAndTheBodyFalls()
    {
        var (fixture, rod, joint) = Pendulum(45f);
        joint.ConnectedBody = null;
        fixture.Run(30);
        Assert.False(joint.IsHolding);
        // The rod's centre starts at 9, so it must have dropped more than 1 m.
        Assert.True(rod.Transform.Position.Y < 8f);
    }
}
