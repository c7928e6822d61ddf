/*
 * Checks line breaking by walking a text with TextLines.Next and joining the lines with bars,
 * while also holding TextLines.Count to the same number of lines.
 */
using Hunter.Platform;
using Xunit;

namespace Hunter.Platform.Tests.UI;

public class TextLinesTests
{
    private readonly struct OneEach : IGlyphWidths
    {
        public float Advance(int codepoint) => 1f;
    }

    private static string Lines(string text, float maxWidth)
    {
        var lines = new List<string>();
        // Runs while start equals the length, so an empty text or a closing newline still gives
        // one empty last line.
        for (var start = 0; start <= text.Length;)
        {
            var lineStart = start;
            TextLines.Next(text, lineStart, maxWidth, default(OneEach), out var end, out start);
            lines.Add(text[lineStart..end]);
        }

        Assert.Equal(lines.Count, TextLines.Count(text, maxWidth, default(OneEach)));
        return string.Join("|", lines);
    }

    /// <summary>
    /// With widths of 1, maxWidth counts characters. At 8, "a bottle" just fits, and the space at
    /// the break belongs to neither line.
    /// </summary>
    [Theory]
    [InlineData("a bottle on the shore", 100f, "a bottle on the shore")]
    [InlineData("a bottle on the shore", 10f, "a bottle|on the|shore")]
    [InlineData("a bottle on the shore", 8f, "a bottle|on the|shore")]
    [InlineData("one\ntwo three", 100f, "one|two three")]
    [InlineData("one\n", 100f, "one|")]
    [InlineData("", 5f, "")]
    [InlineData("unbreakable", 4f, "unbr|eaka|ble")]
    [InlineData("漂流瓶里的信", 4f, "漂流瓶里|的信")]
    [InlineData("ab 漂流瓶", 4f, "ab 漂|流瓶")]
    public void Breaks_at_spaces_newlines_and_ideographs(string text, float maxWidth, string expected) =>
        Assert.Equal(expected, Lines(text, maxWidth));
}
