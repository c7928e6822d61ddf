using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// The options screen, from the menu or over a paused hunt: the control scheme, music, aim sensitivity,
/// tilt aiming, inverted look and key hints, then the desktop's own settings and the key bindings. Every
/// change is stored and flushed at once; a hunt takes them when it starts and when these options close.
/// </summary>
public sealed partial class OptionsMenu : Component
{
    public const string PanelName = "OptionsPanel";
    public const float SensitivityMin = 0.1f;
    public const float SensitivityMax = 0.9f;
    public const float FirstRunSensitivity = 0.25f;

    public MainLoop? OurMainLoop;
    public MenuMainLoop? OurMenuMainLoop;
    public ChooseControlSystem? OurChooseControlSystem;
    public MenuMusic? OurMenuMusic;

    public bool EasyControls;
    public bool PadControls;
    public bool MusicOn;
    public float SensitivityNo = FirstRunSensitivity;
    public bool GyroOn;
    public bool InvertYOn;

    /// <summary>The desktop has no gyroscope; the tilt check box shows only where one is.</summary>
    public bool GyroAvailable;

    public CanvasGroup? EasyCanvasGroup;
    public CanvasGroup? ExpertCanvasGroup;
    public UiLabel? EasyControlsImage;
    public UiLabel? ExpertControlsImage;
    public OptionToggle? MusicCheckbox;
    public OptionSlider? SensitivitySliderUI;
    public OptionToggle? GyroCheckbox;
    public GameObject? GyroCheckboxObj;
    public OptionToggle? InvertYCheckbox;
    public OptionToggle? KeysCheckbox;
    public OptionSlider? MouseSensitivitySlider;
    public OptionSlider? StickSensitivitySlider;
    public OptionSlider? FieldOfViewSlider;
    public OptionToggle? FullscreenCheckbox;
    public OptionToggle? AntialiasingCheckbox;
    public OptionToggle? OnScreenControlsCheckbox;

    public GameObject? MainPageObj;
    public GameObject? KeyBindingsPageObj;

    /// <summary>Opened over a paused hunt (closing hands the hunt its options back), not from the menu.</summary>
    public bool OverHunt { get; private set; }

    // The scheme buttons' pictures: pad (true) or joystick (false), each kept for its own button.
    private bool _easyPicturePad;
    private bool _expertPicturePad;

    protected override void OnEnable() => Opened();

    /// <summary>Opens the options; whoever switches the panel on opens them the same way.</summary>
    public void Open() => GameObject.SetActive(true);

    /// <summary>The in-game options button on the pause scroll: the menu's layer comes up with the options on it.</summary>
    public static void OpenOverHunt(MainLoop mainLoop)
    {
        var panel = mainLoop.OurMenuMainLoop?.MenuViewObj?.FindChild(PanelName)?.GetComponent<OptionsMenu>();
        if (panel == null)
        {
            return;
        }

        mainLoop.OptionsClicked();
        panel.GameObject.SetActive(true);
    }

    /// <summary>What every opening does: the controls show the stored values.</summary>
    public void Opened()
    {
        OurMainLoop ??= OurMenuMainLoop?.OurMainLoop;
        // Over a hunt whenever one is under way, however the panel was switched on, so closing always
        // gives the hunt its interface and camera back.
        OverHunt = OurMainLoop != null && !OurMainLoop.InMenu;
        var prefs = World.Prefs;
        DesktopOptions.LoadBindings(World);
        EasyControls = prefs.GetInt(SaveKeys.EasyControls) > 0;
        PadControls = prefs.GetInt(SaveKeys.PadControls) > 0;
        if (EasyControls)
        {
            _easyPicturePad = PadControls;
        }
        else
        {
            _expertPicturePad = PadControls;
        }

        ShowScheme();
        MusicOn = !prefs.HasKey(SaveKeys.ControlsMusicOn) || prefs.GetInt(SaveKeys.ControlsMusicOn) == 1;
        MusicCheckbox?.SetWithoutNotify(MusicOn);
        SensitivityNo = Math.Clamp(prefs.HasKey(SaveKeys.ControlsSlider) ? prefs.GetFloat(SaveKeys.ControlsSlider) : FirstRunSensitivity, SensitivityMin, SensitivityMax);
        if (!float.IsFinite(SensitivityNo))
        {
            SensitivityNo = FirstRunSensitivity;
        }

        SensitivitySliderUI?.SetValueWithoutNotify(SensitivityNo);
        GyroOn = prefs.GetInt(SaveKeys.ControlsGyroOn) == 1;
        GyroCheckbox?.SetWithoutNotify(GyroOn);
        GyroCheckboxObj?.SetActive(GyroAvailable);
        InvertYOn = prefs.GetInt(SaveKeys.ControlsInvertYOn) == 1;
        InvertYCheckbox?.SetWithoutNotify(InvertYOn);
        KeysCheckbox?.SetWithoutNotify(prefs.GetInt(SaveKeys.DesktopWordsOn) == 0);

        MouseSensitivitySlider?.SetValueWithoutNotify(DesktopOptions.MouseSensitivity(prefs, World.Log));
        StickSensitivitySlider?.SetValueWithoutNotify(DesktopOptions.StickSensitivity(prefs, World.Log));
        FieldOfViewSlider?.SetValueWithoutNotify(DesktopOptions.FieldOfView(prefs, World.Log));
        FullscreenCheckbox?.SetWithoutNotify(World.Device.Fullscreen);
        AntialiasingCheckbox?.SetWithoutNotify(DesktopOptions.Antialiasing(prefs, World.Log));
        OnScreenControlsCheckbox?.SetWithoutNotify(DesktopOptions.OnScreenControls(prefs, World.Log));
        ShowFrameRate();
        ShowMainPage();
    }

    /// <summary>The Close button (and Esc): the sensitivity is stored once more, and a paused hunt takes the options.</summary>
    public void Close()
    {
        CancelCapture();
        World.Prefs.SetFloat(SaveKeys.ControlsSlider, SensitivityNo);
        World.Prefs.Save();
        GameObject.SetActive(false);
        if (OverHunt)
        {
            OverHunt = false;
            OurMenuMainLoop?.GUIMoreViewObj?.SetActive(false);
            OurMenuMainLoop?.MenuViewObj?.SetActive(false);
            OurMainLoop?.OptionsClosed();
        }
        else if (OurMenuMainLoop is { MenuScreen: true } menu)
        {
            // Back to the main menu, which hid its scroll and buttons while the options were up.
            menu.GUIScrollMoreViewObj?.SetActive(false);
            menu.MenuInit();
        }
    }

    public void ShowMainPage()
    {
        CancelCapture();
        MainPageObj?.SetActive(true);
        KeyBindingsPageObj?.SetActive(false);
    }

    public void ShowKeyBindings()
    {
        MainPageObj?.SetActive(false);
        KeyBindingsPageObj?.SetActive(true);
        RefreshBindings();
    }

    protected override void Update()
    {
        if (_capturing)
        {
            CaptureUpdate();
        }
        else if (World.Input.WasPressed(Key.Escape))
        {
            if (KeyBindingsPageObj != null && KeyBindingsPageObj.ActiveSelf)
            {
                ShowMainPage();
            }
            else
            {
                Close();
            }
        }

        if (_shownVersion != World.Input.Bindings.Version && KeyBindingsPageObj != null && KeyBindingsPageObj.ActiveSelf)
        {
            RefreshBindings();
        }
    }

    public void ChangeControlsEasy()
    {
        if (EasyCanvasGroup != null && EasyCanvasGroup.Alpha == 1f)
        {
            _easyPicturePad = !_easyPicturePad;
        }

        OurChooseControlSystem?.ChangeControlsEasy();
        EasyControls = true;
        PadControls = _easyPicturePad;
        StoreScheme();
    }

    public void ChangeControlsExpert()
    {
        if (ExpertCanvasGroup != null && ExpertCanvasGroup.Alpha == 1f)
        {
            _expertPicturePad = !_expertPicturePad;
        }

        OurChooseControlSystem?.ChangeControlsExpert();
        EasyControls = false;
        PadControls = _expertPicturePad;
        StoreScheme();
    }

    public void MusicClicked()
    {
        var on = MusicCheckbox?.IsOn ?? !MusicOn;
        if (on && !MusicOn)
        {
            OurMenuMusic?.Restart();
        }

        MusicOn = on;
        if (OurMenuMusic != null)
        {
            OurMenuMusic.MusicOn = on;
        }

        World.Prefs.SetInt(SaveKeys.ControlsMusicOn, on ? 1 : 0);
        World.Prefs.Save();
    }

    public void OnSliderChange(float value)
    {
        SensitivityNo = float.IsFinite(value) ? Math.Clamp(value, SensitivityMin, SensitivityMax) : FirstRunSensitivity;
        SensitivitySliderUI?.SetValueWithoutNotify(SensitivityNo);
        if (OurMainLoop != null)
        {
            OurMainLoop.SensitivitySliderUI = SensitivityNo;
        }

        World.Prefs.SetFloat(SaveKeys.ControlsSlider, SensitivityNo);
        World.Prefs.Save();
    }

    public void GyroClicked() => StoreSwitch(SaveKeys.ControlsGyroOn, GyroCheckbox, ref GyroOn);

    public void InvertYClicked() => StoreSwitch(SaveKeys.ControlsInvertYOn, InvertYCheckbox, ref InvertYOn);

    /// <summary>The key hints check box shows hints on; the stored key says hints off.</summary>
    public void KeysClicked()
    {
        World.Prefs.SetInt(SaveKeys.DesktopWordsOn, KeysCheckbox is { IsOn: true } ? 0 : 1);
        World.Prefs.Save();
    }

    public void MouseSensitivityChanged(float value) => StoreFloat(SaveKeys.DesktopMouseSensitivity, DesktopOptions.ClampTurn(value));

    public void StickSensitivityChanged(float value) => StoreFloat(SaveKeys.DesktopStickSensitivity, DesktopOptions.ClampTurn(value));

    public void FieldOfViewChanged(float value)
    {
        var degrees = DesktopOptions.ClampFieldOfView((int)MathF.Round(float.IsFinite(value) ? value : DesktopOptions.FieldOfViewDefault));
        FieldOfViewSlider?.SetValueWithoutNotify(degrees);
        World.Prefs.SetInt(SaveKeys.DesktopFieldOfView, degrees);
        World.Prefs.Save();
    }

    public void FullscreenClicked()
    {
        var on = FullscreenCheckbox is { IsOn: true };
        World.Device.Fullscreen = on;
        World.Prefs.SetInt(SaveKeys.DesktopFullscreen, on ? 1 : 0);
        World.Prefs.Save();
    }

    /// <summary>The edge filter is applied to the next frame drawn, so the switch takes effect at once.</summary>
    public void AntialiasingClicked()
    {
        var on = AntialiasingCheckbox is { IsOn: true };
        World.Render.EdgeSmoothing = on;
        World.Prefs.SetInt(SaveKeys.DesktopAntialiasing, on ? 1 : 0);
        World.Prefs.Save();
    }

    public void OnScreenControlsClicked()
    {
        World.Prefs.SetInt(SaveKeys.DesktopOnScreenControls, OnScreenControlsCheckbox is { IsOn: true } ? 1 : 0);
        World.Prefs.Save();
    }

    private void StoreScheme()
    {
        ShowScheme();
        var prefs = World.Prefs;
        prefs.SetInt(SaveKeys.EasyControls, EasyControls ? 1 : 0);
        prefs.SetInt(SaveKeys.PadControls, PadControls ? 1 : 0);
        prefs.SetInt(EasyControls ? SaveKeys.EasyPadControls : SaveKeys.ExpertPadControls, PadControls ? 1 : 0);
        prefs.Save();
        OurMainLoop?.OurShooterGameCamera?.UpdateControls();
    }

    private void ShowScheme()
    {
        if (EasyCanvasGroup != null)
        {
            EasyCanvasGroup.Alpha = EasyControls ? 1f : 0.5f;
        }

        if (ExpertCanvasGroup != null)
        {
            ExpertCanvasGroup.Alpha = EasyControls ? 0.5f : 1f;
        }

        if (EasyControlsImage != null)
        {
            ShowKeyed(EasyControlsImage, _easyPicturePad ? OptionsText.PadLabel : OptionsText.StickLabel);
        }

        if (ExpertControlsImage != null)
        {
            ShowKeyed(ExpertControlsImage, _expertPicturePad ? OptionsText.PadLabel : OptionsText.StickLabel);
        }
    }

    private void StoreSwitch(string key, OptionToggle? box, ref bool field)
    {
        field = box?.IsOn ?? !field;
        World.Prefs.SetInt(key, field ? 1 : 0);
        World.Prefs.Save();
    }

    private void StoreFloat(string key, float value)
    {
        World.Prefs.SetFloat(key, value);
        World.Prefs.Save();
    }
}
