using Hunter.Game.Content;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>How many creatures (walking and flying) of one animal set are on, alive, dying and dead.</summary>
public readonly record struct CreatureCount(string Set, int Active, int Alive, int Dying, int Dead);

/// <summary>Counts the creatures, walking and flying, by the animal set they hang under, for the run report.</summary>
public static class CreatureCensus
{
    private static readonly string[] SetTags =
    {
        AnimalSetScenes.OstrelAnimalsTag,
        AnimalSetScenes.BrimlowAnimalsTag,
        AnimalSetScenes.DravikAnimalsTag,
        AnimalSetScenes.HelvaneAnimalsTag,
    };

    /// <summary>One row per set that has creatures, in a fixed order; a creature under no set counts as "other".</summary>
    public static List<CreatureCount> Take(World world)
    {
        var rows = new int[SetTags.Length + 1, 4];
        var seen = new bool[SetTags.Length + 1];
        foreach (var creature in world.Registry.All<AICharacterController>())
        {
            Count(rows, seen, creature.GameObject, creature.AnimalOn, creature.AnimalDying, creature.AnimalDead);
        }

        foreach (var herd in world.Registry.All<AIBrontosaurusController>())
        {
            Count(rows, seen, herd.GameObject, herd.AnimalOn, herd.AnimalDying, herd.AnimalDead);
        }

        foreach (var swimmer in world.Registry.All<ADunkleFishCharacterController>())
        {
            Count(rows, seen, swimmer.GameObject, swimmer.AnimalOn, swimmer.AnimalDying, swimmer.AnimalDead);
        }

        foreach (var flyer in world.Registry.All<FlyingCreature>())
        {
            Count(rows, seen, flyer.GameObject, flyer.AnimalOn, flyer.AnimalDying, flyer.AnimalDead);
        }

        foreach (var worm in world.Registry.All<MegaWormCharacterController>())
        {
            Count(rows, seen, worm.GameObject, worm.WormOn, worm.WormDying && !worm.WormDead, worm.WormDead);
        }

        foreach (var swarm in world.Registry.All<AIScarabCharacterController>())
        {
            for (var i = 0; i < AIScarabCharacterController.MaxScarabs; i++)
            {
                // Beetles of a swarm that is not out are in their mound: on, but neither alive nor dead.
                var out_ = swarm.ScarabsComingOut && i < swarm.ScarabsHowMany;
                Count(rows, seen, swarm.GameObject, swarm.ScarabsOn && out_, swarm.ScarabDying[i] && !swarm.ScarabDead[i], swarm.ScarabDead[i]);
            }
        }

        var counts = new List<CreatureCount>();
        for (var i = 0; i < seen.Length; i++)
        {
            if (seen[i])
            {
                counts.Add(new CreatureCount(i < SetTags.Length ? SetTags[i] : "other", rows[i, 0], rows[i, 1], rows[i, 2], rows[i, 3]));
            }
        }

        return counts;
    }

    private static void Count(int[,] rows, bool[] seen, GameObject obj, bool on, bool dying, bool dead)
    {
        var set = SetIndex(obj);
        seen[set] = true;
        if (!on)
        {
            return;
        }

        rows[set, 0]++;
        rows[set, dying ? 2 : dead ? 3 : 1]++;
    }

    private static int SetIndex(GameObject obj)
    {
        for (var current = obj; current != null; current = current.Parent)
        {
            var index = Array.IndexOf(SetTags, current.Tag);
            if (index >= 0)
            {
                return index;
            }
        }

        return SetTags.Length;
    }
}
