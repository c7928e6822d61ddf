using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The ranger's death on foot and in the vehicles: the interface hidden, the rag doll, the blood overlays
/// whose end opens the director's continue panel. The controller owns one; creatures and vehicles reach it
/// through the controller's "OnDie" and <see cref="AIHumanCharacterController.JeepDie"/>.
/// </summary>
public sealed class RangerDeath
{
    private readonly AIHumanCharacterController _ranger;

    public RangerDeath(AIHumanCharacterController ranger) => _ranger = ranger;

    /// <summary>The blood overlays whose end opens the director's continue panel.</summary>
    public GameObject? BloodSlashGUIObj;
    public GameObject? BloodSplashGUIObj;

    /// <summary>Interface hidden at death and nowhere else; all scene data, any may be missing.</summary>
    public GameObject? RifleRoundsObj;
    public GameObject? ZoomOffButtonObj;
    public GameObject? RifleTouchObj;
    public GameObject? ScreenTouchObj;
    public GameObject? ZipLineTouchObj;
    public GameObject? ScopeImageObj;
    public GameObject? ScopeZoomObj;
    public GameObject? ZoomObj;

    /// <summary>The walk buttons of the bike, jeep, horse, boat and aircraft.</summary>
    public GameObject?[] WalkButtonsObj = new GameObject?[5];

    /// <summary>The ranger figure seated in the boat, and the one seated in the other vehicles.</summary>
    public GameObject? BoatSeatedHumanObj;
    public GameObject? VehicleSeatedHumanObj;

    /// <summary>The boat, told the ranger died.</summary>
    public RiverBoatMain? OurRiverBoatMain;

    /// <summary>Death on foot, mounted or in the boat: the slash overlay starts the death screen.</summary>
    public void OnDie()
    {
        // 1-2: the item panel, the strap and the quest put away.
        _ranger.Items.ItemVeiwClose();
        _ranger.StrapItemObj?.SetActive(false);
        _ranger.CloseQuestPanel();

        // 3: the vehicles know the ranger is dead.
        if (_ranger.OurCarMain != null)
        {
            _ranger.OurCarMain.RangerDead = true;
        }

        if (OurRiverBoatMain != null)
        {
            OurRiverBoatMain.RangerDead = true;
        }

        // 4-5: the camera restarts, the controls hidden.
        _ranger.OurShooterGameCamera?.Restart();
        HideControlsAtDeath(showRightJoystick: !_ranger.RangerInJeep);

        // 6: the blood overlay.
        BloodSlashGUIObj?.SetActive(true);

        // 7: the body back on foot, the crossbow put away.
        _ranger.ShadowObj?.SetActive(true);
        _ranger.SetBody(true, _ranger.HumanMaterial);
        _ranger.WaterSplash?.SetActive(false);
        _ranger.SetCamOffset(0.4f, -2.2f);
        _ranger.OurWeaponStateController?.PistolCrossbowObj?.SetActive(false);
        _ranger.Bow.BowObj?.SetActive(false);

        // 8-9: the scene told, the boat's seated ranger hidden.
        MarkSceneDead();
        BoatSeatedHumanObj?.SetActive(false);

        // 10: the body is swapped only once, however often death is reported.
        if (!_ranger.RangerDead)
        {
            _ranger.OurRagdollInstantiator?.Die();
            _ranger.OurCarMain?.StopJeep();
            VehicleSeatedHumanObj?.SetActive(false);
        }

        // 11-12: the game camera back, the ranger dead.
        ShowGameCamera();
        _ranger.RangerDead = true;
    }

    /// <summary>Death at the jeep's wheel: the splash overlay, no rag doll, the driver stays seated.</summary>
    public void JeepDie()
    {
        _ranger.Items.ItemVeiwClose();
        _ranger.StrapItemObj?.SetActive(false);
        _ranger.CloseQuestPanel();
        if (_ranger.OurCarMain != null)
        {
            _ranger.OurCarMain.RangerDead = true;
        }

        _ranger.OurShooterGameCamera?.Restart();
        HideControlsAtDeath(showRightJoystick: null);
        BloodSplashGUIObj?.SetActive(true);
        MarkSceneDead();
        if (!_ranger.RangerDead)
        {
            _ranger.OurCarMain?.StopJeep();
        }

        ShowGameCamera();
        _ranger.RangerDead = true;
    }

    // The right joystick is shown on foot, hidden in the jeep, and left alone (null) by the jeep's own death.
    private void HideControlsAtDeath(bool? showRightJoystick)
    {
        _ranger.OurWeaponStateController?.GunAimTarget?.SetActive(false);
        _ranger.AimReticleObj?.SetActive(false);
        _ranger.LeftJoystickObj?.SetActive(false);
        if (showRightJoystick.HasValue)
        {
            _ranger.RightJoystickObj?.SetActive(showRightJoystick.Value);
        }

        _ranger.FireButtonObj?.SetActive(false);
        RifleRoundsObj?.SetActive(false);
        _ranger.WeaponsPanelObj?.SetActive(false);
        foreach (var button in WalkButtonsObj)
        {
            button?.SetActive(false);
        }

        ZoomOffButtonObj?.SetActive(false);
        RifleTouchObj?.SetActive(false);
        ScreenTouchObj?.SetActive(false);
        ZipLineTouchObj?.SetActive(false);
        ScopeImageObj?.SetActive(false);
        ScopeZoomObj?.SetActive(false);
        ZoomObj?.SetActive(false);
    }

    private void MarkSceneDead()
    {
        if (_ranger.OurSceneController != null)
        {
            _ranger.OurSceneController.RangerDead = true;
        }
    }

    private void ShowGameCamera() => _ranger.OurShooterGameCamera?.GameObject.SetActive(true);
}
