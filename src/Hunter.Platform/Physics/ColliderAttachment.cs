using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Hunter.Platform;

/// <summary>Colliders joining bodies (resolved when something came, went or changed): a collider's shapes on its own body or on the nearest body above it, the ground's heights, shapes lifted off while their object is switched off, and mass from the attached shapes.</summary>
internal sealed class ColliderAttachment
{
    private readonly PhysicsWorld _physics;
    private readonly List<Collider> _colliders;
    private readonly List<RigidBody> _bodies;
    private readonly TriggerTracker _triggers;
    private readonly List<TerrainCollider> _terrains = new(4);
    private bool _topologyChanged;
    private bool _bodiesChanged;

    public ColliderAttachment(PhysicsWorld physics, List<Collider> colliders, List<RigidBody> bodies, TriggerTracker triggers)
    {
        _physics = physics;
        _colliders = colliders;
        _bodies = bodies;
        _triggers = triggers;
    }

    /// <summary>The ground's fields in the engine, for telling which one an engine contact on the static world is.</summary>
    public List<TerrainCollider> Terrains => _terrains;

    /// <summary>Some collider came, went or changed: the next resolve looks at it.</summary>
    public bool TopologyChanged => _topologyChanged;

    public void MarkTopologyChanged() => _topologyChanged = true;

    /// <summary>A body came, went or turned kinematic: the next resolve looks at every collider.</summary>
    public void MarkBodiesChanged()
    {
        _bodiesChanged = true;
        _topologyChanged = true;
    }

    /// <summary>Attaches new and changed colliders to the right engine bodies. Cheap when nothing changed.</summary>
    public void Resolve()
    {
        if (!_topologyChanged)
        {
            return;
        }

        _topologyChanged = false;
        var all = _bodiesChanged;
        _bodiesChanged = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            var meshChanged = collider is MeshCollider mesh && mesh.MeshChangedSinceBuild;
            if (!all && !collider.NeedsRebuild && !collider.Parked && !meshChanged)
            {
                continue;
            }

            var attached = FindAttachedBody(collider);
            var host = attached != null && !attached.IsKinematic && collider.CanJoinBody && !collider.IsTrigger ? attached : null;
            // Standing on its own before and after, with nothing about its shapes changed: the engine body stays.
            var keepsOwnBody = collider.OwnBody != null && collider.HostBody == null && host == null && !collider.ShapeDataChanged && !meshChanged;
            if (keepsOwnBody && (collider.Parked ? TryUnpark(collider) : SameScale(collider)))
            {
                collider.AttachedRigidBody = attached;
                collider.NeedsRebuild = false;
                continue;
            }

            if (collider.Parked)
            {
                // Changed or scaled while off, or now riding on a moving body: the kept shapes no longer fit.
                collider.NeedsRebuild = true;
            }

            var placedRight = collider.Shape != null || collider.Shapes != null || (collider is TerrainCollider t && t.Proxy != null);
            if (!collider.NeedsRebuild && placedRight && collider.HostBody == host && collider.AttachedRigidBody == attached)
            {
                continue;
            }

            Detach(collider);
            collider.AttachedRigidBody = attached;
            Attach(collider, host);
            collider.NeedsRebuild = false;
        }

        for (var i = 0; i < _bodies.Count; i++)
        {
            UpdateMass(_bodies[i]);
        }
    }

    private static RigidBody? FindAttachedBody(Collider collider)
    {
        for (var node = collider.GameObject; node != null; node = node.Parent)
        {
            var body = node.GetComponent<RigidBody>();
            if (body != null)
            {
                return body.RegistryIndex >= 0 ? body : null;
            }
        }

        return null;
    }

    private void Attach(Collider collider, RigidBody? host)
    {
        _triggers.Remove(collider);
        var transform = collider.Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        var scale = transform.LossyScale;
        collider.SyncedScale = scale;
        collider.SyncedTransformVersion = transform.Version;

        if (collider is TerrainCollider terrain)
        {
            AttachTerrain(terrain);
            return;
        }

        if (host?.Body != null)
        {
            var bodyRotation = host.Transform.Rotation;
            var inverse = Quaternion.Inverse(bodyRotation);
            var offset = Vector3.Transform(position - host.Transform.Position, inverse);
            var relative = Quaternion.Normalize(inverse * rotation);
            var shape = collider.ReuseSpare(scale, offset, relative) ?? collider.WrapPrimitive(scale, offset, relative);
            collider.ShapeDataChanged = false;
            if (shape == null)
            {
                return;
            }

            host.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            host.ShapeCount++;
            host.MassDirty = true;
            collider.Shape = shape;
            collider.HostBody = host;
            return;
        }

        collider.SpareShape = null;
        collider.ShapeDataChanged = false;
        RigidBodyShape? single = null;
        var many = collider.CreateShapes(scale);
        if (many == null)
        {
            single = collider.WrapPrimitive(scale, Vector3.Zero, Quaternion.Identity);
            if (single == null)
            {
                return;
            }
        }

        var body = _physics.Jitter.CreateRigidBody();
        body.Tag = collider;
        body.Friction = RigidBody.DefaultFriction;
        body.Position = position;
        body.Orientation = rotation;
        if (single != null)
        {
            body.AddShape(single, MassInertiaUpdateMode.Preserve);
        }
        else
        {
            body.AddShapes(many!, MassInertiaUpdateMode.Preserve);
        }

        body.MotionType = MotionType.Static;
        collider.OwnBody = body;
        collider.Shape = single;
        collider.Shapes = many;
        if (collider.IsTrigger)
        {
            _triggers.Add(collider);
        }
    }

    private void AttachTerrain(TerrainCollider terrain)
    {
        var field = terrain.HeightField;
        if (field == null)
        {
            return;
        }

        var proxy = new TerrainProxy(terrain, field);
        var cells = (long)(field.SamplesPerSide - 1) * (field.SamplesPerSide - 1) * 2;
        proxy.FirstTriangleId = JitterWorld.RequestId((int)Math.Min(cells, int.MaxValue)).Item1;
        _physics.Jitter.DynamicTree.AddProxy(proxy, false);
        terrain.Proxy = proxy;
        _terrains.Add(terrain);
    }

    public void Detach(Collider collider)
    {
        if (collider is TerrainCollider terrain && terrain.Proxy != null)
        {
            _physics.JitterIfCreated?.DynamicTree.RemoveProxy(terrain.Proxy);
            terrain.Proxy = null;
            _terrains.Remove(terrain);
        }

        if (collider.HostBody != null && collider.Shape != null)
        {
            var host = collider.HostBody;
            if (host.Body != null)
            {
                host.Body.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
                host.ShapeCount--;
                host.MassDirty = true;

                // Bodies and their parts come and go together; the shape serves again when nothing about it changed.
                if (collider.Shape is ColliderShape spare)
                {
                    collider.SpareShape = spare;
                    collider.SpareScale = collider.SyncedScale;
                }
            }
        }

        if (collider.OwnBody != null && _physics.JitterIfCreated is { } jitter)
        {
            jitter.Remove(collider.OwnBody);
        }

        collider.HostBody = null;
        collider.OwnBody = null;
        collider.Parked = false;
        collider.Shape = null;
        collider.Shapes = null;
    }

    private const int ShapesLiftedOneByOne = 1024;

    /// <summary>Lifts a stand-alone collider's shapes off its body: nothing can touch, hit or overlap it until it is back.</summary>
    public void Park(Collider collider)
    {
        // Switched on and off again before anything looked: its shapes never went back on.
        if (collider.Parked)
        {
            return;
        }

        var body = collider.OwnBody!;
        if (collider.Shape != null)
        {
            body.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        }
        else if (collider.Shapes is { Length: > ShapesLiftedOneByOne } many)
        {
            // Each single removal shifts the body's list, so a big mesh is worth the batch removal's one set.
            body.RemoveShapes(many, MassInertiaUpdateMode.Preserve);
        }
        else if (collider.Shapes != null)
        {
            // One at a time, front first: the engine's batch removal builds a set of the shapes on every call.
            var shapes = collider.Shapes;
            for (var i = 0; i < shapes.Length; i++)
            {
                body.RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
            }
        }

        collider.Parked = true;
    }

    /// <summary>
    /// Puts a parked collider's shapes back where its object stands now; false when its size no longer fits
    /// (the object was scaled while it was off) and it has to be built again.
    /// </summary>
    private bool TryUnpark(Collider collider)
    {
        var body = collider.OwnBody;
        var transform = collider.Transform;
        if (body == null || !SameScale(collider))
        {
            return false;
        }

        body.Position = transform.Position;
        body.Orientation = transform.Rotation;
        collider.SyncedTransformVersion = transform.Version;
        if (collider.Shape != null)
        {
            body.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        }
        else if (collider.Shapes != null)
        {
            var shapes = collider.Shapes;
            for (var i = 0; i < shapes.Length; i++)
            {
                body.AddShape(shapes[i], MassInertiaUpdateMode.Preserve);
            }
        }

        collider.Parked = false;
        if (collider.IsTrigger)
        {
            _triggers.Add(collider);
        }

        return true;
    }

    private static bool SameScale(Collider collider) => Vector3.DistanceSquared(collider.Transform.LossyScale, collider.SyncedScale) <= 1e-10f;

    public static void UpdateMass(RigidBody body)
    {
        if (!body.MassDirty || body.Body == null)
        {
            return;
        }

        body.MassDirty = false;
        if (body.ShapeCount > 0)
        {
            body.Body.SetMassInertia(body.Mass);
        }
        else
        {
            var inertia = JSymmetricMatrix.Identity;
            body.Body.SetMassInertia(inertia, body.Mass, false);
        }
    }
}
