using System.Numerics;
using Hunter.Game;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Bench;

/// <summary>
/// The creature benchmarks' world: the combined edition's hunt with every kind owned and the ground
/// creatures gathered round the ranger. It is kept the same from frame to frame: the ranger's health is
/// refilled before every step, so no predator ends the hunt, and the creatures are gathered again before
/// each timed stretch, so none has wandered out of range.
/// </summary>
internal sealed class CreatureWorld
{
    private readonly Transform _ranger;

    private CreatureWorld(HeadlessHost host, Transform ranger)
    {
        Host = host;
        _ranger = ranger;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public int CreatureCount => World.Registry.All<AICharacterController>().Count;

    public int Shown
    {
        get
        {
            var shown = 0;
            foreach (var creature in World.Registry.All<AICharacterController>())
            {
                shown += creature.AnimalObj is { ActiveSelf: true } && !creature.AnimalDead ? 1 : 0;
            }

            return shown;
        }
    }

    public static CreatureWorld Build(int crowd)
    {
        var prefs = new PrefStore(new MemoryPrefBackend());
        prefs.SetInt(SaveKeys.TutorialNo, 5);
        for (var i = 0; i < Catalogue.Count; i++)
        {
            prefs.SetInt(SaveKeys.ShopSQBought(i), 1);
        }

        var world = new World(new WorldOptions { Seed = 1, Prefs = prefs, LogSink = new MemoryLogSink() });
        var host = BenchWorlds.BootToMenu(world, Edition.Korvath, booted =>
        {
            booted.Scenes.Register(SceneNames.AnimalsOstrel, scene => AnimalSetScenes.Build(scene, AnimalSetScenes.OstrelAnimalsTag, crowd));
            booted.Scenes.Register(SceneNames.AnimalsBrimlow, scene => AnimalSetScenes.Build(scene, AnimalSetScenes.BrimlowAnimalsTag, crowd));
            booted.Scenes.Register(SceneNames.AnimalsDravik, scene => AnimalSetScenes.Build(scene, AnimalSetScenes.DravikAnimalsTag, crowd));
        });
        BenchWorlds.StartHunt(host);
        var ranger = world.FindWithTag(GameTags.AreaParts)?.GetComponent<GameControlScripts>()?.RangerTransform
            ?? throw new InvalidOperationException("The hunt has no ranger.");
        host.BeforeFrame = static w => w.Prefs.SetInt(SaveKeys.HealthBarNoAmount, AIHumanCharacterController.FullHealth);
        var built = new CreatureWorld(host, ranger);
        built.Gather();

        // Past the fade-in and the first paths, into steady wandering, fleeing and chasing.
        host.StepFrames(120);
        return built;
    }

    /// <summary>Every ground creature back within 90 m of the ranger, at the same spots each time.</summary>
    public void Gather()
    {
        var random = new GameRandom(7);
        foreach (var creature in World.Registry.All<AICharacterController>())
        {
            creature.SpawnDelay = false;
            creature.SpawnGameDelay = false;
            var offset = random.InsideUnitCircle * 90f;
            var at = _ranger.Position + new Vector3(offset.X, 0f, offset.Y);
            var ground = World.Navigation.SamplePosition(at, 30f, NavArea.Land, out var onGrid) ? onGrid : at;
            creature.Transform.Position = ground;
        }
    }
}
