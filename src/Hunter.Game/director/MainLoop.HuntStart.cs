using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Services;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>The start of a hunt: the saved state read, the parts reset and the tutorial begun or skipped.</summary>
public sealed partial class MainLoop
{
    /// <summary>Starts a hunt: reads the saved state, unlocks what the player owns and hands over the screen.</summary>
    public void VarInit()
    {
        // 1: the menu screen gives way behind the long fade.
        if (OurMenuMainLoop != null)
        {
            OurMenuMainLoop.MenuScreen = false;
        }

        FadeLongObj?.SetActive(true);

        // 2: the game's cameras on, at the game's field of view.
        if (GameCamera != null)
        {
            GameCamera.FieldOfView = GameFieldOfView;
        }

        if (SkyBoxCamera != null)
        {
            SkyBoxCamera.FieldOfView = GameFieldOfView;
        }

        SkyCamerasObj?.SetActive(true);
        SetEnabled(GameCamera, true);
        QualityChanged();
        DesktopOptions.ApplyToHunt(this);

        // 3: the maps and the vehicle controls put away.
        BigMapObj?.SetActive(false);
        ScrollMapObj?.SetActive(false);
        ScrollMapItemsObj?.SetActive(false);
        ZipLineTouchObj?.SetActive(false);
        RifleTouchObj?.SetActive(false);
        ScreenTouchObj?.SetActive(false);
        TrackerSymbolOn?.SetActive(false);
        BloodSplashGUIObj?.SetActive(false);
        BloodSlashGUIObj?.SetActive(false);
        HomeButtonObj?.SetActive(true);
        TrackerSymbolOff?.SetActive(true);
        StarBurstTrackerOn = false;

        // 4: no game over, no pause.
        if (OurQuest != null)
        {
            OurQuest.GameOver = false;
        }

        if (OurSceneController != null)
        {
            OurSceneController.GamePaused = false;
        }

        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.GamePaused = false;
        }

        SetEnabled(GameAudioListener, true);

        // 5: tutorial or hunt, by the saved tutorial step.
        var tutorialNo = Prefs.GetInt(SaveKeys.TutorialNo);
        Tutorial = tutorialNo <= 0;
        if (tutorialNo > 0)
        {
            VehiclesObj?.SetActive(true);
        }

        // 6: the unlocks are those the previous hunt start left; the set-up below refreshes them.
        if (HasPortalEdition)
        {
            var portalUnlocked = AnimalsUnlocked[CatalogueIndex.PortalMirror];
            if (OurAIPortalMirror != null)
            {
                OurAIPortalMirror.PortalActivate = portalUnlocked;
            }

            if (OurAIHumanCharController != null)
            {
                OurAIHumanCharController.PortalUnlocked = portalUnlocked;
            }

            if (portalUnlocked)
            {
                OurAIPortalMirror?.Restart();
            }
        }

        // 7: the bought crossbow unlocked for the ranger.
        if (!Tutorial)
        {
            if (Prefs.GetInt(SaveKeys.ShopSQBought49) > 0)
            {
                AnimalsUnlocked[CatalogueIndex.PistolCrossbow] = true;
            }

            if (AnimalsUnlocked[CatalogueIndex.PistolCrossbow] && OurAIHumanCharController != null)
            {
                OurAIHumanCharController.PistolCrossbowUnlocked = true;
            }
        }

        // 8: the ranger on foot (the jeep editions seat him in the jeep).
        if (!Is4x4Edition)
        {
            HumanObj?.SetActive(true);
        }

        // 9: the ranger reset for the hunt.
        TutorialPartsObj ??= World.FindWithTag(Tags.TutorialParts);
        OurAIHumanCharController?.Activate();

        // 10: tracker and creatures off in the tutorial, on in a hunt.
        if (Tutorial)
        {
            TrackerObj?.SetActive(false);
            TrackerButtonObj?.SetActive(false);
            AnimalsObj?.SetActive(false);
        }
        else
        {
            TutorialTeasersObj?.SetActive(false);
            OurBrimlowIslandMainLoop?.TutorialOff();
            SetTutorialShown(false);
            XPBarObj?.SetActive(true);
            AnimalsObj?.SetActive(true);

            // The tutorial hid the horse; a normal hunt has it back.
            HorseObj?.SetActive(true);
            AnimalsSetUp();
            if (AnimalsUnlocked[CatalogueIndex.PistolCrossbow])
            {
                PistolCrossbowItemObj?.SetActive(true);
            }

            SetEnabled(OurDayNightCycle, true);
        }

        // 11: the director's ranger marker and the camera follow the ranger.
        if (Ranger != null && HumanObj != null)
        {
            Ranger.Position = HumanObj.Transform.Position;
        }

        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.Tutorial = Tutorial;
            OurShooterGameCamera.Restart();
        }

        OurCarMain?.Restart();
        OurBikeMain?.Restart();
        OurRiverBoatMain?.Restart();
        OurAIZipLineController?.Restart();

        // 12: every creature restarts.
        AnimalsObj?.BroadcastMessage(MessageNames.Restart);

        // 13: the saved values brought into the hunt.
        PrefsUpdate();

        // 14: a new quest (none in the tutorial).
        if (!Tutorial)
        {
            OurQuest?.NewQuest();
        }

        // 15: the pick-ups laid out.
        OurAIHumanCharController?.SceneSetUp();

        // 16: the award banners hidden, the director out of menu and pause.
        SungaAwardTweenGUIObj?.SetActive(false);
        SungaAwayTweenGUIObj?.SetActive(false);
        InMenu = false;
        InPause = false;
        if (OurNGUIMessages != null)
        {
            OurNGUIMessages.MapIsShowing = false;
            OurNGUIMessages.MapScrollOpening = false;
            OurNGUIMessages.MapScrollClosing = false;
        }

        CanvasGUIObj?.SetActive(true);
        SocialBonusObj?.SetActive(false);

        // 17: the tutorial begun, or the map's objects found.
        if (Tutorial)
        {
            StartTutorial();
        }
        else
        {
            FindMapObjects();
        }

        // 18: radar, award count and on-screen sticks.
        RadarObj?.SetActive(true);
        AwardCalc = 0f;
        if (!GyroOn)
        {
            RightJoystickObj?.SetActive(true);
        }

        LeftJoystickObj?.SetActive(true);
        PauseButtonObj?.SetActive(true);
        FireButtonObj?.SetActive(true);
        World.Device.CursorVisible = false;

        // The saved scheme decides which right-hand control aims, so it comes after the joysticks are shown.
        OurShooterGameCamera?.UpdateControls();

        // 19: creatures unpaused and drawn.
        AnimalsObj?.BroadcastMessage(MessageNames.UnPause);
        AnimalsObj?.BroadcastMessage(MessageNames.StartRender);

        // 20: the supply drops reset.
        ResetSupplyDrops();

        // 21: the rifle scope's frame for the screen's shape.
        var wide = GameCamera != null ? GameCamera.Aspect >= WideScreenAspect : World.Device.AspectRatio >= WideScreenAspect;
        for (var i = 0; i < 4; i++)
        {
            if (i < DefaultScopeObj.Length)
            {
                DefaultScopeObj[i]?.SetActive(wide);
            }

            if (i < BoxScopeObj.Length)
            {
                BoxScopeObj[i]?.SetActive(!wide);
            }
        }

        // 22: background loading low, frame rate for the hunt.
        World.Device.BackgroundLoadingPriority = LoadingPriority.Low;
        World.Device.TargetFrameRate = 30;

        // 23: the screen handed to the game.
        OurMenuMainLoop?.MenuToGame();
        if (OurSceneController != null)
        {
            OurSceneController.GamePaused = false;
        }

        OurNGUIMessages?.Restart();
        Enabled = true;
        SetEnabled(GameCamera, true);
    }

    private void StartTutorial()
    {
        SensitivityNo = Math.Clamp(Prefs.GetFloat(SaveKeys.ControlsSlider), SensitivityMin, SensitivityMax);
        SensitivitySliderUI = SensitivityNo;
        TutorialTeasersObj?.SetActive(true);
        HorseObj?.SetActive(false);
        MapAreaObj[20]?.SetActive(false);
        OurBrimlowIslandMainLoop?.TutorialOn();
        SetTutorialShown(true);
        TutorialSkipButtonObj?.SetActive(true);
        TutorialSliderObj?.SetActive(true);
        OurStarBurstController?.SetUp();
        XPBarObj?.SetActive(false);
    }

    private void SetTutorialShown(bool shown)
    {
        TutorialSceneObj?.SetActive(shown);
        TutorialPartsObj?.SetActive(shown);
        TutorialUIObj?.SetActive(shown);
    }
}
