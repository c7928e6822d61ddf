using BenchmarkDotNet.Attributes;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.World;
using Hunter.Platform;

namespace Hunter.Bench;

/// <summary>The cost of one headless frame of a running hunt, and of booting a world into a hunt.</summary>
[MemoryDiagnoser]
public class HuntBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(Edition.Korvath, Edition.Ostrel4x4)]
    public Edition Edition { get; set; }

    [GlobalSetup(Target = nameof(HuntFrame))]
    public void SetupHunt()
    {
        _host = BootIntoHunt(Edition);
        _host.StepFrames(60);
    }

    [Benchmark]
    public void HuntFrame() => _host.Step();

    [Benchmark]
    public HeadlessHost BootToRunningHunt() => BootIntoHunt(Edition);

    private static HeadlessHost BootIntoHunt(Edition edition)
    {
        var world = new World(new WorldOptions { Seed = 1, LogSink = new MemoryLogSink() });
        var loader = GameScenes.Boot(world, edition);
        var host = new HeadlessHost(world);
        for (var frame = 0; !loader.BootFinished; frame++)
        {
            if (frame == 1000)
            {
                throw new InvalidOperationException("The boot did not finish within 1000 frames.");
            }

            host.Step();
        }

        host.Step();
        world.FindComponent<MenuMainLoop>()?.PlayClicked();
        host.Step();
        return host;
    }
}
