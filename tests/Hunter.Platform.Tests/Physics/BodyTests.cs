/*
 * Checks what rigid bodies do once the world is stepped: falling, settling into sleep, reacting to
 * forces and explosions, moving as kinematic bodies and being copied from a template. The tests
 * each build their own PhysicsFixture, so they share no state and can run in any order. The usual
 * path is to place objects, call Run to advance the simulation, then read the result back from the
 * transform or the RigidBody. Expected heights follow from box sizes, while velocities after an
 * explosion are held to loose bounds.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Physics;

public sealed class BodyTests
{
    [Theory]
    [InlineData("box", 0f)]
    [InlineData("sphere", 0f)]
    public void DroppedBodyComesToRestOnTheGroundAndSleeps(string kind, float slope)
    {
        var fixture = new PhysicsFixture();
        var field = fixture.AddGround(spacing: 1f, slope: slope, originX: -32f, originZ: -32f);
        var obj = fixture.World.CreateObject("Dropped");
        // The centre starts 6 m above the ground under it, so with a half height of 0.5 the body
        // falls 5.5 m before contact.
        obj.Transform.Position = new Vector3(0.3f, 6f + field.SampleHeight(0.3f, 0.6f), 0.6f);
        obj.Transform.Rotation = kind == "box" ? Quaternion.CreateFromYawPitchRoll(0.4f, 0f, 0f) : Quaternion.Identity;
        var halfHeight = 0.5f;
        if (kind == "box")
        {
            obj.AddComponent<BoxCollider>().Size = Vector3.One;
        }
        else
        {
            obj.AddComponent<SphereCollider>().Radius = halfHeight;
        }

        var body = obj.AddComponent<RigidBody>();
        body.Mass = 5f;
        fixture.Run(30 * 8);

        var p = obj.Transform.Position;
        var ground = field.SampleHeight(p.X, p.Z);
        // On the slope a resting cube's centre sits higher than half its size above the point under it.
        Assert.InRange(p.Y - halfHeight - ground, -0.05f, slope > 0f ? 0.15f : 0.05f);
        // Height is left out here because it was checked above; this catches a body that rolled or
        // slid more than 1 m sideways.
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(0.3f, 0.6f)) < 1f, "stays where it fell");
        Assert.True(body.IsSleeping, $"still moving at {body.Velocity}");
        Assert.True(body.Velocity.Length() < 0.1f);
    }

    [Fact]
    public void BodyLandsOnStaticBoxAndTransformFollowsTheBody()
    {
        var fixture = new PhysicsFixture();
        fixture.Box("table", new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        var crate = fixture.Box("crate", new Vector3(0, 5, 0), Vector3.One, body: true);
        fixture.Run(30 * 4);
        // The table is centred at y = 1 and 2 m high, so its top is at 2 and the 1 m crate rests
        // with its centre at 2.5.
        Assert.Equal(2.5f, crate.Transform.Position.Y, 1);

        // Moving a body from code teleports it; it then falls again.
        crate.Transform.Position = new Vector3(10, 5, 0);
        // After 120 frames the crate may be asleep, and a sleeping body would hang at its new
        // place. The table ends at x = 2 and there is no ground, so nothing stops the fall at x =
        // 10.
        crate.GetComponent<RigidBody>()!.WakeUp();
        fixture.Run(15);
        Assert.Equal(10f, crate.Transform.Position.X, 2);
        Assert.True(crate.Transform.Position.Y < 4.5f);
    }

    [Fact]
    public void ExplosionPushesBodiesAwayAndSkipsThoseOutOfReach()
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        var east = fixture.Box("east", new Vector3(2, 0.5f, 0), Vector3.One, body: true).GetComponent<RigidBody>()!;
        var west = fixture.Box("west", new Vector3(-1, 0.5f, 0), Vector3.One, body: true).GetComponent<RigidBody>()!;
        var far = fixture.Box("far", new Vector3(0, 0.5f, 10), Vector3.One, body: true).GetComponent<RigidBody>()!;
        // Lets the boxes settle first, so that the velocities read later come from the explosion
        // and not from landing.
        fixture.Run(60);

        foreach (var body in new[] { east, west, far })
        {
            // With a reach of 3 m, west (about 1.1 m from the centre) and east (about 2.1 m) are
            // pushed, while far, at about 10 m, must stay still.
            body.AddExplosionForce(600f, Vector3.Zero, 3f, 1f);
        }

        fixture.Run(1);
        Assert.True(east.Velocity.X > 0.5f);
        Assert.True(west.Velocity.X < -0.5f);
        Assert.True(east.Velocity.Y > 0f && west.Velocity.Y > 0f, "the upwards modifier lifts");
        Assert.True(MathF.Abs(west.Velocity.X) > MathF.Abs(east.Velocity.X), "nearer bodies get more");
        Assert.True(far.Velocity.Length() < 0.01f);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void InstantForcesChangeVelocityAtOnce(ForceMode mode, float expectedSpeed)
    {
        var fixture = new PhysicsFixture();
        var body = fixture.Box("b", new Vector3(0, 10, 0), Vector3.One, body: true).GetComponent<RigidBody>()!;
        body.Mass = 2f;
        body.UseGravity = false;
        fixture.Run(1);
        // The mass of 2 tells the modes apart: an impulse of 4 gives 4 / 2 = 2 m/s, a velocity
        // change gives 4 m/s whatever the mass. No step follows, so the new velocity must be
        // readable straight away.
        body.AddForce(new Vector3(4f, 0, 0), mode);
        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
    }

    [Fact]
    public void KinematicBodiesMoveOnlyWhenToldAndIgnoreGravity()
    {
        var fixture = new PhysicsFixture();
        var body = fixture.Box("k", new Vector3(0, 10, 0), Vector3.One, body: true).GetComponent<RigidBody>()!;
        body.IsKinematic = true;
        fixture.Run(10);
        Assert.Equal(10f, body.Transform.Position.Y, 4);
        body.MovePosition(new Vector3(3, 10, 0));
        fixture.Run(1);
        Assert.Equal(3f, body.Transform.Position.X, 4);
        // The ray shows that the collider went along with the transform: it is cast down at the
        // new x = 3.
        Assert.True(fixture.Physics.Raycast(new Vector3(3, 20, 0), -Vector3.UnitY, 30f, out var hit));
        Assert.Same(body, hit.RigidBody);

        body.IsKinematic = false;
        fixture.Run(10);
        Assert.True(body.Transform.Position.Y < 10f);
    }

    [Fact]
    public void CopiesOfATemplateGetTheirOwnBodiesAndColliders()
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        var template = fixture.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, body: true);
        fixture.Run(5);
        var copy = fixture.World.Instantiate(template, new Vector3(10, 5, 0), Quaternion.Identity);
        fixture.Run(60);
        Assert.Equal(0.5f, copy.Transform.Position.Y, 1);
        Assert.Equal(10f, copy.Transform.Position.X, 1);
        Assert.NotSame(template.GetComponent<RigidBody>(), copy.GetComponent<RigidBody>());
        Assert.True(fixture.Physics.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, 10f, out var hit));
        Assert.Same(copy.GetComponent<RigidBody>(), hit.RigidBody);
        // Template and copy make two; the ground has a collider but no RigidBody, so it is not
        // counted.
        Assert.Equal(2, fixture.Physics.BodyCount);
    }
}
