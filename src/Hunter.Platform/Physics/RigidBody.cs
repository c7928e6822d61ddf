using System.Numerics;
using Jitter2.Dynamics;

namespace Hunter.Platform;

/// <summary>
/// Makes its object a simulated body. Colliders on the object and its descendants (down to the next body)
/// form its shape. After each physics step the object's transform takes the body's pose; moving the
/// transform from code teleports the body. A kinematic body is moved by code only (transform or
/// <see cref="MovePosition"/>) and pushes simulated bodies out of its way.
/// </summary>
public sealed class RigidBody : Component
{
    internal const float DefaultFriction = 0.6f;

    private float _mass = 1f;
    private float _friction = DefaultFriction;
    private float _bounciness;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _wakeRequested;
    private bool _sleepRequested;

    internal Jitter2.Dynamics.RigidBody? Body;

    // The engine body kept, shapeless and static, while this one is switched off.
    internal Jitter2.Dynamics.RigidBody? ParkedBody;
    internal int RegistryIndex = -1;
    internal BodyCollisionState? Collisions;
    internal bool MassDirty;
    internal int SyncedTransformVersion = -1;
    internal Vector3 PendingForce;
    internal Vector3 PendingAcceleration;
    internal Vector3 PendingTorque;
    internal bool HasMoveTarget;
    internal Vector3 MoveTarget;
    internal bool HasRotateTarget;
    internal Quaternion RotateTarget;
    internal int ShapeCount;

    /// <summary>Sliding resistance against what it touches (0 ice, 1 rubber); things rest on gentle slopes at the default.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = float.IsFinite(value) ? MathF.Max(0f, value) : DefaultFriction;
            if (Body != null)
            {
                Body.Friction = _friction;
            }
        }
    }

    /// <summary>0 (no bounce) to 1 (fully elastic).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (Body != null)
            {
                Body.Restitution = _bounciness;
            }
        }
    }

    /// <summary>Kilograms; values of zero or less, or not numbers, keep the previous mass.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f || value == _mass)
            {
                return;
            }

            _mass = value;
            MassDirty = true;
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }

            _isKinematic = value;
            if (Body != null)
            {
                World.Physics.OnKinematicChanged(this);
            }
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null)
            {
                Body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>Linear drag per second: 1 takes away about 1/60 of the speed each physics step.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            ApplyDamping();
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            ApplyDamping();
        }
    }

    /// <summary>Metres per second in world space.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? (Vector3)Body.Velocity : _velocity;
        set
        {
            if (!IsFinite(value))
            {
                return;
            }

            _velocity = value;
            if (Body != null && !_isKinematic)
            {
                Body.Velocity = value;
                if (value != Vector3.Zero)
                {
                    RequestWake();
                }
            }
        }
    }

    /// <summary>Radians per second about a world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? (Vector3)Body.AngularVelocity : _angularVelocity;
        set
        {
            if (!IsFinite(value))
            {
                return;
            }

            _angularVelocity = value;
            if (Body != null && !_isKinematic)
            {
                Body.AngularVelocity = value;
                if (value != Vector3.Zero)
                {
                    RequestWake();
                }
            }
        }
    }

    public Vector3 Position => Body != null && !_isKinematic ? (Vector3)Body.Position : Transform.Position;

    public Quaternion Rotation => Body != null && !_isKinematic ? (Quaternion)Body.Orientation : Transform.Rotation;

    /// <summary>A sleeping body stays put until something touches it, a force pushes it or it is woken.</summary>
    public bool IsSleeping
    {
        get
        {
            if (Body == null || _isKinematic)
            {
                return false;
            }

            if (_wakeRequested)
            {
                return false;
            }

            return _sleepRequested || !Body.IsActive;
        }
    }

    public void WakeUp()
    {
        if (Body != null)
        {
            RequestWake();
        }
    }

    public void Sleep()
    {
        if (Body != null && !_isKinematic)
        {
            _wakeRequested = false;
            _sleepRequested = true;
            Body.Velocity = default;
            Body.AngularVelocity = default;
            Body.SetActivationState(false);
        }
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            default:
                Velocity += force;
                break;
        }

        RequestWake();
    }

    /// <summary>Torque (newton-metres) over the next step, or an angular velocity change (radians per second).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(torque))
        {
            return;
        }

        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            PendingTorque += mode == ForceMode.Force ? torque / _mass : torque;
        }
        else
        {
            AngularVelocity += mode == ForceMode.Impulse ? torque / _mass : torque;
        }

        RequestWake();
    }

    /// <summary>
    /// A blast at a point: pushes away from it (the point lowered by the upwards modifier, for a lift),
    /// fading linearly to nothing at the radius; a radius of zero or less reaches everywhere at full force.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !float.IsFinite(force) || !IsFinite(position))
        {
            return;
        }

        var centre = Position;
        var distance = Vector3.Distance(centre, position);
        var falloff = 1f;
        if (radius > 0f)
        {
            if (distance > radius)
            {
                return;
            }

            falloff = 1f - distance / radius;
        }

        var source = position - new Vector3(0f, float.IsFinite(upwardsModifier) ? upwardsModifier : 0f, 0f);
        var away = centre - source;
        away = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(away * (force * falloff), mode);
    }

    /// <summary>Moves a kinematic body to the point over the next step; a simulated body jumps there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFinite(position))
        {
            return;
        }

        if (_isKinematic || Body == null)
        {
            HasMoveTarget = true;
            MoveTarget = position;
            return;
        }

        Body.Position = position;
        Transform.Position = position;
        World.Physics.MarkBodySynced(this);
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (!float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W) || rotation.LengthSquared() < 1e-12f)
        {
            return;
        }

        rotation = Quaternion.Normalize(rotation);
        if (_isKinematic || Body == null)
        {
            HasRotateTarget = true;
            RotateTarget = rotation;
            return;
        }

        Body.Orientation = rotation;
        Transform.Rotation = rotation;
        World.Physics.MarkBodySynced(this);
    }

    // A copy made from a template starts with the template's bookkeeping; it must start clean instead.
    protected internal override void OnAddedToWorld()
    {
        Body = null;
        ParkedBody = null;
        RegistryIndex = -1;
        SyncedTransformVersion = -1;
        ShapeCount = 0;
        MassDirty = true;
        PendingForce = PendingAcceleration = PendingTorque = Vector3.Zero;
        HasMoveTarget = HasRotateTarget = false;
        _wakeRequested = _sleepRequested = false;
    }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    protected internal override void OnRemovedFromWorld() => World.Physics.Release(this);

    internal void ConfigureBody(Jitter2.Dynamics.RigidBody body, float fixedDelta)
    {
        Body = body;
        body.Tag = this;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.Friction = _friction;
        body.Restitution = _bounciness;
        ApplyDamping(fixedDelta);
        if (!_isKinematic)
        {
            body.Velocity = _velocity;
            body.AngularVelocity = _angularVelocity;
        }
    }

    internal void ReleaseBody()
    {
        if (Body != null)
        {
            _velocity = Body.Velocity;
            _angularVelocity = Body.AngularVelocity;
        }

        Body = null;
        _wakeRequested = false;
        _sleepRequested = false;
    }

    /// <summary>Called before each step: wake and sleep requests have reached the engine by now.</summary>
    internal void ClearActivationRequests()
    {
        _wakeRequested = false;
        _sleepRequested = false;
    }

    private void RequestWake()
    {
        if (Body == null || _isKinematic)
        {
            return;
        }

        _sleepRequested = false;
        if (!Body.IsActive)
        {
            _wakeRequested = true;
            Body.SetActivationState(true);
        }
    }

    private void ApplyDamping() => ApplyDamping(1f / GameTime.FixedStepsPerSecond);

    private void ApplyDamping(float fixedDelta)
    {
        if (Body != null)
        {
            Body.Damping = (Math.Clamp(_drag * fixedDelta, 0.0005f, 1f), Math.Clamp(_angularDrag * fixedDelta, 0.0005f, 1f));
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
