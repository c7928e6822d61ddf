using Hunter.Game.Director;

namespace Hunter.Game.Menu;

/// <summary>
/// The menu's saved settings: read once the save is open, with the first launch's defaults until the
/// privacy prompt is answered. The menu owns one and keeps the values it reads on itself.
/// </summary>
public sealed class MenuSettings
{
    private readonly MenuMainLoop _menu;

    public MenuSettings(MenuMainLoop menu) => _menu = menu;

    /// <summary>Loads the saved settings and the catalogue state.</summary>
    public void Prefs()
    {
        var prefs = _menu.World.Prefs;
        _menu.Shop.LoadOwnership();
        _menu.TweetMessagObj?.SetActive(false);
        _menu.LinksViewObj?.SetActive(false);

        _menu.HavePlayedBefore = prefs.GetInt(SaveKeys.HavePlayedBefore);
        _menu.MusicOn = true;
        if (_menu.PrivacyPending)
        {
            // Until the prompt is answered every launch is a first launch: the defaults a new player starts with.
            DefaultControls();
            prefs.SetInt(SaveKeys.ControlsMusicOn, 1);
            prefs.SetFloat(SaveKeys.ControlsSlider, MenuMainLoop.FirstRunSensitivity);
            _menu.PrivacyNoticeObj?.SetActive(true);
        }
        else
        {
            SetControls();
            _menu.MusicOn = prefs.GetInt(SaveKeys.ControlsMusicOn) == 1;
            _menu.PrivacyNoticeObj?.SetActive(false);
            _menu.OurAdsManager?.InitWithConsent(0);
        }

        if (_menu.MusicOn && _menu.MusicTheme != null)
        {
            _menu.MusicTheme.Volume = 0.5f;
            _menu.MusicTheme.Play();
        }

        var sensitivity = prefs.GetFloat(SaveKeys.ControlsSlider);
        prefs.SetFloat(SaveKeys.ControlsSlider, sensitivity);
        _menu.SensitivityNo = Math.Clamp(sensitivity, MenuMainLoop.SensitivityMin, MenuMainLoop.SensitivityMax);
        if (_menu.OurMainLoop != null)
        {
            _menu.OurMainLoop.SensitivitySliderUI = _menu.SensitivityNo;
        }

        _menu.GyroOn = prefs.GetInt(SaveKeys.ControlsGyroOn) == 1;
        _menu.InvertYOn = prefs.GetInt(SaveKeys.ControlsInvertYOn) == 1;
        _menu.KeysOn = prefs.GetInt(SaveKeys.DesktopWordsOn) == 0;

        _menu.SungaAmount = Math.Max(0, prefs.GetInt(SaveKeys.SungaAmount));
        _menu.ShowSungas();

        if (_menu.OurMainLoop != null)
        {
            _menu.OurMainLoop.Tutorial = prefs.GetInt(SaveKeys.TutorialNo) <= 0;
        }

        _menu.Shop.WithdrawLoanLeftFromLastRun();
        prefs.Save();
        _menu.PrefsLoaded = true;
    }

    /// <summary>The first launch's scheme: easy, with the pad for easy and the stick for expert (the next save writes them).</summary>
    public void DefaultControls()
    {
        _menu.World.Prefs.SetInt(SaveKeys.EasyControls, 1);
        _menu.World.Prefs.SetInt(SaveKeys.EasyPadControls, 1);
        _menu.World.Prefs.SetInt(SaveKeys.ExpertPadControls, 0);
        if (_menu.OurMainLoop != null)
        {
            _menu.OurMainLoop.EasyControls = true;
            _menu.OurMainLoop.EasyPadControls = true;
            _menu.OurMainLoop.ExpertPadControls = false;
        }
    }

    /// <summary>The saved scheme, on launches after the first.</summary>
    public void SetControls()
    {
        if (_menu.OurMainLoop == null)
        {
            return;
        }

        _menu.OurMainLoop.EasyControls = _menu.World.Prefs.GetInt(SaveKeys.EasyControls) > 0;
        _menu.OurMainLoop.EasyPadControls = _menu.World.Prefs.GetInt(SaveKeys.EasyPadControls) > 0;
        _menu.OurMainLoop.ExpertPadControls = _menu.World.Prefs.GetInt(SaveKeys.ExpertPadControls) > 0;
    }
}
