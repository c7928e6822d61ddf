using BenchmarkDotNet.Attributes;
using Hunter.Game.Director;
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
        (_host, var ranger) = BenchHunts.PastTheTutorial((SaveKeys.CampLogsNo, 5), (SaveKeys.ProxMineCount, 3));
        _mainLoop = _host.World.FindComponent<MainLoop>() ?? throw new InvalidOperationException("No director in the hunt.");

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
