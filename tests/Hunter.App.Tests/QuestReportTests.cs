/*
 * Prepares a save through "prefs set", plays a short headless hunt on it and examines the quest
 * block of the report. Quest does all of that and returns the block. The test calls it for a plain
 * save and for one with two builds, each in its own subfolder.
 */
using System.Text.Json;

namespace Hunter.App.Tests;

public class QuestReportTests
{
    private static JsonElement Quest(TempFolder folder, string name, params (string Key, string Value, string Type)[] saved)
    {
        var data = Path.Combine(folder.Path, name);
        // TutorialNo 5 marks the tutorial as done, so the hunt is not held up by it. It goes
        // first, so a caller's own entry for that key would win.
        foreach (var (key, value, type) in saved.Prepend(("TutorialNo", "5", "int")))
        {
            Assert.Equal(0, ProgramRun.Of("prefs", "set", key, value, "--type", type, "--data-dir", data).ExitCode);
        }

        var report = folder.File(name + ".json");
        var run = ProgramRun.Of("--headless", "--hunt", "--frames", "90", "--data-dir", data, "--report", report);
        Assert.True(run.ExitCode == 0, run.Error);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // The document is disposed on return, and an element that was not cloned would throw when
        // read afterwards.
        return json.RootElement.GetProperty("quest").Clone();
    }

    [Fact]
    public void The_report_carries_the_kill_quest_and_the_builds_under_way()
    {
        using var folder = new TempFolder();
        var quest = Quest(folder, "plain");
        Assert.Equal("kill", quest.GetProperty("kind").GetString());
        Assert.False(string.IsNullOrEmpty(quest.GetProperty("target").GetString()));
        Assert.InRange(quest.GetProperty("count").GetInt32(), 1, 5);
        Assert.Equal(0, quest.GetProperty("done").GetInt32());
        Assert.Equal(0, quest.GetProperty("buildsInProgress").GetInt32());

        // A build saved as started far in the future (the clock set back) is still under way; a garbled
        // start restarts its clock; neither stops the hunt.
        var building = Quest(
            folder,
            "building",
            ("Quest_Build_In_Porgress0", "5", "int"),
            ("Quest_Date_Time_0", "29991231235959", "string"),
            ("Quest_Build_In_Porgress1", "5", "int"),
            ("Quest_Date_Time_1", "not a date", "string"));
        // Both saved builds must be counted, so neither start text may make its build finish or
        // drop out.
        Assert.Equal(2, building.GetProperty("buildsInProgress").GetInt32());
    }
}
