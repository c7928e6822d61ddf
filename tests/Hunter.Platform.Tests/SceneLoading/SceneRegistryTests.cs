/*
 * Checks how a world's scene registry runs the build callbacks registered by name: within the call
 * for Load, during later frames for LoadAsync. Each test creates its own TestWorld, registers its
 * builders before loading, and steps frames where a load has to finish. Results are read from the
 * world's objects, the load handle, the probe's journal and the log.
 */
namespace Hunter.Platform.Tests.SceneLoading;

public class SceneRegistryTests
{
    [Fact]
    public void A_synchronous_load_builds_at_once_and_loads_add_to_the_world()
    {
        var test = new TestWorld();
        test.World.Scenes.Register("Menu", scene => scene.CreateObject("MenuCanvas"));
        test.World.Scenes.Register("Hunt", scene => scene.CreateObject("Ranger"));

        test.World.Scenes.Load("Menu");
        Assert.NotNull(test.World.Find("MenuCanvas"));
        test.World.Scenes.Load("Hunt");

        Assert.Equal("Menu", test.World.Find("MenuCanvas")!.SceneName);
        Assert.Equal("Hunt", test.World.Find("Ranger")!.SceneName);
        Assert.True(test.World.Scenes.IsLoaded("Menu"));
        // Created outside a builder, so it belongs to no scene, even though Hunt was loaded just
        // before.
        Assert.Null(test.World.CreateObject("Loose").SceneName);
    }

    [Fact]
    public void An_asynchronous_load_builds_within_the_next_frames_and_its_handle_says_done()
    {
        var test = new TestWorld();
        test.World.Scenes.Register("Hunt", scene => test.Probe(scene.CreateObject("Ranger")));
        test.Frame();

        var handle = test.World.Scenes.LoadAsync("Hunt");
        Assert.False(handle.IsDone);
        Assert.Null(test.World.Find("Ranger"));
        Assert.True(test.World.Scenes.HasPendingLoads);

        // The cap of five stops a load that never finishes from hanging the test, and leaves the
        // exact number of frames open.
        var frames = 0;
        while (!handle.IsDone && frames < 5)
        {
            test.Frame();
            frames++;
        }

        Assert.True(handle.IsDone);
        Assert.NotNull(test.World.Find("Ranger"));
        Assert.False(test.World.Scenes.HasPendingLoads);
        // Built mid-frame, the scene's objects still wake, enable and start in order.
        var journal = test.Take();
        Assert.Equal(new[] { "Ranger.Awake", "Ranger.OnEnable", "Ranger.Start" }, journal.GetRange(0, 3));
    }

    [Fact]
    public void Loads_are_recorded_in_the_order_asked_and_an_unknown_scene_only_logs()
    {
        var test = new TestWorld();
        test.World.Scenes.Register("Menu", _ => { });
        test.World.Scenes.Load("Menu");
        var handle = test.World.Scenes.LoadAsync("Nowhere");
        test.World.Scenes.Load("Menu");
        test.World.Scenes.Load("Elsewhere");
        test.Frame(3);

        Assert.Equal(new[] { "Menu", "Nowhere", "Menu", "Elsewhere" }, test.World.Scenes.RequestedInOrder);
        // IsDone means the request is over, not that it succeeded, so code waiting on an unknown
        // scene does not wait forever.
        Assert.True(handle.IsDone);
        Assert.False(test.World.Scenes.IsLoaded("Nowhere"));
        Assert.Equal(2, test.Log.Lines.Count);
        // Nowhere was asked for first but logs second: the synchronous Load reports within the
        // call, the asynchronous one only once frames run.
        Assert.Contains("Elsewhere", test.Log.Lines[0]);
        Assert.Contains("Nowhere", test.Log.Lines[1]);
    }
}
