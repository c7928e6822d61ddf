/*
 * Checks that colliders leave the physics world when switched off and return in the right state
 * when switched on, whether the switch is on the collider, its object or a parent. The tests build
 * scenery under an area object, toggle it, and probe the result with rays, overlaps, resting
 * crates or trigger events. Many probes follow a switch with no Run in between, so a change must
 * reach queries without a simulation step. Grid and GridIndices supply a flat mesh floor for the
 * mesh test, and BuildArea supplies a block of rocks for the test that counts engine bodies.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Physics;

/// <summary>Scenery switched off and on again, the way map areas come and go around the ranger.</summary>
public sealed class ColliderSwitchingTests
{
    private static readonly Vector3 Above = new(0f, 10f, 0f);

    /// <summary>
    /// Records trigger events in the order they arrive. Neither handler is an override and nothing
    /// here calls them, so the platform has to find them by name; renaming one would leave its
    /// events out of the log.
    /// </summary>
    private sealed class TriggerLog : Component
    {
        public readonly List<string> Events = new();

        public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

        public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    }

    [Theory]
    [InlineData("collider")]
    [InlineData("object")]
    [InlineData("area")]
    public void SwitchedOffSceneryIsHiddenFromRaysQueriesAndContactsAndComesBackWhenOn(string switched)
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        var area = fixture.World.CreateObject("Map1");
        var rock = fixture.Box("rock", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        rock.SetParent(area);
        var collider = rock.GetComponent<BoxCollider>()!;
        var crate = fixture.Box("crate", new Vector3(0f, 3f, 0f), Vector3.One, body: true);
        fixture.Run(90);
        // The rock is centred at y = 1 and 2 m high, so its top is at 2 and the crate's centre
        // settles at 2.5.
        Assert.Equal(2.5f, crate.Transform.Position.Y, 1);
        // The crate must be asleep before the rock goes. Nothing in this test wakes it by hand, so
        // its later fall shows that losing its support woke it.
        Assert.True(crate.GetComponent<RigidBody>()!.IsSleeping);

        // Turns the same rock off by one of three routes: its collider alone, its own object, or
        // the parent area, which the default case handles.
        void Switch(bool on)
        {
            switch (switched)
            {
                case "collider":
                    collider.Enabled = on;
                    break;
                case "object":
                    rock.SetActive(on);
                    break;
                default:
                    area.SetActive(on);
                    break;
            }
        }

        var found = new List<Collider>();
        // No frame is stepped inside this loop, so each query has to see the latest switch by
        // itself. Repeating the cycle catches state left over from an earlier off or on.
        for (var cycle = 0; cycle < 3; cycle++)
        {
            if (cycle == 1)
            {
                // A flicker with no query in between: the area comes and goes within one frame.
                Switch(false);
                Switch(true);
            }

            Switch(false);
            // At x = 1.5 the ray passes beside the crate, which reaches only to 0.5, but is still
            // over the rock, which reaches to 2. With the rock off it must get through to the
            // terrain.
            Assert.True(fixture.Physics.Raycast(Above + new Vector3(1.5f, 0f, 0f), -Vector3.UnitY, 20f, out var offHit));
            Assert.IsType<TerrainCollider>(offHit.Collider);
            fixture.Physics.OverlapSphere(new Vector3(0f, 1f, 0f), 0.5f, found);
            Assert.DoesNotContain(collider, found);

            Switch(true);
            Assert.True(fixture.Physics.Raycast(Above + new Vector3(1.5f, 0f, 0f), -Vector3.UnitY, 20f, out var onHit));
            Assert.Same(collider, onHit.Collider);
            // From y = 10 down to the rock's top at y = 2 is 8 m.
            Assert.Equal(8f, onHit.Distance, 3);
            fixture.Physics.OverlapSphere(new Vector3(0f, 1f, 0f), 0.5f, found);
            Assert.Contains(collider, found);
        }

        // The crate resting on the rock falls to the ground once the rock is gone, and lands on it when it is back.
        Switch(false);
        fixture.Run(90);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);

        Switch(true);
        // The first crate now lies on the ground within the rock's volume, so a fresh one, set 1 m
        // aside in x and z, tests the landing: top at 2 plus half a crate gives 2.5.
        var second = fixture.Box("second", new Vector3(1f, 4f, 1f), Vector3.One, body: true);
        fixture.Run(90);
        Assert.Equal(2.5f, second.Transform.Position.Y, 1);
    }

    [Fact]
    public void TriggerSwitchedOffMissesWhatMovesInsideAndSeesItAgainWhenOn()
    {
        var fixture = new PhysicsFixture();
        var area = fixture.World.CreateObject("Map2");
        var zone = fixture.Box("zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        zone.SetParent(area);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var log = zone.AddComponent<TriggerLog>();
        var crate = fixture.Box("crate", new Vector3(10f, 0f, 0f), Vector3.One, body: true);
        // Kinematic, so gravity leaves the crate alone and it is moved by the position writes
        // alone; there is no floor in this test.
        crate.GetComponent<RigidBody>()!.IsKinematic = true;
        fixture.Run(2);

        area.SetActive(false);
        // The zone reaches 2 m from the origin, so the origin is inside and x = 10 is outside.
        // This visit starts and ends while the area is off and must leave no events, not even late
        // ones.
        crate.Transform.Position = Vector3.Zero;
        fixture.Run(5);
        crate.Transform.Position = new Vector3(10f, 0f, 0f);
        fixture.Run(5);
        Assert.Empty(log.Events);

        crate.Transform.Position = Vector3.Zero;
        fixture.Run(2);
        // The crate is already inside when the zone returns, so an enter event must come from the
        // overlap itself, without any movement across the edge.
        area.SetActive(true);
        fixture.Run(2);
        crate.Transform.Position = new Vector3(10f, 0f, 0f);
        fixture.Run(2);
        Assert.Equal(new[] { "enter crate", "exit crate" }, log.Events);
    }

    /// <summary>What changed while the box (2 m cube at the origin) was off, and where a ray from 10 m up meets it after; NaN for a miss.</summary>
    [Theory]
    [InlineData("nothing", 9f)]
    [InlineData("size", 8f)]
    [InlineData("center", 8f)]
    [InlineData("scale", 8f)]
    [InlineData("moved", 8f)]
    [InlineData("turned", 8.5858f)]
    [InlineData("trigger", float.NaN)]
    [InlineData("layer", float.NaN)]
    [InlineData("kinematic body", 9f)]
    [InlineData("moving body", 9f)]
    public void ChangesMadeWhileOffHoldWhenSwitchedBackOn(string change, float expectedDistance)
    {
        var fixture = new PhysicsFixture();
        var area = fixture.World.CreateObject("Map3");
        var box = fixture.Box("fence", Vector3.Zero, new Vector3(2f, 2f, 2f));
        box.SetParent(area);
        var collider = box.GetComponent<BoxCollider>()!;
        fixture.Run(2);
        // Confirms that the box can be hit on layer 0 before anything changes, so a later miss is
        // due to the change.
        Assert.True(fixture.Physics.Raycast(Above, -Vector3.UnitY, 20f, out _, Layers.Mask(0)));

        area.SetActive(false);
        // The untouched cube has its top at y = 1, giving 9 m. Size, center, scale and moved each
        // raise the top to y = 2, giving 8 m; "nothing" matches no case and keeps 9.
        switch (change)
        {
            case "size":
                collider.Size = new Vector3(2f, 4f, 2f);
                break;
            case "center":
                collider.Center = new Vector3(0f, 1f, 0f);
                break;
            case "scale":
                box.Transform.LocalScale = new Vector3(1f, 2f, 1f);
                break;
            case "moved":
                box.Transform.Position = new Vector3(0f, 1f, 0f);
                break;
            case "turned":
                // Turned by 45 degrees about Z, the cube stands on an edge; its top is half the
                // diagonal up, about 1.4142, so the ray travels 10 - 1.4142 = 8.5858.
                box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
                break;
            case "trigger":
                // Rays skip triggers unless asked for them, so this row expects a miss.
                collider.IsTrigger = true;
                break;
            case "layer":
                // The ray's mask holds layer 0 alone, so layer 5 is passed over.
                box.Layer = 5;
                break;
            case "kinematic body":
                // Now part of a thing moved by code: it still stands on its own but reports the body.
                box.AddComponent<RigidBody>().IsKinematic = true;
                break;
            case "moving body":
                // Now part of a simulated thing: it joins the body's shape instead.
                box.AddComponent<RigidBody>().UseGravity = false;
                break;
        }

        // The ray follows at once with no step, so changes made while off must be in force by the
        // first query.
        area.SetActive(true);
        var hit = fixture.Physics.Raycast(Above, -Vector3.UnitY, 20f, out var found, Layers.Mask(0));
        if (float.IsNaN(expectedDistance))
        {
            Assert.False(hit);
            return;
        }

        Assert.True(hit);
        Assert.Same(collider, found.Collider);
        Assert.Equal(expectedDistance, found.Distance, 3);
        // The two rows whose names end in "body" added a RigidBody, and the hit must report it; in
        // the other rows the hit must carry none.
        Assert.Equal(change.EndsWith("body", StringComparison.Ordinal) ? box.GetComponent<RigidBody>() : null, found.RigidBody);
    }

    /// <summary>A floor of square cells, two triangles each; big floors leave and rejoin the world in one go.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void MeshSwitchedOffHidesItsTrianglesAndIsBuiltAgainWhenChanged(int cellsPerSide)
    {
        var fixture = new PhysicsFixture();
        var obj = fixture.World.CreateObject("hut");
        var mesh = new Mesh("floor") { Vertices = Grid(cellsPerSide, 0f), Indices = GridIndices(cellsPerSide) };
        // Commit comes after the vertices and indices are filled in, and before the collider
        // receives the mesh.
        mesh.Commit();
        obj.AddComponent<MeshCollider>().Mesh = mesh;
        var probe = new Vector3(0.3f, 10f, 0.3f);
        Assert.True(fixture.Physics.Raycast(probe, -Vector3.UnitY, 20f, out var before));
        Assert.Equal(10f, before.Distance, 3);

        obj.SetActive(false);
        Assert.False(fixture.Physics.Raycast(probe, -Vector3.UnitY, 20f));
        obj.SetActive(true);
        Assert.True(fixture.Physics.Raycast(probe, -Vector3.UnitY, 20f, out var back));
        Assert.Equal(10f, back.Distance, 3);

        obj.SetActive(false);
        // The same mesh object gets new vertices while its collider is off, and the collider's
        // Mesh is not set again. A hit at 10 - 3 = 7 m shows that the old triangles were not
        // simply put back.
        mesh.Vertices = Grid(cellsPerSide, 3f);
        mesh.Commit();
        obj.SetActive(true);
        Assert.True(fixture.Physics.Raycast(probe, -Vector3.UnitY, 20f, out var after));
        Assert.Equal(7f, after.Distance, 3);
    }

    /// <summary>
    /// Lays out (cells + 1) squared points row by row along Z, covering -2 to 2 on both axes
    /// whatever the cell count. Cells must be at least 1, since zero would turn the coordinates
    /// into NaN.
    /// </summary>
    private static Vector3[] Grid(int cells, float height)
    {
        var vertices = new Vector3[(cells + 1) * (cells + 1)];
        var size = 4f / cells;
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                vertices[z * (cells + 1) + x] = new Vector3(-2f + x * size, height, -2f + z * size);
            }
        }

        return vertices;
    }

    private static int[] GridIndices(int cells)
    {
        var indices = new List<int>(cells * cells * 6);
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                var a = z * (cells + 1) + x;
                // Splits a cell into two triangles that face up by the right-hand rule and share
                // the edge from a + 1 to a + cells + 1. With one cell this gives 0, 2, 1 and 1, 2,
                // 3.
                indices.AddRange([a, a + cells + 1, a + 1, a + 1, a + cells + 1, a + cells + 2]);
            }
        }

        return indices.ToArray();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyingSceneryGivesItsEngineBodiesBack(bool switchedOffFirst)
    {
        var fixture = new PhysicsFixture();
        fixture.Run(1);
        // Taken as a baseline after one frame, so bodies the engine may already hold do not upset
        // the counts.
        var bodiesBefore = fixture.Physics.Jitter.RigidBodies.Count;
        var area = BuildArea(fixture, 50);
        fixture.Run(2);
        // The rocks have no RigidBody, yet each takes one engine body for its static collider.
        Assert.Equal(bodiesBefore + 50, fixture.Physics.Jitter.RigidBodies.Count);

        // Destroying scenery that is already off takes a different starting state, and must
        // neither leave bodies behind nor remove too many.
        if (switchedOffFirst)
        {
            area.SetActive(false);
            fixture.Run(2);
        }

        fixture.World.Destroy(area);
        fixture.Run(2);
        Assert.Equal(bodiesBefore, fixture.Physics.Jitter.RigidBodies.Count);
        // Rock 11 stood at x = 4, z = 4, right under this ray, and there is no ground to hit
        // instead.
        Assert.False(fixture.Physics.Raycast(new Vector3(4f, 10f, 4f), -Vector3.UnitY, 20f));
    }

    internal static GameObject BuildArea(PhysicsFixture fixture, int rocks)
    {
        var area = fixture.World.CreateObject("Map4");
        for (var i = 0; i < rocks; i++)
        {
            // Rows of ten at 4 m spacing, leaving 2 m gaps between rocks. The division is on
            // integers, so rock 23 stands at x = 12, z = 8.
            var rock = fixture.Box("rock" + i, new Vector3(i % 10 * 4f, 0.5f, i / 10 * 4f), new Vector3(2f, 1f, 2f));
            rock.SetParent(area);
        }

        return area;
    }
}
