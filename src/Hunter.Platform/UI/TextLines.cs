namespace Hunter.Platform;

/// <summary>How wide each character is drawn, for breaking text into lines.</summary>
public interface IGlyphWidths
{
    float Advance(int codepoint);
}

/// <summary>
/// Breaks a text into the lines it is drawn in: at newlines, and where a line would grow wider than the
/// room, at its last space or before an ideograph (scripts written without spaces break anywhere).
/// </summary>
public static class TextLines
{
    /// <summary>
    /// The line that begins at <paramref name="start"/>: where it ends, and where the next one begins
    /// (past the newline or the space it broke at; past the end of the text after the last line).
    /// </summary>
    public static void Next<TWidths>(string text, int start, float maxWidth, TWidths widths, out int end, out int next)
        where TWidths : IGlyphWidths
    {
        var width = 0f;
        var breakAt = -1;
        for (var i = start; i < text.Length; i++)
        {
            var at = i;
            var codepoint = NextCodepoint(text, ref i);
            if (codepoint == '\n')
            {
                end = at;
                next = i + 1;
                return;
            }

            width += widths.Advance(codepoint);
            if (width > maxWidth && at > start)
            {
                if (codepoint == ' ')
                {
                    end = at;
                    next = i + 1;
                    return;
                }

                if (breakAt > start && !IsIdeograph(codepoint))
                {
                    end = breakAt;
                    next = text[breakAt] == ' ' ? breakAt + 1 : breakAt;
                    return;
                }

                // A word longer than the room, or an ideograph: the line breaks right here.
                end = at;
                next = at;
                return;
            }

            if (codepoint == ' ' || IsIdeograph(codepoint))
            {
                breakAt = at;
            }
        }

        end = text.Length;
        next = text.Length + 1;
    }

    /// <summary>How many lines a text is drawn in.</summary>
    public static int Count<TWidths>(string text, float maxWidth, TWidths widths)
        where TWidths : IGlyphWidths
    {
        var lines = 0;
        for (var start = 0; start <= text.Length; lines++)
        {
            Next(text, start, maxWidth, widths, out _, out start);
        }

        return lines;
    }

    private static bool IsIdeograph(int codepoint) => codepoint >= 0x2E80 && codepoint < 0xA000;

    private static int NextCodepoint(string text, ref int i)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            var codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
            i++;
            return codepoint;
        }

        return text[i];
    }
}
