using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The ranger getting into and out of the jeep: the timed moves, the controls shown for each, and the count before he may get in again.</summary>
public sealed partial class CarMain
{
    /// <summary>Getting in; refused while another move runs.</summary>
    public void JeepEnterSetup()
    {
        if (AnyTransition)
        {
            return;
        }

        var ranger = OurAIHumanCharController;
        ReadFuel();

        // Start the move in.
        JeepEnter = true;
        JeepGettingOut = false;
        ranger?.NightVisionOff();
        ranger?.ItemVeiwClose();
        ranger?.CampFireButtonObj?.SetActive(false);

        // Start the engine.
        EngineStartSound?.Play();
        if (EngineIdleSound != null)
        {
            EngineIdleSound.Volume = 0.8f;
        }

        OurMainLoop?.HumanObj?.SetActive(false);
        HumanSubObj?.SetActive(true);
        HoldAtSeat();

        // The ranger counts as in the jeep.
        if (ranger != null)
        {
            ranger.RangerInJeep = true;
            ranger.RangerAbleToEnter = false;
        }

        var camera = OurShooterGameCamera;
        if (camera != null)
        {
            camera.CanJeepDrive = true;
            camera.JeepTarget = JeepTransform;
            camera.RifleFocusTransform = CameraRifleFocusTransform;
            camera.JeepHeight = 2f;
            camera.JeepDistance = 7f;
            camera.InJeepRifleCam = camera.CameraJeepZoom = camera.CameraJeepZoomOut = false;
        }

        SmokeObj?.SetActive(true);
        if (JeepRigidBody != null)
        {
            JeepRigidBody.IsKinematic = false;
            JeepRigidBody.WakeUp();
        }

        handbrakeValue = 0f;
        if (OurWeaponStateController != null)
        {
            OurWeaponStateController.CompoundBowOn = false;
        }

        // Show the driving controls and the fuel.
        HideWalkingControls();
        if (!UnlimtedGas)
        {
            ShowFuel();
        }

        TransitionEnds = Time.TimeSinceStart + EnterSeconds;
    }

    // The walking ranger's gun controls rest while he sits; the jeep has its own.
    private void HideWalkingControls()
    {
        OurNGUIMessages?.WeaponButtonsObj?.SetActive(false);
        OurNGUIMessages?.AimTargetObj?.SetActive(false);
        OurMainLoop?.RightJoystickObj?.SetActive(false);
        OurMainLoop?.FireButtonObj?.SetActive(false);
        OurMainLoop?.ClipCounterObj?.SetActive(false);
    }

    private void EnterEnded()
    {
        // Again at the end: a jeep edition seats the ranger before the hunt's start has shown its controls.
        HideWalkingControls();
        // The hunt's start fills an empty tank after the jeep edition has already seated the ranger.
        ReadFuel();
        ShowFuel();
        CanJeepDrive = true;
        JeepEnter = false;
        JeepRunning = true;
        if (OurWeaponStateController != null)
        {
            OurWeaponStateController.gunOn = false;
        }

        ShowDrivingControls();
    }

    /// <summary>Getting out, to the free spot on the jeep's left; refused there is none or while another move runs.</summary>
    public void JeepExitSetup()
    {
        if (AnyTransition || JeepTransform == null || HumanExitTestTransform == null)
        {
            return;
        }

        // Look for ground on the jeep's left; a wall, a drop or none refuses.
        var probe = JeepTransform.Position - JeepTransform.Right * 1.6f - JeepTransform.Forward * 0.2f + Vector3.UnitY * 3f;
        HumanExitTestTransform.Position = probe;
        World.Physics.SyncTransforms();
        if (!World.Physics.Raycast(probe, -Vector3.UnitY, 25f, out var hit, ExitLayerMask) || hit.CompareTag(WorldTags.Wall) || hit.Distance <= 0.5f)
        {
            return;
        }

        // Mark where the ranger steps down.
        if (JeepHumanExitTrans != null)
        {
            JeepHumanExitTrans.Position = hit.Point + new Vector3(0f, 0.2f, 0f);
        }

        // Start the move out.
        JeepExit = true;
        CanJeepDrive = false;
        handbrakeValue = 1f;
        if (DriverSteer || Is4x4)
        {
            DriverObj?.SetActive(false);
            DriverColObj?.SetActive(false);
        }

        DriverSteer = false;
        _driverGoing = false;
        HideJeepControls();
        SmokeObj?.SetActive(false);
        HeartbeatSound?.Stop();
        TransitionEnds = Time.TimeSinceStart + ExitSeconds;
    }

    private void ExitEnded()
    {
        JeepExit = false;
        JeepGettingOut = true;
        var ranger = OurAIHumanCharController;
        var human = OurMainLoop?.HumanObj;
        if (human != null && JeepHumanExitTrans != null && JeepTransform != null)
        {
            var yaw = Hunter.Platform.Transform.ToEuler(JeepTransform.Rotation).Y;
            human.Transform.SetPositionAndRotation(JeepHumanExitTrans.Position, Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f)));
            human.SetActive(true);
        }

        OurWeaponStateController?.UnHolsterGun();
        var camera = OurShooterGameCamera;
        if (camera != null)
        {
            camera.CanJeepDrive = false;
            camera.InJeepRifleCam = false;
            camera.ResetRightJoy();
        }

        if (ranger != null)
        {
            ranger.RangerInJeep = false;
            ranger.UsePistol();
            ranger.RangerAbleToEnter = true;
        }

        HumanSubObj?.SetActive(false);
        SmokeObj?.SetActive(false);
        FuelPanelObj?.SetActive(false);
        OurNGUIMessages?.AimTargetObj?.SetActive(true);
        OurNGUIMessages?.WeaponButtonsObj?.SetActive(true);
        var director = OurMainLoop;
        if (director != null)
        {
            director.RightJoystickObj?.SetActive(!director.GyroOn);
            director.FireButtonObj?.SetActive(true);
            director.ClipCounterObj?.SetActive(OurWeaponStateController is not { UnlimitedClips: true });
        }

        JeepRunning = false;
        EngineIdleSound?.Stop();
        TyreSound?.Stop();

        JeepEnterCounterNo = 5;
        JeepEnterCounterWait = 0;
        ShowCount();
        JeepEnterCounterObj?.SetActive(true);
    }
}
