/*
 * Plays the tutorial scripts through the whole program and checks the run report and the saved
 * preferences, which Play picks out of ScriptPlay's result. One test cuts the same script short at
 * four frame counts to see how far it has come; the other plays each script without a cut and
 * expects the hunt.
 */
using System.Text.Json;
using Hunter.Platform;

namespace Hunter.App.Tests.Input;

/// <summary>The tutorial's two scripts, played on fresh data folders through the input feed as a player's keys and mouse.</summary>
public class TutorialScriptTests
{
    private static (JsonElement Report, PrefStore Saved) Play(TempFolder folder, string script, int? frames = null)
    {
        var (_, report, saved) = ScriptPlay.Play(folder, script, frames);
        return (report, saved);
    }

    /// <summary>
    /// Each row starts over in its own folder, so the counts are running totals: the 3 bottles at
    /// frame 365 are still 3 at 1070.
    /// </summary>
    [Theory]
    [InlineData(175, "bottles", 0, 0, "SelectHandgun")]
    [InlineData(365, "pickups", 3, 0, "PickUps")]
    [InlineData(535, "archery", 3, 10, "Archery")]
    [InlineData(1070, "complete", 3, 10, "Complete")]
    public void The_played_tutorial_reaches_each_stage_in_order(int frames, string stage, int bottles, int supplies, string speech)
    {
        using var folder = new TempFolder();
        var (report, saved) = Play(folder, "tutorial-play.txt", frames);
        var tutorial = report.GetProperty("tutorial");
        Assert.Equal(stage, tutorial.GetProperty("stage").GetString());
        Assert.Equal(bottles, tutorial.GetProperty("bottlesShot").GetInt32());
        Assert.Equal(supplies, tutorial.GetProperty("pickUps").GetInt32());
        Assert.Equal(speech, tutorial.GetProperty("speech").GetString());
        Assert.True(report.GetProperty("director").GetProperty("Tutorial").GetBoolean());
        // Even at the complete stage nothing is saved as done; the 5 is expected only after the
        // move to the hunt, in the test below.
        Assert.Equal(0, saved.GetInt("TutorialNo"));
        if (stage == "complete")
        {
            Assert.Equal(3, tutorial.GetProperty("zombiesDown").GetInt32());
        }
    }

    [Theory]
    [InlineData("tutorial-play.txt")]
    [InlineData("tutorial-skip.txt")]
    public void Both_ways_out_of_the_tutorial_land_in_the_hunt_and_save_it_done(string script)
    {
        using var folder = new TempFolder();
        var (report, saved) = Play(folder, script);
        // Both flags must be false, as a run that fell back to the menu would also have left the
        // tutorial.
        Assert.False(report.GetProperty("director").GetProperty("Tutorial").GetBoolean());
        Assert.False(report.GetProperty("director").GetProperty("InMenu").GetBoolean());
        Assert.Equal(5, saved.GetInt("TutorialNo"));

        // Off the island: the hunt's creatures are about the ranger.
        Assert.True(report.GetProperty("creatures").GetProperty("near150").GetInt32() > 0);
        Assert.True(report.GetProperty("ranger").GetProperty("z").GetDouble() > -300.0);
    }
}
