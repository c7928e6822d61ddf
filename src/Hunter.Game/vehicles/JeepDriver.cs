using System.Numerics;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The 4x4's driver: taking the wheel, picking a far spawn mark and steering for it, braking on call.
/// The jeep owns one and calls it from its physics step; the wheel and pedal values stay the jeep's.
/// </summary>
public sealed class JeepDriver
{
    private readonly CarMain _car;

    public JeepDriver(CarMain car) => _car = car;

    /// <summary>Draws of a destination before the driver settles for the farthest mark.</summary>
    public const int DestinationDraws = 16;

    public const float DestinationMinDistance = 40f;

    // Towards the destination: the wheel turned by the bearing, slower into sharp turns.
    internal void DriverInputs()
    {
        if (_car.JeepTransform == null)
        {
            return;
        }

        var to = _car.NavDestination - _car.JeepTransform.Position;
        to.Y = 0f;
        var forward = _car.JeepTransform.Forward;
        forward.Y = 0f;
        if (to.LengthSquared() < 1e-4f || forward.LengthSquared() < 1e-4f)
        {
            _car.steerValue = _car.forwardValue = 0f;
            return;
        }

        to = Vector3.Normalize(to);
        forward = Vector3.Normalize(forward);
        var cross = forward.X * to.Z - forward.Z * to.X;
        var dot = Vector3.Dot(forward, to);
        var bearing = MathF.Atan2(-cross, dot);
        _car.steerValue = Math.Clamp(bearing * 1.5f, -1f, 1f);
        _car.forwardValue = dot > 0.3f ? 0.6f : 0.3f;
        _car.handbrakeValue = 0f;
    }

    /// <summary>
    /// The driver's next destination: one of the ranger's spawn marks at least 40 m from the jeep. The
    /// draws are bounded; when none of them is far enough the farthest mark is taken, so a jeep parked
    /// where every mark is near never hangs the game.
    /// </summary>
    public void NewDestination()
    {
        var ranger = _car.OurAIHumanCharController;
        if (ranger == null || _car.JeepTransform == null)
        {
            return;
        }

        var marks = ranger.HumanSpawnTransform;
        var count = Math.Min(40, marks.Length);
        var jeep = _car.JeepTransform.Position;
        for (var draw = 0; draw < DestinationDraws; draw++)
        {
            var mark = marks[_car.World.Random.Range(0, count)];
            if (mark != null && JeepPlacement.Flat(mark.Position - jeep).Length() >= DestinationMinDistance)
            {
                _car.NavDestination = mark.Position;
                return;
            }
        }

        var farthest = -1f;
        for (var i = 0; i < count; i++)
        {
            var mark = marks[i];
            var distance = mark == null ? -1f : JeepPlacement.Flat(mark.Position - jeep).Length();
            if (distance > farthest)
            {
                farthest = distance;
                _car.NavDestination = mark!.Position;
            }
        }
    }

    /// <summary>The driver takes the wheel and the ranger raises the rifle.</summary>
    public void DriverSteerSetUp()
    {
        if (!_car.Is4x4 || _car.AnyTransition || !_car.CanJeepDrive)
        {
            return;
        }

        _car.DriverSteer = true;
        if (_car.OurShooterGameCamera != null)
        {
            _car.OurShooterGameCamera.DriverSteer = true;
        }

        _car.DriverObj?.SetActive(true);
        _car.DriverColObj?.SetActive(true);
        _car.JeepPickRiffleSetup();
    }

    /// <summary>The driver drives off to a new destination.</summary>
    public void BrakeGo()
    {
        if (!_car.DriverSteer)
        {
            return;
        }

        NewDestination();
        _car.DriverGoing = true;
        _car.EngineStartSound?.Play();
        _car.EngineIdleSound?.Play();
        if (_car.JeepRigidBody != null)
        {
            _car.JeepRigidBody.IsKinematic = false;
            _car.JeepRigidBody.WakeUp();
        }
    }

    /// <summary>The driver stops.</summary>
    public void BrakeStop()
    {
        _car.DriverGoing = false;
        _car.EngineIdleSound?.Stop();
    }
}
