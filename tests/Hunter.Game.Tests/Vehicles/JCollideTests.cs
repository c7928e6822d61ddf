/*
 * Tests that JCollide throws particle bursts where a vehicle's body strikes something, sized by
 * the speed of the blow. SettledJeep boots a jeep edition and puts a BlowProbe on the same body as
 * the burst, so both hear the same collision. A drop or a drive into a boulder then causes the
 * blow, and the expected counts are worked out from what the probe recorded. The allocation test
 * uses no probe: it repeats one drop and compares the thread's allocated bytes.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Tests.Vehicles;

/// <summary>Hears the jeep body's collision starts beside the burst, to check the burst against the same blow.</summary>
internal sealed class BlowProbe : Component
{
    /// <summary>
    /// Reused for every blow heard, so only the first PointCount entries belong to the latest one.
    /// </summary>
    public readonly Vector3[] Points = new Vector3[Collision.MaxContacts];

    public Collider? Watched;

    public int Count { get; private set; }

    public int PointCount { get; private set; }

    public float Speed { get; private set; }

    public Collider? Other { get; private set; }

    protected override void OnCollisionEnter(Collision collision)
    {
        // The watched collider may be on either side of the pair, so both are tried here and the
        // opposite one is kept as Other.
        if (collision.ThisCollider != Watched && collision.Collider != Watched)
        {
            return;
        }

        Count++;
        Other = collision.ThisCollider == Watched ? collision.Collider : collision.ThisCollider;
        Speed = collision.RelativeSpeed;
        PointCount = collision.ContactCount;
        for (var i = 0; i < collision.ContactCount; i++)
        {
            Points[i] = collision.GetContact(i).Point;
        }
    }
}

public sealed class JCollideTests
{
    /// <summary>
    /// The probe is added only after the 60 settling steps, so it counts no contact made while the
    /// jeep came to rest; the burst has been listening all along.
    /// </summary>
    private static (JeepHunt Hunt, JCollide Burst, BlowProbe Probe) SettledJeep()
    {
        var hunt = new JeepHunt(jeepEdition: true);
        hunt.Steps(60);
        var body = hunt.Car.JeepBodyObj!;
        var burst = body.GetComponent<JCollide>()!;
        Assert.NotNull(burst);
        Assert.NotNull(burst.EffectObj);
        Assert.Same(body.GetComponent<BoxCollider>(), burst.handleMe);
        Assert.False(hunt.Car.JeepRigidBody!.IsKinematic, "the jeep editions start the ranger driving");
        var probe = body.AddComponent<BlowProbe>();
        probe.Watched = burst.handleMe;
        return (hunt, burst, probe);
    }

    /// <summary>
    /// Steps one frame at a time and stops on the frame the probe hears a new blow, so callers can
    /// count later frames from the strike itself.
    /// </summary>
    private static void DropTwoMetres(JeepHunt hunt, BlowProbe probe)
    {
        var car = hunt.Car;
        var heard = probe.Count;
        var t = car.JeepTransform!;

        // On its wheels the springs catch the jeep (the body stays clear of the ground even from 9 m), so it
        // falls rolled onto its side, as after a crash, its lowest side 2 m over the ground below it.
        var ground = hunt.Hunt.World.Physics.Raycast(t.Position + new Vector3(0f, 20f, 0f), -Vector3.UnitY, 60f, out var hit, Layers.Mask(WorldLayers.Terrain));
        Assert.True(ground, "no ground under the jeep");
        t.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // 0.95 m is the allowance from the jeep's origin down to its lowest side once rolled,
        // which leaves the 2 m of clear fall.
        t.Position = new Vector3(t.Position.X, hit.Point.Y + 2f + 0.95f, t.Position.Z);
        car.JeepRigidBody!.Velocity = Vector3.Zero;
        car.JeepRigidBody.AngularVelocity = Vector3.Zero;
        for (var i = 0; i < 90 && probe.Count == heard; i++)
        {
            hunt.Steps(1);
        }

        Assert.True(probe.Count > heard, "the dropped jeep never struck the ground");
        Assert.IsType<TerrainCollider>(probe.Other);
    }

    private static List<CollisionBurst> ActiveCopies(JCollide burst)
    {
        var found = new List<CollisionBurst>();
        // A slot may be null or hold a switched-off copy; neither counts as a running burst.
        for (var i = 0; i < JCollide.PoolSize; i++)
        {
            var copy = burst.PooledCopy(i);
            if (copy != null && copy.GameObject.ActiveSelf)
            {
                found.Add(copy);
            }
        }

        return found;
    }

    [Fact]
    public void The_jeep_dropped_on_the_ground_bursts_at_each_contact_point_sized_by_the_blow()
    {
        var (hunt, burst, probe) = SettledJeep();
        DropTwoMetres(hunt, probe);

        // Relative speed squared x 10, shared among the contact points, in each of the two bursts.
        var points = probe.PointCount;
        Assert.InRange(points, 1, Collision.MaxContacts);
        // Two metres of fall: about 6.3 m/s.
        Assert.InRange(probe.Speed, 5.3f, 7f);
        // The cast drops the fraction: at 6.3 m/s over 4 points, 39.69 x 10 / 4 = 99.2, so 99
        // particles for each burst.
        var expected = (int)(probe.Speed * probe.Speed * 10f / points);
        Assert.Equal(expected, burst.LastParticlesPerBurst);
        Assert.Equal(points, burst.LastContactCount);

        // One upright copy of the effect on every contact point (as many as the pool holds).
        var copies = ActiveCopies(burst);
        Assert.Equal(Math.Min(points, JCollide.PoolSize), copies.Count);
        foreach (var copy in copies)
        {
            var at = copy.Transform.Position;
            // Take(points) leaves out entries an earlier blow with more contacts may have left in
            // the array.
            Assert.Contains(probe.Points.Take(points), p => Vector3.Distance(p, at) < 1e-3f);
            Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);
            Assert.True(copy.EmissionEnabled);
        }

        // The first burst has gone by the next frame; the second half a second (15 frames) after it.
        hunt.Steps(1);
        Assert.All(copies, c => Assert.Equal(1, c.BurstsThrown));
        Assert.All(copies, c => Assert.Equal(expected, c.ParticlesAskedFor));
        // The lower bound is 1, or 0 when the blow was too weak to ask for a particle. The cap
        // matters because a copy can be asked for more than MaxParticles.
        Assert.All(copies, c => Assert.InRange(c.LiveParticles, Math.Min(1, expected), CollisionBurst.MaxParticles));
        // 1 + 13 = 14 frames after the strike there is still one burst; two frames later, at 16,
        // the second must have gone.
        hunt.Steps(13);
        Assert.All(copies, c => Assert.Equal(1, c.BurstsThrown));
        hunt.Steps(2);
        Assert.All(copies, c => Assert.Equal(2, c.BurstsThrown));
        Assert.All(copies, c => Assert.Equal(2 * expected, c.ParticlesAskedFor));

        // Spent, the copies switch off and wait to be taken again.
        hunt.Steps(60);
        Assert.Empty(ActiveCopies(burst));
    }

    [Fact]
    public void Driven_into_a_boulder_the_jeep_bursts_where_it_strikes()
    {
        var (hunt, burst, probe) = SettledJeep();
        Assert.Null(Hunter.Game.Director.ConsoleCommands.Execute(hunt.Hunt.World, "bump rock 14"));
        var rock = hunt.Hunt.World.Find("BumpRock")!.GetComponent<SphereCollider>();
        hunt.Keys.Down(Key.W);
        // Relies on settling having made no burst: a count already above 0 would end the loop
        // before the first step. Stopping on the first burst also keeps the probe's record on that
        // same blow.
        for (var i = 0; i < 150 && burst.BurstCollisions == 0; i++)
        {
            hunt.Steps(1);
        }

        hunt.Keys.Up(Key.W);
        Assert.True(burst.BurstCollisions > 0, "the jeep never struck the boulder");
        Assert.Same(rock, probe.Other);
        Assert.InRange(probe.Speed, 4f, 20f);
        Assert.Equal((int)(probe.Speed * probe.Speed * 10f / probe.PointCount), burst.LastParticlesPerBurst);
        Assert.Equal(Math.Min(probe.PointCount, JCollide.PoolSize), ActiveCopies(burst).Count);
    }

    [Fact]
    public void Nothing_bursts_while_the_ranger_is_dead()
    {
        var (hunt, burst, probe) = SettledJeep();
        // Compared as a difference, so bursts from settling would not matter.
        var before = burst.BurstCollisions;
        hunt.Car.OurSceneController!.RangerDead = true;
        // The drop itself asserts that the probe heard a strike, so finding no burst cannot be put
        // down to a missed collision.
        DropTwoMetres(hunt, probe);
        hunt.Steps(2);
        Assert.Equal(before, burst.BurstCollisions);
        Assert.Empty(ActiveCopies(burst));
    }

    [Fact]
    public void The_bike_body_carries_the_burst_too()
    {
        var hunt = new JeepHunt();
        var bike = hunt.Hunt.MainLoop.OurBikeMain!;
        var burst = bike.BikeObj!.GetComponent<JCollide>()!;
        Assert.Same(bike.BikeObj.GetComponent<BoxCollider>(), burst.handleMe);
        // Both bodies point at one effect object, which stays switched off while the pooled copies
        // are the ones shown.
        Assert.Same(hunt.Car.JeepBodyObj!.GetComponent<JCollide>()!.EffectObj, burst.EffectObj);
        Assert.False(burst.EffectObj!.ActiveSelf);
    }
}

/// <summary>Runs with the other allocation checks, on its own (see <see cref="AllocationChecks"/>).</summary>
[Collection(AllocationChecks.Name)]
public sealed class JCollideAllocationTests
{
    [Fact]
    public void Bursts_allocate_nothing_once_the_pool_is_warm()
    {
        var hunt = new JeepHunt(jeepEdition: true);
        hunt.Steps(60);
        var car = hunt.Car;
        var burst = car.JeepBodyObj!.GetComponent<JCollide>()!;
        var start = car.JeepTransform!.Position;
        var upright = car.JeepTransform.Rotation;

        void Drop()
        {
            var t = car.JeepTransform!;
            // Each drop starts from the saved position and rotation with no speed, so the measured
            // drops repeat the warming ones.
            t.SetPositionAndRotation(start + new Vector3(0f, 2.5f, 0f), upright * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
            car.JeepRigidBody!.Velocity = Vector3.Zero;
            car.JeepRigidBody.AngularVelocity = Vector3.Zero;
            hunt.Steps(90);
        }

        Drop();
        Drop();
        var made = burst.BurstCollisions;
        // The interpolated message is built even when the check passes, so this line has to stay
        // above the baseline reading.
        Assert.True(made >= 2, $"only {made} strikes while warming");
        var before = GC.GetAllocatedBytesForCurrentThread();
        Drop();
        Drop();
        // Counts whatever this thread allocates during the 180 steps, so an allocation anywhere in
        // the stepped game fails the test, not just one in the burst.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without at least two new strikes the zero above would prove nothing.
        Assert.True(burst.BurstCollisions >= made + 2, "the measured drops made no bursts");
    }
}
