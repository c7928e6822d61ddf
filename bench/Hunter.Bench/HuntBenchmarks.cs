/*
 * Boots a seeded headless world to its menu and on into a hunt, then times either one further step
 * of that hunt or the whole boot, for each edition in turn.
 */
using BenchmarkDotNet.Attributes;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Menu;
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

    /// <summary>
    /// Each call steps the same host, so the hunt moves on from operation to operation instead of
    /// starting over.
    /// </summary>
    [Benchmark]
    public void HuntFrame() => _host.Step();

    [Benchmark]
    public HeadlessHost BootToRunningHunt() => BootIntoHunt(Edition);

    private static HeadlessHost BootIntoHunt(Edition edition)
    {
        var world = new World(new WorldOptions { Seed = 1, LogSink = new MemoryLogSink() });
        var host = BenchWorlds.BootToMenu(world, edition);
        BenchWorlds.StartHunt(host);
        return host;
    }
}
