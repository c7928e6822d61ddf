/*
 * Plays one 300-step script through full game runs and checks that drawing between steps neither
 * changes the outcome nor makes the camera jerk. Run does the shared work: it writes the script,
 * creates the run with a fixed seed, and returns a hash of the end state with the frame count. A
 * null host factory gives the plain headless run to compare with, while a PacedHost draws at a
 * chosen rate.
 */
using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.App.Tests;

public class DrawingRateTests
{
    // A hunt with walking, turning, running, a shot and a pause: everything that moves on a frame count.
    private const string Script = """
        at 1 cmd set TutorialNo int 5
        at 30 cmd hunt
        at 60 key W down
        at 70 mouse 40 -6
        at 90 key LeftShift down
        at 120 mouse -25 3
        at 140 key LeftShift up
        at 150 key Space tap
        at 170 key W up
        at 180 key Esc tap
        at 230 key Esc tap
        at 300 end
        """;

    public static TheoryData<string, double> DrawingRates => new()
    {
        { "capped at 30", 30 },
        { "capped at 60", 60 },
        { "unlimited", 333 },
    };

    [Theory]
    [MemberData(nameof(DrawingRates))]
    public void The_same_script_gives_the_same_state_at_any_drawing_rate(string rate, double framesPerSecond)
    {
        var headless = Run(null);
        PacedHost? paced = null;
        // The host needs the run's world, so it is made inside the run; the lambda keeps hold of
        // it for its counters to be read afterwards.
        var drawn = Run(world => paced = new PacedHost(world, framesPerSecond));

        Assert.Equal(300, drawn.FramesRun);
        // The draw count checked next may be a tenth off 300 steps' worth at 30 steps a second: at
        // 60 frames a second, 540 to 660.
        Assert.True(headless.Hash == drawn.Hash, $"{rate}: {drawn.Hash}, headless {headless.Hash}");
        // The frames really were drawn between the steps, at about the rate asked.
        Assert.InRange(paced!.Drawing.FramesDrawn, (int)(300 * framesPerSecond / 30 * 0.9), (int)(300 * framesPerSecond / 30 * 1.1));
        Assert.Equal(300, paced.Feed.StepsRun);
    }

    [Fact]
    public void At_60_frames_a_second_the_walking_rangers_camera_moves_in_even_strides_every_frame()
    {
        var strides = new List<float>();
        PacedHost? paced = null;
        Vector3? last = null;
        Run(world =>
        {
            paced = new PacedHost(world, 60);
            paced.Drawn = () =>
            {
                // Steady walking, well after the start of the walk and before the run.
                var camera = world.FindComponent<Hunter.Game.Ranger.ShooterGameCamera>();
                // Outside steps 75 to 88 the last position is dropped, so no stride is measured
                // across a gap. The 14 steps at two frames each give about 27 strides, enough for
                // the 20 asked below.
                if (camera == null || paced.Feed.StepsRun is < 75 or > 88)
                {
                    last = null;
                    return;
                }

                var at = camera.Transform.DrawPosition;
                if (last.HasValue)
                {
                    strides.Add(Vector3.Distance(at, last.Value));
                }

                last = at;
            };
            return paced;
        });

        Assert.True(strides.Count >= 20, $"{strides.Count} strides");
        // Drawn at the stepped pose, every other frame would stand still and the next jump two strides.
        Assert.True(strides.Min() > 0.2f * strides.Average(), string.Join(", ", strides.Select(s => s.ToString("F3", CultureInfo.InvariantCulture))));
    }

    private static (string Hash, int FramesRun) Run(Func<World, IGameHost>? hostFor)
    {
        // Each run gets its own data folder, so nothing saved by one can alter the other's hash.
        using var folder = new TempFolder();
        var scriptPath = folder.File("moves.txt");
        File.WriteAllText(scriptPath, Script);
        var script = RunInput.LoadScript(scriptPath, out var problem);
        Assert.True(script != null, problem);
        var settings = new RunSettings
        {
            Edition = Edition.Korvath,
            DataFolder = folder.Path,
            Headless = true,
            Frames = 300,
            Seed = 5,
            Script = script,
            ScriptPath = scriptPath,
        };
        var run = GameRun.Create(settings, new StringWriter(), hostFor);
        // The hash reads the world as the run left it, so it has to come after Run.
        Assert.Equal(0, run.Run());
        return (RunState.StateHash(run.World), run.FramesRun);
    }
}
