using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// How keys and the pad make the named axes and game keys, the same for every source of input: the
/// movement keys push "Horizontal"/"Vertical" unless the left stick does, the right stick drives
/// "Horizontal4"/"Vertical4", and pad buttons act as the game keys of the key table.
/// </summary>
public static class InputAxes
{
    /// <summary>Stick travel below this reads as centred; worn sticks rest a little off zero.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>Held with the movement keys, walks instead of running: the push is cut to this much.</summary>
    public const float WalkPush = 0.7f;

    /// <summary>Keys that push the "Horizontal"/"Vertical" axes: (key, horizontal part, vertical part).</summary>
    public static readonly (Key Key, float Horizontal, float Vertical)[] MoveKeys =
    {
        (Key.W, 0f, 1f), (Key.Up, 0f, 1f),
        (Key.S, 0f, -1f), (Key.Down, 0f, -1f),
        (Key.D, 1f, 0f), (Key.Right, 1f, 0f),
        (Key.A, -1f, 0f), (Key.Left, -1f, 0f),
    };

    /// <summary>
    /// Pad buttons that act as game keys: right trigger or bumper the fire button (F), left trigger or
    /// bumper the item hold (Q), A the instant shot (Space), X reload (R), Y next weapon (Tab), the left
    /// stick's press sneaks (Left Shift), Start pauses (Escape).
    /// </summary>
    public static readonly (PadButton Button, Key Key)[] PadKeys =
    {
        (PadButton.RightTrigger, Key.F), (PadButton.RightBumper, Key.F),
        (PadButton.LeftTrigger, Key.Q), (PadButton.LeftBumper, Key.Q),
        (PadButton.A, Key.Space), (PadButton.X, Key.R), (PadButton.Y, Key.Tab),
        (PadButton.LeftStick, Key.LeftShift), (PadButton.Start, Key.Escape),
        (PadButton.B, Key.E), (PadButton.RightStick, Key.Z),
    };

    /// <summary>The movement axes the keys held down give, each clamped to -1..1.</summary>
    public static (float Horizontal, float Vertical) KeyboardAxes(InputState input)
    {
        var horizontal = 0f;
        var vertical = 0f;
        foreach (var (key, h, v) in MoveKeys)
        {
            if (input.IsDown(key))
            {
                horizontal += h;
                vertical += v;
            }
        }

        var push = input.IsDown(Key.LeftControl) ? WalkPush : 1f;
        return (Math.Clamp(horizontal, -1f, 1f) * push, Math.Clamp(vertical, -1f, 1f) * push);
    }

    public static Vector2 DeadZone(Vector2 stick)
    {
        var length = stick.Length();
        if (!(length > StickDeadZone))
        {
            return Vector2.Zero;
        }

        // Rescale past the dead zone so a full push still reads 1 and a slight push starts near 0.
        var scaled = Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * scaled;
    }
}
