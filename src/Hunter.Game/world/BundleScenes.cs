/*
 * Builds the fixed geometry of several scenes in code. Apart from navigation, which gets only a
 * root, a builder gathers its shapes into one MeshBuilder and hands that to StaticProps.Spawn
 * once, under a root named after the scene. The region methods give Scatter a delegate: Scatter
 * picks the spot and the ground height, the delegate only shapes what stands there. Position and
 * shape draw from the same random sequence, so an added, removed or reordered draw shifts
 * everything placed after it. Nothing is kept between calls except the constant colours.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>
/// The world bundles the boot loads beside the hunt scene: navigation, the lake's water, the scenery of each
/// region of the open map, the trees and camp of the compact map, and the tutorial island.
/// </summary>
public static class BundleScenes
{
    private static readonly Color4 Water = new(0.20f, 0.42f, 0.60f, 0.82f);
    private static readonly Color4 Bark = new(0.40f, 0.29f, 0.18f);
    private static readonly Color4 Acacia = new(0.42f, 0.50f, 0.20f);
    private static readonly Color4 Pine = new(0.10f, 0.28f, 0.18f);
    private static readonly Color4 Snow = new(0.88f, 0.92f, 0.96f);
    private static readonly Color4 Fern = new(0.20f, 0.48f, 0.16f);
    private static readonly Color4 Canvas = new(0.62f, 0.56f, 0.40f);
    private static readonly Color4 Post = new(0.85f, 0.55f, 0.15f);

    /// <summary>Navigation data comes with the navigation issue; for now the bundle is its root.</summary>
    public static void NavBundle(SceneBuilder scene) => scene.CreateObject(scene.Name);

    /// <summary>The lake's surface over the basin of the terrain.</summary>
    public static void WaterBundle(SceneBuilder scene)
    {
        var root = scene.CreateObject(scene.Name);
        var builder = new MeshBuilder();
        const int sides = 32;
        var centre = new Vector3(WorldTerrain.LakeCentre.X, WorldTerrain.WaterLevel, WorldTerrain.LakeCentre.Y);
        var below = centre - Vector3.UnitY;
        // Five percent wider than the lake, so the straight edges of the 32-sided disc stay
        // outside the lake's circle: their midpoints lie at 1.05 × cos(π/32), about 1.045 lake
        // radii.
        var radius = WorldTerrain.LakeRadius * 1.05f;
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            // The last slice ends at a full turn, where the first began, which closes the disc.
            var a1 = MathF.Tau * (i + 1) / sides;
            var p0 = centre + new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius;
            var p1 = centre + new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius;
            builder.AddTriangle(centre, p0, p1, Color4.White, below);
        }

        var surface = StaticProps.Spawn(scene, "LakeSurface", builder, root);
        if (surface?.GetComponent<MeshRenderer>() is { Material: { } material })
        {
            // The triangles are plain white, so the water's colour is set here on the material;
            // its alpha of 0.82 goes with the transparent flag below.
            material.Color = Water;
            material.Transparent = true;
        }
    }

    /// <summary>Savanna in the east: flat-crowned trees.</summary>
    public static void OstrelArea(SceneBuilder scene) =>
        Scatter(scene, 45, new Vector2(160f, -420f), new Vector2(460f, 120f), static (b, p, r) =>
        {
            var size = r.Range(0.8f, 1.3f);
            b.AddColumn(p, 0.2f * size, 0.14f * size, 3.6f * size, 5, Bark);
            // The crown starts at 3.4 × size while the trunk reaches 3.6 × size, so the two
            // overlap at any size and no gap shows.
            b.AddColumn(p + new Vector3(0, 3.4f * size, 0), 3.2f * size, 2.6f * size, 0.7f * size, 7, Acacia, r.Range(0f, 1f));
        });

    /// <summary>The cold north-west: snowy boulders and dark pines.</summary>
    public static void BrimlowArea(SceneBuilder scene) =>
        Scatter(scene, 50, new Vector2(-460f, 120f), new Vector2(-160f, 460f), static (b, p, r) =>
        {
            // Roughly two spots in five become a boulder and the rest a pine; the early return
            // keeps a boulder from also growing a tree.
            if (r.Value < 0.4f)
            {
                b.AddRock(p, r.Range(0.8f, 2.4f), r, Snow);
                return;
            }

            var size = r.Range(0.8f, 1.4f);
            b.AddColumn(p, 0.22f * size, 0.15f * size, 1.6f * size, 5, Bark);
            b.AddColumn(p + new Vector3(0, 1.2f * size, 0), 1.6f * size, 0f, 5.5f * size, 6, Pine, r.Range(0f, 1f));
        });

    /// <summary>The north-east's tall ferns.</summary>
    public static void DravikArea(SceneBuilder scene) =>
        Scatter(scene, 50, new Vector2(160f, 140f), new Vector2(460f, 460f), Fernlike);

    /// <summary>The compact map's camp: a few tents around the middle of the plain.</summary>
    public static void Dravik4x4Area(SceneBuilder scene)
    {
        var root = scene.CreateObject(scene.Name);
        var random = SceneSeed.For(scene);
        var builder = new MeshBuilder();
        for (var i = 0; i < 6; i++)
        {
            // Tents sit 60 degrees apart, give or take 0.2 radians each. Even two leaning towards
            // each other stay about 25 units apart on the 40-unit circle, so they can't overlap.
            var angle = MathF.Tau * i / 6f + random.Range(-0.2f, 0.2f);
            var x = MathF.Cos(angle) * 40f;
            var z = MathF.Sin(angle) * 40f;
            var y = StaticProps.GroundHeight(scene.World, x, z);
            builder.AddColumn(new Vector3(x, y - 0.1f, z), 2.4f, 0f, 2.8f, 4, Canvas, angle);
        }

        StaticProps.Spawn(scene, "Camp", builder, root);
    }

    /// <summary>A ring of trees round the compact map; the two bundles fill alternate halves.</summary>
    public static void DravikTrees(SceneBuilder scene, int half)
    {
        var root = scene.CreateObject(scene.Name);
        var random = SceneSeed.For(scene);
        var builder = new MeshBuilder();
        for (var i = 0; i < 70; i++)
        {
            // Half 0 covers angles from 0 to π and half 1 from π to 2π, so passing the same half
            // twice would leave the other side bare.
            var angle = (half + random.Value) * MathF.PI;
            var distance = random.Range(140f, 320f);
            var x = MathF.Cos(angle) * distance;
            var z = MathF.Sin(angle) * distance;
            var y = StaticProps.GroundHeight(scene.World, x, z);
            // Too close to the water: the try is dropped, not repeated, so 70 is an upper limit.
            if (y < WorldTerrain.WaterLevel + 1.5f)
            {
                continue;
            }

            Fernlike(builder, new Vector3(x, y - 0.2f, z), random);
        }

        StaticProps.Spawn(scene, "Trees", builder, root);
    }

    /// <summary>The tutorial's marker posts, by the tutorial-island areas.</summary>
    public static void Tutorial(SceneBuilder scene)
    {
        var root = scene.CreateObject(scene.Name);
        var centre = MapAreaScenes.Centre(16);
        var builder = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            // The offsets come to -9, -3, 3 and 9, a row centred on the area's middle.
            var x = centre.X + (i - 1.5f) * 6f;
            var z = centre.Y + 12f;
            var y = StaticProps.GroundHeight(scene.World, x, z);
            builder.AddBox(new Vector3(x, y - 0.1f, z), new Vector3(0.3f, 1.6f, 0.3f), Post);
        }

        StaticProps.Spawn(scene, "TutorialPosts", builder, root);
    }

    /// <summary>
    /// Shared by the north-east scatter and the compact map's ring, so a change here alters both.
    /// </summary>
    private static void Fernlike(MeshBuilder builder, Vector3 foot, GameRandom random)
    {
        var size = random.Range(0.8f, 1.5f);
        builder.AddColumn(foot, 0.35f * size, 0.25f * size, 4f * size, 5, Bark);
        builder.AddColumn(foot + new Vector3(0, 3.8f * size, 0), 2.6f * size, 0f, 1.6f * size, 6, Fern, random.Range(0f, 1f));
    }

    /// <summary>
    /// The corners are ground coordinates: their Y is the world's Z. The count is the number of
    /// tries, and low ground yields fewer items.
    /// </summary>
    private static void Scatter(SceneBuilder scene, int count, Vector2 min, Vector2 max, Action<MeshBuilder, Vector3, GameRandom> place)
    {
        var root = scene.CreateObject(scene.Name);
        var random = SceneSeed.For(scene);
        var builder = new MeshBuilder();
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(min.X, max.X);
            var z = random.Range(min.Y, max.Y);
            var y = StaticProps.GroundHeight(scene.World, x, z);
            if (y < WorldTerrain.WaterLevel + 1.5f)
            {
                continue;
            }

            // The foot is sunk 0.2 below the sampled height, so the base doesn't hover where the
            // ground falls away.
            place(builder, new Vector3(x, y - 0.2f, z), random);
        }

        StaticProps.Spawn(scene, "Scenery", builder, root);
    }
}
