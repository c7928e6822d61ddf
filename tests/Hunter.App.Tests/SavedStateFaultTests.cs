/*
 * Puts the save into states a real disk can produce, such as unusable numbers, a pipe or device in
 * its place, a link, a forbidden file or a damaged one, and checks exit codes, messages and what
 * is left on disk. Prefs gives the path and WriteSave a well-formed save to depart from. Cases
 * that could hang or need a tool around the program go through ProgramProcess with a time limit,
 * and the others run in-process through ProgramRun.
 */
using Hunter.Platform;

namespace Hunter.App.Tests;

/// <summary>The saved state under hard cases, against real files, links, pipes and devices, through the real program.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class SavedStateFaultTests
{
    private static string Prefs(TempFolder folder) => folder.File(FilePrefBackend.DefaultFileName);

    /// <summary>
    /// A whole save is a header, one line per value and an end line with their number, so three
    /// values close with "# end", a tab and 3.
    /// </summary>
    private static void WriteSave(string path, params string[] lines) =>
        File.WriteAllText(path, "# hunter saved state 1\n" + string.Concat(lines.Select(l => l + "\n")) + $"# end\t{lines.Length}\n");

    /// <summary>
    /// 3e38 still fits in a float, so the rows cover a number that is finite but too large for the
    /// game as well as the non-finite ones.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("3e38")]
    public void A_float_the_game_cannot_use_reads_as_absent_with_one_line_naming_its_key_and_the_hunt_runs(string value)
    {
        using var folder = new TempFolder();
        // The bad float sits between two good values, so the later SungaAmount check shows that
        // one unusable line does not cost its neighbours.
        WriteSave(Prefs(folder), "TutorialNo\tint\t5", $"ControlsSlider\tfloat\t{value}", "SungaAmount\tint\t7");

        var run = ProgramRun.Of("--headless", "--hunt", "--frames", "90", "--data-dir", folder.Path);

        Assert.Equal(0, run.ExitCode);
        // Exactly one error line may name the key; lines about other things are allowed.
        Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.Contains("\"ControlsSlider\"", StringComparison.Ordinal));
        Assert.Contains("SungaAmount\tint\t7", ProgramRun.Of("prefs", "--data-dir", folder.Path).Output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("SungaAmount", "5", "float")]
    [InlineData("ControlsSlider", "0.5", "string")]
    [InlineData("ShopSQBought12", "x", "string")]
    [InlineData("MyOwnKey", "1e9", "float")]
    [InlineData("ShopSQBoughtX", "x", "string")]
    public void Keys_the_game_does_not_know_take_any_type_and_known_keys_their_own(string key, string value, string type)
    {
        using var folder = new TempFolder();
        // The game's own key table decides which outcome is expected, so the rows carry no
        // verdict. Null means the key is unknown and any type is accepted.
        var known = Hunter.Game.Director.SaveKeyTypes.TypeOf(key);
        var run = ProgramRun.Of("prefs", "set", key, value, "--type", type, "--data-dir", folder.Path);

        if (known == null)
        {
            Assert.Equal(0, run.ExitCode);
            // The value is left out of the match, since a float such as 1e9 need not print as it
            // was typed.
            Assert.Contains($"{key}\t{type}\t", ProgramRun.Of("prefs", "--data-dir", folder.Path).Output, StringComparison.Ordinal);
        }
        else
        {
            Assert.Equal(2, run.ExitCode);
            Assert.Contains($"saved as {PrefsCommands.TypeName(known.Value)}", run.Error, StringComparison.Ordinal);
            // The refusal must come before a save is created.
            Assert.False(File.Exists(Prefs(folder)));
        }
    }

    /// <summary>
    /// Pairs the kind of obstacle the test builds with the words the error must use for it.
    /// </summary>
    public static TheoryData<string, string> NotFiles => new()
    {
        { "pipe", "a named pipe" },
        { "device", "a character device" },
        { "folder", "a folder" },
    };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void Something_other_than_a_file_in_place_of_the_save_is_refused_at_once_and_left_alone(string kind, string said)
    {
        using var folder = new TempFolder();
        var path = Prefs(folder);
        switch (kind)
        {
            case "pipe":
                // .NET has no call of its own for making a named pipe, so the system tool does it.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)!)
                {
                    Assert.True(mkfifo.WaitForExit(10_000) && mkfifo.ExitCode == 0);
                }

                break;
            case "device":
                // /dev/zero never reaches an end, so a program that read it as a file would go on
                // without limit.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        // Each in a process of its own with a time limit: before, a pipe hung and /dev/zero filled the memory.
        var list = ProgramProcess.Run(["prefs", "--data-dir", folder.Path], limitSeconds: 60);
        var set = ProgramProcess.Run(["prefs", "set", "SungaAmount", "9", "--type", "int", "--data-dir", folder.Path], limitSeconds: 60);
        // The game differs from the two commands here: they stop with 1, while it reports the
        // obstacle and still ends with 0.
        var game = ProgramProcess.Run(["--headless", "--frames", "5", "--data-dir", folder.Path], limitSeconds: 120);

        Assert.Equal(1, list.ExitCode);
        Assert.Contains(said, list.Error, StringComparison.Ordinal);
        Assert.Equal(1, set.ExitCode);
        Assert.Contains(said, set.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("Usage:", set.Error, StringComparison.Ordinal);
        Assert.Equal(0, game.ExitCode);
        Assert.Contains(said, game.Error, StringComparison.Ordinal);
        // Nothing may be left beside the save under a longer name, such as a temporary file or a
        // copy set aside.
        Assert.DoesNotContain(Directory.GetFiles(folder.Path), f => Path.GetFileName(f).StartsWith("prefs.txt.", StringComparison.Ordinal));
        // Works in both directions: the folder must still be a folder, and the pipe or device must
        // not have become one.
        Assert.Equal(kind == "folder", Directory.Exists(path));
        if (kind == "device")
        {
            // A plain file written over the link would have no link target.
            Assert.Equal("/dev/zero", new FileInfo(path).LinkTarget);
        }
    }

    [Fact]
    public void A_save_that_is_a_link_stays_a_link_and_its_target_gets_the_contents()
    {
        using var folder = new TempFolder();
        var elsewhere = Path.Combine(folder.Path, "synced");
        Directory.CreateDirectory(elsewhere);
        var target = Path.Combine(elsewhere, "real-prefs.txt");
        WriteSave(target, "TutorialNo\tint\t5");
        // The target is relative, so it has to be resolved from the link's own folder and not from
        // the current directory.
        File.CreateSymbolicLink(Prefs(folder), Path.Combine("synced", "real-prefs.txt"));

        Assert.Equal(0, ProgramRun.Of("prefs", "set", "SungaAmount", "12", "--type", "int", "--data-dir", folder.Path).ExitCode);
        // A hunt runs between the two sets, so both the command and the game meet the link before
        // it is checked.
        Assert.Equal(0, ProgramRun.Of("--headless", "--hunt", "--frames", "30", "--data-dir", folder.Path).ExitCode);
        Assert.Equal(0, ProgramRun.Of("prefs", "set", "MyNote", "kept", "--type", "string", "--data-dir", folder.Path).ExitCode);

        Assert.Equal(Path.Combine("synced", "real-prefs.txt"), new FileInfo(Prefs(folder)).LinkTarget);
        var text = File.ReadAllText(target);
        Assert.Contains("SungaAmount\tint\t12", text, StringComparison.Ordinal);
        Assert.Contains("MyNote\tstring\tkept", text, StringComparison.Ordinal);
        Assert.Contains("TutorialNo\tint\t5", text, StringComparison.Ordinal);
        // Only the target may remain in its folder, so a temporary file left behind there would
        // fail this.
        Assert.Equal(["real-prefs.txt"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));

        // A link to a file not made yet is made there, not in place of the link.
        File.Delete(target);
        Assert.Equal(0, ProgramRun.Of("prefs", "set", "SungaAmount", "3", "--type", "int", "--data-dir", folder.Path).ExitCode);
        // LinkTarget is null for a plain file, so this shows that the dangling link itself was
        // kept.
        Assert.NotNull(new FileInfo(Prefs(folder)).LinkTarget);
        Assert.Contains("SungaAmount\tint\t3", File.ReadAllText(target), StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_the_user_may_not_read_is_reported_by_the_listing_untouched_and_moved_aside_by_the_game()
    {
        using var folder = new TempFolder();
        var path = Prefs(folder);
        WriteSave(path, "SungaAmount\tint\t44");
        // With no permission bits even the owner cannot open the file, though it can still be
        // renamed by someone who may write to the folder.
        File.SetUnixFileMode(path, UnixFileMode.None);

        // Root reads any file whatever its mode; without the two override capabilities it is held to the mode like anyone.
        string[]? asUser = System.Environment.UserName == "root" || Environment.IsPrivilegedProcess
            ? ["setpriv", "--inh-caps=-all", "--bounding-set=-dac_override,-dac_read_search", "--"]
            : null;
        Assert.True(asUser == null || ProgramProcess.HasTool("setpriv"), "running as root needs setpriv to drop the right to read any file");

        var list = ProgramProcess.Run(["prefs", "--data-dir", folder.Path], asUser, limitSeconds: 60);

        Assert.Equal(1, list.ExitCode);
        Assert.Contains("cannot be read", list.Error, StringComparison.Ordinal);
        Assert.Contains("Nothing was changed", list.Error, StringComparison.Ordinal);
        // The pattern also matches longer names such as prefs.txt.corrupt-*, so a single result
        // shows that the listing moved nothing aside.
        Assert.Equal([path], Directory.GetFiles(folder.Path, "prefs.txt*"));
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(path));

        var game = ProgramProcess.Run(["--headless", "--frames", "5", "--data-dir", folder.Path], asUser, limitSeconds: 120);

        Assert.Equal(0, game.ExitCode);
        Assert.Contains("could not be read", game.Error, StringComparison.Ordinal);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.txt.corrupt-*"));
        // The moved file still has no permissions, so the test gives its owner access before
        // reading it.
        File.SetUnixFileMode(aside, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Contains("SungaAmount\tint\t44", File.ReadAllText(aside), StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_save_is_listed_as_far_as_it_reads_reported_and_left_as_it_is()
    {
        using var folder = new TempFolder();
        var path = Prefs(folder);
        // The last line has no tabs and the closing count is missing, yet the value before them
        // must still be listed.
        File.WriteAllText(path, "# hunter saved state 1\nSungaAmount\tint\t44\nBroken line\n");
        var before = File.ReadAllBytes(path);

        var list = ProgramRun.Of("prefs", "--data-dir", folder.Path);

        Assert.Equal(1, list.ExitCode);
        Assert.Equal("SungaAmount\tint\t44" + System.Environment.NewLine, list.Output);
        Assert.Contains("is damaged", list.Error, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(folder.Path, "prefs.txt*"));
    }

    [Fact]
    public void After_the_rename_the_folder_itself_is_flushed()
    {
        Assert.True(ProgramProcess.HasTool("strace"), "this test watches the program's file calls through strace");
        using var folder = new TempFolder();
        // Kept outside the data folder so that it holds only the program's files. TempFolder will
        // not remove the trace, hence the finally.
        var trace = Path.Combine(Path.GetTempPath(), "hunter-trace-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            // The -f option follows threads and child processes, and -y prints the path behind
            // each file descriptor. The checks below need those paths to tell which file an fsync
            // was for.
            var run = ProgramProcess.Run(
                ["prefs", "set", "SungaAmount", "3", "--type", "int", "--data-dir", folder.Path],
                ["strace", "-f", "-y", "-e", "trace=fsync,fdatasync,rename,renameat,renameat2", "-o", trace],
                limitSeconds: 120);
            Assert.Equal(0, run.ExitCode);

            var calls = File.ReadAllLines(trace);
            // The closing quote after the path ties the match to the save itself, so a temporary
            // name that merely begins with that path does not count.
            var rename = Array.FindIndex(calls, c => c.Contains("rename", StringComparison.Ordinal) && c.Contains(Prefs(folder) + "\"", StringComparison.Ordinal));
            // Not found gives -1, and 0 would leave no call before the rename that could have
            // flushed the contents.
            Assert.True(rename > 0, "no rename onto the save:\n" + string.Join('\n', calls));
            // The new contents must reach the disk before they take the save's name; otherwise a
            // crash could leave an incomplete file under it.
            Assert.Contains(calls.Take(rename), c => c.Contains("fsync(", StringComparison.Ordinal) && c.Contains(".tmp>", StringComparison.Ordinal));
            // The rename is a change to the folder, so it is only sure to outlast a power cut once
            // the folder is flushed too.
            Assert.Contains(calls.Skip(rename), c => c.Contains("fsync(", StringComparison.Ordinal) && c.Contains($"<{folder.Path}>", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(trace);
        }
    }
}
