using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// How much there is to hunt around the ranger, sampled once a step while a hunt runs (not in the menu,
/// not in the tutorial): the mean number of ground creatures alive within 150 m, and the longest stretch
/// without one in sight (alive, its body shown, within those 150 m). Walks the creature lists with
/// indices, so a sample allocates nothing.
/// </summary>
public sealed class CreatureProximity
{
    public const float NearDistance = 150f;

    private MainLoop? _director;
    private int _lookups;
    private long _nearSum;
    private int _unseenFrames;

    /// <summary>Steps sampled: the hunting steps of the run.</summary>
    public long Samples { get; private set; }

    /// <summary>Mean number alive within 150 m over the sampled steps.</summary>
    public double MeanNear => Samples == 0 ? 0 : _nearSum / (double)Samples;

    /// <summary>The longest run of sampled steps with no creature in sight.</summary>
    public int LongestUnseenFrames { get; private set; }

    public void Sample(World world)
    {
        if (_director == null)
        {
            // The director is there from the boot on; look again now and then until it is.
            if (_lookups++ % 30 != 0)
            {
                return;
            }

            _director = world.FindComponent<MainLoop>(includeInactive: true);
            if (_director == null)
            {
                return;
            }
        }

        var ranger = _director.Ranger;
        if (_director.InMenu || _director.Tutorial || ranger == null)
        {
            _unseenFrames = 0;
            return;
        }

        var at = ranger.Position;
        var near = 0;
        var seen = false;
        var ground = world.Registry.All<AICharacterController>();
        for (var i = 0; i < ground.Count; i++)
        {
            Count(ground[i], at, ref near, ref seen);
        }

        var herds = world.Registry.All<AIBrontosaurusController>();
        for (var i = 0; i < herds.Count; i++)
        {
            Count(herds[i], at, ref near, ref seen);
        }

        Samples++;
        _nearSum += near;
        _unseenFrames = seen ? 0 : _unseenFrames + 1;
        LongestUnseenFrames = Math.Max(LongestUnseenFrames, _unseenFrames);
    }

    /// <summary>Alive: switched on for this hunt, neither dying nor dead.</summary>
    public static bool IsAlive(Creature creature) =>
        creature.AnimalOn && !creature.AnimalDying && !creature.AnimalDead && creature.GameObject.ActiveInHierarchy;

    /// <summary>In sight: alive with its body shown, which the creature does only within its render range.</summary>
    public static bool IsShown(Creature creature) => IsAlive(creature) && creature.AnimalObj is { ActiveInHierarchy: true };

    /// <summary>Where a creature is: its moving body, else its own object.</summary>
    public static Vector3 PositionOf(Creature creature) => (creature.AnimalTransform ?? creature.Transform).Position;

    private static void Count(Creature creature, Vector3 rangerAt, ref int near, ref bool seen)
    {
        if (!IsAlive(creature) || Vector3.Distance(PositionOf(creature), rangerAt) > NearDistance)
        {
            return;
        }

        near++;
        seen |= IsShown(creature);
    }
}
