using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Autoplay;

/// <summary>
/// The bot's hands: what it means to do in a step turned into the events a player's keyboard, mouse and
/// pad would send, into the feed's queue. A tap is a key held for one step and let go the next, as a
/// quick finger gives; a hold stays down until let go; the stick is sent only when it moves, and it is
/// pushed past the feed's dead zone so the walk reads as the bot meant it. Keys come from the world's
/// binding table at the moment they are pressed, so a rebound action is pressed where it now lies.
/// Nothing here allocates once the queue has grown to a step's size.
/// </summary>
internal sealed class AutoplayInput
{
    // Sized by the largest key, so keys added to the enum later have their place.
    private static readonly int KeyCount = Enum.GetValues<Key>().Max(key => (int)key) + 1;

    private readonly World _world;
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _tapped = new bool[KeyCount];
    private readonly Key[] _tapList = new Key[KeyCount];
    private int _tapCount;
    private InputQueue? _queue;
    private Vector2 _stickSent;

    public AutoplayInput(World world) => _world = world;

    /// <summary>How far the bot pushes the left stick, as it meant it (after the dead zone).</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>Starts a step: the keys tapped in the last one come up.</summary>
    public void Begin(InputQueue queue)
    {
        _queue = queue;
        for (var i = 0; i < _tapCount; i++)
        {
            var key = _tapList[i];
            _tapped[(int)key] = false;
            Send(key, false);
        }

        _tapCount = 0;
    }

    /// <summary>The key the binding table gives the action now: the first keyboard key, else the pad's.</summary>
    public Key KeyOf(GameAction action)
    {
        var binding = _world.Input.Bindings[action];
        return binding.Primary != Key.None ? binding.Primary : binding.Secondary != Key.None ? binding.Secondary : binding.Pad;
    }

    public void Tap(GameAction action) => Tap(KeyOf(action));

    public void Tap(Key key)
    {
        if (key == Key.None || _tapped[(int)key])
        {
            return;
        }

        Send(key, true);
        _tapped[(int)key] = true;
        _tapList[_tapCount++] = key;
    }

    public bool IsTapped(GameAction action) => _tapped[(int)KeyOf(action)];

    public void Hold(GameAction action, bool down)
    {
        var key = KeyOf(action);
        if (key != Key.None)
        {
            HoldKey(key, down);
        }
    }

    /// <summary>Holds a key down, or lets it up, until told otherwise.</summary>
    public void HoldKey(Key key, bool down)
    {
        if (!_tapped[(int)key])
        {
            Send(key, down);
        }
    }

    /// <summary>Mouse travel this step, in pixels.</summary>
    public void Look(Vector2 pixels)
    {
        if (pixels != Vector2.Zero)
        {
            _queue?.MouseMove(pixels);
        }
    }

    /// <summary>The left stick pushed by this much (each axis -1 to 1, +Y forward) as the game should read it.</summary>
    public void Push(Vector2 wanted)
    {
        Stick = wanted;
        var length = wanted.Length();

        // The feed reads travel past the dead zone rescaled to 0..1; push that much farther so it reads as meant.
        var raw = length > 1e-4f ? wanted / length * Math.Min(1f, InputAxes.StickDeadZone + length * (1f - InputAxes.StickDeadZone)) : Vector2.Zero;
        raw = new Vector2(MathF.Round(raw.X, 3), MathF.Round(raw.Y, 3));
        if (raw == _stickSent || _queue == null)
        {
            return;
        }

        _queue.Add(InputEvent.PadAxisSet(_queue.Step, PadAxis.LeftX, raw.X));
        _queue.Add(InputEvent.PadAxisSet(_queue.Step, PadAxis.LeftY, raw.Y));
        _stickSent = raw;
    }

    /// <summary>The pointer to the centre of the shown widget of that object name and a left click there.</summary>
    public void Click(string objectName) => _queue?.Add(InputEvent.ClickWidget(_queue.Step, objectName));

    private void Send(Key key, bool down)
    {
        if (_down[(int)key] == down || _queue == null)
        {
            return;
        }

        _down[(int)key] = down;
        _queue.Key(key, down);
    }
}
