using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// The desktop's settings beyond the aim slider: key bindings, mouse and stick turn, field of view,
/// fullscreen, antialiasing and the on-screen controls. Read from the saved state with a sound default for
/// anything missing or damaged (said once in the log), and applied when a hunt starts and when the
/// in-game options close.
/// </summary>
public static class DesktopOptions
{
    public const float TurnSensitivityMin = 0.1f;
    public const float TurnSensitivityMax = 5f;
    public const float TurnSensitivityDefault = 1f;
    public const int FieldOfViewMin = 50;
    public const int FieldOfViewMax = 100;
    public const int FieldOfViewDefault = 60;

    private const char BindSeparator = ',';

    public static float MouseSensitivity(PrefStore prefs, GameLog? log = null) =>
        Turn(prefs, SaveKeys.DesktopMouseSensitivity, log);

    public static float StickSensitivity(PrefStore prefs, GameLog? log = null) =>
        Turn(prefs, SaveKeys.DesktopStickSensitivity, log);

    public static int FieldOfView(PrefStore prefs, GameLog? log = null)
    {
        if (!prefs.HasKey(SaveKeys.DesktopFieldOfView))
        {
            return FieldOfViewDefault;
        }

        var value = prefs.GetInt(SaveKeys.DesktopFieldOfView, int.MinValue);
        if (value < FieldOfViewMin || value > FieldOfViewMax)
        {
            Discard(prefs, SaveKeys.DesktopFieldOfView, log, $"a whole number from {FieldOfViewMin} to {FieldOfViewMax}", FieldOfViewDefault.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return FieldOfViewDefault;
        }

        return value;
    }

    public static bool Fullscreen(PrefStore prefs, GameLog? log = null) => Switch(prefs, SaveKeys.DesktopFullscreen, log);

    /// <summary>
    /// Anti-aliasing, on unless switched off: the edge filter over the 3D picture, measured under the
    /// software renderer at about two milliseconds a frame against about four for 4x multisampling, which
    /// also left the staircases on the ground's edges.
    /// </summary>
    public static bool Antialiasing(PrefStore prefs, GameLog? log = null) => Switch(prefs, SaveKeys.DesktopAntialiasing, log, AntialiasingDefault);

    public const bool AntialiasingDefault = true;

    public static bool OnScreenControls(PrefStore prefs, GameLog? log = null) => Switch(prefs, SaveKeys.DesktopOnScreenControls, log);

    public static float ClampTurn(float value) =>
        float.IsFinite(value) ? Math.Clamp(value, TurnSensitivityMin, TurnSensitivityMax) : TurnSensitivityDefault;

    public static int ClampFieldOfView(int value) => Math.Clamp(value, FieldOfViewMin, FieldOfViewMax);

    /// <summary>Reads every action's keys into the input's binding table; a damaged entry takes that action's default.</summary>
    public static void LoadBindings(World world)
    {
        var prefs = world.Prefs;
        var bindings = world.Input.Bindings;
        for (var i = 0; i < InputBindings.ActionCount; i++)
        {
            var action = (GameAction)i;
            var key = SaveKeys.DesktopBind(action);
            if (!prefs.HasKey(key))
            {
                bindings.Set(action, InputBindings.Default(action));
                continue;
            }

            if (TryParseBinding(prefs.GetString(key, "\u0000"), out var binding))
            {
                bindings.Set(action, binding);
            }
            else
            {
                world.Log.Warn($"Saved '{key}' is not three key names (keyboard, keyboard, gamepad); using the default keys for {action}.");
                bindings.Set(action, InputBindings.Default(action));
                prefs.DeleteKey(key);
            }
        }
    }

    /// <summary>Stores one action's keys as the binding table holds them.</summary>
    public static void SaveBinding(World world, GameAction action)
    {
        var binding = world.Input.Bindings[action];
        world.Prefs.SetString(SaveKeys.DesktopBind(action), FormatBinding(binding));
    }

    public static string FormatBinding(KeyBinding binding) =>
        string.Join(BindSeparator, binding.Primary.ToString(), binding.Secondary.ToString(), binding.Pad.ToString());

    /// <summary>"primary,secondary,pad": two keyboard keys (or None) and a gamepad button (or None), by name.</summary>
    public static bool TryParseBinding(string text, out KeyBinding binding)
    {
        binding = default;
        var parts = text.Split(BindSeparator);
        if (parts.Length != 3
            || !TryParseKey(parts[0], BindingSlot.Primary, out var primary)
            || !TryParseKey(parts[1], BindingSlot.Secondary, out var secondary)
            || !TryParseKey(parts[2], BindingSlot.Pad, out var pad))
        {
            return false;
        }

        binding = new KeyBinding(primary, secondary, pad);
        return true;
    }

    private static bool TryParseKey(string text, BindingSlot slot, out Key key)
    {
        var name = text.Trim();
        // Names only: a number would parse as any value of the enumeration.
        if (name.Length == 0 || !char.IsLetter(name[0]) || !Enum.TryParse(name, ignoreCase: true, out key))
        {
            key = Key.None;
            return false;
        }

        return InputBindings.Fits(slot, key);
    }

    /// <summary>
    /// The hunt's share of the settings, at hunt start and when the in-game options close: the binding table,
    /// the field of view, the camera's turn rates, whether the on-screen controls are drawn, and the key hints.
    /// </summary>
    public static void ApplyToHunt(MainLoop mainLoop)
    {
        var world = mainLoop.World;
        var prefs = world.Prefs;
        LoadBindings(world);
        // The jeep rifle's zoom owns the view while it is up; it gives the view back when it goes down.
        var fov = FieldOfView(prefs, world.Log);
        if (mainLoop.OurShooterGameCamera is not { InJeepRifleCam: true })
        {
            if (mainLoop.GameCamera != null)
            {
                mainLoop.GameCamera.FieldOfView = fov;
            }

            if (mainLoop.SkyBoxCamera != null)
            {
                mainLoop.SkyBoxCamera.FieldOfView = fov;
            }

            // Options closed over the pause scroll: the view the scroll gives back on resuming.
            if (mainLoop.OurNGUIMessages != null)
            {
                mainLoop.OurNGUIMessages.GameCameraOldView = fov;
            }
        }

        if (mainLoop.OurShooterGameCamera != null)
        {
            ApplyToCamera(mainLoop.OurShooterGameCamera);
        }

        ShowOnScreenControls(mainLoop, OnScreenControls(prefs, world.Log));
        KeyHints.Apply(mainLoop);
    }

    /// <summary>The mouse's and the stick's own turn rates; the camera calls this whenever it re-reads its options.</summary>
    public static void ApplyToCamera(ShooterGameCamera camera)
    {
        var prefs = camera.World.Prefs;
        camera.MouseSensitivity = MouseSensitivity(prefs, camera.World.Log);
        camera.StickSensitivity = StickSensitivity(prefs, camera.World.Log);
    }

    /// <summary>
    /// The joysticks and the FIRE buttons stay where the game switches them on and off, and are only made
    /// invisible and deaf to clicks, because the game reads which fire button is up to know the weapon.
    /// </summary>
    public static void ShowOnScreenControls(MainLoop mainLoop, bool shown)
    {
        var ranger = mainLoop.OurAIHumanCharController;
        var camera = mainLoop.OurShooterGameCamera;
        Show(mainLoop.LeftJoystickObj, shown);
        Show(mainLoop.RightJoystickObj, shown);
        Show(mainLoop.FireButtonObj, shown);
        if (ranger != null)
        {
            Show(ranger.LeftJoystickObj, shown);
            Show(ranger.RightJoystickObj, shown);
            Show(ranger.FireButtonObj, shown);
            Show(ranger.CrossbowFireButtonObj, shown);
            Show(ranger.CompoundFireButtonObj, shown);
        }

        if (camera != null)
        {
            Show(camera.RightPadObj, shown);
            Show(camera.RightStickObj, shown);
            Show(camera.LeftJoystickObj, shown);
        }
    }

    /// <summary>Whether an on-screen control is drawn (its canvas group lets it be seen).</summary>
    public static bool IsDrawn(GameObject? control) =>
        control != null && (control.GetComponent<CanvasGroup>()?.Alpha ?? 1f) > 0f;

    /// <summary>The window's share: anti-aliasing and fullscreen, both taken at once.</summary>
    public static void ApplyDisplay(World world)
    {
        world.Render.EdgeSmoothing = Antialiasing(world.Prefs, world.Log);
        world.Device.Fullscreen = Fullscreen(world.Prefs, world.Log);
    }

    private static void Show(GameObject? control, bool shown)
    {
        if (control == null)
        {
            return;
        }

        var group = control.GetComponent<CanvasGroup>() ?? control.AddComponent<CanvasGroup>();
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
    }

    // A damaged value is said once and dropped, so the default stands from then on without a new warning
    // at every read. Reads that do not log (the hunt's own checks) leave it alone.
    private static void Discard(PrefStore prefs, string key, GameLog? log, string expected, string used)
    {
        if (log == null)
        {
            return;
        }

        log.Warn($"Saved '{key}' is not {expected}; using {used}.");
        prefs.DeleteKey(key);
    }

    private static float Turn(PrefStore prefs, string key, GameLog? log)
    {
        if (!prefs.HasKey(key))
        {
            return TurnSensitivityDefault;
        }

        var value = prefs.GetFloat(key, float.NaN);
        if (!float.IsFinite(value) || value < TurnSensitivityMin || value > TurnSensitivityMax)
        {
            Discard(prefs, key, log, $"a number from {TurnSensitivityMin} to {TurnSensitivityMax}", "1");
            return TurnSensitivityDefault;
        }

        return value;
    }

    private static bool Switch(PrefStore prefs, string key, GameLog? log, bool unset = false)
    {
        if (!prefs.HasKey(key))
        {
            return unset;
        }

        var value = prefs.GetInt(key, -1);
        if (value is not (0 or 1))
        {
            Discard(prefs, key, log, "0 or 1", unset ? "1" : "0");
            return unset;
        }

        return value == 1;
    }
}
