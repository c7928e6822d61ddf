using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Bench;

/// <summary>The hunt the ranger's benchmarks measure: seed 1, past the tutorial, a second into the hunt.</summary>
internal static class BenchHunts
{
    /// <summary>Boots the hunt with the further saved counts set first; its host and the ranger.</summary>
    public static (HeadlessHost Host, AIHumanCharacterController Ranger) PastTheTutorial(params (string Key, int Value)[] saved)
    {
        var world = new Hunter.Platform.World(new WorldOptions { Seed = 1, LogSink = new MemoryLogSink() });
        world.Prefs.SetInt(SaveKeys.TutorialNo, 5);
        foreach (var (key, value) in saved)
        {
            world.Prefs.SetInt(key, value);
        }

        var host = BenchWorlds.BootToMenu(world, Edition.Korvath);
        BenchWorlds.StartHunt(host);
        host.StepFrames(59);
        var ranger = world.FindComponent<AIHumanCharacterController>() ?? throw new InvalidOperationException("No ranger in the hunt.");
        return (host, ranger);
    }
}
