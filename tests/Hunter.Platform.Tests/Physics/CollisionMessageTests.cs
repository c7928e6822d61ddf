/*
 * Checks the message a component gets when two colliders start touching: that it comes once per
 * pair and side, with the right colliders, speed, points and normals, and not at all for triggers
 * or ignored layers. CollisionProbe sits on the bodies under test and stores what the last message
 * said, while its count keeps growing. Each test builds a fixture, drops boxes, runs a number of
 * steps and then reads the probes, so a probe has to be added before the steps that should reach
 * it.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Physics;

/// <summary>Hears collision starts and keeps copies of the last one, without allocating.</summary>
internal sealed class CollisionProbe : Component
{
    /// <summary>
    /// Allocated once at the largest contact count, so the handler can fill it without allocating.
    /// Entries from PointCount on are left over from earlier messages or still at their default.
    /// </summary>
    public readonly ContactPoint[] Points = new ContactPoint[Collision.MaxContacts];

    public int Count { get; private set; }

    public int PointCount { get; private set; }

    public float Speed { get; private set; }

    public Collider? Self { get; private set; }

    public Collider? Other { get; private set; }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Count++;
        Speed = collision.RelativeSpeed;
        Self = collision.ThisCollider;
        Other = collision.Collider;
        PointCount = collision.ContactCount;
        for (var i = 0; i < collision.ContactCount; i++)
        {
            Points[i] = collision.GetContact(i);
        }
    }
}

/// <summary>
/// xUnit runs the classes of one collection one after another, so the allocation count below does
/// not overlap with other tests in this collection.
/// </summary>
[Collection(nameof(SwitchingAllocationTests))]
public sealed class CollisionMessageTests
{
    [Fact]
    public void ABoxDroppedOnTheGroundReportsOneStartWithItsPointsAndSpeed()
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        var ground = fixture.World.Find("Ground")!;
        var groundProbe = ground.AddComponent<CollisionProbe>();

        // Bottom 2 m up, inside one ground cell, so its two triangles make two engine contacts of one pair.
        var box = fixture.Box("crate", new Vector3(1f, 2.5f, 1f), Vector3.One, body: true);
        var probe = box.AddComponent<CollisionProbe>();
        fixture.Run(60);

        Assert.Equal(1, probe.Count);
        Assert.Same(box.GetComponent<BoxCollider>(), probe.Self);
        Assert.IsType<TerrainCollider>(probe.Other);

        // Two metres of fall: sqrt(2 x 9.81 x 2) = 6.26 m/s, give or take the last step.
        Assert.InRange(probe.Speed, 5.6f, 6.9f);
        Assert.InRange(probe.PointCount, 3, Collision.MaxContacts);
        for (var i = 0; i < probe.PointCount; i++)
        {
            var p = probe.Points[i];
            // The box spans 0.5 to 1.5 in x and z, so the ranges allow 0.1 m beyond its edges; in
            // height the points must lie near the ground at 0.
            Assert.InRange(p.Point.Y, -0.2f, 0.2f);
            Assert.InRange(p.Point.X, 0.4f, 1.6f);
            Assert.InRange(p.Point.Z, 0.4f, 1.6f);
            Assert.True(p.Normal.Y > 0.9f, $"push onto the box points up, got {p.Normal}");
        }

        // The ground hears the same start once, from its side.
        Assert.Equal(1, groundProbe.Count);
        Assert.Same(box.GetComponent<BoxCollider>(), groundProbe.Other);
        Assert.InRange(groundProbe.Speed, 5.6f, 6.9f);
        // Normals point towards the body that hears the message, so the ground sees the same
        // contact with the sign turned.
        Assert.True(groundProbe.Points[0].Normal.Y < -0.9f);

        // Resting on, it starts nothing new.
        fixture.Run(60);
        Assert.Equal(1, probe.Count);
        Assert.Equal(1, groundProbe.Count);
    }

    [Fact]
    public void TwoBodiesEachHearTheirOwnSideOnce()
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        // The lower box starts with its underside at 0, already on the ground, and gets 30 steps
        // to have its ground contact before the upper box exists.
        var lower = fixture.Box("lower", new Vector3(1f, 0.5f, 1f), new Vector3(1.5f, 1f, 1.5f), body: true);
        var lowerProbe = lower.AddComponent<CollisionProbe>();
        fixture.Run(30);
        // Underside at 3, lower box's top at 1: again a fall of 2 m, about 6.26 m/s on impact.
        var upper = fixture.Box("upper", new Vector3(1f, 3.5f, 1f), Vector3.One, body: true);
        var upperProbe = upper.AddComponent<CollisionProbe>();
        fixture.Run(60);

        Assert.Equal(1, upperProbe.Count);
        Assert.Same(lower.GetComponent<BoxCollider>(), upperProbe.Other);
        Assert.InRange(upperProbe.Speed, 5f, 7f);

        // The lower box heard the ground once, then the upper box once.
        Assert.Equal(2, lowerProbe.Count);
        Assert.Same(upper.GetComponent<BoxCollider>(), lowerProbe.Other);
    }

    public static TheoryData<string> SilentCases => new() { "trigger body", "static trigger", "ignored layers" };

    [Theory]
    [MemberData(nameof(SilentCases))]
    public void WhatDoesNotTouchReportsNothing(string setUp)
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        var ground = fixture.World.Find("Ground")!;
        var groundProbe = ground.AddComponent<CollisionProbe>();
        GameObject box;
        switch (setUp)
        {
            case "trigger body":
                box = fixture.Box("ghost", new Vector3(1f, 2.5f, 1f), Vector3.One, body: true);
                box.GetComponent<BoxCollider>()!.IsTrigger = true;
                break;
            case "static trigger":
                // The zone fills heights 0.5 to 1.5 and the crate's underside starts at 2.5, so
                // the crate has to pass through it on the way down. Without a body the zone stays
                // where it is.
                var zone = fixture.Box("zone", new Vector3(1f, 1f, 1f), new Vector3(3f, 1f, 3f));
                zone.GetComponent<BoxCollider>()!.IsTrigger = true;
                zone.AddComponent<CollisionProbe>();
                box = fixture.Box("crate", new Vector3(1f, 3f, 1f), Vector3.One, body: true);
                break;
            default:
                // Both layers must be set as well as the pair ignored: the ground moves to 9 and
                // the crate is made on 8.
                ground.Layer = 9;
                fixture.Physics.IgnoreLayerCollision(8, 9);
                box = fixture.Box("crate", new Vector3(1f, 2.5f, 1f), Vector3.One, layer: 8, body: true);
                break;
        }

        var probe = box.AddComponent<CollisionProbe>();
        fixture.Run(60);

        if (setUp == "static trigger")
        {
            // Through the zone without a word, then onto the ground.
            Assert.Equal(0, fixture.World.Find("zone")!.GetComponent<CollisionProbe>()!.Count);
            Assert.Equal(1, probe.Count);
            Assert.IsType<TerrainCollider>(probe.Other);
        }
        else
        {
            Assert.Equal(0, probe.Count);
            Assert.Equal(0, groundProbe.Count);
            // A box resting on the ground would sit at about 0.5. Being below -1 proves there was
            // no contact at all, not merely a contact without a message.
            Assert.True(box.Transform.Position.Y < -1f, "it should have fallen through");
        }
    }

    [Fact]
    public void TheMessageAllocatesNothingOnceWarm()
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        var box = fixture.Box("crate", new Vector3(1f, 2.5f, 1f), Vector3.One, body: true);
        var body = box.GetComponent<RigidBody>()!;
        var probe = box.AddComponent<CollisionProbe>();

        // Lifting the box ends the old contact, so each drop must yield exactly one new start.
        // Velocities are cleared too, or the next fall would begin with what was left of the last
        // one.
        void Drop()
        {
            box.Transform.Position = new Vector3(1f, 2.5f, 1f);
            box.Transform.Rotation = Quaternion.Identity;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            fixture.Run(40);
        }

        Drop();
        Drop();
        var warm = probe.Count;
        void TenDrops()
        {
            for (var i = 0; i < 10; i++)
            {
                Drop();
            }
        }

        Assert.Equal(0, Allocations.Least(TenDrops));
        // Ten drops per try, one start each. This rules out a zero allocation result that came
        // from messages not being sent.
        Assert.Equal(warm + 10 * Allocations.Tries, probe.Count);
    }
}
