/*
 * Runs a small cycle on two flags: AnimalUp while rising, AnimalDown while ducking, and neither
 * while settled and watching. Update ends a phase when its clip stops playing, and the end of a
 * duck moves the creature to another mound and starts the next rise. A close ranger or a near miss
 * starts a duck. Both moving phases return early from Update, so a live creature gets to the hide
 * check, the chance call and the death step only when settled.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>A pop-up target: rises from its mound, ducks when the ranger comes close or a shot lands near, and comes up at another mound.</summary>
public sealed class AIMeerkatCharacterController : PerchedTargetController
{
    public const float MoundRaise = 0.15f;

    public int MeerkatNo;

    public bool AnimalUp;
    public bool AnimalDown;
    public float AnimaHideDistance;
    public AudioSource? MeerkatSound;

    protected override AudioSource? Voice => MeerkatSound;

    protected override string SeatedClip => ClipNames.Up;

    protected override void TakeNewSeat() => NewMound();

    /// <summary>
    /// Rising is the starting phase, matching the clip named by SeatedClip.
    /// </summary>
    protected override void ResetKindState()
    {
        AnimalUp = true;
        AnimalDown = false;
    }

    protected override void AfterNewSeat() => AnimaHideDistance = World.Random.Range(3, 18);

    /// <summary>Asks the scene controller for a mound and stands on it.</summary>
    public void NewMound()
    {
        var scene = OurSceneController;
        if (scene == null)
        {
            return;
        }

        // The spawn call takes no argument, so the number must be set on the scene first; the
        // marker is read only afterwards.
        scene.MeerkatNo = MeerkatNo;
        scene.NewMeerkatSpawn();
        // With no marker at this number the creature keeps its present place.
        if ((uint)MeerkatNo < (uint)scene.MeerkatTransform.Length && scene.MeerkatTransform[MeerkatNo] is { } marker)
        {
            Self.Position = marker.Position + new Vector3(0f, MoundRaise, 0f);
            Self.Rotation = marker.LocalRotation;
        }
    }

    protected override void Update()
    {
        if (!BeginFrame())
        {
            return;
        }

        // 1: a meerkat stays drawn to the camera's far plane, and only moves mounds when settled.
        var renderRange = (OurMainLoop?.GameCamera?.FarClipPlane ?? AnimalInRangeDistance) + 3f;
        if (HideOutOfRange(renderRange, mayReseat: !AnimalUp && !AnimalDown))
        {
            return;
        }

        // 2: shown in range.
        ShowInRange();

        // 3: up, down and watching.
        if (IsLive)
        {
            if (AnimalUp)
            {
                if (!CreatureLooks.IsPlaying(AnimalAnimation, ClipNames.Up))
                {
                    AnimalAnimation?.CrossFade(ClipNames.Idle);
                    AnimalUp = false;
                }

                return;
            }

            if (AnimalDown)
            {
                if (!CreatureLooks.IsPlaying(AnimalAnimation, ClipNames.Down))
                {
                    // The move waits for the duck clip to end, so the jump between mounds happens
                    // while it is down.
                    NewMound();
                    AnimalAnimation?.CrossFade(ClipNames.Up);
                    AnimalUp = true;
                    AnimalDown = false;
                }

                return;
            }

            if (RangerDistance < AnimaHideDistance)
            {
                Duck();
                // A fresh distance is drawn for the next approach, so the ranger cannot rely on
                // one fixed limit.
                AnimaHideDistance = World.Random.Range(3, 18);
            }

            // Any single value would give the same odds, roughly one frame in 900.
            if (World.Random.Range(0, 900) == 400 && MeerkatSound != null && !MeerkatSound.IsPlaying)
            {
                MeerkatSound.Play();
            }
        }

        // 4: the death and the fade.
        RunDeathAndFade();
    }

    private void Duck()
    {
        AnimalAnimation?.CrossFade(ClipNames.Down);
        AnimalUp = false;
        AnimalDown = true;
    }

    public void OnFire(Vector3 HitPoint)
    {
        if (!CanBeShot)
        {
            return;
        }

        var record = GunRecord;
        // A true result ends the shot here, so only other shots are measured as near misses.
        if (TakeHit(HitPoint, record))
        {
            return;
        }

        if (Vector3.Distance(Self.Position, HitPoint) < NearMissDistance)
        {
            // This also cuts short a rise, since Duck clears AnimalUp.
            Duck();
        }
    }
}
