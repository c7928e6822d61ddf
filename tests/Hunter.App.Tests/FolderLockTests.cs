/*
 * Checks the data folder's lock between separate processes: a long headless game, short prefs
 * commands, and a probe taken from the test itself. One test holds the folder with a running game,
 * sees the others refused, then kills the game and writes again. The other starts many writers
 * together and checks that no key is lost.
 */
using Hunter.Platform;

namespace Hunter.App.Tests;

/// <summary>One writer at a time on a data folder, with the other writers real processes.</summary>
public class FolderLockTests
{
    /// <summary>
    /// Tries the lock with no waiting. If the folder is free the probe gets the lock and gives it
    /// back on return. A null probe without the busy flag is some other failure, and fails the test
    /// instead of counting as held.
    /// </summary>
    private static bool HeldByAnother(string folder)
    {
        using var probe = SaveFolderLock.TryAcquire(folder, TimeSpan.Zero, out _, out var busy);
        Assert.True(probe != null || busy);
        return probe == null;
    }

    [Fact]
    public void While_a_game_runs_a_second_game_and_prefs_set_are_refused_and_a_killed_game_frees_the_folder()
    {
        using var folder = new TempFolder();
        Assert.Equal(0, ProgramRun.Of("prefs", "set", "TutorialNo", "5", "--type", "int", "--data-dir", folder.Path).ExitCode);
        // The frame count is far beyond what the test waits for, so the game holds the folder
        // until it is killed.
        using var game = ProgramProcess.Start(["--headless", "--hunt", "--frames", "100000000", "--data-dir", folder.Path]);
        // Polls every 100 ms, for about a minute at most, and stops early with a clear message if
        // the game has exited.
        for (var i = 0; i < 600 && !HeldByAnother(folder.Path); i++)
        {
            Assert.False(game.HasExited, "the game ended before it took the folder");
            Thread.Sleep(100);
        }

        Assert.True(HeldByAnother(folder.Path), "the game never took the folder's lock");

        var second = ProgramRun.Of("--headless", "--frames", "5", "--data-dir", folder.Path);
        var set = ProgramRun.Of("prefs", "set", "SungaAmount", "99", "--type", "int", "--data-dir", folder.Path);

        Assert.Equal(1, second.ExitCode);
        Assert.Contains("Another Hunter program is using the data folder", second.Error, StringComparison.Ordinal);
        Assert.Equal(1, set.ExitCode);
        Assert.Contains("Another Hunter program is using the data folder", set.Error, StringComparison.Ordinal);
        Assert.Contains("Nothing was written", set.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("SungaAmount", ProgramRun.Of("prefs", "--data-dir", folder.Path).Output, StringComparison.Ordinal);

        // Killed outright, the game cannot tidy up; the system lets go of its lock all the same.
        game.Kill();
        Assert.Equal(0, ProgramRun.Of("prefs", "set", "SungaAmount", "99", "--type", "int", "--data-dir", folder.Path).ExitCode);
        Assert.Contains("SungaAmount\tint\t99", ProgramRun.Of("prefs", "--data-dir", folder.Path).Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Twelve_prefs_set_at_once_keep_all_twelve_keys_round_after_round()
    {
        // 5 rounds of 12 processes: before the lock a round kept about four keys.
        for (var round = 0; round < 5; round++)
        {
            using var folder = new TempFolder();
            Assert.Equal(0, ProgramRun.Of("prefs", "set", "TutorialNo", "5", "--type", "int", "--data-dir", folder.Path).ExitCode);
            // ToList starts all twelve processes before the first wait. Left lazy, the query would
            // start one, wait for it, and only then start the next, so they would not compete.
            var writers = Enumerable.Range(0, 12)
                .Select(i => ProgramProcess.Start(["prefs", "set", $"Parallel{i}", i.ToString(System.Globalization.CultureInfo.InvariantCulture), "--type", "int", "--data-dir", folder.Path]))
                .ToList();
            var runs = writers.Select(w => w.WaitForEnd(120)).ToList();
            writers.ForEach(w => w.Dispose());

            // Writers that meet briefly must all succeed in the end, unlike a set against a
            // running game, which exits with 1.
            Assert.All(runs, run => Assert.True(run.ExitCode == 0, run.Error));
            var listed = ProgramRun.Of("prefs", "--data-dir", folder.Path).Output;
            for (var i = 0; i < 12; i++)
            {
                // The tab after the name keeps Parallel1 from being matched by the line of
                // Parallel11.
                Assert.Contains($"Parallel{i}\tint\t{i}", listed, StringComparison.Ordinal);
            }

            Assert.Contains("TutorialNo\tint\t5", listed, StringComparison.Ordinal);
        }
    }
}
