using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Content;

/// <summary>Worlds booted as an edition would boot them, stepped until the menu has loaded.</summary>
public static class BootedWorlds
{
    public static World Boot(Edition edition, int seed = 3)
    {
        var world = new World(new WorldOptions { Seed = seed, LogSink = new MemoryLogSink() });
        var loader = GameScenes.Boot(world, edition);
        var host = new HeadlessHost(world);
        for (var frame = 0; frame < 200 && !loader.BootFinished; frame++)
        {
            host.Step();
        }

        Assert.True(loader.BootFinished);
        return world;
    }
}

/// <summary>One open-map world and one compact-map world, shared by tests that only look.</summary>
public sealed class BothMaps
{
    public World Open { get; } = BootedWorlds.Boot(Edition.Korvath);

    public World Compact { get; } = BootedWorlds.Boot(Edition.DravikOstrel);

    public World For(MapKind kind) => kind == MapKind.Compact ? Compact : Open;
}
