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
    /// <summary>How far under its surface the ground counts as solid, deeper than a fast body sinks in one step.</summary>
    private const float GroundDepth = 2f;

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
                    GroundPrismSupport prism;
                    prism.Depth = GroundDepth;
                    HeightFieldMath.CellTriangle(field, x, z, half, out prism.Top.A, out prism.Top.B, out prism.Top.C);
                    if (!NarrowPhase.MprEpa(prism, shape, identity, orientation, zero, position, out _, out _, out _, out _))
                    {
                        continue;
                    }

                    // The push is along the face normal from the body's deepest point: near the inner edges of a
                    // surface the engine's own normal points sideways and sets resting things rolling. Every
                    // triangle the body lies in adds its own points, so a body across several cells is held at
                    // all its corners rather than by one and tipped over it.
                    var triangle = prism.Top;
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
                    var manifold = default(CollisionManifold);
                    manifold.BuildManifold(triangle, shape, identity, orientation, zero, position, pointA, pointB, normal);
                    var id = terrain.FirstTriangleId + (ulong)(((long)z * cellsPerRow + x) * 2 + half);
                    _jitter.RegisterContact(id, shape.ShapeId, _jitter.NullBody, body, normal, ref manifold);
                }
            }
        }
    }
}
