using BenchmarkDotNet.Attributes;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Bench;

/// <summary>
/// One headless hunt frame at night with everything the ranger keeps an eye on each frame: a camp fire
/// burning close by (its fog by distance), the goggles on, a mine of his lying out (its proximity check),
/// the day's bottle and the chest waiting. The standing frame of <see cref="RangerBenchmarks"/> is the
/// same frame without them.
/// </summary>
[MemoryDiagnoser]
public class FieldItemBenchmarks
{
    private HeadlessHost _host = null!;
    private MainLoop _mainLoop = null!;

    [GlobalSetup]
    public void Setup()
    {
        var world = new Hunter.Platform.World(new WorldOptions { Seed = 1, LogSink = new MemoryLogSink() });
        world.Prefs.SetInt(SaveKeys.TutorialNo, 5);
        world.Prefs.SetInt(SaveKeys.CampLogsNo, 5);
        world.Prefs.SetInt(SaveKeys.ProxMineCount, 3);
        _host = BenchWorlds.BootToMenu(world, Edition.Korvath);
        BenchWorlds.StartHunt(_host);
        _host.StepFrames(59);
        _mainLoop = world.FindComponent<MainLoop>() ?? throw new InvalidOperationException("No director in the hunt.");
        var ranger = world.FindComponent<AIHumanCharacterController>() ?? throw new InvalidOperationException("No ranger in the hunt.");

        _mainLoop.OurDayNightCycle?.SetTime(0f, 21);
        ranger.NightVisonUnlocked = true;
        ranger.MinesUnlocked = true;
        _host.StepFrames(15);
        ranger.BuildCampFire();
        ranger.AddLogCampFire();
        ranger.AddLogCampFire();
        ranger.ItemVeiwSetUp();
        ranger.UseProxMine();
        _host.StepFrames(60);
        ranger.NightVisionToggle();
        _host.StepFrames(60);
        if (ranger.LogsOnFire < 3 || !ranger.NightVisonOn)
        {
            throw new InvalidOperationException("The night scene did not set up: no fire or no goggles.");
        }
    }

    [Benchmark]
    public void HuntFrameAtNightWithFieldItems()
    {
        _mainLoop.MapAreaTestWait = 0;
        _host.Step();
    }
}
