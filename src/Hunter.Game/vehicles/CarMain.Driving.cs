using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The jeep's inputs each physics step, its engine and tyre sounds, and the driver figure of the jeep editions.</summary>
public sealed partial class CarMain
{
    /// <summary>Draws of a destination before the driver settles for the farthest mark.</summary>
    public const int DestinationDraws = JeepDriver.DestinationDraws;

    public const float DestinationMinDistance = JeepDriver.DestinationMinDistance;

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
            Driver.DriverInputs();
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

    /// <summary>The 4x4's driver.</summary>
    public JeepDriver Driver { get; }

    public void NewDestination() => Driver.NewDestination();

    public void DriverSteerSetUp() => Driver.DriverSteerSetUp();

    public void BrakeGo() => Driver.BrakeGo();

    public void BrakeStop() => Driver.BrakeStop();

    /// <summary>The driver is driving to <see cref="NavDestination"/>.</summary>
    public bool DriverGoing { get => _driverGoing; internal set => _driverGoing = value; }
}
