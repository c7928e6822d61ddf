using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hunter.Platform;

/// <summary>
/// A solid (or, as a trigger, a sensing) volume on a scene object. It takes the object's layer, tag and pose,
/// is part of the nearest <see cref="RigidBody"/> on the object or above it, and exists for the physics only
/// while the object is active and the collider enabled: hidden objects are never hit.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>A trigger reports "OnTriggerEnter"/"OnTriggerExit" instead of blocking.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                MarkShapeChanged();
            }
        }
    }

    /// <summary>Offset of the volume from the object's origin, in the object's own axes.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (_center != value)
            {
                _center = value;
                MarkShapeChanged();
            }
        }
    }

    /// <summary>The body this collider moves with, or null for static scenery.</summary>
    public RigidBody? AttachedRigidBody { get; internal set; }

    public string Tag => GameObject.Tag;

    public int Layer => GameObject.Layer;

    /// <summary>True while the collider takes part in the physics (active object, enabled collider).</summary>
    public bool IsRegistered => RegistryIndex >= 0;

    // Bookkeeping of the physics world; see PhysicsWorld.
    internal int RegistryIndex = -1;
    internal int TriggerIndex = -1;
    internal bool NeedsRebuild = true;
    internal RigidBody? HostBody;
    internal Jitter2.Dynamics.RigidBody? OwnBody;

    // Switched off with its own body kept and the shapes lifted off it, so switching back on rebuilds nothing.
    internal bool Parked;

    // A moving body's shape for this collider, kept after it left the body, and the scale it was made for.
    internal ColliderShape? SpareShape;
    internal Vector3 SpareScale;

    // Size, centre, trigger flag or mesh changed since the shapes were made.
    internal bool ShapeDataChanged = true;
    internal RigidBodyShape? Shape;
    internal RigidBodyShape[]? Shapes;
    internal int SyncedTransformVersion = -1;
    internal Vector3 SyncedScale;
    internal int QueryStamp;
    internal List<Collider>? Inside;
    internal List<Collider>? FoundThisStep;

    /// <summary>Primitives may join a moving body's compound shape; meshes, terrain and controllers stay on their own.</summary>
    internal virtual bool CanJoinBody => true;

    /// <summary>Whether another collider entering a trigger should be reported (moving things only).</summary>
    internal virtual bool CountsAsMover => AttachedRigidBody != null;

    // A copy made from a template starts with the template's bookkeeping; it must start clean instead.
    protected internal override void OnAddedToWorld()
    {
        RegistryIndex = -1;
        TriggerIndex = -1;
        NeedsRebuild = true;
        HostBody = null;
        OwnBody = null;
        Parked = false;
        SpareShape = null;
        ShapeDataChanged = true;
        Shape = null;
        Shapes = null;
        SyncedTransformVersion = -1;
        Inside = null;
        FoundThisStep = null;
        AttachedRigidBody = null;
        if (this is TerrainCollider terrain)
        {
            terrain.Proxy = null;
        }
    }

    protected internal sealed override void OnEnable()
    {
        World.Physics.Register(this);
        OnColliderEnabled();
    }

    protected internal sealed override void OnDisable()
    {
        World.Physics.Unregister(this);
    }

    protected internal override void OnRemovedFromWorld() => World.Physics.Release(this);

    internal virtual void OnColliderEnabled()
    {
    }

    /// <summary>The primitive for the given world scale, centred on the collider's own origin.</summary>
    internal virtual RigidBodyShape? CreatePrimitive(Vector3 scale) => null;

    /// <summary>Meshes give many shapes in the collider's own frame; primitives return null.</summary>
    internal virtual RigidBodyShape[]? CreateShapes(Vector3 scale) => null;

    internal ColliderShape? WrapPrimitive(Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        var primitive = CreatePrimitive(scale);
        if (primitive == null)
        {
            return null;
        }

        var centre = offset + Vector3.Transform(Center * scale, rotation);
        return new ColliderShape(this, primitive, centre, JMatrix.CreateFromQuaternion(rotation));
    }

    /// <summary>The kept shape moved to a new place on its body, when it still fits this collider at this scale.</summary>
    internal ColliderShape? ReuseSpare(Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        var shape = SpareShape;
        SpareShape = null;
        if (shape == null || ShapeDataChanged || Vector3.DistanceSquared(scale, SpareScale) > 1e-10f)
        {
            return null;
        }

        shape.Translation = offset + Vector3.Transform(Center * scale, rotation);
        shape.Transformation = JMatrix.CreateFromQuaternion(rotation);
        return shape;
    }

    protected void MarkShapeChanged()
    {
        ShapeDataChanged = true;
        NeedsRebuild = true;
        if (IsAttached && IsRegistered)
        {
            World.Physics.MarkTopologyChanged();
        }
    }

    protected static float Positive(float value, float fallback) => float.IsFinite(value) && value > 0f ? value : fallback;
}
