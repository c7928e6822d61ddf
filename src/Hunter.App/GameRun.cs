using Hunter.Game.Autoplay;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Menu;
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

    private GameRun(RunSettings settings, TextWriter error, World world, LoadMainLoop loader, IGameHost host)
    {
        _settings = settings;
        _error = error;
        World = world;
        Loader = loader;
        Host = host;
    }

    public World World { get; }

    public LoadMainLoop Loader { get; }

    public IGameHost Host { get; }

    /// <summary>The run's script, recording and near-creature counts.</summary>
    public RunInput? Input { get; private set; }

    public int FramesRun { get; private set; }

    /// <summary>The bot of an --autoplay run, else null.</summary>
    public AutoplayBot? Bot { get; private set; }

    /// <summary>The managed heap at frame 10,000 and at the end, for soak runs that write a report.</summary>
    public MemoryWatch Memory { get; } = new();

    /// <summary>Creatures around the ranger, sampled after every step of a hunt.</summary>
    public CreatureProximity Proximity { get; } = new();

    /// <summary>The menu's Play was pressed for --hunt.</summary>
    public bool HuntStarted { get; private set; }

    /// <param name="hostFor">A host of the caller's own in place of the window or the headless one.</param>
    public static GameRun Create(RunSettings settings, TextWriter error, Func<World, IGameHost>? hostFor = null)
    {
        var sink = new TextLogSink(error);
        var prefs = SavedState.Open(settings.DataFolder, new GameLog(sink));
        var world = new World(new WorldOptions { Seed = settings.Seed, Prefs = prefs, LogSink = sink });
        DesktopOptions.ApplyDisplay(world);
        world.ServiceConfiguration = ReadServiceConfiguration(settings.DataFolder, world.Log);
        var loader = GameScenes.Boot(world, settings.Edition);
        var (frameCap, vsync) = FrameRateSettings.Resolve(settings.FrameCap, settings.VSync, prefs, world.Log);
        world.Device.FrameCap = frameCap;
        world.Device.VSync = vsync;
        IGameHost host = hostFor != null ? hostFor(world)
            : settings.Headless ? new HeadlessHost(world)
            : new RaylibHost(world, WindowSize.HostOptions(settings.ScreenshotPath, error) with { FixedStep = settings.FixedStep, ReadDevices = settings.Script == null, FrameCap = frameCap, VSync = vsync })
            {
                // The boot's frames are loading, not playing: the drawing figures leave them out.
                MeasureFrom = () => loader.BootFinished,
            };
        if (host is RaylibHost && settings.Script == null && !settings.Autoplay)
        {
            // Only a player at the window opens a browser; scripted, headless and bot runs keep a record.
            world.UrlOpener = new SystemUrlOpener(world.Log);
        }

        var run = new GameRun(settings, error, world, loader, host);
        if (settings.Autoplay)
        {
            run.AttachBot(new AutoplayBot(world, settings.Seed));
        }

        return run;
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
                return World.Device.QuitRequested || (frameLimit.HasValue && FramesRun >= frameLimit.Value) || input.EndReached(FramesRun);
            });
        }
        finally
        {
            World.Prefs.Save();
            input.Finish(FramesRun, _error, _settings.Headless);
        }

        if (_settings.ReportPath != null)
        {
            Memory.AtEnd(FramesRun);
        }

        if (_settings.ReportPath != null && !RunReport.TryWrite(this, _settings, _settings.ReportPath, out var failure))
        {
            _error.WriteLine($"Could not write the report to '{_settings.ReportPath}': {failure}");
            return 1;
        }

        // A run asked for a picture that did not come (the log said why) has failed at what it was asked.
        return _settings.ScreenshotPath != null && Host is RaylibHost { ScreenshotSaved: false } ? 1 : 0;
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

    // The bot is one more source of the feed: its input takes the road a player's and a script's take.
    private void AttachBot(AutoplayBot bot)
    {
        Bot = bot;
        Host.Feed.Add(bot);
    }

    private void AfterFrame()
    {
        FramesRun++;
        Proximity.Sample(World);
        if (_settings.ReportPath != null)
        {
            Memory.AfterFrame(FramesRun);
        }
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

    // The publisher's keys and addresses, kept beside the saved game and never in the program.
    private static string ReadServiceConfiguration(string dataFolder, GameLog log)
    {
        var path = Path.Combine(dataFolder, Hunter.Game.Services.ServiceConfig.FileName);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warn($"{Hunter.Game.Services.ServiceConfig.FileName} could not be read ({error.Message}); adverts and links keep their defaults.");
            return string.Empty;
        }
    }
}
