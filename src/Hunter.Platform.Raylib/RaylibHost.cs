using System.Diagnostics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>The window host: draws the world's cameras and interface, plays its sounds, reads keyboard, mouse and gamepad.</summary>
public sealed class RaylibHost : IGameHost
{
    /// <summary>Longest step a frame may take; after a stall the game slows down rather than jumping ahead.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private const int MinWindowWidth = 320;
    private const int MinWindowHeight = 180;

    private readonly RaylibHostOptions _options;
    private int _appliedFrameRate = int.MinValue;
    private bool _appliedVSync;
    private bool _fullscreen;

    public RaylibHost(World world, RaylibHostOptions options)
    {
        World = world;
        _options = options;
        // The launch's choice; the options screen may change it while the window runs.
        world.Device.FrameCap = options.FrameCap;
        world.Device.VSync = options.VSync;
        Feed = new InputFeed(world);
    }

    public World World { get; }

    public FrameStats Stats { get; } = new();

    public InputFeed Feed { get; }

    /// <summary>Asked after each frame drawn with the steps run: a path to save that frame to, or null. Asked until null.</summary>
    public Func<int, string?>? ScreenshotDue { get; set; }

    /// <summary>Frames after which allocation is counted as steady state.</summary>
    public int WarmUpFrames { get; set; } = 60;

    /// <summary>The screenshot the options asked for was written at the end of the last run.</summary>
    public bool ScreenshotSaved { get; private set; }

    /// <summary>Drawn frames, steps and drawing work, counted while <see cref="MeasureFrom"/> says so.</summary>
    public DrawStats Drawing { get; } = new();

    /// <summary>From when frames count in <see cref="Drawing"/> (e.g. once the boot is over); null counts all.</summary>
    public Func<bool>? MeasureFrom { get; set; }

    /// <summary>Frames drawn by the last run.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Wall-clock seconds of the last run's frames, for frames-per-second reports.</summary>
    public double RunSeconds { get; private set; }

    public void Run(Func<bool> shouldStop)
    {
        if (!OpenWindow())
        {
            World.Log.Error("The window could not be opened (no display?); running without one.");
            var headless = new HeadlessHost(World, Feed) { WarmUpFrames = WarmUpFrames };
            headless.Run(shouldStop);
            return;
        }

        SceneRenderer? scene = null;
        UiRenderer? ui = null;
        AudioPlayer? audio = null;
        RawReferenceScene? reference = null;
        try
        {
            reference = RawReferenceScene.Wanted ? new RawReferenceScene() : null;
            scene = new SceneRenderer(World.Log);
            World.Render.ImageShaderCheck = scene.SupportsImageShader;
            ui = new UiRenderer(World.Log);
            audio = new AudioPlayer(World.Log);
            var input = new InputReader(World) { ReportFocus = !_options.FixedStep };
            if (_options.ReadDevices)
            {
                Feed.Add(input);
            }
            var frame = 0;
            var runStart = Stopwatch.GetTimestamp();
            var pacer = new StepPacer();
            var lastFrame = runStart;
            var stop = false;
            while (!stop && !RaylibApi.WindowShouldClose())
            {
                ApplyFrameRate();
                if (RaylibApi.IsKeyPressed(KeyboardKey.F11))
                {
                    World.Device.Fullscreen = !World.Device.Fullscreen;
                }

                ApplyFullscreen();

                var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                var now = Stopwatch.GetTimestamp();
                var frameSeconds = Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds;
                lastFrame = now;
                input.Gather();

                // The first frame steps at once; after that the wall clock hands out whole 1/30 s steps.
                var due = frame == 0 ? 1 : pacer.Advance(Math.Min(frameSeconds, MaxFrameSeconds));
                var updateStart = Stopwatch.GetTimestamp();
                for (var i = 0; i < due && !stop; i++)
                {
                    var width = RaylibApi.GetScreenWidth();
                    var height = RaylibApi.GetScreenHeight();
                    World.Device.ScreenWidth = width;
                    World.Device.ScreenHeight = height;
                    input.Refresh();
                    Feed.BeforeStep();
                    World.Step(HeadlessHost.FrameSeconds);
                    Feed.AfterStep();
                    audio.Sync(World);
                    for (var shot = ScreenshotDue?.Invoke(Feed.StepsRun); shot != null; shot = ScreenshotDue?.Invoke(Feed.StepsRun))
                    {
                        SaveScreenshot(scene, ui, shot);
                    }

                    stop = shouldStop();
                }

                var updateMs = Stopwatch.GetElapsedTime(updateStart).TotalMilliseconds;
                if (stop)
                {
                    break;
                }

                var drawStart = Stopwatch.GetTimestamp();
                if (_options.Antialiasing != AntialiasingChoice.FromOptions)
                {
                    World.Render.EdgeSmoothing = _options.Antialiasing == AntialiasingChoice.EdgeFilter;
                }

                World.Render.Motion.Begin(pacer.Alpha, World.Time.FrameCount);
                DrawFrame(scene, ui);
                World.Render.Motion.End();
                // The drawing work is done when the renderer has drawn it; the swap then waits for the cap.
                Rlgl.DrawRenderBatchActive();
                NativeGl.Finish();
                var drawWorkMs = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
                RaylibApi.EndDrawing();
                var drawMs = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;

                frame++;
                CountDrawnFrame(now);

                // Warm-up counts steps, as the boot does: drawn faster, more frames pass before it is over.
                var measuring = MeasureFrom?.Invoke() ?? true;
                Stats.Record(updateMs, drawMs, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, measuring && Feed.StepsRun > WarmUpFrames);
                if (measuring)
                {
                    Drawing.Frame(frameSeconds, due, drawWorkMs);
                    if (reference != null)
                    {
                        Drawing.Reference(reference.Draw(scene.TrianglesDrawn, RaylibApi.GetRenderWidth(), RaylibApi.GetRenderHeight()), reference.Triangles);
                    }
                }
            }

            FramesDrawn = frame;
            World.Render.DrawnFramesPerSecond = 0f;
            RunSeconds = Stopwatch.GetElapsedTime(runStart).TotalSeconds;
            if (!string.IsNullOrEmpty(_options.ScreenshotPath))
            {
                SaveScreenshot(scene, ui, _options.ScreenshotPath);
            }
        }
        finally
        {
            // The renderers and the sound device go before the window that owns their GL context.
            audio?.Dispose();
            reference?.Dispose();
            World.Render.ImageShaderCheck = null;
            ui?.Dispose();
            scene?.Dispose();
            RaylibApi.CloseWindow();
        }
    }

    private bool OpenWindow()
    {
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        var multisample = _options.Antialiasing switch
        {
            AntialiasingChoice.Multisample => true,
            AntialiasingChoice.FromOptions => _options.Msaa || World.Render.Antialiasing,
            _ => false,
        };
        if (multisample)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        RaylibApi.SetConfigFlags(flags);
        RaylibApi.InitWindow(Math.Max(MinWindowWidth, _options.Width), Math.Max(MinWindowHeight, _options.Height), _options.Title);
        if (!RaylibApi.IsWindowReady())
        {
            return false;
        }

        RaylibApi.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
        // Escape belongs to the game (menus and pause), not to closing the window.
        RaylibApi.SetExitKey(KeyboardKey.Null);
        return true;
    }

    private void ApplyFullscreen()
    {
        if (World.Device.Fullscreen != _fullscreen)
        {
            _fullscreen = World.Device.Fullscreen;
            RaylibApi.ToggleBorderlessWindowed();
        }
    }

    // The player's cap and vsync; the game's own frame rate is its 30 steps a second, not the drawing's.
    private void ApplyFrameRate()
    {
        var vsync = World.Device.VSync;
        var wanted = FrameRateChoice.EffectiveCap(World.Device.FrameCap, vsync, RaylibApi.GetMonitorRefreshRate(RaylibApi.GetCurrentMonitor()));
        if (wanted == _appliedFrameRate && vsync == _appliedVSync)
        {
            return;
        }

        _appliedFrameRate = wanted;
        _appliedVSync = vsync;
        if (vsync)
        {
            RaylibApi.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            RaylibApi.ClearWindowState(ConfigFlags.VSyncHint);
        }

        RaylibApi.SetTargetFPS(wanted);
    }

    private void DrawFrame(SceneRenderer scene, UiRenderer ui)
    {
        var width = RaylibApi.GetRenderWidth();
        var height = RaylibApi.GetRenderHeight();
        RaylibApi.BeginDrawing();
        RaylibApi.ClearBackground(LitShader.ToColor(World.Render.FogColor));
        scene.Draw(World, width, height);
        ui.Draw(World, RaylibApi.GetScreenWidth(), RaylibApi.GetScreenHeight());
    }

    /// <summary>Draws the last frame once more, unchanged, and saves it before it is shown.</summary>
    private void SaveScreenshot(SceneRenderer scene, UiRenderer ui, string path)
    {
        DrawFrame(scene, ui);
        Rlgl.DrawRenderBatchActive();
        var image = RaylibApi.LoadImageFromScreen();
        RaylibApi.EndDrawing();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            ScreenshotSaved = RaylibApi.ExportImage(image, path);
            if (!ScreenshotSaved)
            {
                World.Log.Error($"The screenshot could not be written to '{path}'.");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            World.Log.Error($"The screenshot could not be written to '{path}': {exception.Message}");
        }
        finally
        {
            RaylibApi.UnloadImage(image);
        }
    }

    private long _rateWindowStart;
    private int _rateWindowFrames;

    // Frames drawn a second, measured over half-second windows for the game's frame-rate meter.
    private void CountDrawnFrame(long now)
    {
        if (_rateWindowStart == 0)
        {
            _rateWindowStart = now;
        }

        _rateWindowFrames++;
        var seconds = Stopwatch.GetElapsedTime(_rateWindowStart, now).TotalSeconds;
        if (seconds >= 0.5)
        {
            World.Render.DrawnFramesPerSecond = (float)(_rateWindowFrames / seconds);
            _rateWindowStart = now;
            _rateWindowFrames = 0;
        }
    }
}
