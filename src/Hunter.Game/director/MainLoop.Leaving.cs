using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Services;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Leaving the hunt for the menu, the tutorial's end and its control choices, the options panel, the tracker, and the menu's share messages.</summary>
public sealed partial class MainLoop
{
    /// <summary>Ends the hunt and gives the screen back to the menu; without a menu a new hunt starts at once.</summary>
    public void GameToMenu()
    {
        // 1: back in the menu; the tutorial counts as done.
        InMenu = true;
        Tutorial = false;
        Prefs.SetInt(SaveKeys.TutorialNo, 5);
        Prefs.Save();

        // 2: the menu's interface found.
        MenuUIObj ??= World.FindWithTag(Tags.MenuUI);

        // 3: the quest closed.
        if (OurQuest != null)
        {
            OurQuest.QuestBuidBegin = false;
            if (OurQuest.AnimalQuestShowing)
            {
                OurQuest.QuestClose();
            }
        }

        QuestObj?.SetActive(false);

        // 4: the vehicles stopped, the ads hidden.
        JeepAllObj?.SetActive(true);
        if (OurCarMain != null && OurCarMain.JeepRunning)
        {
            OurCarMain.StopJeep();
        }

        OurBikeMain?.StopEngine();
        OurMenuMainLoop?.HideAds();

        // 5: creatures paused for the menu.
        AnimalsObj?.BroadcastMessage(MessageNames.MakePause, MessageNames.PauseForMenu);
        if (OurSceneController != null)
        {
            OurSceneController.GamePaused = true;
        }

        // 6: the hunt's leftovers cleared.
        ResetStuff();

        // 7: the ranger, maps and game interface hidden.
        HumanObj?.SetActive(false);
        BigMapObj?.SetActive(false);
        ScrollMapObj?.SetActive(false);
        ScrollMapItemsObj?.SetActive(false);
        CanvasGUIObj?.SetActive(false);
        RadarObj?.SetActive(false);
        MenuUIObj?.SetActive(true);

        // 8: the game's cameras off, the menu's scene back.
        if (OurMenuMainLoop != null)
        {
            OurMenuMainLoop.MenuCharacterOnce = false;
            OurMenuMainLoop.LoadScreenUpdate = false;
            SkyCamerasObj?.SetActive(false);
            SetEnabled(GameCamera, false);
            SetEnabled(GameAudioListener, false);

            // The desktop menu is worked with the pointer the hunt had captured.
            World.Device.CursorVisible = true;
            OurMenuMainLoop.MenuRestart();
        }
        else
        {
            HumanObj?.SetActive(true);
            VarInit();
        }
    }

    /// <summary>Puts the world back as the menu shows it; also used after a continue by video.</summary>
    public void ResetStuff()
    {
        if (OurDayNightCycle != null)
        {
            OurDayNightCycle.SetTime(0f, GameControlScripts.MenuHour);
            OurDayNightCycle.Restart();
            OurDayNightCycle.Enabled = false;
        }

        World.Render.FogStartDistance = 0f;
        HumanObj?.SetActive(false);
        ContinueObj?.SetActive(false);
        ContinueAdObj?.SetActive(false);
        ContinueDieObj?.SetActive(false);
        OurAIHumanCharController?.OurRagdollInstantiator?.DestroyDie();
    }

    /// <summary>Ends the hunt from a button: the menu's fade calls <see cref="GameToMenu"/> when it is dark.</summary>
    public void GameFadeOut()
    {
        Tutorial = false;
        if (OurQuest != null)
        {
            OurQuest.GameOver = true;
        }

        OurNGUIMessages?.PauseResumeClicked();

        // The fade object plays its short fade whenever it comes on; this one goes to black and into the menu.
        var fade = OurMenuMainLoop?.FadeObj;
        fade?.SetActive(true);
        fade?.GetComponent<Fade>()?.FadeOutToMenu();
    }

    /// <summary>Leaves the tutorial for a normal hunt.</summary>
    public void TutorialEnd()
    {
        OurMenuMainLoop?.FadeObj?.SetActive(true);
        TutorialTeasersObj?.SetActive(false);
        TutorialSkipButtonObj?.SetActive(false);
        TutorialSliderObj?.SetActive(false);
        OurBrimlowIslandMainLoop?.TutorialOff();
        OurAIHumanCharController?.UsePistol();
        OurAIHumanCharController?.ItemVeiwClose();
        SetTutorialShown(false);
        Tutorial = false;
        OurMenuMainLoop?.HideAds();
        Prefs.SetInt(SaveKeys.TutorialNo, 5);
        Prefs.Save();
        if (Is4x4Edition)
        {
            OurAIHumanCharController?.Activate();
        }
        else
        {
            foreach (var area in TutorialIslandAreas)
            {
                MapAreaObj[area]?.SetActive(true);
            }
        }

        VarInit();
    }

    public void TutorialOnSliderChange()
    {
        SensitivitySliderUI = Math.Clamp(SensitivitySliderUI, SensitivityMin, SensitivityMax);
        SensitivityNo = SensitivitySliderUI;
        Prefs.SetFloat(SaveKeys.ControlsSlider, SensitivityNo);
        Prefs.Save();
        OurShooterGameCamera?.AimSensitivityUpdate();
    }

    public void TutorialChangeControlsEasy() => OurChooseControlSystem?.ChangeControlsEasy();

    public void TutorialChangeControlsExpert() => OurChooseControlSystem?.ChangeControlsExpert();

    /// <summary>The in-game options button; only with a menu to show them.</summary>
    public void OptionsClicked()
    {
        if (OurMenuMainLoop == null)
        {
            return;
        }

        OurMenuMainLoop.HelpOn();
        CanvasGUIObj?.SetActive(false);
        SetEnabled(GameCamera, false);
    }

    public void OptionsClosed()
    {
        DesktopOptions.ApplyToHunt(this);
        OurShooterGameCamera?.AimSensitivityUpdate();
        OurShooterGameCamera?.UpdateControls();
        CanvasGUIObj?.SetActive(true);
        SetEnabled(GameCamera, true);
        GyroOn = Prefs.GetInt(SaveKeys.ControlsGyroOn) == 1;
    }

    public void TrackerToggle()
    {
        StarBurstTrackerOn = !StarBurstTrackerOn;
        TrackerSymbolOn?.SetActive(StarBurstTrackerOn);
        TrackerSymbolOff?.SetActive(!StarBurstTrackerOn);
        TrackerObj?.SetActive(StarBurstTrackerOn);
        if (StarBurstTrackerOn && StarBurstAgent != null)
        {
            StarBurstAgent.Enabled = true;
            StarBurstAgent.SetDestination(StarBurstNavDest);
        }
    }

    /// <summary>Sends the tracker from the ranger toward the quest animal; the quest target calls it.</summary>
    public void TrackerUpdate()
    {
        if (Tutorial || !StarBurstTrackerOn)
        {
            return;
        }

        if (StarBurstAgent != null)
        {
            StarBurstAgent.IsStopped = true;
        }

        if (StarBurstTransform != null && Ranger != null)
        {
            StarBurstTransform.SetPositionAndRotation(Ranger.Position, Ranger.Rotation);
            StarBurstAgent?.Warp(Ranger.Position);
        }

        if (TrackerTargetTransform != null)
        {
            StarBurstNavDest = TrackerTargetTransform.Position;
        }

        StarBurstObj?.SetActive(true);
        if (StarBurstAgent != null)
        {
            StarBurstAgent.SetDestination(StarBurstNavDest);
            StarBurstAgent.IsStopped = false;
        }
    }

    public void FadeIn() => OurMenuMainLoop?.FadeObj?.SetActive(true);

    /// <summary>A creature reports its kill; the argument (its number) is not needed.</summary>
    public void StatsSetUp(int animalNo)
    {
        _ = animalNo;
        Prefs.Save();
    }

    public void MenuTweetMessage()
    {
    }

    public void MenuFBMessage()
    {
    }
}
