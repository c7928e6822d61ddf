using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Services;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Leaving the hunt for the menu, the end of the tutorial, the options panel and the tracker.</summary>
internal sealed class LeavingFlow
{
    private readonly MainLoop _loop;

    internal LeavingFlow(MainLoop loop) => _loop = loop;

    /// <summary>Ends the hunt and gives the screen back to the menu; without a menu a new hunt starts at once.</summary>
    internal void GameToMenu()
    {
        // 1: back in the menu; the tutorial counts as done.
        _loop.InMenu = true;
        _loop.Tutorial = false;
        _loop.Prefs.SetInt(SaveKeys.TutorialNo, 5);
        _loop.Prefs.Save();

        // 2: the menu's interface found.
        _loop.MenuUIObj ??= _loop.World.FindWithTag(GameTags.MenuUI);

        // 3: the quest closed.
        if (_loop.OurQuest != null)
        {
            _loop.OurQuest.QuestBuidBegin = false;
            if (_loop.OurQuest.AnimalQuestShowing)
            {
                _loop.OurQuest.QuestClose();
            }
        }

        _loop.QuestObj?.SetActive(false);

        // 4: the vehicles stopped, the ads hidden.
        _loop.JeepAllObj?.SetActive(true);
        if (_loop.OurCarMain != null && _loop.OurCarMain.JeepRunning)
        {
            _loop.OurCarMain.StopJeep();
        }

        _loop.OurBikeMain?.StopEngine();
        _loop.OurMenuMainLoop?.HideAds();

        // 5: creatures paused for the menu.
        _loop.AnimalsObj?.BroadcastMessage(MessageNames.MakePause, MessageNames.PauseForMenu);
        if (_loop.OurSceneController != null)
        {
            _loop.OurSceneController.GamePaused = true;
        }

        // 6: the hunt's leftovers cleared.
        ResetStuff();

        // 7: the ranger, maps and game interface hidden.
        _loop.HumanObj?.SetActive(false);
        _loop.BigMapObj?.SetActive(false);
        _loop.ScrollMapObj?.SetActive(false);
        _loop.ScrollMapItemsObj?.SetActive(false);
        _loop.CanvasGUIObj?.SetActive(false);
        _loop.RadarObj?.SetActive(false);
        _loop.MenuUIObj?.SetActive(true);

        // 8: the game's cameras off, the menu's scene back.
        if (_loop.OurMenuMainLoop != null)
        {
            _loop.OurMenuMainLoop.MenuCharacterOnce = false;
            _loop.OurMenuMainLoop.LoadScreenUpdate = false;
            _loop.SkyCamerasObj?.SetActive(false);
            MainLoop.SetEnabled(_loop.GameCamera, false);
            MainLoop.SetEnabled(_loop.GameAudioListener, false);

            // The desktop menu is worked with the pointer the hunt had captured.
            _loop.World.Device.CursorVisible = true;
            _loop.OurMenuMainLoop.MenuRestart();
        }
        else
        {
            _loop.HumanObj?.SetActive(true);
            _loop.VarInit();
        }
    }

    /// <summary>Puts the world back as the menu shows it; also used after a continue by video.</summary>
    internal void ResetStuff()
    {
        if (_loop.OurDayNightCycle != null)
        {
            _loop.OurDayNightCycle.SetTime(0f, GameControlScripts.MenuHour);
            _loop.OurDayNightCycle.Restart();
            _loop.OurDayNightCycle.Enabled = false;
        }

        _loop.World.Render.FogStartDistance = 0f;
        _loop.HumanObj?.SetActive(false);
        _loop.ContinueObj?.SetActive(false);
        _loop.ContinueAdObj?.SetActive(false);
        _loop.ContinueDieObj?.SetActive(false);
        _loop.OurAIHumanCharController?.OurRagdollInstantiator?.DestroyDie();
    }

    /// <summary>Ends the hunt from a button: the menu's fade calls <see cref="GameToMenu"/> when it is dark.</summary>
    internal void GameFadeOut()
    {
        _loop.Tutorial = false;
        if (_loop.OurQuest != null)
        {
            _loop.OurQuest.GameOver = true;
        }

        _loop.OurNGUIMessages?.PauseResumeClicked();

        // The fade object plays its short fade whenever it comes on; this one goes to black and into the menu.
        var fade = _loop.OurMenuMainLoop?.FadeObj;
        fade?.SetActive(true);
        fade?.GetComponent<Fade>()?.FadeOutToMenu();
    }

    /// <summary>Leaves the tutorial for a normal hunt.</summary>
    internal void TutorialEnd()
    {
        _loop.OurMenuMainLoop?.FadeObj?.SetActive(true);
        _loop.TutorialTeasersObj?.SetActive(false);
        _loop.TutorialSkipButtonObj?.SetActive(false);
        _loop.TutorialSliderObj?.SetActive(false);
        _loop.OurBrimlowIslandMainLoop?.TutorialOff();
        _loop.OurAIHumanCharController?.UsePistol();
        _loop.OurAIHumanCharController?.ItemVeiwClose();
        _loop.SetTutorialShown(false);
        _loop.Tutorial = false;
        _loop.OurMenuMainLoop?.HideAds();
        _loop.Prefs.SetInt(SaveKeys.TutorialNo, 5);
        _loop.Prefs.Save();
        if (_loop.Is4x4Edition)
        {
            _loop.OurAIHumanCharController?.Activate();
        }
        else
        {
            foreach (var area in MainLoop.TutorialIslandAreas)
            {
                _loop.MapAreaObj[area]?.SetActive(true);
            }
        }

        _loop.VarInit();
    }

    internal void TutorialOnSliderChange()
    {
        _loop.SensitivitySliderUI = Math.Clamp(_loop.SensitivitySliderUI, MainLoop.SensitivityMin, MainLoop.SensitivityMax);
        _loop.SensitivityNo = _loop.SensitivitySliderUI;
        _loop.Prefs.SetFloat(SaveKeys.ControlsSlider, _loop.SensitivityNo);
        _loop.Prefs.Save();
        _loop.OurShooterGameCamera?.AimSensitivityUpdate();
    }

    /// <summary>The in-game options button; only with a menu to show them.</summary>
    internal void OptionsClicked()
    {
        if (_loop.OurMenuMainLoop == null)
        {
            return;
        }

        _loop.OurMenuMainLoop.HelpOn();
        _loop.CanvasGUIObj?.SetActive(false);
        MainLoop.SetEnabled(_loop.GameCamera, false);
    }

    internal void OptionsClosed()
    {
        DesktopOptions.ApplyToHunt(_loop);
        _loop.OurShooterGameCamera?.AimSensitivityUpdate();
        _loop.OurShooterGameCamera?.UpdateControls();
        _loop.CanvasGUIObj?.SetActive(true);
        MainLoop.SetEnabled(_loop.GameCamera, true);
        _loop.GyroOn = _loop.Prefs.GetInt(SaveKeys.ControlsGyroOn) == 1;
    }

    internal void TrackerToggle()
    {
        _loop.StarBurstTrackerOn = !_loop.StarBurstTrackerOn;
        _loop.TrackerSymbolOn?.SetActive(_loop.StarBurstTrackerOn);
        _loop.TrackerSymbolOff?.SetActive(!_loop.StarBurstTrackerOn);
        _loop.TrackerObj?.SetActive(_loop.StarBurstTrackerOn);
        if (_loop.StarBurstTrackerOn && _loop.StarBurstAgent != null)
        {
            _loop.StarBurstAgent.Enabled = true;
            _loop.StarBurstAgent.SetDestination(_loop.StarBurstNavDest);
        }
    }

    /// <summary>Sends the tracker from the ranger toward the quest animal; the quest target calls it.</summary>
    internal void TrackerUpdate()
    {
        if (_loop.Tutorial || !_loop.StarBurstTrackerOn)
        {
            return;
        }

        if (_loop.StarBurstAgent != null)
        {
            _loop.StarBurstAgent.IsStopped = true;
        }

        if (_loop.StarBurstTransform != null && _loop.Ranger != null)
        {
            _loop.StarBurstTransform.SetPositionAndRotation(_loop.Ranger.Position, _loop.Ranger.Rotation);
            _loop.StarBurstAgent?.Warp(_loop.Ranger.Position);
        }

        if (_loop.TrackerTargetTransform != null)
        {
            _loop.StarBurstNavDest = _loop.TrackerTargetTransform.Position;
        }

        _loop.StarBurstObj?.SetActive(true);
        if (_loop.StarBurstAgent != null)
        {
            _loop.StarBurstAgent.SetDestination(_loop.StarBurstNavDest);
            _loop.StarBurstAgent.IsStopped = false;
        }
    }

    /// <summary>A creature reports its kill; the argument (its number) is not needed.</summary>
    internal void StatsSetUp(int animalNo)
    {
        _ = animalNo;
        _loop.Prefs.Save();
    }

    internal void MenuTweetMessage()
    {
    }

    internal void MenuFBMessage()
    {
    }
}
