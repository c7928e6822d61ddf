using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Hunter.Platform;

/// <summary>
/// Holds this object's rigid body to another at a shared point, free to turn within a cone: the shoulder,
/// hip or neck of a rag doll. The point is where the two meet when the joint first takes hold. Bodies on the
/// same layer as their partner should ignore that layer, or their shapes fight the joint.
/// </summary>
public sealed class BallJoint : Component
{
    /// <summary>The partner; a joint without one, or with a hidden one, holds nothing.</summary>
    public RigidBody? ConnectedBody;

    /// <summary>The meeting point in this object's own space.</summary>
    public Vector3 Anchor;

    /// <summary>The axis of the cone in this object's own space; the joint's swing is measured from it.</summary>
    public Vector3 Axis = Vector3.UnitY;

    /// <summary>Widest swing in degrees away from <see cref="Axis"/>; zero or less leaves the swing free.</summary>
    public float ConeDegrees = 60f;

    internal int RegistryIndex = -1;
    internal BallSocket? Socket;
    internal ConeLimit? Cone;
    internal Jitter2.Dynamics.RigidBody? HeldBody;
    internal Jitter2.Dynamics.RigidBody? HeldPartner;

    /// <summary>Whether the joint holds its two bodies now.</summary>
    public bool IsHolding => Socket != null;

    protected internal override void OnAddedToWorld()
    {
        RegistryIndex = -1;
        Socket = null;
        Cone = null;
        HeldBody = HeldPartner = null;
    }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);
}
