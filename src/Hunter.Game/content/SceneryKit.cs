/*
 * Builds plants from a few tapered columns and gathers scenery into mesh builders by map square. A
 * caller asks ChunkedScenery.At for the builder of a position, adds its shapes there in world
 * coordinates, for example through SceneryKit.AddPlant, and calls Spawn at the end to turn the
 * builders into objects. At must be asked again for each prop, since it moves on to a new builder
 * when the current one is nearly full.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The kinds of tree and plant the scatter puts down.</summary>
public enum PlantKind
{
    Broadleaf,
    Pine,
    SnowPine,
    Acacia,
    Fern,
    /// <summary>
    /// Drawn by the default branch of AddPlant, as would be a new kind that is given no case there.
    /// </summary>
    Bush,
}

/// <summary>Low-poly trees, plants and rocks added to a mesh builder in world coordinates.</summary>
public static class SceneryKit
{
    private static readonly Color4 Bark = new(0.36f, 0.25f, 0.15f);
    private static readonly Color4 PaleBark = new(0.52f, 0.44f, 0.34f);
    private static readonly Color4 Leaves = new(0.20f, 0.42f, 0.16f);
    private static readonly Color4 PineNeedles = new(0.10f, 0.28f, 0.17f);
    private static readonly Color4 SnowCap = new(0.80f, 0.84f, 0.90f);
    private static readonly Color4 AcaciaLeaves = new(0.42f, 0.50f, 0.20f);
    private static readonly Color4 FernLeaves = new(0.22f, 0.50f, 0.15f);
    private static readonly Color4 BushLeaves = new(0.24f, 0.40f, 0.17f);

    public static readonly Color4 Stone = new(0.50f, 0.48f, 0.45f);
    public static readonly Color4 SnowStone = new(0.72f, 0.75f, 0.80f);
    public static readonly Color4 RedStone = new(0.58f, 0.43f, 0.32f);

    /// <summary>
    /// The three draws come before the switch, so each kind takes the same count from the generator
    /// and swapping one kind for another does not shift what follows.
    /// </summary>
    public static void AddPlant(MeshBuilder builder, PlantKind kind, Vector3 foot, GameRandom random)
    {
        var size = random.Range(0.8f, 1.35f);
        var turn = random.Range(0f, 1f);
        var tint = random.Range(0.85f, 1.1f);
        switch (kind)
        {
            case PlantKind.Broadleaf:
                builder.AddColumn(foot, 0.3f * size, 0.2f * size, 3.4f * size, 5, Bark, turn);
                // The parts stack: at size 1 this one widens from 2.6 m to 3.9 m up, where the
                // cone above starts with the same 2.3 m radius and closes at 6.5 m.
                builder.AddColumn(foot + new Vector3(0, 2.6f * size, 0), 1.7f * size, 2.3f * size, 1.3f * size, 6, Tint(Leaves, tint), turn);
                builder.AddColumn(foot + new Vector3(0, 3.9f * size, 0), 2.3f * size, 0f, 2.6f * size, 6, Tint(Leaves, tint * 0.92f), turn);
                break;
            case PlantKind.Pine:
            case PlantKind.SnowPine:
                var needles = Tint(PineNeedles, tint);
                builder.AddColumn(foot, 0.25f * size, 0.16f * size, 1.8f * size, 5, Bark, turn);
                builder.AddColumn(foot + new Vector3(0, 1.3f * size, 0), 2.0f * size, 0f, 3.6f * size, 6, needles, turn);
                // The upper cone starts at 3.4 m, inside the lower one that ends at 4.9 m, so no
                // gap shows; only this one turns white on a snow pine.
                builder.AddColumn(foot + new Vector3(0, 3.4f * size, 0), 1.5f * size, 0f, 3.4f * size, 6, kind == PlantKind.SnowPine ? SnowCap : needles, turn + 0.5f);
                break;
            case PlantKind.Acacia:
                builder.AddColumn(foot, 0.22f * size, 0.15f * size, 3.8f * size, 5, PaleBark, turn);
                builder.AddColumn(foot + new Vector3(0, 3.6f * size, 0), 3.3f * size, 2.7f * size, 0.7f * size, 7, Tint(AcaciaLeaves, tint), turn);
                break;
            case PlantKind.Fern:
                builder.AddColumn(foot, 0.35f * size, 0.25f * size, 4.2f * size, 5, Bark, turn);
                builder.AddColumn(foot + new Vector3(0, 3.2f * size, 0), 3.0f * size, 0.4f * size, 1.6f * size, 6, Tint(FernLeaves, tint), turn);
                break;
            default:
                // Having no trunk, the bush is sunk a further 0.2 m so its rim does not hover on
                // sloping ground.
                builder.AddColumn(foot - new Vector3(0, 0.2f, 0), 1.1f * size, 0f, 1.5f * size, 5, Tint(BushLeaves, tint), turn);
                break;
        }
    }

    /// <summary>
    /// Clamped because a factor above 1 can push a bright channel past its range; alpha is left as
    /// it is.
    /// </summary>
    public static Color4 Tint(Color4 color, float by) =>
        new(Math.Clamp(color.R * by, 0f, 1f), Math.Clamp(color.G * by, 0f, 1f), Math.Clamp(color.B * by, 0f, 1f), color.A);
}

/// <summary>
/// Scenery gathered into one builder per 64 m square of the map, so a forest costs a handful of draws and
/// the window culls what lies beyond the fog square by square.
/// </summary>
public sealed class ChunkedScenery
{
    public const float ChunkSize = 64f;

    /// <summary>
    /// Vertices kept free in a builder when At hands it out, so one prop must not add more than
    /// this.
    /// </summary>
    private const int Reserve = 2048;
    private readonly Dictionary<long, List<MeshBuilder>> _chunks = new();
    /// <summary>
    /// Keeps the order of first use, which a Dictionary does not promise when enumerated.
    /// </summary>
    private readonly List<long> _order = new();

    public MeshBuilder At(float x, float z)
    {
        // Packs the square's x into the high half and its z into the low half. Floor keeps squares
        // apart around zero: x = -10 falls in square -1, where truncating would give 0. The uint
        // cast stops a negative z from spreading its sign over the x half.
        var key = ((long)(int)MathF.Floor(x / ChunkSize) << 32) ^ (uint)(int)MathF.Floor(z / ChunkSize);
        if (!_chunks.TryGetValue(key, out var builders))
        {
            builders = new List<MeshBuilder> { new() };
            _chunks.Add(key, builders);
            _order.Add(key);
        }

        var last = builders[^1];
        // Only the last builder is tested, as the earlier ones in the list are already full.
        if (last.VertexCount > MeshBuilder.MaxVertices - Reserve)
        {
            last = new MeshBuilder();
            builders.Add(last);
        }

        return last;
    }

    /// <summary>One static mesh per filled square, under the parent, in the order the squares were first used.</summary>
    public int Spawn(World world, string name, GameObject parent)
    {
        // Counts meshes rather than squares, since a crowded square has several and a builder that
        // yields no object is left out. The builders are not emptied, so a second call would spawn
        // everything again.
        var spawned = 0;
        foreach (var key in _order)
        {
            foreach (var builder in _chunks[key])
            {
                if (StaticProps.Spawn(world, name, builder, parent, WorldLayers.Scenery) != null)
                {
                    spawned++;
                }
            }
        }

        return spawned;
    }
}
