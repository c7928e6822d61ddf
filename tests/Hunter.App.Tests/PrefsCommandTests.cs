/*
 * Checks the prefs command through its exit codes and its listing: "prefs set" stores one typed
 * value in the data folder, and "prefs" alone prints what is stored. Each step is a separate run
 * on the test's own TempFolder, so a listed value has gone through the save on disk.
 */
namespace Hunter.App.Tests;

public class PrefsCommandTests
{
    [Fact]
    public void Set_values_list_back_sorted_by_key_one_tab_separated_line_each()
    {
        using var folder = new TempFolder();
        Assert.Equal(0, ProgramRun.Of("prefs", "set", "SungaAmount", "-25", "--type", "int", "--data-dir", folder.Path).ExitCode);
        Assert.Equal(0, ProgramRun.Of("prefs", "set", "Language", "Deutsch", "--type", "string", "--data-dir", folder.Path).ExitCode);
        Assert.Equal(0, ProgramRun.Of("prefs", "set", "MusicVolume", "0.5", "--type", "float", "--data-dir", folder.Path).ExitCode);
        // Sets the first key again, so 40 must replace -25 rather than add a second line. The keys
        // were also set out of order, which makes the sorting visible.
        Assert.Equal(0, ProgramRun.Of("prefs", "set", "SungaAmount", "40", "--type", "int", "--data-dir", folder.Path).ExitCode);

        var list = ProgramRun.Of("prefs", "--data-dir", folder.Path);

        Assert.Equal(0, list.ExitCode);
        Assert.Equal(
            ["Language\tstring\tDeutsch", "MusicVolume\tfloat\t0.5", "SungaAmount\tint\t40"],
            list.Output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_value_with_tabs_or_line_breaks_stays_on_its_line()
    {
        using var folder = new TempFolder();
        ProgramRun.Of("prefs", "set", "Name", "a\tb\nc\\d", "--type", "string", "--data-dir", folder.Path);

        var list = ProgramRun.Of("prefs", "--data-dir", folder.Path);

        // The listing escapes what would break a line: the tab prints as \t, the line break as \n,
        // and the single backslash is doubled.
        Assert.Equal("Name\tstring\ta\\tb\\nc\\\\d" + Environment.NewLine, list.Output);
    }

    [Fact]
    public void A_rejected_value_writes_nothing()
    {
        using var folder = new TempFolder();
        ProgramRun.Of("prefs", "set", "XP", "7", "--type", "int", "--data-dir", folder.Path);
        // The 7 stored before gives the refused write something to spoil. "seven" is no int, so
        // the command exits with 2 and the 7 must still be listed.
        Assert.Equal(2, ProgramRun.Of("prefs", "set", "XP", "seven", "--type", "int", "--data-dir", folder.Path).ExitCode);

        Assert.Equal("XP\tint\t7" + Environment.NewLine, ProgramRun.Of("prefs", "--data-dir", folder.Path).Output);
    }

    [Fact]
    public void The_game_keeps_values_set_from_the_command_line()
    {
        using var folder = new TempFolder();
        ProgramRun.Of("prefs", "set", "KeepMe", "123", "--type", "int", "--data-dir", folder.Path);
        // The hunt opens the same folder between the set and the listing, so KeepMe has to survive
        // whatever that run saves.
        Assert.Equal(0, ProgramRun.Of("--headless", "--frames", "30", "--hunt", "--data-dir", folder.Path).ExitCode);

        Assert.Contains("KeepMe\tint\t123", ProgramRun.Of("prefs", "--data-dir", folder.Path).Output, StringComparison.Ordinal);
    }
}
