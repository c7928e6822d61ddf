using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Hunter.Platform;

/// <summary>What one moving body touched at the end of the last step, and how fast it went before this one.</summary>
internal sealed class BodyCollisionState
{
    public List<CollisionPair> Touching = new(8);
    public List<CollisionPair> FoundThisStep = new(8);
    public Vector3 VelocityBefore;
    public Vector3 AngularVelocityBefore;
    public Vector3 CentreBefore;
}

internal readonly record struct CollisionPair(Collider Self, Collider Other);

/// <summary>
/// Collision starts: each moving body's engine contacts after a step, grouped by pair of colliders against the
/// pairs it touched after the step before, and <see cref="Component.OnCollisionEnter"/> for each new pair.
/// </summary>
internal sealed class CollisionDispatch
{

    private readonly PhysicsWorld _physics;
    private readonly List<RigidBody> _bodies;
    private readonly List<TerrainCollider> _terrains;
    private readonly List<CollisionEvent> _collisionEvents = new(16);
    private readonly List<ContactPoint> _collisionPoints = new(64);
    private readonly Collision _collision = new();

    public CollisionDispatch(PhysicsWorld physics, List<RigidBody> bodies, List<TerrainCollider> terrains)
    {
        _physics = physics;
        _bodies = bodies;
        _terrains = terrains;
    }

    /// <summary>Speeds before the step: once the solver has stopped a falling body, its speed says nothing of the blow.</summary>
    public void RecordSpeedsBeforeStep()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var jitterBody = body.Body;
            if (jitterBody == null || body.IsKinematic)
            {
                continue;
            }

            var state = body.Collisions ??= new BodyCollisionState();
            state.VelocityBefore = jitterBody.Velocity;
            state.AngularVelocityBefore = jitterBody.AngularVelocity;
            state.CentreBefore = jitterBody.Position;
        }
    }

    /// <summary>
    /// After each step: every moving body's contacts, grouped by the pair of colliders, against the pairs it
    /// touched after the last step. A pair that is new sends <see cref="Component.OnCollisionEnter"/> to its side
    /// and, when the other side is not a moving body that finds the pair itself, to the other side. The ground's
    /// cells and a mesh's triangles each make their own engine contacts; they count as one pair with their collider.
    /// Messages go out after the scan, so handlers may switch objects on and off freely.
    /// </summary>
    public void Update()
    {
        if (_physics.JitterIfCreated == null)
        {
            return;
        }

        for (var i = 0; i < _bodies.Count; i++)
        {
            ScanBodyContacts(_bodies[i]);
        }

        if (_collisionEvents.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _collisionEvents.Count; i++)
        {
            var e = _collisionEvents[i];
            _collision.Fill(e.Self, e.Other, e.RelativeVelocity, _collisionPoints, e.FirstPoint, e.PointCount, false);
            DeliverCollision(e.Self);
            if (e.TellOther)
            {
                _collision.Fill(e.Other, e.Self, e.RelativeVelocity, _collisionPoints, e.FirstPoint, e.PointCount, true);
                DeliverCollision(e.Other);
            }
        }

        _collisionEvents.Clear();
        _collisionPoints.Clear();
    }

    private void ScanBodyContacts(RigidBody body)
    {
        var jitterBody = body.Body;
        var state = body.Collisions;
        if (jitterBody == null || state == null || body.IsKinematic)
        {
            return;
        }

        // A sleeping body keeps what it touches; nothing can start touching it without waking it.
        if (!jitterBody.IsActive)
        {
            return;
        }

        var found = state.FoundThisStep;
        found.Clear();
        foreach (var arbiter in jitterBody.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            if ((data.UsageMask & ContactData.MaskContactAll) == 0)
            {
                continue;
            }

            var weAreFirst = arbiter.Body1 == jitterBody;
            var otherBody = weAreFirst ? arbiter.Body2 : arbiter.Body1;
            var selfKey = weAreFirst ? data.Key.Key1 : data.Key.Key2;
            var otherKey = weAreFirst ? data.Key.Key2 : data.Key.Key1;
            var self = ColliderOf(jitterBody, selfKey);
            var other = ColliderOf(otherBody, otherKey);
            if (self == null || other == null)
            {
                continue;
            }

            var pair = new CollisionPair(self, other);
            if (found.Contains(pair))
            {
                AddPoints(pair, ref data, weAreFirst);
                continue;
            }

            found.Add(pair);
            if (state.Touching.Contains(pair))
            {
                continue;
            }

            // New this step: the first of its contacts opens the message; later contacts of the pair add points.
            var otherState = other.AttachedRigidBody?.Collisions;
            var scannedOther = other.AttachedRigidBody is { IsKinematic: false } otherRigid && otherRigid.Body == otherBody && otherState != null;
            var first = _collisionPoints.Count;
            CopyPoints(ref data, weAreFirst);
            var point = _collisionPoints.Count > first ? _collisionPoints[first].Point : state.CentreBefore;
            var selfVelocity = PointVelocity(state, point);
            var otherVelocity = scannedOther ? PointVelocity(otherState!, point) : Vector3.Zero;
            _collisionEvents.Add(new CollisionEvent(self, other, selfVelocity - otherVelocity, first, _collisionPoints.Count - first, !scannedOther));
        }

        state.FoundThisStep = state.Touching;
        state.Touching = found;
    }

    private static Vector3 PointVelocity(BodyCollisionState state, Vector3 point) =>
        state.VelocityBefore + Vector3.Cross(state.AngularVelocityBefore, point - state.CentreBefore);

    /// <summary>A later contact of a pair that started this step: its points join the pair's message.</summary>
    private void AddPoints(CollisionPair pair, ref ContactData data, bool weAreFirst)
    {
        for (var i = _collisionEvents.Count - 1; i >= 0; i--)
        {
            var e = _collisionEvents[i];
            if (e.Self != pair.Self || e.Other != pair.Other)
            {
                continue;
            }

            // Only the last event's points can grow in place; pairs end up in a row, as one body's contacts are read together.
            if (e.FirstPoint + e.PointCount != _collisionPoints.Count)
            {
                return;
            }

            CopyPoints(ref data, weAreFirst);
            _collisionEvents[i] = e with { PointCount = _collisionPoints.Count - e.FirstPoint };
            return;
        }
    }

    private void CopyPoints(ref ContactData data, bool weAreFirst)
    {
        var origin = (Vector3)data.Body1.Data.Position;
        var mask = data.UsageMask;
        if ((mask & ContactData.MaskContact0) != 0)
        {
            AddPoint(origin, data.Contact0.RelativePosition1, data.Contact0.Normal, weAreFirst);
        }

        if ((mask & ContactData.MaskContact1) != 0)
        {
            AddPoint(origin, data.Contact1.RelativePosition1, data.Contact1.Normal, weAreFirst);
        }

        if ((mask & ContactData.MaskContact2) != 0)
        {
            AddPoint(origin, data.Contact2.RelativePosition1, data.Contact2.Normal, weAreFirst);
        }

        if ((mask & ContactData.MaskContact3) != 0)
        {
            AddPoint(origin, data.Contact3.RelativePosition1, data.Contact3.Normal, weAreFirst);
        }
    }

    private void AddPoint(Vector3 origin, JVector relative, JVector normal, bool weAreFirst)
    {
        // The engine pushes its second body along the normal: turned round, it is the push onto the first.
        var push = weAreFirst ? -(Vector3)normal : (Vector3)normal;
        _collisionPoints.Add(new ContactPoint(origin + (Vector3)relative, push));
    }

    /// <summary>Which of our colliders an engine contact key stands for on a body.</summary>
    private Collider? ColliderOf(JitterBody body, ulong key)
    {
        if (body == _physics.JitterIfCreated!.NullBody)
        {
            for (var i = 0; i < _terrains.Count; i++)
            {
                var proxy = _terrains[i].Proxy;
                if (proxy != null && key >= proxy.FirstTriangleId
                    && key - proxy.FirstTriangleId < (ulong)((long)(proxy.Field.SamplesPerSide - 1) * (proxy.Field.SamplesPerSide - 1) * 2))
                {
                    return _terrains[i];
                }
            }

            return null;
        }

        // Scenery standing alone has a body of its own (a big mesh has thousands of triangles: no need to look).
        if (body.Tag is Collider own)
        {
            return own;
        }

        var shapes = body.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i].ShapeId == key && shapes[i] is IColliderProxy proxy)
            {
                return proxy.Owner;
            }
        }

        return null;
    }

    /// <summary>To the collider's own object and, when that differs, to the object of the body it belongs to.</summary>
    private void DeliverCollision(Collider collider)
    {
        if (collider.IsDestroyed || !collider.IsAttached)
        {
            return;
        }

        var target = collider.GameObject;
        DeliverCollision(target);
        var bodyObject = collider.AttachedRigidBody?.GameObject;
        if (bodyObject != null && bodyObject != target)
        {
            DeliverCollision(bodyObject);
        }
    }

    private void DeliverCollision(GameObject target)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsActiveAndEnabled)
            {
                component.OnCollisionEnter(_collision);
            }
        }
    }

    public static void ForgetTouches(RigidBody body)
    {
        body.Collisions?.Touching.Clear();
    }

    private readonly record struct CollisionEvent(Collider Self, Collider Other, Vector3 RelativeVelocity, int FirstPoint, int PointCount, bool TellOther);
}
