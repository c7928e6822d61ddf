using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.World;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// For screenshots: when HUNTER_BONES_DEMO is "bones", a creature is brought in front of the ranger and
/// killed there so its bones scatter on the grass; when it is "trap", two traps are set ahead of him and
/// the left one springs and fades while the right one stays set. Only added when the variable is there.
/// </summary>
public sealed class BonesDemo : Component
{
    public const string Variable = "HUNTER_BONES_DEMO";

    /// <summary>Frames after the ranger stands ready before the scene plays.</summary>
    public const int PlayFrame = 45;

    public AIHumanCharacterController? Ranger;

    private int _frame;

    public static string Scene => System.Environment.GetEnvironmentVariable(Variable) ?? string.Empty;

    public static bool Wanted => Scene.Length > 0;

    protected override void Update()
    {
        var ranger = Ranger;
        var director = ranger?.MainLoop;
        if (ranger == null || director == null || director.InMenu || ranger.OurSceneController is { GamePaused: true })
        {
            return;
        }

        _frame++;
        if (_frame != PlayFrame)
        {
            return;
        }

        var self = ranger.Transform;
        if (Scene == "trap")
        {
            SetTrap(ranger, 1, Ground(self.Position + self.Forward * 3.6f - self.Right * 2.4f));
            SetTrap(ranger, 2, Ground(self.Position + self.Forward * 3.6f + self.Right * 1.4f));
            ranger.TrapNo = 1;
            ranger.TrapFadeOut();
            return;
        }

        if (Scene == "bones")
        {
            KillInFront(ranger, Ground(self.Position + self.Forward * 6f + self.Right * 2.5f));
        }
    }

    private static void SetTrap(AIHumanCharacterController ranger, int slot, Vector3 at)
    {
        var trap = ranger.TrapRenderer[slot]?.Transform.Parent;
        if (trap != null)
        {
            trap.SetPositionAndRotation(at, ranger.Transform.Rotation);
        }
    }

    private void KillInFront(AIHumanCharacterController ranger, Vector3 at)
    {
        var creatures = new List<AICharacterController>();
        ranger.AnimalsObj?.GetComponentsInChildren(creatures, true);
        foreach (var creature in creatures)
        {

            // A long crocodile lying dead would cover the bones in the picture.
            if (creature.AnimalDead || !creature.GameObject.ActiveInHierarchy || creature.Crocodile || creature.Sarcosuchus)
            {
                continue;
            }

            // Creatures not bought yet stand about unseen; this one is brought out for the picture.
            creature.AnimalOn = true;
            (creature.AnimalTransform ?? creature.Transform).Position = at;
            creature.AnimalAgent?.ResetPath();
            creature.Die();
            break;
        }

        // A kill may leave no bones at all; the picture wants some, so the drop is drawn again.
        for (var tries = 0; tries < 20 && !ranger.BonesAlive; tries++)
        {
            ranger.BoneReward();
        }
    }

    private Vector3 Ground(Vector3 at) => new(at.X, StaticProps.GroundHeight(World, at.X, at.Z), at.Z);
}
