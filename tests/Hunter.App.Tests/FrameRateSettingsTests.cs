/*
 * Checks how the frame cap and vsync are chosen, first from the command line, the saved settings
 * and the defaults, then as the cap the window really gets. The settings live in a memory store
 * and the log in a memory sink, so no file or window is needed.
 */
using Hunter.Platform;

namespace Hunter.App.Tests;

public class FrameRateSettingsTests
{
    public static TheoryData<string, int?, bool?, int?, int?, int, bool> Cases => new()
    {
        // case, --fps, --vsync, saved cap, saved vsync, expected cap, expected vsync
        { "nothing said: vsync on, else 60", null, null, null, null, 60, true },
        { "the saved choice", null, null, 144, 0, 144, false },
        { "saved unlimited is not the default", null, null, 0, null, 0, true },
        { "the command line over the saved choice", 30, false, 144, 1, 30, false },
        { "a saved cap that is no choice", null, null, 75, null, 60, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_command_line_then_the_saved_choice_then_the_defaults(string what, int? fps, bool? vsync, int? savedCap, int? savedVSync, int cap, bool expectedVSync)
    {
        var prefs = new PrefStore(new MemoryPrefBackend());
        // A null case leaves the key unset, which differs from a saved 0: unset gives 60, while a
        // saved 0 stays 0, meaning unlimited.
        if (savedCap.HasValue)
        {
            prefs.SetInt("FrameCap", savedCap.Value);
        }

        if (savedVSync.HasValue)
        {
            prefs.SetInt("VSync", savedVSync.Value);
        }

        var sink = new MemoryLogSink();
        var resolved = FrameRateSettings.Resolve(fps, vsync, prefs, new GameLog(sink));
        Assert.True((cap, expectedVSync) == resolved, $"{what}: {resolved}");
        // The rejected cap of 75 must be named in the log, and no other case may log a line with
        // 75 in it.
        Assert.Equal(savedCap == 75, HasLine(sink, "75"));
    }

    /// <summary>
    /// A cap above 0 wins whatever the refresh: 120 stays 120 on a 60 Hz display. With cap 0 and
    /// vsync the refresh is used, or 60 when the refresh is 0.
    /// </summary>
    [Theory]
    [InlineData(60, false, 0, 60)]
    [InlineData(0, false, 60, 0)]
    [InlineData(0, true, 144, 144)]
    [InlineData(0, true, 0, 60)]
    [InlineData(120, true, 60, 120)]
    public void The_window_gets_the_cap_or_the_displays_refresh_under_vsync(int cap, bool vsync, int refresh, int expected)
    {
        Assert.Equal(expected, FrameRateChoice.EffectiveCap(cap, vsync, refresh));
    }

    private static bool HasLine(MemoryLogSink sink, string text)
    {
        foreach (var line in sink.Lines)
        {
            if (line.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
