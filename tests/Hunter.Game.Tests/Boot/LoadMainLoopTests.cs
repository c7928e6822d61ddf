/*
 * Follows the loader that boots an edition scene by scene behind the loading screen. A test
 * creates the booted world, steps the headless host frame by frame, and reads the progress from
 * three places: the symbols that light up, the loader's own boot sequence, and the scene requests
 * recorded by the world. Creating the world starts the boot but steps no frame, so a test can
 * still change the loader or look up the screen before the first step.
 */
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Platform;
using Hunter.Tests.Boot;

namespace Hunter.Game.Tests.Boot;

public class LoadMainLoopTests
{
    /// <summary>
    /// Holds the world with its log, host and loader. The log has to exist before the world, which
    /// takes it as an option, and the host and loader both need the world.
    /// </summary>
    private sealed class BootedWorld
    {
        public BootedWorld(Edition edition)
        {
            Log = new MemoryLogSink();
            World = new World(new WorldOptions { Seed = 7, LogSink = Log });
            Host = new HeadlessHost(World);
            Loader = GameScenes.Boot(World, edition);
        }

        public MemoryLogSink Log { get; }
        public World World { get; }
        public HeadlessHost Host { get; }
        public LoadMainLoop Loader { get; }

        /// <summary>
        /// A symbol counts as lit when its colour equals the loader's lit colour exactly, so a
        /// half-faded one would count as dark.
        /// </summary>
        public bool IsLit(int symbol) => Loader.LoadingSymbolGUIImage[symbol]!.Color == Loader.LoadingSymbolGUIImageColor;

        public void RunUntilBooted(int maxFrames = 200)
        {
            // The limit turns a boot that never ends into a failed assertion below instead of an
            // endless loop.
            for (var frame = 0; frame < maxFrames && !Loader.BootFinished; frame++)
            {
                Host.Step();
            }

            Assert.True(Loader.BootFinished, "the boot did not finish");
        }
    }

    [Theory]
    [MemberData(nameof(BootOrders.AllEditions), MemberType = typeof(BootOrders))]
    public void Each_edition_loads_its_scenes_in_order_and_ends_with_the_menu(Edition edition)
    {
        var booted = new BootedWorld(edition);
        booted.RunUntilBooted();

        Assert.Equal(BootOrders.For(edition), booted.Loader.BootSequence);
        // Nothing loads behind the loader's back but the areas the director streams, and every scene it names exists.
        var streamed = booted.World.Scenes.RequestedInOrder.Where(name => IsStreamedArea(name, BootOrders.For(edition))).ToList();
        // What is left after taking out the streamed areas must match the boot order, with the
        // loading scene in front. Streamed areas are taken out first because they may be requested
        // in between.
        var booting = booted.World.Scenes.RequestedInOrder.Where(name => !streamed.Contains(name)).ToList();
        Assert.Equal([SceneNames.LoadingScene, .. BootOrders.For(edition)], booting);
        // Outside the 4x4 editions the boot order itself holds four of the map areas, so the
        // director streams the rest. An area requested twice would raise the count and fail here.
        Assert.Equal(edition.Is4x4() ? 0 : SceneNames.MapAreaCount - 4, streamed.Count);
        Assert.DoesNotContain(booted.Log.Lines, line => line.Contains("not known", StringComparison.Ordinal));
        Assert.True(booted.World.Scenes.IsLoaded(SceneNames.MenuScene));
    }

    /// <summary>
    /// An area named in the boot order is loaded by the loader and doesn't count as streamed, even
    /// though it has the same prefix.
    /// </summary>
    private static bool IsStreamedArea(string name, IReadOnlyList<string> bootOrder) =>
        name.StartsWith(SceneNames.MapAreaPrefix, StringComparison.Ordinal) && !bootOrder.Contains(name);

    [Theory]
    [InlineData(Edition.DravikOstrel)]
    [InlineData(Edition.Ostrel4x4)]
    public void Compact_editions_pass_their_first_waits_after_one_frame_each(Edition edition)
    {
        var booted = new BootedWorld(edition);
        // Frame and symbol advance together: after frame 3, symbol 3 is lit and symbol 4 still
        // dark. Checking the next symbol as well catches a loader that runs two steps in one
        // frame.
        for (var step = 1; step <= 5; step++)
        {
            booted.Host.Step();
            Assert.True(booted.IsLit(step), $"symbol {step} after frame {step}");
            Assert.False(booted.IsLit(step + 1), $"symbol {step + 1} after frame {step}");
        }

        // Step 5 started the tutorial and now waits on it: two frames, not one.
        booted.Host.Step();
        // Frame 6 is spent waiting, and symbol 6 lights on frame 7.
        Assert.False(booted.IsLit(6));
        booted.Host.Step();
        Assert.True(booted.IsLit(6));
    }

    [Fact]
    public void Open_map_waits_on_the_water_bundle_before_step_two()
    {
        var booted = new BootedWorld(Edition.Korvath);
        booted.Host.Step();
        Assert.True(booted.IsLit(1));
        booted.Host.Step();
        // On frame 2 the bundle is already loaded while the symbol is still dark; the step is
        // passed on frame 3. Loading a scene and passing its wait are separate frames.
        Assert.False(booted.IsLit(2));
        Assert.True(booted.World.Scenes.IsLoaded(SceneNames.KorvathWaterBundle));
        booted.Host.Step();
        Assert.True(booted.IsLit(2));
    }

    [Fact]
    public void Symbol_zero_stays_dark_while_ten_and_eleven_light_together()
    {
        var booted = new BootedWorld(Edition.Helvane);
        var tenLitAt = -1;
        var elevenLitAt = -1;
        // Steps by hand instead of using the helper, because symbol 0 has to be checked on every
        // frame of the boot and not just at its end.
        for (var frame = 1; frame <= 200 && !booted.Loader.BootFinished; frame++)
        {
            booted.Host.Step();
            Assert.False(booted.IsLit(0));
            // Keeps the first frame on which the symbol is lit; -1 means not yet. The two frame
            // numbers are compared after the loop.
            if (tenLitAt < 0 && booted.IsLit(10))
            {
                tenLitAt = frame;
            }

            if (elevenLitAt < 0 && booted.IsLit(11))
            {
                elevenLitAt = frame;
            }
        }

        Assert.True(booted.Loader.BootFinished);
        Assert.True(tenLitAt > 0);
        Assert.Equal(tenLitAt, elevenLitAt);
        Assert.Equal(LoadingScene.SymbolDim, booted.Loader.LoadingSymbolGUIImage[0]!.Color);
        // Starts at 1 because symbol 0 keeps its dim colour to the end.
        for (var symbol = 1; symbol < LoadingScene.SymbolCount; symbol++)
        {
            Assert.True(booted.IsLit(symbol), $"symbol {symbol}");
        }
    }

    [Fact]
    public void A_restart_is_refused_with_an_error_and_loads_nothing()
    {
        var booted = new BootedWorld(Edition.Ostrel4x4);
        booted.RunUntilBooted();
        var requested = booted.World.Scenes.RequestedInOrder.Count;

        booted.Loader.StartBoot();
        // Twenty frames give a wrongly accepted restart time to request a scene, which the count
        // taken before would reveal.
        booted.Host.StepFrames(20);

        Assert.Equal(requested, booted.World.Scenes.RequestedInOrder.Count);
        Assert.Equal(BootOrders.For(Edition.Ostrel4x4), booted.Loader.BootSequence);
        Assert.Contains(booted.Log.Lines, line => line.StartsWith("error:", StringComparison.Ordinal) && line.Contains("restart", StringComparison.Ordinal));
    }

    [Fact]
    public void Creation_applies_the_device_settings_and_silences_debug_lines()
    {
        var booted = new BootedWorld(Edition.Korvath);
        var device = booted.World.Device;

        Assert.Equal(LoadingPriority.High, device.BackgroundLoadingPriority);
        Assert.Equal(-1, device.TargetFrameRate);
        Assert.Equal(-1, device.SleepTimeout);
        Assert.Equal((false, false, true, false), (device.AutorotateToPortrait, device.AutorotateToPortraitUpsideDown, device.AutorotateToLandscapeLeft, device.AutorotateToLandscapeRight));
        Assert.False(device.DebugLogEnabled);
        booted.World.Log.Debug("hidden");
        // The log must be entirely empty, so this also shows that creating the world and loader
        // wrote nothing.
        Assert.Empty(booted.Log.Lines);
    }

    [Fact]
    public void A_world_with_several_flags_loads_each_animal_set_once()
    {
        var booted = new BootedWorld(Edition.Korvath);
        // The flags are set after creation but before the first frame, so the loader runs its
        // whole boot with them on. The sequence must stay that of the edition, with no animal set
        // added or repeated.
        booted.Loader.BrimlowGame = true;
        booted.Loader.OstrelGame = true;
        booted.RunUntilBooted();

        Assert.Equal(BootOrders.For(Edition.Korvath), booted.Loader.BootSequence);
    }

    [Fact]
    public void The_loading_screen_shows_during_the_boot_and_hides_after_it()
    {
        var booted = new BootedWorld(Edition.Brimlow);
        // The canvas is fetched before the boot and kept, since the tag no longer finds the screen
        // once the menu is up.
        var screen = booted.World.FindWithTag(LoadingScene.UiRootTag)!;
        var canvas = screen.GetComponent<Canvas>()!;
        booted.Host.Step();
        Assert.True(canvas.IsActiveAndEnabled);

        booted.RunUntilBooted();
        booted.Host.Step();

        Assert.False(canvas.IsActiveAndEnabled);
        // The menu director finds it by its tag and takes it down before its first frame.
        Assert.Null(booted.World.FindWithTag(LoadingScene.UiRootTag));
    }
}
