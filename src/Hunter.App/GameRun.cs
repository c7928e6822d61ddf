using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.World;
using Hunter.Platform;
using Hunter.Platform.Raylib;

namespace Hunter.App;

/// <summary>One run of the game: world, boot, optional hunt, frames, then the save flushed and the report written.</summary>
public sealed class GameRun
{
    private readonly RunSettings _settings;
    private readonly TextWriter _error;
    private MenuMainLoop? _menu;
    private bool _missingMenuLogged;

    private GameRun(RunSettings settings, TextWriter error, Hunter.Platform.World world, LoadMainLoop loader, IGameHost host)
    {
        _settings = settings;
        _error = error;
        World = world;
        Loader = loader;
        Host = host;
    }

    public Hunter.Platform.World World { get; }

    public LoadMainLoop Loader { get; }

    public IGameHost Host { get; }

    /// <summary>The run's script, recording and near-creature counts.</summary>
    public RunInput? Input { get; private set; }

    public int FramesRun { get; private set; }

    /// <summary>The menu's Play was pressed for --hunt.</summary>
    public bool HuntStarted { get; private set; }

    /// <param name="hostFor">A host of the caller's own in place of the window or the headless one.</param>
    public static GameRun Create(RunSettings settings, TextWriter error, Func<Hunter.Platform.World, IGameHost>? hostFor = null)
    {
        var sink = new TextLogSink(error);
        var prefs = SavedState.Open(settings.DataFolder, new GameLog(sink));
        var world = new Hunter.Platform.World(new WorldOptions { Seed = settings.Seed, Prefs = prefs, LogSink = sink });
        var loader = GameScenes.Boot(world, settings.Edition);
        var (frameCap, vsync) = FrameRateSettings.Resolve(settings.FrameCap, settings.VSync, prefs, world.Log);
        IGameHost host = hostFor != null ? hostFor(world)
            : settings.Headless ? new HeadlessHost(world)
            : new RaylibHost(world, WindowSize.HostOptions(settings.ScreenshotPath, error) with { FixedStep = settings.FixedStep, ReadDevices = settings.Script == null, FrameCap = frameCap, VSync = vsync })
            {
                // The boot's frames are loading, not playing: the drawing figures leave them out.
                MeasureFrom = () => loader.BootFinished,
            };
        return new GameRun(settings, error, world, loader, host);
    }

    /// <summary>Runs the frames; returns the exit code.</summary>
    public int Run()
    {
        var frameLimit = _settings.Frames ?? (_settings.Headless ? HeadlessFrames() : (int?)null);
        using var input = Input = RunInput.Attach(Host, _settings);
        try
        {
            Host.Run(() =>
            {
                AfterFrame();
                input.AfterFrame(FramesRun);
                return (frameLimit.HasValue && FramesRun >= frameLimit.Value) || input.EndReached(FramesRun);
            });
        }
        finally
        {
            World.Prefs.Save();
            input.Finish(FramesRun, _error, _settings.Headless);
        }

        if (_settings.ReportPath != null && !RunReport.TryWrite(this, _settings, _settings.ReportPath, out var failure))
        {
            _error.WriteLine($"Could not write the report to '{_settings.ReportPath}': {failure}");
            return 1;
        }

        return 0;
    }

    // A headless script runs to its end line, or at least until its last line has played.
    private int HeadlessFrames()
    {
        var script = _settings.Script;
        if (script == null)
        {
            return RunSettings.DefaultHeadlessFrames;
        }

        return script.EndFrame ?? Math.Max(RunSettings.DefaultHeadlessFrames, script.LastFrame + 1);
    }

    private void AfterFrame()
    {
        FramesRun++;
        if (!_settings.Hunt || HuntStarted || !Loader.BootFinished)
        {
            return;
        }

        // The menu's Play button, pressed once the boot is over and the menu is up.
        _menu ??= World.FindComponent<MenuMainLoop>();
        if (_menu == null)
        {
            if (!_missingMenuLogged)
            {
                World.Log.Warn("--hunt: the menu director is missing, so no hunt can start.");
                _missingMenuLogged = true;
            }

            return;
        }

        _menu.PlayClicked();
        HuntStarted = true;
    }
}
