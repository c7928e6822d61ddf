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

    public int FramesRun { get; private set; }

    /// <summary>The menu's Play was pressed for --hunt.</summary>
    public bool HuntStarted { get; private set; }

    public static GameRun Create(RunSettings settings, TextWriter error)
    {
        var sink = new TextLogSink(error);
        var prefs = SavedState.Open(settings.DataFolder, new GameLog(sink));
        var world = new Hunter.Platform.World(new WorldOptions { Seed = settings.Seed, Prefs = prefs, LogSink = sink });
        DesktopOptions.ApplyDisplay(world);
        var loader = GameScenes.Boot(world, settings.Edition);
        IGameHost host = settings.Headless
            ? new HeadlessHost(world)
            : new RaylibHost(world, WindowSize.HostOptions(settings.ScreenshotPath, error));
        return new GameRun(settings, error, world, loader, host);
    }

    /// <summary>Runs the frames; returns the exit code.</summary>
    public int Run()
    {
        var frameLimit = _settings.Frames ?? (_settings.Headless ? RunSettings.DefaultHeadlessFrames : (int?)null);
        try
        {
            Host.Run(() =>
            {
                AfterFrame();
                return World.Device.QuitRequested || (frameLimit.HasValue && FramesRun >= frameLimit.Value);
            });
        }
        finally
        {
            World.Prefs.Save();
        }

        if (_settings.ReportPath != null && !RunReport.TryWrite(this, _settings, _settings.ReportPath, out var failure))
        {
            _error.WriteLine($"Could not write the report to '{_settings.ReportPath}': {failure}");
            return 1;
        }

        return 0;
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

        // The menu reads the saved settings before its first frame; Play waits for them, as a player's click would.
        if (!_menu.PrefsLoaded)
        {
            return;
        }

        _menu.PlayFromCommandLine();
        HuntStarted = true;
    }
}
