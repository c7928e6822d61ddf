using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.World;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// For screenshots: when HUNTER_CREATURE_DEMO is "near", brings a set's creatures out in a fan in front
/// of the ranger soon after the hunt starts, so a picture shows the set without a long walk. Does
/// nothing otherwise, and is only added to a set when the variable is there.
/// </summary>
public sealed class CreatureDemo : Component
{
    public const string Variable = "HUNTER_CREATURE_DEMO";

    /// <summary>Frames after the ranger stands ready before the set is brought out.</summary>
    public const int PlaceFrame = 45;

    private const int MostShown = 12;

    private int _frame;
    private MainLoop? _director;

    public static bool Near => System.Environment.GetEnvironmentVariable(Variable) == "near";

    protected override void Update()
    {
        var director = _director ??= World.Find(ObjectNames.MainLoop)?.GetComponent<MainLoop>();
        var ranger = director?.Ranger;
        if (director == null || ranger == null || director.InMenu)
        {
            return;
        }

        _frame++;
        if (_frame != PlaceFrame)
        {
            return;
        }

        var shown = 0;
        var kindsShown = new HashSet<int>();
        var creatures = new List<AICharacterController>();
        GameObject.GetComponentsInChildren(creatures, true);
        foreach (var creature in creatures)
        {
            if (shown >= MostShown)
            {
                break;
            }

            // One of each kind, so the picture shows the whole set.
            if (!creature.AnimalOn || !kindsShown.Add(creature.AnimalShopNo))
            {
                continue;
            }

            var self = creature.AnimalTransform ?? creature.Transform;
            // A creature still waiting for a free spawn point would only jump away again.
            creature.SpawnDelay = false;
            creature.SpawnGameDelay = false;
            self.Position = Spot(ranger, shown++);
            creature.AnimalAgent?.ResetPath();
        }

        var herds = new List<AIBrontosaurusController>();
        GameObject.GetComponentsInChildren(herds, true);
        foreach (var herd in herds)
        {
            if (shown >= MostShown + 3)
            {
                break;
            }

            var self = herd.AnimalTransform ?? herd.Transform;
            self.Position = Spot(ranger, shown++);
            herd.AnimalAgent?.ResetPath();
        }

        var pythons = new List<AIPythonCharacterController>();
        GameObject.GetComponentsInChildren(pythons, true);
        foreach (var python in pythons)
        {
            python.AnimalAgent?.ResetPath();
            python.Transform.Position = Ground(ranger.Position + ranger.Forward * 9f - ranger.Right * 6f);
            if (python.SnakeDestination != null)
            {
                python.SnakeDestination.Position = Ground(ranger.Position + ranger.Forward * 9f + ranger.Right * 40f);
                python.AnimalAgent?.SetDestination(python.SnakeDestination.Position);
            }
        }
    }

    /// <summary>Rows of three, widening with distance, all within the first 45 m ahead.</summary>
    private Vector3 Spot(Transform ranger, int index)
    {
        var row = index / 3;
        var column = index % 3 - 1;
        var ahead = 16f + row * 9f;
        var side = column * (5f + row * 3f);
        return Ground(ranger.Position + ranger.Forward * ahead + ranger.Right * side);
    }

    private Vector3 Ground(Vector3 at) => new(at.X, StaticProps.GroundHeight(World, at.X, at.Z), at.Z);
}
