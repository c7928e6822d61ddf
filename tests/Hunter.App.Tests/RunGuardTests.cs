namespace Hunter.App.Tests;

/// <summary>What the program refuses before a run, and a run that fails at what it was asked.</summary>
public class RunGuardTests
{
    [Theory]
    [InlineData("--headless", "--frames", "1")]
    [InlineData("prefs")]
    [InlineData("prefs", "set", "SungaAmount", "1", "--type", "int")]
    public void An_empty_data_folder_is_refused_and_the_real_saves_are_not_touched(params string[] args)
    {
        using var home = new TempFolder();
        foreach (var empty in new[] { "", " " })
        {
            // The default data location is steered into a temporary folder, so a run that fell
            // back to it would leave something for the emptiness check to find.
            var run = ProgramRun.With(name => name == "XDG_DATA_HOME" ? home.Path : null, [.. args, "--data-dir", empty]);

            Assert.Equal(2, run.ExitCode);
            Assert.Contains("--data-dir needs a folder", run.Error, StringComparison.Ordinal);
            Assert.Empty(Directory.GetFileSystemEntries(home.Path));
        }
    }

    [Fact]
    public void The_window_program_without_a_display_says_so_in_one_line_and_exits_1()
    {
        using var folder = new TempFolder();
        // Hides DISPLAY alone and passes the other variables through, so the missing display is
        // what the run reacts to.
        var run = ProgramRun.With(name => name == "DISPLAY" ? null : System.Environment.GetEnvironmentVariable(name), "--frames", "5", "--data-dir", folder.Path);

        Assert.Equal(1, run.ExitCode);
        Assert.Equal("No display to open the window on (DISPLAY is not set); run with --headless to play without a window." + System.Environment.NewLine, run.Error);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_screenshot_that_fails_at_the_end_of_a_window_run_makes_the_exit_code_1()
    {
        Assert.True(ProgramProcess.HasTool("xvfb-run"), "this test runs the window under xvfb-run");
        using var folder = new TempFolder();
        var shots = folder.File("shots");
        using var game = ProgramProcess.Start(
            ["--frames", "600", "--data-dir", folder.Path, "--screenshot", Path.Combine(shots, "end.png")],
            ["xvfb-run", "-a", "-s", "-screen 0 640x360x24"]);

        // The path passed the check before the run; once the run is under way its folder turns into a file.
        // 600 frames (ten seconds at the display's rate) leave room for a test thread starved by a loaded machine.
        for (var i = 0; i < 600 && !File.Exists(folder.File("hunter.lock")); i++)
        {
            Thread.Sleep(50);
        }

        Directory.Delete(shots, recursive: true);
        File.WriteAllText(shots, "in the way");
        var run = game.WaitForEnd(240);

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}: {run.Error}");
        Assert.Contains("screenshot could not be written", run.Error, StringComparison.Ordinal);
    }
}
