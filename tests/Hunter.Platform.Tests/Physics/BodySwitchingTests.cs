/*
 * Puts bodies, colliders and joints through SetActive and Enabled cycles in a small physics world
 * and compares them before and after. Each test builds its own PhysicsFixture, runs it for some
 * frames, switches something off, in some cases changes it meanwhile, and switches it on again.
 * Several checks come straight after a switch with no frame in between, so switching has to bring
 * the physics world up to date at once.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Physics;

/// <summary>Bodies switched off and on again come back as they left: same speed, awake, solid and jointed.</summary>
public sealed class BodySwitchingTests
{
    [Fact]
    public void BodySwitchedOffInFlightKeepsItsSpeedAndFallsOnWhenBack()
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        var crate = fixture.Box("crate", new Vector3(0f, 20f, 0f), Vector3.One, body: true);
        var body = crate.GetComponent<RigidBody>()!;
        body.Velocity = new Vector3(3f, 0f, 0f);
        fixture.Run(10);
        // Read after ten frames of falling, so it holds both the sideways speed and the fall
        // gained so far.
        var velocity = body.Velocity;
        var position = crate.Transform.Position;

        crate.SetActive(false);
        fixture.Run(10);
        Assert.Equal(position, crate.Transform.Position);
        crate.SetActive(true);
        // Compared before another frame runs, because gravity would change it at once.
        Assert.Equal(velocity, body.Velocity);
        fixture.Run(1);
        Assert.True(crate.Transform.Position.X > position.X);
        Assert.True(body.Velocity.Y < velocity.Y);
        fixture.Run(180);
        // A 1 m crate at rest on ground at height 0 has its centre at 0.5.
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
    }

    [Fact]
    public void SleepingBodyLiftedWhileOffFallsWhenBack()
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        var crate = fixture.Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.One, body: true);
        var body = crate.GetComponent<RigidBody>()!;
        // Long enough for the resting crate to fall asleep, which the rest of the test depends on.
        fixture.Run(120);
        Assert.True(body.IsSleeping);

        crate.SetActive(false);
        // Moved through the transform while the body is off. If it came back still asleep, or at
        // its old place, it would not come to rest at x = 5 on the ground.
        crate.Transform.Position = new Vector3(5f, 6f, 0f);
        crate.SetActive(true);
        fixture.Run(120);
        Assert.Equal(new Vector3(5f, 0.5f, 0f), crate.Transform.Position, new Vector3Comparer(0.05f));

        // Solid again: a ray finds it and a second crate lands on it.
        Assert.True(fixture.Physics.Raycast(new Vector3(5f, 10f, 0f), -Vector3.UnitY, 20f, out var hit));
        Assert.Same(body, hit.RigidBody);
        var second = fixture.Box("second", new Vector3(5f, 3f, 0f), Vector3.One, body: true);
        fixture.Run(120);
        // The lower crate's top is at 1, so the upper centre rests at 1.5.
        Assert.Equal(1.5f, second.Transform.Position.Y, 1);
    }

    [Fact]
    public void JointedPairSwitchedOffAndOnIsHeldTogetherAgain()
    {
        var fixture = new PhysicsFixture();
        var anchor = fixture.Box("anchor", new Vector3(0f, 10f, 0f), Vector3.One, body: true);
        anchor.GetComponent<RigidBody>()!.IsKinematic = true;
        var lamp = fixture.Box("lamp", new Vector3(0f, 8f, 0f), Vector3.One, body: true);
        var joint = lamp.AddComponent<BallJoint>();
        joint.ConnectedBody = anchor.GetComponent<RigidBody>();
        // Two metres above the lamp's centre at 8, which is the centre of the anchor at 10.
        joint.Anchor = new Vector3(0f, 2f, 0f);
        fixture.Run(30);
        Assert.Equal(8f, lamp.Transform.Position.Y, 1);

        // Off, the lamp hangs from nothing; back on, the joint holds it again.
        lamp.SetActive(false);
        fixture.Run(5);
        lamp.SetActive(true);
        fixture.Run(60);
        Assert.Equal(8f, lamp.Transform.Position.Y, 1);

        // Now the partner goes off and the lamp stays on: the joint must let go, and the lamp
        // drops from 8 to below 6.
        anchor.SetActive(false);
        fixture.Run(30);
        Assert.True(lamp.Transform.Position.Y < 6f);
    }

    /// <summary>What changed while a floating crate with a lid on top was off, and how far down from 10 m a ray meets it after.</summary>
    [Theory]
    [InlineData("nothing", 3.5f)]
    [InlineData("lid moved", 2.5f)]
    [InlineData("lid size", 2.5f)]
    [InlineData("lid center", 2.5f)]
    [InlineData("lid scale", 2.5f)]
    [InlineData("lid trigger", 4.5f)]
    [InlineData("turned over", 4.5f)]
    public void PartsChangedWhileOffHoldWhenTheBodyIsBack(string change, float expectedDistance)
    {
        // The ray starts at y = 10. The crate's top is at 5.5 and the lid's at 6.5, giving 4.5
        // without the lid and 3.5 with it. Moving the lid, tripling its height by size or scale,
        // or shifting its centre each bring its top to 7.5, hence 2.5. A trigger lid lets the ray
        // through to the crate, and turning the crate over puts the lid underneath.
        var fixture = new PhysicsFixture();
        var crate = fixture.Box("crate", new Vector3(0f, 5f, 0f), Vector3.One, body: true);
        var body = crate.GetComponent<RigidBody>()!;
        // Without gravity the crate stays at 5, so the distances can be compared closely.
        body.UseGravity = false;
        var lid = fixture.World.CreateObject("lid", crate);
        lid.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var lidCollider = lid.AddComponent<BoxCollider>();
        fixture.Run(2);

        // The first round changes nothing and must give 3.5. The second makes the change on a body
        // that has already been off and on once.
        for (var cycle = 0; cycle < 2; cycle++)
        {
            crate.SetActive(false);
            if (cycle == 1)
            {
                switch (change)
                {
                    case "lid moved":
                        lid.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
                        break;
                    case "lid size":
                        lidCollider.Size = new Vector3(1f, 3f, 1f);
                        break;
                    case "lid center":
                        lidCollider.Center = new Vector3(0f, 1f, 0f);
                        break;
                    case "lid scale":
                        lid.Transform.LocalScale = new Vector3(1f, 3f, 1f);
                        break;
                    case "lid trigger":
                        lidCollider.IsTrigger = true;
                        break;
                    case "turned over":
                        crate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
                        break;
                }
            }

            // While the crate is off, neither it nor its lid may stop the ray.
            Assert.False(fixture.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f));
            crate.SetActive(true);
            Assert.True(fixture.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var hit));
            Assert.Same(body, hit.RigidBody);
            Assert.Equal(cycle == 0 ? 3.5f : expectedDistance, hit.Distance, 3);
            fixture.Run(1);
        }
    }

    [Fact]
    public void HitBoxReportsItsBodyOnlyWhileTheBodyIsOn()
    {
        var fixture = new PhysicsFixture();
        var creature = fixture.World.CreateObject("creature");
        creature.Transform.Position = new Vector3(0f, 4f, 0f);
        var body = creature.AddComponent<RigidBody>();
        body.IsKinematic = true;
        // The collider is on a child and the body on the parent, so the two can be switched apart.
        var hitbox = fixture.World.CreateObject("hitbox", creature).AddComponent<BoxCollider>();
        fixture.Run(2);

        // The box must be met at its top, 4.5, in each state; only the body reported with the hit
        // may vary.
        RigidBody? HitBody()
        {
            Assert.True(fixture.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var hit));
            Assert.Same(hitbox, hit.Collider);
            Assert.Equal(5.5f, hit.Distance, 3);
            return hit.RigidBody;
        }

        for (var cycle = 0; cycle < 2; cycle++)
        {
            Assert.Same(body, HitBody());
            // Switching off the body alone leaves the collider solid, but the hit then names no
            // body.
            body.Enabled = false;
            Assert.Null(HitBody());
            body.Enabled = true;
            Assert.Same(body, HitBody());

            creature.SetActive(false);
            Assert.False(fixture.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f));
            creature.SetActive(true);
            // A move to the place it already holds, so the second round must again measure 5.5.
            body.MovePosition(new Vector3(0f, 4f, 0f));
            fixture.Run(1);
        }

        // Moved by code while it carries the hit box along.
        body.MovePosition(new Vector3(0f, 6f, 0f));
        fixture.Run(1);
        Assert.True(fixture.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var moved));
        // The box's top went up with the body to 6.5, and 10 - 6.5 = 3.5.
        Assert.Equal(3.5f, moved.Distance, 3);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
