/*
 * Checks the rules shared by walking creatures: hits, near misses, blasts, gas, mines, contact
 * with the ranger, spawning, pausing, locking and the tracker. CreatureFixture builds a hunt with
 * one creature, a ranger and probes that record messages; most tests first call ComeIntoView,
 * because a hidden creature takes no harm. They then set a hit record, position or flag, call the
 * creature or broadcast to the animals, and step. Limits are tested from both sides, with
 * distances just inside and outside or with one frame less and then one more.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

public class GroundCreatureTests
{
    /// <summary>
    /// The spawns are the distances of the candidate spawn points from the ranger, and the director
    /// callback changes the main loop's settings during setup.
    /// </summary>
    private static CreatureFixture Grazer(float rangerDistance = 80f, float[]? spawns = null, Action<MainLoop>? director = null) =>
        new(CreatureFixture.Kind(CreatureTemper.Grazer), rangerDistance, spawns, director);

    /// <summary>
    /// Three arrows from the compound bow must leave the creature alive and the fourth must kill,
    /// so such an arrow is worth less than a whole hit. Without that bow an arrow counts as much as
    /// a bullet.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 3)]
    [InlineData(true, true, 4)]
    public void Hit_points_are_three_hits_and_four_compound_bow_arrows(bool arrow, bool compoundBow, int hitsToKill)
    {
        var hunt = Grazer();
        hunt.ComeIntoView();
        hunt.MainLoop.OurWeaponStateController!.CompoundBowOn = compoundBow;
        for (var hit = 1; hit <= hitsToKill; hit++)
        {
            // Asserted before each hit, so a creature that dies one hit early fails here.
            Assert.False(hunt.Creature.AnimalDying);
            if (arrow)
            {
                // The arrow's own record counts, whatever the gun's last record says.
                hunt.Ranger.RayHitSomething = hunt.HitOnCreature();
                hunt.Aimer.RayHitSomething = default;
                hunt.Creature.OnArrow(hunt.Position);
            }
            else
            {
                hunt.ShootBullet();
            }
        }

        Assert.True(hunt.Creature.AnimalDying);
    }

    /// <summary>
    /// The two distances straddle a near-miss radius of about 25.
    /// </summary>
    [Theory]
    [InlineData(24.5f, true)]
    [InlineData(25.5f, false)]
    public void A_miss_alarms_only_within_the_near_miss_radius(float missDistance, bool alarmed)
    {
        var hunt = Grazer();
        hunt.ComeIntoView();
        hunt.Aimer.RayHitSomething = default;

        // With an empty record the shot is a miss, and only the distance from its landing point to
        // the creature decides the alarm.
        hunt.Creature.OnFire(hunt.Position + new Vector3(0f, 0f, missDistance));

        Assert.Equal(!alarmed, hunt.Creature.AnimalIdle);
        Assert.Equal(alarmed, hunt.Creature.AnimalRunAwayRanger);
        Assert.Equal(0f, hunt.Creature.AnimalHitCount);
    }

    [Fact]
    public void A_record_without_a_body_never_hits_a_creature_without_one()
    {
        var hunt = Grazer();
        hunt.ComeIntoView();
        // Null on both sides must not count as a match. The shot lands 100 away, well outside the
        // near-miss radius, so nothing else stirs the creature.
        hunt.Creature.AnimalRigidbody = null;
        hunt.Aimer.RayHitSomething = default;

        hunt.Creature.OnFire(hunt.Position + new Vector3(0f, 0f, 100f));

        Assert.Equal(0f, hunt.Creature.AnimalHitCount);
    }

    [Fact]
    public void A_kill_pays_once_however_much_else_hits_the_dying_creature()
    {
        var hunt = Grazer();
        hunt.ComeIntoView();
        hunt.Creature.XpAddValue = 7f;
        // Cleared so the total below is this kill's value of 7, once; a second payment would show
        // as 14.
        hunt.MainLoop.AwardCalc = 0f;
        for (var i = 0; i < 3; i++)
        {
            hunt.ShootBullet();
        }

        hunt.Creature.Explosion(hunt.Position);
        hunt.ShootBullet();
        // Gas with no health left is a further way to die, so the steps below would pay again if a
        // dying creature could be killed anew.
        hunt.Creature.GasCanisterOn = true;
        hunt.Creature.GasHealth = 0f;
        hunt.Step(5);
        hunt.Creature.Explosion(hunt.Position);

        Assert.Equal(7f, hunt.MainLoop.AwardCalc);
        // The quest count and the bone reward have the same once-only rule as the award.
        Assert.Equal(1, hunt.MainLoop.OurQuest!.QuestCheckCount);
        Assert.Equal(1, hunt.RangerProbe.BoneRewardCount);
    }

    [Theory]
    [InlineData(5.9f, true)]
    [InlineData(6.1f, false)]
    public void A_blast_kills_within_six_and_never_a_hidden_creature(float blastDistance, bool dies)
    {
        var hunt = Grazer();
        hunt.ComeIntoView();
        hunt.Creature.Explosion(hunt.Position + new Vector3(blastDistance, 0f, 0f));
        Assert.Equal(dies, hunt.Creature.AnimalDying);

        // The only spawn point is 140 away, where the creature stays hidden.
        var hidden = Grazer(rangerDistance: 140f, spawns: new[] { 140f });
        hidden.Step(2);
        Assert.False(hidden.Creature.AnimalObj!.ActiveSelf);
        // The blast is at the creature's own position, distance 0, so only being hidden can spare
        // it.
        hidden.Creature.Explosion(hidden.Position);
        Assert.False(hidden.Creature.AnimalDying);
    }

    /// <summary>
    /// Damage of 0 selects the contact kill, which sends no bite message; damage of 10 selects a
    /// bite that takes health and leaves the ranger alive.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(10, 0, 1)]
    public void Contact_kills_outright_without_damage_and_bites_once_on_the_attack_frame_with_it(int damage, int kills, int bites)
    {
        var hunt = new CreatureFixture(CreatureFixture.Kind(CreatureTemper.Predator, damage), 80f);
        // Full health, so a bite alone never kills: only the contact kill may.
        hunt.MainLoop.HealthBarNo = 100;
        hunt.World.Prefs.SetInt(SaveKeys.HealthBarNoAmount, 100);
        hunt.ComeIntoView();
        hunt.Creature.MakeRun();
        Assert.True(hunt.Creature.AnimalChaseRanger);

        // The ranger stands right at the creature's muzzle for the whole attack.
        var attackStart = -1;
        var biteFrame = -1;
        // One attack lasts its 36-frame clip; a rushing creature starts the next at once.
        for (var frame = 0; frame < 34; frame++)
        {
            // Set again before each step, because the creature moves and would otherwise leave the
            // ranger behind.
            hunt.RangerTransform.Position = hunt.Position + new Vector3(0.5f, 0f, 0f);
            var bitesBefore = hunt.Probe.HealthMinusDamage.Count;
            hunt.Step();
            if (attackStart < 0 && hunt.Creature.AnimalAttack)
            {
                attackStart = frame;
            }

            if (biteFrame < 0 && hunt.Probe.HealthMinusDamage.Count > bitesBefore)
            {
                biteFrame = frame;
            }

            // Once he is dead there is nothing more to measure, and his hidden body should not be
            // moved about.
            if (kills > 0 && hunt.Ranger.RangerDead)
            {
                break;
            }
        }

        // The ranger's own death hides his body at once, so a listener beside him may miss the message:
        // his dead flag is the record.
        Assert.Equal(kills == 1, hunt.Ranger.RangerDead);
        Assert.Equal(bites, hunt.Probe.HealthMinusDamage.Count);
        if (bites > 0)
        {
            Assert.Equal(damage, hunt.Probe.HealthMinusDamage[0]);
            // The bite falls six frames after the one on which the attack flag was first seen.
            Assert.Equal(attackStart + 6, biteFrame);
        }
    }

    [Theory]
    [InlineData(4.9f, true)]
    [InlineData(5.1f, false)]
    public void Gas_harms_within_five_and_forty_frames_in_the_cloud_kill(float gasDistance, bool harms)
    {
        var hunt = Grazer();
        hunt.ComeIntoView();
        var canister = hunt.World.CreateObject("Gas").Transform;
        hunt.Creature.GasCanisterTrans = canister;
        hunt.Creature.TurnGasOn();
        for (var frame = 1; frame <= 40; frame++)
        {
            // The canister is carried along with the creature, which may move during the 40
            // frames; left in place, the distance would drift across the limit of 5.
            canister.Position = hunt.Position + new Vector3(gasDistance, 0f, 0f);
            // Checked before the step, so the creature must survive 39 frames in the cloud and die
            // on the fortieth.
            Assert.False(hunt.Creature.AnimalDying);
            hunt.Step();
        }

        Assert.Equal(harms, hunt.Creature.AnimalDying);
        // Outside the cloud the creature must also stay idle: gas out of reach does not even alarm
        // it.
        Assert.Equal(harms, !hunt.Creature.AnimalIdle || hunt.Creature.AnimalDying);
    }

    [Theory]
    [InlineData(5.9f, true)]
    [InlineData(6.1f, false)]
    public void A_mine_goes_off_within_six(float mineDistance, bool goesOff)
    {
        var hunt = Grazer();
        hunt.ComeIntoView();
        var mine = hunt.World.CreateObject("Mine2").Transform;
        mine.Position = hunt.Position + new Vector3(0f, 0f, mineDistance);
        // The slot index is what ties things together: the mine is stored at 2, switched on by a
        // message carrying 2, and reported as 2 when it goes off.
        hunt.Creature.ProxMineTrans[2] = mine;
        hunt.MainLoop.AnimalsObj!.BroadcastMessage(MessageNames.TurnMineOn, 2);
        // A walking creature would change the distance before the check, and 5.9 and 6.1 leave
        // little room.
        hunt.Creature.AnimalAgent!.IsStopped = true;

        hunt.Step();

        Assert.Equal(goesOff, hunt.Creature.AnimalDying);
        // A mine that went off is no longer active, so it cannot go off twice; one out of reach
        // stays armed.
        Assert.Equal(!goesOff, hunt.Creature.ProxMineActive[2]);
        Assert.Equal(goesOff ? new[] { 2 } : Array.Empty<int>(), hunt.RangerProbe.MinesOff.ToArray());
    }

    [Fact]
    public void A_dead_creature_fades_for_a_hundred_frames_and_returns_in_the_respawn_band()
    {
        // Only 80 fits the first spawn band of 45 to 150, and only 180 fits the respawn band of
        // 110 to 260, so both choices are forced.
        var hunt = Grazer(spawns: new[] { 80f, 30f, 300f, 180f });
        hunt.ComeIntoView();
        hunt.Creature.Die();
        // The limit of 200 ends the loop if the death clip never does; the assertion after it then
        // fails instead of the test hanging.
        for (var frame = 0; frame < 200 && !hunt.Creature.AnimalDead; frame++)
        {
            hunt.Step();
        }

        Assert.True(hunt.Creature.AnimalDead);
        // The kill is reported to the statistics once, by the time the creature counts as dead.
        Assert.Single(hunt.Probe.Stats);

        // The frame the death clip ends already takes the first step of the fade.
        var fadeFrames = 1;
        while (hunt.Creature.AnimalDead && fadeFrames < 200)
        {
            hunt.Step();
            fadeFrames++;
        }

        Assert.Equal(100, fadeFrames);
        var distance = Vector3.Distance(hunt.Position, hunt.RangerTransform.Position);
        Assert.InRange(distance, AICharacterController.GameSpawnMin, AICharacterController.GameSpawnMax);
    }

    [Fact]
    public void A_first_spawn_lands_in_its_band_and_a_hopeless_one_waits_451_frames()
    {
        // Of these distances only 100 lies between 45 and 150, so the creature must pass over the
        // 10 and the 300.
        var hunt = Grazer(spawns: new[] { 10f, 300f, 100f, 40f });
        Assert.InRange(Vector3.Distance(hunt.Position, hunt.RangerTransform.Position), 45f, 150f);
        Assert.False(hunt.Creature.SpawnDelay);

        // Neither point fits the band, so the spawn fails and the creature starts waiting.
        var hopeless = Grazer(spawns: new[] { 10f, 300f });
        Assert.True(hopeless.Creature.SpawnDelay);
        // A good place at 90 appears only after the failure. The creature must not take it before
        // the wait is over, which shows that the search is repeated at the end of the count and
        // not on each frame.
        hopeless.SceneController.HumanSpawnTransform[1]!.Position = hopeless.Ground(new Vector3(90f, 0f, 0f));
        hopeless.Step(SpawnRetryFramesBefore());
        Assert.True(hopeless.Creature.SpawnDelay);
        hopeless.Step();
        Assert.False(hopeless.Creature.SpawnDelay);
    }

    // The Restart of the fixture ran after its first frame, so the count starts on the next one.
    private static int SpawnRetryFramesBefore() => AICharacterController.SpawnRetryFrames - 1;

    /// <summary>
    /// In the last row both numbers are 0 and therefore equal, yet the creature is moved like an
    /// ordinary one: 0 means no quest and does not make it the target.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, int> TooFarCases() => new()
    {
        // edition, ranger in the jeep, creature is the quest target, creature and quest both without a
        // quest number, frames until it is moved (0: never)
        { "Ostrel", false, false, false, 95 },
        { "Ostrel", true, false, false, 120 },
        { "Ostrel", false, true, false, 0 },
        { "DravikOstrel", false, false, false, 0 },
        { "Ostrel", false, false, true, 95 },
    };

    [Theory]
    [MemberData(nameof(TooFarCases))]
    public void Too_far_creatures_move_after_their_count_unless_exempt(string edition, bool inJeep, bool questTarget, bool unnumbered, int framesToMove)
    {
        var hunt = Grazer(rangerDistance: 80f, spawns: new[] { 80f }, director: d =>
        {
            d.OstrelGame = edition == "Ostrel";
            d.DravikOstrelGame = edition == "DravikOstrel";
        });
        hunt.Ranger.RangerInJeep = inJeep;
        if (questTarget)
        {
            hunt.MainLoop.OurQuest!.AnimalQuestNo = hunt.Creature.AnimalQuestNo;
        }

        if (unnumbered)
        {
            hunt.Creature.AnimalQuestNo = 0;
            hunt.MainLoop.OurQuest!.AnimalQuestNo = 0;
        }

        // The ranger walks far off; the only spawn point 110 to 260 from him is the one we place now.
        hunt.RangerTransform.Position = hunt.Ground(new Vector3(-250f, 0f, 0f));
        // This point is 150 from the ranger's new place at -250, inside the 110 to 260 band.
        hunt.SceneController.HumanSpawnTransform[0]!.Position = hunt.Ground(new Vector3(-100f, 0f, 0f));
        var start = hunt.Position;
        // For a creature that must not move, 400 frames is well past the longest count in the
        // table, 120.
        var frames = framesToMove > 0 ? framesToMove : 400;
        hunt.Step(frames - 1);
        // One frame short of the count the creature has not moved; the next step alone must move
        // it.
        Assert.Equal(start, hunt.Position);
        hunt.Step();
        Assert.Equal(framesToMove > 0, hunt.Position != start);
    }

    [Fact]
    public void Pause_spares_the_creature_whose_number_it_carries()
    {
        var hunt = Grazer();
        hunt.ComeIntoView();
        hunt.Creature.IdleDest();
        var animals = hunt.MainLoop.AnimalsObj!;

        // The number sent names the one creature to leave running, not the one to stop.
        animals.BroadcastMessage(MessageNames.MakePause, hunt.Creature.AnimalUniqueNo);
        Assert.False(hunt.Creature.AnimalPause);

        animals.BroadcastMessage(MessageNames.MakePause, MessageNames.PauseEveryone);
        Assert.True(hunt.Creature.AnimalPause);
        Assert.True(hunt.Creature.AnimalAgent!.IsStopped);
        // Stopping the agent is not enough: the clips must stand still too, or the creature would
        // walk on the spot.
        Assert.All(hunt.Creature.AnimalAnimation!.States, state => Assert.Equal(0f, state.Speed));
        var frozenAt = hunt.Position;
        hunt.Step(10);
        Assert.Equal(frozenAt, hunt.Position);

        animals.BroadcastMessage(MessageNames.UnPause);
        Assert.False(hunt.Creature.AnimalPause);
        Assert.False(hunt.Creature.AnimalAgent.IsStopped);
    }

    [Fact]
    public void A_locked_kind_stays_off_and_deaf()
    {
        var hunt = Grazer();
        hunt.MainLoop.AnimalsUnlocked[hunt.Creature.AnimalShopNo] = false;
        // The unlocked flag is changed first, since the restart is what makes the creature take
        // notice of it.
        hunt.MainLoop.AnimalsObj!.BroadcastMessage(MessageNames.Restart);
        hunt.Step(30);

        Assert.False(hunt.Creature.AnimalOn);
        Assert.False(hunt.Creature.AnimalObj!.ActiveSelf);
        // The shot carries a record on this creature, so the count staying at 0 shows that the
        // locked creature ignores messages.
        hunt.ShootBullet();
        hunt.MainLoop.AnimalsObj.BroadcastMessage(MessageNames.MakePause, MessageNames.PauseEveryone);
        Assert.Equal(0f, hunt.Creature.AnimalHitCount);
        Assert.False(hunt.Creature.AnimalPause);
    }

    [Fact]
    public void The_quest_target_leads_the_tracker_at_once_and_then_every_80_frames()
    {
        var hunt = Grazer();
        var target = hunt.World.CreateObject("TrackerTarget").Transform;
        hunt.MainLoop.TrackerTargetTransform = target;
        hunt.MainLoop.StarBurstTrackerUnlocked = true;
        // Equal, nonzero quest numbers make this creature the quest target, the one the tracker
        // follows.
        hunt.MainLoop.OurQuest!.AnimalQuestNo = hunt.Creature.AnimalQuestNo;

        hunt.Step();
        Assert.Equal(hunt.Position, target.Position);
        // Moved away by hand so that the next write shows: the target must stay at zero for one
        // frame less than the period and jump back on the last.
        target.Position = Vector3.Zero;
        hunt.Step(AICharacterController.TrackerPeriod - 1);
        Assert.Equal(Vector3.Zero, target.Position);
        hunt.Step();
        Assert.Equal(hunt.Position, target.Position);
    }

    [Fact]
    public void Every_unique_number_is_distinct_and_none_is_a_pause_number()
    {
        var seen = new HashSet<int>();
        // Holds the first number for each kind, in the same order as the kinds table, so both are
        // read with the same k.
        var firsts = AnimalSetScenes.UniqueNumbers();
        for (var k = 0; k < CreatureKinds.All.Length; k++)
        {
            var kind = CreatureKinds.All[k];
            for (var i = 0; i < kind.Count; i++)
            {
                var number = kind.Velociraptor ? 50 + i : firsts[k] + i;
                // Add returns false for a number already in the set, which catches clashes between
                // kinds as well as within one.
                Assert.True(seen.Add(number), $"{kind.Name} repeats {number}");
                Assert.DoesNotContain(number, AnimalSetScenes.ReservedUniqueNumbers);
                // The range 50 to 54 belongs to velociraptors alone, in both directions: another
                // kind reaching 50 fails, and so would a sixth velociraptor with 55.
                Assert.Equal(kind.Velociraptor, number is >= 50 and <= 54);
            }
        }
    }
}
