/*
 * Carries poses both ways between scene transforms and Jitter bodies around a physics step.
 * SyncColliders and SyncBodies push changes made by code into the engine, and WriteBackBodies
 * brings the simulated result back. Both directions meet in SyncedTransformVersion: a pose copy
 * records the transform's version, so a differing version later means code moved the object.
 * PlaceNow makes the same copy for a single collider outside the regular pass.
 */
using System.Numerics;

namespace Hunter.Platform;

/// <summary>Keeping Jitter's bodies and shapes in step with the objects: moved colliders, pending forces and kinematic moves before a step, transforms written back after it.</summary>
internal sealed class TransformSync
{
    private readonly PhysicsWorld _physics;
    /// <summary>
    /// Both lists are held by reference, not copied, so what their owner adds or removes shows up
    /// in the next pass.
    /// </summary>
    private readonly List<Collider> _colliders;
    private readonly List<RigidBody> _bodies;
    private readonly ColliderAttachment _attachment;

    public TransformSync(PhysicsWorld physics, List<Collider> colliders, List<RigidBody> bodies, ColliderAttachment attachment)
    {
        _physics = physics;
        _colliders = colliders;
        _bodies = bodies;
        _attachment = attachment;
    }

    /// <summary>Moves stand-alone colliders (and the ground's range) to match their objects where those changed.</summary>
    public void SyncColliders()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider is TerrainCollider terrain)
            {
                var proxy = terrain.Proxy;
                // Terrain is tracked by its field's version, not by its transform. The proxy is
                // refreshed first so that the tree update works from its new state.
                if (proxy != null && proxy.FieldVersion != proxy.Field.Version)
                {
                    proxy.Refresh();
                    _physics.Jitter.DynamicTree.Update(proxy);
                }

                continue;
            }

            var body = collider.OwnBody;
            if (body == null)
            {
                continue;
            }

            var transform = collider.Transform;
            if (transform.Version == collider.SyncedTransformVersion)
            {
                continue;
            }

            var scale = transform.LossyScale;
            // The limit is on the squared distance, so scale changes up to about 0.00001 count as
            // rounding. One axis going from 1 to 1.001 gives 0.000001 and asks for a rebuild; the
            // synced version stays old on this path.
            if (Vector3.DistanceSquared(scale, collider.SyncedScale) > 1e-10f)
            {
                collider.NeedsRebuild = true;
                _attachment.MarkTopologyChanged();
                continue;
            }

            body.Position = transform.Position;
            body.Orientation = transform.Rotation;
            collider.SyncedTransformVersion = transform.Version;
        }

        // Resolving after the loop lets several rescaled colliders share one pass.
        if (_attachment.TopologyChanged)
        {
            _attachment.Resolve();
        }
    }

    /// <summary>
    /// The argument must be the length of the coming step, because pending forces become velocity
    /// changes here.
    /// </summary>
    public void SyncBodies(float deltaSeconds)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var jitterBody = body.Body;
            if (jitterBody == null)
            {
                continue;
            }

            ColliderAttachment.UpdateMass(body);
            var transform = body.Transform;
            if (body.IsKinematic)
            {
                // Targets go through the transform, so the version check below copies them to the
                // engine together with any direct move. Clearing the flag makes each target count
                // once.
                if (body.HasMoveTarget)
                {
                    body.HasMoveTarget = false;
                    transform.Position = body.MoveTarget;
                }

                if (body.HasRotateTarget)
                {
                    body.HasRotateTarget = false;
                    transform.Rotation = body.RotateTarget;
                }

                if (transform.Version != body.SyncedTransformVersion)
                {
                    jitterBody.Position = transform.Position;
                    jitterBody.Orientation = transform.Rotation;
                    body.SyncedTransformVersion = transform.Version;
                }

                continue;
            }

            if (transform.Version != body.SyncedTransformVersion)
            {
                // Code moved the object: the body jumps there, keeping its speed.
                jitterBody.Position = transform.Position;
                jitterBody.Orientation = transform.Rotation;
                body.SyncedTransformVersion = transform.Version;
            }

            if (body.PendingForce != Vector3.Zero || body.PendingAcceleration != Vector3.Zero)
            {
                // Force is divided by mass, acceleration is not. With mass 2, force 10,
                // acceleration 1 and a step of 0.02 s, the speed changes by (5 + 1) * 0.02 = 0.12
                // m/s. Clearing both afterwards limits a push to one step.
                var change = (body.PendingForce / body.Mass + body.PendingAcceleration) * deltaSeconds;
                jitterBody.Velocity = (Vector3)jitterBody.Velocity + change;
                body.PendingForce = Vector3.Zero;
                body.PendingAcceleration = Vector3.Zero;
            }

            if (body.PendingTorque != Vector3.Zero)
            {
                // AddTorque has already divided by mass where its mode calls for it, so only time
                // is applied here.
                jitterBody.AngularVelocity = (Vector3)jitterBody.AngularVelocity + body.PendingTorque * deltaSeconds;
                body.PendingTorque = Vector3.Zero;
            }

            // From here IsSleeping follows the engine's own activation state again.
            body.ClearActivationRequests();
        }
    }

    public void WriteBackBodies()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var jitterBody = body.Body;
            // Kinematic bodies are led by their transform, and an inactive body leaves its
            // transform untouched.
            if (jitterBody == null || body.IsKinematic || !jitterBody.IsActive)
            {
                continue;
            }

            var transform = body.Transform;
            transform.SetPositionAndRotation(jitterBody.Position, jitterBody.Orientation);

            // Read back once so the transform is clean: a later move by code must bump its version.
            _ = transform.Position;
            // Without this, the next SyncBodies would take the write-back for a move by code.
            body.SyncedTransformVersion = transform.Version;
        }
    }

    /// <summary>Puts a stand-alone collider where its object is now, for code that moved it and queries at once.</summary>
    public static void PlaceNow(Collider collider)
    {
        var body = collider.OwnBody;
        if (body == null)
        {
            return;
        }

        var transform = collider.Transform;
        body.Position = transform.Position;
        body.Orientation = transform.Rotation;
        // The next SyncColliders then skips this collider unless its transform changes again.
        collider.SyncedTransformVersion = transform.Version;
    }
}
