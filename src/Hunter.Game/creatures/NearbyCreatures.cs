using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// How many ground creatures are alive near a point: walks the two registered lists without allocating,
/// so it may be asked every few frames of a run.
/// </summary>
public static class NearbyCreatures
{
    public static int AliveWithin(Hunter.Platform.World world, Vector3 centre, float radius)
    {
        var reach = radius * radius;
        var count = 0;
        var cores = world.Registry.All<AICharacterController>();
        for (var i = 0; i < cores.Count; i++)
        {
            var creature = cores[i];
            if (IsAlive(creature) && Vector3.DistanceSquared(creature.Transform.Position, centre) <= reach)
            {
                count++;
            }
        }

        var herds = world.Registry.All<AIBrontosaurusController>();
        for (var i = 0; i < herds.Count; i++)
        {
            var herd = herds[i];
            if (IsAlive(herd) && Vector3.DistanceSquared(herd.Transform.Position, centre) <= reach)
            {
                count++;
            }
        }

        return count;
    }

    public static bool IsAlive(Creature creature) => creature.AnimalOn && !creature.AnimalDying && !creature.AnimalDead;
}
