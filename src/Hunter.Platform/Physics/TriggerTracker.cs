/*
 * Finds which moving colliders overlap each listed trigger and tells both sides when one enters or
 * leaves. Update runs ScanTrigger on each trigger: a bounding-box query of the Jitter tree gathers
 * candidates, an exact shape test confirms them, and the result is compared with the previous
 * scan's to queue events, which Update then sends. The candidate list and the query stamps come
 * from PhysicsQueries, so a scan must finish with them before other code there uses them.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Hunter.Platform;

/// <summary>The trigger volumes standing on their own, which moving colliders are inside each, and the enter and exit messages.</summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsWorld _physics;
    private readonly PhysicsQueries _queries;
    private readonly List<Collider> _triggers = new();
    private readonly List<TriggerEvent> _triggerEvents = new(16);

    public TriggerTracker(PhysicsWorld physics, PhysicsQueries queries)
    {
        _physics = physics;
        _queries = queries;
    }

    public void Add(Collider collider)
    {
        // TriggerIndex is both the place in the list and the sign of membership: negative means
        // not listed, so adding twice does nothing.
        if (collider.TriggerIndex >= 0)
        {
            return;
        }

        collider.TriggerIndex = _triggers.Count;
        _triggers.Add(collider);
        collider.Inside ??= new List<Collider>(4);
        collider.FoundThisStep ??= new List<Collider>(4);
    }

    public void Remove(Collider collider)
    {
        if (collider.TriggerIndex < 0)
        {
            return;
        }

        var index = collider.TriggerIndex;
        var last = _triggers.Count - 1;
        // The last trigger fills the gap, so removal shifts nothing: taking index 1 out of four
        // moves the one at 3 to 1.
        _triggers[index] = _triggers[last];
        _triggers[index].TriggerIndex = index;
        _triggers.RemoveAt(last);
        // Must follow the swap: when the removed trigger is itself the last, the swap writes its
        // old index back.
        collider.TriggerIndex = -1;
        // No exit events are queued here; after a new Add, whatever is still inside counts as
        // entering again.
        collider.Inside?.Clear();
    }

    /// <summary>
    /// After each step: which moving colliders (bodies' and character controllers') overlap each trigger.
    /// The trigger's object hears "OnTriggerEnter"/"OnTriggerExit" with the other collider, and the other
    /// side (its body's object, else its own) hears the same with the trigger. Messages go out after the
    /// scan, so handlers may switch objects on and off freely.
    /// </summary>
    public void Update()
    {
        if (_triggers.Count == 0 || _physics.JitterIfCreated == null)
        {
            return;
        }

        for (var t = 0; t < _triggers.Count; t++)
        {
            ScanTrigger(_triggers[t]);
        }

        if (_triggerEvents.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _triggerEvents.Count; i++)
        {
            var e = _triggerEvents[i];
            var message = e.Enter ? PhysicsMessages.TriggerEnter : PhysicsMessages.TriggerExit;
            e.Trigger.GameObject.SendMessage(message, MessageArg.FromObject(e.Other));
            var otherTarget = e.Other.AttachedRigidBody?.GameObject ?? e.Other.GameObject;
            otherTarget.SendMessage(message, MessageArg.FromObject(e.Trigger));
        }

        _triggerEvents.Clear();
    }

    private void ScanTrigger(Collider trigger)
    {
        var inside = trigger.Inside!;
        var found = trigger.FoundThisStep!;
        // The lists swap after each scan, so this one still holds an older result.
        found.Clear();
        var shape = trigger.Shape;
        var body = trigger.OwnBody;
        // With no shape or body, found stays empty and everything inside gets an exit.
        if (shape != null && body != null)
        {
            var transform = trigger.Transform;
            // The body follows the transform only when its version changed, and before the box and
            // the overlap test read the pose.
            if (transform.Version != trigger.SyncedTransformVersion)
            {
                body.Position = transform.Position;
                body.Orientation = transform.Rotation;
                trigger.SyncedTransformVersion = transform.Version;
            }

            var candidates = _queries.Candidates;
            candidates.Clear();
            var sink = new ProxySink(candidates);
            var box = shape.WorldBoundingBox;
            _physics.JitterIfCreated!.DynamicTree.Query(ref sink, box);
            // Set on a collider only once a shape of it overlaps, so one with several shapes is
            // found once, yet a miss leaves its other shapes to be tried.
            var stamp = _queries.NextStamp();
            for (var i = 0; i < candidates.Count; i++)
            {
                if (candidates[i] is not RigidBodyShape other || other is not IColliderProxy owned || other.RigidBody == null)
                {
                    continue;
                }

                var collider = owned.Owner;
                // A collider that is not a mover counts only if the trigger itself is attached to
                // a body; colliders of that same body never do.
                if (collider == trigger || collider.IsTrigger || collider.QueryStamp == stamp || collider.RegistryIndex < 0
                    || collider is MeshCollider || !(collider.CountsAsMover || trigger.AttachedRigidBody != null)
                    || (collider.AttachedRigidBody != null && collider.AttachedRigidBody == trigger.AttachedRigidBody))
                {
                    continue;
                }

                var otherBody = other.RigidBody;
                if (NarrowPhase.Overlap(shape, other, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position))
                {
                    collider.QueryStamp = stamp;
                    found.Add(collider);
                }
            }

            candidates.Clear();
        }

        // With A and B inside before and B and C found now, C enters, A exits and B causes no
        // event.
        for (var i = 0; i < found.Count; i++)
        {
            if (!inside.Contains(found[i]))
            {
                _triggerEvents.Add(new TriggerEvent(trigger, found[i], true));
            }
        }

        for (var i = 0; i < inside.Count; i++)
        {
            if (!found.Contains(inside[i]))
            {
                _triggerEvents.Add(new TriggerEvent(trigger, inside[i], false));
            }
        }

        // Swapping keeps this result for the next comparison and reuses both lists without
        // allocating.
        trigger.Inside = found;
        trigger.FoundThisStep = inside;
    }

    private readonly record struct TriggerEvent(Collider Trigger, Collider Other, bool Enter);
}
