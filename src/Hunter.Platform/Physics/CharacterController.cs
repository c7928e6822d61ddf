using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hunter.Platform;

[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>
/// A walker that is moved by code, not simulated: <see cref="Move"/> slides along walls, climbs slopes up
/// to <see cref="SlopeLimit"/>, steps over ledges up to <see cref="StepOffset"/> and keeps to the ground.
/// It is a capsule collider too: rays hit it, bodies bump into it and triggers notice it.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int SlideIterations = 4;
    private const float MinimumMove = 1e-5f;

    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            var clean = Positive(value, _radius);
            if (clean != _radius)
            {
                _radius = clean;
                MarkShapeChanged();
            }
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            var clean = Positive(value, _height);
            if (clean != _height)
            {
                _height = clean;
                MarkShapeChanged();
            }
        }
    }

    /// <summary>Steepest walkable ground, in degrees from level.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Highest ledge climbed without jumping, in metres.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Gap kept between the capsule and what it touches, so sweeps never start inside.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    public bool IsGrounded { get; private set; }

    /// <summary>Metres per second of the last move (its displacement over the frame's time).</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The ground's normal under the controller after the last move (up when airborne).</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    internal override bool CanJoinBody => false;

    internal override bool CountsAsMover => true;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => CapsuleCollider.CreateCapsule(_radius, _height, Vector3.One);

    /// <summary>Moves by the displacement; returns which sides touched something.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
        {
            motion = Vector3.Zero;
        }

        var physics = World.Physics;
        physics.PrepareForMove();
        var transform = Transform;
        var start = transform.Position;
        var wasGrounded = IsGrounded;
        var flags = CollisionFlags.None;
        var radius = _radius;
        var halfHeight = MathF.Max(_height * 0.5f, radius);
        var halfLength = halfHeight - radius;
        var skin = MathF.Max(SkinWidth, 1e-4f);
        var bottomOffset = Center.Y - halfHeight;
        var mask = physics.CollisionMask(GameObject.Layer);
        var maxSlopeCos = MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathF.PI / 180f);

        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var vertical = motion.Y;
        var position = start;

        // Up by the step height first, so low ledges pass under the sideways sweep.
        var lift = 0f;
        if (horizontal.LengthSquared() > MinimumMove * MinimumMove && StepOffset > 0f && vertical <= 0f)
        {
            lift = StepOffset;
            if (physics.SweepCapsule(position + Center, radius, halfLength, Vector3.UnitY, lift + skin, this, out var ceiling))
            {
                lift = MathF.Max(0f, ceiling.Distance - skin);
            }

            position.Y += lift;
        }

        position = Slide(physics, position, horizontal, radius, halfLength, skin, ref flags);
        position = KeepOffSteepGround(physics, start, position, bottomOffset, mask, maxSlopeCos);

        var drop = lift;
        if (vertical > 0f)
        {
            var rise = vertical;
            if (physics.SweepCapsule(position + Center, radius, halfLength, Vector3.UnitY, rise + skin, this, out var ceiling))
            {
                rise = MathF.Max(0f, ceiling.Distance - skin);
                flags |= CollisionFlags.Above;
            }

            position.Y += rise;
        }
        else
        {
            drop += -vertical;
            if (wasGrounded)
            {
                // Stay on the ground walking down slopes and stairs instead of skipping into the air.
                drop += StepOffset;
            }
        }

        var grounded = false;
        var groundNormal = Vector3.UnitY;
        var landing = float.MinValue;
        if (drop > 0f && physics.SweepCapsule(position + Center, radius, halfLength, -Vector3.UnitY, drop + skin, this, out var floor))
        {
            landing = position.Y - MathF.Max(0f, floor.Distance - skin);
            groundNormal = floor.Normal;
            grounded = true;
        }

        if (physics.GroundUnder(position, mask, out var groundHeight, out var terrainNormal))
        {
            var standY = groundHeight - bottomOffset;
            if (position.Y - drop <= standY + skin && standY >= landing)
            {
                landing = standY;
                groundNormal = terrainNormal;
                grounded = true;
            }
        }

        if (grounded)
        {
            position.Y = MathF.Max(landing, position.Y - drop);
            flags |= CollisionFlags.Below;
        }
        else
        {
            position.Y -= drop;
        }

        // Never end up under the ground, whatever came before.
        if (physics.GroundUnder(position, mask, out groundHeight, out terrainNormal) && position.Y + bottomOffset < groundHeight)
        {
            position.Y = groundHeight - bottomOffset;
            groundNormal = terrainNormal;
            grounded = true;
            flags |= CollisionFlags.Below;
        }

        transform.Position = position;
        var dt = Time.DeltaTime;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        IsGrounded = grounded;
        GroundNormal = groundNormal;
        CollisionFlags = flags;
        physics.PlaceNow(this);
        return flags;
    }

    /// <summary>Walks at a speed (metres per second, horizontal) with gravity; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var dt = Time.DeltaTime;
        _fallSpeed = IsGrounded ? 0f : _fallSpeed + World.Physics.Gravity.Y * dt;
        Move(new Vector3(speed.X * dt, (_fallSpeed - 1f) * dt, speed.Z * dt));
        return IsGrounded;
    }

    private float _fallSpeed;

    private Vector3 Slide(PhysicsWorld physics, Vector3 position, Vector3 move, float radius, float halfLength, float skin, ref CollisionFlags flags)
    {
        var remaining = move;
        for (var i = 0; i < SlideIterations; i++)
        {
            var distance = remaining.Length();
            if (distance < MinimumMove)
            {
                break;
            }

            var direction = remaining / distance;
            if (!physics.SweepCapsule(position + Center, radius, halfLength, direction, distance + skin, this, out var hit))
            {
                position += remaining;
                break;
            }

            var travel = MathF.Max(0f, hit.Distance - skin);
            position += direction * travel;
            flags |= CollisionFlags.Sides;
            var wall = new Vector3(hit.Normal.X, 0f, hit.Normal.Z);
            if (wall.LengthSquared() < 1e-8f)
            {
                break;
            }

            wall = Vector3.Normalize(wall);
            remaining = direction * (distance - travel);
            remaining -= wall * Vector3.Dot(remaining, wall);
        }

        return position;
    }

    /// <summary>Ground steeper than the limit is a wall: only the part of the move along its contour stands.</summary>
    private static Vector3 KeepOffSteepGround(PhysicsWorld physics, Vector3 start, Vector3 position, float bottomOffset, int mask, float maxSlopeCos)
    {
        if (!physics.GroundUnder(position, mask, out var height, out var normal) || normal.Y >= maxSlopeCos)
        {
            return position;
        }

        var startGround = physics.GroundUnder(start, mask, out var startHeight, out _) ? startHeight : float.MinValue;
        if (height <= startGround + 1e-4f || height <= start.Y + bottomOffset - 0.5f)
        {
            // Going down a steep face, or far above it: nothing to climb.
            return position;
        }

        var uphill = new Vector3(-normal.X, 0f, -normal.Z);
        if (uphill.LengthSquared() < 1e-10f)
        {
            return new Vector3(start.X, position.Y, start.Z);
        }

        uphill = Vector3.Normalize(uphill);
        var delta = new Vector3(position.X - start.X, 0f, position.Z - start.Z);
        delta -= uphill * MathF.Max(0f, Vector3.Dot(delta, uphill));
        var along = new Vector3(start.X + delta.X, position.Y, start.Z + delta.Z);
        if (physics.GroundUnder(along, mask, out var alongHeight, out var alongNormal) && alongNormal.Y < maxSlopeCos && alongHeight > startGround + 1e-4f)
        {
            return new Vector3(start.X, position.Y, start.Z);
        }

        return along;
    }
}
