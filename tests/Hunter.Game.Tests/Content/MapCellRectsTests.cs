/*
 * Checks how a row-major grid of colour numbers is merged into single-colour rectangles. Small
 * drawn grids pin the exact number of rectangles, while random ones ask only for a correct cover.
 * Both go through AssertExactCover, which lays the rectangles back over the grid and counts how
 * often each cell is hit. The last test bounds the size of the mesh named BigMap in a booted
 * world.
 */
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Content;

public class MapCellRectsTests
{
    /// <summary>
    /// The last number is the expected rectangle count. The hole needs five: the top row, the
    /// bottom row, the two side cells and the middle. No equal cells of the chequers share an edge,
    /// so all four stay apart.
    /// </summary>
    public static TheoryData<string, int, int, int[], int> Grids => new()
    {
        { "one colour", 3, 2, [1, 1, 1, 1, 1, 1], 1 },
        { "two bands", 3, 2, [1, 1, 1, 2, 2, 2], 2 },
        { "a hole in the middle", 3, 3, [0, 0, 0, 0, 5, 0, 0, 0, 0], 5 },
        { "chequers", 2, 2, [0, 1, 1, 0], 4 },
        { "an L", 2, 2, [3, 3, 3, 4], 3 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Rectangles_cover_every_cell_once_in_its_own_colour(string grid, int columns, int rows, int[] colours, int expectedRects)
    {
        var rects = MapCellRects.Merge(colours, columns, rows);
        AssertExactCover(colours, columns, rows, rects);
        Assert.True(rects.Count == expectedRects, $"{grid}: {rects.Count} rectangles");
    }

    [Fact]
    public void Random_patches_of_a_few_colours_are_covered_exactly()
    {
        var random = new GameRandom(7);
        for (var round = 0; round < 50; round++)
        {
            var columns = random.Range(1, 40);
            var rows = random.Range(1, 40);
            var colours = new int[columns * rows];
            // The first cell has nothing to copy and must draw a colour. Later cells repeat the
            // one before unless the draw gives 0, and a run carries on across a row's end.
            for (var i = 0; i < colours.Length; i++)
            {
                // Runs of a colour, as height bands make them.
                colours[i] = i > 0 && random.Range(0, 4) > 0 ? colours[i - 1] : random.Range(0, 5);
            }

            AssertExactCover(colours, columns, rows, MapCellRects.Merge(colours, columns, rows));
        }
    }

    [Fact]
    public void A_grid_that_does_not_fit_its_size_is_refused()
    {
        // Five cells cannot fill a 2 x 2 grid, which needs four.
        Assert.Throws<ArgumentException>(() => MapCellRects.Merge(new int[5], 2, 2));
    }

    [Fact]
    public void The_booted_pause_map_is_a_few_thousand_vertices_over_the_whole_ground()
    {
        var world = BootedWorlds.Boot(Edition.Korvath);
        var mesh = Assert.Single(world.Registry.All<MeshRenderer>(), r => r.Mesh?.Name == "BigMap").Mesh!;
        // One quad per 16 m cell would be 128 x 128 x 6 = 98,304 vertices.
        Assert.InRange(mesh.Vertices.Length, 6, 20_000);
    }

    private static void AssertExactCover(int[] colours, int columns, int rows, List<MapCellRects.Rect> rects)
    {
        var covered = new int[colours.Length];
        foreach (var rect in rects)
        {
            // Checked before indexing: a rectangle too wide for its row would otherwise run on
            // into the next row, where the index can still be valid.
            Assert.InRange(rect.Column + rect.Columns, 1, columns);
            Assert.InRange(rect.Row + rect.Rows, 1, rows);
            for (var r = rect.Row; r < rect.Row + rect.Rows; r++)
            {
                for (var c = rect.Column; c < rect.Column + rect.Columns; c++)
                {
                    covered[r * columns + c]++;
                    Assert.Equal(colours[r * columns + c], rect.Colour);
                }
            }
        }

        // A count of 0 is a gap and 2 or more is an overlap, so one check catches both.
        Assert.All(covered, count => Assert.Equal(1, count));
    }
}
