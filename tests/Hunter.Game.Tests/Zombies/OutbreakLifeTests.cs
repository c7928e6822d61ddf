/*
 * Plays out the life of outbreak characters frame by frame in three classes: encounters between
 * survivors, zombies and the ranger; what happens out of his range; and the detail level by
 * distance. Each test starts an OutbreakHunt, whose survivors take the first slots and zombies the
 * next, then steps until a state flag shows or a frame limit runs out. Several expect exact frame
 * counts, so an extra step before a check changes the expected number. The allocation test shares
 * a collection with the other allocation checks, which keeps them from running in parallel.
 */
using System.Diagnostics;
using Hunter.Game.Director;
using Hunter.Game.Zombies;
using Xunit.Abstractions;

namespace Hunter.Game.Tests.Zombies;

/// <summary>Survivors and zombies among themselves and with the ranger: the chase, the grab, the bite, the rising.</summary>
[Collection(AllocationChecks.Name)]
public sealed class OutbreakLifeTests
{
    private readonly ITestOutputHelper _output;

    public OutbreakLifeTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_grabbed_survivor_either_pushes_the_zombie_down_or_is_bitten_and_rises_30_plus_its_count_frames_after_the_fall()
    {
        var pushed = false;
        var bitten = false;
        var outcomes = string.Empty;
        // A grab ends one way or the other by a random draw, so fresh hunts are tried until both
        // endings have been seen, eight at most.
        for (var attempt = 0; attempt < 8 && !(pushed && bitten); attempt++)
        {
            var hunt = new OutbreakHunt(1, 1);
            var survivor = hunt.Slot(0);
            var zombie = hunt.Slot(1);
            // Each attempt moves the seeded stream on a little, so the grab's draw differs.
            for (var draw = 0; draw < attempt; draw++)
            {
                // The value is thrown away; only the draw counts. Attempt 0 discards none, attempt
                // 3 discards three.
                hunt.Hunt.World.Random.Range(0, 2);
            }

            // The zombie fades in by a hundredth a frame, about 100 frames, so 200 leaves room.
            Assert.True(hunt.StepsUntil(() => zombie.ZombieFadeDead >= 1f, 200) > 0);
            hunt.Command("outbreak pair");

            // Hunted, noticed, faced, grabbed.
            Assert.True(hunt.StepsUntil(() => zombie.ZombieChasing, 200) > 0, "the zombie never hunted the survivor");
            // Indexed by the zombie's slot, holding the slot it hunts: zombie 1 is after survivor
            // 0.
            Assert.Equal(0, hunt.Registry.ZombiePersueNo[1]);
            Assert.True(hunt.StepsUntil(() => hunt.Registry.ZombieGrabbing[1], 300) > 0, "the zombie never grabbed");
            Assert.True(zombie.ZombieAttacking);
            if (hunt.StepsUntil(() => survivor.HumanAttacked, 30) < 0)
            {
                // The survivor's scan never came round to this zombie in time: it walked on unharmed.
                outcomes += " missed";
                continue;
            }

            Assert.True(survivor.HumanBeingChased);
            Assert.True(hunt.StepsUntil(() => survivor.HumanAttackC || survivor.HumanDying, 120) > 0);
            if (survivor.HumanAttackC)
            {
                // Pushed free: the zombie goes down when its hold ends, the survivor runs for it.
                Assert.True(hunt.StepsUntil(() => zombie.ZombieKnockedGround, 120) > 0);
                Assert.True(hunt.StepsUntil(() => survivor.HumanRunAway, 60) > 0);
                // Getting free costs nothing; only the bite below takes XP.
                Assert.Equal(0f, hunt.Director.AwardMinusCalc);
                pushed = true;
                outcomes += " pushed";
                continue;
            }

            // Bitten: the survivor falls (1 XP lost), the zombie feeds over it.
            Assert.True(hunt.Registry.HumanBitten[0]);
            Assert.False(hunt.Registry.HumanAlive[0]);
            Assert.Equal(1f, hunt.Director.AwardMinusCalc);
            // The frame in which the count reads 1 is the fixed point from which the rising is
            // timed.
            Assert.True(hunt.StepsUntil(() => survivor.HumanDieSecsCount == 1, 60) > 0);
            // The fallen survivor is already marked as grounded under its own slot, although it is
            // not a living zombie yet.
            Assert.True(hunt.Registry.ZombieGrounded[0]);
            Assert.True(zombie.ZombieFeed || zombie.ZombieFeeding);
            var wait = survivor.HumanDieCountMax;
            Assert.InRange(wait, 60, 598);
            // One frame of the count has passed already, hence the - 1: a drawn 60 gives 89 more
            // frames. The longest, 598, gives 627, still inside the limit of 700.
            Assert.Equal(30 + wait - 1, hunt.StepsUntil(() => survivor.ZombieAlive, 700));

            // Risen: a zombie now, getting up where it fell; the feeder stands up with it.
            Assert.False(survivor.HumanAlive);
            Assert.True(survivor.ZombieGetingUp);
            // The character keeps its slot when it turns, so the same index moves from the
            // survivors' flags to the zombies'.
            Assert.True(hunt.Registry.ZombieAlive[0]);
            Assert.True(hunt.StepsUntil(() => !hunt.Registry.ZombieGrounded[0], 120) > 0);
            Assert.True(hunt.StepsUntil(() => zombie.ZombieFeedGetUp, 5) > 0);
            bitten = true;
        }

        Assert.True(pushed && bitten, "outcomes:" + outcomes);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    public void A_registry_count_of_0_leaves_the_scans_with_nothing_to_look_at(int survivorSlots, int zombieSlots)
    {
        var hunt = new OutbreakHunt(3, 3);
        // The six characters stay in play and only the counts are overwritten, so it is the count
        // alone that must keep a scan from finding anyone.
        hunt.Registry.HumanAliveNo = survivorSlots;
        hunt.Registry.ZombieAliveNo = zombieSlots;
        for (var frame = 0; frame < 300; frame++)
        {
            // Checked after every single frame, since a chase that began and ended in between
            // would be missed by one look at the end.
            hunt.Steps(1);
            for (var slot = 0; slot < 6; slot++)
            {
                var c = hunt.Slot(slot);
                Assert.False(survivorSlots == 0 && c.ZombieChasing, "a zombie hunted with no survivor slots");
                Assert.False(zombieSlots == 0 && c.HumanBeingChased, "a survivor was chased with no zombie slots");
            }
        }
    }

    [Fact]
    public void A_zombie_within_0_6_of_the_ranger_kills_him_with_101_and_feeds()
    {
        var hunt = new OutbreakHunt(0, 1);
        var zombie = hunt.Slot(0);
        zombie.Become(OutbreakForm.Zombie, hunt.Ahead(3f));
        // The zombie starts 3 ahead, well inside this distance, so it goes for the ranger.
        zombie.RangerFollowDistance = 10f;
        Assert.True(hunt.StepsUntil(() => hunt.Ranger.RangerDead, 400) > 0, "the zombie never reached the ranger");
        Assert.True(zombie.ZombieKillingHuman);
        // Health is read from the saved preferences, so this also shows that the loss was stored
        // there as 0.
        Assert.Equal(0, hunt.Hunt.World.Prefs.GetInt(SaveKeys.HealthBarNoAmount));
        Assert.True(hunt.StepsUntil(() => zombie.ZombieFeeding, 200) > 0);
    }

    [Fact]
    public void Paused_the_characters_freeze_and_resume()
    {
        var hunt = new OutbreakHunt(2, 2);
        hunt.Steps(120);
        // Survivors fill slots 0 and 1, so slot 2 is the first zombie.
        var zombie = hunt.Slot(2);
        // The broadcast reaches the controllers at once: AllPause is checked without stepping a
        // frame.
        hunt.Director.AnimalsObj!.BroadcastMessage(MessageNames.MakePause, MessageNames.PauseEveryone);
        Assert.True(zombie.AllPause);
        var at = zombie.ZombieBody.Transform!.Position;
        hunt.Steps(30);
        Assert.Equal(at, zombie.ZombieBody.Transform.Position);
        hunt.Director.AnimalsObj.BroadcastMessage(MessageNames.UnPause);
        Assert.False(zombie.AllPause);
    }

    [Fact]
    public void A_hunt_frame_with_the_outbreak_at_its_largest_allocates_nothing()
    {
        var quiet = new OutbreakHunt(0, 0);
        // The same 600 frames of warm-up as the full hunt gets, so the two timings can be
        // compared.
        quiet.Steps(600);
        var without = FrameMicroseconds(quiet);

        var hunt = new OutbreakHunt(12, 11);
        Assert.Equal(23, hunt.Outbreak.SlotsInUse);
        // The zombies keep to the survivors: a ranger killed mid-way would measure his death, not the outbreak.
        for (var slot = 12; slot < 23; slot++)
        {
            hunt.Slot(slot).RangerFollowDistance = 0f;
        }

        hunt.Steps(600);

        // Steady state: the frames in which no XP gain or loss reached the director, whose award and loss
        // labels write their text when one does. Every other frame of 23 characters must allocate nothing.
        var director = hunt.Director;
        var allocated = 0L;
        var measured = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            // Read before the byte counter so that the comparison stays outside the measured
            // stretch.
            var (award, loss, xp) = (director.AwardCalc, director.AwardMinusCalc, director.XPBarNo);
            var before = GC.GetAllocatedBytesForCurrentThread();
            hunt.Steps(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // A frame counts only if no figure changed and neither label is showing, because a
            // label still on screen may write text after the change itself.
            if (award == director.AwardCalc && loss == director.AwardMinusCalc && xp == director.XPBarNo
                && !director.SungaAwardTweenGUIObj!.ActiveSelf && !director.SungaAwayTweenGUIObj!.ActiveSelf)
            {
                allocated += bytes;
                measured++;
            }
        }

        Assert.False(hunt.Ranger.RangerDead);
        // At least half of the 240 frames must be quiet, or the zero below would rest on too few.
        Assert.InRange(measured, 120, 240);
        Assert.Equal(0, allocated);
        var with = FrameMicroseconds(hunt);
        _output.WriteLine($"hunt frame without the outbreak {without:0} us, with 23 characters {with:0} us");
    }

    private static double FrameMicroseconds(OutbreakHunt hunt)
    {
        var watch = Stopwatch.StartNew();
        hunt.Steps(300);
        return watch.Elapsed.TotalMilliseconds * 1000.0 / 300.0;
    }
}

/// <summary>Characters far from the ranger: frozen and hidden, moved on, or replaced once he is well away.</summary>
public sealed class OutbreakRangeTests
{
    [Fact]
    public void Out_of_view_a_survivor_freezes_hidden_and_a_zombie_moves_to_a_new_spawn_point_after_100_frames()
    {
        var hunt = new OutbreakHunt(1, 1);
        hunt.Steps(120);
        var survivor = hunt.Slot(0);
        var zombie = hunt.Slot(1);
        var ranger = hunt.Ranger.Transform.Position;

        // 200 m off: beyond the 100 m far clip plus 10.
        hunt.Command(FormattableString.Invariant($"teleport {ranger.X + 200f} {ranger.Z}"));
        // This is the first frame out of range: it hides both bodies and starts the zombie's
        // count.
        hunt.Steps(1);
        Assert.False(survivor.HumanBody.Shown);
        Assert.False(zombie.ZombieBody.Shown);
        var frozenAt = survivor.HumanBody.Transform!.Position;
        var zombieAt = zombie.ZombieBody.Transform!.Position;

        // 99 more frames after the one already stepped make the 100. An extra step above would
        // break this number.
        Assert.Equal(99, hunt.StepsUntil(() => zombie.ZombieBody.Transform.Position != zombieAt, 150));
        // The count starts over with the move, so the zombie must stay out of view just as long
        // before it moves again.
        Assert.Equal(0, zombie.TooFarCount);
        Assert.Equal(frozenAt, survivor.HumanBody.Transform.Position);
    }

    [Fact]
    public void A_survivor_killed_outright_is_replaced_by_a_new_character_once_the_ranger_is_over_45_away()
    {
        var hunt = new OutbreakHunt(1, 0);
        hunt.Steps(60);
        var survivor = hunt.Slot(0);
        survivor.HumanDieKilled();
        hunt.Steps(40);
        Assert.True(survivor.HumanKilled);
        // More frames with the ranger near show that time alone does not replace the body.
        hunt.Steps(30);
        Assert.True(survivor.HumanKilled);

        var body = survivor.HumanBody.Transform!.Position;
        // 50 away is just past the limit of 45; the next frame must already bring the replacement.
        hunt.Command(FormattableString.Invariant($"teleport {body.X + 50f} {body.Z}"));
        hunt.Steps(1);
        Assert.False(survivor.HumanKilled);
        // The newcomer may be of either kind, so both are accepted.
        Assert.True(survivor.HumanAlive || survivor.ZombieAlive);
    }

    [Fact]
    public void A_mine_laid_before_the_outbreak_woke_still_goes_off_among_it()
    {
        var hunt = new OutbreakHunt(0, 0);
        var mine = hunt.Ranger.ProxMineTransform[2]!;
        // No controller exists yet to hear the broadcast below, so this flag on the ranger is what
        // a character can still learn of the mine from when it wakes.
        hunt.Ranger.ProxMineActive[2] = true;
        hunt.Director.AnimalsObj!.BroadcastMessage(Hunter.Game.MessageNames.TurnMineOn, 2);
        hunt.Command("outbreak 0 1");
        var zombie = hunt.Slot(0);
        Assert.True(zombie.ProxMineActive[2]);
        mine.GameObject.SetActive(true);
        // 5 away lies inside the 7 that sets a mine off but outside the 4 that kills, so the
        // zombie is knocked down rather than killed.
        mine.Position = zombie.ZombieBody.Transform!.Position + new System.Numerics.Vector3(5f, 0f, 0f);
        Assert.True(hunt.StepsUntil(() => zombie.ZombieKnockedGround, 200) > 0, "the mine never went off");
        Assert.False(hunt.Ranger.ProxMineActive[2]);
    }
}

/// <summary>The detail level by distance and the shadow it picks.</summary>
public sealed class OutbreakDetailTests
{
    [Theory]
    [InlineData(6f, 0, true)]
    [InlineData(16f, 1, false)]
    [InlineData(26f, 2, false)]
    public void The_detail_level_is_0_up_to_12_1_up_to_20_and_2_beyond_with_the_real_shadow_only_near(float metres, int level, bool realShadow)
    {
        var hunt = new OutbreakHunt(0, 0);
        var scene = hunt.Hunt.World.FindComponent<Hunter.Game.Director.SceneController>(includeInactive: true)!;
        // Shadows and the highest version are switched on before the survivor is made, so it
        // starts under these settings.
        scene.ShadowsOn = true;
        scene.HighestVersion = true;
        hunt.Command("outbreak 1 0");
        var survivor = hunt.Slot(0);
        survivor.Become(OutbreakForm.Survivor, hunt.Ahead(metres));
        // Keeps the survivor from following the ranger, which would change the distance under
        // test.
        survivor.RangerFollowDistance = 0f;
        Assert.True(hunt.StepsUntil(() => survivor.HumanFadeDead >= 1f, 60) > 0);
        // One more frame lets the level and the shadow be chosen with the fade complete.
        hunt.Steps(1);
        Assert.Equal(level, survivor.HumanMeshLodNo);
        Assert.Equal(realShadow, survivor.HumanBody.ShadowRealObj!.ActiveSelf);
        // Exactly one of the two shadows is on: at 6 the real one, at 16 and 26 the other.
        Assert.Equal(!realShadow, survivor.HumanBody.ShadowObj!.ActiveSelf);
    }
}
