namespace Hunter.Platform.Raylib;

/// <summary>
/// The code points the interface's texts have used so far. The font atlas is rebuilt only when a text
/// brings one it has never seen, never per frame.
/// </summary>
public sealed class CodepointSet
{
    private readonly HashSet<int> _known = new();
    private readonly List<int> _ordered = new();

    public CodepointSet()
    {
        // Printable ASCII up front, so digits and Latin letters never cause a rebuild.
        for (var c = 32; c < 127; c++)
        {
            _known.Add(c);
            _ordered.Add(c);
        }
    }

    /// <summary>Set when a new code point has been added since the atlas was last built.</summary>
    public bool Changed { get; private set; } = true;

    public int Count => _ordered.Count;

    /// <summary>Adds the code points of a text; true when any was new.</summary>
    public bool AddText(string text)
    {
        var added = false;
        for (var i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }

            if (codepoint < 32 || !_known.Add(codepoint))
            {
                continue;
            }

            _ordered.Add(codepoint);
            added = true;
        }

        Changed |= added;
        return added;
    }

    /// <summary>A copy of the code points for loading the font, and clears <see cref="Changed"/>.</summary>
    public int[] TakeSnapshot()
    {
        Changed = false;
        return _ordered.ToArray();
    }
}
