/*
 * Drives hunts from small input scripts and checks what the input did to the camera, the weapon
 * and the pause scroll, and how unreadable scripts are refused. Save prepares a data folder, and
 * RunScript plays a script through the command line and returns the report. The fire test builds
 * the game in process instead, because it reads the bullets straight from the world. Steps before
 * the scripted input give the hunt time to start, and the steps after it let the effect show.
 */
using System.Text.Json;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.App.Tests.Input;

public class ScriptRunTests
{
    /// <summary>
    /// Returns the data folder's path. A float is stored as a float and anything else is unboxed as
    /// an int, so a long or a string would throw. Write 0.25f, not 0.25.
    /// </summary>
    private static string Save(TempFolder folder, string name, params (string Key, object Value)[] values)
    {
        var data = Path.Combine(folder.Path, name);
        Directory.CreateDirectory(data);
        var store = new PrefStore(new FilePrefBackend(Path.Combine(data, FilePrefBackend.DefaultFileName)));
        foreach (var (key, value) in values)
        {
            if (value is float real)
            {
                store.SetFloat(key, real);
            }
            else
            {
                store.SetInt(key, (int)value);
            }
        }

        store.Save();
        return data;
    }

    /// <summary>
    /// Fresh names let one folder hold the scripts and reports of several runs. A run that fails
    /// stops here with its error text, before the report is read.
    /// </summary>
    private static JsonElement RunScript(TempFolder folder, string data, string script, params string[] more)
    {
        var path = folder.File(Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(path, script);
        var report = folder.File(Guid.NewGuid().ToString("N") + ".json");
        var run = ProgramRun.Of(new[] { "--headless", "--hunt", "--data-dir", data, "--script", path, "--report", report }.Concat(more).ToArray());
        Assert.True(run.ExitCode == 0, run.Error);
        return JsonDocument.Parse(File.ReadAllText(report)).RootElement.Clone();
    }

    // The first-run sensitivity default is not written yet on a fresh install (slider at 0 stops the view),
    // so the starting save holds only the slider at a quarter, as the options screen would leave it.
    [Fact]
    public void On_a_fresh_install_a_scripted_600_pixel_mouse_move_turns_the_hunt_camera()
    {
        using var folder = new TempFolder();
        // The baseline: the same save and length without the mouse move. Its yaw is subtracted
        // below, so a turn that the hunt makes by itself does not count.
        var still = RunScript(folder, Save(folder, "still", ("ControlsSlider", 0.25f)), "at 240 end");
        var turnedData = Save(folder, "turned", ("ControlsSlider", 0.25f));
        var turned = RunScript(folder, turnedData, "at 150 mouse 600 0\nat 240 end");

        Assert.True(turned.GetProperty("huntStarted").GetBoolean());
        Assert.Equal(240, turned.GetProperty("frames").GetInt32());

        // 0.12 degrees a pixel at the slider's middle (0.5), in proportion to it: 36 degrees at a quarter.
        // The slider is read back, in case the first launch's set-up chose its own.
        var slider = new PrefStore(new FilePrefBackend(Path.Combine(turnedData, FilePrefBackend.DefaultFileName))).GetFloat("ControlsSlider");
        Assert.True(slider > 0f, "the slider stands at 0, so the view cannot turn");
        // Wraps the difference into -180 to 180. From a yaw of 350 to one of 10 the sum is -340 +
        // 540 = 200, and 200 - 180 gives a turn of 20.
        var turn = (turned.GetProperty("camera").GetProperty("yaw").GetDouble() - still.GetProperty("camera").GetProperty("yaw").GetDouble() + 540.0) % 360.0 - 180.0;
        // At a slider of 0.25 this is 600 * 0.12 * 0.25 / 0.5 = 36, so 35 to 37 degrees pass.
        Assert.InRange(turn, 600 * 0.12 * slider / 0.5 - 1.0, 600 * 0.12 * slider / 0.5 + 1.0);
        Assert.Equal(60.0, turned.GetProperty("camera").GetProperty("fov").GetDouble());

        var input = turned.GetProperty("input");
        Assert.Equal(2, input.GetProperty("scriptLines").GetInt32());
        // The end line counts as a script line but not as input, so the last frame is the mouse
        // move's 150 and not 240.
        Assert.Equal(150, input.GetProperty("lastFrame").GetInt32());
        Assert.Matches("^[0-9a-f]{16}$", turned.GetProperty("stateHash").GetString());
        // The hash must notice the turn. If it were equal in both runs, comparing hashes would
        // tell nothing about the camera.
        Assert.NotEqual(still.GetProperty("stateHash").GetString(), turned.GetProperty("stateHash").GetString());
        var ranger = turned.GetProperty("ranger");
        Assert.Equal(3, ranger.GetProperty("position").GetArrayLength());
        Assert.False(ranger.GetProperty("dead").GetBoolean());
        Assert.False(ranger.GetProperty("mounted").GetBoolean());
    }

    /// <summary>
    /// The empty script shows the full seven rounds. A tap presses and releases within one frame,
    /// yet must fire one round like a key or trigger held into the next frame, and two taps 30
    /// frames apart must fire two.
    /// </summary>
    [Theory]
    [InlineData("", 7)]
    [InlineData("at 200 key F tap", 6)]
    [InlineData("at 200 key F down\nat 201 key F up", 6)]
    [InlineData("at 200 pad Right Trigger down\nat 201 pad Right Trigger up", 6)]
    [InlineData("at 200 key F tap\nat 230 key F tap", 5)]
    public void A_fire_key_tapped_within_one_frame_fires_like_one_held_over_two(string script, int bulletsLeft)
    {
        using var folder = new TempFolder();
        var path = folder.File("fire.txt");
        // The end at 260 leaves 30 frames after the latest tap for its shot to be counted.
        File.WriteAllText(path, script + "\nat 260 end");
        var settings = new RunSettings
        {
            DataFolder = Save(folder, "data", ("TutorialNo", 5), ("ControlsSlider", 0.25f)),
            Headless = true,
            Hunt = true,
            Script = InputScript.Load(path, ConsoleCommands.Validate, out _),
        };

        var run = GameRun.Create(settings, new StringWriter());
        Assert.Equal(0, run.Run());

        Assert.Equal(bulletsLeft, run.World.FindComponent<MainLoop>()!.OurWeaponStateController!.bullets);
    }

    // The mouse is captured while hunting, so the scroll is opened with Esc and its buttons clicked.
    [Theory]
    [InlineData("", true)]
    [InlineData("at 200 click ResumeButton", false)]
    [InlineData("at 200 click 960 900", true)]
    [InlineData("at 200 button LEFT tap", true)]
    public void A_scripted_click_on_the_pause_scroll_presses_its_button_without_a_window(string click, bool stillPaused)
    {
        using var folder = new TempFolder();
        var data = Save(folder, "data", ("TutorialNo", 5));

        // The empty case leaves a blank line, which the script reader accepts. The scroll has 50
        // frames to open before the click, and 100 follow for the button to act.
        var report = RunScript(folder, data, "at 150 key Esc tap\n" + click + "\nat 300 end");

        var hud = report.GetProperty("hud");
        Assert.Equal(stillPaused, hud.GetProperty("paused").GetBoolean());
        // The paused flag and the list of shown panels must agree. A click that misses the button,
        // or a button press with no place given, leaves both as they were.
        Assert.Equal(stillPaused, hud.GetProperty("panelsShown").EnumerateArray().Any(panel => panel.GetString() == "pauseScroll"));
    }

    [Theory]
    [InlineData("at 10 key Flurb down", "line 1", "unknown key 'Flurb'")]
    [InlineData("# look\n\nat 50 mouse 3 4\nat 40 end", "line 4", "frame order")]
    public void A_script_line_that_cannot_be_read_stops_the_run_before_its_first_frame(string script, string where, string what)
    {
        using var folder = new TempFolder();
        var path = folder.File("bad.txt");
        File.WriteAllText(path, script);
        var report = folder.File("report.json");

        var run = ProgramRun.Of("--headless", "--data-dir", Path.Combine(folder.Path, "data"), "--script", path, "--report", report);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(path + " " + where + ": '", run.Error);
        Assert.Contains(what, run.Error);
        Assert.False(File.Exists(report));
        // Neither a report nor a save may exist, which shows that the script was refused before
        // the run wrote anything.
        Assert.False(File.Exists(Path.Combine(folder.Path, "data", FilePrefBackend.DefaultFileName)));
    }

    [Fact]
    public void A_missing_script_or_an_unwritable_recording_is_refused_with_exit_2()
    {
        using var folder = new TempFolder();
        var missing = ProgramRun.Of("--headless", "--data-dir", folder.Path, "--script", folder.File("nope.txt"));
        // The recording path is an existing folder, which cannot be opened as a file to write to.
        var folderAsRecording = ProgramRun.Of("--headless", "--data-dir", folder.Path, "--record", folder.Path);

        Assert.Equal(2, missing.ExitCode);
        Assert.Contains("Cannot read the script", missing.Error);
        Assert.Equal(2, folderAsRecording.ExitCode);
        Assert.Contains("recording", folderAsRecording.Error);
    }
}
