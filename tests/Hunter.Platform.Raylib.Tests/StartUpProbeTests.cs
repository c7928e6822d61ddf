using Hunter.Platform.Raylib;

namespace Hunter.Platform.Raylib.Tests;

/// <summary>The two outside programs the window's start-up asks: fontconfig and the display.</summary>
public sealed class StartUpProbeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hunter-probe-" + Guid.NewGuid().ToString("N"));

    public StartUpProbeTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Script(string name, string body)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        return path;
    }

    public static TheoryData<string, string> StuckLookups => new()
    {
        // Never answers at all.
        { "silent", "exec sleep 600" },
        // Answers nothing and leaves a child holding its output open after it exits.
        { "orphan", "sleep 90 &\nexit 0" },
        // Writes half an answer and then hangs.
        { "half", "printf /usr/share\nexec sleep 600" },
    };

    [Theory]
    [MemberData(nameof(StuckLookups))]
    public async Task A_font_lookup_that_never_answers_gives_up_and_the_built_in_font_is_used(string kind, string body)
    {
        var program = Script("fc-match-" + kind, body);

        // The lookup runs on its own so a hang fails this test instead of stalling the whole run.
        var lookup = Task.Run(() => FontLookup.Find(program, TimeSpan.FromMilliseconds(300)));

        var finished = await Task.WhenAny(lookup, Task.Delay(TimeSpan.FromSeconds(60)));
        Assert.True(finished == lookup, $"{kind}: the lookup never returned");
        Assert.Null(await lookup);
    }

    [Fact]
    public void A_font_lookup_that_answers_names_the_file_and_a_missing_program_names_none()
    {
        var font = Path.Combine(_folder, "font.ttc");
        File.WriteAllBytes(font, [1, 2, 3]);

        Assert.Equal(font, FontLookup.Find(Script("fc-match-good", $"printf '%s' '{font}'")));
        Assert.Null(FontLookup.Find(Script("fc-match-gone", "printf /no/such/font.ttf")));
        Assert.Null(FontLookup.Find(Path.Combine(_folder, "not-installed")));
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":987", "':987' does not answer")]
    public void No_display_is_one_line_that_says_why_and_how_to_play_without_one(string? display, string said)
    {
        var problem = DisplayProbe.Problem(name => name == "DISPLAY" ? display : null);

        Assert.NotNull(problem);
        Assert.Contains(said, problem, StringComparison.Ordinal);
        Assert.Contains("--headless", problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem);
    }
}
