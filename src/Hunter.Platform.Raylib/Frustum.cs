using System.Numerics;

namespace Hunter.Platform.Raylib;

/// <summary>The six planes of a view volume, for throwing away what the camera cannot see before drawing it.</summary>
public struct Frustum
{
    private Plane _left;
    private Plane _right;
    private Plane _bottom;
    private Plane _top;
    private Plane _near;
    private Plane _far;

    /// <summary>Planes of an OpenGL view-projection in row-vector form; inside is where every plane is non-negative.</summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Make(c4 + c1),
            _right = Make(c4 - c1),
            _bottom = Make(c4 + c2),
            _top = Make(c4 - c2),
            _near = Make(c4 + c3),
            _far = Make(c4 - c3),
        };
    }

    public readonly bool IntersectsSphere(Vector3 centre, float radius) =>
        Outside(_left, centre) >= -radius
        && Outside(_right, centre) >= -radius
        && Outside(_bottom, centre) >= -radius
        && Outside(_top, centre) >= -radius
        && Outside(_near, centre) >= -radius
        && Outside(_far, centre) >= -radius;

    public readonly bool IntersectsBox(Vector3 min, Vector3 max) =>
        BoxInside(_left, min, max)
        && BoxInside(_right, min, max)
        && BoxInside(_bottom, min, max)
        && BoxInside(_top, min, max)
        && BoxInside(_near, min, max)
        && BoxInside(_far, min, max);

    private static float Outside(Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

    private static bool BoxInside(Plane plane, Vector3 min, Vector3 max)
    {
        // The corner furthest along the plane's normal decides whether any of the box is inside.
        var n = plane.Normal;
        var corner = new Vector3(n.X >= 0 ? max.X : min.X, n.Y >= 0 ? max.Y : min.Y, n.Z >= 0 ? max.Z : min.Z);
        return Outside(plane, corner) >= 0f;
    }

    private static Plane Make(Vector4 v)
    {
        var length = new Vector3(v.X, v.Y, v.Z).Length();
        return length > 0f ? new Plane(v.X / length, v.Y / length, v.Z / length, v.W / length) : new Plane(0, 0, 0, 1);
    }
}
