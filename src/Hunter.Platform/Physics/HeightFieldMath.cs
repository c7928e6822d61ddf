/*
 * Turns a grid of height samples into triangles, height bounds and cell ranges, and walks rays
 * across it. RayCast clips the ray to the field's box, then steps from cell to cell in order of
 * distance, so the first cell that yields a hit holds the nearest one. In each cell it compares
 * heights first and builds triangles only if the ray could reach them. CellRange gives box queries
 * the inclusive span of cells to visit, which they pass on to the per-cell methods. Cell
 * coordinates must stay within 0 to SamplesPerSide - 2, because each cell reads the samples one
 * further along both axes.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Hunter.Platform;

/// <summary>
/// Ray and contact work over a height field, done cell by cell so a map of millions of cells costs only the
/// cells a ray or a body actually crosses. Cells split along their (0,0)-(1,1) diagonal, as the drawn mesh does.
/// </summary>
internal static class HeightFieldMath
{
    /// <summary>The two triangles of cell (x, z) in world space; index 0 is the tx &gt;= tz half.</summary>
    public static void CellTriangle(HeightField field, int x, int z, int half, out JVector a, out JVector b, out JVector c)
    {
        var s = field.Spacing;
        var o = field.Origin;
        var n = field.SamplesPerSide;
        var h = field.Heights;
        var x0 = o.X + x * s;
        var z0 = o.Z + z * s;
        // Samples are stored row by row along x. With 5 samples per side, cell (2, 1) starts at
        // index 7 and its corners are 7, 8, 12 and 13.
        var i00 = z * n + x;
        a = new JVector(x0, o.Y + h[i00], z0);
        c = new JVector(x0 + s, o.Y + h[i00 + n + 1], z0 + s);
        // Both halves share corners a and c on the diagonal; only the third corner differs.
        b = half == 0
            ? new JVector(x0 + s, o.Y + h[i00 + 1], z0)
            : new JVector(x0, o.Y + h[i00 + n], z0 + s);
    }

    public static float CellMaxHeight(HeightField field, int x, int z)
    {
        var n = field.SamplesPerSide;
        var h = field.Heights;
        var i = z * n + x;
        return field.Origin.Y + MathF.Max(MathF.Max(h[i], h[i + 1]), MathF.Max(h[i + n], h[i + n + 1]));
    }

    public static float CellMinHeight(HeightField field, int x, int z)
    {
        var n = field.SamplesPerSide;
        var h = field.Heights;
        var i = z * n + x;
        return field.Origin.Y + MathF.Min(MathF.Min(h[i], h[i + 1]), MathF.Min(h[i + n], h[i + n + 1]));
    }

    /// <summary>The cells whose footprint overlaps [minX, maxX] x [minZ, maxZ]; false when none does.</summary>
    public static bool CellRange(HeightField field, float minX, float minZ, float maxX, float maxZ, out int x0, out int z0, out int x1, out int z1)
    {
        var inv = 1f / field.Spacing;
        // A side of n samples has n - 1 cells, so the last cell index is n - 2.
        var last = field.SamplesPerSide - 2;
        var fx0 = (minX - field.Origin.X) * inv;
        var fz0 = (minZ - field.Origin.Z) * inv;
        var fx1 = (maxX - field.Origin.X) * inv;
        var fz1 = (maxZ - field.Origin.Z) * inv;
        x0 = z0 = x1 = z1 = 0;
        // Comparisons with NaN are false and would let a bad range through, so the sum catches a
        // NaN in any of the four with one test.
        if (fx1 < 0 || fz1 < 0 || fx0 > last + 1 || fz0 > last + 1 || float.IsNaN(fx0 + fz0 + fx1 + fz1))
        {
            return false;
        }

        // Clamping trims a range that hangs over the edge. With 5 samples, spacing 2 and origin 0,
        // x from -1 to 3 gives -0.5 to 1.5, hence cells 0 to 1; a range starting exactly on the
        // far edge, at 4, falls into cell 3.
        x0 = Math.Clamp((int)MathF.Floor(fx0), 0, last);
        z0 = Math.Clamp((int)MathF.Floor(fz0), 0, last);
        x1 = Math.Clamp((int)MathF.Floor(fx1), 0, last);
        z1 = Math.Clamp((int)MathF.Floor(fz1), 0, last);
        return true;
    }

    /// <summary>
    /// Nearest hit of a ray (unit direction) with the ground within maxDistance: a walk over the cells the
    /// ray's shadow crosses, skipping cells the ray passes above or below.
    /// </summary>
    public static bool RayCast(HeightField field, float minHeight, float maxHeight, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var s = field.Spacing;
        var o = field.Origin;
        var size = field.Size;
        // The given heights are relative to the field's origin and must cover its samples, or the
        // clip would cut off real ground. The small padding gives flat ground a box with some
        // thickness.
        var boxMin = new Vector3(o.X, o.Y + minHeight - 0.01f, o.Z);
        var boxMax = new Vector3(o.X + size, o.Y + maxHeight + 0.01f, o.Z + size);
        if (!ClipToBox(origin, direction, boxMin, boxMax, out var tEnter, out var tExit))
        {
            return false;
        }

        tExit = MathF.Min(tExit, maxDistance);
        if (tEnter > tExit)
        {
            return false;
        }

        var last = field.SamplesPerSide - 2;
        var start = origin + direction * tEnter;
        // Entry on the far edge, or rounding, can floor to a cell outside the grid, so the start
        // cell is clamped.
        var cx = Math.Clamp((int)MathF.Floor((start.X - o.X) / s), 0, last);
        var cz = Math.Clamp((int)MathF.Floor((start.Z - o.Z) / s), 0, last);
        var stepX = direction.X > 0 ? 1 : -1;
        var stepZ = direction.Z > 0 ? 1 : -1;
        // A ray that hardly moves along an axis gets an infinite step there, so the walk does not
        // cross that axis's cell borders and no division by zero occurs.
        var tDeltaX = MathF.Abs(direction.X) > 1e-9f ? s / MathF.Abs(direction.X) : float.PositiveInfinity;
        var tDeltaZ = MathF.Abs(direction.Z) > 1e-9f ? s / MathF.Abs(direction.Z) : float.PositiveInfinity;
        var nextX = o.X + (cx + (stepX > 0 ? 1 : 0)) * s;
        var nextZ = o.Z + (cz + (stepZ > 0 ? 1 : 0)) * s;
        // Crossings are measured from the ray's origin, not from the entry point, to match the
        // triangle test. With spacing 2 and a ray from x = 1 along +x, the first crossing is at 1
        // and later ones follow at 3 and 5.
        var tMaxX = float.IsPositiveInfinity(tDeltaX) ? float.PositiveInfinity : (nextX - origin.X) / direction.X;
        var tMaxZ = float.IsPositiveInfinity(tDeltaZ) ? float.PositiveInfinity : (nextZ - origin.Z) / direction.Z;
        var tCell = tEnter;
        JVector jOrigin = origin;
        JVector jDirection = direction;

        while (tCell <= tExit)
        {
            // Height changes linearly along the ray, so the two ends of its stretch over this cell
            // bound it. The small margin in the test below keeps rounding from skipping a cell the
            // ray just grazes.
            var tCellEnd = MathF.Min(MathF.Min(tMaxX, tMaxZ), tExit);
            var y0 = origin.Y + direction.Y * tCell;
            var y1 = origin.Y + direction.Y * tCellEnd;
            var rayLow = MathF.Min(y0, y1);
            var rayHigh = MathF.Max(y0, y1);
            if (rayLow <= CellMaxHeight(field, cx, cz) + 1e-4f && rayHigh >= CellMinHeight(field, cx, cz) - 1e-4f)
            {
                var best = float.MaxValue;
                var bestNormal = JVector.Zero;
                for (var half = 0; half < 2; half++)
                {
                    CellTriangle(field, cx, cz, half, out var a, out var b, out var c);
                    if (GeometryMath.RayTriangle(jOrigin, jDirection, a, b, c, out var n, out var t) && t < best)
                    {
                        best = t;
                        bestNormal = n;
                    }
                }

                if (best <= maxDistance)
                {
                    distance = best;
                    normal = bestNormal;
                    return true;
                }
            }

            // The walk crosses whichever border comes first; an exact tie steps along z first and
            // reaches x on the next turn.
            if (tMaxX < tMaxZ)
            {
                cx += stepX;
                tCell = tMaxX;
                tMaxX += tDeltaX;
            }
            else
            {
                cz += stepZ;
                tCell = tMaxZ;
                tMaxZ += tDeltaZ;
            }

            // A vertical ray has two infinite crossings, so it ends here after testing its single
            // cell.
            if (cx < 0 || cz < 0 || cx > last || cz > last || float.IsPositiveInfinity(tCell))
            {
                return false;
            }
        }

        return false;
    }

    /// <summary>
    /// Intersects the ray's intervals between the three pairs of box faces. Starting tEnter at 0
    /// makes an origin inside the box enter at once and rejects a box that lies behind.
    /// </summary>
    private static bool ClipToBox(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, out float tEnter, out float tExit)
    {
        tEnter = 0f;
        tExit = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var lo = min[axis];
            var hi = max[axis];
            // A ray parallel to these faces either lies between them for its whole length or
            // misses, so no division is needed.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi)
                {
                    return false;
                }

                continue;
            }

            var inv = 1f / d;
            var t0 = (lo - o) * inv;
            var t1 = (hi - o) * inv;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }

            tEnter = MathF.Max(tEnter, t0);
            tExit = MathF.Min(tExit, t1);
            if (tEnter > tExit)
            {
                return false;
            }
        }

        return true;
    }
}
