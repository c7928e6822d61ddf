/*
 * Checks how TerrainChunking cuts a HeightField into square chunks and builds them with less
 * detail at a distance. Chunk counts, sample ranges and levels are tested as plain arithmetic,
 * while the mesh and bounds tests run on the rolling ground made by Hills. The mesh test holds
 * Build against Bounds and SampleHeight for the same chunk, then has AssertCornersPresent check
 * that the mesh reaches its border.
 */
using System.Numerics;
using Hunter.Platform.Raylib;

namespace Hunter.Platform.Raylib.Tests;

public class TerrainChunkingTests
{
    /// <summary>
    /// Heights differ along x and z, the origin is off zero and the spacing is not 1, so swapped
    /// axes or a sample index used as a world position would give wrong numbers.
    /// </summary>
    private static HeightField Hills(int samples, float spacing = 2f)
    {
        var field = new HeightField(samples, spacing, new Vector3(-10f, 1f, 5f));
        for (var z = 0; z < samples; z++)
        {
            for (var x = 0; x < samples; x++)
            {
                field[x, z] = MathF.Sin(x * 0.3f) * 2f + z * 0.1f;
            }
        }

        return field;
    }

    /// <summary>
    /// Neighbours share their border sample, so a chunk of 32 cells spans 33 samples. 34 samples
    /// are 33 cells and need a second chunk of one cell; 511 cells round up to 16 chunks.
    /// </summary>
    [Theory]
    [InlineData(33, 32, 1)]
    [InlineData(34, 32, 2)]
    [InlineData(512, 32, 16)]
    [InlineData(2, 32, 1)]
    public void ChunksCoverEveryCell(int samples, int cells, int expected)
    {
        Assert.Equal(expected, TerrainChunking.ChunksPerSide(samples, cells));
        var (first, last) = TerrainChunking.SampleRange(expected - 1, cells, samples);
        Assert.Equal(samples - 1, last);
        Assert.True(first < last);
    }

    /// <summary>
    /// The cases fit a level that rises whenever the distance doubles from 64: 1 at 64, 2 at 128, 3
    /// at 300 (between 256 and 512). Far distances stop at MaxLevel, and NaN gives full detail.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(63f, 0)]
    [InlineData(64f, 1)]
    [InlineData(127f, 1)]
    [InlineData(128f, 2)]
    [InlineData(300f, 3)]
    [InlineData(100000f, 4)]
    [InlineData(float.NaN, 0)]
    public void FarChunksAreCoarser(float distance, int expectedLevel)
    {
        Assert.Equal(4, TerrainChunking.MaxLevel(32));
        Assert.Equal(expectedLevel, TerrainChunking.SelectLevel(distance, 64f, TerrainChunking.MaxLevel(32)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void ChunkMeshFollowsTheGroundAndFacesUp(int level)
    {
        // 41 samples: the second chunk is a partial one of 8 cells, which a coarse level must still reach the end of.
        var field = Hills(41);
        for (var chunk = 0; chunk < 2; chunk++)
        {
            var mesh = TerrainChunking.Build(field, chunk, 1, 32, level);
            var (min, max) = TerrainChunking.Bounds(field, chunk, 1, 32);
            var gridVertices = 0;
            for (var v = 0; v < mesh.VertexCount; v++)
            {
                var p = new Vector3(mesh.Positions[v * 3], mesh.Positions[v * 3 + 1], mesh.Positions[v * 3 + 2]);
                Assert.InRange(p.X, min.X - 1e-3f, max.X + 1e-3f);
                Assert.InRange(p.Z, min.Z - 1e-3f, max.Z + 1e-3f);
                var ground = field.SampleHeight(p.X, p.Z);
                if (MathF.Abs(p.Y - ground) < 1e-3f)
                {
                    gridVertices++;
                }
                else
                {
                    Assert.True(p.Y < ground, "only skirt vertices leave the ground, and they hang below it");
                }
            }

            Assert.True(gridVertices > 0);
            AssertCornersPresent(mesh, min, max);

            // Ground triangles wind clockwise seen from above: their (b-a)x(c-a) normal points up.
            var upward = 0;
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var a = Vertex(mesh, mesh.Indices[i]);
                var b = Vertex(mesh, mesh.Indices[i + 1]);
                var c = Vertex(mesh, mesh.Indices[i + 2]);
                var normal = Vector3.Cross(b - a, c - a);
                // Skips degenerate triangles and steep skirt ones, whose normals have little Y.
                // The ground from Hills climbs about 0.3 per unit at most, so its normals stay
                // well above half their length in Y.
                if (normal.LengthSquared() > 1e-6f && MathF.Abs(normal.Y) > 0.5f * normal.Length())
                {
                    Assert.True(normal.Y > 0f, "a ground triangle faces down");
                    upward++;
                }
            }

            Assert.True(upward > 0);
        }
    }

    [Fact]
    public void BoundsHoldTheChunksHeights()
    {
        // 65 samples make two chunks per side. Chunk 1 covers samples 32 to 64, so X runs from -10
        // + 64 = 54 to 118, and the loops include both border samples.
        var field = Hills(65);
        var (min, max) = TerrainChunking.Bounds(field, 1, 0, 32);

        Assert.Equal(field.Origin.X + 32 * field.Spacing, min.X, 3);
        Assert.Equal(field.Origin.X + 64 * field.Spacing, max.X, 3);
        for (var z = 0; z <= 32; z++)
        {
            for (var x = 32; x <= 64; x++)
            {
                Assert.InRange(field.Origin.Y + field[x, z], min.Y, max.Y);
            }
        }
    }

    private static Vector3 Vertex(TerrainChunkMesh mesh, int index) =>
        new(mesh.Positions[index * 3], mesh.Positions[index * 3 + 1], mesh.Positions[index * 3 + 2]);

    private static void AssertCornersPresent(TerrainChunkMesh mesh, Vector3 min, Vector3 max)
    {
        foreach (var corner in new[] { new Vector2(min.X, min.Z), new Vector2(max.X, min.Z), new Vector2(min.X, max.Z), new Vector2(max.X, max.Z) })
        {
            var found = false;
            for (var v = 0; v < mesh.VertexCount && !found; v++)
            {
                // The corner is a Vector2 whose Y holds the world Z, hence the third position
                // component.
                found = MathF.Abs(mesh.Positions[v * 3] - corner.X) < 1e-3f && MathF.Abs(mesh.Positions[v * 3 + 2] - corner.Y) < 1e-3f;
            }

            Assert.True(found, $"corner {corner} missing: neighbouring chunks would not meet");
        }
    }
}
