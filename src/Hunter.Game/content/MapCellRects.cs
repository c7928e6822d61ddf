namespace Hunter.Game;

/// <summary>
/// Merges a grid of coloured map cells into as few same-coloured rectangles as a greedy sweep finds, so
/// the pause map is a few hundred quads rather than one per cell. Cells are indexed [row * columns + column].
/// </summary>
public static class MapCellRects
{
    public readonly record struct Rect(int Column, int Row, int Columns, int Rows, int Colour);

    public static List<Rect> Merge(int[] colours, int columns, int rows)
    {
        if (colours.Length != columns * rows)
        {
            throw new ArgumentException($"{colours.Length} cells do not make a {columns} x {rows} grid.", nameof(colours));
        }

        var taken = new bool[colours.Length];
        var rects = new List<Rect>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var first = row * columns + column;
                if (taken[first])
                {
                    continue;
                }

                var colour = colours[first];
                var width = 1;
                while (column + width < columns && !taken[first + width] && colours[first + width] == colour)
                {
                    width++;
                }

                var height = 1;
                while (row + height < rows && RowMatches(colours, taken, (row + height) * columns + column, width, colour))
                {
                    height++;
                }

                for (var r = 0; r < height; r++)
                {
                    Array.Fill(taken, true, (row + r) * columns + column, width);
                }

                rects.Add(new Rect(column, row, width, height, colour));
            }
        }

        return rects;
    }

    private static bool RowMatches(int[] colours, bool[] taken, int start, int width, int colour)
    {
        for (var i = start; i < start + width; i++)
        {
            if (taken[i] || colours[i] != colour)
            {
                return false;
            }
        }

        return true;
    }
}
