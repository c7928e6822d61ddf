using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// A snare set in the grass: when the ranger walks up to it while no other trap is fading, it snaps shut
/// and fades away through the ranger's trap fade, one step a frame until nothing is left of it.
/// </summary>
public sealed class SnareTrap : Component
{
    public const float SpringDistance = 1.6f;

    public int TrapNo = 1;
    public AIHumanCharacterController? Ranger;
    public SceneController? OurSceneController;
    public AudioSource? SnapSound;

    protected override void Update()
    {
        var ranger = Ranger;
        if (ranger == null || ranger.RangerDead || (OurSceneController != null && OurSceneController.GamePaused))
        {
            return;
        }

        if (ranger.BonesAndTraps.TrapNo == TrapNo && ranger.BonesAndTraps.TrapFading[TrapNo])
        {
            ranger.BonesAndTraps.TrapFadingOut();
            return;
        }

        // Only a foot springs a snare; wheels and hooves roll over it.
        if (!ranger.BonesAndTraps.TrapSet(TrapNo) || AnotherTrapFading(ranger) || ranger.RangerInJeep || ranger.HorseRide || ranger.BikeRide)
        {
            return;
        }

        if (Vector3.Distance(Transform.Position, ranger.Transform.Position) >= SpringDistance)
        {
            return;
        }

        ranger.BonesAndTraps.TrapNo = TrapNo;
        ranger.BonesAndTraps.TrapFadeOut();
        if (SnapSound != null)
        {
            SnapSound.Transform.Position = Transform.Position;
            SnapSound.Play();
        }
    }

    // The ranger keeps one fade at a time; a second trap waits until the first is gone.
    private static bool AnotherTrapFading(AIHumanCharacterController ranger) =>
        ranger.BonesAndTraps.TrapNo > 0 && ranger.BonesAndTraps.TrapNo < ranger.BonesAndTraps.TrapFading.Length && ranger.BonesAndTraps.TrapFading[ranger.BonesAndTraps.TrapNo];
}
