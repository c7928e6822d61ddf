using System.Numerics;
using Jitter2.LinearMath;

namespace Hunter.Platform;

/// <summary>One wheel of a <see cref="VehicleController"/>: where it hangs, what it does, and what it touched last step.</summary>
public struct VehicleWheel
{
    /// <summary>The top of the suspension, in the body's own space.</summary>
    public Vector3 Mount;
    public bool Steered;
    public bool Driven;

    /// <summary>The hand brake locks this wheel (the rear axle).</summary>
    public bool HandBraked;

    /// <summary>Metres the spring is pressed in (0 fully out).</summary>
    public float Compression;

    /// <summary>Distance from the mount down to the wheel's centre, for placing its mesh.</summary>
    public float SuspensionLength;
    public bool Grounded;

    /// <summary>Radians the wheel has turned, for drawing its spin.</summary>
    public float SpinAngle;

    /// <summary>Sideways slip of the tyre in metres per second, for the tyre sound.</summary>
    public float SlipSpeed;
    public Vector3 ContactPoint;
    public Vector3 ContactNormal;
}

/// <summary>
/// A wheeled vehicle on its object's rigid body: each wheel is a ray cast down from its mount acting as a
/// spring and damper, and its tyre grips the ground along and across its rolling direction within a
/// friction circle. The engine pushes on the driven wheels, the foot brake on all, the hand brake locks
/// the rear and lets it slide. The body's own colliders meet scenery and creatures as any body does.
/// A vehicle lying on its side or roof, nearly still, for <see cref="RightingDelay"/> is put back on its
/// wheels, as a player would expect from a car he cannot push over by hand.
/// Set the inputs with <see cref="Drive"/> each physics step; they hold until changed.
/// </summary>
public sealed class VehicleController : Component
{
    private VehicleWheel[] _wheels = [];
    private float _steer;
    private float _accelerator;
    private float _footBrake;
    private bool _handBrake = true;
    private float _upturnedSeconds;
    private RigidBody? _body;

    public float WheelRadius = 0.42f;

    /// <summary>Spring length from mount to wheel centre when fully out.</summary>
    public float SuspensionRest = 0.55f;

    /// <summary>Newtons per metre of compression, per wheel.</summary>
    public float SpringRate = 38000f;

    /// <summary>Newton-seconds per metre of compression speed, per wheel.</summary>
    public float Damping = 4200f;

    /// <summary>Newtons of roll resistance between the two wheels of an axle per metre of difference in compression.</summary>
    public float AntiRoll = 16000f;

    /// <summary>Engine push at the ground in newtons at full accelerator, shared by the driven wheels.</summary>
    public float EngineForce = 9000f;

    public float ReverseForce = 5000f;

    /// <summary>Foot brake in newtons, shared by all wheels.</summary>
    public float BrakeForce = 14000f;

    /// <summary>Hand brake in newtons, shared by the hand-braked wheels.</summary>
    public float HandBrakeForce = 12000f;

    /// <summary>Metres per second where the engine stops pulling.</summary>
    public float TopSpeed = 20f;

    public float ReverseTopSpeed = 6f;

    /// <summary>Steering lock in degrees at walking pace; halved at top speed.</summary>
    public float MaxSteerAngle = 32f;

    /// <summary>Tyre friction: the most force a tyre gives per newton pressing it down.</summary>
    public float Grip = 1.1f;

    /// <summary>Grip left to a locked rear wheel sideways, so the hand brake swings the tail.</summary>
    public float HandBrakeSideGrip = 0.45f;

    /// <summary>Newtons per (metre per second) slowing a rolling vehicle with no pedal pressed.</summary>
    public float RollingResistance = 250f;

    /// <summary>
    /// How high the tyres' pushes act, from 0 (at the body's centre height: no roll from cornering) to 1
    /// (at the ground, as in life, where a tall car tips over in a hard turn). Steep ground still rolls it.
    /// </summary>
    public float RollInfluence = 0.25f;

    /// <summary>Seconds on the side or roof, nearly still, before the vehicle is set back on its wheels.</summary>
    public float RightingDelay = 2f;

    /// <summary>Layers the wheels stand on; the vehicle's own layer should not be among them.</summary>
    public int GroundMask = Layers.DefaultRaycastLayers;

    public ReadOnlySpan<VehicleWheel> Wheels => _wheels;

    public float Steer => _steer;

    public float Accelerator => _accelerator;

    public float FootBrake => _footBrake;

    public bool HandBrake => _handBrake;

    /// <summary>Speed along the body's forward direction, metres per second (negative backing up).</summary>
    public float ForwardSpeed { get; private set; }

    public int GroundedWheels { get; private set; }

    /// <summary>How hard the engine works, 0 to 1: the accelerator against the grade and the speed.</summary>
    public float EngineLoad { get; private set; }

    /// <summary>The largest tyre slip of the last step, metres per second.</summary>
    public float SlipSpeed { get; private set; }

    /// <summary>Times the vehicle was set back on its wheels.</summary>
    public int RightedCount { get; private set; }

    public RigidBody? Body => _body ??= GetComponent<RigidBody>();

    /// <summary>Four wheels at the corners of a rectangle (front axle +z), front steered, rear hand-braked; drive on all four or the rear.</summary>
    public void SetFourWheels(float halfTrack, float frontZ, float rearZ, float mountHeight, bool fourWheelDrive)
    {
        _wheels = new VehicleWheel[4];
        _wheels[0] = new VehicleWheel { Mount = new Vector3(-halfTrack, mountHeight, frontZ), Steered = true, Driven = fourWheelDrive };
        _wheels[1] = new VehicleWheel { Mount = new Vector3(halfTrack, mountHeight, frontZ), Steered = true, Driven = fourWheelDrive };
        _wheels[2] = new VehicleWheel { Mount = new Vector3(-halfTrack, mountHeight, rearZ), Driven = true, HandBraked = true };
        _wheels[3] = new VehicleWheel { Mount = new Vector3(halfTrack, mountHeight, rearZ), Driven = true, HandBraked = true };
        ResetWheels();
    }

    /// <summary>Any wheel layout: the wheels are copied.</summary>
    public void SetWheels(ReadOnlySpan<VehicleWheel> wheels)
    {
        _wheels = wheels.ToArray();
        ResetWheels();
    }

    /// <summary>
    /// This step's inputs: steer -1 (left) to 1 (right); accelerator 0 to 1 pulls forward; foot brake -1
    /// to 0 brakes while rolling forward and backs up once stopped (the one pedal of a stick pulled back);
    /// a positive accelerator while rolling backward brakes first too.
    /// </summary>
    public void Drive(float steer, float accelerator, float footBrake, bool handBrake)
    {
        _steer = Math.Clamp(Finite(steer), -1f, 1f);
        _accelerator = Math.Clamp(Finite(accelerator), -1f, 1f);
        _footBrake = Math.Clamp(Finite(footBrake), -1f, 1f);
        _handBrake = handBrake;
        if ((_accelerator != 0f || _footBrake != 0f) && Body is { IsKinematic: false } body)
        {
            body.WakeUp();
        }
    }

    /// <summary>Puts the vehicle still at a pose, wheels out.</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        if (Body is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }

        _upturnedSeconds = 0f;
        ResetWheels();
    }

    protected internal override void FixedUpdate()
    {
        var body = Body;
        var engine = body?.Body;
        if (body == null || engine == null || body.IsKinematic || _wheels.Length == 0)
        {
            ForwardSpeed = 0f;
            GroundedWheels = 0;
            return;
        }

        var dt = Time.FixedDeltaTime;
        var rotation = (Quaternion)engine.Orientation;
        var position = (Vector3)engine.Position;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var velocity = (Vector3)engine.Velocity;
        var angular = (Vector3)engine.AngularVelocity;
        ForwardSpeed = Vector3.Dot(velocity, forward);

        if (!engine.IsActive && _accelerator == 0f && _footBrake == 0f)
        {
            // Asleep and nobody pressing a pedal: nothing changes but the wait of one lying on its roof.
            Right(engine, up, velocity, dt);
            return;
        }

        CastWheels(position, rotation, up, velocity, angular, dt);
        ApplySuspension(engine, up, dt);
        ApplyTyres(engine, forward, velocity, angular, position, body.Mass, dt);
        Right(engine, up, velocity, dt);
    }

    private void CastWheels(Vector3 position, Quaternion rotation, Vector3 up, Vector3 velocity, Vector3 angular, float dt)
    {
        var reach = SuspensionRest + WheelRadius;
        var grounded = 0;
        for (var i = 0; i < _wheels.Length; i++)
        {
            ref var wheel = ref _wheels[i];
            var mount = position + Vector3.Transform(wheel.Mount, rotation);
            var previous = wheel.Compression;
            if (World.Physics.Raycast(mount, -up, reach, out var hit, GroundMask))
            {
                wheel.Grounded = true;
                wheel.Compression = Math.Clamp(reach - hit.Distance, 0f, SuspensionRest);
                wheel.SuspensionLength = hit.Distance - WheelRadius;
                wheel.ContactPoint = hit.Point;
                wheel.ContactNormal = hit.Normal;
                grounded++;
            }
            else
            {
                wheel.Grounded = false;
                wheel.Compression = 0f;
                wheel.SuspensionLength = SuspensionRest;
                wheel.ContactPoint = mount - up * reach;
                wheel.ContactNormal = up;
            }

            // The compression speed for the damper, kept in the slip field until the tyres use it.
            wheel.SlipSpeed = (wheel.Compression - previous) / dt;
            var pointVelocity = velocity + Vector3.Cross(angular, wheel.ContactPoint - position);
            wheel.SpinAngle = (wheel.SpinAngle + Vector3.Dot(pointVelocity, Vector3.Transform(Vector3.UnitZ, rotation)) * dt / WheelRadius) % MathF.Tau;
        }

        GroundedWheels = grounded;
    }

    private void ApplySuspension(Jitter2.Dynamics.RigidBody engine, Vector3 up, float dt)
    {
        for (var i = 0; i < _wheels.Length; i++)
        {
            ref var wheel = ref _wheels[i];
            if (!wheel.Grounded)
            {
                continue;
            }

            var force = SpringRate * wheel.Compression + Damping * wheel.SlipSpeed;

            // The axle's other wheel: the bar pushes the pressed side up and the other down, against body roll.
            var partner = i ^ 1;
            if (partner < _wheels.Length)
            {
                force += AntiRoll * (wheel.Compression - _wheels[partner].Compression);
            }

            // A spring pushes, never pulls the body down onto the ground.
            force = MathF.Max(0f, force);
            wheel.SlipSpeed = force;
            // Along the strut, not the ground's normal: a sloping normal would push the car downhill by itself.
            JVector impulse = up * (force * dt);
            JVector at = wheel.ContactPoint;
            engine.ApplyImpulse(impulse, at, true);
        }
    }

    private void ApplyTyres(Jitter2.Dynamics.RigidBody engine, Vector3 bodyForward, Vector3 velocity, Vector3 angular, Vector3 position, float mass, float dt)
    {
        var grounded = Math.Max(1, GroundedWheels);
        var driven = 0;
        var handBraked = 0;
        for (var i = 0; i < _wheels.Length; i++)
        {
            if (_wheels[i].Grounded && _wheels[i].Driven)
            {
                driven++;
            }

            if (_wheels[i].Grounded && _wheels[i].HandBraked)
            {
                handBraked++;
            }
        }

        var speed = ForwardSpeed;
        var steerDegrees = _steer * MaxSteerAngle * (1f - 0.5f * Math.Clamp(MathF.Abs(speed) / MathF.Max(1f, TopSpeed), 0f, 1f));
        var forwardPush = MathF.Max(_accelerator, 0f);
        var backPush = MathF.Max(-_footBrake, 0f) + MathF.Max(-_accelerator, 0f);
        if (_accelerator < 0f && _footBrake < 0f)
        {
            // One stick gives both pedals the same value: pulled back it is one press, not two.
            backPush = MathF.Max(-_footBrake, -_accelerator);
        }

        // Pulling against the rolling direction is a brake until the vehicle stops, then a drive the other way.
        var brake = 0f;
        var drive = 0f;
        if (forwardPush > 0f)
        {
            if (speed < -0.5f)
            {
                brake = forwardPush;
            }
            else
            {
                drive = forwardPush * EngineForce * Math.Clamp(1f - speed / MathF.Max(0.1f, TopSpeed), 0f, 1f);
            }
        }
        else if (backPush > 0f)
        {
            if (speed > 0.5f)
            {
                brake = backPush;
            }
            else
            {
                drive = -backPush * ReverseForce * Math.Clamp(1f + speed / MathF.Max(0.1f, ReverseTopSpeed), 0f, 1f);
            }
        }

        EngineLoad = Math.Clamp(MathF.Abs(drive) / MathF.Max(1f, EngineForce) + 0.15f * MathF.Abs(speed) / MathF.Max(1f, TopSpeed), 0f, 1f);
        var share = mass / grounded;
        var slip = 0f;
        var steerRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerDegrees * MathF.PI / 180f);
        var rotation = (Quaternion)engine.Orientation;
        for (var i = 0; i < _wheels.Length; i++)
        {
            ref var wheel = ref _wheels[i];
            if (!wheel.Grounded)
            {
                wheel.SlipSpeed = 0f;
                continue;
            }

            var load = wheel.SlipSpeed;
            var normal = wheel.ContactNormal;
            var rolling = wheel.Steered ? Vector3.Transform(Vector3.UnitZ, rotation * steerRotation) : bodyForward;
            rolling -= normal * Vector3.Dot(rolling, normal);
            if (rolling.LengthSquared() < 1e-6f)
            {
                wheel.SlipSpeed = 0f;
                continue;
            }

            rolling = Vector3.Normalize(rolling);
            var side = Vector3.Cross(normal, rolling);
            var pointVelocity = velocity + Vector3.Cross(angular, wheel.ContactPoint - position);
            var along = Vector3.Dot(pointVelocity, rolling);
            var across = Vector3.Dot(pointVelocity, side);
            var locked = _handBrake && wheel.HandBraked;

            // Sideways the tyre takes out most of the slide this step, as far as its grip allows.
            var sideImpulse = -across * share * 0.85f;

            var alongImpulse = 0f;
            if (wheel.Driven && driven > 0 && !locked)
            {
                alongImpulse += drive / driven * dt;
            }

            var stopping = 0f;
            var braking = 0;
            if (brake > 0f)
            {
                stopping += brake * BrakeForce / grounded;
                braking = grounded;
            }

            if (locked)
            {
                stopping += HandBrakeForce / Math.Max(1, handBraked);
                braking = Math.Max(braking, handBraked);
            }
            else if (_handBrake && MathF.Abs(speed) < 1f)
            {
                // Parked: the engine in gear holds the free axle too, so a car left on a hill stays put.
                stopping += HandBrakeForce / grounded;
                braking = grounded;
            }

            if (stopping > 0f)
            {
                // The braking wheels together slow the roll to nothing and no further, counting the pull of
                // the slope over this step, or a parked car would creep downhill a step behind its brake.
                var rolled = along + Vector3.Dot(World.Physics.Gravity, rolling) * dt;
                var most = MathF.Abs(rolled) * mass / Math.Max(1, _handBrake && MathF.Abs(speed) < 1f ? grounded : braking);
                alongImpulse -= MathF.Sign(rolled) * MathF.Min(stopping * dt, most);
            }
            else if (drive == 0f)
            {
                alongImpulse -= MathF.Sign(along) * MathF.Min(RollingResistance * MathF.Abs(along) * dt / _wheels.Length + 0.002f * share, MathF.Abs(along) * share);
            }

            // The friction circle: together the pushes cannot pass what the load and grip give.
            var limit = Grip * load * dt;
            var sideLimit = locked ? limit * HandBrakeSideGrip : limit;
            sideImpulse = Math.Clamp(sideImpulse, -sideLimit, sideLimit);
            var total = MathF.Sqrt(sideImpulse * sideImpulse + alongImpulse * alongImpulse);
            if (total > limit && total > 0f)
            {
                var scale = limit / total;
                sideImpulse *= scale;
                alongImpulse *= scale;
            }

            wheel.SlipSpeed = MathF.Abs(across);
            slip = MathF.Max(slip, wheel.SlipSpeed);
            JVector impulse = rolling * alongImpulse + side * sideImpulse;
            var centreHeight = Vector3.Dot(position - wheel.ContactPoint, normal);
            JVector at = wheel.ContactPoint + normal * (centreHeight * (1f - RollInfluence));
            engine.ApplyImpulse(impulse, at, true);
        }

        SlipSpeed = slip;
    }

    private void Right(Jitter2.Dynamics.RigidBody engine, Vector3 up, Vector3 velocity, float dt)
    {
        var upturned = Vector3.Dot(up, Vector3.UnitY) < 0.35f && GroundedWheels < 2 && velocity.Length() < 1.5f;
        _upturnedSeconds = upturned ? _upturnedSeconds + dt : 0f;
        if (_upturnedSeconds < RightingDelay)
        {
            return;
        }

        // Lift it clear of what it lies on and stand it on its wheels, facing where it faced.
        var forward = Vector3.Transform(Vector3.UnitZ, (Quaternion)engine.Orientation);
        forward.Y = 0f;
        var yaw = forward.LengthSquared() > 1e-6f ? MathF.Atan2(forward.X, forward.Z) : 0f;
        var upright = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        var lifted = (Vector3)engine.Position + new Vector3(0f, SuspensionRest + WheelRadius + 0.5f, 0f);
        engine.Velocity = JVector.Zero;
        engine.AngularVelocity = JVector.Zero;
        Transform.SetPositionAndRotation(lifted, upright);
        _upturnedSeconds = 0f;
        RightedCount++;
    }

    private void ResetWheels()
    {
        for (var i = 0; i < _wheels.Length; i++)
        {
            _wheels[i].Compression = 0f;
            _wheels[i].SuspensionLength = SuspensionRest;
            _wheels[i].Grounded = false;
            _wheels[i].SlipSpeed = 0f;
        }
    }

    private static float Finite(float value) => float.IsFinite(value) ? value : 0f;
}
