/*
 * Checks how named messages reach component methods: who hears them, in which order, with what
 * argument and at what allocation cost. Tree builds four objects whose receivers write into one
 * shared list, so the list shows the order of delivery across the whole tree. Tests set a
 * receiver's switches, send from an object and compare the list, clearing it between steps. The
 * allocation test uses Counter instead, which only adds to fields.
 */
using System.Numerics;

namespace Hunter.Platform.Tests.Messaging;

public class MessageTests
{
    private sealed class Receiver : Component
    {
        /// <summary>
        /// Tree replaces this with the test's own list, so entries from different objects
        /// interleave in call order.
        /// </summary>
        public List<string> Heard = new();
        public GameObject? SwitchOffOnHit;
        public bool BroadcastAgainOnHit;

        public void Hit()
        {
            Heard.Add(Name + ".Hit");
            SwitchOffOnHit?.SetActive(false);
            // The flag is cleared before the nested broadcast, so a second Hit would not start
            // another one.
            if (BroadcastAgainOnHit)
            {
                BroadcastAgainOnHit = false;
                GameObject.Root.BroadcastMessage("Echo", 7);
            }
        }

        public void Echo(int value) => Heard.Add($"{Name}.Echo({value})");

        public void Damage(float amount) => Heard.Add($"{Name}.Damage({amount})");

        public void Aim(Vector3 at) => Heard.Add($"{Name}.Aim({at.X},{at.Y},{at.Z})");

        public void Carry(string text) => Heard.Add($"{Name}.Carry({text})");

        public void Take(Receiver? other) => Heard.Add($"{Name}.Take({other?.Name ?? "null"})");

        public void Raw(MessageArg argument) => Heard.Add($"{Name}.Raw({argument.Kind})");
    }

    /// <summary>
    /// Root has the children A and C, and B sits under A. Receivers come back in depth-first order,
    /// 0 Root, 1 A, 2 B, 3 C, and tests pick them by these indices.
    /// </summary>
    private static (TestWorld Test, GameObject Root, Receiver[] Receivers) Tree(List<string> heard)
    {
        var test = new TestWorld();
        var root = test.Create("Root");
        var a = test.Create("A", root);
        var b = test.Create("B", a);
        var c = test.Create("C", root);
        var receivers = new[] { root, a, b, c }
            .Select(o =>
            {
                var receiver = o.AddComponent<Receiver>();
                receiver.Heard = heard;
                return receiver;
            })
            .ToArray();
        return (test, root, receivers);
    }

    [Fact]
    public void Broadcast_reaches_the_object_and_its_active_descendants_in_depth_first_order()
    {
        var heard = new List<string>();
        var (_, root, receivers) = Tree(heard);
        receivers[1].GameObject.FindChild("B")!.SetActive(false);

        root.BroadcastMessage("Hit");
        Assert.Equal(new[] { "Root.Hit", "A.Hit", "C.Hit" }, heard);

        heard.Clear();
        receivers[1].GameObject.SendMessage("Hit");
        Assert.Equal(new[] { "A.Hit" }, heard);

        heard.Clear();
        root.SetActive(false);
        root.BroadcastMessage("Hit");
        root.SendMessage("Hit");
        Assert.Empty(heard);
    }

    [Fact]
    public void A_message_nobody_answers_is_no_error()
    {
        var heard = new List<string>();
        var (test, root, _) = Tree(heard);
        // Bare has no receiver, so even Hit, which the tree would answer, finds nobody.
        var bare = test.Create("Bare");

        root.BroadcastMessage("NobodyListens", 3);
        bare.SendMessage("NobodyListens");
        bare.BroadcastMessage("Hit");

        Assert.Empty(heard);
    }

    /// <summary>
    /// Delivery nests: A's handler runs the whole Echo round, B and C included, before the outer
    /// Hit goes on to B. Losing the outer position during the inner broadcast would drop or repeat
    /// the last two entries.
    /// </summary>
    [Fact]
    public void A_handler_may_broadcast_again_and_both_deliveries_complete()
    {
        var heard = new List<string>();
        var (_, root, receivers) = Tree(heard);
        receivers[1].BroadcastAgainOnHit = true;

        root.BroadcastMessage("Hit");

        Assert.Equal(
            new[] { "Root.Hit", "A.Hit", "Root.Echo(7)", "A.Echo(7)", "B.Echo(7)", "C.Echo(7)", "B.Hit", "C.Hit" },
            heard);
    }

    [Fact]
    public void A_handler_that_switches_a_later_receiver_off_stops_its_delivery()
    {
        var heard = new List<string>();
        var (_, root, receivers) = Tree(heard);
        // Root hears Hit first and switches B off while the broadcast is under way, so activity
        // has to count at the moment of delivery, not just when the broadcast starts.
        receivers[0].SwitchOffOnHit = receivers[2].GameObject;

        root.BroadcastMessage("Hit");
        Assert.Equal(new[] { "Root.Hit", "A.Hit", "C.Hit" }, heard);
    }

    [Fact]
    public void Arguments_of_every_kind_reach_their_handlers()
    {
        var heard = new List<string>();
        var (_, root, receivers) = Tree(heard);
        var target = receivers[3].GameObject;

        target.SendMessage("Echo", 42);
        target.SendMessage("Damage", 2.5f);
        // A float parameter accepts an int: 3 reaches Damage as 3.
        target.SendMessage("Damage", 3);
        target.SendMessage("Aim", new Vector3(1, 2, 3));
        target.SendMessage("Carry", "deer");
        target.SendMessage("Take", MessageArg.FromObject(receivers[1]));
        // An object of the wrong type arrives as null, and the handler still runs.
        target.SendMessage("Take", MessageArg.FromObject("not a receiver"));
        target.SendMessage("Raw", 1.5f);
        // With no argument sent, the int parameter gets 0.
        target.SendMessage("Echo");

        Assert.Equal(
            new[] { "C.Echo(42)", "C.Damage(2.5)", "C.Damage(3)", "C.Aim(1,2,3)", "C.Carry(deer)", "C.Take(A)", "C.Take(null)", "C.Raw(Float)", "C.Echo(0)" },
            heard);
        Assert.Equal(9, root.World.Messages.Delivered);
    }

    private sealed class Counter : Component
    {
        public int Hits;
        public float Total;

        public void Tick(float amount)
        {
            Hits++;
            Total += amount;
        }
    }

    [Fact]
    public void Delivery_allocates_nothing_once_warm()
    {
        var test = new TestWorld();
        var root = test.Create("Herd");
        var counters = new Counter[1000];
        for (var i = 0; i < counters.Length; i++)
        {
            counters[i] = test.Create("Animal", root).AddComponent<Counter>();
        }

        // Warm-up gives animal 0 two ticks a round, 10 x 2 = 20, and the others one, 10 in all.
        // These are the offsets in the two hit counts at the end.
        for (var i = 0; i < 10; i++)
        {
            root.BroadcastMessage("Tick", 1f);
            counters[0].GameObject.SendMessage("Tick", 1f);
        }

        void Deliver()
        {
            for (var i = 0; i < 1000; i++)
            {
                root.BroadcastMessage("Tick", 1f);
                counters[i].GameObject.SendMessage("Tick", 1f);
            }
        }

        Assert.Equal(0, Allocations.Least(Deliver));

        // Each of the three rounds: 1000 broadcasts and one message of its own to every animal.
        Assert.Equal(20 + 3 * 1001, counters[0].Hits);
        Assert.Equal(10 + 3 * 1001, counters[999].Hits);
    }
}
