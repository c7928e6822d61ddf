using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

/// <summary>The hunt scene loaded on a world seeded 5 with saved state in memory, stepped by a headless host: where the creature stages begin.</summary>
internal static class SeededHuntScene
{
    public static (World World, HeadlessHost Host, MainLoop Director) Load()
    {
        var world = new World(new WorldOptions { Seed = 5, Prefs = new PrefStore(new MemoryPrefBackend()), LogSink = new MemoryLogSink() });
        var host = new HeadlessHost(world);
        world.Scenes.Register(HunterScene.Name, HunterScene.Build);
        world.Scenes.Load(HunterScene.Name);
        return (world, host, world.Find(ObjectNames.MainLoop)!.GetComponent<MainLoop>()!);
    }
}
