using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hunter.Platform;

/// <summary>What the physics engine's tree holds for each of our colliders, so a hit finds its way back.</summary>
internal interface IColliderProxy
{
    Collider Owner { get; }
}

/// <summary>A primitive collider's shape, placed on its body by an offset and a rotation.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderProxy
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
        : base(shape, translation, rotation)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}

/// <summary>One triangle of a mesh collider; rays hit it from either side, as code-made meshes wind both ways.</summary>
internal sealed class ColliderTriangleShape : TriangleShape, IColliderProxy
{
    public ColliderTriangleShape(Collider owner, TriangleMesh mesh, int index)
        : base(mesh, index)
    {
        Owner = owner;
    }

    public Collider Owner { get; }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        ref readonly var triangle = ref Mesh.Indices[Index];
        var vertices = Mesh.Vertices;
        return GeometryMath.RayTriangle(origin, direction, vertices[triangle.IndexA], vertices[triangle.IndexB], vertices[triangle.IndexC], out normal, out lambda);
    }
}

/// <summary>The height field in the broad phase: one proxy over the whole ground, tested cell by cell.</summary>
internal sealed class TerrainProxy : IDynamicTreeProxy, IRayCastable, IColliderProxy
{
    public TerrainProxy(TerrainCollider owner, HeightField field)
    {
        Owner = owner;
        Field = field;
        Refresh();
    }

    public Collider Owner { get; }

    public HeightField Field { get; }

    public int FieldVersion { get; private set; }

    public float MinHeight { get; private set; }

    public float MaxHeight { get; private set; }

    public ulong FirstTriangleId { get; set; }

    public int SetIndex { get; set; } = -1;

    public int NodePtr { get; set; }

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox { get; private set; }

    /// <summary>Re-reads the height range after the ground changed; true when the box moved.</summary>
    public bool Refresh()
    {
        var heights = Field.Heights;
        var min = float.MaxValue;
        var max = float.MinValue;
        for (var i = 0; i < heights.Length; i++)
        {
            var h = heights[i];
            if (float.IsFinite(h))
            {
                min = MathF.Min(min, h);
                max = MathF.Max(max, h);
            }
        }

        if (min > max)
        {
            min = max = 0f;
        }

        FieldVersion = Field.Version;
        var changed = MinHeight != min || MaxHeight != max;
        MinHeight = min;
        MaxHeight = max;
        var origin = Field.Origin;
        WorldBoundingBox = new JBoundingBox(
            new JVector(origin.X, origin.Y + min - 0.05f, origin.Z),
            new JVector(origin.X + Field.Size, origin.Y + max + 0.05f, origin.Z + Field.Size));
        return changed;
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var length = ((Vector3)direction).Length();
        if (length < 1e-12f)
        {
            normal = JVector.Zero;
            lambda = 0f;
            return false;
        }

        var unit = (Vector3)direction / length;
        if (HeightFieldMath.RayCast(Field, MinHeight, MaxHeight, origin, unit, float.MaxValue, out var distance, out var n))
        {
            normal = n;
            lambda = distance / length;
            return true;
        }

        normal = JVector.Zero;
        lambda = 0f;
        return false;
    }
}

/// <summary>A world-space triangle as a support map, for contact tests of bodies against the ground.</summary>
internal struct TriangleSupport : ISupportMappable
{
    public JVector A;
    public JVector B;
    public JVector C;

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        var da = JVector.Dot(A, direction);
        var db = JVector.Dot(B, direction);
        var dc = JVector.Dot(C, direction);
        if (da >= db)
        {
            result = da >= dc ? A : C;
        }
        else
        {
            result = db >= dc ? B : C;
        }
    }

    public readonly void GetCenter(out JVector point) => point = (A + B + C) * (1f / 3f);
}

/// <summary>
/// A ground triangle with the solid ground under it, down to <see cref="Depth"/>: a fast body that got below
/// the surface within one step still overlaps it and is pushed back up instead of falling through the map.
/// </summary>
internal struct GroundPrismSupport : ISupportMappable
{
    public TriangleSupport Top;
    public float Depth;

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        Top.SupportMap(direction, out result);
        if (direction.Y < 0f)
        {
            result.Y -= Depth;
        }
    }

    public readonly void GetCenter(out JVector point)
    {
        Top.GetCenter(out point);
        point.Y -= Depth * 0.5f;
    }
}
