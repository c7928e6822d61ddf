/*
 * Turns fire button events into a shot or the item panel, and switches the ranger between his
 * three weapons. A press records a deadline, a release just sets a flag, and FireButtonTiming, run
 * each frame, compares the two and decides the outcome. The CrossbowFired and CompoundFired flags,
 * set by the press and weapon choice methods, tell it which weapon to fire. A double tap skips the
 * wait and goes by the weapon controller's own flags instead. Each Use method sets weapon flags,
 * camera, body and buttons together, so a change to one usually needs a matching change in the
 * others.
 */
namespace Hunter.Game.Ranger;

/// <summary>
/// The ranger's fire buttons (a tap fires, a hold opens the item panel) and the weapon choice between pistol,
/// pistol crossbow and compound bow. The controller owns one and runs <see cref="FireButtonTiming"/> at the
/// start of its frame; the buttons and the body it switches stay on the controller, which others read too.
/// </summary>
public sealed class RangerWeapons
{
    private readonly AIHumanCharacterController _ranger;

    public RangerWeapons(AIHumanCharacterController ranger) => _ranger = ranger;

    public bool FireHeldDown;
    public bool FirePressReleased;
    public float PressedEndTime;
    public float TimeLeft;
    /// <summary>
    /// Stays set between shots; of the methods here, UsePistol is the one that clears it.
    /// </summary>
    public bool CrossbowFired;
    public bool CompoundFired;

    // ---- Fire buttons ----
    public void FirePressed()
    {
        // With the panel open, the press is spent on closing it and drawing the gun again, undoing
        // the holstering done when a hold opened it. No hold starts, so letting go fires nothing.
        if (_ranger.ItemsView)
        {
            _ranger.Items.ItemVeiwClose();
            _ranger.OurWeaponStateController?.UnHolsterGun();
            return;
        }

        StartHold();
    }

    public void CrossbowFirePressed()
    {
        // Set before the shared press handling, because the shot is chosen later, when
        // FireButtonTiming sees the release.
        CrossbowFired = true;
        FirePressed();
    }

    public void CompoundFirePressed()
    {
        CompoundFired = true;
        if (_ranger.ItemsView)
        {
            _ranger.Items.ItemVeiwClose();
            return;
        }

        StartHold();
    }

    /// <summary>
    /// The shot waits for the next FireButtonTiming, which checks the deadline first, so a release
    /// noticed too late still counts as a hold.
    /// </summary>
    public void FireReleased() => FirePressReleased = true;

    public void DoubleTapFireClicked()
    {
        // With the jeep's scope up the tap belongs to the jeep, and any hold in progress is left
        // as it is.
        if (_ranger.Is4x4 && _ranger.OurCarMain is { DisplayScope: true } jeep)
        {
            jeep.FireButtonClicked();
            return;
        }

        var camera = _ranger.OurShooterGameCamera;
        if (camera != null && (camera.CanJeepDrive || camera.InJeepRifleCam || camera.HorseRide || camera.BoatRide || camera.BikeRide))
        {
            return;
        }

        // Drops the pending press, which would otherwise fire a second shot or open the item panel
        // after this one.
        TimeLeft = 0f;
        FireHeldDown = false;
        FirePressReleased = false;
        var weapon = _ranger.OurWeaponStateController;
        if (weapon == null)
        {
            return;
        }

        if (weapon.CompoundBowOn)
        {
            _ranger.Bow.ArrowReleasePressed();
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

    /// <summary>A new hunt: no press is held over from the last one.</summary>
    public void ClearHold()
    {
        // The release flag may stay set: it is read while a hold is on, and StartHold clears it
        // first.
        FireHeldDown = false;
        PressedEndTime = 0f;
    }

    private void StartHold()
    {
        TimeLeft = 0f;
        FireHeldDown = true;
        FirePressReleased = false;
        // A press at 20 s gets the deadline 20 + TapSeconds. A release seen up to and including
        // that moment is a tap, since FireButtonTiming tests for a time left below 0.
        PressedEndTime = _ranger.Time.TimeSinceStart + AIHumanCharacterController.TapSeconds;
    }

    /// <summary>A press held past the tap time opens the item panel; one let go in time fires the chosen weapon.</summary>
    public void FireButtonTiming()
    {
        if (!FireHeldDown)
        {
            return;
        }

        TimeLeft = PressedEndTime - _ranger.Time.TimeSinceStart;
        if (TimeLeft < 0f)
        {
            TimeLeft = 0f;
            FireHeldDown = false;
            _ranger.OurWeaponStateController?.HolsterGun();
            // In the tutorial a long press holsters the gun and ends without opening the panel.
            if (!_ranger.TutorialRunning)
            {
                _ranger.Items.ItemVeiwSetUp();
            }

            return;
        }

        if (!FirePressReleased)
        {
            return;
        }

        // Cleared before the jeep check, so a tap let go in the jeep is used up and does not fire
        // once he steps out.
        FireHeldDown = false;
        if (_ranger.RangerInJeep)
        {
            return;
        }

        // The bow must be tested first: going from crossbow to bow leaves CrossbowFired set, and
        // the other order would fire the crossbow.
        if (CompoundFired)
        {
            _ranger.Bow.ArrowReleasePressed();
        }
        else if (CrossbowFired)
        {
            _ranger.OurWeaponStateController?.CrossbowFire();
        }
        else
        {
            _ranger.OurWeaponStateController?.Fire();
        }
    }

    // ---- Weapon choice ----
    public void UsePistol()
    {
        var r = _ranger;
        var weapon = r.OurWeaponStateController;
        if (weapon != null)
        {
            weapon.PistolCrossbowOn = false;
            weapon.CompoundBowOn = false;
        }

        r.SetCameraBow(false);
        r.ShadowObj?.SetActive(true);
        r.SetBody(true, r.HumanMaterial);
        r.SetCamOffset(0.4f, -2.2f);
        weapon?.PistolCrossbowObj?.SetActive(false);
        r.Bow.BowObj?.SetActive(false);
        weapon?.CrossbowReload();
        CrossbowFired = false;
        CompoundFired = false;
        r.CrossbowButtonObj?.SetActive(r.PistolCrossbowUnlocked && !r.TutorialRunning);
        r.CompoundBowButtonObj?.SetActive(true);
        r.FireButtonObj?.SetActive(true);
        r.PistolButtonObj?.SetActive(false);
        r.PistolBowButtonObj?.SetActive(false);
        r.CrossbowArrowsCountObj?.SetActive(false);
        r.CrossbowFireButtonObj?.SetActive(false);
        r.CompoundFireButtonObj?.SetActive(false);
    }

    public void UsePistolCrossbow()
    {
        var r = _ranger;
        // UsePistol and UseCompoundBow show this button only when the crossbow is unlocked and no
        // tutorial runs, and this method hides it. A hidden button therefore refuses a locked
        // crossbow as well as a repeated choice; with no button assigned the switch goes ahead.
        if (r.CrossbowButtonObj != null && !r.CrossbowButtonObj.ActiveSelf)
        {
            return;
        }

        var weapon = r.OurWeaponStateController;
        if (weapon != null)
        {
            weapon.CompoundBowOn = false;
            weapon.gunOn = false;
            weapon.PistolCrossbowOn = true;
        }

        r.SetCameraBow(false);
        r.ShadowObj?.SetActive(true);
        r.SetBody(true, r.HumanMaterial);
        r.SetCamOffset(0.4f, -2.2f);
        weapon?.PistolCrossbowObj?.SetActive(true);
        r.Bow.BowObj?.SetActive(false);
        weapon?.CrossbowReload();
        CrossbowFired = true;
        CompoundFired = false;
        r.CrossbowArrowsCountObj?.SetActive(true);
        r.CrossbowFireButtonObj?.SetActive(!r.TutorialRunning);
        r.PistolButtonObj?.SetActive(true);
        r.CompoundBowButtonObj?.SetActive(true);
        r.CrossbowButtonObj?.SetActive(false);
        r.PistolBowButtonObj?.SetActive(false);
        r.FireButtonObj?.SetActive(false);
        r.CompoundFireButtonObj?.SetActive(false);
    }

    public void UseCompoundBow()
    {
        var r = _ranger;
        var weapon = r.OurWeaponStateController;
        if (weapon != null)
        {
            weapon.CompoundBowOn = true;
            weapon.gunOn = false;
            weapon.PistolCrossbowOn = false;
        }

        r.SetCameraBow(true);
        r.ShadowObj?.SetActive(false);
        // The bow alone uses the HumanInvMaterial body and hides the shadow; the other two choices
        // must put both back.
        r.SetBody(true, r.HumanInvMaterial);
        weapon?.GunAimTarget?.SetActive(false);
        r.SetCamOffset(0.75f, 0f);
        r.Bow.BowObj?.SetActive(true);
        weapon?.PistolCrossbowObj?.SetActive(false);
        var bow = r.Bow;
        for (var i = 0; i < RangerBow.ArrowCount; i++)
        {
            bow.ArrowObj[i]?.SetActive(false);
            bow.ArrowCameraObj[i]?.SetActive(false);
        }

        // Arrows are hidden and the index and release flag cleared together, so no state from an
        // earlier bow shot carries over.
        bow.ArrowUseNo = 0;
        bow.ArrowReleased = false;
        r.CompoundFireButtonObj?.SetActive(true);
        r.PistolBowButtonObj?.SetActive(true);
        r.CrossbowButtonObj?.SetActive(r.PistolCrossbowUnlocked && !r.TutorialRunning);
        r.FireButtonObj?.SetActive(false);
        r.CrossbowFireButtonObj?.SetActive(false);
        r.CompoundBowButtonObj?.SetActive(false);
        r.CrossbowArrowsCountObj?.SetActive(false);
        r.PistolButtonObj?.SetActive(false);
    }

    /// <summary>Back to the pistol with the body hidden and the item panel shut, as at a hunt's start.</summary>
    public void ResetUsePistol()
    {
        // Has to come first, since it turns the shadow and body on and the next lines turn them
        // off again.
        UsePistol();
        _ranger.ShadowObj?.SetActive(false);
        _ranger.SetBody(false, _ranger.HumanMaterial);
        _ranger.GameObject.SetActive(true);
        _ranger.Items.ItemVeiwClose();
    }
}
