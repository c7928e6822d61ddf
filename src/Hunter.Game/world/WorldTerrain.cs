/*
 * Makes the hunt's ground from the world's seed, so the same seed gives the same landscape. Build
 * fills a height field through ShapeHeight, paints it from the finished heights, hands it to a
 * renderer, sets sky and fog, and scatters trees and rocks into a grid of merged meshes. One
 * random generator runs through it all: ValueNoise draws its table first and ScatterProps
 * continues from there, so a change in the number of draws moves the props that follow. Other code
 * reaches the result through FieldOf, which finds the ground object by name.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>
/// The ground of the hunt: rolling hills around a central plain, a valley across the north and a lake basin
/// in the south-west, with sky, fog and a few hundred rocks and trees merged into static meshes.
/// </summary>
public static class WorldTerrain
{
    public const string ObjectName = "Terrain";

    /// <summary>
    /// 257 samples make 256 steps of 4 m, a map 1024 m wide, and the odd count puts a sample
    /// exactly on the origin.
    /// </summary>
    public const int SamplesPerSide = 257;

    public const float Spacing = 4f;

    public const float HalfSize = (SamplesPerSide - 1) * Spacing / 2f;

    /// <summary>The lake's surface; ground below it is under water.</summary>
    public const float WaterLevel = 0f;

    public static readonly Vector2 LakeCentre = new(-260f, -230f);

    public const float LakeRadius = 120f;

    /// <summary>The flat open ground in the middle of the map.</summary>
    public const float PlainRadius = 130f;

    public const float PlainHeight = 4f;

    /// <summary>The end of the fog, as the director's quality step sets it.</summary>
    public const float FogEnd = 70f;

    /// <summary>
    /// The props are merged into 3 by 3 meshes, each covering about 341 m a side.
    /// </summary>
    private const int PropCellsPerSide = 3;
    private const int TreeCount = 260;
    private const int RockCount = 160;

    private static readonly Color4 Grass = new(0.34f, 0.52f, 0.22f);
    private static readonly Color4 DryGrass = new(0.52f, 0.56f, 0.28f);
    private static readonly Color4 Dirt = new(0.45f, 0.35f, 0.22f);
    private static readonly Color4 Rock = new(0.48f, 0.47f, 0.45f);
    private static readonly Color4 Sand = new(0.80f, 0.74f, 0.52f);
    private static readonly Color4 Bark = new(0.36f, 0.25f, 0.15f);
    private static readonly Color4 Leaves = new(0.18f, 0.40f, 0.16f);
    private static readonly Color4 DarkLeaves = new(0.12f, 0.30f, 0.14f);

    /// <summary>The hunt's height field, for colliders and placement; null before the hunt scene has loaded.</summary>
    public static HeightField? FieldOf(Hunter.Platform.World world)
    {
        // Looks the object up on each call and gives null if the object, its renderer or the field
        // is missing. Renaming the object without ObjectName would make the terrain seem absent.
        return world.Find(ObjectName)?.GetComponent<TerrainRenderer>()?.HeightField;
    }

    public static GameObject Build(SceneBuilder scene)
    {
        // The ground takes its own generator from the world's seed, so it does not depend on draws made before it.
        var random = new GameRandom(scene.World.Random.Seed ^ 0x7E44A1);
        var field = new HeightField(SamplesPerSide, Spacing, new Vector3(-HalfSize, 0f, -HalfSize));
        var noise = new ValueNoise(random);
        // Heights come first, because painting reads slopes from neighbouring samples; the field
        // is marked changed once both are done.
        ShapeGround(field, noise);
        PaintGround(field, noise);
        field.MarkChanged();

        var ground = scene.CreateObject(ObjectName);
        var renderer = ground.AddComponent<TerrainRenderer>();
        renderer.HeightField = field;
        renderer.Material = new Material("Ground", Color4.White);

        ApplySkyAndFog(scene.World.Render);
        ScatterProps(scene, ground, field, random);
        return ground;
    }

    /// <summary>Ground height of the shaped landscape before sampling, in metres.</summary>
    internal static float ShapeHeight(float x, float z, ValueNoise noise)
    {
        // Four octaves, each 0.45 times as high and half as wide as the one before. The amplitudes
        // 14, 6.3, 2.8 and 1.3 add up to about 24.4, so hills stays within plus or minus that. The
        // steps below build on each other's height, so their order matters.
        var hills = 0f;
        var amplitude = 14f;
        var wavelength = 260f;
        for (var octave = 0; octave < 4; octave++)
        {
            hills += amplitude * noise.Sample(x / wavelength, z / wavelength, octave);
            amplitude *= 0.45f;
            wavelength *= 0.5f;
        }

        var height = 9f + hills;

        // A rim of higher ground keeps the edge of the world out of sight.
        var edge = MathF.Max(MathF.Abs(x), MathF.Abs(z)) / HalfSize;
        // The larger of the two axis distances makes the rim square like the map: it starts about
        // 410 m out and adds the full 22 m at 512 m.
        height += SmoothStep(0.8f, 1f, edge) * 22f;

        // The plain: the hills flatten toward the middle.
        var fromCentre = MathF.Sqrt(x * x + z * z);
        // Fully flat up to 78 m from the middle and gone at 182 m. Inside, 8 percent of the hills
        // remains, so the ground stays within about 2 m of PlainHeight.
        var plain = 1f - SmoothStep(PlainRadius * 0.6f, PlainRadius * 1.4f, fromCentre);
        height += (PlainHeight + hills * 0.08f - height) * plain;

        // The valley: a winding trough across the north.
        var valleyLine = 260f + 55f * MathF.Sin(x / 140f);
        var acrossValley = MathF.Abs(z - valleyLine);
        var valley = 1f - SmoothStep(12f, 70f, acrossValley);
        // Takes away 85 percent of what lies above 1.5 m, so ground at 21.5 m drops to 4.5 m on
        // the valley line. The Max keeps lower ground from being raised.
        height -= valley * MathF.Max(0f, height - 1.5f) * 0.85f;

        // The lake basin, dipping below the water level.
        var fromLake = Vector2.Distance(new Vector2(x, z), LakeCentre);
        var basin = 1f - SmoothStep(LakeRadius * 0.35f, LakeRadius * 1.25f, fromLake);
        // Comes last so that nothing lifts the lake bed again: it is exactly -6 m within 42 m of
        // the lake's centre and blends out by 150 m.
        height += (-6f - height) * basin;

        return height;
    }

    private static void ShapeGround(HeightField field, ValueNoise noise)
    {
        var n = field.SamplesPerSide;
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                var wx = field.Origin.X + x * field.Spacing;
                var wz = field.Origin.Z + z * field.Spacing;
                field[x, z] = ShapeHeight(wx, wz, noise);
            }
        }
    }

    private static void PaintGround(HeightField field, ValueNoise noise)
    {
        var n = field.SamplesPerSide;
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                var wx = field.Origin.X + x * field.Spacing;
                var wz = field.Origin.Z + z * field.Spacing;
                var height = field[x, z];
                // 0 on level ground and about 0.29 on a 45 degree slope.
                var slope = 1f - field.SampleNormal(wx, wz).Y;
                // Layer 5 is not used by the hills (0 to 3), so the patches do not follow their
                // shape.
                var patch = noise.Sample(wx / 40f, wz / 40f, 5);

                var color = Color4.Lerp(Grass, DryGrass, Math.Clamp(patch * 0.5f + 0.5f, 0f, 1f) * 0.7f);
                if (patch > 0.45f)
                {
                    color = Color4.Lerp(color, Dirt, Math.Clamp((patch - 0.45f) * 4f, 0f, 1f));
                }

                // Later blends cover earlier ones: rock on steep or high ground hides grass and
                // dirt, and sand hides them all near the water, fully up to 0.5 m and fading out
                // by 2.5 m.
                color = Color4.Lerp(color, Rock, SmoothStep(0.18f, 0.32f, slope));
                color = Color4.Lerp(color, Rock, SmoothStep(26f, 34f, height));
                color = Color4.Lerp(color, Sand, 1f - SmoothStep(WaterLevel + 0.5f, WaterLevel + 2.5f, height));
                field.Colors[z * n + x] = color;
            }
        }
    }

    private static void ApplySkyAndFog(RenderSettings render)
    {
        render.FogEnabled = true;
        render.FogStartDistance = 12f;
        render.FogEndDistance = FogEnd;
        render.FogColor = new Color4(0.72f, 0.80f, 0.86f);
        render.SkyTopColor = new Color4(0.34f, 0.54f, 0.84f);
        // The same colour as the fog, so distant ground fades into the horizon without a visible
        // edge.
        render.SkyHorizonColor = new Color4(0.72f, 0.80f, 0.86f);
        render.AmbientColor = new Color4(0.44f, 0.46f, 0.50f);
        render.SunColor = new Color4(1f, 0.95f, 0.86f);
        render.SunDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f));
    }

    private static void ScatterProps(SceneBuilder scene, GameObject ground, HeightField field, GameRandom random)
    {
        var cells = new MeshBuilder[PropCellsPerSide * PropCellsPerSide];
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = new MeshBuilder();
        }

        var limit = HalfSize - 24f;
        var placed = 0;
        // The attempt limit ends the loop even if little ground is suitable; after 2080 tries
        // there may be fewer than 260 trees.
        for (var attempt = 0; placed < TreeCount && attempt < TreeCount * 8; attempt++)
        {
            var x = random.Range(-limit, limit);
            var z = random.Range(-limit, limit);
            // Trees also keep 65 m away from the middle, which leaves the plain open; rocks have
            // no such limit and accept steeper ground.
            if (!IsDryFirmGround(field, x, z, 0.22f) || new Vector2(x, z).Length() < PlainRadius * 0.5f)
            {
                continue;
            }

            // Sunk by 0.2 m so the trunk's foot does not hang in the air on a slope.
            var y = field.SampleHeight(x, z) - 0.2f;
            var size = random.Range(0.8f, 1.4f);
            var builder = cells[CellOf(x, z)];
            builder.AddColumn(new Vector3(x, y, z), 0.28f * size, 0.18f * size, 3.2f * size, 5, Bark);
            var crown = random.Value < 0.5f ? Leaves : DarkLeaves;
            builder.AddColumn(new Vector3(x, y + 2.2f * size, z), 1.9f * size, 0f, 4.8f * size, 6, crown, random.Range(0f, 1f));
            placed++;
        }

        placed = 0;
        for (var attempt = 0; placed < RockCount && attempt < RockCount * 8; attempt++)
        {
            var x = random.Range(-limit, limit);
            var z = random.Range(-limit, limit);
            if (!IsDryFirmGround(field, x, z, 0.45f))
            {
                continue;
            }

            var y = field.SampleHeight(x, z);
            cells[CellOf(x, z)].AddRock(new Vector3(x, y, z), random.Range(0.5f, 2.2f), random, Rock);
            placed++;
        }

        for (var i = 0; i < cells.Length; i++)
        {
            // Cells that received nothing create no object, since Spawn skips an empty builder.
            StaticProps.Spawn(scene, "TerrainProps" + i, cells[i], ground);
        }
    }

    private static bool IsDryFirmGround(HeightField field, float x, float z, float maxSlope)
    {
        return field.SampleHeight(x, z) > WaterLevel + 1.5f && 1f - field.SampleNormal(x, z).Y < maxSlope;
    }

    private static int CellOf(float x, float z)
    {
        var cellSize = HalfSize * 2f / PropCellsPerSide;
        // The clamp matters at the far edge, where x = 512 would give column 3. A point at (400,
        // 0) falls in column 2, row 1, so in cell 5.
        var cx = Math.Clamp((int)((x + HalfSize) / cellSize), 0, PropCellsPerSide - 1);
        var cz = Math.Clamp((int)((z + HalfSize) / cellSize), 0, PropCellsPerSide - 1);
        return cz * PropCellsPerSide + cx;
    }

    private static float SmoothStep(float edge0, float edge1, float value)
    {
        // Clamping holds the result at 0 before edge0 and 1 after edge1, with 0.5 halfway. The
        // edges must differ, as their distance is the divisor.
        var t = Math.Clamp((value - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}

/// <summary>Smooth lattice noise in [-1, 1], one independent layer per octave index.</summary>
internal sealed class ValueNoise
{
    /// <summary>
    /// Must be a power of two, like Layers, because At wraps with a bit mask. The pattern repeats
    /// every 64 lattice steps.
    /// </summary>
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
        // Floor rather than a plain cast, which would round -0.3 to 0 and break the noise at the
        // axes. The four surrounding values are then blended, so the result cannot leave their
        // range.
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
        // The mask also wraps negative positions: -1 becomes 63.
        var ix = x & (Size - 1);
        var iz = z & (Size - 1);
        return _values[((layer & (Layers - 1)) * Size + iz) * Size + ix];
    }

    /// <summary>
    /// Flat at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * (3f - 2f * t);
}
