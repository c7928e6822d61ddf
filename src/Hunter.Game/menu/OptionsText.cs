using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// Every label the options screen shows, by label key. English only for now; the language tables add
/// their columns under the same keys.
/// </summary>
public static class OptionsText
{
    public const string SettingsLabel = "SettingsLabel";
    public const string ControlsLabel = "ControlsLabel";
    public const string SchemeLabel = "SchemeLabel";
    public const string EasyLabel = "EasyLabel";
    public const string ExpertLabel = "ExpertLabel";
    public const string PadLabel = "PadLabel";
    public const string StickLabel = "StickLabel";
    public const string MusicLabel = "MusicLabel";
    public const string SensitivityLabel = "SensitivityLabel";
    public const string GyroLabel = "GyroLabel";
    public const string InvertLabel = "InvertLabel";
    public const string HintsLabel = "HintsLabel";
    public const string DesktopLabel = "DesktopLabel";
    public const string MouseSensitivityLabel = "MouseSensitivityLabel";
    public const string StickSensitivityLabel = "StickSensitivityLabel";
    public const string FieldOfViewLabel = "FieldOfViewLabel";
    public const string FullscreenLabel = "FullscreenLabel";
    public const string AntialiasingLabel = "AntialiasingLabel";
    public const string OnScreenControlsLabel = "OnScreenControlsLabel";
    public const string KeyBindingsLabel = "KeyBindingsLabel";
    public const string CloseLabel = "CloseLabel";
    public const string BackLabel = "BackLabel";
    public const string ResetKeysLabel = "ResetKeysLabel";
    public const string KeyboardColumnLabel = "KeyboardColumnLabel";
    public const string GamepadColumnLabel = "GamepadColumnLabel";
    public const string PressKeyLabel = "PressKeyLabel";
    public const string PressButtonLabel = "PressButtonLabel";
    public const string ConflictLabel = "ConflictLabel";
    public const string NoKeyLabel = "NoKeyLabel";
    public const string NextLaunchLabel = "NextLaunchLabel";

    // Before the table, which is filled through it.
    private static readonly string[] ActionKeys = MakeActionKeys();

    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        [SettingsLabel] = "Options",
        [ControlsLabel] = "Controls",
        [SchemeLabel] = "Control scheme",
        [EasyLabel] = "Easy",
        [ExpertLabel] = "Expert",
        [PadLabel] = "Pad",
        [StickLabel] = "Stick",
        [MusicLabel] = "Music",
        [SensitivityLabel] = "Aim sensitivity",
        [GyroLabel] = "Tilt aiming",
        [InvertLabel] = "Invert vertical aim",
        [HintsLabel] = "Key hints",
        [DesktopLabel] = "Desktop",
        [MouseSensitivityLabel] = "Mouse turn",
        [StickSensitivityLabel] = "Gamepad stick turn",
        [FieldOfViewLabel] = "Field of view",
        [FullscreenLabel] = "Fullscreen",
        [AntialiasingLabel] = "Anti-aliasing",
        [OnScreenControlsLabel] = "Show on-screen controls",
        [KeyBindingsLabel] = "Key bindings",
        [CloseLabel] = "Close",
        [BackLabel] = "Back",
        [ResetKeysLabel] = "Reset to defaults",
        [KeyboardColumnLabel] = "Keys",
        [GamepadColumnLabel] = "Gamepad",
        [PressKeyLabel] = "Press a key for {0}  (Esc cancels, Backspace clears)",
        [PressButtonLabel] = "Press a gamepad button for {0}  (Esc cancels, Backspace clears)",
        [ConflictLabel] = "also {0}",
        [NoKeyLabel] = "-",
        [NextLaunchLabel] = "(next launch)",
        [ActionKey(GameAction.MoveForward)] = "Move forward",
        [ActionKey(GameAction.MoveBack)] = "Move back",
        [ActionKey(GameAction.MoveLeft)] = "Move left",
        [ActionKey(GameAction.MoveRight)] = "Move right",
        [ActionKey(GameAction.Walk)] = "Walk",
        [ActionKey(GameAction.Sneak)] = "Sneak",
        [ActionKey(GameAction.Fire)] = "Fire",
        [ActionKey(GameAction.ItemPanel)] = "Item panel",
        [ActionKey(GameAction.InstantShot)] = "Instant shot",
        [ActionKey(GameAction.Reload)] = "Reload",
        [ActionKey(GameAction.NextWeapon)] = "Next weapon",
        [ActionKey(GameAction.Handgun)] = "Handgun",
        [ActionKey(GameAction.Crossbow)] = "Pistol crossbow",
        [ActionKey(GameAction.CompoundBow)] = "Compound bow",
        [ActionKey(GameAction.CampFire)] = "Camp fire",
        [ActionKey(GameAction.NightVision)] = "Night vision",
        [ActionKey(GameAction.UseItem)] = "Use item",
        [ActionKey(GameAction.Pause)] = "Pause",
    };

    /// <summary>The label for a key; an unknown key shows itself, so a missing text is seen, not hidden.</summary>
    public static string Get(string labelKey) => English.TryGetValue(labelKey, out var text) ? text : labelKey;

    /// <summary>The label key of an action's name: "Action" and the action, e.g. "ActionFire".</summary>
    public static string ActionKey(GameAction action) => ActionKeys[(int)action];

    public static string ActionName(GameAction action) => Get(ActionKey(action));

    /// <summary>A key as the player reads it: "Left Shift", "Pad Right Trigger", "1".</summary>
    public static string KeyName(Key key)
    {
        if (key == Key.None)
        {
            return Get(NoKeyLabel);
        }

        var name = key.ToString();
        if (name.StartsWith("Digit", StringComparison.Ordinal))
        {
            return name["Digit".Length..];
        }

        var text = new System.Text.StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1]))
            {
                text.Append(' ');
            }

            text.Append(name[i]);
        }

        return text.ToString();
    }

    private static string[] MakeActionKeys()
    {
        var keys = new string[InputBindings.ActionCount];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = "Action" + (GameAction)i;
        }

        return keys;
    }
}
