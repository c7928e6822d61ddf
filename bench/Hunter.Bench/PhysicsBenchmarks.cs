using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunter.Platform;

namespace Hunter.Bench;

/// <summary>A map area switching off and on again, as at the edge of its ring: fifty rocks under one root, and ten loose crates.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private World _world = null!;
    private GameObject _area = null!;
    private GameObject _crates = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Seed = 1, LogSink = new MemoryLogSink() });
        _area = _world.CreateObject("Map1");
        for (var i = 0; i < 50; i++)
        {
            var rock = _world.CreateObject("Rock" + i, _area);
            rock.Transform.Position = new Vector3(i % 10 * 4f, 0.5f, i / 10 * 4f);
            rock.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 2f);
        }

        // Loose crates resting on the rocks, under a root of their own: bodies with a box each.
        _crates = _world.CreateObject("Crates");
        for (var i = 0; i < 10; i++)
        {
            var crate = _world.CreateObject("Crate" + i, _crates);
            crate.Transform.Position = new Vector3(i * 4f, 1.5f, 0f);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<RigidBody>();
        }

        var host = new HeadlessHost(_world);
        host.StepFrames(120);
        ToggleArea();
        ToggleCrates();
    }

    [Benchmark]
    public bool ToggleArea()
    {
        _area.SetActive(false);
        _area.SetActive(true);

        // The first query after the switch brings the physics up to date.
        return _world.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f);
    }

    [Benchmark]
    public bool ToggleCrates()
    {
        _crates.SetActive(false);
        _crates.SetActive(true);
        return _world.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f);
    }
}

/// <summary>The jeep's wheels, springs and tyres over bumpy ground: one physics step of a car driven hard with the wheel turned.</summary>
[MemoryDiagnoser]
public class VehicleBenchmarks
{
    private World _world = null!;
    private VehicleController _car = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Seed = 1, LogSink = new MemoryLogSink() });
        var field = new HeightField(257, 2f, new Vector3(-256f, 0f, -256f));
        for (var z = 0; z < 257; z++)
        {
            for (var x = 0; x < 257; x++)
            {
                // Rolling humps and ruts a metre high, a few car lengths apart.
                field[x, z] = MathF.Sin(x * 0.9f) * 0.5f + MathF.Cos(z * 0.7f) * 0.5f;
            }
        }

        field.MarkChanged();
        _world.CreateObject("Ground").AddComponent<TerrainCollider>().HeightField = field;
        var jeep = _world.CreateObject("Jeep");
        jeep.Layer = 12;
        jeep.Transform.Position = new Vector3(0f, 2.5f, 0f);
        jeep.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.9f, 4f);
        jeep.AddComponent<RigidBody>().Mass = 1200f;
        _car = jeep.AddComponent<VehicleController>();
        _car.GroundMask = Layers.Without(Layers.DefaultRaycastLayers, 12);
        _car.SetFourWheels(0.8f, 1.35f, -1.35f, -0.1f, true);
        for (var i = 0; i < 60; i++)
        {
            Frame();
        }
    }

    /// <summary>One 30 Hz frame: two physics steps with the wheels, on a circle so the car stays on the map.</summary>
    [Benchmark]
    public float Frame()
    {
        _car.Drive(0.4f, 1f, 1f, false);
        _world.Step(1f / 30f);
        if (_car.Transform.Position.LengthSquared() > 200f * 200f || _car.RightedCount > 100)
        {
            _car.Place(new Vector3(0f, 2.5f, 0f), Quaternion.Identity);
        }

        return _car.ForwardSpeed;
    }
}
