using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>A still target perched on a branch; killed, it comes back on another one.</summary>
public sealed class AIMonkeyCharacterController : PerchedTargetController
{
    public int MonkeyNo;

    public AudioSource? MonkeySound;

    protected override AudioSource? Voice => MonkeySound;

    protected override string SeatedClip => ClipNames.Idle;

    protected override void TakeNewSeat() => NewBranch();

    /// <summary>Asks the scene controller for a branch and sits on it.</summary>
    public void NewBranch()
    {
        var scene = OurSceneController;
        if (scene == null)
        {
            return;
        }

        scene.MonkeyNo = MonkeyNo;
        scene.NewMonkeySpawn();
        // The cast turns a negative number into a huge one, so one compare guards both ends of the
        // array.
        if ((uint)MonkeyNo < (uint)scene.MonkeyTransform.Length && scene.MonkeyTransform[MonkeyNo] is { } marker)
        {
            Self.SetPositionAndRotation(marker.Position, marker.Rotation);
        }
    }

    protected override void Update()
    {
        if (!BeginFrame())
        {
            return;
        }

        // 1: hidden out of range, maybe on another branch.
        if (HideOutOfRange(AnimalInRangeDistance, mayReseat: true))
        {
            return;
        }

        // 2: shown in range.
        ShowInRange();

        // 3: a chance call.
        if (IsLive && World.Random.Range(0, 1000) == 400 && MonkeySound != null && !MonkeySound.IsPlaying && AnimalObj is not { ActiveSelf: false })
        {
            MonkeySound.Play();
        }

        // 4: the death and the fade.
        RunDeathAndFade();
    }

    public void OnFire(Vector3 HitPoint) => Shot(HitPoint, GunRecord);

    public void OnArrow(Vector3 HitPoint)
    {
        // A missing AnimalObj passes this test too; only a body that is switched off stops the
        // arrow.
        if (AnimalObj is not { ActiveSelf: false })
        {
            Shot(HitPoint, ArrowRecord);
        }
    }

    // A miss leaves a monkey where it sits.
    private void Shot(Vector3 HitPoint, RaycastHit record)
    {
        if (CanBeShot)
        {
            TakeHit(HitPoint, record);
        }
    }
}
