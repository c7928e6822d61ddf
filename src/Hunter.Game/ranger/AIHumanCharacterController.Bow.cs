/*
 * Lets callers work the compound bow through the ranger while a RangerBow instance, held as Bow,
 * owns the arrows, the flight values and the sounds. The three methods hand control to that
 * object, and the properties read and write its state directly, so a value set here is seen by the
 * flight code through the part. Bow has to be set before they are used.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>Forwards to <see cref="RangerBow"/>, so the ranger's callers keep their names.</summary>
public sealed partial class AIHumanCharacterController
{
    public const int ArrowCount = RangerBow.ArrowCount;

    public const float ArrowRange = RangerBow.ArrowRange;

    public const float ArrowProbe = RangerBow.ArrowProbe;

    public RaycastHit RayHitSomething { get => Bow.RayHitSomething; set => Bow.RayHitSomething = value; }

    public GameObject?[] ArrowObj { get => Bow.ArrowObj; set => Bow.ArrowObj = value; }

    public GameObject?[] ArrowCameraObj { get => Bow.ArrowCameraObj; set => Bow.ArrowCameraObj = value; }

    /// <summary>
    /// Slots may be null even when the array is not, so test the entry before using it.
    /// </summary>
    public Transform?[] ArrowTransform { get => Bow.ArrowTransform; set => Bow.ArrowTransform = value; }

    /// <summary>
    /// Takes whatever int it is given and does not compare it with ArrowCount; a limit has to be
    /// kept by the caller or by the part.
    /// </summary>
    public int ArrowUseNo { get => Bow.ArrowUseNo; set => Bow.ArrowUseNo = value; }

    /// <summary>
    /// A property, not the action: assigning it runs the part's setter and does not call
    /// ArrowReleasePressed from here.
    /// </summary>
    public bool ArrowReleased { get => Bow.ArrowReleased; set => Bow.ArrowReleased = value; }

    public float ArrowDistance { get => Bow.ArrowDistance; set => Bow.ArrowDistance = value; }

    public float ArrowSpeed { get => Bow.ArrowSpeed; set => Bow.ArrowSpeed = value; }

    public float ArrowHeightRotation { get => Bow.ArrowHeightRotation; set => Bow.ArrowHeightRotation = value; }

    public int ArrowLayerMask { get => Bow.ArrowLayerMask; set => Bow.ArrowLayerMask = value; }

    public Transform? FPSArrowTransform { get => Bow.FPSArrowTransform; set => Bow.FPSArrowTransform = value; }

    public GameObject? TouchScreenArcheryObj { get => Bow.TouchScreenArcheryObj; set => Bow.TouchScreenArcheryObj = value; }

    public int TutorialArcheryHits { get => Bow.TutorialArcheryHits; set => Bow.TutorialArcheryHits = value; }

    public GameObject? BowObj { get => Bow.BowObj; set => Bow.BowObj = value; }

    public Animation? BowAnimation { get => Bow.BowAnimation; set => Bow.BowAnimation = value; }

    public AudioSource? BowAudio { get => Bow.BowAudio; set => Bow.BowAudio = value; }

    public AudioClip? ArrowReleaseSound { get => Bow.ArrowReleaseSound; set => Bow.ArrowReleaseSound = value; }

    public AudioClip? ArrowHitSound { get => Bow.ArrowHitSound; set => Bow.ArrowHitSound = value; }

    public void ArrowReleasePressed() => Bow.ArrowReleasePressed();

    public void BowArrowFlight() => Bow.BowArrowFlight();

    public void ArrowTouchScreen() => Bow.ArrowTouchScreen();
}
