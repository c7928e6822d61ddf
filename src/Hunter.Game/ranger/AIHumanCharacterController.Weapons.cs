using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The fire buttons (a tap fires, a hold opens the item panel), the weapon choice between pistol, pistol
/// crossbow and compound bow, and the bow's arrows in flight.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    // ---- Fire buttons ----
    public void FirePressed()
    {
        if (ItemsView)
        {
            ItemVeiwClose();
            OurWeaponStateController?.UnHolsterGun();
            return;
        }

        StartHold();
    }

    public void CrossbowFirePressed()
    {
        CrossbowFired = true;
        FirePressed();
    }

    public void CompoundFirePressed()
    {
        CompoundFired = true;
        if (ItemsView)
        {
            ItemVeiwClose();
            return;
        }

        StartHold();
    }

    public void FireReleased() => FirePressReleased = true;

    public void DoubleTapFireClicked()
    {
        if (Is4x4 && OurCarMain is { DisplayScope: true } jeep)
        {
            jeep.FireButtonClicked();
            return;
        }

        var camera = OurShooterGameCamera;
        if (camera != null && (camera.CanJeepDrive || camera.InJeepRifleCam || camera.HorseRide || camera.BoatRide || camera.BikeRide))
        {
            return;
        }

        TimeLeft = 0f;
        FireHeldDown = false;
        FirePressReleased = false;
        var weapon = OurWeaponStateController;
        if (weapon == null)
        {
            return;
        }

        if (weapon.CompoundBowOn)
        {
            ArrowReleasePressed();
        }
        else if (weapon.PistolCrossbowOn)
        {
            weapon.CrossbowFire();
        }
        else
        {
            weapon.Fire();
        }
    }

    private void StartHold()
    {
        TimeLeft = 0f;
        FireHeldDown = true;
        FirePressReleased = false;
        PressedEndTime = Time.TimeSinceStart + TapSeconds;
    }

    private void FireButtonTiming()
    {
        if (!FireHeldDown)
        {
            return;
        }

        TimeLeft = PressedEndTime - Time.TimeSinceStart;
        if (TimeLeft < 0f)
        {
            TimeLeft = 0f;
            FireHeldDown = false;
            OurWeaponStateController?.HolsterGun();
            if (!TutorialRunning)
            {
                ItemVeiwSetUp();
            }

            return;
        }

        if (!FirePressReleased)
        {
            return;
        }

        FireHeldDown = false;
        if (RangerInJeep)
        {
            return;
        }

        if (CompoundFired)
        {
            ArrowReleasePressed();
        }
        else if (CrossbowFired)
        {
            OurWeaponStateController?.CrossbowFire();
        }
        else
        {
            OurWeaponStateController?.Fire();
        }
    }

    // ---- Weapon choice ----
    public void UsePistol()
    {
        var weapon = OurWeaponStateController;
        if (weapon != null)
        {
            weapon.PistolCrossbowOn = false;
            weapon.CompoundBowOn = false;
        }

        SetCameraBow(false);
        ShadowObj?.SetActive(true);
        SetBody(true, HumanMaterial);
        SetCamOffset(0.4f, -2.2f);
        weapon?.PistolCrossbowObj?.SetActive(false);
        BowObj?.SetActive(false);
        weapon?.CrossbowReload();
        CrossbowFired = false;
        CompoundFired = false;
        CrossbowButtonObj?.SetActive(PistolCrossbowUnlocked && !TutorialRunning);
        CompoundBowButtonObj?.SetActive(true);
        FireButtonObj?.SetActive(true);
        PistolButtonObj?.SetActive(false);
        PistolBowButtonObj?.SetActive(false);
        CrossbowArrowsCountObj?.SetActive(false);
        CrossbowFireButtonObj?.SetActive(false);
        CompoundFireButtonObj?.SetActive(false);
    }

    public void UsePistolCrossbow()
    {
        if (CrossbowButtonObj != null && !CrossbowButtonObj.ActiveSelf)
        {
            return;
        }

        var weapon = OurWeaponStateController;
        if (weapon != null)
        {
            weapon.CompoundBowOn = false;
            weapon.gunOn = false;
            weapon.PistolCrossbowOn = true;
        }

        SetCameraBow(false);
        ShadowObj?.SetActive(true);
        SetBody(true, HumanMaterial);
        SetCamOffset(0.4f, -2.2f);
        weapon?.PistolCrossbowObj?.SetActive(true);
        BowObj?.SetActive(false);
        weapon?.CrossbowReload();
        CrossbowFired = true;
        CompoundFired = false;
        CrossbowArrowsCountObj?.SetActive(true);
        CrossbowFireButtonObj?.SetActive(!TutorialRunning);
        PistolButtonObj?.SetActive(true);
        CompoundBowButtonObj?.SetActive(true);
        CrossbowButtonObj?.SetActive(false);
        PistolBowButtonObj?.SetActive(false);
        FireButtonObj?.SetActive(false);
        CompoundFireButtonObj?.SetActive(false);
    }

    public void UseCompoundBow()
    {
        var weapon = OurWeaponStateController;
        if (weapon != null)
        {
            weapon.CompoundBowOn = true;
            weapon.gunOn = false;
            weapon.PistolCrossbowOn = false;
        }

        SetCameraBow(true);
        ShadowObj?.SetActive(false);
        SetBody(true, HumanInvMaterial);
        weapon?.GunAimTarget?.SetActive(false);
        SetCamOffset(0.75f, 0f);
        BowObj?.SetActive(true);
        weapon?.PistolCrossbowObj?.SetActive(false);
        for (var i = 0; i < ArrowCount; i++)
        {
            ArrowObj[i]?.SetActive(false);
            ArrowCameraObj[i]?.SetActive(false);
        }

        ArrowUseNo = 0;
        ArrowReleased = false;
        CompoundFireButtonObj?.SetActive(true);
        PistolBowButtonObj?.SetActive(true);
        CrossbowButtonObj?.SetActive(PistolCrossbowUnlocked && !TutorialRunning);
        FireButtonObj?.SetActive(false);
        CrossbowFireButtonObj?.SetActive(false);
        CompoundBowButtonObj?.SetActive(false);
        CrossbowArrowsCountObj?.SetActive(false);
        PistolButtonObj?.SetActive(false);
    }

    public void ResetUsePistol()
    {
        UsePistol();
        ShadowObj?.SetActive(false);
        SetBody(false, HumanMaterial);
        GameObject.SetActive(true);
        ItemVeiwClose();
    }
}
