using System.Collections;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// The boot loader: fixes the device settings, then assembles the world scene by scene in the order the
/// edition needs, lighting one progress symbol per step, and loads the menu last.
/// </summary>
public sealed class LoadMainLoop : Component, IEditionSource
{
    /// <summary>The directors find the loader, and the edition flags on it, by this tag.</summary>
    public const string Tag = GameTags.LoadingMainLoop;

    public bool KorvathGame;
    public bool BrimlowGame;
    public bool OstrelGame;
    public bool Dravik2Game;
    public bool HelvaneGame;
    public bool DravikOstrelGame;
    public bool Ostrel4x4Game;

    /// <summary>The load most recently started; each step waits for it. Null until the first one.</summary>
    public SceneLoadHandle? async;

    public UiImage?[] LoadingSymbolGUIImage = Array.Empty<UiImage?>();

    public Color4 LoadingSymbolGUIImageColor = Color4.White;

    private readonly List<string> _bootSequence = new();
    private bool _bootStarted;

    bool IEditionSource.KorvathGame => KorvathGame;
    bool IEditionSource.BrimlowGame => BrimlowGame;
    bool IEditionSource.OstrelGame => OstrelGame;
    bool IEditionSource.Dravik2Game => Dravik2Game;
    bool IEditionSource.HelvaneGame => HelvaneGame;
    bool IEditionSource.DravikOstrelGame => DravikOstrelGame;
    bool IEditionSource.Ostrel4x4Game => Ostrel4x4Game;

    /// <summary>Every scene the boot loaded or started, in order.</summary>
    public IReadOnlyList<string> BootSequence => _bootSequence;

    /// <summary>The menu scene has loaded and the sequence is over.</summary>
    public bool BootFinished { get; private set; }

    /// <summary>The jeep-on-compact-map editions, which skip the open map's bundles and areas.</summary>
    public bool Is4x4Edition => DravikOstrelGame || Ostrel4x4Game;

    /// <summary>Sets exactly the one flag of the edition, clearing the others.</summary>
    public void SetEdition(Edition edition)
    {
        KorvathGame = edition == Edition.Korvath;
        BrimlowGame = edition == Edition.Brimlow;
        OstrelGame = edition == Edition.Ostrel;
        Dravik2Game = edition == Edition.Dravik2;
        HelvaneGame = edition == Edition.Helvane;
        DravikOstrelGame = edition == Edition.DravikOstrel;
        Ostrel4x4Game = edition == Edition.Ostrel4x4;
    }

    protected override void Awake()
    {
        var device = World.Device;
        device.BackgroundLoadingPriority = LoadingPriority.High;
        device.TargetFrameRate = -1;
        device.SleepTimeout = -1;
        // Landscape-left only.
        device.AutorotateToPortrait = false;
        device.AutorotateToPortraitUpsideDown = false;
        device.AutorotateToLandscapeLeft = true;
        device.AutorotateToLandscapeRight = false;
        device.DebugLogEnabled = false;
        World.Log.DebugEnabled = false;
    }

    protected override void Start() => StartBoot();

    /// <summary>Runs the boot sequence; it runs once per world, so a second request is refused.</summary>
    public void StartBoot()
    {
        if (_bootStarted)
        {
            World.Log.Error("The boot sequence runs once and cannot be restarted; the request was ignored.");
            return;
        }

        _bootStarted = true;
        StartCoroutine(BootSequenceSteps());
    }

    private IEnumerator BootSequenceSteps()
    {
        var is4x4 = Is4x4Edition;

        if (!is4x4)
        {
            Load("HunterNavBundle");
        }

        Light(1);
        Load("HunterScene");
        if (!is4x4)
        {
            Begin("KorvathWaterBundle");
        }

        yield return AwaitLastLoad();

        Light(2);
        if (!is4x4)
        {
            Begin("OstrelAreaBundle");
        }

        yield return AwaitLastLoad();

        Light(3);
        LoadAnimalSets();
        yield return AwaitLastLoad();

        Light(4);
        yield return AwaitLastLoad();

        Light(5);
        if (!is4x4)
        {
            // The areas around the tutorial island come with the boot and are never streamed again.
            Load("Map16");
            Load("Map17");
            Load("Map19");
            Load("Map20");
        }

        Begin("TutorialScene");
        yield return AwaitLastLoad();

        Light(6);
        if (!is4x4)
        {
            Begin("BrimlowAreaBundle");
        }

        yield return AwaitLastLoad();

        Light(7);
        if (is4x4)
        {
            Begin("DravikTreeBundle1");
        }

        yield return AwaitLastLoad();

        Light(8);
        if (is4x4)
        {
            Begin("DravikTreeBundle2");
        }

        yield return AwaitLastLoad();

        Light(9);
        Begin(is4x4 ? "Dravik4x4AreaBundle" : "DravikAreaBundle");
        yield return AwaitLastLoad();

        Light(10);
        Light(11);
        Load("MenuScene");
        BootFinished = true;
    }

    private void LoadAnimalSets()
    {
        // The first matching test wins, so a world with more than one flag set never loads a set twice.
        if (KorvathGame)
        {
            Load("AnimalsOstrel");
            Load("AnimalsBrimlow");
            Load("AnimalsDravik");
        }
        else if (HelvaneGame)
        {
            Load("AnimalsHelvane");
        }
        else if (BrimlowGame)
        {
            Load("AnimalsBrimlow");
        }
        else if (OstrelGame)
        {
            Load("AnimalsOstrel");
        }
        else if (Dravik2Game || DravikOstrelGame)
        {
            Load("AnimalsDravik");
        }
        else if (Ostrel4x4Game)
        {
            Load("Animals4x4Ostrel");
        }
    }

    /// <summary>The last started load, or one frame when nothing asynchronous has been started yet.</summary>
    private object? AwaitLastLoad() => async;

    private void Load(string sceneName)
    {
        _bootSequence.Add(sceneName);
        World.Scenes.Load(sceneName);
    }

    private void Begin(string sceneName)
    {
        _bootSequence.Add(sceneName);
        async = World.Scenes.LoadAsync(sceneName);
    }

    private void Light(int symbol)
    {
        if (symbol < LoadingSymbolGUIImage.Length && LoadingSymbolGUIImage[symbol] is { } image)
        {
            image.Color = LoadingSymbolGUIImageColor;
        }
    }
}
