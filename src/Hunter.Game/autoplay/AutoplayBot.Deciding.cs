/*
 * Picks one activity per step by trying the cases in order of priority: menu, death, pause or map,
 * item panel, a new look at the map, a new item, and last the hunt. Each branch but the hunt makes
 * the bot stand, then returns. The frame counters measure time spent on one screen and are cleared
 * once Decide gets past it, so each visit waits afresh. The item panel is a small state machine
 * that spans many steps, held in _itemPhase and _itemPhaseFrames.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Autoplay;

/// <summary>What the bot does next: the menu, death and pause screens, and the item panel.</summary>
public sealed partial class AutoplayBot
{
    /// <summary>
    /// Needs _director to be set already, as the null-forgiving read shows; ranger and camera may
    /// still be null, and then the bot stands.
    /// </summary>
    private void Decide()
    {
        var director = _director!;
        var ranger = director.OurAIHumanCharController;
        var camera = director.OurShooterGameCamera;
        var hud = director.OurNGUIMessages;
        if (director.InMenu)
        {
            _steering.Stand();
            InMenu();
            return;
        }

        _menuFrames = 0;
        if (ranger == null || camera == null)
        {
            _steering.Stand();
            return;
        }

        if (ranger.RangerDead)
        {
            _steering.Stand();
            WhileDead(director);
            return;
        }

        _deadFrames = 0;
        _continueChosen = false;
        var paused = director.OurSceneController is { GamePaused: true };
        if (paused || (hud != null && (hud.MapIsShowing || hud.MapScrollOpening || hud.MapScrollClosing)))
        {
            _steering.Stand();
            WhilePaused(hud);
            return;
        }

        _pausedFrames = 0;
        _mapOpenedByBot = false;
        // Zero means no plan yet, so both first waits are drawn on the first step that reaches
        // play, not while the menu is up.
        if (_nextMapFrame == 0)
        {
            _nextMapFrame = _frame + _random.Range(900, 2400);
            _nextItemFrame = _frame + _random.Range(600, 1500);
        }

        // Comes before the map and hunt so that a started sequence runs to its end; ItemsView also
        // catches a panel the bot did not open.
        if (_itemPhase != 0 || ranger.ItemsView)
        {
            _steering.Stand();
            ItemPanel(ranger, director);
            return;
        }

        if (_frame >= _nextMapFrame)
        {
            _input.Tap(GameAction.Pause);
            Counts.MapsOpened++;
            _mapOpenedByBot = true;
            _pauseHold = _random.Range(45, 150);
            _nextMapFrame = _frame + _random.Range(1500, 3600);
            _steering.Stand();
            return;
        }

        // Health of 39 with a kit in hand opens the panel at once; 40 waits for the timer, and
        // zero or less does not count as wanting one.
        var wantsMedikit = director.HealthBarNo > 0 && director.HealthBarNo < 40 && ranger.MediKitsNo > 0;
        if (wantsMedikit || _frame >= _nextItemFrame)
        {
            _itemPhase = 1;
            _itemPhaseFrames = 0;
            _nextItemFrame = _frame + _random.Range(1800, 4200);
            _steering.Stand();
            return;
        }

        Hunt(ranger, camera);
    }

    private void InMenu()
    {
        // A short look at the menu, as a player takes, then Play.
        if (++_menuFrames < 40)
        {
            return;
        }

        // A first launch asks about privacy over the menu before anything under it can be pressed.
        if (ClickWidget(PrivacyRefuseWidget) || ClickWidget(PlayWidget))
        {
            // Starts the wait again after a click, so refusing privacy and pressing Play fall on
            // separate steps, 40 apart.
            _menuFrames = 0;
        }
    }

    private void WhileDead(MainLoop director)
    {
        if (++_deadFrames < 45)
        {
            return;
        }

        var withVideo = Shown(director.ContinueAdObj) != null;
        // Once the video is chosen, later tries skip the draw and click it again while it is
        // shown; the continue is counted once.
        if (withVideo && (_continueChosen || _random.Range(0, 10) < 6))
        {
            ClickWidget(ContinueVideoWidget);
            if (!_continueChosen)
            {
                Counts.Continues++;
            }

            _continueChosen = true;
        }
        else if (!ClickWidget(HomeWidget) && !ClickWidget(BackToCampWidget))
        {
            // Neither button took the click, so the counter stays past 45 and the next step tries
            // again.
            return;
        }

        _deadFrames = 0;
    }

    private void WhilePaused(NGUIMessages? hud)
    {
        _pausedFrames++;
        var hold = _mapOpenedByBot ? _pauseHold : 90;
        if (_pausedFrames < hold || (hud != null && (hud.MapScrollOpening || hud.MapScrollClosing)))
        {
            return;
        }

        // Escape closes the map and the bottle's note; a screen that Escape does not close has its resume button.
        if (_pausedFrames % 60 == hold % 60)
        {
            // With a hold of 90 this taps at 90, 150, 210 and so on. The same Pause action opens
            // the map, so tapping it each step could open it again.
            _input.Tap(GameAction.Pause);
            _input.Tap(MessageBottleWatch.CloseKey);
        }

        if (_pausedFrames > hold + 240)
        {
            ClickWidget(ResumeWidget);
        }
    }

    // Hold the item key until the panel opens, pick an item shown, use it, close the panel if it stays.
    private void ItemPanel(AIHumanCharacterController ranger, MainLoop director)
    {
        _itemPhaseFrames++;
        switch (_itemPhase)
        {
            case 0:
                // The panel opened without the bot (a held fire button): close it.
                _input.Tap(GameAction.ItemPanel);
                break;
            case 1:
                // Releases the key after ItemHoldFrames, then allows 30 more steps for the panel
                // to appear.
                _input.Hold(GameAction.ItemPanel, _itemPhaseFrames <= ItemHoldFrames);
                if (ranger.ItemsView)
                {
                    _input.Hold(GameAction.ItemPanel, false);
                    Next(2);
                }
                else if (_itemPhaseFrames > ItemHoldFrames + 30)
                {
                    // The panel would not open (the gun busy): try again later.
                    _input.Hold(GameAction.ItemPanel, false);
                    _itemPhase = 0;
                }

                break;
            case 2:
                if (_itemPhaseFrames < 8)
                {
                    break;
                }

                // Here a kit is preferred below 60 health, a wider margin than the 40 that opens
                // the panel early.
                var pick = director.HealthBarNo < 60 && ranger.MediKitsNo > 0 ? RangerDesktopControls.MediKitPick : _random.Range(1, 4);
                if (ItemShownFor(ranger, pick))
                {
                    // Picks count from 1, so pick 1 is Digit1 and pick 3 is two keys on.
                    _input.Tap(Key.Digit1 + (pick - 1));
                    Next(3);
                }
                else
                {
                    Next(4);
                }

                break;
            case 3:
                if (_itemPhaseFrames < 6)
                {
                    break;
                }

                _input.Tap(GameAction.UseItem);
                Counts.ItemsUsed++;
                Next(4);
                break;
            default:
                if (_itemPhaseFrames < 20)
                {
                    break;
                }

                // Skips the tap if one is already in, so the panel is not toggled twice.
                if (ranger.ItemsView && !_input.IsTapped(GameAction.ItemPanel))
                {
                    _input.Tap(GameAction.ItemPanel);
                }

                // Gives up after 120 steps; if the panel is still open then, phase 0 goes on
                // trying to close it.
                if (!ranger.ItemsView || _itemPhaseFrames > 120)
                {
                    _itemPhase = 0;
                }

                break;
        }
    }

    private void Next(int phase)
    {
        _itemPhase = phase;
        _itemPhaseFrames = 0;
    }

    /// <summary>
    /// An unknown pick or a missing item object gives false, which sends the panel straight to
    /// closing.
    /// </summary>
    private static bool ItemShownFor(AIHumanCharacterController ranger, int pick) => (pick switch
    {
        RangerDesktopControls.MediKitPick => ranger.MediKitItemObj,
        RangerDesktopControls.GasCanisterPick => ranger.GasCanisterItemObj,
        RangerDesktopControls.MinesPick => ranger.ProxMineItemObj,
        _ => null,
    }) is { ActiveSelf: true };
}
