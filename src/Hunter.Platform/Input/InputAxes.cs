using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// How keys and the pad make the named axes and game keys, the same for every source of input: the
/// bound movement keys push "Horizontal"/"Vertical" unless the left stick does, the right stick drives
/// "Horizontal4"/"Vertical4", and each pad button is a game key the binding table gives its action.
/// </summary>
public static class InputAxes
{
    /// <summary>Stick travel below this reads as centred; worn sticks rest a little off zero.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>
    /// Each pad button is a game key of its own; what it does is the action binding table's business
    /// (<see cref="InputBindings"/>), so a rebound pad button works the same from a script as from the pad.
    /// </summary>
    public static readonly (PadButton Button, Key Key)[] PadKeys =
    {
        (PadButton.A, Key.PadA), (PadButton.B, Key.PadB), (PadButton.X, Key.PadX), (PadButton.Y, Key.PadY),
        (PadButton.LeftBumper, Key.PadLeftBumper), (PadButton.RightBumper, Key.PadRightBumper),
        (PadButton.LeftTrigger, Key.PadLeftTrigger), (PadButton.RightTrigger, Key.PadRightTrigger),
        (PadButton.LeftStick, Key.PadLeftStick), (PadButton.RightStick, Key.PadRightStick),
        (PadButton.Start, Key.PadStart), (PadButton.Back, Key.PadBack),
        (PadButton.DPadUp, Key.PadUp), (PadButton.DPadDown, Key.PadDown),
        (PadButton.DPadLeft, Key.PadLeft), (PadButton.DPadRight, Key.PadRight),
    };

    /// <summary>The movement axes the bound movement keys held down give, each clamped to -1..1.</summary>
    public static (float Horizontal, float Vertical) KeyboardAxes(InputState input) => input.Bindings.MoveAxes(input);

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
