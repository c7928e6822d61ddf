using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The jeep's inputs each physics step, its engine and tyre sounds, and the driver figure of the jeep editions.</summary>
public sealed partial class CarMain
{
    /// <summary>Draws of a destination before the driver settles for the farthest mark.</summary>
    public const int DestinationDraws = 16;

    public const float DestinationMinDistance = 40f;

    protected override void FixedUpdate()
    {
        if (!JeepOn || Vehicle == null)
        {
            return;
        }

        // Read the player's steering, throttle and brake.
        var input = World.Input;
        if (CanJeepDrive && !Paused && !RangerDead)
        {
            steerValue = Math.Clamp(input.GetAxis("Horizontal"), -1f, 1f);
            forwardValue = Math.Clamp(input.GetAxis("Vertical"), -1f, 1f);
            handbrakeValue = HandBrakeHeld ? 1f : 0f;
        }
        else if (DriverSteer && _driverGoing && !Paused && !RangerDead)
        {
            DriverInputs();
        }
        else
        {
            steerValue = forwardValue = 0f;
            handbrakeValue = 1f;
        }

        reverseValue = Math.Min(forwardValue, 0f);

        // 2-3: with the camera out of the driving view the jeep stands on its brake.
        var camera = OurShooterGameCamera;
        var driving = camera != null && camera.CanJeepDrive;
        if (driving || (DriverSteer && _driverGoing))
        {
            Vehicle.Drive(steerValue, forwardValue, forwardValue, handbrakeValue > 0.5f);
        }
        else
        {
            Vehicle.Drive(0f, 0f, 0f, true);
        }

        // 4-5
        speedForward = Vehicle.ForwardSpeed;
        EngineSounds();
    }

    // The wheels' meshes sit at their springs' length, turn with the steering and spin as they roll.
    protected override void LateUpdate()
    {
        var vehicle = Vehicle;
        if (!JeepOn || vehicle == null || JeepBodyObj == null || !JeepBodyObj.ActiveSelf)
        {
            return;
        }

        var wheels = vehicle.Wheels;
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, vehicle.Steer * vehicle.MaxSteerAngle * MathF.PI / 180f);
        for (var i = 0; i < wheels.Length && i < WheelTransforms.Length; i++)
        {
            var wheel = WheelTransforms[i];
            if (wheel == null)
            {
                continue;
            }

            ref readonly var state = ref wheels[i];
            wheel.LocalPosition = state.Mount - new Vector3(0f, state.SuspensionLength, 0f);
            var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, state.SpinAngle);
            wheel.LocalRotation = state.Steered ? steer * roll : roll;
        }
    }

    // The engine's note rises with the speed and swells with the load; the tyres hiss as they slide.
    private void EngineSounds()
    {
        var idle = EngineIdleSound;
        if (idle == null || Vehicle == null)
        {
            return;
        }

        idle.Pitch = Math.Clamp(speedForward / 6f + 1f, 0.75f, 2.5f);
        if (!Mounted)
        {
            return;
        }

        idle.Volume = 0.45f + 0.45f * Vehicle.EngineLoad;
        var now = Time.TimeSinceStart;
        var pedal = forwardValue != 0f;
        if (speedForward > 0.05f || pedal)
        {
            if (!idle.IsClipPlaying)
            {
                idle.Play();
            }

            killEngine = now + killEngineSoundTimeout;
        }
        else if (MathF.Abs(speedForward) < 0.05f && idle.IsClipPlaying && now > killEngine)
        {
            idle.Stop();
        }

        var tyre = TyreSound;
        if (tyre != null)
        {
            var slide = Math.Clamp((Vehicle.SlipSpeed - 1.5f) / 5f, 0f, 1f) * (Vehicle.GroundedWheels > 0 ? 1f : 0f);
            tyre.Volume = slide * 0.7f;
            tyre.Pitch = 0.8f + 0.4f * slide;
            if (slide > 0f && !tyre.IsClipPlaying)
            {
                tyre.Play();
            }
            else if (slide == 0f && tyre.IsClipPlaying)
            {
                tyre.Stop();
            }
        }
    }

    // Towards the destination: the wheel turned by the bearing, slower into sharp turns.
    private void DriverInputs()
    {
        if (JeepTransform == null)
        {
            return;
        }

        var to = NavDestination - JeepTransform.Position;
        to.Y = 0f;
        var forward = JeepTransform.Forward;
        forward.Y = 0f;
        if (to.LengthSquared() < 1e-4f || forward.LengthSquared() < 1e-4f)
        {
            steerValue = forwardValue = 0f;
            return;
        }

        to = Vector3.Normalize(to);
        forward = Vector3.Normalize(forward);
        var cross = forward.X * to.Z - forward.Z * to.X;
        var dot = Vector3.Dot(forward, to);
        var bearing = MathF.Atan2(-cross, dot);
        steerValue = Math.Clamp(bearing * 1.5f, -1f, 1f);
        forwardValue = dot > 0.3f ? 0.6f : 0.3f;
        handbrakeValue = 0f;
    }

    /// <summary>
    /// The driver's next destination: one of the ranger's spawn marks at least 40 m from the jeep. The
    /// draws are bounded; when none of them is far enough the farthest mark is taken, so a jeep parked
    /// where every mark is near never hangs the game.
    /// </summary>
    public void NewDestination()
    {
        var ranger = OurAIHumanCharController;
        if (ranger == null || JeepTransform == null)
        {
            return;
        }

        var marks = ranger.HumanSpawnTransform;
        var count = Math.Min(40, marks.Length);
        var jeep = JeepTransform.Position;
        for (var draw = 0; draw < DestinationDraws; draw++)
        {
            var mark = marks[World.Random.Range(0, count)];
            if (mark != null && Flat(mark.Position - jeep).Length() >= DestinationMinDistance)
            {
                NavDestination = mark.Position;
                return;
            }
        }

        var farthest = -1f;
        for (var i = 0; i < count; i++)
        {
            var mark = marks[i];
            var distance = mark == null ? -1f : Flat(mark.Position - jeep).Length();
            if (distance > farthest)
            {
                farthest = distance;
                NavDestination = mark!.Position;
            }
        }
    }

    /// <summary>The driver takes the wheel and the ranger raises the rifle.</summary>
    public void DriverSteerSetUp()
    {
        if (!Is4x4 || AnyTransition || !CanJeepDrive)
        {
            return;
        }

        DriverSteer = true;
        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.DriverSteer = true;
        }

        DriverObj?.SetActive(true);
        DriverColObj?.SetActive(true);
        JeepPickRiffleSetup();
    }

    /// <summary>The driver drives off to a new destination.</summary>
    public void BrakeGo()
    {
        if (!DriverSteer)
        {
            return;
        }

        NewDestination();
        _driverGoing = true;
        EngineStartSound?.Play();
        EngineIdleSound?.Play();
        if (JeepRigidBody != null)
        {
            JeepRigidBody.IsKinematic = false;
            JeepRigidBody.WakeUp();
        }
    }

    /// <summary>The driver stops.</summary>
    public void BrakeStop()
    {
        _driverGoing = false;
        EngineIdleSound?.Stop();
    }

    /// <summary>The driver is driving to <see cref="NavDestination"/>.</summary>
    public bool DriverGoing { get => _driverGoing; internal set => _driverGoing = value; }
}
