using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Hunter.Platform;

/// <summary>
/// Rigid bodies, colliders, ray casts and triggers of one world, simulated by Jitter2 behind our own types.
/// Steps run at <see cref="GameTime.FixedStepsPerSecond"/> after the components' FixedUpdate.
/// Static colliders follow their objects when those move; a body's transform follows the body after each step.
/// Queries see collider moves made up to the start of the frame's first query, or after <see cref="SyncTransforms"/>.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _triggers = new();
    private readonly uint[] _ignoredLayerPairs = new uint[32];
    private JitterWorld? _jitter;
    private ContactFilter? _filter;
    private bool _topologyChanged;
    private bool _bodiesChanged;
    private int _syncedFrame = -1;
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    internal PhysicsWorld(World world) => _world = world;

    public World World => _world;

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_jitter != null)
            {
                _jitter.Gravity = value;
            }
        }
    }

    /// <summary>Colliders taking part now; a diagnostic.</summary>
    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    /// <summary>The body at a place in the registry (0 to <see cref="BodyCount"/> less one), for checks that walk every body.</summary>
    public RigidBody BodyAt(int index) => _bodies[index];

    internal JitterWorld Jitter => _jitter ??= CreateJitter();

    /// <summary>Colliders of these two layers pass through each other (rays and triggers are unaffected).</summary>
    public void IgnoreLayerCollision(int first, int second, bool ignore = true)
    {
        if ((uint)first >= 32 || (uint)second >= 32)
        {
            return;
        }

        if (ignore)
        {
            _ignoredLayerPairs[first] |= 1u << second;
            _ignoredLayerPairs[second] |= 1u << first;
        }
        else
        {
            _ignoredLayerPairs[first] &= ~(1u << second);
            _ignoredLayerPairs[second] &= ~(1u << first);
        }
    }

    public bool GetIgnoreLayerCollision(int first, int second) =>
        (uint)first < 32 && (uint)second < 32 && (_ignoredLayerPairs[first] & (1u << second)) != 0;

    internal bool LayersCollide(int first, int second) =>
        (uint)first >= 32 || (uint)second >= 32 || (_ignoredLayerPairs[first] & (1u << second)) == 0;

    /// <summary>Brings every collider to its object's current pose now, for queries right after moving things.</summary>
    public void SyncTransforms()
    {
        Resolve();
        SyncColliders();
        _syncedFrame = _world.Time.FrameCount;
    }

    private JitterWorld CreateJitter()
    {
        var jitter = new JitterWorld
        {
            Gravity = _gravity,
            AllowDeactivation = true,
        };
        jitter.NullBody.Friction = RigidBody.DefaultFriction;
        _filter = new ContactFilter(this, jitter);
        jitter.BroadPhaseFilter = _filter;
        return jitter;
    }

    internal void MarkTopologyChanged() => _topologyChanged = true;

    internal void Register(Collider collider)
    {
        if (collider.RegistryIndex >= 0)
        {
            return;
        }

        collider.RegistryIndex = _colliders.Count;
        _colliders.Add(collider);
        _topologyChanged = true;
        if (!collider.Parked)
        {
            collider.NeedsRebuild = true;
            collider.SyncedTransformVersion = -1;
        }
    }

    internal void Unregister(Collider collider)
    {
        if (collider.RegistryIndex < 0)
        {
            return;
        }

        // Taken out at once: a hidden object must not be hit by the very next ray. Scenery standing on its own
        // keeps its body and shapes for when it comes back; whole map areas switch on and off as the ranger roams.
        if (collider.OwnBody != null && collider.HostBody == null)
        {
            Park(collider);
        }
        else
        {
            Detach(collider);
        }

        RemoveTrigger(collider);
        var index = collider.RegistryIndex;
        var last = _colliders.Count - 1;
        _colliders[index] = _colliders[last];
        _colliders[index].RegistryIndex = index;
        _colliders.RemoveAt(last);
        collider.RegistryIndex = -1;
        collider.AttachedRigidBody = null;
        collider.Inside?.Clear();
    }

    internal void Register(RigidBody body)
    {
        if (body.RegistryIndex >= 0)
        {
            return;
        }

        body.RegistryIndex = _bodies.Count;
        _bodies.Add(body);
        var jitterBody = body.ParkedBody ?? Jitter.CreateRigidBody();
        body.ParkedBody = null;
        body.ConfigureBody(jitterBody, _world.Time.FixedDeltaTime);
        jitterBody.Position = body.Transform.Position;
        jitterBody.Orientation = body.Transform.Rotation;
        jitterBody.SetActivationState(true);
        body.SyncedTransformVersion = body.Transform.Version;
        body.MassDirty = true;
        _bodiesChanged = true;
        _topologyChanged = true;
    }

    internal void Unregister(RigidBody body)
    {
        if (body.RegistryIndex < 0)
        {
            return;
        }

        // Colliders that rode on this body fall back to standing on their own (or join a body further up).
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider.HostBody == body || collider.AttachedRigidBody == body)
            {
                // One standing on its own keeps its engine body; the next resolve only finds its new owner.
                if (collider.HostBody == null && collider.OwnBody != null)
                {
                    collider.NeedsRebuild = true;
                    continue;
                }

                Detach(collider);
                collider.NeedsRebuild = true;
            }
        }

        if (body.Body != null && _jitter != null)
        {
            var jitterBody = body.Body;
            ReleaseJointsOn(jitterBody);
            body.ReleaseBody();

            // Kept for when it is switched back on, as a static body with nothing to touch; a body still
            // carrying shapes we did not put there is not ours to keep.
            if (jitterBody.Shapes.Count == 0)
            {
                jitterBody.MotionType = MotionType.Static;
                body.ParkedBody = jitterBody;
            }
            else
            {
                _jitter.Remove(jitterBody);
            }
        }

        var index = body.RegistryIndex;
        var last = _bodies.Count - 1;
        _bodies[index] = _bodies[last];
        _bodies[index].RegistryIndex = index;
        _bodies.RemoveAt(last);
        body.RegistryIndex = -1;
        ForgetTouches(body);
        _bodiesChanged = true;
        _topologyChanged = true;
    }

    internal void OnKinematicChanged(RigidBody body)
    {
        if (body.Body == null)
        {
            return;
        }

        var jitterBody = body.Body;
        if (body.IsKinematic)
        {
            jitterBody.Velocity = JVector.Zero;
            jitterBody.AngularVelocity = JVector.Zero;
            jitterBody.MotionType = MotionType.Kinematic;
        }
        else
        {
            jitterBody.MotionType = MotionType.Dynamic;
            jitterBody.Position = body.Transform.Position;
            jitterBody.Orientation = body.Transform.Rotation;
            jitterBody.SetActivationState(true);
            body.SyncedTransformVersion = body.Transform.Version;
        }

        // A kinematic body's colliders stand alone and follow the transform; a simulated one carries them.
        _bodiesChanged = true;
        _topologyChanged = true;
    }

    internal void MarkBodySynced(RigidBody body)
    {
        _ = body.Transform.Position;
        body.SyncedTransformVersion = body.Transform.Version;
    }

    /// <summary>Attaches new and changed colliders to the right engine bodies. Cheap when nothing changed.</summary>
    private void Resolve()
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

    private void AddTrigger(Collider collider)
    {
        if (collider.TriggerIndex >= 0)
        {
            return;
        }

        collider.TriggerIndex = _triggers.Count;
        _triggers.Add(collider);
        collider.Inside ??= new List<Collider>(4);
        collider.FoundThisStep ??= new List<Collider>(4);
    }

    private void RemoveTrigger(Collider collider)
    {
        if (collider.TriggerIndex < 0)
        {
            return;
        }

        var index = collider.TriggerIndex;
        var last = _triggers.Count - 1;
        _triggers[index] = _triggers[last];
        _triggers[index].TriggerIndex = index;
        _triggers.RemoveAt(last);
        collider.TriggerIndex = -1;
        collider.Inside?.Clear();
    }

    internal void Step(float deltaSeconds)
    {
        if (deltaSeconds <= 0f || (_jitter == null && _colliders.Count == 0 && _bodies.Count == 0))
        {
            return;
        }

        Resolve();
        SyncBodies(deltaSeconds);
        SyncColliders();
        HoldJoints();
        RecordSpeedsBeforeStep();
        Jitter.Step(deltaSeconds, false);
        WriteBackBodies();
        UpdateTriggers();
        UpdateCollisions();
    }

    /// <summary>Queries see the frame's moves: the first query of each frame brings colliders up to date.</summary>
    private void PrepareQuery()
    {
        if (_colliders.Count == 0)
        {
            return;
        }

        if (_topologyChanged)
        {
            Resolve();
        }

        var frame = _world.Time.FrameCount;
        if (frame != _syncedFrame)
        {
            _syncedFrame = frame;
            SyncColliders();
        }
    }
}
