using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>Getting on the bike and off it: the mount, the jump off, the count before mounting again, and the rider figure's lean and clips.</summary>
public sealed partial class BikeMain
{
    private void CountdownStep()
    {
        if (EnterCounterObj == null || !EnterCounterObj.ActiveSelf)
        {
            return;
        }

        if (++EnterCounterWait % 21 == 0)
        {
            EnterCounterWait = 0;
            EnterCounterNo--;
        }

        if (EnterCounterNo > 0)
        {
            ShowCount();
            return;
        }

        EnterCounterNo = 0;
        EnterCounterObj.SetActive(false);
    }

    private void ShowCount()
    {
        if (EnterCounterLabel != null)
        {
            EnterCounterLabel.Text = CountText[Math.Clamp(EnterCounterNo, 0, 5)];
        }
    }

    private static readonly string[] CountText = { "0", "1", "2", "3", "4", "5" };

    private void MountStep()
    {
        var normalised = FigureClipTime / MountSeconds;
        HoldAtSeat(HumanBikeRidePo);
        if (normalised > 0.4f && !BikeEngineStarted)
        {
            BikeEngineStarted = true;
            BikeStartSound?.Play();
        }

        if (normalised > 0.5f && BikeIdleSound != null && !BikeIdleSound.IsClipPlaying)
        {
            BikeIdleSound.Play();
            SmokeObj?.SetActive(true);
            TyreTrailOn = true;
            BikeIsGrounded = true;
        }

        if (normalised < 1f)
        {
            return;
        }

        BikeOnObj?.SetActive(true);
        OurMainLoop?.RadarObj?.SetActive(true);
        OurMainLoop?.PauseButtonObj?.SetActive(true);
        BikeMount = false;
        BikeRide = true;
        EnterCounterObj?.SetActive(false);
        ShowStandingWheels(false);
        if (BikeRigidBody != null)
        {
            BikeRigidBody.IsKinematic = false;
            BikeRigidBody.WakeUp();
        }

        HumanShadowObj?.SetActive(false);
        Play(ClipLeaning, LeanSeconds * 0.5f, 1f);
        BikeReversing = false;
        OurNGUIMessages?.BikeWalkButtonObj?.SetActive(true);
    }

    private void RiderPose()
    {
        if (!BikeIsGrounded)
        {
            return;
        }

        if (forwardValue < 0f)
        {
            if (!BikeReversing)
            {
                BikeReversing = true;
                Play(ClipReverse, 0f, 1f);
            }

            return;
        }

        if (forwardValue > 0f && !AnyRevPlaying())
        {
            BikeEngineRevSound[World.Random.Range(0, 3)]?.Play();
        }

        if (BikeReversing)
        {
            BikeReversing = false;
            Play(ClipLeaning, LeanSeconds * 0.5f, 1f);
        }

        // The rider leans into the turn and swings back upright between the two ends of the lean.
        if (steerValue > 0f)
        {
            FigureClipSpeed = 2f;
        }
        else if (steerValue < 0f)
        {
            FigureClipSpeed = -2f;
        }

        var normalised = FigureClipTime / LeanSeconds;
        if (normalised > 0.63f)
        {
            FigureClipTime = Math.Min(FigureClipTime, LeanSeconds);
            FigureClipSpeed = -2f;
        }
        else if (normalised < 0.36f)
        {
            FigureClipTime = Math.Max(FigureClipTime, 0f);
            FigureClipSpeed = 2f;
        }
    }

    private bool AnyRevPlaying()
    {
        foreach (var rev in BikeEngineRevSound)
        {
            if (rev != null && rev.IsClipPlaying)
            {
                return true;
            }
        }

        return false;
    }

    private void Play(string clip, float time, float speed)
    {
        FigureClip = clip;
        FigureClipTime = time;
        FigureClipSpeed = speed;
    }

    private void HoldAtSeat(Transform? seat)
    {
        if (seat == null)
        {
            return;
        }

        var position = seat.Position;
        var rotation = seat.Rotation;
        HumanSubTransform?.SetPositionAndRotation(position, rotation);
        OurMainLoop?.HumanObj?.Transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>Starts mounting.</summary>
    public void BikeMountSetup()
    {
        var ranger = OurAIHumanCharController;
        var director = OurMainLoop;
        BikeMount = true;
        BikeEngineStarted = false;
        director?.RadarObj?.SetActive(false);
        director?.PauseButtonObj?.SetActive(false);
        director?.FadeIn();
        ranger?.CampFireButtonObj?.SetActive(false);
        ranger?.NightVisionOff();
        BikeClip = BikeClipMount;
        Play(ClipMount, 0f, 1f);
        HoldAtSeat(HumanBikeRidePo);
        HumanSubObj?.SetActive(true);
        director?.HumanObj?.SetActive(false);
        HumanShadowObj?.SetActive(true);
        SetRideFlags(true);
        if (OurWeaponStateController != null)
        {
            OurWeaponStateController.CompoundBowOn = false;
        }

        if (ranger != null)
        {
            ranger.RangerAbleToEnter = false;
            ranger.ItemVeiwClose();
        }

        OurNGUIMessages?.AimTargetObj?.SetActive(false);
        OurNGUIMessages?.WeaponButtonsObj?.SetActive(false);
        director?.RightJoystickObj?.SetActive(false);
        director?.FireButtonObj?.SetActive(false);
        director?.ClipCounterObj?.SetActive(false);
        OffBikeNowCount = false;
        OffBikeCountNo = 0;
        ReadFuel();
        FuelPanelObj?.SetActive(!UnlimtedGas);
        if (!UnlimtedGas)
        {
            ShowFuel();
        }
    }

    /// <summary>The walk button (and E) while riding: the rider jumps off.</summary>
    public void BikeExitSetup()
    {
        if (BikeRide && !HumanDismounting)
        {
            HumanBikeSomersault();
        }
    }

    /// <summary>Jumps off: the somersault, the fall and the landing follow.</summary>
    public void HumanBikeSomersault()
    {
        var director = OurMainLoop;
        director?.RadarObj?.SetActive(false);
        director?.PauseButtonObj?.SetActive(false);
        ClearGettingOff();
        HumanDismounting = true;
        HumanSomersault = true;
        HumanFallingGreatHeight = true;
        HumanSmoothFollowDistance = 5f;
        var camera = OurShooterGameCamera;
        SetRideFlags(false);
        if (camera != null)
        {
            // The view follows the tumbling rider from a little further back.
            camera.HumanFalling = true;
            camera.RangerDistance = HumanSmoothFollowDistance;
        }

        HumanShadowObj?.SetActive(true);
        Play(ClipSomersault, 0f, 1f);
        FuelPanelObj?.SetActive(false);
        OurNGUIMessages?.BikeWalkButtonObj?.SetActive(false);
    }
}
