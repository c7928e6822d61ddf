using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Platform;

namespace Hunter.Game.Autoplay;

/// <summary>
/// Which creature the bot goes for: the nearest in sight (shown, fully faded in, within the look
/// distance), or the nearest the pause map shows alive, passing over one that lies near but out of sight
/// (a crocodile down in its lake). With the bow only, the herd dinosaurs that shrug arrows off are left out.
/// </summary>
internal sealed class AutoplayCreatureChoice
{
    /// <summary>A creature the map shows this near that the ranger cannot see is hiding (down in its lake): go for another.</summary>
    private const float HidingDistance = 45f;

    private readonly World _world;

    public AutoplayCreatureChoice(World world) => _world = world;

    public Creature? Nearest(Vector3 at, bool shownOnly, bool arrowsOnly, out float distance)
    {
        Creature? best = null;
        distance = float.MaxValue;
        var ground = _world.Registry.All<AICharacterController>();
        for (var i = 0; i < ground.Count; i++)
        {
            Consider(ground[i], at, shownOnly, ref best, ref distance);
        }

        if (arrowsOnly)
        {
            return best;
        }

        var herds = _world.Registry.All<AIBrontosaurusController>();
        for (var i = 0; i < herds.Count; i++)
        {
            Consider(herds[i], at, shownOnly, ref best, ref distance);
        }

        return best;
    }

    // In sight: shown, fully faded in, within the look distance. On the map: any that is alive.
    private static void Consider(Creature creature, Vector3 at, bool shownOnly, ref Creature? best, ref float distance)
    {
        if (shownOnly ? !CreatureProximity.IsShown(creature) || creature.AnimalFadeDead < 1f : !CreatureProximity.IsAlive(creature))
        {
            return;
        }

        var d = Vector3.Distance(CreatureProximity.PositionOf(creature), at);
        if (!shownOnly && d < HidingDistance && !CreatureProximity.IsShown(creature))
        {
            return;
        }

        if (d < distance && (!shownOnly || d <= AutoplayBot.LookDistance))
        {
            best = creature;
            distance = d;
        }
    }
}
