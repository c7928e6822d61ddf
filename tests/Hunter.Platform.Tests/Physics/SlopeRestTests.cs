/*
 * Checks that boxes and a jointed body dropped on flat or sloping ground come to rest near the
 * landing point, on top of the surface. AddSlope makes the terrain from an angle, and heights are
 * set relative to the sampled ground so that the same drop works at each slope. Part and Join
 * build the jointed body, all parts first and then the joints, since a joint needs the other
 * part's body to exist. After a long run AssertRestingOnGround judges speed, drift and height
 * together.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Physics;

/// <summary>Bodies that land on sloping ground settle where they land instead of sliding or rolling off.</summary>
public sealed class SlopeRestTests
{
    private const int RagdollLayer = 9;

    [Theory]
    [InlineData(11f, 0.3f)]
    [InlineData(11f, 2f)]
    [InlineData(25f, 0.3f)]
    public void CrateDroppedOnASlopeComesToRestNearWhereItLanded(float degrees, float drop)
    {
        var fixture = new PhysicsFixture();
        var field = AddSlope(fixture, degrees);
        var crate = fixture.World.CreateObject("Crate");
        // The crate is 0.6 high, so its underside starts drop + 0.2 above the ground beneath its
        // centre. The yaw turns it so that its edges do not line up with the slope.
        crate.Transform.Position = new Vector3(0.3f, drop + 0.5f + field.SampleHeight(0.3f, 0.6f), 0.6f);
        crate.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0f, 0f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.6f, 1.0f);
        var body = crate.AddComponent<RigidBody>();
        body.Mass = 20f;

        fixture.Run(30 * 8);

        // Lying flat, the centre is 0.3 above the ground, and a little more when measured straight
        // down on a slope.
        AssertRestingOnGround(field, crate, body, new Vector3(0.3f, 0f, 0.6f), 0.3f);
    }

    [Fact]
    public void BoxLandingWithSidewaysSpeedIsStoppedByFrictionNotSpun()
    {
        // The ground used to hold a landing body at one corner only, so a flat landing flipped it over.
        var fixture = new PhysicsFixture();
        var field = AddSlope(fixture, 0f);
        var box = fixture.World.CreateObject("Box");
        box.Transform.Position = new Vector3(0f, 3f, 0f);
        box.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = box.AddComponent<RigidBody>();
        body.Mass = 5f;
        body.Velocity = new Vector3(2f, -8f, 0f);

        fixture.Run(30);

        Assert.True(body.AngularVelocity.Length() < 0.5f, $"spun up to {body.AngularVelocity}");
        // Falling 2.5 m from 8 m/s takes about 0.27 s, in which the box drifts 0.54 m at 2 m/s.
        // The limit leaves about 0.66 m for sliding after the landing.
        Assert.True(MathF.Abs(box.Transform.Position.X) < 1.2f, $"slid to {box.Transform.Position}");
        Assert.Equal(0.5f, box.Transform.Position.Y - field.SampleHeight(0f, 0f), 1);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(25f)]
    public void ThinBoardFallingFastStaysAboveTheGround(float degrees)
    {
        // A board thinner than one step's fall used to pass through the surface and drop out of the map.
        var fixture = new PhysicsFixture();
        var field = AddSlope(fixture, degrees);
        var board = fixture.World.CreateObject("Board");
        // About 6 m of fall gives roughly 11 m/s, at which the board passes its own thickness of
        // 0.2 m in under 0.02 s.
        board.Transform.Position = new Vector3(0.3f, 6.2f + field.SampleHeight(0.3f, 0.6f), 0.6f);
        board.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.1f, 0f);
        board.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.2f, 1f);
        board.AddComponent<RigidBody>().Mass = 5f;

        fixture.Run(30 * 8);

        // With 0.05 the lower limit becomes 0: the board's centre may not be under the surface,
        // though it would be 0.1 above it when lying flat.
        AssertRestingOnGround(field, board, board.GetComponent<RigidBody>()!, new Vector3(0.3f, 0f, 0.6f), 0.05f);
    }

    [Theory]
    [InlineData(11f)]
    [InlineData(25f)]
    public void JointedBodyFallingOnASlopeSettles(float degrees)
    {
        var fixture = new PhysicsFixture();
        // Parts share one layer that ignores itself. Legs and hips touch from the start, at 0.85
        // above the ground, and would otherwise push each other apart against their joints.
        fixture.Physics.IgnoreLayerCollision(RagdollLayer, RagdollLayer);
        var field = AddSlope(fixture, degrees);
        var ground = field.SampleHeight(0f, 0f);
        var hips = Part(fixture, "Hips", new Vector3(0f, ground + 1.0f, 0f), new Vector3(0.36f, 0.3f, 0.22f), 10f);
        var chest = Part(fixture, "Chest", new Vector3(0f, ground + 1.4f, 0f), new Vector3(0.44f, 0.45f, 0.25f), 12f);
        var leftLeg = Part(fixture, "LeftLeg", new Vector3(-0.1f, ground + 0.45f, 0f), new Vector3(0.15f, 0.8f, 0.16f), 8f);
        var rightLeg = Part(fixture, "RightLeg", new Vector3(0.1f, ground + 0.45f, 0f), new Vector3(0.15f, 0.8f, 0.16f), 8f);
        // Anchors are local to the part: the chest's lies at 1.4 - 0.22 = 1.18, just over the top
        // of the hips, and the legs' at 0.45 + 0.4 = 0.85, at their underside.
        Join(chest, hips, new Vector3(0f, -0.22f, 0f), 30f);
        Join(leftLeg, hips, new Vector3(0f, 0.4f, 0f), 60f);
        Join(rightLeg, hips, new Vector3(0f, 0.4f, 0f), 60f);

        // Knocked over sideways, as a dying body falls.
        chest.GetComponent<RigidBody>()!.Velocity = new Vector3(0f, 0f, 1.5f);
        fixture.Run(30 * 10);

        foreach (var part in new[] { hips, chest, leftLeg, rightLeg })
        {
            // The allowance is wider here, down to 0.15 below the surface for a part's centre, and
            // drift is measured from the origin for each part.
            AssertRestingOnGround(field, part, part.GetComponent<RigidBody>()!, Vector3.Zero, -0.1f);
        }
    }

    /// <summary>
    /// The tangent turns the angle into rise per metre, for example 0.19 for 11 degrees and 0.47
    /// for 25.
    /// </summary>
    private static HeightField AddSlope(PhysicsFixture fixture, float degrees) =>
        fixture.AddGround(spacing: 1f, slope: MathF.Tan(degrees * MathF.PI / 180f), originX: -32f, originZ: -32f);

    /// <summary>
    /// The height of landedAt is ignored. Height is measured over the ground where the object ended
    /// up, so some drift along a slope does not count as sinking or floating; the upper limit of
    /// 1.5 catches a body thrown into the air.
    /// </summary>
    private static void AssertRestingOnGround(HeightField field, GameObject obj, RigidBody body, Vector3 landedAt, float lowestCentre)
    {
        var p = obj.Transform.Position;
        Assert.True(body.IsSleeping || body.Velocity.Length() < 0.05f, $"{obj.Name} still moving at {body.Velocity}");
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(landedAt.X, landedAt.Z)) < 2.5f, $"{obj.Name} slid to {p}");
        Assert.InRange(p.Y - field.SampleHeight(p.X, p.Z), lowestCentre - 0.05f, 1.5f);
    }

    private static GameObject Part(PhysicsFixture fixture, string name, Vector3 at, Vector3 size, float mass)
    {
        var part = fixture.World.CreateObject(name);
        part.Layer = RagdollLayer;
        part.Transform.Position = at;
        part.AddComponent<BoxCollider>().Size = size;
        var body = part.AddComponent<RigidBody>();
        body.Mass = mass;
        body.Friction = 0.9f;
        body.AngularDrag = 3f;
        body.Drag = 0.1f;
        return part;
    }

    private static void Join(GameObject part, GameObject to, Vector3 anchor, float cone)
    {
        var joint = part.AddComponent<BallJoint>();
        joint.ConnectedBody = to.GetComponent<RigidBody>();
        joint.Anchor = anchor;
        // Points the axis from the anchor towards the part's centre: up for the chest, whose
        // anchor is at its lower end, and down for the legs, which hang from theirs.
        joint.Axis = anchor.Y < 0f ? Vector3.UnitY : -Vector3.UnitY;
        joint.ConeDegrees = cone;
    }
}
