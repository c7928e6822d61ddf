/*
 * Boots one edition to its menu, loads the map areas still missing, starts a hunt in that world
 * and times single steps of it.
 */
using BenchmarkDotNet.Attributes;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Bench;

/// <summary>A hunt frame over the open map with every area loaded: its thousand colliders and scenery in the world.</summary>
[MemoryDiagnoser]
public class WorldBenchmarks
{
    private HeadlessHost _host = null!;
    private World _world = null!;

    [GlobalSetup(Target = nameof(HuntFrameWithAllAreas))]
    public void SetupAllAreas()
    {
        _world = BootedOpenMap();
        // Area numbers run from 1 up to and including MapAreaCount; those the boot has already
        // loaded are passed over.
        for (var area = 1; area <= SceneNames.MapAreaCount; area++)
        {
            if (!_world.Scenes.IsLoaded(SceneNames.MapArea(area)))
            {
                _world.Scenes.Load(SceneNames.MapArea(area));
            }
        }

        // BootedOpenMap returns only the world and drops the host that booted it, so a new host
        // takes over stepping here.
        _host = new HeadlessHost(_world);
        BenchWorlds.StartHunt(_host);
        _host.StepFrames(60);
    }

    [Benchmark]
    public void HuntFrameWithAllAreas() => _host.Step();

    private static World BootedOpenMap()
    {
        var world = new World(new WorldOptions { Seed = 1, LogSink = new MemoryLogSink() });
        BenchWorlds.BootToMenu(world, Edition.Korvath);
        return world;
    }
}
