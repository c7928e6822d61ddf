using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;
using static Hunter.Game.Ranger.RangerPart;

namespace Hunter.Game.Ranger;

/// <summary>
/// The ranger's death on foot and in the vehicles: the interface hidden, the rag doll, the blood overlays
/// whose end opens the director's continue panel.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    /// <summary>The blood overlays whose end opens the director's continue panel.</summary>
    public GameObject? BloodSlashGUIObj;
    public GameObject? BloodSplashGUIObj;

    /// <summary>Interface hidden at death; all scene data, any may be missing.</summary>
    public GameObject? StrapItemObj;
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

    public RiverBoatMain? OurRiverBoatMain;

    /// <summary>Death on foot, mounted or in the boat: the slash overlay starts the death screen.</summary>
    public void OnDie()
    {
        // 1-2: the item panel, the strap and the quest put away.
        ItemVeiwClose();
        StrapItemObj?.SetActive(false);
        CloseQuestPanel();

        // 3: the vehicles know the ranger is dead.
        if (OurCarMain != null)
        {
            OurCarMain.RangerDead = true;
        }

        if (OurRiverBoatMain != null)
        {
            OurRiverBoatMain.RangerDead = true;
        }

        // 4-5: the camera restarts, the controls hidden.
        OurShooterGameCamera?.Restart();
        HideControlsAtDeath(showRightJoystick: !RangerInJeep);

        // 6: the blood overlay.
        BloodSlashGUIObj?.SetActive(true);

        // 7: the body back on foot, the crossbow put away.
        ShadowObj?.SetActive(true);
        SetBody(true, HumanMaterial);
        WaterSplash?.SetActive(false);
        SetCamOffset(0.4f, -2.2f);
        OurWeaponStateController?.PistolCrossbowObj?.SetActive(false);
        BowObj?.SetActive(false);

        // 8-9: the scene told, the boat's seated ranger hidden.
        MarkSceneDead();
        BoatSeatedHumanObj?.SetActive(false);

        // 10: the body is swapped only once, however often death is reported.
        if (!RangerDead)
        {
            OurRagdollInstantiator?.Die();
            OurCarMain?.StopJeep();
            VehicleSeatedHumanObj?.SetActive(false);
        }

        // 11-12: the game camera back, the ranger dead.
        ShowGameCamera();
        RangerDead = true;
    }

    /// <summary>Death at the jeep's wheel: the splash overlay, no rag doll, the driver stays seated.</summary>
    public void JeepDie()
    {
        ItemVeiwClose();
        StrapItemObj?.SetActive(false);
        CloseQuestPanel();
        if (OurCarMain != null)
        {
            OurCarMain.RangerDead = true;
        }

        OurShooterGameCamera?.Restart();
        HideControlsAtDeath(showRightJoystick: null);
        BloodSplashGUIObj?.SetActive(true);
        MarkSceneDead();
        if (!RangerDead)
        {
            OurCarMain?.StopJeep();
        }

        ShowGameCamera();
        RangerDead = true;
    }

    internal void CloseQuestPanel()
    {
        if (OurQuest != null && OurQuest.AnimalQuestShowing)
        {
            OurQuest.QuestClose();
        }
    }

    // The right joystick is shown on foot, hidden in the jeep, and left alone (null) by the jeep's own death.
    private void HideControlsAtDeath(bool? showRightJoystick)
    {
        OurWeaponStateController?.GunAimTarget?.SetActive(false);
        AimReticleObj?.SetActive(false);
        LeftJoystickObj?.SetActive(false);
        if (showRightJoystick.HasValue)
        {
            RightJoystickObj?.SetActive(showRightJoystick.Value);
        }

        FireButtonObj?.SetActive(false);
        RifleRoundsObj?.SetActive(false);
        WeaponsPanelObj?.SetActive(false);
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
        if (OurSceneController != null)
        {
            OurSceneController.RangerDead = true;
        }
    }

    private void ShowGameCamera() => OurShooterGameCamera?.GameObject.SetActive(true);
}
