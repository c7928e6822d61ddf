/*
 * Checks the small static helpers that creature code shares, without loading the hunt scene. Each
 * test makes a bare world or main loop, attaches a brontosaurus controller where a creature is
 * needed, and sets by hand just the fields the helper reads. The clock tests count calls
 * themselves, one call standing for one frame, so the exact frame of each change can be checked.
 */
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

/// <summary>The small rules every kind shares: ownership, the alarm's sound and choice, the wander clock and the water clock.</summary>
public sealed class CreatureHelperTests
{
    /// <summary>
    /// The same seed each time makes the drawn stand and walk lengths repeatable, and nothing is
    /// read from or written to real preferences.
    /// </summary>
    private static World NewWorld() =>
        new(new WorldOptions { Seed = 5, Prefs = new PrefStore(new MemoryPrefBackend()), LogSink = new MemoryLogSink() });

    /// <summary>
    /// The last two cases lie outside the ten-slot table, one below and one above. They must answer
    /// false rather than throw, even though unlocked is true.
    /// </summary>
    [Theory]
    [InlineData(3, true, true)]
    [InlineData(3, false, false)]
    [InlineData(-1, true, false)]
    [InlineData(40, true, false)]
    public void A_kind_is_owned_only_by_its_own_slot_of_the_unlocked_table(int shopNo, bool unlocked, bool owned)
    {
        var loop = new MainLoop { AnimalsUnlocked = new bool[10] };
        // Only a number inside the table can be set; without this guard the cases -1 and 40 would
        // throw in the setup before reaching the helper.
        if (shopNo is >= 0 and < 10)
        {
            loop.AnimalsUnlocked[shopNo] = unlocked;
        }

        Assert.Equal(owned, CreatureUnlocks.Owns(loop, shopNo));
        // With no main loop at all, nothing counts as owned.
        Assert.False(CreatureUnlocks.Owns(null, shopNo));
    }

    [Fact]
    public void Switching_on_by_ownership_leaves_a_kind_not_owned_as_it_was_and_switching_off_hides_the_body()
    {
        var world = NewWorld();
        var code = world.CreateObject("Herd");
        var body = world.CreateObject("HerdBody");
        var herd = code.AddComponent<AIBrontosaurusController>();
        herd.AnimalObj = body;
        herd.OurMainLoop = new MainLoop { AnimalsUnlocked = new bool[10] };
        herd.AnimalOn = false;

        // The slot is still false, so the helper reports false and does not touch the switch.
        Assert.False(CreatureUnlocks.SwitchOnIfOwned(herd, 2));
        Assert.False(herd.AnimalOn);

        herd.OurMainLoop.AnimalsUnlocked[2] = true;
        Assert.True(CreatureUnlocks.SwitchOnIfOwned(herd, 2));
        Assert.True(herd.AnimalOn);

        CreatureUnlocks.SwitchOff(herd);
        Assert.False(herd.AnimalOn);
        // The body is a separate object from the one that carries the controller, so switching off
        // has to hide it explicitly.
        Assert.False(body.ActiveSelf);
    }

    /// <summary>
    /// Fear of the ranger on foot is asked only when he is out of the jeep and able to run. In the
    /// third case he is on foot but cannot run, and the jeep fear decides.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_kind_flees_by_its_fear_of_the_ranger_on_foot_or_by_its_fear_of_the_jeep(bool inJeep, bool canRun, bool judgedOnFoot)
    {
        var world = NewWorld();
        var herd = world.CreateObject("Herd").AddComponent<AIBrontosaurusController>();
        herd.OurAIHumanCharController = world.CreateObject("Ranger").AddComponent<AIHumanCharacterController>();
        herd.OurAIHumanCharController.RangerInJeep = inJeep;
        herd.OurSceneController = world.CreateObject("Scene").AddComponent<global::Hunter.Game.Director.SceneController>();
        herd.OurSceneController.RangerCanRun = canRun;

        // Afraid on foot only, and afraid of the jeep only: the answer names which fear was asked.
        Assert.Equal(judgedOnFoot, CreatureAlarm.Flees(herd, scaredOfRanger: true, scaredOfRangerJeep: false));
        // The fears are swapped here, so the answer must flip as well; a helper that ignored its
        // arguments could not pass both asserts.
        Assert.Equal(!judgedOnFoot, CreatureAlarm.Flees(herd, scaredOfRanger: false, scaredOfRangerJeep: true));
    }

    [Fact]
    public void Without_a_ranger_or_a_scene_the_ranger_counts_as_on_foot_and_free_to_run()
    {
        // Neither the ranger nor the scene controller is assigned, so the helper has to fall back
        // on its defaults instead of failing on null.
        var herd = NewWorld().CreateObject("Herd").AddComponent<AIBrontosaurusController>();
        Assert.True(CreatureAlarm.Flees(herd, scaredOfRanger: true, scaredOfRangerJeep: false));
    }

    [Fact]
    public void The_wander_clock_sets_off_after_a_stand_and_stands_again_after_a_walk()
    {
        var world = NewWorld();
        var herd = world.CreateObject("Herd").AddComponent<AIBrontosaurusController>();

        WanderSteps.Stand(herd);
        Assert.True(herd.AnimalStandIdle);
        Assert.Equal(0, herd.IdleCount);
        // The length is drawn at random, so only its range is fixed: 90 to 599 frames.
        Assert.InRange(herd.IdleCountMax, 90, 599);

        // A stand lasts its drawn length, then the walk begins with a fresh clock.
        var stand = herd.IdleCountMax;
        // Runs one step fewer than the drawn length. With a draw of 90, 89 steps leave it standing
        // and the 90th sets it walking.
        for (var frame = 1; frame < stand; frame++)
        {
            WanderSteps.Step(herd);
            Assert.True(herd.AnimalStandIdle);
        }

        WanderSteps.Step(herd);
        Assert.False(herd.AnimalStandIdle);
        Assert.Equal(0, herd.IdleCount);

        // The walk has a length of its own, drawn when the stand ended, so it must be read again
        // here. It is counted the same way: the last of its steps brings the next stand.
        var walk = herd.IdleCountMax;
        for (var frame = 1; frame < walk; frame++)
        {
            WanderSteps.Step(herd);
        }

        Assert.False(herd.AnimalStandIdle);
        WanderSteps.Step(herd);
        Assert.True(herd.AnimalStandIdle);
        Assert.Equal(0, herd.IdleCount);
    }

    /// <summary>
    /// The period is 31 plus the water number, so creatures with different numbers do not look at
    /// the water at the same rate.
    /// </summary>
    [Theory]
    [InlineData(0, 31)]
    [InlineData(5, 36)]
    public void The_water_look_comes_every_31_frames_and_more_by_the_creature_s_water_number(int waterNo, int period)
    {
        var count = 0;
        var looks = new List<int>();
        for (var frame = 1; frame <= period * 3; frame++)
        {
            // The counter belongs to the caller and is passed by reference. It has to start over
            // after each look, which gives 31, 62 and 93 for number 0, and 36, 72 and 108 for
            // number 5.
            if (WaterProbe.Due(ref count, waterNo))
            {
                looks.Add(frame);
            }
        }

        Assert.Equal(new[] { period, period * 2, period * 3 }, looks);
    }
}
