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
