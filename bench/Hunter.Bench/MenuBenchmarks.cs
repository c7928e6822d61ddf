using BenchmarkDotNet.Attributes;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Bench;

/// <summary>A frame of the main menu, the scroll unrolled, and the boot of an edition up to its menu.</summary>
[MemoryDiagnoser]
public class MenuBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup(Target = nameof(MenuFrame))]
    public void SetupMenu()
    {
        var world = new World(new WorldOptions { Seed = 1, LogSink = new MemoryLogSink() });
        _host = BenchWorlds.BootToMenu(world, Edition.Korvath);
        _host.StepFrames(60);
    }

    [Benchmark]
    public void MenuFrame() => _host.Step();

    [Benchmark]
    public void BootToMenu()
    {
        var world = new World(new WorldOptions { Seed = 1, LogSink = new MemoryLogSink() });
        BenchWorlds.BootToMenu(world, Edition.Korvath);
    }
}
