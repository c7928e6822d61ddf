/*
 * Fixes the order in which components receive Awake, OnEnable, Start, the frame calls, OnDisable
 * and OnDestroy. Probes write each call as "Label.Method" into the journal of a TestWorld, and
 * Take returns the entries so far and empties the journal, so each assertion sees only what
 * happened since the previous Take. The cases cover scene loading, late activation, changes of
 * parent or Enabled, and destruction. The nested Spawner creates and destroys things in the middle
 * of an update pass.
 */
namespace Hunter.Platform.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void A_scene_load_wakes_everything_then_enables_the_active_then_starts_before_the_first_frame()
    {
        var test = new TestWorld();
        test.World.Scenes.Register("Hunt", scene =>
        {
            var ranger = scene.CreateObject("Ranger");
            test.Probe(ranger);
            var gun = scene.CreateObject("Gun", ranger);
            test.Probe(gun);
            var stored = scene.CreateObject("Stored");
            stored.SetActive(false);
            test.Probe(stored);
            // Nothing is woken while the scene is still being built.
            Assert.Empty(test.Journal);
        });

        test.World.Scenes.Load("Hunt");
        // Waking finishes for the whole scene before the first OnEnable, so an OnEnable can rely
        // on other active objects being awake. Stored is inactive and gets neither call.
        Assert.Equal(new[] { "Ranger.Awake", "Gun.Awake", "Ranger.OnEnable", "Gun.OnEnable" }, test.Take());

        test.Frame();
        // Each frame here runs two fixed steps before Update. A phase covers all objects before
        // the next one begins, and both Starts come ahead of the first fixed step.
        Assert.Equal(
            new[]
            {
                "Ranger.Start", "Gun.Start",
                "Ranger.FixedUpdate", "Gun.FixedUpdate", "Ranger.FixedUpdate", "Gun.FixedUpdate",
                "Ranger.Update", "Gun.Update",
                "Ranger.LateUpdate", "Gun.LateUpdate",
            },
            test.Take());

        // Start does not repeat: the second frame has the same calls without it.
        test.Frame();
        Assert.Equal(
            new[]
            {
                "Ranger.FixedUpdate", "Gun.FixedUpdate", "Ranger.FixedUpdate", "Gun.FixedUpdate",
                "Ranger.Update", "Gun.Update", "Ranger.LateUpdate", "Gun.LateUpdate",
            },
            test.Take());
    }

    [Fact]
    public void An_object_first_activated_late_wakes_then_enables_then_starts_on_the_next_frame()
    {
        var test = new TestWorld();
        var sleeper = test.Create("Sleeper");
        sleeper.SetActive(false);
        var probe = test.Probe(sleeper);
        // Keeps the per-frame calls out of the journal, so only the one-time calls remain to
        // compare.
        probe.QuietFrames = true;
        test.Frame(3);
        Assert.Empty(test.Journal);

        sleeper.SetActive(true);
        Assert.Equal(new[] { "Sleeper.Awake", "Sleeper.OnEnable" }, test.Take());
        test.Frame();
        Assert.Equal(new[] { "Sleeper.Start" }, test.Take());
    }

    [Fact]
    public void Enable_and_disable_follow_every_change_of_active_in_hierarchy()
    {
        var test = new TestWorld();
        var parent = test.Create("Parent");
        var child = test.Create("Child", parent);
        var shelf = test.Create("Shelf");
        shelf.SetActive(false);
        test.Probe(parent);
        var childProbe = test.Probe(child);
        test.Take();

        parent.SetActive(false);
        Assert.Equal(new[] { "Parent.OnDisable", "Child.OnDisable" }, test.Take());

        // Child is already off through its parent, so switching it off itself makes no call, but
        // it does keep Child from coming back when Parent does.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "Parent.OnEnable" }, test.Take());

        child.SetActive(true);
        Assert.Equal(new[] { "Child.OnEnable" }, test.Take());

        // Moving under an inactive parent disables the child without touching its own ActiveSelf,
        // so moving it back to the root enables it again.
        child.SetParent(shelf);
        Assert.Equal(new[] { "Child.OnDisable" }, test.Take());
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        child.SetParent(null);
        Assert.Equal(new[] { "Child.OnEnable" }, test.Take());

        childProbe.Enabled = false;
        // Setting the same value again is no change, hence a single OnDisable for the two
        // assignments.
        childProbe.Enabled = false;
        Assert.Equal(new[] { "Child.OnDisable" }, test.Take());
        // While the component is disabled, toggling its object makes no calls; OnEnable needs both
        // the object active and the component enabled.
        child.SetActive(false);
        child.SetActive(true);
        Assert.Empty(test.Take());
        childProbe.Enabled = true;
        Assert.Equal(new[] { "Child.OnEnable" }, test.Take());
    }

    [Fact]
    public void Inactive_objects_and_disabled_components_get_no_frame_calls()
    {
        var test = new TestWorld();
        var parent = test.Create("Parent");
        var child = test.Create("Child", parent);
        var loose = test.Create("Loose");
        test.Probe(child);
        var looseProbe = test.Probe(loose);
        // Covers both reasons for silence: Child is active itself but has an inactive parent, and
        // Loose is active but its component is disabled.
        looseProbe.Enabled = false;
        parent.SetActive(false);
        test.Take();

        test.Frame(3);

        Assert.Empty(test.Journal);
    }

    /// <summary>
    /// Acts once, in the first Update where Done is false: it creates a probed object, requests the
    /// destruction of its victims, and brackets this with two journal entries so that immediate
    /// effects can be told from deferred ones.
    /// </summary>
    private sealed class Spawner : Component
    {
        public List<string> Journal = new();
        public GameObject? Victim;
        public Component? VictimComponent;
        public bool Done;

        protected internal override void Update()
        {
            if (Done)
            {
                return;
            }

            Done = true;
            Journal.Add("spawn");
            Probe.On(World.CreateObject("Spawned"), Journal);
            if (Victim != null)
            {
                World.Destroy(Victim);
                // During the update pass Destroy only queues the object, so it is still alive
                // right after the call.
                Assert.False(Victim.IsDestroyed);
            }

            if (VictimComponent != null)
            {
                World.Destroy(VictimComponent);
            }

            Journal.Add("spawn done");
        }
    }

    [Fact]
    public void Objects_created_or_destroyed_during_update_take_effect_after_the_update_pass()
    {
        var test = new TestWorld();
        var spawner = test.Create("Spawner").AddComponent<Spawner>();
        spawner.Journal = test.Journal;
        // Holds the spawner back for one warm-up frame, so Victim's own Start is over and cannot
        // appear in the frame under test.
        spawner.Done = true;
        var victim = test.Create("Victim");
        test.Probe(victim);
        spawner.Victim = victim;
        test.Frame();
        test.Take();
        spawner.Done = false;

        test.Frame();

        // Fixed steps run before Update and are dropped, leaving the spawner's first entry at
        // index 0.
        var frame = test.Take().FindAll(call => !call.EndsWith(".FixedUpdate", StringComparison.Ordinal));
        var spawnDone = frame.IndexOf("spawn done");
        // Waking and enabling happen inside the creating call, between the two spawner entries;
        // only Start and the frame calls are put off.
        Assert.Equal(new[] { "spawn", "Spawned.Awake", "Spawned.OnEnable", "spawn done" }, frame.GetRange(0, spawnDone + 1));
        // The victim still takes this pass's update, then goes before any later phase.
        Assert.Equal(
            new[] { "Victim.Update", "Victim.OnDisable", "Victim.OnDestroy", "Spawned.Start", "Spawned.LateUpdate" },
            frame.GetRange(spawnDone + 1, frame.Count - spawnDone - 1));
        Assert.True(victim.IsDestroyed);
        Assert.Null(test.World.Find("Victim"));

        // Spawned missed the earlier update pass because it was created during it, so its first
        // Update comes in this frame.
        test.Frame();
        Assert.DoesNotContain("Victim.Update", test.Journal);
        Assert.Contains("Spawned.Update", test.Journal);
    }

    [Fact]
    public void A_component_destroyed_during_update_stops_after_the_pass_and_leaves_its_object()
    {
        var test = new TestWorld();
        var spawner = test.Create("Spawner").AddComponent<Spawner>();
        // A separate list keeps the spawner's entries and those of its Spawned object out of the
        // journal being checked.
        spawner.Journal = new List<string>();
        var holder = test.Create("Holder");
        var doomed = test.Probe(holder, "Doomed");
        var kept = test.Probe(holder, "Kept");
        spawner.VictimComponent = doomed;
        test.Take();

        test.Frame();

        var frame = test.Take();
        Assert.Contains("Doomed.Update", frame);
        Assert.DoesNotContain("Doomed.LateUpdate", frame);
        Assert.True(frame.IndexOf("Doomed.OnDisable") < frame.IndexOf("Doomed.OnDestroy"));
        // Only the component goes; its object stays with the other probe as its single component.
        Assert.Same(kept, holder.GetComponent<Probe>());
        Assert.Single(holder.Components);
    }

    [Fact]
    public void Destroying_an_object_outside_a_frame_disables_and_destroys_its_whole_tree_at_once()
    {
        var test = new TestWorld();
        var root = test.Create("Root");
        var child = test.Create("Child", root);
        test.Probe(root);
        test.Probe(child);
        test.Take();

        test.World.Destroy(root);

        // With no pass running, destruction is immediate. The whole tree is disabled first, then
        // destroyed, parent before child in both rounds.
        Assert.Equal(new[] { "Root.OnDisable", "Child.OnDisable", "Root.OnDestroy", "Child.OnDestroy" }, test.Take());
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(root, test.World.Roots);
        test.Frame();
        Assert.Empty(test.Journal);
    }
}
