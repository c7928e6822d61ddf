/*
 * Translates between written input names and the key, mouse button, pad button and pad axis enums,
 * using one ordered table per enum. Reading goes through TryFind, which compares names with spaces
 * squeezed out and case ignored; writing goes through NameOf, which takes the first entry holding
 * the value. Order within a table therefore matters: the spelling to be written must stand before
 * its aliases. The tables are separate, so the same text may mean different things, as "Left" is
 * both an arrow key and a mouse button. Keys alone have a second way in, by their enum name.
 */
using System.Globalization;

namespace Hunter.Platform;

/// <summary>
/// The names input scripts and recordings use for keys, mouse buttons and the pad, as the controls page
/// writes them ("W", "Left Shift", "Esc", "F11"). Reading ignores case and spaces and takes a few common
/// other spellings ("Escape", "Right Shift", "Return"); writing gives the first name of each.
/// </summary>
public static class InputNames
{
    private static readonly (string Name, Key Key)[] KeyNames = BuildKeyNames();

    /// <summary>
    /// The short forms at the end are read only: "LB" gives LeftBumper, but LeftBumper is written
    /// "Left Bumper" because that entry comes first. Hyphens are not squeezed out, so "d-pad up"
    /// matches and "DPad Up" does not.
    /// </summary>
    private static readonly (string Name, PadButton Button)[] PadButtonNames =
    {
        ("A", PadButton.A), ("B", PadButton.B), ("X", PadButton.X), ("Y", PadButton.Y),
        ("Left Bumper", PadButton.LeftBumper), ("Right Bumper", PadButton.RightBumper),
        ("Left Trigger", PadButton.LeftTrigger), ("Right Trigger", PadButton.RightTrigger),
        ("Left Stick", PadButton.LeftStick), ("Right Stick", PadButton.RightStick),
        ("Start", PadButton.Start), ("Back", PadButton.Back),
        ("D-Pad Up", PadButton.DPadUp), ("D-Pad Down", PadButton.DPadDown),
        ("D-Pad Left", PadButton.DPadLeft), ("D-Pad Right", PadButton.DPadRight),
        ("LB", PadButton.LeftBumper), ("RB", PadButton.RightBumper),
        ("LT", PadButton.LeftTrigger), ("RT", PadButton.RightTrigger),
        ("Select", PadButton.Back),
    };

    private static readonly (string Name, PadAxis Axis)[] PadAxisNames =
    {
        ("Left Stick X", PadAxis.LeftX), ("Left Stick Y", PadAxis.LeftY),
        ("Right Stick X", PadAxis.RightX), ("Right Stick Y", PadAxis.RightY),
        ("Left X", PadAxis.LeftX), ("Left Y", PadAxis.LeftY),
        ("Right X", PadAxis.RightX), ("Right Y", PadAxis.RightY),
    };

    private static readonly (string Name, MouseButton Button)[] MouseButtonNames =
    {
        ("LEFT", MouseButton.Left), ("RIGHT", MouseButton.Right), ("MIDDLE", MouseButton.Middle),
    };

    /// <summary>Every key name a script may use, first names first, for messages and the docs.</summary>
    public static IEnumerable<string> KeyNamesInOrder()
    {
        // The set is filled anew for each enumeration and lets through the first name of each key,
        // so "Esc" is listed and the later "Escape" is skipped.
        var seen = new HashSet<Key>();
        foreach (var (name, key) in KeyNames)
        {
            if (seen.Add(key))
            {
                yield return name;
            }
        }
    }

    /// <summary>A key by its script name, or else by its name in the code (<c>Digit1</c>, <c>Escape</c>).</summary>
    public static bool TryKey(string text, out Key key)
    {
        if (TryFind(KeyNames, text, out key))
        {
            return true;
        }

        // Only a plain name: no number, no list of names.
        var squeezed = Squeeze(text);
        // Enum.TryParse would also accept numeric text and comma-separated names, so the text must
        // start with a letter and hold only letters and digits. "Digit 1" passes as "Digit1"; "-5"
        // and "W,A" are refused.
        if (squeezed.Length == 0 || !char.IsLetter(squeezed[0]) || !squeezed.All(char.IsLetterOrDigit))
        {
            key = Key.None;
            return false;
        }

        // "None" parses but is refused, so a true result always carries a real key.
        return Enum.TryParse(squeezed, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }

    public static bool TryPadButton(string text, out PadButton button) => TryFind(PadButtonNames, text, out button);

    public static bool TryPadAxis(string text, out PadAxis axis) => TryFind(PadAxisNames, text, out axis);

    public static bool TryMouseButton(string text, out MouseButton button) => TryFind(MouseButtonNames, text, out button);

    public static string Of(Key key) => NameOf(KeyNames, key);

    public static string Of(PadButton button) => NameOf(PadButtonNames, button);

    public static string Of(PadAxis axis) => NameOf(PadAxisNames, axis);

    public static string Of(MouseButton button) => NameOf(MouseButtonNames, button);

    private static (string, Key)[] BuildKeyNames()
    {
        var names = new List<(string, Key)>();
        // Counts through the enum values from W to X, so the order of Key decides which names
        // enter here; each is listed under its enum name.
        for (var key = Key.W; key <= Key.X; key++)
        {
            names.Add((key.ToString(), key));
        }

        names.AddRange(new[]
        {
            ("Tab", Key.Tab), ("Up", Key.Up), ("Down", Key.Down), ("Left", Key.Left), ("Right", Key.Right),
            ("Space", Key.Space), ("Left Shift", Key.LeftShift), ("Left Ctrl", Key.LeftControl),
            ("Left Alt", Key.LeftAlt), ("Enter", Key.Enter), ("Esc", Key.Escape), ("Backspace", Key.Backspace),
        });
        for (var digit = 0; digit <= 9; digit++)
        {
            // Digit0 is taken on its own, since only Digit1 to Digit9 are reckoned as consecutive
            // values: digit 7 becomes Digit1 + 6.
            var key = digit == 0 ? Key.Digit0 : Key.Digit1 + (digit - 1);
            names.Add((digit.ToString(CultureInfo.InvariantCulture), key));
        }

        for (var f = 1; f <= 12; f++)
        {
            // Needs F1 to F12 to be consecutive in Key: f = 11 gives "F11" and F1 + 10.
            names.Add(("F" + f.ToString(CultureInfo.InvariantCulture), Key.F1 + (f - 1)));
        }

        names.Add(("Backquote", Key.Backquote));

        // Other spellings, read but never written. The right-hand modifiers are the same game keys.
        names.AddRange(new[]
        {
            ("`", Key.Backquote), ("Grave", Key.Backquote),
            ("Escape", Key.Escape), ("Return", Key.Enter), ("Spacebar", Key.Space),
            ("Shift", Key.LeftShift), ("Right Shift", Key.LeftShift),
            ("Ctrl", Key.LeftControl), ("Control", Key.LeftControl), ("Left Control", Key.LeftControl),
            ("Right Ctrl", Key.LeftControl), ("Right Control", Key.LeftControl),
            ("Alt", Key.LeftAlt), ("Right Alt", Key.LeftAlt),
            ("Up Arrow", Key.Up), ("Down Arrow", Key.Down), ("Left Arrow", Key.Left), ("Right Arrow", Key.Right),
        });
        return names.ToArray();
    }

    private static bool TryFind<T>((string Name, T Value)[] table, string text, out T value)
    {
        var wanted = Squeeze(text);
        foreach (var (name, candidate) in table)
        {
            if (string.Equals(Squeeze(name), wanted, StringComparison.OrdinalIgnoreCase))
            {
                value = candidate;
                return true;
            }
        }

        // On a miss the value is the enum's zero, which for PadButton is A and for PadAxis is
        // LeftX, so callers must go by the returned bool.
        value = default!;
        return false;
    }

    private static string NameOf<T>((string Name, T Value)[] table, T value)
    {
        foreach (var (name, candidate) in table)
        {
            if (EqualityComparer<T>.Default.Equals(candidate, value))
            {
                return name;
            }
        }

        // A value without a table entry is written by its enum name, which for a defined key
        // TryKey can read back through its enum fallback.
        return value?.ToString() ?? string.Empty;
    }

    private static string Squeeze(string text) => text.Replace(" ", string.Empty, StringComparison.Ordinal);
}
