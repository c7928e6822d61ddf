namespace Hunter.Platform;

/// <summary>
/// Text typed this frame, for a one-line entry such as the console. While <see cref="Open"/> is set the
/// entry holds the keyboard: the game's own reads of keys, buttons, axes and the mouse see nothing, so
/// typing "w" walks nobody and Enter uses no item. The entry reads its own keys through <see cref="Pressed"/>.
/// </summary>
public sealed class TextEntryInput
{
    /// <summary>Characters kept per frame; a burst beyond it (a paste) is cut there.</summary>
    public const int MostPerFrame = 64;

    private readonly InputState _owner;
    private readonly char[] _typed = new char[MostPerFrame];
    private int _count;

    internal TextEntryInput(InputState owner) => _owner = owner;

    /// <summary>The entry holds the keyboard.</summary>
    public bool Open { get; set; }

    /// <summary>The characters typed this frame, in order (control characters included as the host gave them).</summary>
    public ReadOnlySpan<char> Typed => _typed.AsSpan(0, _count);

    /// <summary>A key's press this frame, seen whether or not the entry is open.</summary>
    public bool Pressed(Key key) => _owner.PressedUnfiltered(key);

    /// <summary>The host (or a script) hands over one typed character.</summary>
    public void Type(char c)
    {
        if (_count < _typed.Length)
        {
            _typed[_count++] = c;
        }
    }

    internal void EndFrame() => _count = 0;
}
