/*
 * Checks when coroutines resume, counted in frames. Setup gives a world and a component to start
 * them on, and Steps writes the frame number to the journal at its start and after each yield, so
 * the asserted strings show the exact timing. The expected counts rest on the host stepping 30
 * frames for each second of game time.
 */
using System.Collections;

namespace Hunter.Platform.Tests.Timing;

public class CoroutineTests
{
    private sealed class Runner : Component
    {
    }

    private static (TestWorld Test, Runner Runner) Setup()
    {
        var test = new TestWorld();
        var runner = test.Create("Runner").AddComponent<Runner>();
        return (test, runner);
    }

    /// <summary>
    /// As an iterator, it runs nothing until the coroutine enumerates it. Several yields can be
    /// passed as arguments, but an array such as the twenty nulls used below is taken as the list
    /// itself.
    /// </summary>
    private static IEnumerator Steps(List<string> journal, World world, params object?[] yields)
    {
        journal.Add("begin@" + world.Time.FrameCount);
        foreach (var yielded in yields)
        {
            yield return yielded;
            journal.Add("after@" + world.Time.FrameCount);
        }
    }

    [Fact]
    public void Null_resumes_on_the_next_frame_and_the_body_up_to_the_first_yield_runs_at_once()
    {
        var (test, runner) = Setup();
        test.Frame(2);
        var coroutine = runner.StartCoroutine(Steps(test.Journal, test.World, null, null));
        Assert.Equal(new[] { "begin@2" }, test.Take());

        test.Frame(3);

        Assert.Equal(new[] { "after@3", "after@4" }, test.Journal);
        Assert.True(coroutine.IsDone);
    }

    /// <summary>
    /// The wait is seconds / timeScale * 30 frames: 1 second at half speed takes 60. A wait of 0
    /// still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 30)]
    [InlineData(0.5f, 1f, 15)]
    [InlineData(1f, 0.5f, 60)]
    [InlineData(0f, 1f, 1)]
    public void Wait_for_seconds_counts_scaled_game_time(float seconds, float timeScale, int framesToWait)
    {
        var (test, runner) = Setup();
        test.World.Time.TimeScale = timeScale;
        test.Frame();
        runner.StartCoroutine(Steps(test.Journal, test.World, new WaitForSeconds(seconds)));
        // Drops the begin entry, so the journal stays empty until the wait is over.
        test.Take();

        test.Frame(framesToWait - 1);
        Assert.Empty(test.Journal);
        test.Frame();
        Assert.Equal(new[] { "after@" + (1 + framesToWait) }, test.Journal);
    }

    [Fact]
    public void Wait_for_seconds_stays_exact_after_hours_of_play()
    {
        var (test, runner) = Setup();
        // Three hours at 30 frames a second, or 324000 frames. A float near 10800 seconds moves in
        // steps of about 0.001, so time summed in floats would drift and could end the wait a
        // frame early or late.
        test.Frame(30 * 60 * 60 * 3);
        var start = test.World.Time.FrameCount;
        runner.StartCoroutine(Steps(test.Journal, test.World, new WaitForSeconds(1f)));
        test.Take();

        test.Frame(29);
        Assert.Empty(test.Journal);
        test.Frame();
        Assert.Equal(new[] { "after@" + (start + 30) }, test.Journal);
    }

    [Fact]
    public void A_sequence_can_wait_for_an_asynchronous_scene_load()
    {
        var (test, runner) = Setup();
        var built = 0;
        test.World.Scenes.Register("Lake", _ => built++);
        var handle = test.World.Scenes.LoadAsync("Lake");
        runner.StartCoroutine(Steps(test.Journal, test.World, handle));
        test.Take();

        Assert.False(handle.IsDone);
        for (var frame = 0; frame < 5 && test.Journal.Count == 0; frame++)
        {
            test.Frame();
        }

        // The sequence goes on only once the scene is built, and the scene is built once.
        Assert.True(handle.IsDone);
        Assert.Equal(1f, handle.Progress);
        Assert.Equal(1, built);
        Assert.Single(test.Journal);
    }

    private static IEnumerator Outer(List<string> journal, World world)
    {
        journal.Add("outer begins@" + world.Time.FrameCount);
        // Yielding an enumerator runs it as part of this sequence.
        yield return Inner(journal, world);
        journal.Add("outer ends@" + world.Time.FrameCount);
    }

    private static IEnumerator Inner(List<string> journal, World world)
    {
        journal.Add("inner begins@" + world.Time.FrameCount);
        yield return null;
        journal.Add("inner resumes@" + world.Time.FrameCount);
        yield return new WaitForSeconds(0.1f);
        journal.Add("inner ends@" + world.Time.FrameCount);
    }

    [Fact]
    public void A_nested_sequence_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var (test, runner) = Setup();
        test.Frame();
        runner.StartCoroutine(Outer(test.Journal, test.World));

        test.Frame(6);

        // Inner starts in the frame that yields it, resumes at 2 and waits 0.1 seconds, which is 3
        // frames, until 5. Outer goes on in that same frame.
        Assert.Equal(new[] { "outer begins@1", "inner begins@1", "inner resumes@2", "inner ends@5", "outer ends@5" }, test.Journal);
    }

    [Fact]
    public void A_sequence_stops_by_its_handle_and_for_good_when_its_object_is_switched_off()
    {
        var (test, runner) = Setup();
        // Twenty nulls outlast the few frames stepped here, so a sequence that is done was stopped
        // and did not run out.
        var endless = new object?[20];
        var stopped = runner.StartCoroutine(Steps(new List<string>(), test.World, endless));
        var other = runner.StartCoroutine(Steps(test.Journal, test.World, endless));
        test.Take();

        runner.StopCoroutine(stopped);
        test.Frame();
        Assert.True(stopped.IsDone);
        // The one entry comes from the other coroutine, which shows that stopping one leaves its
        // neighbour running.
        Assert.Single(test.Take());

        runner.GameObject.SetActive(false);
        test.Frame();
        runner.GameObject.SetActive(true);
        test.Frame(2);
        Assert.True(other.IsDone);
        Assert.Empty(test.Journal);

        // Starting on a switched-off object does nothing at all.
        runner.GameObject.SetActive(false);
        // The array is spelled out because a lone null would be passed as a null array, not as one
        // null yield.
        var never = runner.StartCoroutine(Steps(test.Journal, test.World, new object?[] { null }));
        Assert.True(never.IsDone);
        Assert.Empty(test.Journal);
    }
}
