using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Tests.Wiring;

/// <summary>
/// An edition booted the way the program boots it (loading scene, boot order, menu), with a saved state
/// from an earlier run, then played through the input state as a player would.
/// </summary>
internal sealed class BootedHunt
{
    public BootedHunt(Edition edition, IReadOnlyDictionary<string, int>? savedInts = null, IReadOnlyDictionary<string, float>? savedFloats = null, int seed = 3, IReadOnlyDictionary<string, string>? savedStrings = null, DateTime? now = null)
    {
        var backend = new MemoryPrefBackend();
        var earlier = new PrefStore(backend);
        earlier.SetInt(SaveKeys.TutorialNo, 5);

        // Past the tutorial, the privacy prompt is answered and the first-run defaults are behind the player.
        earlier.SetInt(SaveKeys.HavePlayedBefore, 5);
        earlier.SetFloat(SaveKeys.ControlsSlider, 0.25f);
        foreach (var (key, value) in savedInts ?? new Dictionary<string, int>())
        {
            earlier.SetInt(key, value);
        }

        foreach (var (key, value) in savedFloats ?? new Dictionary<string, float>())
        {
            earlier.SetFloat(key, value);
        }

        foreach (var (key, value) in savedStrings ?? new Dictionary<string, string>())
        {
            earlier.SetString(key, value);
        }

        earlier.Save();
        Clock = new FixedClock(now ?? new DateTime(2026, 3, 14, 10, 0, 0));
        Log = new MemoryLogSink();
        World = new World(new WorldOptions
        {
            Seed = seed,
            Prefs = new PrefStore(backend),
            Clock = Clock,
            LogSink = Log,
        });
        Loader = GameScenes.Boot(World, edition);
        Host = new HeadlessHost(World);
        for (var frame = 0; frame < 300 && !Loader.BootFinished; frame++)
        {
            Host.Step();
        }

        Assert.True(Loader.BootFinished, "the boot did not finish");
        Menu = World.FindComponent<MenuMainLoop>() ?? throw new Xunit.Sdk.XunitException("no menu after the boot");
        MainLoop = World.FindComponent<MainLoop>() ?? throw new Xunit.Sdk.XunitException("no director after the boot");
        Step(2);
    }

    public World World { get; }

    /// <summary>The wall clock the world reads, set by hand.</summary>
    public FixedClock Clock { get; }

    public MemoryLogSink Log { get; }

    public LoadMainLoop Loader { get; }

    public HeadlessHost Host { get; }

    public MenuMainLoop Menu { get; }

    public MainLoop MainLoop { get; }

    public NGUIMessages Hud => MainLoop.OurNGUIMessages!;

    /// <summary>The menu's Play, as the program's --hunt presses it, then a few frames of the hunt.</summary>
    public BootedHunt Play()
    {
        Menu.PlayFromCommandLine();
        StepUntil(() => !MainLoop.InMenu, 120, "the hunt start");
        Step(3);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }

    public void StepUntil(Func<bool> done, int limit = 300, string what = "the condition")
    {
        for (var i = 0; i < limit && !done(); i++)
        {
            Host.Step();
        }

        Assert.True(done(), what + " was not reached");
    }

    /// <summary>A key pressed for one frame and let go.</summary>
    public void Tap(Key key)
    {
        World.Input.SetKey(key, true);
        Host.Step();
        World.Input.SetKey(key, false);
        Host.Step();
    }

    /// <summary>Clicks a widget as the pointer does: only a shown, interactable button answers.</summary>
    public static void Click(GameObject? widget)
    {
        Assert.NotNull(widget);
        var button = widget!.GetComponent<UiButton>();
        Assert.NotNull(button);
        Assert.True(button!.IsShown, widget.Name + " is not on screen");
        Assert.NotNull(button.OnClick);
        button.Click();
    }

    /// <summary>Escape opens the pause map; steps until the scroll has rolled open.</summary>
    public void OpenMap()
    {
        Tap(Key.Escape);
        StepUntil(() => Hud.MapIsShowing && !Hud.MapScrollOpening, what: "the open map");
        Step(2);
    }
}
