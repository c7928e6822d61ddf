namespace Hunter.Platform.Tests.Rendering;

public class CameraRenderHookTests
{
    private sealed class Hook : Component, ICameraRenderHook
    {
        public List<string>? Journal;
        public string Label = string.Empty;

        public void OnPreRender() => Journal!.Add(Label + " pre fog=" + World.Render.FogEnabled);

        public void OnPostRender() => Journal!.Add(Label + " post");
    }

    [Fact]
    public void Hooks_on_a_camera_run_before_and_after_it_draws_unwinding_in_reverse_and_only_while_enabled()
    {
        var world = new TestWorld();
        var cameraObj = world.Create("SkyCam");
        cameraObj.AddComponent<Camera>();
        var first = cameraObj.AddComponent<Hook>();
        var second = cameraObj.AddComponent<Hook>();
        first.Journal = second.Journal = world.Journal;
        first.Label = "a";
        second.Label = "b";
        world.Frame();

        var camera = cameraObj.GetComponent<Camera>()!;
        camera.PreRender();
        camera.PostRender();
        Assert.Equal(new[] { "a pre fog=True", "b pre fog=True", "b post", "a post" }, world.Take());

        second.Enabled = false;
        camera.PreRender();
        camera.PostRender();
        Assert.Equal(new[] { "a pre fog=True", "a post" }, world.Take());
    }

    [Fact]
    public void A_drawing_host_calls_the_hooks_of_every_camera_it_draws_and_the_headless_host_calls_none()
    {
        var world = new World(new WorldOptions { Seed = 2, LogSink = new MemoryLogSink() });
        var journal = new List<string>();
        var cameraObj = world.CreateObject("Cam");
        cameraObj.AddComponent<Camera>();
        var hook = cameraObj.AddComponent<Hook>();
        hook.Journal = journal;
        var off = world.CreateObject("OffCam");
        off.AddComponent<Camera>().Enabled = false;
        var offHook = off.AddComponent<Hook>();
        offHook.Journal = journal;
        offHook.Label = "off";

        new HeadlessHost(world).StepFrames(5);
        Assert.Empty(journal);

        var steps = 0;
        new PacedHost(world, 30).Run(() => ++steps >= 10);
        Assert.NotEmpty(journal);
        Assert.Equal(journal.Count(j => j.EndsWith("post", StringComparison.Ordinal)), journal.Count(j => j.Contains("pre", StringComparison.Ordinal)));
        // The disabled camera is not drawn, so its hook is never called.
        Assert.DoesNotContain(journal, j => j.StartsWith("off", StringComparison.Ordinal));
    }
}
