using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// Moves a character controller toward a desired direction given in the character's own frame, with
/// separate caps forward, sideways and backward, and turns the character toward a desired facing (or,
/// without one, toward where it walks). Gravity keeps it on the ground; there is no jump.
/// </summary>
public sealed class CharacterMotor : Component
{
    public float maxForwardSpeed = 5.64f;
    public float maxSidewaysSpeed = 2.5f;
    public float maxBackwardsSpeed = 2f;

    /// <summary>Metres per second gained or lost per second.</summary>
    public float maxAcceleration = 20f;

    /// <summary>Degrees per second the character turns toward its facing.</summary>
    public float maxRotationSpeed = 360f;

    public float gravity = 20f;

    /// <summary>Wanted movement in the character's frame, length 0 to 1 (1 is the speed cap).</summary>
    public Vector3 desiredMovementDirection;

    /// <summary>Wanted facing in world space; zero faces the walking direction.</summary>
    public Vector3 desiredFacingDirection;

    /// <summary>Current horizontal velocity in world space.</summary>
    public Vector3 velocity;

    /// <summary>Velocity change applied in the last frame.</summary>
    public Vector3 velocityChange;

    public CharacterController? controller;

    private float _fallSpeed;

    /// <summary>Horizontal speed, metres per second.</summary>
    public float Speed => new Vector2(velocity.X, velocity.Z).Length();

    /// <summary>The speed cap in a direction of the character's frame: an ellipse through the three caps.</summary>
    public float MaxSpeedInDirection(Vector3 localDirection)
    {
        var flat = new Vector3(localDirection.X, 0f, localDirection.Z);
        if (flat.LengthSquared() < 1e-8f)
        {
            return 0f;
        }

        flat = Vector3.Normalize(flat);
        var along = flat.Z >= 0f ? maxForwardSpeed : maxBackwardsSpeed;
        var x = flat.X / Math.Max(maxSidewaysSpeed, 1e-4f);
        var z = flat.Z / Math.Max(along, 1e-4f);
        return 1f / MathF.Sqrt(x * x + z * z);
    }

    protected internal override void Awake() => controller ??= GetComponent<CharacterController>();

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        var local = desiredMovementDirection;
        var amount = Math.Min(1f, new Vector2(local.X, local.Z).Length());
        var wanted = Vector3.Zero;
        if (amount > 0f)
        {
            var world = Transform.TransformDirection(new Vector3(local.X, 0f, local.Z));
            world.Y = 0f;
            if (world.LengthSquared() > 1e-8f)
            {
                wanted = Vector3.Normalize(world) * (MaxSpeedInDirection(local) * amount);
            }
        }

        var change = wanted - velocity;
        var maxChange = maxAcceleration * dt;
        if (change.LengthSquared() > maxChange * maxChange)
        {
            change = Vector3.Normalize(change) * maxChange;
        }

        velocityChange = change;
        velocity += change;

        if (controller != null)
        {
            _fallSpeed = controller.IsGrounded ? Math.Min(_fallSpeed, 2f) : _fallSpeed + gravity * dt;
            controller.Move(new Vector3(velocity.X * dt, -_fallSpeed * dt, velocity.Z * dt));
        }
        else
        {
            Transform.Position += velocity * dt;
        }

        TurnToward(FacingWanted(wanted), dt);
    }

    private Vector3 FacingWanted(Vector3 wantedVelocity)
    {
        var facing = desiredFacingDirection;
        facing.Y = 0f;
        if (facing.LengthSquared() > 1e-8f)
        {
            return facing;
        }

        return wantedVelocity;
    }

    private void TurnToward(Vector3 facing, float dt)
    {
        if (facing.LengthSquared() < 1e-8f)
        {
            return;
        }

        var current = Transform.Forward;
        var currentYaw = MathF.Atan2(current.X, current.Z);
        var wantedYaw = MathF.Atan2(facing.X, facing.Z);
        var delta = wantedYaw - currentYaw;
        delta = MathF.IEEERemainder(delta, MathF.Tau);
        var maxStep = maxRotationSpeed * (MathF.PI / 180f) * dt;
        delta = Math.Clamp(delta, -maxStep, maxStep);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, currentYaw + delta);
    }
}
