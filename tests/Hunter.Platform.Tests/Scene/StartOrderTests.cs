/*
 * Checks when and in what order Start runs for components switched on at awkward moments.
 * SwitchingProbe activates other objects from within its own Start, and the journal shows which of
 * them join the running start pass. StartsWaiting must return to 0, so nothing lingers on the
 * start list once it has been dealt with.
 */
namespace Hunter.Platform.Tests.Scene;

public class StartOrderTests
{
    /// <summary>A probe whose Start switches other objects on, in the order given.</summary>
    private sealed class SwitchingProbe : Probe
    {
        public GameObject[] SwitchOn = Array.Empty<GameObject>();

        protected internal override void Start()
        {
            // Journals this probe's Start first, so the Awake and OnEnable entries of the targets
            // follow it.
            base.Start();
            foreach (var target in SwitchOn)
            {
                target.SetActive(true);
            }
        }
    }

    [Fact]
    public void Components_switched_on_by_a_start_start_in_the_order_they_were_added()
    {
        var test = new TestWorld();
        var early = test.Create("Early");
        early.SetActive(false);
        test.Probe(early).QuietFrames = true;

        var starterObject = test.Create("Starter");
        // Built by hand so its journal and label are set before AddComponent wakes it.
        var starter = new SwitchingProbe { Journal = test.Journal, Label = "Starter", QuietFrames = true };
        starterObject.AddComponent(starter);

        var first = test.Create("First");
        first.SetActive(false);
        test.Probe(first).QuietFrames = true;
        var second = test.Create("Second");
        second.SetActive(false);
        test.Probe(second).QuietFrames = true;

        // Switched on out of order; the two added after the starter still start in this pass, in the order
        // they were added, and the one added before it waits for the next pass of the same frame.
        starter.SwitchOn = new[] { early, second, first };
        test.Take();
        test.Frame();
        Assert.Equal(
            new[]
            {
                "Starter.Start",
                "Early.Awake", "Early.OnEnable", "Second.Awake", "Second.OnEnable", "First.Awake", "First.OnEnable",
                "First.Start", "Second.Start", "Early.Start",
            },
            test.Take());
        Assert.Equal(0, test.World.StartsWaiting);
    }

    [Fact]
    public void Switched_off_components_wait_off_the_start_list_and_start_once_when_they_come_on()
    {
        var test = new TestWorld();
        var store = test.Create("Store");
        store.SetActive(false);
        // The crates share one label, so their starts can be counted together: 1000 entries means
        // one for each crate.
        for (var i = 0; i < 1000; i++)
        {
            test.Probe(test.Create("Crate" + i, store), "Crate").QuietFrames = true;
        }

        var flicker = test.Create("Flicker");
        test.Probe(flicker).QuietFrames = true;
        flicker.SetActive(false);
        flicker.SetActive(true);
        // Flicker was awake and enabled but goes off before any frame ran, so its pending Start
        // must be withdrawn.
        flicker.SetActive(false);
        test.Take();

        test.Frame(3);
        Assert.Empty(test.Journal);
        Assert.Equal(0, test.World.StartsWaiting);

        // Going on, off and on again before a frame must queue one Start, not two.
        flicker.SetActive(true);
        flicker.SetActive(false);
        flicker.SetActive(true);
        store.SetActive(true);
        test.Take();
        // The second frame would expose a Start that ran again.
        test.Frame(2);
        var starts = test.Take();
        Assert.Equal(1, starts.Count(line => line == "Flicker.Start"));
        Assert.Equal(1000, starts.Count(line => line == "Crate.Start"));
        Assert.Equal(0, test.World.StartsWaiting);
    }
}
