using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// Every label the options screen shows, by label key; the texts are in <c>world/OptionsTexts</c>.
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
    public const string FrameCapLabel = "FrameCapLabel";
    public const string VSyncLabel = "VSyncLabel";
    public const string NoFrameCapLabel = "NoFrameCapLabel";
    public const string NumberLabel = "NumberLabel";

    // Before the table, which is filled through it.
    private static readonly string[] ActionKeys = MakeActionKeys();

    /// <summary>The label for a key in a language (the nine-language table in <c>world/OptionsTexts</c>); an unknown key shows itself, so a missing text is seen, not hidden.</summary>
    public static string Get(string labelKey, int languageNo = 0) => Localization.Text(labelKey, languageNo);

    /// <summary>The label key of an action's name: "Action" and the action, e.g. "ActionFire".</summary>
    public static string ActionKey(GameAction action) => ActionKeys[(int)action];

    public static string ActionName(GameAction action, int languageNo = 0) => Get(ActionKey(action), languageNo);

    /// <summary>A key as the player reads it: "Left Shift", "Pad Right Trigger", "1".</summary>
    public static string KeyName(Key key)
    {
        if (key == Key.None)
        {
            return Get(NoKeyLabel);
        }

        if (key == Key.Escape)
        {
            return "Esc";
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
