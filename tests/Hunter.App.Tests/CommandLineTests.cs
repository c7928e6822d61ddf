/*
 * Runs the program with whole command lines and checks the exit code and text a user would get,
 * then tests the choice of data folder by itself. The run tests pass arguments through
 * ProgramRun.Of, nearly all with a fresh temporary folder as the data folder, so a run does not
 * depend on saves left by another. Bad input must give exit code 2, good input 0. The last test
 * calls DataFolder.Choose directly and starts no run.
 */
namespace Hunter.App.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Each row gives the reason, a piece of the expected error text, then the arguments, which
    /// params gathers into one array. Two numbers sit on limits: 4294967296 is 2^32, which would
    /// wrap to 0 if cut to 32 bits, and 3e38 still fits a float (largest about 3.4e38), so a check
    /// for finite values alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("wrong edition", "Unknown edition 'nope'", "--edition", "nope")]
    [InlineData("negative frames", "--frames must be at least 1", "--frames", "-3")]
    [InlineData("zero frames", "--frames must be at least 1", "--frames", "0")]
    [InlineData("frames not a number", "abc", "--frames", "abc")]
    [InlineData("seed not a number", "x1", "--seed", "x1")]
    [InlineData("unknown option", "--fast", "--fast")]
    [InlineData("frame cap not a choice", "--fps must be one of 30, 60, 120, 144, 0", "--fps", "75")]
    [InlineData("frame cap not a number", "--fps needs a whole number", "--fps", "fast")]
    [InlineData("vsync neither on nor off", "--vsync takes on or off", "--vsync", "maybe")]
    [InlineData("screenshot not png", ".png", "--screenshot", "shot.jpg")]
    [InlineData("report in a missing folder", "report", "--report", "/no/such/folder/r.json")]
    [InlineData("prefs set without type", "--type", "prefs", "set", "A", "1")]
    [InlineData("prefs set with unknown type", "bool", "prefs", "set", "A", "1", "--type", "bool")]
    [InlineData("prefs set int that is not", "not a 32-bit integer", "prefs", "set", "A", "1.5", "--type", "int")]
    [InlineData("prefs set int too large", "not a 32-bit integer", "prefs", "set", "A", "4294967296", "--type", "int")]
    [InlineData("prefs set key with a tab", "tabs or line breaks", "prefs", "set", "A\tB", "1", "--type", "int")]
    [InlineData("prefs set float that is not finite", "not a finite number", "prefs", "set", "A", "NaN", "--type", "float")]
    [InlineData("prefs set float that is infinite", "not a finite number", "prefs", "set", "A", "-Infinity", "--type", "float")]
    [InlineData("prefs set float whose use would overflow", "too large", "prefs", "set", "ControlsSlider", "3e38", "--type", "float")]
    [InlineData("prefs set known int key as float", "'SungaAmount' is saved as int, not float", "prefs", "set", "SungaAmount", "5", "--type", "float")]
    [InlineData("prefs set known float key as int", "saved as float", "prefs", "set", "ControlsSlider", "1", "--type", "int")]
    [InlineData("prefs set known string key as int", "saved as string", "prefs", "set", "Bottle_Date", "20261224", "--type", "int")]
    [InlineData("prefs set numbered int key as string", "saved as int", "prefs", "set", "ShopSQBought12", "2", "--type", "string")]
    [InlineData("screenshot that cannot be written", "Cannot write the screenshot", "--frames", "5", "--screenshot", "/proc/version/shot.png")]
    public void A_wrong_option_or_value_says_what_is_wrong_shows_usage_and_exits_2(string because, string said, params string[] args)
    {
        using var folder = new TempFolder();
        // The data folder goes last so that a row starting with "prefs" keeps that word as its
        // first argument.
        var run = ProgramRun.Of([.. args, "--data-dir", folder.Path]);

        // Assert.True is used for its message, which names the failing row's reason.
        Assert.True(run.ExitCode == 2, because);
        Assert.Contains(said, run.Error, StringComparison.Ordinal);
        Assert.Contains("Usage:", run.Error, StringComparison.Ordinal);
        Assert.Empty(run.Output);
        Assert.False(File.Exists(folder.File("r.json")));
    }

    /// <summary>
    /// The bare "--vsync" row ends up directly before "--data-dir", so the option must work without
    /// a value and not swallow the next option. Likewise "-9" must be read as a seed although it
    /// starts with a dash.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--frames", "2")]
    [InlineData("--headless", "--frames", "2", "--fps", "0", "--vsync")]
    [InlineData("--headless", "--frames", "2", "--fps", "144", "--vsync", "off")]
    [InlineData("--headless", "--frames", "2", "--edition", "DRAVIK-OSTREL", "--seed", "-9")]
    [InlineData("--headless", "--frames", "1", "--hunt", "--screenshot", "ignored.png")]
    public void Good_runs_exit_0(params string[] args)
    {
        using var folder = new TempFolder();
        var run = ProgramRun.Of([.. args, "--data-dir", folder.Path]);

        Assert.Equal(0, run.ExitCode);
    }

    [Fact]
    public void A_headless_run_without_frames_ends_after_the_default_and_help_says_so()
    {
        using var folder = new TempFolder();
        var report = folder.File("r.json");
        var run = ProgramRun.Of("--headless", "--data-dir", folder.Path, "--report", report);

        Assert.Equal(0, run.ExitCode);
        // The count comes from the constant, so changing the default needs no edit here; the
        // single space after the colon must match the report's JSON layout.
        Assert.Contains($"\"frames\": {RunSettings.DefaultHeadlessFrames}", File.ReadAllText(report), StringComparison.Ordinal);
        Assert.Contains($"{RunSettings.DefaultHeadlessFrames} frames", ProgramRun.Of("--help").Output, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unreadable_data_folder_is_a_usage_error_not_a_crash()
    {
        using var folder = new TempFolder();
        // A regular file as the parent makes creating "inner" fail whatever the user's permissions
        // are.
        var blocker = folder.File("taken");
        File.WriteAllText(blocker, "a file where the folder should be");

        var run = ProgramRun.Of("--headless", "--frames", "1", "--data-dir", Path.Combine(blocker, "inner"));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("data folder", run.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null, null, "/home/u", "/home/u/.local/share/hunter")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/hunter")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/hunter")]
    [InlineData("/mine", "/xdg", "/home/u", "/mine")]
    public void The_data_folder_is_chosen_from_the_option_then_xdg_then_home(string? option, string? xdg, string home, string expected)
    {
        // Variables come from this lookup, not the real environment, so the machine's own settings
        // cannot alter the result. A relative XDG path counts as unset: "relative/xdg" with home
        // "/home/u" gives "/home/u/.local/share/hunter".
        var chosen = DataFolder.Choose(option, name => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "HOME" => home,
            _ => null,
        });

        Assert.Equal(expected, chosen);
    }
}
