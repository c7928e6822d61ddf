/*
 * Checks the physics queries, that is single rays, rays listing every hit, sphere overlaps and
 * sphere casts, against positions worked out from the shapes placed in the scene. Each test builds
 * its own fixture, places colliders and queries them, mostly without running a step, so newly made
 * or changed objects must be visible to queries at once. The last test repeats a mix of all
 * queries to show that they allocate nothing once warm.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void RayDownHitsTheGroundAtItsHeightWithAnUpwardNormal()
    {
        var fixture = new PhysicsFixture();
        // Covers -90 to 102 in x and z (128 cells of 1.5 m). The waves stay within 5 m of the base
        // height 2, so the ground lies between -3 and 7, well under the rays' start at 50.
        var field = new HeightField(129, 1.5f, new Vector3(-90f, 2f, -90f));
        for (var z = 0; z < 129; z++)
        {
            for (var x = 0; x < 129; x++)
            {
                field[x, z] = MathF.Sin(x * 0.21f) * 3f + MathF.Cos(z * 0.17f) * 2f;
            }
        }

        fixture.World.CreateObject("Ground").AddComponent<TerrainCollider>().HeightField = field;
        // The last point is the exact middle of a cell, (5.25 + 90) / 1.5 = 63.5, where the cell's
        // two triangles meet; the others fall off the grid lines.
        foreach (var (x, z) in new[] { (0.3f, 0.7f), (-40.2f, 33.1f), (71.9f, -80.4f), (5.25f, 5.25f) })
        {
            Assert.True(fixture.Physics.Raycast(new Vector3(x, 50f, z), -Vector3.UnitY, 100f, out var hit));
            Assert.Equal(field.SampleHeight(x, z), hit.Point.Y, 3);
            Assert.Equal(50f - hit.Point.Y, hit.Distance, 3);
            // The steepest the waves can get is about 0.48 m per metre, which gives a normal with
            // Y near 0.9, so this bound is loose.
            Assert.True(hit.Normal.Y > 0.5f);
            Assert.IsType<TerrainCollider>(hit.Collider);
            Assert.Null(hit.RigidBody);
        }

        // A slanted ray walks the cells and finds the first crossing.
        var origin = new Vector3(-80f, 20f, -10f);
        var direction = Vector3.Normalize(new Vector3(1f, -0.12f, 0.05f));
        Assert.True(fixture.Physics.Raycast(origin, direction, 500f, out var slanted));
        Assert.Equal(field.SampleHeight(slanted.Point.X, slanted.Point.Z), slanted.Point.Y, 2);
        // Walks the ray up to just before the hit. If the query had missed an earlier hill, one of
        // these points would lie under the ground. The direction has length 1, so t is in metres
        // like Distance.
        for (var t = 0f; t < slanted.Distance - 0.05f; t += 0.25f)
        {
            var p = origin + direction * t;
            Assert.True(p.Y >= field.SampleHeight(p.X, p.Z) - 1e-3f);
        }
    }

    /// <summary>
    /// Expected tops follow from the centre at height 3: box 3 + 3 / 2 = 4.5, sphere 3 + 1 = 4,
    /// capsule 3 + 1 / 2 = 3.5 because Height includes the round ends, mesh 3 + 2 = 5 from its
    /// vertices.
    /// </summary>
    [Theory]
    [InlineData("box", 4.5f)]
    [InlineData("sphere", 4f)]
    [InlineData("capsule", 3.5f)]
    [InlineData("mesh", 5f)]
    public void RayFromAboveHitsEachColliderKindOnItsTop(string kind, float expectedTop)
    {
        var fixture = new PhysicsFixture();
        var obj = fixture.World.CreateObject(kind);
        obj.Tag = "Target";
        obj.Transform.Position = new Vector3(10f, 3f, 0f);
        switch (kind)
        {
            case "box":
                obj.AddComponent<BoxCollider>().Size = new Vector3(2f, 3f, 2f);
                break;
            case "sphere":
                obj.AddComponent<SphereCollider>().Radius = 1f;
                break;
            case "capsule":
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.25f;
                capsule.Height = 1f;
                break;
            default:
                var mesh = new Mesh("quad")
                {
                    // Wound so its front faces down: rays from above must still hit it.
                    Vertices = new[] { new Vector3(-1, 2, -1), new Vector3(1, 2, -1), new Vector3(1, 2, 1), new Vector3(-1, 2, 1) },
                    Indices = new[] { 0, 1, 2, 0, 2, 3 },
                };
                mesh.Commit();
                obj.AddComponent<MeshCollider>().Mesh = mesh;
                break;
        }

        Assert.True(fixture.Physics.Raycast(new Vector3(10f, 20f, 0f), -Vector3.UnitY, 50f, out var hit));
        Assert.Equal(expectedTop, hit.Point.Y, 3);
        // The normal faces back along the ray, for the quad too, although its winding points down.
        Assert.Equal(Vector3.UnitY.Y, hit.Normal.Y, 3);
        Assert.Equal("Target", hit.Tag);
        Assert.Same(obj, hit.GameObject);
        // A ray that ends 1 cm above the top must miss. For the box that is a length of 15.49
        // against a distance of 15.5.
        Assert.False(fixture.Physics.Raycast(new Vector3(10f, 20f, 0f), -Vector3.UnitY, 20f - expectedTop - 0.01f, out _));
    }

    [Fact]
    public void NearestOfSeveralHitsWinsAndRaycastAllListsThemInOrder()
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        // Created out of order, so the results cannot be sorted by distance just by following the
        // order of creation.
        var far = fixture.Box("far", new Vector3(0, 1, 30), Vector3.One * 2);
        var near = fixture.Box("near", new Vector3(0, 1, 10), Vector3.One * 2);
        var middle = fixture.Box("middle", new Vector3(0, 1, 20), Vector3.One * 2);

        Assert.True(fixture.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 100f, out var hit));
        Assert.Same(near, hit.GameObject);
        // The near box is centred at z 10 and 2 m wide, so its front face is at 9 and its normal
        // points back at the ray.
        Assert.Equal(9f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);

        var all = new List<RaycastHit>();
        // The ray runs level at height 1, above the ground, which is why just the three boxes are
        // listed.
        Assert.Equal(3, fixture.Physics.RaycastAll(new Vector3(0, 1, 0), Vector3.UnitZ, 100f, all));
        Assert.Equal(new[] { near, middle, far }, all.Select(h => h.GameObject));
    }

    /// <summary>
    /// Four boxes stand in line at z 5, 10, 15 and 20, and each query removes or restores a
    /// candidate to see which one is hit next. No step runs between the changes, so switching off,
    /// switching on and destroying must take effect on the very next ray.
    /// </summary>
    [Fact]
    public void LayerMasksHiddenObjectsTriggersAndZeroDirectionsExcludeHits()
    {
        var fixture = new PhysicsFixture();
        var onLayer8 = fixture.Box("layer8", new Vector3(0, 0, 5), Vector3.One, layer: 8);
        var hidden = fixture.Box("hidden", new Vector3(0, 0, 10), Vector3.One);
        var trigger = fixture.Box("trigger", new Vector3(0, 0, 15), Vector3.One);
        trigger.GetComponent<BoxCollider>()!.IsTrigger = true;
        var back = fixture.Box("back", new Vector3(0, 0, 20), Vector3.One);
        var origin = Vector3.Zero;

        Assert.True(fixture.Physics.Raycast(origin, Vector3.UnitZ, 50f, out var hit));
        Assert.Same(onLayer8, hit.GameObject);

        Assert.True(fixture.Physics.Raycast(origin, Vector3.UnitZ, 50f, out hit, Layers.Without(Layers.AllLayers, 8)));
        Assert.Same(hidden, hit.GameObject);

        hidden.SetActive(false);
        Assert.True(fixture.Physics.Raycast(origin, Vector3.UnitZ, 50f, out hit, Layers.Mask(0)));
        Assert.Same(back, hit.GameObject);

        Assert.True(fixture.Physics.Raycast(origin, Vector3.UnitZ, 50f, out hit, Layers.Mask(0), hitTriggers: true));
        Assert.Same(trigger, hit.GameObject);

        Assert.False(fixture.Physics.Raycast(origin, Vector3.UnitZ, 50f, out _, Layers.Mask(3)));
        Assert.False(fixture.Physics.Raycast(origin, Vector3.Zero, 50f, out hit));
        // The variable still held the trigger hit; a failed query must overwrite it with an empty
        // result.
        Assert.False(hit.HasHit);
        Assert.False(fixture.Physics.Raycast(origin, new Vector3(float.NaN, 0, 1), 50f, out _));

        hidden.SetActive(true);
        Assert.True(fixture.Physics.Raycast(origin, Vector3.UnitZ, 50f, out hit, Layers.Mask(0)));
        Assert.Same(hidden, hit.GameObject);

        fixture.World.Destroy(hidden);
        Assert.True(fixture.Physics.Raycast(origin, Vector3.UnitZ, 50f, out hit, Layers.Mask(0)));
        Assert.Same(back, hit.GameObject);
    }

    [Fact]
    public void HitsReportTheBodyOfChildCollidersAndRaysLeaveWhatTheyStartIn()
    {
        var fixture = new PhysicsFixture();
        var creature = fixture.World.CreateObject("Creature");
        creature.Transform.Position = new Vector3(0, 0, 10);
        var body = creature.AddComponent<RigidBody>();
        // Kinematic, so gravity does not pull the creature away during the step below.
        body.IsKinematic = true;
        var head = fixture.World.CreateObject("Head", creature);
        head.Tag = "Head";
        head.Transform.LocalPosition = new Vector3(0, 2, 0);
        head.AddComponent<SphereCollider>().Radius = 0.3f;

        Assert.True(fixture.Physics.Raycast(new Vector3(0, 2, 0), Vector3.UnitZ, 50f, out var hit));
        // The collider sits on the child, yet the hit names the body found on its parent, while
        // the tag comes from the child itself.
        Assert.Same(body, hit.RigidBody);
        Assert.Equal("Head", hit.Tag);
        Assert.Same(creature, hit.Root);

        // Moving the creature in code moves its hit volume for the next frame's rays.
        creature.Transform.Position = new Vector3(5, 0, 10);
        fixture.Run(1);
        Assert.False(fixture.Physics.Raycast(new Vector3(0, 2, 0), Vector3.UnitZ, 50f, out _));
        Assert.True(fixture.Physics.Raycast(new Vector3(5, 2, 0), Vector3.UnitZ, 50f, out _));

        // This ray starts at the centre of the head, and a collider that contains the start is not
        // reported.
        Assert.False(fixture.Physics.Raycast(new Vector3(5, 2, 10), Vector3.UnitZ, 50f, out _));
    }

    [Fact]
    public void OverlapAndSphereCastFindTheRightColliders()
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        var box = fixture.Box("box", new Vector3(0, 1, 5), Vector3.One * 2);
        fixture.Box("far", new Vector3(30, 1, 5), Vector3.One * 2);
        var found = new List<Collider>();

        // The sphere reaches z 4.5 and height -0.5, so it touches the box, whose face is at z 4,
        // and the ground at 0. The far box is 30 m off.
        Assert.Equal(2, fixture.Physics.OverlapSphere(new Vector3(0, 0.5f, 3.5f), 1f, found));
        Assert.Contains(box.GetComponent<Collider>()!, found);
        Assert.Contains(found, c => c is TerrainCollider);
        Assert.Equal(0, fixture.Physics.OverlapSphere(new Vector3(0, 5f, -5f), 1f, found));

        Assert.True(fixture.Physics.SphereCast(new Vector3(0, 1, -5), 0.5f, Vector3.UnitZ, out var hit, 50f));
        Assert.Same(box, hit.GameObject);
        // Distance is how far the centre travels before the surface touches: from z -5 to the face
        // at 4 is 9, less the radius 0.5. The downward cast gives 5 - 0.5 = 4.5 in the same way.
        Assert.Equal(8.5f, hit.Distance, 2);
        Assert.True(fixture.Physics.SphereCast(new Vector3(10, 5, 0), 0.5f, -Vector3.UnitY, out hit, 50f));
        Assert.IsType<TerrainCollider>(hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 2);
    }

    [Fact]
    public void RaycastAllocatesNothingAfterWarmUp()
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround(samples: 257, spacing: 1f, originX: -128f, originZ: -128f);
        for (var i = 0; i < 50; i++)
        {
            fixture.Box("crate" + i, new Vector3(i * 2 - 50, 0.5f, 20), Vector3.One, layer: i % 4);
        }

        // The row holds 50 crates, and the level ray along it can hit them all, so a capacity of
        // 64 keeps the lists from growing while allocations are counted.
        var all = new List<RaycastHit>(64);
        var overlaps = new List<Collider>(64);
        void Cast()
        {
            for (var i = 0; i < 20; i++)
            {
                fixture.Physics.Raycast(new Vector3(i - 10, 30, 0), Vector3.Normalize(new Vector3(0.1f, -1, 0.7f)), 200f, out _, Layers.Mask(0, 1));
                fixture.Physics.Raycast(new Vector3(i - 10, 0.5f, 0), Vector3.UnitZ, 200f, out _);
                fixture.Physics.RaycastAll(new Vector3(-60, 0.5f, 20), Vector3.UnitX, 200f, all);
                fixture.Physics.OverlapSphere(new Vector3(i - 10, 0.5f, 20), 2f, overlaps);
                fixture.Physics.SphereCast(new Vector3(i - 10, 5f, 20), 0.3f, -Vector3.UnitY, out _, 10f);
            }
        }

        // Warm-up casts both before and after two steps, so buffers that are first needed once the
        // world has moved are also in place.
        Cast();
        fixture.Run(2);
        Cast();
        Assert.Equal(0, Allocations.Least(Cast));
    }
}
