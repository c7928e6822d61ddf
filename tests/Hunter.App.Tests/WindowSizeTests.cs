/*
 * Checks how the window size and the anti-aliasing choice are read from text. Both parsers return
 * a usable value whatever they are given and write any complaint to the writer passed in, so a
 * test looks at the value and the message together.
 */
using Hunter.Platform.Raylib;

namespace Hunter.App.Tests;

public class WindowSizeTests
{
    /// <summary>
    /// Null and empty text give the default without a complaint. Spaces round the size and a
    /// capital X are accepted; a missing half, a minus sign, and sizes too small or too large fall
    /// back to 1280 by 720 and are reported.
    /// </summary>
    [Theory]
    [InlineData(null, 1280, 720, false)]
    [InlineData("", 1280, 720, false)]
    [InlineData("1920x1080", 1920, 1080, false)]
    [InlineData(" 2560X1440 ", 2560, 1440, false)]
    [InlineData("1920", 1280, 720, true)]
    [InlineData("1920x", 1280, 720, true)]
    [InlineData("-1920x1080", 1280, 720, true)]
    [InlineData("100x100", 1280, 720, true)]
    [InlineData("99999x1080", 1280, 720, true)]
    [InlineData("wide", 1280, 720, true)]
    public void The_size_is_read_and_a_bad_one_is_reported_with_the_default(string? text, int width, int height, bool reported)
    {
        var error = new StringWriter();

        var size = WindowSize.Parse(text, error);

        Assert.Equal((width, height), size);
        // A report is recognised by the variable's name in the message, so the rest of the wording
        // may change freely.
        Assert.Equal(reported, error.ToString().Contains(WindowSize.Variable, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, AntialiasingChoice.FromOptions, false)]
    [InlineData("", AntialiasingChoice.FromOptions, false)]
    [InlineData("off", AntialiasingChoice.Off, false)]
    [InlineData(" MSAA ", AntialiasingChoice.Multisample, false)]
    [InlineData("edges", AntialiasingChoice.EdgeFilter, false)]
    [InlineData("fxaa8", AntialiasingChoice.FromOptions, true)]
    public void A_forced_anti_aliasing_is_read_and_a_bad_one_is_reported_and_left_to_the_options(string? text, AntialiasingChoice choice, bool reported)
    {
        var error = new StringWriter();

        Assert.Equal(choice, WindowSize.AntialiasingFrom(text, error));
        Assert.Equal(reported, error.ToString().Contains(WindowSize.AntialiasingVariable, StringComparison.Ordinal));
    }
}
