using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The keyboard, mouse and gamepad side of the ranger's on-screen controls: the fire button, the hold
/// that opens the item panel, the instant shot, reload, weapon choice; and the mouse captured while hunting.
/// Keys and gamepad buttons reach it through the action binding table (<see cref="InputBindings"/>), so a
/// rebound action works here at once. While the item panel is open the number keys pick an item instead of
/// a weapon, and the use-item key or a click beside the buttons uses it.
/// </summary>
public sealed class RangerDesktopControls : Component
{
    /// <summary>The item panel's picks by number key: medikit, gas canister, mines, portal mirror.</summary>
    public const int MediKitPick = 1;
    public const int GasCanisterPick = 2;
    public const int MinesPick = 3;
    public const int PortalPick = 4;

    public AIHumanCharacterController? Ranger;
    public WeaponStateController? Weapon;
    public SceneController? OurSceneController;

    /// <summary>The bar over the picked item; the thrown-items builder makes it.</summary>
    public UiImage? PickMarker;

    /// <summary>The item the number keys picked while the panel is open, 0 for none.</summary>
    public int PickedItem;

    private float _itemHoldStart = -1f;
    private bool _panelClick;

    protected override void OnDisable() => World.Input.MouseCaptured = false;

    protected override void Update()
    {
        var input = World.Input;
        var ranger = Ranger;
        var paused = OurSceneController != null && OurSceneController.GamePaused;
        // Left Alt held frees the pointer over the hunt, so the on-screen buttons (the tutorial's skip
        // button and bubbles among them) can be clicked without pausing.
        // The share offer asks a question: the pointer is free to answer it.
        var asking = ranger?.MainLoop?.OurQuest?.FacebookBonusObj is { ActiveInHierarchy: true };
        input.MouseCaptured = ranger != null && !paused && !asking && !ranger.RangerDead && !ranger.ItemsView && input.WindowFocused && !input.IsDown(Key.LeftAlt);
        if (ranger == null || Weapon == null || paused || ranger.RangerDead)
        {
            return;
        }

        if (ranger.ItemsView || _panelClick)
        {
            ItemPanelInput(input, ranger);
        }
        else if (PickedItem != 0)
        {
            Pick(0);
        }

        if ((input.WasPressed(MouseButton.Left) && !ranger.ItemsView) || input.WasPressed(GameAction.Fire))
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

        if (input.WasReleased(MouseButton.Left) || input.WasReleased(GameAction.Fire))
        {
            ranger.FireReleased();
        }

        ItemViewHold(input, ranger);

        if (input.WasPressed(GameAction.InstantShot))
        {
            ranger.DoubleTapFireClicked();
        }

        if (input.WasPressed(GameAction.Reload))
        {
            Reload();
        }

        if (input.WasPressed(GameAction.CampFire))
        {
            ranger.CampFireKey();
        }

        if (input.WasPressed(GameAction.NightVision))
        {
            ranger.NightVisionKey();
        }

        if (ranger.ItemsView)
        {
            return;
        }

        if (input.WasPressed(GameAction.Handgun))
        {
            ranger.UsePistol();
        }
        else if (input.WasPressed(GameAction.Crossbow) && ranger.PistolCrossbowUnlocked)
        {
            ranger.UsePistolCrossbow();
        }
        else if (input.WasPressed(GameAction.CompoundBow))
        {
            ranger.UseCompoundBow();
        }
        else if (input.WasPressed(GameAction.NextWeapon))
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
        if (input.WasPressed(MouseButton.Right) || input.WasPressed(GameAction.ItemPanel))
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

        var held = input.IsDown(MouseButton.Right) || input.IsDown(GameAction.ItemPanel);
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

    // The press over the open panel waits for the release: a release over an item button is that button's
    // click (the interface takes it first); a release beside them uses the picked item, or with none picked
    // closes the panel as the fire button does.
    private void ItemPanelInput(InputState input, AIHumanCharacterController ranger)
    {
        if (ranger.ItemsView)
        {
            for (var pick = MediKitPick; pick <= PortalPick; pick++)
            {
                if (input.WasPressed(Key.Digit1 + (pick - 1)) && ItemShown(ranger, pick))
                {
                    Pick(pick);
                }
            }

            if (input.WasPressed(GameAction.UseItem))
            {
                UsePicked(ranger);
            }

            if (input.WasPressed(MouseButton.Left))
            {
                _panelClick = !OverItemButton(ranger, input.MousePosition);
            }
        }

        if (!input.WasReleased(MouseButton.Left) || !_panelClick)
        {
            return;
        }

        _panelClick = false;
        if (!ranger.ItemsView || OverItemButton(ranger, input.MousePosition))
        {
            return;
        }

        if (PickedItem != 0)
        {
            UsePicked(ranger);
        }
        else
        {
            ranger.FirePressed();
        }
    }

    /// <summary>Uses the picked item, if its button is shown; the item's own rules decide the rest.</summary>
    public void UsePicked(AIHumanCharacterController ranger)
    {
        var pick = PickedItem;
        if (pick == 0 || !ItemShown(ranger, pick))
        {
            return;
        }

        switch (pick)
        {
            case MediKitPick:
                ranger.UseMediKit();
                break;
            case GasCanisterPick:
                ranger.UseGasCanister();
                break;
            case MinesPick:
                ranger.UseProxMine();
                break;
            default:
                ranger.UsePortal();
                break;
        }
    }

    /// <summary>Picks an item (0 for none) and moves the marker under its button.</summary>
    public void Pick(int pick)
    {
        PickedItem = pick;
        var marker = PickMarker;
        if (marker == null)
        {
            return;
        }

        var face = Ranger != null ? ItemOf(Ranger, pick)?.GetComponent<UiImage>() : null;
        if (face == null)
        {
            marker.GameObject.SetActive(false);
            return;
        }

        // Above the button: the counts sit below it.
        marker.Offset = face.Offset - new Vector2(0f, face.Size.Y / 2f + 14f);
        marker.GameObject.SetActive(true);
    }

    private static GameObject? ItemOf(AIHumanCharacterController ranger, int pick) => pick switch
    {
        MediKitPick => ranger.MediKitItemObj,
        GasCanisterPick => ranger.GasCanisterItemObj,
        MinesPick => ranger.ProxMineItemObj,
        PortalPick => ranger.PortalItemObj,
        _ => null,
    };

    private static bool ItemShown(AIHumanCharacterController ranger, int pick) => ItemOf(ranger, pick) is { ActiveSelf: true };

    // The panel and its buttons hang from the screen's centre, so the pointer maps to the reference layout
    // by the window's uniform scale about that centre.
    private bool OverItemButton(AIHumanCharacterController ranger, Vector2 pointer)
    {
        var device = World.Device;
        var width = Math.Max(1f, device.ScreenWidth);
        var height = Math.Max(1f, device.ScreenHeight);
        var scale = Math.Min(width / UiElement.ReferenceWidth, height / UiElement.ReferenceHeight);
        var x = (pointer.X - width / 2f) / scale + UiElement.ReferenceWidth / 2f;
        var y = (pointer.Y - height / 2f) / scale + UiElement.ReferenceHeight / 2f;
        for (var pick = MediKitPick; pick <= PortalPick; pick++)
        {
            var item = ItemOf(ranger, pick);
            var button = item is { ActiveSelf: true } ? item.GetComponent<UiButton>() : null;
            if (button == null)
            {
                continue;
            }

            var (left, top, w, h) = button.ReferenceRect;
            if (x >= left && y >= top && x < left + w && y < top + h)
            {
                return true;
            }
        }

        return false;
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
