using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The keyboard, mouse and gamepad side of the ranger's on-screen controls: the fire button, the hold
/// that opens the item panel, the instant shot, reload, weapon choice; and the mouse captured while hunting.
/// The window host turns gamepad buttons into the same keys (see the key table).
/// </summary>
public sealed class RangerDesktopControls : Component
{
    public const Key FireKey = Key.F;
    public const Key ItemViewKey = Key.Q;
    public const Key InstantShotKey = Key.Space;
    public const Key ReloadKey = Key.R;
    public const Key NextWeaponKey = Key.Tab;
    public const Key PistolKey = Key.Digit1;
    public const Key CrossbowKey = Key.Digit2;
    public const Key BowKey = Key.Digit3;
    public const Key CampFireKey = Key.C;
    public const Key NightVisionKey = Key.N;

    public AIHumanCharacterController? Ranger;
    public WeaponStateController? Weapon;
    public SceneController? OurSceneController;

    private float _itemHoldStart = -1f;

    protected override void OnDisable() => World.Input.MouseCaptured = false;

    protected override void Update()
    {
        var input = World.Input;
        var ranger = Ranger;
        var paused = OurSceneController != null && OurSceneController.GamePaused;
        input.MouseCaptured = ranger != null && !paused && !ranger.RangerDead && !ranger.ItemsView && input.WindowFocused;
        if (ranger == null || Weapon == null || paused || ranger.RangerDead)
        {
            return;
        }

        if (input.WasPressed(MouseButton.Left) || input.WasPressed(FireKey))
        {
            if (Weapon.CompoundBowOn)
            {
                ranger.CompoundFirePressed();
            }
            else if (Weapon.PistolCrossbowOn)
            {
                ranger.CrossbowFirePressed();
            }
            else
            {
                ranger.FirePressed();
            }
        }

        if (input.WasReleased(MouseButton.Left) || input.WasReleased(FireKey))
        {
            ranger.FireReleased();
        }

        ItemViewHold(input, ranger);

        if (input.WasPressed(InstantShotKey))
        {
            ranger.DoubleTapFireClicked();
        }

        if (input.WasPressed(ReloadKey))
        {
            Reload();
        }

        if (input.WasPressed(CampFireKey))
        {
            ranger.CampFireKey();
        }

        if (input.WasPressed(NightVisionKey))
        {
            ranger.NightVisionKey();
        }

        if (input.WasPressed(PistolKey))
        {
            ranger.UsePistol();
        }
        else if (input.WasPressed(CrossbowKey) && ranger.PistolCrossbowUnlocked)
        {
            ranger.UsePistolCrossbow();
        }
        else if (input.WasPressed(BowKey))
        {
            ranger.UseCompoundBow();
        }
        else if (input.WasPressed(NextWeaponKey))
        {
            NextWeapon(ranger);
        }
    }

    /// <summary>
    /// A reload by hand throws the rest of the loaded clip away and takes a fresh one from the stock, so
    /// reloading never makes bullets out of nothing.
    /// </summary>
    public void Reload()
    {
        var weapon = Weapon;
        if (weapon == null || weapon.CompoundBowOn || weapon.inReload || weapon.inFire || weapon.inTransition)
        {
            return;
        }

        if (weapon.PistolCrossbowOn)
        {
            weapon.CrossbowReload();
            return;
        }

        if (!weapon.gunOn)
        {
            weapon.UnHolsterGun();
            return;
        }

        if (weapon.bullets >= weapon.clipSize || (!weapon.UnlimitedClips && weapon.GunClipsNo <= 1))
        {
            return;
        }

        if (!weapon.UnlimitedClips)
        {
            weapon.GunClipsNo--;
            World.Prefs.SetInt(SaveKeys.GunClipsNo, weapon.GunClipsNo);
            if (weapon.GunClipsLabel != null)
            {
                weapon.GunClipsLabel.Text = RangerText.Number(weapon.GunClipsNo);
            }
        }

        weapon.ReloadGun();
        World.Prefs.SetInt(SaveKeys.Bullets, weapon.bullets);
        World.Prefs.Save();
    }

    private void ItemViewHold(InputState input, AIHumanCharacterController ranger)
    {
        if (input.WasPressed(MouseButton.Right) || input.WasPressed(ItemViewKey))
        {
            if (ranger.ItemsView)
            {
                ranger.ItemVeiwClose();
                Weapon?.UnHolsterGun();
                _itemHoldStart = -1f;
                return;
            }

            _itemHoldStart = Time.TimeSinceStart;
        }

        var held = input.IsDown(MouseButton.Right) || input.IsDown(ItemViewKey);
        if (!held)
        {
            _itemHoldStart = -1f;
            return;
        }

        if (_itemHoldStart >= 0f && Time.TimeSinceStart - _itemHoldStart >= AIHumanCharacterController.TapSeconds)
        {
            _itemHoldStart = -1f;
            Weapon?.HolsterGun();
            if (!ranger.TutorialRunning)
            {
                ranger.ItemVeiwSetUp();
            }
        }
    }

    /// <summary>Cycles handgun, crossbow (when owned) and bow; the interface's weapon button calls it too.</summary>
    public void NextWeapon()
    {
        if (Ranger != null)
        {
            NextWeapon(Ranger);
        }
    }

    private void NextWeapon(AIHumanCharacterController ranger)
    {
        var weapon = Weapon;
        if (weapon == null)
        {
            return;
        }

        if (weapon.CompoundBowOn)
        {
            ranger.UsePistol();
        }
        else if (weapon.PistolCrossbowOn || !ranger.PistolCrossbowUnlocked)
        {
            ranger.UseCompoundBow();
        }
        else
        {
            ranger.UsePistolCrossbow();
        }
    }
}
