using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Hunter.Platform;

/// <summary>
/// Decides which pairs touch: triggers and ignored layer pairs never do, and the ground makes its own contacts
/// from the few cells under a moving body instead of handing the engine millions of triangles.
/// Steps run on one thread, so this needs no locking.
/// </summary>
internal sealed class ContactFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld _physics;
    private readonly JitterWorld _jitter;

    public ContactFilter(PhysicsWorld physics, JitterWorld jitter)
    {
        _physics = physics;
        _jitter = jitter;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is TerrainProxy terrainA)
        {
            CollideWithGround(terrainA, proxyB);
            return false;
        }

        if (proxyB is TerrainProxy terrainB)
        {
            CollideWithGround(terrainB, proxyA);
            return false;
        }

        if (proxyA is not IColliderProxy a || proxyB is not IColliderProxy b)
        {
            return proxyA is RigidBodyShape && proxyB is RigidBodyShape;
        }

        var ca = a.Owner;
        var cb = b.Owner;
        if (ca.IsTrigger || cb.IsTrigger)
        {
            return false;
        }

        return _physics.LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer);
    }

    private void CollideWithGround(TerrainProxy terrain, IDynamicTreeProxy other)
    {
        if (other is not RigidBodyShape shape || shape.RigidBody == null)
        {
            return;
        }

        var body = shape.RigidBody;
        if (body.MotionType != MotionType.Dynamic || !body.IsActive)
        {
            return;
        }

        if (other is IColliderProxy owned && (owned.Owner.IsTrigger || !_physics.LayersCollide(owned.Owner.GameObject.Layer, terrain.Owner.GameObject.Layer)))
        {
            return;
        }

        var field = terrain.Field;
        var box = shape.WorldBoundingBox;
        if (!HeightFieldMath.CellRange(field, box.Min.X, box.Min.Z, box.Max.X, box.Max.Z, out var x0, out var z0, out var x1, out var z1))
        {
            return;
        }

        var orientation = body.Orientation;
        var position = body.Position;
        var identity = JQuaternion.Identity;
        var zero = JVector.Zero;
        var cellsPerRow = field.SamplesPerSide - 1;
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (box.Min.Y > HeightFieldMath.CellMaxHeight(field, x, z))
                {
                    continue;
                }

                for (var half = 0; half < 2; half++)
                {
                    TriangleSupport triangle;
                    HeightFieldMath.CellTriangle(field, x, z, half, out triangle.A, out triangle.B, out triangle.C);
                    if (!NarrowPhase.MprEpa(triangle, shape, identity, orientation, zero, position, out _, out _, out _, out _))
                    {
                        continue;
                    }

                    // Near the inner edges of a surface the engine's own normal points sideways and sets resting
                    // things rolling; the ground is a surface seen from above, so the push is along the face
                    // normal, from the body's deepest point, and only by the triangle that lies under that point.
                    var face = JVector.Cross(triangle.C - triangle.A, triangle.B - triangle.A);
                    if (face.Y < 0f)
                    {
                        face = -face;
                    }

                    var normal = JVector.Normalize(face);
                    var localDown = JVector.ConjugatedTransform(-normal, orientation);
                    shape.SupportMap(localDown, out var deepestLocal);
                    var pointB = position + JVector.Transform(deepestLocal, orientation);
                    var depth = JVector.Dot(triangle.A - pointB, normal);
                    var pointA = pointB + normal * depth;
                    if (!InsideFootprint(triangle, pointA))
                    {
                        continue;
                    }

                    var manifold = default(CollisionManifold);
                    manifold.BuildManifold(triangle, shape, identity, orientation, zero, position, pointA, pointB, normal);
                    var id = terrain.FirstTriangleId + (ulong)(((long)z * cellsPerRow + x) * 2 + half);
                    _jitter.RegisterContact(id, shape.ShapeId, _jitter.NullBody, body, normal, ref manifold);
                }
            }
        }
    }

    /// <summary>Whether the point's XZ lies in the triangle's XZ shadow (ground triangles never stand on edge).</summary>
    private static bool InsideFootprint(in TriangleSupport t, in JVector p)
    {
        const float tolerance = 1e-4f;
        var d1 = Edge(t.A, t.B, p);
        var d2 = Edge(t.B, t.C, p);
        var d3 = Edge(t.C, t.A, p);
        var hasNegative = d1 < -tolerance || d2 < -tolerance || d3 < -tolerance;
        var hasPositive = d1 > tolerance || d2 > tolerance || d3 > tolerance;
        return !(hasNegative && hasPositive);
    }

    private static float Edge(in JVector a, in JVector b, in JVector p) => (b.X - a.X) * (p.Z - a.Z) - (b.Z - a.Z) * (p.X - a.X);
}
