/*
 * Fills the world's bundle scenes with generated ground, water, camps, landmarks and posts. The
 * public methods each take one scene, make a root object named after it and get the ground from
 * WorldTerrain.Ensure, so none needs another to have run first. Those tied to one map then test
 * IsCompact and stop on the other map, leaving just the bare root. Landmarks and Scatter hold the
 * placement rules shared by the region scenes, which differ in their region, count and the
 * delegate that draws one spot.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The world bundles the boot loads beside the hunt scene. On the open map: the ground with its walkable
/// grids, the water, the regions' landmarks, the camps and the tutorial island's posts. On the compact
/// map: its trees in two halves and its camps from the placement tables.
/// </summary>
public static class BundleScenes
{
    public const string IceBergsName = "IceBergs";

    private static readonly Color4 Ice = new(0.86f, 0.92f, 0.97f);
    private static readonly Color4 Termite = new(0.62f, 0.42f, 0.26f);
    private static readonly Color4 Post = new(0.85f, 0.55f, 0.15f);

    /// <summary>The open map's ground and its walkable grids for land and lake beds.</summary>
    public static void NavBundle(SceneBuilder scene)
    {
        scene.CreateObject(scene.Name);
        // There is no IsCompact test here, so the ground is made on either map.
        WorldTerrain.Ensure(scene.World);
    }

    /// <summary>Lakes, river and sea surfaces, and the icebergs the ice-age edition shows.</summary>
    public static void WaterBundle(SceneBuilder scene)
    {
        var root = scene.CreateObject(scene.Name);
        var ground = WorldTerrain.Ensure(scene.World);
        if (ground.IsCompact)
        {
            return;
        }

        WaterSurfaces.Build(scene.World, ground, root);
        IceBergs(scene, ground, root);
        WaterCreatureScenes.BuildCoast(scene, root);
    }

    /// <summary>Savanna landmarks: termite hills and great flat-crowned trees round the Ostrel region.</summary>
    public static void OstrelArea(SceneBuilder scene) =>
        Landmarks(scene, OpenMapLayout.OstrelRegion, 70, static (b, p, r) =>
        {
            if (r.Value < 0.5f)
            {
                var size = r.Range(0.8f, 1.6f);
                // One factor scales all three measures, so a hill keeps its shape at any size: 0.8
                // gives 0.88, 0.2 and 2.08, and 1.6 gives 1.76, 0.4 and 4.16.
                b.AddColumn(p, 1.1f * size, 0.25f * size, 2.6f * size, 6, Termite, r.Range(0f, 1f));
                return;
            }

            SceneryKit.AddPlant(b, PlantKind.Acacia, p, r);
            SceneryKit.AddPlant(b, PlantKind.Acacia, p + new Vector3(r.Range(-5f, 5f), 0, r.Range(-5f, 5f)), r);
        });

    /// <summary>The snow country's boulders and dark pines.</summary>
    public static void BrimlowArea(SceneBuilder scene) =>
        Landmarks(scene, OpenMapLayout.BrimlowRegion, 90, static (b, p, r) =>
        {
            // About four spots in ten become a boulder and the rest a pine.
            if (r.Value < 0.4f)
            {
                b.AddRock(p, r.Range(1.2f, 3f), r, SceneryKit.SnowStone);
                return;
            }

            SceneryKit.AddPlant(b, PlantKind.SnowPine, p, r);
        });

    /// <summary>The open map's camps, and the jungle's giant ferns.</summary>
    public static void DravikArea(SceneBuilder scene)
    {
        var root = scene.CreateObject(scene.Name);
        var ground = WorldTerrain.Ensure(scene.World);
        if (ground.IsCompact)
        {
            return;
        }

        var world = scene.World;
        var camps = world.CreateObject("CampSites", root);
        CampBuilder.Tents(world, camps, ground, OpenCampSites.Tents);
        CampBuilder.Shacks(world, camps, ground, OpenCampSites.Shacks);
        // The walls hang under the camps' object, so moving or hiding that object takes the fences
        // with it.
        var walls = world.CreateObject("Walls", camps);
        foreach (var camp in ground.Layout.Camps)
        {
            if (camp.Fenced)
            {
                CampBuilder.Fence(world, walls, ground, camp);
                // Looked up by name across the world before building, so a later fenced camp adds
                // no second gallery once one stands.
                if (world.Find(ShootingGalleryBuilder.GalleryName) == null)
                {
                    ShootingGalleryBuilder.Build(world, ground, camp);
                }
            }
        }

        // Scatter only gathers the ferns into this collector; Spawn has to come after it to put
        // them in the world.
        var ferns = new ChunkedScenery();
        Scatter(scene, ground, OpenMapLayout.DravikRegion, 80, ferns, static (b, p, r) => SceneryKit.AddPlant(b, PlantKind.Fern, p, r));
        ferns.Spawn(world, "Ferns", root);
    }

    /// <summary>The compact map's camps, placed from the camp tables.</summary>
    public static void Dravik4x4Area(SceneBuilder scene)
    {
        var root = scene.CreateObject(scene.Name);
        var ground = WorldTerrain.Ensure(scene.World);
        if (!ground.IsCompact)
        {
            return;
        }

        var world = scene.World;
        CampBuilder.Mounds(world, root, ground, CompactCampSites.Mounds);
        CampBuilder.Tents(world, root, ground, CompactCampSites.Tents);
        CampBuilder.Shacks(world, root, ground, CompactCampSites.Shacks);
        // These two tables pass names of their own, which keeps their objects apart from the plain
        // tents and shacks above.
        CampBuilder.Tents(world, root, ground, CompactCampSites.PickShovelTents, "PickShovelTents", "PickShovelTent");
        CampBuilder.Shacks(world, root, ground, CompactCampSites.PickShovelShacks, "PickShovelShacks", "PickShovelShack");
    }

    /// <summary>The compact map's trees, bushes and rocks: bundle 1 the western half, bundle 2 the eastern.</summary>
    public static void DravikTrees(SceneBuilder scene, int half)
    {
        var root = scene.CreateObject(scene.Name);
        var ground = WorldTerrain.Ensure(scene.World);
        if (!ground.IsCompact)
        {
            return;
        }

        var layout = ground.Layout;
        var split = CompactMapLayout.IslandCentre.X;
        // The argument counts from zero: 0 runs from the west edge to the island's centre, and any
        // other value from the centre to the east edge. Both halves use the same split, so they
        // meet without a gap. The Y of these vectors is world Z and spans the full depth.
        var min = new Vector2(half == 0 ? layout.Origin.X : split, layout.Origin.Y);
        var max = new Vector2(half == 0 ? split : layout.Max.X, layout.Max.Y);
        // The filter accepts every spot, so min and max alone bound this half.
        SceneryScatter.Fill(scene.World, ground, root, min, max, static (_, _) => true, SceneSeed.For(scene));
    }

    /// <summary>The tutorial's marker posts: on the island on the open map, by the home camp on the compact one.</summary>
    public static void Tutorial(SceneBuilder scene)
    {
        var root = scene.CreateObject(scene.Name);
        var ground = WorldTerrain.Ensure(scene.World);
        // The Y of centre is world Z. On the compact map this needs at least one camp in the
        // layout, as it reads the first.
        var centre = ground.IsCompact ? ground.Layout.Camps[0].Centre + new Vector2(0f, -40f) : OpenMapLayout.IslandCentre + new Vector2(30f, 20f);
        var builder = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            // Subtracting 1.5 centres the row of four: the offsets are -9, -3, 3 and 9.
            var x = centre.X + (i - 1.5f) * 6f;
            var z = centre.Y + 12f;
            builder.AddBox(new Vector3(x, ground.HeightAt(x, z) - 0.1f, z), new Vector3(0.3f, 1.6f, 0.3f), Post);
        }

        StaticProps.Spawn(scene.World, "TutorialPosts", builder, root, WorldLayers.Scenery);
    }

    /// <summary>
    /// Makes up to 14 bergs as one mesh, with a sphere collider for each. The group is built
    /// whatever the flavour and only then switched on or off, so it can be shown later without
    /// rebuilding.
    /// </summary>
    private static void IceBergs(SceneBuilder scene, WorldGround ground, GameObject root)
    {
        var bergs = scene.CreateObject(IceBergsName, root);
        var random = SceneSeed.For(scene);
        var builder = new MeshBuilder();
        var solid = SceneryScatter.SolidGroup(scene.World, "IceBergColliders", bergs);
        var layout = ground.Layout;
        for (var i = 0; i < 14; i++)
        {
            var x = random.Range(layout.Origin.X + 60f, layout.Max.X - 60f);
            var z = random.Range(layout.Origin.Y + 30f, OpenMapLayout.OceanNorthEdge - 140f);
            // A spot within 60 units of the island's shore is dropped and not drawn again, so
            // fewer than 14 may appear.
            if (Vector2.Distance(new Vector2(x, z), OpenMapLayout.IslandCentre) < OpenMapLayout.IslandRadius + 60f)
            {
                continue;
            }

            var size = random.Range(4f, 9f);
            // With size 5 the centre lies 1 above the water and the sphere's radius is 4, so the
            // collider reaches from 3 below the surface to 5 above.
            var centre = new Vector3(x, layout.WaterLevel + size * 0.2f, z);
            builder.AddRock(centre, size, random, Ice);
            var sphere = solid.AddComponent<SphereCollider>();
            sphere.Center = centre;
            sphere.Radius = size * 0.8f;
        }

        StaticProps.Spawn(scene.World, "IceBergMeshes", builder, bergs, WorldLayers.Scenery);
        // Only the ice-age edition's sea has ice; the director shows the group for it too.
        bergs.SetActive(ground.Flavour == WorldFlavour.Snow);
    }

    private static void Landmarks(SceneBuilder scene, MapRegion region, int count, Action<MeshBuilder, Vector3, GameRandom> place)
    {
        var root = scene.CreateObject(scene.Name);
        var ground = WorldTerrain.Ensure(scene.World);
        if (ground.IsCompact)
        {
            return;
        }

        var props = new ChunkedScenery();
        Scatter(scene, ground, region, count, props, place);
        props.Spawn(scene.World, "Landmarks", root);
    }

    /// <summary>
    /// Makes count tries inside the region's circle and drops the unfit ones, so count is an upper
    /// limit.
    /// </summary>
    private static void Scatter(SceneBuilder scene, WorldGround ground, MapRegion region, int count, ChunkedScenery props, Action<MeshBuilder, Vector3, GameRandom> place)
    {
        var random = SceneSeed.For(scene);
        var layout = ground.Layout;
        for (var i = 0; i < count; i++)
        {
            var offset = random.InsideUnitCircle * region.Radius;
            var x = region.Centre.X + offset.X;
            var z = region.Centre.Y + offset.Y;
            var y = ground.HeightAt(x, z);
            // Keeps spots on the map, at least 1.5 above the water and clear of the pads. With
            // water at 10, a height of 11.4 is dropped and 11.5 stays.
            if (!layout.Contains(x, z) || y < layout.WaterLevel + 1.5f || NearCamp(layout, x, z))
            {
                continue;
            }

            // The base is sunk 0.2 into the ground. The delegate draws from the same random stream
            // as the positions, so changing how many numbers it takes moves every later spot.
            place(props.At(x, z), new Vector3(x, y - 0.2f, z), random);
        }
    }

    /// <summary>
    /// True within 10 units of a pad's rim: for a radius of 20, a distance of 29 counts and 30 does
    /// not. A layout without pads gives false.
    /// </summary>
    private static bool NearCamp(MapLayout layout, float x, float z)
    {
        foreach (var pad in layout.Pads)
        {
            if (Vector2.Distance(pad.Centre, new Vector2(x, z)) < pad.Radius + 10f)
            {
                return true;
            }
        }

        return false;
    }
}
