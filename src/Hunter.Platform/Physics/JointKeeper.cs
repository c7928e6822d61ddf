using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Hunter.Platform;

/// <summary>The ball joints switched on, held in the engine as constraints between their two bodies while both are simulated.</summary>
internal sealed class JointKeeper
{
    private readonly PhysicsWorld _physics;
    private readonly List<RigidBody> _bodies;
    private readonly List<BallJoint> _joints = new();

    public JointKeeper(PhysicsWorld physics, List<RigidBody> bodies)
    {
        _physics = physics;
        _bodies = bodies;
    }

    public void Register(BallJoint joint)
    {
        if (joint.RegistryIndex >= 0)
        {
            return;
        }

        joint.RegistryIndex = _joints.Count;
        _joints.Add(joint);
    }

    public void Unregister(BallJoint joint)
    {
        if (joint.RegistryIndex < 0)
        {
            return;
        }

        Release(joint);
        var index = joint.RegistryIndex;
        var last = _joints.Count - 1;
        _joints[index] = _joints[last];
        _joints[index].RegistryIndex = index;
        _joints.RemoveAt(last);
        joint.RegistryIndex = -1;
    }

    /// <summary>
    /// Joints take hold once both bodies are in the engine and again whenever either was rebuilt (a body
    /// hidden and shown comes back as a new engine body, and the engine dropped the old constraints with it).
    /// </summary>
    public void Hold()
    {
        for (var i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            var own = joint.GameObject.GetComponent<RigidBody>();
            var body = own?.Body;
            var partner = joint.ConnectedBody != null && joint.ConnectedBody.RegistryIndex >= 0 ? joint.ConnectedBody.Body : null;
            if (body == joint.HeldBody && partner == joint.HeldPartner && (joint.Socket != null || body == null || partner == null))
            {
                continue;
            }

            Release(joint);
            if (body == null || partner == null || body == partner)
            {
                continue;
            }

            var anchor = joint.Transform.TransformPoint(joint.Anchor);
            var socket = _physics.Jitter.CreateConstraint<BallSocket>(body, partner);
            socket.Initialize(anchor);
            joint.Socket = socket;
            if (joint.ConeDegrees > 0f)
            {
                var axis = Vector3.TransformNormal(joint.Axis, Matrix4x4.CreateFromQuaternion(joint.Transform.Rotation));
                if (axis.LengthSquared() > 1e-8f)
                {
                    var cone = _physics.Jitter.CreateConstraint<ConeLimit>(body, partner);
                    cone.Initialize(Vector3.Normalize(axis), AngularLimit.FromDegree(0f, joint.ConeDegrees));
                    joint.Cone = cone;
                }
            }

            joint.HeldBody = body;
            joint.HeldPartner = partner;
        }
    }

    /// <summary>A body leaving the simulation lets go of its joints now; they take hold again once it is back.</summary>
    public void ReleaseOn(Jitter2.Dynamics.RigidBody body)
    {
        for (var i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            if (joint.HeldBody == body || joint.HeldPartner == body)
            {
                Release(joint);
            }
        }
    }

    private void Release(BallJoint joint)
    {
        // Constraints of a body the engine has already removed went with it; only live ones are taken out.
        var jitter = _physics.JitterIfCreated;
        var live = jitter != null && joint.HeldBody != null && joint.HeldPartner != null && IsLive(joint.HeldBody) && IsLive(joint.HeldPartner);
        if (live)
        {
            if (joint.Socket != null)
            {
                jitter!.Remove(joint.Socket);
            }

            if (joint.Cone != null)
            {
                jitter!.Remove(joint.Cone);
            }
        }

        joint.Socket = null;
        joint.Cone = null;
        joint.HeldBody = null;
        joint.HeldPartner = null;
    }

    private bool IsLive(Jitter2.Dynamics.RigidBody body)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].Body == body)
            {
                return true;
            }
        }

        return false;
    }
}
