using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Services;
using Hunter.Platform;

namespace Hunter.Game.Tests.Menu;

/// <summary>
/// A world booted as the game boots it, on a saved state that can outlive it: a second launch on the
/// same <see cref="Backend"/> reads what the first one saved.
/// </summary>
internal sealed class MenuWorld
{
    public MenuWorld(Edition edition, MemoryPrefBackend? backend = null, Action<PrefStore>? saved = null, int seed = 3, Action<World>? configure = null)
    {
        Backend = backend ?? new MemoryPrefBackend();
        var prefs = new PrefStore(Backend);
        if (saved != null)
        {
            saved(prefs);
            prefs.Save();
        }

        World = new World(new WorldOptions { Seed = seed, Prefs = prefs, LogSink = new MemoryLogSink() });
        configure?.Invoke(World);
        var loader = GameScenes.Boot(World, edition);
        Host = new HeadlessHost(World);
        for (var frame = 0; frame < 240 && (!loader.BootFinished || Menu is not { PrefsLoaded: true }); frame++)
        {
            Host.Step();
        }

        Assert.True(loader.BootFinished);
        Assert.True(Menu!.PrefsLoaded);
    }

    public MemoryPrefBackend Backend { get; }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MenuMainLoop Menu => World.FindComponent<MenuMainLoop>(includeInactive: true)!;

    public MainLoop Director => Menu.OurMainLoop!;

    public PrefStore Prefs => World.Prefs;

    public DesktopAdService Ads => (DesktopAdService)Menu.OurAdsManager!.Service;

    /// <summary>Clicks the button of that object name as the pointer would: hidden buttons take no click.</summary>
    public void Click(string buttonName)
    {
        var button = MenuMainLoop.FindEvenHidden(World, buttonName)?.GetComponent<UiButton>();
        Assert.NotNull(button);
        button.Click();
        Host.Step();
    }

    public bool Shown(string objectName) => World.Find(objectName) is { ActiveInHierarchy: true };

    public void Press(Key key)
    {
        World.Input.SetKey(key, true);
        Host.Step();
        World.Input.SetKey(key, false);
        Host.Step();
    }

    public void Steps(int frames) => Host.StepFrames(frames);

    /// <summary>Play, then frames until the director has the hunt (or the tutorial) going.</summary>
    public void PlayAndWait()
    {
        if (Menu.PrivacyPending)
        {
            Click("PrivacyAgreeButton");
        }

        for (var frame = 0; frame < 30 && !Shown("PlayButton"); frame++)
        {
            Host.Step();
        }

        Click("PlayButton");
        for (var frame = 0; frame < 30 && Menu.MenuScreen; frame++)
        {
            Host.Step();
        }

        Assert.False(Menu.MenuScreen);
    }
}
