/*
 * Finds where a ray meets a triangle and which point of a triangle lies nearest to a given point,
 * the per-triangle work under the mesh and height field queries. RayTriangle solves for two edge
 * weights and a ray parameter, leaving as soon as one is out of range. ClosestPointOnTriangle
 * sorts the point into a corner, edge or face region. Nothing is stored between calls, so results
 * depend on the arguments alone.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Hunter.Platform;

/// <summary>Small exact tests the ray and contact code shares.</summary>
internal static class GeometryMath
{
    /// <summary>Two-sided ray against triangle; the normal faces the ray's origin.</summary>
    public static bool RayTriangle(in JVector origin, in JVector direction, in JVector a, in JVector b, in JVector c, out JVector normal, out float lambda)
    {
        var e1 = b - a;
        var e2 = c - a;
        var p = JVector.Cross(direction, e2);
        var det = JVector.Dot(e1, p);
        normal = JVector.Zero;
        lambda = 0f;
        // A determinant near zero means the ray runs parallel to the plane or the triangle has no
        // area, and dividing by it would blow up. Testing the absolute value lets both windings
        // through.
        if (MathF.Abs(det) < 1e-12f)
        {
            return false;
        }

        var inv = 1f / det;
        var s = origin - a;
        var u = JVector.Dot(s, p) * inv;
        if (u < 0f || u > 1f)
        {
            return false;
        }

        var q = JVector.Cross(s, e1);
        var v = JVector.Dot(direction, q) * inv;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }

        // The parameter counts lengths of direction, so it is a distance only for a unit vector.
        var t = JVector.Dot(e2, q) * inv;
        if (t < 0f)
        {
            return false;
        }

        var n = JVector.Cross(e1, e2);
        if (JVector.Dot(n, direction) > 0f)
        {
            n = -n;
        }

        normal = JVector.Normalize(n);
        lambda = t;
        return true;
    }

    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>Closest point on triangle abc to p (after Ericson).</summary>
    public static Vector3 ClosestPointOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
        {
            return a;
        }

        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
        {
            return b;
        }

        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            // With a at the origin, b (4,0,0), c (0,0,4) and p (1,0,-2), d1 is 4 and d3 is -12, so
            // the answer lies 4/16 along ab, at (1,0,0).
            return a + ab * (d1 / (d1 - d3));
        }

        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
        {
            return c;
        }

        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            return a + ac * (d2 / (d2 - d6));
        }

        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        }

        // No corner or edge claimed the point, so va, vb and vc are in proportion to the weights
        // of a, b and c.
        var denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
