using System.Numerics;
using Hunter.Platform;
using Xunit;

namespace Hunter.Platform.Tests.Physics;

/// <summary>A jeep-sized car on ray-cast springs, driven through the headless host on flat and sloping ground.</summary>
public sealed class VehicleControllerTests
{
    private const int CarLayer = 12;

    private static (PhysicsFixture Fixture, VehicleController Car) Car(float slope = 0f, Vector3? at = null, Quaternion? rotation = null)
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround(samples: 257, spacing: 2f, slope: slope, originX: -256f, originZ: -256f);
        var obj = fixture.World.CreateObject("Car");
        obj.Layer = CarLayer;
        obj.Transform.SetPositionAndRotation(at ?? new Vector3(0f, 1.4f, 0f), rotation ?? Quaternion.Identity);
        obj.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.8f, 4f);
        var body = obj.AddComponent<RigidBody>();
        body.Mass = 1200f;
        body.Friction = 0.3f;
        var car = obj.AddComponent<VehicleController>();
        car.GroundMask = Layers.Without(Layers.DefaultRaycastLayers, CarLayer);
        car.SetFourWheels(0.8f, 1.35f, -1.35f, -0.1f, fourWheelDrive: true);
        car.Drive(0f, 0f, 0f, handBrake: true);
        fixture.Run(60);
        return (fixture, car);
    }

    private static void Hold(PhysicsFixture fixture, VehicleController car, int frames, float steer, float pedal, bool handBrake = false)
    {
        for (var i = 0; i < frames; i++)
        {
            car.Drive(steer, pedal, pedal, handBrake);
            fixture.Run(1);
        }
    }

    [Fact]
    public void Settles_on_its_springs_level_and_still()
    {
        var (fixture, car) = Car();
        fixture.Run(60);
        Assert.Equal(4, car.GroundedWheels);
        var y = car.Transform.Position.Y;
        Assert.InRange(y, 0.6f, 1.2f);
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.99f);
        Assert.True(car.Body!.Velocity.Length() < 0.05f);
        foreach (var wheel in car.Wheels)
        {
            Assert.InRange(wheel.Compression, 0.02f, 0.5f);
        }
    }

    [Fact]
    public void Accelerates_to_its_top_speed_brakes_to_a_stop_then_backs_up()
    {
        var (fixture, car) = Car();
        Hold(fixture, car, 30, 0f, 1f);
        var afterOneSecond = car.ForwardSpeed;
        Assert.InRange(afterOneSecond, 3f, 12f);
        Hold(fixture, car, 270, 0f, 1f);
        Assert.InRange(car.ForwardSpeed, 15f, 21f);
        Assert.InRange(car.Transform.Position.Z, 80f, 160f);

        // The stick pulled back brakes first; from 20 m/s the car stops inside 40 m, then reverses slowly.
        var braking = car.Transform.Position.Z;
        var frames = 0;
        while (car.ForwardSpeed > 0.5f && frames < 150)
        {
            Hold(fixture, car, 1, 0f, -1f);
            frames++;
        }

        Assert.True(frames < 150, "the brake never stopped the car");
        Assert.InRange(car.Transform.Position.Z - braking, 5f, 40f);
        Hold(fixture, car, 120, 0f, -1f);
        Assert.InRange(car.ForwardSpeed, -6.5f, -2f);
    }

    [Fact]
    public void Steering_turns_it_the_way_of_the_stick()
    {
        foreach (var steer in new[] { 1f, -1f })
        {
            var (fixture, car) = Car();
            Hold(fixture, car, 60, 0f, 1f);
            Hold(fixture, car, 60, steer, 0.6f);
            var heading = Transform.ToEuler(car.Transform.Rotation).Y;
            var turned = heading > 180f ? heading - 360f : heading;
            Assert.True(steer > 0f ? turned > 20f : turned < -20f, $"steer {steer} turned {turned} degrees");
            Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.9f, $"up {car.Transform.Up} speed {car.ForwardSpeed} pos {car.Transform.Position}");
            Assert.Equal(4, car.GroundedWheels);
        }
    }

    [Fact]
    public void The_hand_brake_holds_it_on_a_slope_and_it_rolls_without()
    {
        var (fixture, car) = Car(slope: 0.25f, at: new Vector3(0f, 65f, 0f), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        fixture.Run(90);
        var start = car.Transform.Position;
        Hold(fixture, car, 90, 0f, 0f, handBrake: true);
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 0.15f, $"slid with the hand brake on to {car.Transform.Position} from {start}");
        Hold(fixture, car, 90, 0f, 0f, handBrake: false);
        Assert.True(Vector3.Distance(start, car.Transform.Position) > 1f, "stood still with no brake on a slope");
    }

    [Fact]
    public void Lying_on_its_roof_it_is_set_back_on_its_wheels()
    {
        var (fixture, car) = Car(at: new Vector3(0f, 2f, 0f), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) < 0f);
        fixture.Run(150);
        Assert.Equal(1, car.RightedCount);
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.95f);
        Assert.Equal(4, car.GroundedWheels);
    }

    [Fact]
    public void Runs_into_a_wall_and_stops_there()
    {
        var (fixture, car) = Car();
        fixture.Box("Wall", new Vector3(0f, 1.5f, 25f), new Vector3(10f, 3f, 1f));
        Hold(fixture, car, 240, 0f, 1f);
        Assert.InRange(car.Transform.Position.Z, 15f, 24.5f);
    }

    [Fact]
    public void Bad_inputs_are_read_as_nothing()
    {
        var (fixture, car) = Car();
        car.Drive(float.NaN, float.PositiveInfinity, 5f, false);
        Assert.Equal(0f, car.Steer);
        Assert.Equal(0f, car.Accelerator);
        Assert.Equal(1f, car.FootBrake);
        fixture.Run(10);
        Assert.True(float.IsFinite(car.Transform.Position.Y));
    }
}
