using System.Numerics;

namespace Hunter.Platform.Raylib;

/// <summary>Vertex data of one terrain chunk at one level of detail, ready to upload.</summary>
public sealed class TerrainChunkMesh
{
    public required float[] Positions { get; init; }

    public required float[] Normals { get; init; }

    public required byte[] Colors { get; init; }

    public required ushort[] Indices { get; init; }

    public int VertexCount => Positions.Length / 3;
}

/// <summary>
/// How a height field is cut into square chunks and how coarse each chunk is drawn. Level k keeps every
/// 2^k-th sample; each chunk carries a skirt hanging below its edges so neighbours at different levels
/// show no cracks.
/// </summary>
public static class TerrainChunking
{
    public const int DefaultCellsPerChunk = 32;

    /// <summary>Chunks nearer than this many chunk widths draw at full detail; each doubling of the distance drops one level.</summary>
    public const float FullDetailChunkWidths = 1f;

    public static int ChunksPerSide(int samplesPerSide, int cellsPerChunk) =>
        (samplesPerSide - 1 + cellsPerChunk - 1) / cellsPerChunk;

    /// <summary>Coarsest level worth having: a chunk keeps at least two quads a side.</summary>
    public static int MaxLevel(int cellsPerChunk)
    {
        var level = 0;
        while ((cellsPerChunk >> (level + 1)) >= 2)
        {
            level++;
        }

        return level;
    }

    /// <summary>Level of detail for a chunk whose nearest point is this far from the camera.</summary>
    public static int SelectLevel(float distance, float chunkWorldSize, int maxLevel)
    {
        var full = Math.Max(1e-3f, chunkWorldSize * FullDetailChunkWidths);
        if (!(distance >= full))
        {
            return 0;
        }

        var level = 1 + (int)MathF.Floor(MathF.Log2(distance / full));
        return Math.Clamp(level, 0, Math.Max(0, maxLevel));
    }

    /// <summary>Sample range [first, last] covered by a chunk along one axis.</summary>
    public static (int First, int Last) SampleRange(int chunk, int cellsPerChunk, int samplesPerSide)
    {
        var first = chunk * cellsPerChunk;
        return (first, Math.Min(first + cellsPerChunk, samplesPerSide - 1));
    }

    /// <summary>World box of a chunk's samples, skirts left out.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(HeightField field, int chunkX, int chunkZ, int cellsPerChunk)
    {
        var (x0, x1) = SampleRange(chunkX, cellsPerChunk, field.SamplesPerSide);
        var (z0, z1) = SampleRange(chunkZ, cellsPerChunk, field.SamplesPerSide);
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var h = field[x, z];
                low = Math.Min(low, h);
                high = Math.Max(high, h);
            }
        }

        var origin = field.Origin;
        return (
            new Vector3(origin.X + x0 * field.Spacing, origin.Y + low, origin.Z + z0 * field.Spacing),
            new Vector3(origin.X + x1 * field.Spacing, origin.Y + high, origin.Z + z1 * field.Spacing));
    }

    /// <summary>Builds the chunk's mesh at a level, in world coordinates, triangles clockwise seen from above.</summary>
    public static TerrainChunkMesh Build(HeightField field, int chunkX, int chunkZ, int cellsPerChunk, int level)
    {
        var step = 1 << Math.Max(0, level);
        var xs = Columns(SampleRange(chunkX, cellsPerChunk, field.SamplesPerSide), step);
        var zs = Columns(SampleRange(chunkZ, cellsPerChunk, field.SamplesPerSide), step);
        var nx = xs.Length;
        var nz = zs.Length;
        var edgeCount = 2 * (nx + nz);
        var vertexCount = nx * nz + edgeCount;
        var positions = new float[vertexCount * 3];
        var normals = new float[vertexCount * 3];
        var colors = new byte[vertexCount * 4];

        for (var iz = 0; iz < nz; iz++)
        {
            for (var ix = 0; ix < nx; ix++)
            {
                WriteSample(field, xs[ix], zs[iz], iz * nx + ix, 0f, positions, normals, colors);
            }
        }

        var gridTriangles = (nx - 1) * (nz - 1) * 2;
        var skirtTriangles = (2 * (nx - 1) + 2 * (nz - 1)) * 4;
        var indices = new ushort[(gridTriangles + skirtTriangles) * 3];
        var at = 0;
        for (var iz = 0; iz + 1 < nz; iz++)
        {
            for (var ix = 0; ix + 1 < nx; ix++)
            {
                var a = iz * nx + ix;
                var b = a + 1;
                var c = a + nx;
                var d = c + 1;
                // Split along the (0,0)-(1,1) diagonal, as the height lookup and the collider split the cell.
                at = Triangle(indices, at, a, d, b);
                at = Triangle(indices, at, a, c, d);
            }
        }

        var skirtDepth = field.Spacing * step * 2f + 0.5f;
        var next = nx * nz;
        at = Skirt(field, xs, zs, nx, true, 0, skirtDepth, ref next, positions, normals, colors, indices, at);
        at = Skirt(field, xs, zs, nx, true, nz - 1, skirtDepth, ref next, positions, normals, colors, indices, at);
        at = Skirt(field, xs, zs, nx, false, 0, skirtDepth, ref next, positions, normals, colors, indices, at);
        at = Skirt(field, xs, zs, nx, false, nx - 1, skirtDepth, ref next, positions, normals, colors, indices, at);

        return new TerrainChunkMesh { Positions = positions, Normals = normals, Colors = colors, Indices = indices };
    }

    private static int[] Columns((int First, int Last) range, int step)
    {
        var count = (range.Last - range.First + step - 1) / step + 1;
        var columns = new int[count];
        for (var i = 0; i < count; i++)
        {
            columns[i] = Math.Min(range.First + i * step, range.Last);
        }

        return columns;
    }

    /// <summary>A strip hanging from one edge (a row when alongX, else a column), facing both ways.</summary>
    private static int Skirt(
        HeightField field, int[] xs, int[] zs, int nx, bool alongX, int fixedIndex, float depth, ref int next,
        float[] positions, float[] normals, byte[] colors, ushort[] indices, int at)
    {
        var count = alongX ? xs.Length : zs.Length;
        var first = next;
        for (var i = 0; i < count; i++)
        {
            var sx = alongX ? xs[i] : xs[fixedIndex];
            var sz = alongX ? zs[fixedIndex] : zs[i];
            WriteSample(field, sx, sz, next, depth, positions, normals, colors);
            next++;
        }

        for (var i = 0; i + 1 < count; i++)
        {
            var top0 = alongX ? fixedIndex * nx + i : i * nx + fixedIndex;
            var top1 = alongX ? fixedIndex * nx + i + 1 : (i + 1) * nx + fixedIndex;
            var low0 = first + i;
            var low1 = first + i + 1;
            at = Triangle(indices, at, top0, top1, low1);
            at = Triangle(indices, at, top0, low1, low0);
            at = Triangle(indices, at, top0, low1, top1);
            at = Triangle(indices, at, top0, low0, low1);
        }

        return at;
    }

    private static int Triangle(ushort[] indices, int at, int a, int b, int c)
    {
        indices[at] = (ushort)a;
        indices[at + 1] = (ushort)b;
        indices[at + 2] = (ushort)c;
        return at + 3;
    }

    private static void WriteSample(HeightField field, int x, int z, int vertex, float drop, float[] positions, float[] normals, byte[] colors)
    {
        var origin = field.Origin;
        var p = vertex * 3;
        positions[p] = origin.X + x * field.Spacing;
        positions[p + 1] = origin.Y + field[x, z] - drop;
        positions[p + 2] = origin.Z + z * field.Spacing;

        // Normals from the full-detail neighbours, so light does not jump where two levels meet.
        var last = field.SamplesPerSide - 1;
        var left = field[Math.Max(0, x - 1), z];
        var right = field[Math.Min(last, x + 1), z];
        var down = field[x, Math.Max(0, z - 1)];
        var up = field[x, Math.Min(last, z + 1)];
        var normal = Vector3.Normalize(new Vector3(left - right, 2f * field.Spacing, down - up));
        normals[p] = normal.X;
        normals[p + 1] = normal.Y;
        normals[p + 2] = normal.Z;

        var color = field.Colors[z * field.SamplesPerSide + x];
        var c = vertex * 4;
        colors[c] = ToByte(color.R);
        colors[c + 1] = ToByte(color.G);
        colors[c + 2] = ToByte(color.B);
        colors[c + 3] = ToByte(color.A);
    }

    internal static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
