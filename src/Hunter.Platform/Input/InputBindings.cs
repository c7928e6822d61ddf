namespace Hunter.Platform;

/// <summary>What the player does with a key; each action has two keyboard keys and one gamepad button.</summary>
public enum GameAction
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    Walk,
    Sneak,
    Fire,
    ItemPanel,
    InstantShot,
    Reload,
    NextWeapon,
    Handgun,
    Crossbow,
    CompoundBow,
    CampFire,
    NightVision,
    UseItem,
    Whistle,
    GaitUp,
    GaitDown,
    Pause,
}

/// <summary>The keys of one action: two on the keyboard (either may be <see cref="Key.None"/>) and a gamepad button.</summary>
public readonly record struct KeyBinding(Key Primary, Key Secondary, Key Pad)
{
    public bool Uses(Key key) => key != Key.None && (Primary == key || Secondary == key || Pad == key);
}

/// <summary>Which part of a binding a key goes into.</summary>
public enum BindingSlot
{
    Primary,
    Secondary,
    Pad,
}

/// <summary>
/// The one table from game actions to keys. The window host reads the keyboard and the gamepad into
/// <see cref="InputState"/> keys; the game asks this table whether an action is down, so rebinding an
/// action changes every reader of it at once, the window's movement axes included.
/// </summary>
public sealed class InputBindings
{
    public const int ActionCount = (int)GameAction.Pause + 1;

    /// <summary>Held with the movement keys, walks instead of running: the push is cut to this much.</summary>
    public const float WalkPush = 0.7f;

    private static readonly KeyBinding[] DefaultTable =
    {
        new(Key.W, Key.Up, Key.None),
        new(Key.S, Key.Down, Key.None),
        new(Key.A, Key.Left, Key.None),
        new(Key.D, Key.Right, Key.None),
        new(Key.LeftControl, Key.None, Key.None),
        new(Key.LeftShift, Key.None, Key.PadLeftStick),
        new(Key.F, Key.None, Key.PadRightTrigger),
        new(Key.Q, Key.None, Key.PadLeftTrigger),
        new(Key.Space, Key.None, Key.PadA),
        new(Key.R, Key.None, Key.PadX),
        new(Key.Tab, Key.None, Key.PadY),
        new(Key.Digit1, Key.None, Key.None),
        new(Key.Digit2, Key.None, Key.None),
        new(Key.Digit3, Key.None, Key.None),
        new(Key.C, Key.None, Key.None),
        new(Key.N, Key.None, Key.None),
        new(Key.Enter, Key.None, Key.None),
        new(Key.H, Key.None, Key.PadUp),
        new(Key.T, Key.None, Key.PadRightBumper),
        new(Key.V, Key.None, Key.PadLeftBumper),
        new(Key.Escape, Key.None, Key.PadStart),
    };

    private readonly KeyBinding[] _bindings = (KeyBinding[])DefaultTable.Clone();

    /// <summary>Bumped by every change, so screens that show the table redraw only when it changed.</summary>
    public int Version { get; private set; }

    public static KeyBinding Default(GameAction action) => DefaultTable[(int)action];

    public KeyBinding this[GameAction action] => _bindings[(int)action];

    /// <summary>A keyboard key for the keyboard slots and a gamepad button for the pad slot; None everywhere.</summary>
    public static bool Fits(BindingSlot slot, Key key) =>
        key == Key.None || (slot == BindingSlot.Pad ? IsPadKey(key) : IsKeyboardKey(key));

    public static bool IsPadKey(Key key) => key >= Key.PadA && key <= Key.PadRight;

    public static bool IsKeyboardKey(Key key) => key != Key.None && !IsPadKey(key) && Enum.IsDefined(key);

    /// <summary>Puts a key in one slot; a key that does not fit the slot is refused and nothing changes.</summary>
    public bool Set(GameAction action, BindingSlot slot, Key key)
    {
        if (!Fits(slot, key) || (int)action < 0 || (int)action >= ActionCount)
        {
            return false;
        }

        var current = _bindings[(int)action];
        _bindings[(int)action] = slot switch
        {
            BindingSlot.Primary => current with { Primary = key },
            BindingSlot.Secondary => current with { Secondary = key },
            _ => current with { Pad = key },
        };
        Version++;
        return true;
    }

    public void Set(GameAction action, KeyBinding binding)
    {
        _bindings[(int)action] = binding;
        Version++;
    }

    public void ResetToDefaults()
    {
        DefaultTable.CopyTo(_bindings, 0);
        Version++;
    }

    /// <summary>The first other action that shares a key with this one, or null: both would fire at one press.</summary>
    public GameAction? ConflictOf(GameAction action)
    {
        var binding = _bindings[(int)action];
        for (var other = 0; other < ActionCount; other++)
        {
            if (other == (int)action)
            {
                continue;
            }

            var theirs = _bindings[other];
            if (theirs.Uses(binding.Primary) || theirs.Uses(binding.Secondary) || theirs.Uses(binding.Pad))
            {
                return (GameAction)other;
            }
        }

        return null;
    }

    public bool IsDown(InputState input, GameAction action)
    {
        var binding = _bindings[(int)action];
        return Down(input, binding.Primary) || Down(input, binding.Secondary) || Down(input, binding.Pad);
    }

    public bool WasPressed(InputState input, GameAction action)
    {
        var binding = _bindings[(int)action];
        return Pressed(input, binding.Primary) || Pressed(input, binding.Secondary) || Pressed(input, binding.Pad);
    }

    public bool WasReleased(InputState input, GameAction action)
    {
        var binding = _bindings[(int)action];
        // A release counts only once the action is fully let go, so two keys held together act as one.
        return !IsDown(input, action)
            && (Released(input, binding.Primary) || Released(input, binding.Secondary) || Released(input, binding.Pad));
    }

    /// <summary>The movement axes the bound keys held down give, each clamped to -1..1, cut to a walk while Walk is held.</summary>
    public (float Horizontal, float Vertical) MoveAxes(InputState input)
    {
        var horizontal = (IsDown(input, GameAction.MoveRight) ? 1f : 0f) - (IsDown(input, GameAction.MoveLeft) ? 1f : 0f);
        var vertical = (IsDown(input, GameAction.MoveForward) ? 1f : 0f) - (IsDown(input, GameAction.MoveBack) ? 1f : 0f);
        var push = IsDown(input, GameAction.Walk) ? WalkPush : 1f;
        return (horizontal * push, vertical * push);
    }

    private static bool Down(InputState input, Key key) => key != Key.None && input.IsDown(key);

    private static bool Pressed(InputState input, Key key) => key != Key.None && input.WasPressed(key);

    private static bool Released(InputState input, Key key) => key != Key.None && input.WasReleased(key);
}

/// <summary>Action queries on the input itself, through its binding table.</summary>
public static class InputActionExtensions
{
    public static bool IsDown(this InputState input, GameAction action) => input.Bindings.IsDown(input, action);

    public static bool WasPressed(this InputState input, GameAction action) => input.Bindings.WasPressed(input, action);

    public static bool WasReleased(this InputState input, GameAction action) => input.Bindings.WasReleased(input, action);
}
