using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Keys of the desktop's own settings, added beside the first save format: a save without them reads
/// every setting at the value the game always had.
/// </summary>
public static partial class SaveKeys
{
    /// <summary>float: the mouse's turn, times the aim slider's; 1 turns as the game always did.</summary>
    public const string DesktopMouseSensitivity = "DesktopMouseSensitivity";

    /// <summary>float: the gamepad's right stick turn, times the aim slider's.</summary>
    public const string DesktopStickSensitivity = "DesktopStickSensitivity";

    /// <summary>int degrees: the hunt camera's vertical field of view.</summary>
    public const string DesktopFieldOfView = "DesktopFieldOfView";

    /// <summary>int 0/1: a borderless window over the whole screen.</summary>
    public const string DesktopFullscreen = "DesktopFullscreen";

    /// <summary>int 0/1: 4x multisampling, taken when the window opens.</summary>
    public const string DesktopAntialiasing = "DesktopAntialiasing";

    /// <summary>int 0/1: draw the touch joysticks and the FIRE button.</summary>
    public const string DesktopOnScreenControls = "DesktopOnScreenControls";

    private static readonly string[] BindKeys = MakeBindKeys();

    /// <summary>string "primary,secondary,pad" of key names: the keys of one action.</summary>
    public static string DesktopBind(GameAction action) => BindKeys[(int)action];

    private static string[] MakeBindKeys()
    {
        var keys = new string[InputBindings.ActionCount];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = "DesktopBind" + (GameAction)i;
        }

        return keys;
    }
}
