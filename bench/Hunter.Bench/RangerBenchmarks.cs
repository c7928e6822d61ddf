using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.World;
using Hunter.Platform;

namespace Hunter.Bench;

/// <summary>
/// One headless hunt frame with the ranger running with his gun drawn while the view turns, against the
/// same frame with him standing still: the difference is what the ranger, his camera and the aimer cost.
/// </summary>
[MemoryDiagnoser]
public class RangerBenchmarks
{
    private HeadlessHost _host = null!;
    private WeaponStateController _weapon = null!;
    private ShooterGameCamera _camera = null!;
    private PlatformCharacterController _platform = null!;

    [GlobalSetup]
    public void Setup()
    {
        var world = new Hunter.Platform.World(new WorldOptions { Seed = 1, LogSink = new MemoryLogSink() });
        world.Prefs.SetInt(SaveKeys.TutorialNo, 5);
        var loader = GameScenes.Boot(world, Edition.Korvath);
        _host = new HeadlessHost(world);
        for (var frame = 0; !loader.BootFinished; frame++)
        {
            if (frame == 1000)
            {
                throw new InvalidOperationException("The boot did not finish within 1000 frames.");
            }

            _host.Step();
        }

        _host.Step();
        world.FindComponent<MenuMainLoop>()?.PlayClicked();
        _host.StepFrames(60);
        var ranger = world.FindComponent<AIHumanCharacterController>() ?? throw new InvalidOperationException("No ranger in the hunt.");
        _weapon = ranger.OurWeaponStateController!;
        _camera = ranger.OurShooterGameCamera!;
        _platform = ranger.GetComponent<PlatformCharacterController>()!;
        _weapon.UnlimitedClips = true;
        _host.StepFrames(60);
    }

    [Benchmark(Baseline = true)]
    public void HuntFrameStanding()
    {
        _platform.ScriptedStick = Vector2.Zero;
        _host.Step();
    }

    [Benchmark]
    public void HuntFrameRunningAndAiming()
    {
        // A shot a moment ago keeps the gun out while running, so the aimer and head look work every frame.
        _weapon.lastFireTime = _host.World.Time.TimeSinceStart;
        _platform.ScriptedStick = new Vector2(0.3f, 1f);
        _camera.angleH += 0.5f;
        _host.Step();
    }
}
