/*
 * Runs headless hunts and checks the "zombies" part of their report. The tests cover an outbreak
 * set off by a command, a settlement that brings its own characters when the ranger arrives, and a
 * plain hunt that has none. Each uses its own temp folder, so no saves carry over.
 */
namespace Hunter.App.Tests;

public class ZombieReportTests
{
    [Fact]
    public void The_report_counts_the_outbreaks_survivors_zombies_bitten_and_dead()
    {
        using var folder = new TempFolder();
        var zombies = HeadlessReport.OfScript(folder, "outbreak", "zombies",
            "at 1 cmd set TutorialNo int 5",
            "at 30 cmd hunt",
            "at 40 cmd outbreak 3 2",
            "at 60 cmd outbreak shoot head",
            "at 120 end");
        // The command asks for three survivors and two zombies, and the head shot kills one
        // zombie: 3 survivors, 1 zombie and 1 dead make the 5 characters listed. The dead stay in
        // that list.
        Assert.Equal(3, zombies.GetProperty("survivors").GetInt32());
        Assert.Equal(1, zombies.GetProperty("zombies").GetInt32());
        Assert.Equal(0, zombies.GetProperty("bitten").GetInt32());
        Assert.Equal(1, zombies.GetProperty("dead").GetInt32());
        Assert.Equal(5, zombies.GetProperty("characters").GetArrayLength());
    }

    [Fact]
    public void A_ranger_at_the_settlement_east_of_the_savanna_meets_its_23_characters_with_no_outbreak_command()
    {
        using var folder = new TempFolder();
        var zombies = HeadlessReport.OfScript(folder, "settlement", "zombies",
            "at 1 cmd set TutorialNo int 5",
            "at 30 cmd hunt",
            "at 40 cmd teleport 820 20 0",
            "at 100 end");
        // Who is bitten or killed by frame 100 isn't fixed, but the total is: survivors, zombies
        // and dead must add up to 23.
        Assert.Equal(23, zombies.GetProperty("survivors").GetInt32() + zombies.GetProperty("zombies").GetInt32() + zombies.GetProperty("dead").GetInt32());
        // From 1 to 22 means that neither side may be missing or make up the whole settlement.
        Assert.InRange(zombies.GetProperty("survivors").GetInt32(), 1, 22);
        Assert.InRange(zombies.GetProperty("zombies").GetInt32(), 1, 22);
        Assert.Equal(23, zombies.GetProperty("characters").GetArrayLength());
    }

    [Fact]
    public void A_hunt_without_an_outbreak_reports_it_empty()
    {
        using var folder = new TempFolder();
        var zombies = HeadlessReport.Of(folder, "plain", "zombies", "--hunt", "--frames", "60");
        Assert.Equal(0, zombies.GetProperty("survivors").GetInt32() + zombies.GetProperty("zombies").GetInt32() + zombies.GetProperty("dead").GetInt32());
    }
}
