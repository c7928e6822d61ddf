using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Services;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Sets every part of the scene up for a new hunt, or for the tutorial.</summary>
internal sealed class HuntStarter
{
    private readonly MainLoop _loop;

    internal HuntStarter(MainLoop loop) => _loop = loop;

    /// <summary>Starts a hunt: reads the saved state, unlocks what the player owns and hands over the screen.</summary>
    internal void VarInit()
    {
        // 1: the menu screen gives way behind the long fade.
        if (_loop.OurMenuMainLoop != null)
        {
            _loop.OurMenuMainLoop.MenuScreen = false;
        }

        _loop.FadeLongObj?.SetActive(true);

        // 2: the game's cameras on, at the game's field of view.
        if (_loop.GameCamera != null)
        {
            _loop.GameCamera.FieldOfView = MainLoop.GameFieldOfView;
        }

        if (_loop.SkyBoxCamera != null)
        {
            _loop.SkyBoxCamera.FieldOfView = MainLoop.GameFieldOfView;
        }

        _loop.SkyCamerasObj?.SetActive(true);
        MainLoop.SetEnabled(_loop.GameCamera, true);
        _loop.QualityChanged();
        DesktopOptions.ApplyToHunt(_loop);

        // 3: the maps and the vehicle controls put away.
        _loop.BigMapObj?.SetActive(false);
        _loop.ScrollMapObj?.SetActive(false);
        _loop.ScrollMapItemsObj?.SetActive(false);
        _loop.ZipLineTouchObj?.SetActive(false);
        _loop.RifleTouchObj?.SetActive(false);
        _loop.ScreenTouchObj?.SetActive(false);
        _loop.TrackerSymbolOn?.SetActive(false);
        _loop.BloodSplashGUIObj?.SetActive(false);
        _loop.BloodSlashGUIObj?.SetActive(false);
        _loop.HomeButtonObj?.SetActive(true);
        _loop.TrackerSymbolOff?.SetActive(true);
        _loop.StarBurstTrackerOn = false;

        // 4: no game over, no pause.
        if (_loop.OurQuest != null)
        {
            _loop.OurQuest.GameOver = false;
        }

        if (_loop.OurSceneController != null)
        {
            _loop.OurSceneController.GamePaused = false;
        }

        if (_loop.OurShooterGameCamera != null)
        {
            _loop.OurShooterGameCamera.GamePaused = false;
        }

        MainLoop.SetEnabled(_loop.GameAudioListener, true);

        // 5: tutorial or hunt, by the saved tutorial step.
        var tutorialNo = _loop.Prefs.GetInt(SaveKeys.TutorialNo);
        _loop.Tutorial = tutorialNo <= 0;
        if (tutorialNo > 0)
        {
            _loop.VehiclesObj?.SetActive(true);
        }

        // 6: the unlocks are those the previous hunt start left; the set-up below refreshes them.
        if (_loop.HasPortalEdition)
        {
            var portalUnlocked = _loop.AnimalsUnlocked[CatalogueIndex.PortalMirror];
            if (_loop.OurAIPortalMirror != null)
            {
                _loop.OurAIPortalMirror.PortalActivate = portalUnlocked;
            }

            if (_loop.OurAIHumanCharController != null)
            {
                _loop.OurAIHumanCharController.PortalUnlocked = portalUnlocked;
            }

            if (portalUnlocked)
            {
                _loop.OurAIPortalMirror?.Restart();
            }
        }

        // 7: the bought crossbow unlocked for the ranger.
        if (!_loop.Tutorial)
        {
            if (_loop.Prefs.GetInt(SaveKeys.ShopSQBought49) > 0)
            {
                _loop.AnimalsUnlocked[CatalogueIndex.PistolCrossbow] = true;
            }

            if (_loop.AnimalsUnlocked[CatalogueIndex.PistolCrossbow] && _loop.OurAIHumanCharController != null)
            {
                _loop.OurAIHumanCharController.PistolCrossbowUnlocked = true;
            }
        }

        // 8: the ranger on foot (the jeep editions seat him in the jeep).
        if (!_loop.Is4x4Edition)
        {
            _loop.HumanObj?.SetActive(true);
        }

        // 9: the ranger reset for the hunt.
        _loop.TutorialPartsObj ??= _loop.World.FindWithTag(GameTags.TutorialParts);
        _loop.OurAIHumanCharController?.Activate();

        // 10: tracker and creatures off in the tutorial, on in a hunt.
        if (_loop.Tutorial)
        {
            _loop.TrackerObj?.SetActive(false);
            _loop.TrackerButtonObj?.SetActive(false);
            _loop.AnimalsObj?.SetActive(false);
        }
        else
        {
            _loop.TutorialTeasersObj?.SetActive(false);
            _loop.OurBrimlowIslandMainLoop?.TutorialOff();
            SetTutorialShown(false);
            _loop.XPBarObj?.SetActive(true);
            _loop.AnimalsObj?.SetActive(true);

            // The tutorial hid the horse; a normal hunt has it back.
            _loop.HorseObj?.SetActive(true);
            _loop.AnimalsSetUp();
            if (_loop.AnimalsUnlocked[CatalogueIndex.PistolCrossbow])
            {
                _loop.PistolCrossbowItemObj?.SetActive(true);
            }

            MainLoop.SetEnabled(_loop.OurDayNightCycle, true);
        }

        // 11: the director's ranger marker and the camera follow the ranger.
        if (_loop.Ranger != null && _loop.HumanObj != null)
        {
            _loop.Ranger.Position = _loop.HumanObj.Transform.Position;
        }

        if (_loop.OurShooterGameCamera != null)
        {
            _loop.OurShooterGameCamera.Tutorial = _loop.Tutorial;
            _loop.OurShooterGameCamera.Restart();
        }

        _loop.OurCarMain?.Restart();
        _loop.OurBikeMain?.Restart();
        _loop.OurRiverBoatMain?.Restart();
        _loop.OurAIZipLineController?.Restart();

        // 12: every creature restarts.
        _loop.AnimalsObj?.BroadcastMessage(MessageNames.Restart);

        // 13: the saved values brought into the hunt.
        _loop.PrefsUpdate();

        // 14: a new quest (none in the tutorial).
        if (!_loop.Tutorial)
        {
            _loop.OurQuest?.NewQuest();
        }

        // 15: the pick-ups laid out.
        _loop.OurAIHumanCharController?.SceneSetUp();

        // 16: the award banners hidden, the director out of menu and pause.
        _loop.SungaAwardTweenGUIObj?.SetActive(false);
        _loop.SungaAwayTweenGUIObj?.SetActive(false);
        _loop.InMenu = false;
        _loop.InPause = false;
        if (_loop.OurNGUIMessages != null)
        {
            _loop.OurNGUIMessages.MapIsShowing = false;
            _loop.OurNGUIMessages.MapScrollOpening = false;
            _loop.OurNGUIMessages.MapScrollClosing = false;
        }

        _loop.CanvasGUIObj?.SetActive(true);
        _loop.SocialBonusObj?.SetActive(false);

        // 17: the tutorial begun, or the map's objects found.
        if (_loop.Tutorial)
        {
            StartTutorial();
        }
        else
        {
            _loop.FindMapObjects();
        }

        // 18: radar, award count and on-screen sticks.
        _loop.RadarObj?.SetActive(true);
        _loop.AwardCalc = 0f;
        if (!_loop.GyroOn)
        {
            _loop.RightJoystickObj?.SetActive(true);
        }

        _loop.LeftJoystickObj?.SetActive(true);
        _loop.PauseButtonObj?.SetActive(true);
        _loop.FireButtonObj?.SetActive(true);
        _loop.World.Device.CursorVisible = false;

        // The saved scheme decides which right-hand control aims, so it comes after the joysticks are shown.
        _loop.OurShooterGameCamera?.UpdateControls();

        // 19: creatures unpaused and drawn.
        _loop.AnimalsObj?.BroadcastMessage(MessageNames.UnPause);
        _loop.AnimalsObj?.BroadcastMessage(MessageNames.StartRender);

        // 20: the supply drops reset.
        _loop.ResetSupplyDrops();

        // 21: the rifle scope's frame for the screen's shape.
        var wide = _loop.GameCamera != null ? _loop.GameCamera.Aspect >= MainLoop.WideScreenAspect : _loop.World.Device.AspectRatio >= MainLoop.WideScreenAspect;
        for (var i = 0; i < 4; i++)
        {
            if (i < _loop.DefaultScopeObj.Length)
            {
                _loop.DefaultScopeObj[i]?.SetActive(wide);
            }

            if (i < _loop.BoxScopeObj.Length)
            {
                _loop.BoxScopeObj[i]?.SetActive(!wide);
            }
        }

        // 22: background loading low, frame rate for the hunt.
        _loop.World.Device.BackgroundLoadingPriority = LoadingPriority.Low;
        _loop.World.Device.TargetFrameRate = 30;

        // 23: the screen handed to the game.
        _loop.OurMenuMainLoop?.MenuToGame();
        if (_loop.OurSceneController != null)
        {
            _loop.OurSceneController.GamePaused = false;
        }

        _loop.OurNGUIMessages?.Restart();
        _loop.Enabled = true;
        MainLoop.SetEnabled(_loop.GameCamera, true);
    }

    internal void StartTutorial()
    {
        _loop.SensitivityNo = Math.Clamp(_loop.Prefs.GetFloat(SaveKeys.ControlsSlider), MainLoop.SensitivityMin, MainLoop.SensitivityMax);
        _loop.SensitivitySliderUI = _loop.SensitivityNo;
        _loop.TutorialTeasersObj?.SetActive(true);
        _loop.HorseObj?.SetActive(false);
        _loop.MapAreaObj[20]?.SetActive(false);
        _loop.OurBrimlowIslandMainLoop?.TutorialOn();
        SetTutorialShown(true);
        _loop.TutorialSkipButtonObj?.SetActive(true);
        _loop.TutorialSliderObj?.SetActive(true);
        _loop.OurStarBurstController?.SetUp();
        _loop.XPBarObj?.SetActive(false);
    }

    internal void SetTutorialShown(bool shown)
    {
        _loop.TutorialSceneObj?.SetActive(shown);
        _loop.TutorialPartsObj?.SetActive(shown);
        _loop.TutorialUIObj?.SetActive(shown);
    }
}
