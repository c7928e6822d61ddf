using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The ranger getting into and out of the jeep: the timed moves, the controls shown for each, and the count before he may get in again.</summary>
/// <remarks>The jeep owns one and calls it at fixed points of its frame; the seat, the clips and the timers stay the jeep's.</remarks>
public sealed class JeepBoarding
{
    private readonly CarMain _car;

    public JeepBoarding(CarMain car) => _car = car;

    /// <summary>Getting in; refused while another move runs.</summary>
    public void JeepEnterSetup()
    {
        if (_car.AnyTransition)
        {
            return;
        }

        var ranger = _car.OurAIHumanCharController;
        _car.ReadFuel();

        // Start the move in.
        _car.JeepEnter = true;
        _car.JeepGettingOut = false;
        ranger?.NightVisionOff();
        ranger?.ItemVeiwClose();
        ranger?.CampFireButtonObj?.SetActive(false);
        _car.OurMainLoop?.OurAIPortalMirror?.HideForRide();

        // Start the engine.
        _car.EngineStartSound?.Play();
        if (_car.EngineIdleSound != null)
        {
            _car.EngineIdleSound.Volume = 0.8f;
        }

        _car.OurMainLoop?.HumanObj?.SetActive(false);
        _car.HumanSubObj?.SetActive(true);
        _car.HoldAtSeat();

        // The ranger counts as in the jeep.
        if (ranger != null)
        {
            ranger.RangerInJeep = true;
            ranger.RangerAbleToEnter = false;
        }

        var camera = _car.OurShooterGameCamera;
        if (camera != null)
        {
            camera.CanJeepDrive = true;
            camera.JeepTarget = _car.JeepTransform;
            camera.RifleFocusTransform = _car.CameraRifleFocusTransform;
            camera.JeepHeight = 2f;
            camera.JeepDistance = 7f;
            camera.InJeepRifleCam = camera.CameraJeepZoom = camera.CameraJeepZoomOut = false;
        }

        _car.SmokeObj?.SetActive(true);
        if (_car.JeepRigidBody != null)
        {
            _car.JeepRigidBody.IsKinematic = false;
            _car.JeepRigidBody.WakeUp();
        }

        _car.handbrakeValue = 0f;
        if (_car.OurWeaponStateController != null)
        {
            _car.OurWeaponStateController.CompoundBowOn = false;
        }

        // Show the driving controls and the fuel.
        HideWalkingControls();
        if (!_car.UnlimtedGas)
        {
            _car.ShowFuel();
        }

        _car.TransitionEnds = _car.Time.TimeSinceStart + CarMain.EnterSeconds;
    }

    // The walking ranger's gun controls rest while he sits; the jeep has its own.
    internal void HideWalkingControls()
    {
        _car.OurNGUIMessages?.WeaponButtonsObj?.SetActive(false);
        _car.OurNGUIMessages?.AimTargetObj?.SetActive(false);
        _car.OurMainLoop?.RightJoystickObj?.SetActive(false);
        _car.OurMainLoop?.FireButtonObj?.SetActive(false);
        _car.OurMainLoop?.ClipCounterObj?.SetActive(false);
    }

    internal void EnterEnded()
    {
        // Again at the end: a jeep edition seats the ranger before the hunt's start has shown its controls.
        HideWalkingControls();
        // The hunt's start fills an empty tank after the jeep edition has already seated the ranger.
        _car.ReadFuel();
        _car.ShowFuel();
        _car.CanJeepDrive = true;
        _car.JeepEnter = false;
        _car.JeepRunning = true;
        if (_car.OurWeaponStateController != null)
        {
            _car.OurWeaponStateController.gunOn = false;
        }

        _car.ShowDrivingControls();
    }

    /// <summary>Getting out, to the free spot on the jeep's left; refused there is none or while another move runs.</summary>
    public void JeepExitSetup()
    {
        if (_car.AnyTransition || _car.JeepTransform == null || _car.HumanExitTestTransform == null)
        {
            return;
        }

        // Look for ground on the jeep's left; a wall, a drop or none refuses.
        var probe = _car.JeepTransform.Position - _car.JeepTransform.Right * 1.6f - _car.JeepTransform.Forward * 0.2f + Vector3.UnitY * 3f;
        _car.HumanExitTestTransform.Position = probe;
        _car.World.Physics.SyncTransforms();
        if (!_car.World.Physics.Raycast(probe, -Vector3.UnitY, 25f, out var hit, _car.ExitLayerMask) || hit.CompareTag(GameTags.Wall) || hit.Distance <= 0.5f)
        {
            return;
        }

        // Mark where the ranger steps down.
        if (_car.JeepHumanExitTrans != null)
        {
            _car.JeepHumanExitTrans.Position = hit.Point + new Vector3(0f, 0.2f, 0f);
        }

        // Start the move out.
        _car.JeepExit = true;
        _car.CanJeepDrive = false;
        _car.handbrakeValue = 1f;
        if (_car.DriverSteer || _car.Is4x4)
        {
            _car.DriverObj?.SetActive(false);
            _car.DriverColObj?.SetActive(false);
        }

        _car.DriverSteer = false;
        _car.DriverGoing = false;
        _car.HideJeepControls();
        _car.SmokeObj?.SetActive(false);
        _car.HeartbeatSound?.Stop();
        _car.TransitionEnds = _car.Time.TimeSinceStart + CarMain.ExitSeconds;
    }

    internal void ExitEnded()
    {
        _car.JeepExit = false;
        _car.JeepGettingOut = true;
        var ranger = _car.OurAIHumanCharController;
        var human = _car.OurMainLoop?.HumanObj;
        if (human != null && _car.JeepHumanExitTrans != null && _car.JeepTransform != null)
        {
            var yaw = Hunter.Platform.Transform.ToEuler(_car.JeepTransform.Rotation).Y;
            human.Transform.SetPositionAndRotation(_car.JeepHumanExitTrans.Position, Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f)));
            human.SetActive(true);
        }

        _car.OurWeaponStateController?.UnHolsterGun();
        var camera = _car.OurShooterGameCamera;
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

        _car.HumanSubObj?.SetActive(false);
        _car.SmokeObj?.SetActive(false);
        _car.FuelPanelObj?.SetActive(false);
        _car.OurNGUIMessages?.AimTargetObj?.SetActive(true);
        _car.OurNGUIMessages?.WeaponButtonsObj?.SetActive(true);
        var director = _car.OurMainLoop;
        if (director != null)
        {
            director.RightJoystickObj?.SetActive(!director.GyroOn);
            director.FireButtonObj?.SetActive(true);
            director.ClipCounterObj?.SetActive(_car.OurWeaponStateController is not { UnlimitedClips: true });
        }

        _car.JeepRunning = false;
        _car.EngineIdleSound?.Stop();
        _car.TyreSound?.Stop();

        _car.JeepEnterCounterNo = 5;
        _car.JeepEnterCounterWait = 0;
        _car.ShowCount();
        _car.JeepEnterCounterObj?.SetActive(true);
    }
}
