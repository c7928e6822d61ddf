using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Bench;

/// <summary>
/// One headless hunt frame with the ranger running with his gun drawn while the view turns, against the
/// same frame with him standing still: the difference is what the ranger, his camera and the aimer cost.
/// The map-area streaming is held still in both: his running circle crosses an area's activation ring twice
/// a lap, and switching a whole area on rebuilds its colliders' physics bodies, which is the director's
/// cost at a border and would hide what the ranger's own frame spends.
/// </summary>
[MemoryDiagnoser]
public class RangerBenchmarks
{
    private HeadlessHost _host = null!;
    private WeaponStateController _weapon = null!;
    private ShooterGameCamera _camera = null!;
    private PlatformCharacterController _platform = null!;
    private MainLoop _mainLoop = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_host, var ranger) = BenchHunts.PastTheTutorial();
        _weapon = ranger.OurWeaponStateController!;
        _camera = ranger.OurShooterGameCamera!;
        _platform = ranger.GetComponent<PlatformCharacterController>()!;
        _mainLoop = _host.World.FindComponent<MainLoop>() ?? throw new InvalidOperationException("No director in the hunt.");
        _weapon.UnlimitedClips = true;
        _host.StepFrames(60);
    }

    [Benchmark(Baseline = true)]
    public void HuntFrameStanding()
    {
        _platform.ScriptedStick = Vector2.Zero;
        HoldAreaStreaming();
        _host.Step();
    }

    [Benchmark]
    public void HuntFrameRunningAndAiming()
    {
        // A shot a moment ago keeps the gun out while running, so the aimer and head look work every frame.
        _weapon.lastFireTime = _host.World.Time.TimeSinceStart;
        _platform.ScriptedStick = new Vector2(0.3f, 1f);
        _camera.angleH += 0.5f;
        HoldAreaStreaming();
        _host.Step();
    }

    // The director tests one area every third frame; keeping its wait at the start skips the test.
    private void HoldAreaStreaming() => _mainLoop.MapAreaTestWait = 0;
}
