using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.World;
using Hunter.Platform;

namespace Hunter.Bench;

/// <summary>
/// A headless hunt frame of the largest world (the combined edition, all three animal sets, every kind
/// owned) with the ground creatures gathered round the ranger so all of them live, at the sets' own
/// numbers and at four times as many.
/// </summary>
[MemoryDiagnoser]
public class CreatureFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(1, 4)]
    public int Crowd { get; set; }

    /// <summary>Ground creatures in the world, for reading the figures per creature.</summary>
    public int CreatureCount { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        var prefs = new PrefStore(new MemoryPrefBackend());
        prefs.SetInt(SaveKeys.TutorialNo, 5);
        for (var i = 0; i < Catalogue.Count; i++)
        {
            prefs.SetInt(SaveKeys.ShopSQBought(i), 1);
        }

        var world = new World(new WorldOptions { Seed = 1, Prefs = prefs, LogSink = new MemoryLogSink() });
        var crowd = Crowd;
        _host = BenchWorlds.BootToMenu(world, Edition.Korvath, booted =>
        {
            booted.Scenes.Register(SceneNames.AnimalsOstrel, scene => AnimalSetScenes.Build(scene, AnimalSetScenes.OstrelAnimalsTag, crowd));
            booted.Scenes.Register(SceneNames.AnimalsBrimlow, scene => AnimalSetScenes.Build(scene, AnimalSetScenes.BrimlowAnimalsTag, crowd));
            booted.Scenes.Register(SceneNames.AnimalsDravik, scene => AnimalSetScenes.Build(scene, AnimalSetScenes.DravikAnimalsTag, crowd));
        });
        BenchWorlds.StartHunt(_host);
        GatherRoundRanger(world);

        // Past the fade-in and the first paths, into steady wandering, fleeing and chasing.
        _host.StepFrames(120);
        var living = 0;
        foreach (var creature in world.Registry.All<AICharacterController>())
        {
            living += creature.AnimalObj is { ActiveSelf: true } ? 1 : 0;
        }

        Console.WriteLine($"// {CreatureCount} ground creatures, {living} in range and shown");
    }

    [Benchmark]
    public void HuntFrame() => _host.Step();

    private void GatherRoundRanger(World world)
    {
        var ranger = world.FindWithTag(Tags.AreaParts)?.GetComponent<GameControlScripts>()?.RangerTransform;
        if (ranger == null)
        {
            throw new InvalidOperationException("The hunt has no ranger.");
        }

        var random = new GameRandom(7);
        var creatures = world.Registry.All<AICharacterController>();
        CreatureCount = creatures.Count;
        foreach (var creature in creatures)
        {
            creature.SpawnDelay = false;
            creature.SpawnGameDelay = false;
            var offset = random.InsideUnitCircle * 90f;
            var at = ranger.Position + new Vector3(offset.X, 0f, offset.Y);
            var ground = world.Navigation.SamplePosition(at, 30f, NavArea.Land, out var onGrid) ? onGrid : at;
            creature.Transform.Position = ground;
        }
    }
}
