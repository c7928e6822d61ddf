using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The ground of the edition's map: height field, its collider, the walkable grids for land and lake beds,
/// and the fog (the hunt scene's day-night cycle colours sky, sun and fog). Whichever scene needs the ground first builds it; later calls find it.
/// </summary>
public static class WorldTerrain
{
    public const string ObjectName = "Terrain";

    /// <summary>The end of the fog, as the director's quality step sets it.</summary>
    public const float FogEnd = 70f;

    public const float FogStart = 12f;

    /// <summary>Walkable grid cell: one sample of the ground.</summary>
    public const float NavCellSize = 4f;

    public const float NavMaxSlopeDegrees = 35f;

    /// <summary>Hour the day-night cycle starts at, as the director resets it between hunts.</summary>
    public const int StartHour = 14;

    private static readonly Color4 Grass = new(0.34f, 0.52f, 0.22f);
    private static readonly Color4 DryGrass = new(0.50f, 0.55f, 0.27f);
    private static readonly Color4 SavannaGrass = new(0.64f, 0.58f, 0.34f);
    private static readonly Color4 JungleGrass = new(0.20f, 0.46f, 0.18f);
    private static readonly Color4 Snow = new(0.76f, 0.80f, 0.86f);
    private static readonly Color4 Dirt = new(0.45f, 0.35f, 0.22f);
    private static readonly Color4 Rock = new(0.48f, 0.47f, 0.45f);
    private static readonly Color4 Sand = new(0.80f, 0.74f, 0.52f);
    private static readonly Color4 Shingle = new(0.58f, 0.60f, 0.62f);
    private static readonly Color4 Mud = new(0.30f, 0.30f, 0.24f);

    /// <summary>The map's ground, or null before any scene has built it.</summary>
    public static WorldGround? GroundOf(World world) => world.Find(ObjectName)?.GetComponent<WorldGround>();

    /// <summary>The height field, for colliders and placement; null before the ground exists.</summary>
    public static HeightField? FieldOf(World world) => GroundOf(world)?.Field;

    /// <summary>The map and look of the running edition, read from the boot loader; the open map without one.</summary>
    public static (MapKind Map, WorldFlavour Flavour) EditionLook(World world)
    {
        var loader = world.FindWithTag(LoadMainLoop.Tag)?.GetComponent<LoadMainLoop>();
        if (loader == null)
        {
            return (MapKind.Open, WorldFlavour.Temperate);
        }

        if (loader.Is4x4Edition)
        {
            return (MapKind.Compact, loader.Ostrel4x4Game ? WorldFlavour.Savanna : WorldFlavour.Temperate);
        }

        var flavour = loader.BrimlowGame ? WorldFlavour.Snow : loader.OstrelGame ? WorldFlavour.Savanna : WorldFlavour.Temperate;
        return (MapKind.Open, flavour);
    }

    /// <summary>Makes sure the edition's ground exists and returns its object.</summary>
    public static GameObject Build(SceneBuilder scene) => Ensure(scene.World).GameObject;

    public static WorldGround Ensure(World world)
    {
        var existing = GroundOf(world);
        if (existing != null)
        {
            return existing;
        }

        var (map, flavour) = EditionLook(world);
        return Create(world, MapLayout.For(map), flavour);
    }

    /// <summary>Builds a map's ground into a world, whatever the edition: tests and tools pick the map.</summary>
    public static WorldGround Create(World world, MapLayout layout, WorldFlavour flavour)
    {
        // The ground's detail takes its own generator from the seed, so it does not depend on draws made before it.
        var detail = new ValueNoise(new GameRandom(SceneSeed.MapSeed ^ 0x7E44A1));
        var field = new HeightField(layout.SamplesPerSide, layout.Spacing, new Vector3(layout.Origin.X, 0f, layout.Origin.Y));
        ShapeGround(field, layout, detail);
        PaintGround(field, layout, flavour, detail);
        field.MarkChanged();

        var terrain = world.CreateObject(ObjectName);
        terrain.Tag = GameTags.Terrain;
        terrain.Layer = WorldLayers.Terrain;
        var renderer = terrain.AddComponent<TerrainRenderer>();
        renderer.HeightField = field;
        renderer.Material = new Material("Ground", Color4.White);
        terrain.AddComponent<TerrainCollider>().HeightField = field;

        var ground = terrain.AddComponent<WorldGround>();
        ground.Layout = layout;
        ground.Flavour = flavour;
        ground.Field = field;
        ground.Detail = detail;
        ground.LandGrid = new NavGrid(field, NavArea.Land, NavCellSize, NavMaxSlopeDegrees, layout.WaterLevel);
        ground.LakeBedGrid = new NavGrid(field, NavArea.LakeBed, NavCellSize, NavMaxSlopeDegrees, layout.WaterLevel);
        world.Navigation.Add(ground.LandGrid);
        world.Navigation.Add(ground.LakeBedGrid);
        ground.SwimGrid = new NavGrid(field, NavArea.Water, NavCellSize, NavMaxSlopeDegrees, layout.WaterLevel);
        ground.ShoreGrid = new NavGrid(field, NavArea.Shore, NavCellSize, NavMaxSlopeDegrees, layout.WaterLevel);
        world.Navigation.Add(ground.SwimGrid);
        world.Navigation.Add(ground.ShoreGrid);

        // Water is a surface for rays (splashes, ripples, camp fires), never a floor.
        for (var layer = 0; layer < Camera.LayerCount; layer++)
        {
            world.Physics.IgnoreLayerCollision(WorldLayers.Water, layer);
        }

        ApplySkyAndFog(world.Render);
        MapBorder.Build(world, ground, terrain);

        if (layout.Kind == MapKind.Compact)
        {
            // The compact map has no water bundle: its sea and lake come with the ground.
            WaterSurfaces.Build(world, ground, terrain);
        }

        return ground;
    }

    private static void ShapeGround(HeightField field, MapLayout layout, ValueNoise detail)
    {
        var n = field.SamplesPerSide;
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                field[x, z] = layout.GroundHeight(field.Origin.X + x * field.Spacing, field.Origin.Z + z * field.Spacing, detail);
            }
        }
    }

    private static void PaintGround(HeightField field, MapLayout layout, WorldFlavour flavour, ValueNoise detail)
    {
        var n = field.SamplesPerSide;
        var water = layout.WaterLevel;
        var open = layout.Kind == MapKind.Open;
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                var wx = field.Origin.X + x * field.Spacing;
                var wz = field.Origin.Z + z * field.Spacing;
                var height = field[x, z];
                var slope = 1f - field.SampleNormal(wx, wz).Y;
                var patch = Math.Clamp(detail.Sample(wx / 40f, wz / 40f, 5) * 0.5f + 0.5f, 0f, 1f);

                var savanna = flavour == WorldFlavour.Savanna ? 1f : open ? OpenMapLayout.OstrelRegion.Weight(wx, wz, 90f) : 0f;
                var snow = flavour == WorldFlavour.Snow ? 0.85f : open ? OpenMapLayout.BrimlowRegion.Weight(wx, wz, 90f) : 0f;
                var jungle = open && flavour == WorldFlavour.Temperate ? OpenMapLayout.DravikRegion.Weight(wx, wz, 90f) : 0f;

                var color = Color4.Lerp(Grass, DryGrass, patch * 0.7f);
                color = Color4.Lerp(color, SavannaGrass, savanna * (0.55f + 0.35f * patch));
                color = Color4.Lerp(color, JungleGrass, jungle);
                if (patch > 0.78f)
                {
                    color = Color4.Lerp(color, Dirt, Math.Clamp((patch - 0.78f) * 5f, 0f, 1f) * (1f - snow));
                }

                color = Color4.Lerp(color, Snow, snow * (0.8f + 0.2f * patch));
                color = Color4.Lerp(color, Rock, SmoothStep(0.2f, 0.34f, slope) * (1f - snow * 0.5f));
                var shore = snow > 0.5f ? Shingle : Sand;
                color = Color4.Lerp(color, shore, 1f - SmoothStep(water + 0.3f, water + 1.5f, height));
                color = Color4.Lerp(color, Mud, 1f - SmoothStep(water - 2.5f, water - 0.3f, height));
                field.Colors[z * n + x] = color;
            }
        }
    }

    private static void ApplySkyAndFog(RenderSettings render)
    {
        render.FogEnabled = true;
        render.FogStartDistance = FogStart;
        render.FogEndDistance = FogEnd;
    }

    private static float SmoothStep(float edge0, float edge1, float value) => MapLayout.SmoothStep(edge0, edge1, value);
}

/// <summary>Smooth lattice noise in [-1, 1], one independent layer per octave index.</summary>
public sealed class ValueNoise
{
    private const int Size = 64;
    private const int Layers = 8;
    private readonly float[] _values = new float[Size * Size * Layers];

    public ValueNoise(GameRandom random)
    {
        for (var i = 0; i < _values.Length; i++)
        {
            _values[i] = random.Range(-1f, 1f);
        }
    }

    public float Sample(float x, float z, int layer)
    {
        var x0 = (int)MathF.Floor(x);
        var z0 = (int)MathF.Floor(z);
        var tx = Fade(x - x0);
        var tz = Fade(z - z0);
        var a = At(x0, z0, layer);
        var b = At(x0 + 1, z0, layer);
        var c = At(x0, z0 + 1, layer);
        var d = At(x0 + 1, z0 + 1, layer);
        var top = a + (b - a) * tx;
        var bottom = c + (d - c) * tx;
        return top + (bottom - top) * tz;
    }

    private float At(int x, int z, int layer)
    {
        var ix = x & (Size - 1);
        var iz = z & (Size - 1);
        return _values[((layer & (Layers - 1)) * Size + iz) * Size + ix];
    }

    private static float Fade(float t) => t * t * (3f - 2f * t);
}
