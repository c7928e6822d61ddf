using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Tests.Director;

/// <summary>Edition flags as the boot loader would carry them.</summary>
internal sealed class EditionFlags : Component, IEditionSource
{
    public bool KorvathGame { get; set; }
    public bool BrimlowGame { get; set; }
    public bool OstrelGame { get; set; }
    public bool Dravik2Game { get; set; }
    public bool HelvaneGame { get; set; }
    public bool DravikOstrelGame { get; set; }
    public bool Ostrel4x4Game { get; set; }
}

/// <summary>
/// The hunt and menu scenes in a headless world with a saved state in memory. Saved values given to the
/// constructor are on "disk" before the world starts, as if from an earlier run.
/// </summary>
internal sealed class HuntFixture
{
    public HuntFixture(
        bool withMenu = true,
        Action<EditionFlags>? editions = null,
        IReadOnlyDictionary<string, int>? savedInts = null,
        IReadOnlyDictionary<string, float>? savedFloats = null,
        Action<MainLoop>? sceneData = null)
    {
        Backend = new MemoryPrefBackend();
        var earlier = new PrefStore(Backend);
        foreach (var (key, value) in savedInts ?? new Dictionary<string, int>())
        {
            earlier.SetInt(key, value);
        }

        foreach (var (key, value) in savedFloats ?? new Dictionary<string, float>())
        {
            earlier.SetFloat(key, value);
        }

        earlier.Save();
        FlushesBefore = Backend.SaveCount;

        Log = new MemoryLogSink();
        World = new World(new WorldOptions
        {
            Seed = 11,
            Prefs = new PrefStore(Backend),
            Clock = new FixedClock(new DateTime(2026, 3, 14, 10, 0, 0)),
            LogSink = Log,
        });
        Host = new HeadlessHost(World);

        if (editions != null)
        {
            var boot = World.CreateObject("Boot");
            boot.Tag = GameTags.LoadingMainLoop;
            editions(boot.AddComponent<EditionFlags>());
        }

        World.Scenes.Register(HunterScene.Name, HunterScene.Build);
        World.Scenes.Register(MenuScene.Name, MenuScene.Build);
        World.Scenes.Load(HunterScene.Name);
        MainLoop = World.Find(ObjectNames.MainLoop)!.GetComponent<MainLoop>()!;
        sceneData?.Invoke(MainLoop);
        if (withMenu)
        {
            World.Scenes.Load(MenuScene.Name);
            Menu = World.FindWithTag(GameTags.MenuMainLoop)!.GetComponent<MenuMainLoop>();
        }

        Host.Step();
    }

    public MemoryPrefBackend Backend { get; }

    public int FlushesBefore { get; }

    public MemoryLogSink Log { get; }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MainLoop MainLoop { get; }

    public MenuMainLoop? Menu { get; }

    /// <summary>Presses Play (or, without a menu, starts the hunt as the menu would) and runs a frame.</summary>
    public void StartHunt()
    {
        if (Menu != null)
        {
            // As a player would: Play is pressed once the scroll has unrolled far enough to show it.
            for (var frame = 0; frame < 30 && Menu.MenuPlayButtonObj is { ActiveSelf: false }; frame++)
            {
                Host.Step();
            }

            Menu.PlayClicked();
        }
        else
        {
            MainLoop.VarInit();
        }

        Host.Step();
    }

    /// <summary>What the last flush made durable, by key.</summary>
    public int SavedInt(string key)
    {
        foreach (var entry in Backend.Saved)
        {
            if (entry.Key == key && entry.Type == PrefType.Int)
            {
                return entry.IntValue;
            }
        }

        throw new Xunit.Sdk.XunitException($"'{key}' was never flushed as an integer.");
    }

    public float SavedFloat(string key)
    {
        foreach (var entry in Backend.Saved)
        {
            if (entry.Key == key && entry.Type == PrefType.Float)
            {
                return entry.FloatValue;
            }
        }

        throw new Xunit.Sdk.XunitException($"'{key}' was never flushed as a float.");
    }

    public static Dictionary<string, int> TutorialDone(params (string Key, int Value)[] more)
    {
        // A player past the tutorial has answered the privacy prompt, so the first-run defaults are behind them.
        var values = new Dictionary<string, int> { [SaveKeys.TutorialNo] = 5, [SaveKeys.HavePlayedBefore] = 5 };
        foreach (var (key, value) in more)
        {
            values[key] = value;
        }

        return values;
    }
}
