using System.Numerics;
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
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly uint[] _ignoredLayerPairs = new uint[32];
    private readonly PhysicsQueries _queries;
    private readonly TriggerTracker _triggers;
    private readonly CollisionDispatch _collisions;
    private readonly JointKeeper _joints;
    private readonly ColliderAttachment _attachment;
    private readonly TransformSync _sync;
    private JitterWorld? _jitter;
    private ContactFilter? _filter;
    private int _syncedFrame = -1;
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    internal PhysicsWorld(World world)
    {
        _world = world;
        _queries = new PhysicsQueries(this, _colliders, _ignoredLayerPairs);
        _triggers = new TriggerTracker(this, _queries);
        _attachment = new ColliderAttachment(this, _colliders, _bodies, _triggers);
        _sync = new TransformSync(this, _colliders, _bodies, _attachment);
        _collisions = new CollisionDispatch(this, _bodies, _attachment.Terrains);
        _joints = new JointKeeper(this, _bodies);
    }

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

    /// <summary>The engine world when something has made it, for work that has nothing to do without one.</summary>
    internal JitterWorld? JitterIfCreated => _jitter;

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
        _attachment.Resolve();
        _sync.SyncColliders();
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

    internal void MarkTopologyChanged() => _attachment.MarkTopologyChanged();

    internal void Register(Collider collider)
    {
        if (collider.RegistryIndex >= 0)
        {
            return;
        }

        collider.RegistryIndex = _colliders.Count;
        _colliders.Add(collider);
        _attachment.MarkTopologyChanged();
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
            _attachment.Park(collider);
        }
        else
        {
            _attachment.Detach(collider);
        }

        _triggers.Remove(collider);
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
        _attachment.MarkBodiesChanged();
    }

    internal void Register(BallJoint joint) => _joints.Register(joint);

    internal void Unregister(BallJoint joint) => _joints.Unregister(joint);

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

                _attachment.Detach(collider);
                collider.NeedsRebuild = true;
            }
        }

        if (body.Body != null && _jitter != null)
        {
            var jitterBody = body.Body;
            _joints.ReleaseOn(jitterBody);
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
        CollisionDispatch.ForgetTouches(body);
        _attachment.MarkBodiesChanged();
    }

    /// <summary>A destroyed body gives its kept engine body back.</summary>
    internal void Release(RigidBody body)
    {
        Unregister(body);
        if (body.ParkedBody != null)
        {
            _jitter?.Remove(body.ParkedBody);
            body.ParkedBody = null;
        }
    }

    /// <summary>A destroyed collider gives its engine body back.</summary>
    internal void Release(Collider collider)
    {
        Unregister(collider);
        _attachment.Detach(collider);
        collider.NeedsRebuild = true;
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
        _attachment.MarkBodiesChanged();
    }

    internal void MarkBodySynced(RigidBody body)
    {
        _ = body.Transform.Position;
        body.SyncedTransformVersion = body.Transform.Version;
    }

    internal void Step(float deltaSeconds)
    {
        if (deltaSeconds <= 0f || (_jitter == null && _colliders.Count == 0 && _bodies.Count == 0))
        {
            return;
        }

        _attachment.Resolve();
        _sync.SyncBodies(deltaSeconds);
        _sync.SyncColliders();
        _joints.Hold();
        _collisions.RecordSpeedsBeforeStep();
        Jitter.Step(deltaSeconds, false);
        _sync.WriteBackBodies();
        _triggers.Update();
        _collisions.Update();
    }

    /// <summary>Queries see the frame's moves: the first query of each frame brings colliders up to date.</summary>
    internal void PrepareQuery()
    {
        if (_colliders.Count == 0)
        {
            return;
        }

        if (_attachment.TopologyChanged)
        {
            _attachment.Resolve();
        }

        var frame = _world.Time.FrameCount;
        if (frame != _syncedFrame)
        {
            _syncedFrame = frame;
            _sync.SyncColliders();
        }
    }

    /// <summary>
    /// The nearest collider along the ray within maxDistance, on the mask's layers. A zero or invalid
    /// direction hits nothing; a collider the ray starts inside is not hit; triggers only when asked.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = Layers.AllLayers, bool hitTriggers = false) =>
        _queries.Raycast(origin, direction, maxDistance, out hit, layerMask, hitTriggers);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers, bool hitTriggers = false) =>
        _queries.Raycast(origin, direction, maxDistance, out _, layerMask, hitTriggers);

    /// <summary>Every collider along the ray, nearest first, into the caller's list (cleared first). Returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RaycastHit> results, int layerMask = Layers.AllLayers, bool hitTriggers = false) =>
        _queries.RaycastAll(origin, direction, maxDistance, results, layerMask, hitTriggers);

    /// <summary>Colliders touching the ball, each once, into the caller's list (cleared first). Returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllLayers, bool hitTriggers = false) =>
        _queries.OverlapSphere(center, radius, results, layerMask, hitTriggers);

    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.AllLayers, bool hitTriggers = false) =>
        _queries.CheckSphere(center, radius, layerMask, hitTriggers);

    /// <summary>
    /// A ball swept along the ray: the first collider it would touch. Against the ground the ball is
    /// approximated by its centre's ray backed off by the radius along the ground's slope.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers, bool hitTriggers = false) =>
        _queries.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Capsule (Y axis) swept against colliders only: the ground is handled by its own height test.</summary>
    internal bool SweepCapsule(Vector3 center, float radius, float halfLength, Vector3 unit, float distance, Collider self, out RaycastHit hit) =>
        _queries.SweepCapsule(center, radius, halfLength, unit, distance, self, out hit);

    /// <summary>The highest ground (terrain collider) under a point, for walkers; false off every field.</summary>
    internal bool GroundUnder(Vector3 point, int mask, out float height, out Vector3 normal) =>
        _queries.GroundUnder(point, mask, out height, out normal);

    internal void PrepareForMove() => PrepareQuery();

    /// <summary>Puts a stand-alone collider where its object is now, for code that moved it and queries at once.</summary>
    internal void PlaceNow(Collider collider) => TransformSync.PlaceNow(collider);

    /// <summary>The layers a collider of this layer bumps into.</summary>
    internal int CollisionMask(int layer) => _queries.CollisionMask(layer);
}
