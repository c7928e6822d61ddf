/*
 * Carries a bow shot from button press to strike. ArrowReleasePressed picks the next slot, lays
 * its arrow on the first-person arrow's pose and raises ArrowReleased. While that flag is up, each
 * Upkeep runs one BowArrowFlight step, which lowers it on a hit, past the range or when the slot
 * has no transform. Outside the tutorial a hit is broadcast to the animals object; in the tutorial
 * a struck target switches on the arrow's camera, which ArrowTouchScreen switches off again. These
 * steps share ArrowUseNo, so it changes only when a new arrow is released.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The compound bow's arrows: ten that take turns, one in flight at a time, probing ahead each frame and
/// telling the creatures where it struck; in the tutorial the archery targets count the hits.
/// </summary>
public sealed class RangerBow : RangerPart
{
    public const int ArrowCount = 10;
    public const float ArrowRange = 80f;
    /// <summary>
    /// Must stay longer than ArrowSpeed: a 1.9 probe before a step of 1 leaves no gap between steps
    /// for a target to slip through.
    /// </summary>
    public const float ArrowProbe = 1.9f;

    /// <summary>The last arrow ray's hit; creatures read it after "OnArrow".</summary>
    public RaycastHit RayHitSomething;

    public GameObject?[] ArrowObj = new GameObject?[ArrowCount];
    public GameObject?[] ArrowCameraObj = new GameObject?[ArrowCount];
    public Transform?[] ArrowTransform = new Transform?[ArrowCount];
    public int ArrowUseNo;
    public bool ArrowReleased;
    public float ArrowDistance;
    /// <summary>
    /// Distance per flight step, not per second; no frame time enters the movement.
    /// </summary>
    public float ArrowSpeed = 1f;
    public float ArrowHeightRotation;
    public int ArrowLayerMask = RangerLayers.ShotMask;
    public Transform? FPSArrowTransform;
    public GameObject? TouchScreenArcheryObj;
    public int TutorialArcheryHits;
    public GameObject? BowObj;
    public Animation? BowAnimation;
    public AudioSource? BowAudio;
    public AudioClip? ArrowReleaseSound;
    public AudioClip? ArrowHitSound;

    // The arrow flies on while the tutorial runs, unlike the other families' work.
    protected override bool WorksInTutorial => true;

    protected override void Upkeep()
    {
        if (ArrowReleased)
        {
            BowArrowFlight();
        }
    }

    public void ArrowReleasePressed()
    {
        // A dead ranger looses no arrows, as he fires no gun.
        if (Ranger.RangerInJeep || Ranger.RangerDead || (Ranger.OurSceneController != null && Ranger.OurSceneController.RangerDead))
        {
            return;
        }

        // The fire clip doubles as the reload time: a press while it plays is ignored.
        if (BowAnimation != null && BowAnimation.IsPlaying(RangerClips.BowFire))
        {
            return;
        }

        // Only one arrow flies at a time, so a new shot settles the old one at once: a single ray
        // covers the rest of its range. After 30 units that ray is 50 long. In the tutorial the
        // old arrow is put away without a hit being counted.
        if (ArrowReleased)
        {
            var flying = ArrowTransform[ArrowUseNo];
            if (flying != null)
            {
                var remaining = ArrowRange - ArrowDistance;
                if (remaining > 0f && World.Physics.Raycast(flying.Position, flying.Forward, remaining, out RayHitSomething, ArrowLayerMask) && !Ranger.TutorialRunning)
                {
                    Ranger.AnimalsObj?.BroadcastMessage(MessageNames.OnArrow, RayHitSomething.Point);
                }
            }

            ArrowObj[ArrowUseNo]?.SetActive(false);
            ArrowReleased = false;
        }

        // Steps before use, so from 0 the first shot takes slot 1, and slot 9 is followed by 0.
        ArrowUseNo = (ArrowUseNo + 1) % ArrowCount;
        var arrow = ArrowTransform[ArrowUseNo];
        if (arrow != null && FPSArrowTransform != null)
        {
            arrow.SetPositionAndRotation(FPSArrowTransform.Position, FPSArrowTransform.Rotation);
        }

        BowAnimation?.Play(RangerClips.BowFire);
        ArrowObj[ArrowUseNo]?.SetActive(true);
        ArrowReleased = true;
        ArrowHeightRotation = 0f;
        ArrowDistance = 0f;
        ArrowSpeed = 1f;
        if (BowAudio != null && ArrowReleaseSound != null)
        {
            BowAudio.PlayOneShot(ArrowReleaseSound);
        }
    }

    /// <summary>
    /// Probes from the current position first, then moves; the step after a hit still carries the
    /// arrow forward.
    /// </summary>
    public void BowArrowFlight()
    {
        var arrow = ArrowTransform[ArrowUseNo];
        if (arrow == null)
        {
            ArrowReleased = false;
            return;
        }

        if (World.Physics.Raycast(arrow.Position, arrow.Forward, ArrowProbe, out RayHitSomething, ArrowLayerMask))
        {
            ArrowReleased = false;
            if (!Ranger.TutorialRunning)
            {
                Ranger.AnimalsObj?.BroadcastMessage(MessageNames.OnArrow, RayHitSomething.Point);
                ArrowObj[ArrowUseNo]?.SetActive(false);
            }
            else if (RayHitSomething.CompareTag(GameTags.ArcheryTarget))
            {
                TutorialArcheryHit();
            }
        }

        arrow.Position += arrow.Forward * ArrowSpeed;
        ArrowDistance += ArrowSpeed;
        // At speed 1 the 80th step reaches exactly 80 and flies on; the 81st ends the flight.
        if (ArrowDistance > ArrowRange)
        {
            ArrowReleased = false;
        }

        var euler = Hunter.Platform.Transform.ToEuler(arrow.Rotation);
        // Pitch grows a little each step to bend the path, heading is kept and roll is forced to
        // zero.
        arrow.Rotation = Hunter.Platform.Transform.FromEuler(new Vector3(euler.X + 0.1f, euler.Y, 0f));
    }

    public void ArrowTouchScreen()
    {
        if (ArrowReleased)
        {
            return;
        }

        ArrowCameraObj[ArrowUseNo]?.SetActive(false);
        TouchScreenArcheryObj?.SetActive(false);
        Ranger.PauseButtonObj?.SetActive(true);
        if (Ranger.TutorialRunning)
        {
            Ranger.LeftJoystickObj?.SetActive(true);
            Ranger.RightJoystickObj?.SetActive(true);
            Ranger.SkipTutorialButtonObj?.SetActive(true);
            Ranger.WeaponsPanelObj?.SetActive(true);
        }
    }

    /// <summary>
    /// Runs with ArrowReleased already down, so ArrowTouchScreen is free to reverse these switches.
    /// </summary>
    private void TutorialArcheryHit()
    {
        if (BowAudio != null && ArrowHitSound != null)
        {
            BowAudio.PlayOneShot(ArrowHitSound);
        }

        Ranger.PauseButtonObj?.SetActive(false);
        ArrowCameraObj[ArrowUseNo]?.SetActive(true);
        TouchScreenArcheryObj?.SetActive(true);
        TutorialArcheryHits++;
        Ranger.LeftJoystickObj?.SetActive(false);
        Ranger.RightJoystickObj?.SetActive(false);
        Ranger.WeaponsPanelObj?.SetActive(false);
        Ranger.SkipTutorialButtonObj?.SetActive(false);
    }
}
