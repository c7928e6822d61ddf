/*
 * Boots whole hunts and checks the settlement's outbreak: which editions hold it, when its 23
 * characters are made, shown, moved or frozen, and that its frames allocate nothing. The edition
 * theory builds a HuntFixture so that it can choose the edition flags; the facts build an
 * OutbreakHunt with no console outbreak, so only the ranger's position wakes the characters. They
 * teleport him relative to the settlement's centre, step frames so the change takes effect, then
 * read the controllers, registry and counts. Two theories without a hunt compare the XP label
 * texts with plain formatting.
 */
using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Game.Zombies;
using Hunter.Platform;
using Xunit.Abstractions;

namespace Hunter.Game.Tests.Zombies;

/// <summary>The settlement that holds an outbreak in the savanna editions, met by walking or teleporting there.</summary>
[Collection(AllocationChecks.Name)]
public sealed class OutbreakAreaTests
{
    private readonly ITestOutputHelper _output;

    public OutbreakAreaTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// Edition name and whether the settlement is expected. Set asserts that the name parses, so a
    /// misspelt row fails instead of passing as an edition without a settlement.
    /// </summary>
    public static TheoryData<string, bool> Editions => new()
    {
        { "korvath", true },
        { "ostrel", true },
        { "brimlow", false },
        { "dravik2", false },
        { "helvane", false },
        { "dravik-ostrel", false },
        { "ostrel-4x4", false },
    };

    [Theory]
    [MemberData(nameof(Editions))]
    public void Only_the_savanna_editions_on_the_open_map_hold_the_settlement_with_its_23_characters_and_its_map_mark(string edition, bool holds)
    {
        var hunt = new HuntFixture(editions: flags => Set(flags, edition), savedInts: HuntFixture.TutorialDone());
        // The component must exist in every listed edition; only its Area tells whether there is a
        // settlement.
        var outbreak = hunt.World.FindComponent<Outbreak>(includeInactive: true);
        Assert.NotNull(outbreak);
        Assert.Equal(holds, outbreak.Area != null);
        // Comparing with the expected flag also proves absence: the other editions must not keep a
        // stray settlement, map mark or legend label.
        Assert.Equal(holds, Named(hunt.World, "OutbreakSettlement") != null);
        Assert.Equal(holds, Named(hunt.World, "MapOutbreak") != null);
        Assert.Equal(holds, Named(hunt.World, "MapLegendLabel6") != null);
        if (outbreak.Area is { } area)
        {
            Assert.Equal(23, area.Slots);
            Assert.Equal(48, area.HumanSpawnTransform.Length);
            // The upper limits of 48 equal the array's length, one past its last index of 47, so
            // changing the number of points means changing these limits too.
            Assert.Equal(24, area.HumanSpawnMax);
            Assert.Equal((0, 48), (area.OstrelSpawnMin, area.OstrelSpawnMax));
            Assert.Equal((16, 48), (area.ZombieOstrelSpawnMin, area.ZombieOstrelSpawnMax));
            var ground = hunt.World.FindComponent<Hunter.Game.Content.WorldGround>(includeInactive: true)!;
            foreach (var point in area.HumanSpawnTransform)
            {
                Assert.NotNull(point);
                Assert.True(Hunter.Game.Content.SpawnPoints.IsDryLand(ground, point.Position.X, point.Position.Z), $"{point.GameObject.Name} is not on dry land");
                // Measured flat, on x and z only, so the slope of the ground cannot push a point
                // out of the ring from 4 to 46 around the centre.
                Assert.InRange(Vector2.Distance(new Vector2(point.Position.X, point.Position.Z), new Vector2(area.Centre.X, area.Centre.Z)), 4f, 46f);
            }
        }
    }

    [Fact]
    public void A_hunt_that_never_goes_near_makes_no_character_and_one_that_goes_there_wakes_them_all()
    {
        // With 0 and 0 the constructor sends no outbreak command, so anything that wakes here was
        // woken by the ranger's position.
        var hunt = new OutbreakHunt(0, 0);
        var area = hunt.Outbreak.Area!;
        hunt.Steps(30);
        Assert.False(hunt.Outbreak.AreaAwake);
        // Controllers has its slots from the start but they stay null until the area wakes, which
        // is why Slot may only be used after that.
        Assert.All(hunt.Outbreak.Controllers, Assert.Null);

        Teleport(hunt, area.Centre + new Vector3(0f, 0f, -60f), 0f);
        hunt.Steps(2);
        Assert.True(hunt.Outbreak.AreaAwake);
        Assert.Equal(23, hunt.Registry.HumanAliveNo);
        Assert.All(hunt.Outbreak.Controllers, c => Assert.True(c is { GameObject.ActiveInHierarchy: true }));
        var count = hunt.Outbreak.Count();
        Assert.Equal(23, count.Survivors + count.Zombies);
        // The split is not fixed, but the two add up to 23, so 1 to 22 on each side means both
        // kinds are present.
        Assert.InRange(count.Survivors, 1, 22);
        Assert.InRange(count.Zombies, 1, 22);
    }

    [Fact]
    public void At_the_settlement_the_characters_in_view_show_and_move_and_far_away_they_freeze_hidden()
    {
        var hunt = new OutbreakHunt(0, 0);
        var area = hunt.Outbreak.Area!;
        Teleport(hunt, area.Centre + new Vector3(0f, 0f, -30f), 0f);
        hunt.Steps(60);

        // Idle characters stand or stroll for 90 to 599 frames before they set off.
        var start = Positions(hunt);
        // One frame more than the longest idle of 599, so an idle already under way at the first
        // snapshot has time to run out.
        hunt.Steps(600);
        var shown = 0;
        var moved = 0;
        var after = Positions(hunt);
        for (var i = 0; i < 23; i++)
        {
            var c = hunt.Slot(i);
            // A slot owns a survivor body and a zombie body; the living form decides which one is
            // read.
            if ((c.HumanAlive ? c.HumanBody : c.ZombieBody).Shown)
            {
                shown++;
            }

            // Half a unit filters out small shifts. A slot whose survivor turned in between
            // compares the survivor body's old place with the zombie body's new one.
            if (Vector3.Distance(start[i], after[i]) > 0.5f)
            {
                moved++;
            }
        }

        _output.WriteLine($"{shown} shown, {moved} moved; " + string.Join(", ", hunt.Outbreak.Controllers.Select(c => c!.State)));
        Assert.InRange(shown, 12, 23);
        Assert.InRange(moved, 3, 23);
        var count = hunt.Outbreak.Count();
        // Dead is part of the sum here, unlike just after waking, because hundreds of frames leave
        // time for characters to die.
        Assert.Equal(23, count.Survivors + count.Zombies + count.Dead);

        // Back at home, 500 m off: every body hidden, and none of them walks.
        Teleport(hunt, area.Centre + new Vector3(-500f, 0f, 0f), 0f);
        // A few frames let the hiding and freezing take hold before the reference positions are
        // taken.
        hunt.Steps(3);
        var frozen = Positions(hunt);
        hunt.Steps(90);
        var later = Positions(hunt);
        for (var i = 0; i < 23; i++)
        {
            var c = hunt.Slot(i);
            Assert.False(c.HumanBody.Shown, $"survivor {i} still shows");
            Assert.False(c.ZombieBody.Shown, $"zombie {i} still shows");
            // Only living survivors must hold their exact place; a zombie out of view can be moved
            // to another spawn point.
            if (c.HumanAlive)
            {
                Assert.Equal(frozen[i], later[i]);
            }
        }
    }

    [Fact]
    public void A_frame_of_the_whole_settlement_allocates_nothing_even_when_xp_is_won_and_lost()
    {
        var hunt = new OutbreakHunt(0, 0);
        var area = hunt.Outbreak.Area!;
        // Timed before the teleport, while no character exists, to give the figure that the last
        // line of output compares with.
        var without = FrameMicroseconds(hunt);
        Teleport(hunt, area.Centre + new Vector3(0f, 0f, -20f), 0f);
        hunt.Steps(2);
        // The zombies keep to the survivors: a ranger killed mid-way would measure his death, not the outbreak.
        foreach (var c in hunt.Outbreak.Controllers)
        {
            c!.RangerFollowDistance = 0f;
        }

        var xp = hunt.Hunt.World.CreateObject("XpChanges").AddComponent<XpChanges>();
        xp.Director = hunt.Director;
        // Warm-up: one-off allocations of first use should fall here, before anything is measured.
        hunt.Steps(400);

        // Every frame counts, those where an award or a loss is shown and those where a body comes into
        // view or rises included. Left out: the frames that flush the saved state to disk (the bar's new
        // XP, as an award or a loss ends).
        var gains = xp.Gains;
        var allocated = 0L;
        var measured = 0;
        // Two entries per slot, 23 x 2 = 46, laid out as Shown writes them.
        var shown = new bool[46];
        var firstShowings = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            var saves = hunt.Hunt.Backend.SaveCount;
            // The result is dropped on purpose: this call records bodies already in view, so that
            // the call after the step reports only those the frame itself brought up.
            Shown(hunt, shown);
            var before = GC.GetAllocatedBytesForCurrentThread();
            hunt.Steps(1);
            // Taken before Shown runs again, so the difference covers the step alone and none of
            // the test's own bookkeeping.
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var appeared = Shown(hunt, shown);
            // An unchanged save count means the frame wrote nothing to disk; other frames are left
            // out of all three tallies.
            if (hunt.Hunt.Backend.SaveCount == saves)
            {
                allocated += bytes;
                measured++;
                firstShowings += appeared ? 1 : 0;
            }
        }

        Assert.False(hunt.Ranger.RangerDead);
        // Any 600 consecutive frames hold exactly 600 / 8 = 75 multiples of 8, wherever the
        // counter stood, so 75 shows that XpChanges ran in every frame.
        Assert.Equal(75, xp.Gains - gains);
        // At most 80 frames may be dropped for saving; with more, the zero below would cover too
        // little.
        Assert.InRange(measured, 520, 600);
        // At least one first showing must fall in a counted frame, or the zero would say nothing
        // about bodies coming into view.
        Assert.InRange(firstShowings, 1, 46);
        Assert.Equal(0, allocated);
        // The timing is only written out, never asserted, so a slow machine cannot fail the test.
        var with = FrameMicroseconds(hunt);
        _output.WriteLine($"hunt frame away from the settlement {without:0} us, in it with 23 characters {with:0} us");
    }

    [Theory]
    [InlineData(0f, "+0XP")]
    [InlineData(1f, "+1XP")]
    [InlineData(4f, "+4XP")]
    [InlineData(2.5f, "+2.5XP")]
    [InlineData(0.75f, "+0.8XP")]
    [InlineData(13.3f, "+13.3XP")]
    [InlineData(499.9f, "+499.9XP")]
    [InlineData(1234.5f, "+1234.5XP")]
    public void Award_texts_read_as_the_formatted_figure(float xp, string text)
    {
        // The literals pin the format: at most one decimal, rounded (0.75 gives 0.8), and none for
        // a whole figure (4 gives 4, not 4.0).
        Assert.Equal(text, XpLabelTexts.Award(xp));
        // The invariant culture keeps the decimal point on machines whose own culture writes a
        // comma.
        Assert.Equal("+" + xp.ToString("0.#", CultureInfo.InvariantCulture) + "XP", XpLabelTexts.Award(xp));
    }

    [Theory]
    [InlineData(1f, "-1XP")]
    [InlineData(5f, "-5XP")]
    [InlineData(250f, "-250XP")]
    public void Loss_percent_and_count_texts_read_as_the_figure(float loss, string text)
    {
        Assert.Equal(text, XpLabelTexts.Loss(loss));
        // These figures do not depend on the row, so they are checked again unchanged for each
        // loss.
        Assert.Equal("37%", XpLabelTexts.Percent(37));
        Assert.Equal("100%", XpLabelTexts.Percent(100));
        Assert.Equal("2047", XpLabelTexts.Count(2047));
        Assert.Equal("123456", XpLabelTexts.Count(123456));
    }

    private static void Set(EditionFlags flags, string edition)
    {
        // The type is named in full because plain Editions means the test data property inside
        // this class.
        Assert.True(Hunter.Game.Director.Editions.TryParse(edition, out var e));
        // Every flag is assigned, not just the matching one, so a flag already set in the fixture
        // cannot leave two editions on at once.
        flags.KorvathGame = e == Edition.Korvath;
        flags.BrimlowGame = e == Edition.Brimlow;
        flags.OstrelGame = e == Edition.Ostrel;
        flags.Dravik2Game = e == Edition.Dravik2;
        flags.HelvaneGame = e == Edition.Helvane;
        flags.DravikOstrelGame = e == Edition.DravikOstrel;
        flags.Ostrel4x4Game = e == Edition.Ostrel4x4;
    }

    /// <summary>
    /// Depth first through the roots in order, whether objects are active or not; gives the first
    /// match, or null when no object has the name.
    /// </summary>
    private static GameObject? Named(World world, string name)
    {
        foreach (var root in world.Roots)
        {
            if (Named(root, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? Named(GameObject obj, string name)
    {
        if (obj.Name == name)
        {
            return obj;
        }

        foreach (var child in obj.Children)
        {
            if (Named(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Invariant formatting keeps decimal points in the command text whatever the machine's
    /// culture. The height in the vector is not sent, and Command fails the test if the console
    /// answers with an error.
    /// </summary>
    private static void Teleport(OutbreakHunt hunt, Vector3 at, float yaw) =>
        hunt.Command(FormattableString.Invariant($"teleport {at.X} {at.Z} {yaw}"));

    /// <summary>Notes which bodies have shown; true when one shows for the first time.</summary>
    private static bool Shown(OutbreakHunt hunt, bool[] shown)
    {
        var appeared = false;
        for (var i = 0; i < 23; i++)
        {
            var c = hunt.Slot(i);
            // The single | is needed: || would skip the second Note when the first is true and
            // leave the zombie body unrecorded. Slot 3, for example, uses entries 6 and 7.
            appeared |= Note(ref shown[2 * i], c.HumanBody.Shown) | Note(ref shown[(2 * i) + 1], c.ZombieBody.Shown);
        }

        return appeared;
    }

    private static bool Note(ref bool was, bool now)
    {
        var appeared = now && !was;
        // Once set, the entry stays set, so a body that hides and comes back does not count as a
        // first showing.
        was |= now;
        return appeared;
    }

    /// <summary>
    /// One position per slot, taken from the living form's body. The slots must already be awake,
    /// since a null controller would throw.
    /// </summary>
    private static Vector3[] Positions(OutbreakHunt hunt)
    {
        var positions = new Vector3[23];
        for (var i = 0; i < 23; i++)
        {
            var c = hunt.Slot(i);
            positions[i] = (c.HumanAlive ? c.HumanBody : c.ZombieBody).Transform!.Position;
        }

        return positions;
    }

    /// <summary>
    /// Average over 300 steps: 600 ms in total gives 600 x 1000 / 300 = 2000 us. It also moves the
    /// hunt on by those 300 frames.
    /// </summary>
    private static double FrameMicroseconds(OutbreakHunt hunt)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        hunt.Steps(300);
        return watch.Elapsed.TotalMilliseconds * 1000.0 / 300.0;
    }

    /// <summary>Wins a zombie's XP every eighth frame and loses a survivor's every eleventh, inside the frame, as the outbreak does.</summary>
    private sealed class XpChanges : Component
    {
        public MainLoop? Director;
        public int Gains;
        private int _frame;

        protected override void Update()
        {
            // Director is assigned only after AddComponent; until then nothing is counted, so the
            // rhythm starts with the first frame that has a director.
            if (Director == null)
            {
                return;
            }

            _frame++;
            if (_frame % 8 == 0)
            {
                // The 3 XP is what a zombie killed by a head shot pays. It is added before
                // ShotSomething is called, so the amount is already there for it.
                Director.AwardCalc += 3f;
                Director.ShotSomething();
                Gains++;
            }

            // Independent of the award, so both fall in the same frame every 88 frames.
            if (_frame % 11 == 0)
            {
                Director.AwayZombieTweenerBegin();
            }
        }
    }
}
