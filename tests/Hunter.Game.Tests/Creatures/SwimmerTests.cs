/*
 * Plays the lake's swimmers, and the sarcosuchus that follows a ranger into the water, in a fully
 * booted hunt. Hunt writes the owned shop items into the saved state and starts play; console
 * commands then set up the scene or teleport the ranger, and the tests step frames while watching
 * positions, attack flags, health and award. The swim grid decides what counts as water for a
 * swimmer. Further classes cover allocations, unique numbers and how far-off swimmers are moved.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

/// <summary>The lake's swimmers on the booted jungle edition, played through the console's set-ups.</summary>
public class SwimmerTests
{
    /// <summary>
    /// Health is saved as 100, which the bite checks count down from, and each owned item is stored
    /// as bought before the boot reads it.
    /// </summary>
    private static BootedHunt Hunt(Edition edition, params int[] owned)
    {
        var saved = new Dictionary<string, int> { [SaveKeys.HealthBarNoAmount] = 100 };
        foreach (var item in owned)
        {
            saved[SaveKeys.ShopSQBought(item)] = 1;
        }

        return new BootedHunt(edition, saved).Play();
    }

    private static List<ADunkleFishCharacterController> Swimmers(BootedHunt hunt) => hunt.World.Registry.All<ADunkleFishCharacterController>().ToList();

    /// <summary>The one armoured fish the console brings to the ranger; the other swimmers put away so only it can come.</summary>
    private static ADunkleFishCharacterController LoneFish(BootedHunt hunt)
    {
        var swimmers = Swimmers(hunt);
        // One component type serves the fish, the plesiosaur and the snake, so a fish is known by
        // having neither flag.
        var fish = swimmers.First(s => s.AnimalOn && !s.Plesiosaur && !s.Snake);
        foreach (var other in swimmers.Where(s => s != fish))
        {
            // Both steps are needed: the flag marks it as off, and the object itself is taken out
            // of the scene.
            other.AnimalOn = false;
            other.AnimalObj!.SetActive(false);
        }

        return fish;
    }

    private static AIHumanCharacterController Ranger(BootedHunt hunt) => hunt.MainLoop.OurAIHumanCharController!;

    private static WorldGround Ground(BootedHunt hunt) => WorldTerrain.GroundOf(hunt.World)!;

    /// <summary>A dry spot on the bank straight south of the wading ranger.</summary>
    private static Vector3 DryBank(BootedHunt hunt)
    {
        // Searches towards negative Z in half-unit steps for ground more than 0.6 above the water,
        // then goes 2 further. If the first dry point is 10 away, the result lies 12 away. It
        // measures from where the ranger stands now, so place him first.
        var ground = Ground(hunt);
        var at = Ranger(hunt).Transform.Position;
        for (var d = 1f; d < 80f; d += 0.5f)
        {
            var y = ground.HeightAt(at.X, at.Z - d);
            if (y > ground.WaterLevel + 0.6f)
            {
                return new Vector3(at.X, y, at.Z - d - 2f);
            }
        }

        throw new Xunit.Sdk.XunitException("no dry bank south of the ranger");
    }

    /// <summary>
    /// The command returns null on success. Invariant formatting keeps a decimal comma out of the
    /// coordinates.
    /// </summary>
    private static void StandAt(BootedHunt hunt, Vector3 at) =>
        Assert.Null(ConsoleCommands.Execute(hunt.World, FormattableString.Invariant($"teleport {at.X} {at.Z} 0")));

    [Fact]
    public void A_leap_bites_a_wading_ranger_once_and_the_charge_ends_when_he_leaves_the_water()
    {
        var hunt = Hunt(Edition.Dravik2, 61);
        var fish = LoneFish(hunt);
        Assert.Null(ConsoleCommands.Execute(hunt.World, "water leap"));

        hunt.StepUntil(() => fish.AnimalJump, 400, "the leap");
        Assert.True(fish.RangerWading);
        Assert.Equal(100, hunt.MainLoop.HealthBarNo);

        // The whole clip long the ranger stays within reach; one bite all the same.
        hunt.StepUntil(() => !fish.AnimalJump, 120, "the end of the leap");
        // One bite costs 30, so a second one during the same leap would leave 40.
        Assert.Equal(70, hunt.MainLoop.HealthBarNo);
        Assert.True(fish.AnimalAttack);

        // Out of the water the charge is over within a splash check or two.
        StandAt(hunt, DryBank(hunt));
        hunt.StepUntil(() => !fish.RangerWading, 90, "the ranger out of the water");
        hunt.Step();
        Assert.False(fish.AnimalAttack);
        Assert.True(fish.AnimalSwim);

        // However close it swims, a ranger on dry land is never charged.
        var ranger = Ranger(hunt).Transform.Position;
        var grid = Ground(hunt).SwimGrid!;
        var nearest = Vector3.Zero;
        // Takes the first swimmable point north of the ranger, the closest the fish can be put to
        // him along that line.
        for (var d = 2f; d < 60f; d += 0.5f)
        {
            nearest = new Vector3(ranger.X, 0f, ranger.Z + d);
            if (grid.IsWalkable(nearest))
            {
                break;
            }
        }

        fish.AnimalAgent!.Warp(nearest);
        // With an attack distance of 50 he is well within range, so only his being on dry land can
        // hold the charge back.
        fish.RangerAttackDistance = 50f;
        for (var frame = 0; frame < 300; frame++)
        {
            hunt.Step();
            Assert.False(fish.AnimalAttack || fish.AnimalJump, "charged a ranger on dry land at frame " + frame);
        }

        Assert.Equal(70, hunt.MainLoop.HealthBarNo);
    }

    /// <summary>
    /// BlastNear and BlastFar lie at 5.9 and 6.1, either side of a blast radius of 6.
    /// BodilessRecord is a shot that struck nothing, at a fish that has lost its rigidbody.
    /// </summary>
    public enum Shot
    {
        Bullet,
        Arrow,
        BlastNear,
        BlastFar,
        BodilessRecord,
    }

    [Theory]
    [InlineData(Shot.Bullet, true)]
    [InlineData(Shot.Arrow, true)]
    [InlineData(Shot.BlastNear, true)]
    [InlineData(Shot.BlastFar, false)]
    [InlineData(Shot.BodilessRecord, false)]
    public void One_hit_kills_a_swimmer_and_pays_once(Shot shot, bool dies)
    {
        var hunt = Hunt(Edition.Dravik2, 61);
        var fish = LoneFish(hunt);
        Assert.Null(ConsoleCommands.Execute(hunt.World, "water leap"));
        hunt.StepUntil(() => fish.AnimalFadeDead >= 1f, 120, "the fish faded in");
        // The aimer may sit on an inactive object or outside the ranger, hence the wider search
        // when the first finds none.
        var aimer = Ranger(hunt).GetComponentInChildren<GunAimer>(true) ?? hunt.World.FindComponent<GunAimer>(true)!;
        var body = new RaycastHit(fish.AnimalColTrans!.Position, Vector3.UnitY, 10f, fish.AnimalColObj!.GetComponent<Collider>()!);
        var at = fish.Transform.Position;
        var award = hunt.MainLoop.AwardCalc;
        switch (shot)
        {
            case Shot.Bullet:
                aimer.RayHitSomething = body;
                hunt.MainLoop.AnimalsObj!.BroadcastMessage("OnFire", at);
                break;
            case Shot.Arrow:
                // The arrow's own record counts, whatever the gun's last one says.
                Ranger(hunt).RayHitSomething = body;
                aimer.RayHitSomething = default;
                hunt.MainLoop.AnimalsObj!.BroadcastMessage("OnArrow", at);
                break;
            case Shot.BlastNear:
                hunt.MainLoop.AnimalsObj!.BroadcastMessage("Explosion", at + new Vector3(5.9f, 0f, 0f));
                break;
            case Shot.BlastFar:
                hunt.MainLoop.AnimalsObj!.BroadcastMessage("Explosion", at + new Vector3(6.1f, 0f, 0f));
                break;
            case Shot.BodilessRecord:
                // Both sides are now without a body; treating null as equal to null would kill the
                // fish.
                fish.AnimalRigidbody = null;
                aimer.RayHitSomething = default;
                hunt.MainLoop.AnimalsObj!.BroadcastMessage("OnFire", at);
                break;
        }

        Assert.Equal(dies, fish.AnimalDying);
        if (!dies)
        {
            return;
        }

        // A second hit on the dying body pays nothing more.
        aimer.RayHitSomething = body;
        // The record now names the dying fish, whichever way it was killed, so only its dying
        // state can stop a second award.
        hunt.MainLoop.AnimalsObj!.BroadcastMessage("OnFire", at);
        // Measured as a difference from the award before the shot, with a little room for float
        // rounding around 6.
        Assert.InRange(hunt.MainLoop.AwardCalc - award, 5.99f, 6.01f);
        hunt.Step();
        Assert.False(fish.AnimalJump || fish.AnimalAttack);
        // Only bullets and arrows are expected to leave blood on the body; a blast is not checked
        // for it.
        if (shot is Shot.Bullet or Shot.Arrow)
        {
            Assert.Contains(fish.AnimalColTrans!.GameObject.Children, c => c.Name.StartsWith("Blood", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Swimmers_never_leave_the_water_and_hold_their_danger_flags()
    {
        var hunt = Hunt(Edition.Dravik2, 61, 43);
        Assert.Null(ConsoleCommands.Execute(hunt.World, "water plesiosaur"));
        var grid = Ground(hunt).SwimGrid!;
        var level = Ground(hunt).WaterLevel;
        var swimmers = Swimmers(hunt);
        Assert.Equal(9, swimmers.Count);
        foreach (var swimmer in swimmers)
        {
            // Sent all over the lake, at a cruise faster than they keep.
            swimmer.AnimalSwimFastSpeed = 8f;
            swimmer.IdleCountMax = 1;
        }

        var moved = new HashSet<ADunkleFishCharacterController>();
        var bank = Ranger(hunt).Transform.Position;
        for (var frame = 0; frame < 900; frame++)
        {
            // True on frames 75, 225, 375 and so on, which leaves time between the orders for
            // ordinary cruising.
            if (frame % 150 == 75)
            {
                // Now and then each one is sent straight at the ranger standing on the dry bank.
                foreach (var swimmer in swimmers.Where(s => s.AnimalOn && s.AnimalAgent!.Enabled))
                {
                    // The bank is no swimmable place, so this tests that the agent stops at the
                    // water's edge instead of following the order out.
                    swimmer.AnimalAgent!.SetDestination(bank);
                }
            }

            hunt.Step();
            foreach (var swimmer in swimmers.Where(s => s.AnimalOn && s.AnimalAgent!.Enabled))
            {
                var p = swimmer.Transform.Position;
                Assert.True(grid.IsWalkable(p), $"{swimmer.GameObject.Name} left the water at {p} on frame {frame}");
                Assert.True(p.Y < level, swimmer.GameObject.Name + " rose above the surface");
                if (swimmer.AnimalAgent!.Velocity.Length() > 0.5f)
                {
                    // One frame above 0.5 is enough to count as having cruised, as swimmers also
                    // rest between trips.
                    moved.Add(swimmer);
                }
            }
        }

        // Every swimmer near enough to be out in the lake cruised.
        var near = swimmers.Where(s => s.AnimalObj!.ActiveSelf).ToList();
        // Without this, an empty list would pass the next check unnoticed.
        Assert.True(near.Count >= 3, "only " + near.Count + " swimmers near the ranger");
        Assert.All(near, s => Assert.Contains(s, moved));

        // In range the flags are clear; far from the lake every one is set again.
        Assert.False(hunt.MainLoop.PlesIsTooFar);
        Assert.Contains(false, hunt.MainLoop.DunkleIsTooFar);
        Assert.Null(ConsoleCommands.Execute(hunt.World, "teleport 300 120"));
        hunt.Step(3);
        Assert.True(hunt.MainLoop.PlesIsTooFar);
        Assert.All(hunt.MainLoop.DunkleIsTooFar, Assert.True);
    }

    [Fact]
    public void The_sarcosuchus_walks_off_the_bank_and_swims_after_a_wading_ranger()
    {
        var hunt = Hunt(Edition.Dravik2, 21);
        var croc = hunt.World.Registry.All<AICharacterController>().First(c => c.Sarcosuchus && c.AnimalOn);
        var ground = Ground(hunt);
        var (centre, radius) = WaterCreatureScenes.HomeLake(ground);

        // The ranger up to his knees on the lake's south side, the crocodile on the bank behind him.
        var spot = centre + new Vector2(0f, -radius * 0.8f);
        StandAt(hunt, new Vector3(spot.X, 0f, spot.Y));
        // DryBank searches from the ranger's position, so it has to follow the teleport; the
        // crocodile starts 6 beyond that dry spot.
        var bank = DryBank(hunt) + new Vector3(0f, 0f, -6f);
        croc.AnimalAgent!.Warp(bank);
        var wet = false;
        for (var frame = 0; frame < 900 && !wet; frame++)
        {
            // He keeps wading a little further out, so the chase leads into the lake.
            var target = centre + new Vector2(0f, -radius * (0.8f - frame * 0.0005f));
            StandAt(hunt, new Vector3(target.X, 0f, target.Y));
            hunt.Step();
            var p = croc.Transform.Position;
            // Judged by the ground beneath the crocodile, at least 1 below the surface, and not by
            // its own height or swim flag.
            wet = ground.HeightAt(p.X, p.Z) < ground.WaterLevel - 1f;
        }

        Assert.True(wet, "the crocodile never left the bank");
        hunt.StepUntil(() => croc.AnimalSwim, 60, "the crocodile swimming");
        Assert.InRange(croc.Transform.Position.Y, ground.WaterLevel - 0.2f, ground.WaterLevel);
    }

    [Fact]
    public void The_lake_tables_hold_seventy_points_in_the_water_and_a_missing_deep_flag_is_shallow()
    {
        var hunt = Hunt(Edition.Dravik2, 61, 43);
        var grid = Ground(hunt).SwimGrid!;
        foreach (var swimmer in Swimmers(hunt))
        {
            Assert.True(swimmer.AnimalSpawnTransfom.Length >= 70);
            Assert.All(swimmer.AnimalSpawnTransfom, p => Assert.True(p != null && grid.IsWalkable(p.Position)));
            // SpawnMax may equal the length, so it is an upper bound that is not itself an index.
            Assert.True(swimmer.SpawnMax <= swimmer.AnimalSpawnTransfom.Length);
        }

        var plesiosaur = Swimmers(hunt).Single(s => s.Plesiosaur);
        Assert.Equal((0, 23), (plesiosaur.SpawnMin, plesiosaur.SpawnMax));

        // A scene whose flags stop at 30 while the points run to 70: the points past the flags are shallow.
        var fish = Swimmers(hunt).First(s => !s.Plesiosaur && !s.Snake);
        // Index 29 is the last with a flag; 30 and 69 are valid points without one and must read
        // shallow without an index error.
        fish.SpawnInLake = Enumerable.Repeat(true, 30).ToArray();
        Assert.True(fish.IsDeep(29));
        Assert.False(fish.IsDeep(30));
        Assert.False(fish.IsDeep(69));
        // The range 40 to 70 lies wholly past the 30 flags, so whichever point Place takes must
        // give the small shallow offset. Twenty tries cover a range of picks.
        fish.SpawnMin = 40;
        fish.SpawnMax = 70;
        for (var i = 0; i < 20; i++)
        {
            fish.Place(0f);
            Assert.InRange(fish.AnimalAgent!.BaseOffset, -0.2f, -0.1f);
        }
    }

    [Fact]
    public void In_the_jeep_editions_the_swimmers_keep_to_the_last_thirty_points_and_the_plesiosaur_stays_away()
    {
        var hunt = Hunt(Edition.DravikOstrel, 61, 43);
        var swimmers = Swimmers(hunt);
        Assert.NotEmpty(swimmers);
        Assert.All(swimmers, s => Assert.True(s.OldOstrel));
        Assert.All(swimmers.Where(s => !s.Plesiosaur), s => Assert.Equal((40, 70), (s.SpawnMin, s.SpawnMax)));
        Assert.False(swimmers.Single(s => s.Plesiosaur).AnimalOn);
        // Even unlocked and asked to refresh, the plesiosaur must stay off in this edition, so
        // ownership is not what keeps it away.
        hunt.MainLoop.AnimalsUnlocked[43] = true;
        swimmers.Single(s => s.Plesiosaur).UpdateOn();
        Assert.False(swimmers.Single(s => s.Plesiosaur).AnimalOn);
    }
}

[Collection(AllocationChecks.Name)]
public class SwimmerAllocationTests
{
    // What 120 frames of a hunt at the lake allocate, with the swimmers out and leaping or with none bought.
    private static long Allocated(bool swimmers)
    {
        var saved = new Dictionary<string, int> { [SaveKeys.HealthBarNoAmount] = 100 };
        if (swimmers)
        {
            saved[SaveKeys.ShopSQBought(61)] = 1;
            saved[SaveKeys.ShopSQBought(43)] = 1;
        }

        var hunt = new BootedHunt(Edition.Dravik2, saved).Play();
        Assert.Null(ConsoleCommands.Execute(hunt.World, "teleport 420 832.5 0"));
        var all = hunt.World.Registry.All<ADunkleFishCharacterController>().ToList();
        if (swimmers)
        {
            Assert.Null(ConsoleCommands.Execute(hunt.World, "water leap"));

            // They leap but never reach him: the director's own bookkeeping of a bite is not theirs to count.
            all.ForEach(s => s.AnimalKillDistance = 0f);
        }

        // Start-up work falls into these frames, before the first reading of the counter.
        hunt.Step(60);
        var leapt = false;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            hunt.Step();
            leapt |= all.Exists(s => s.AnimalJump);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Guards the measurement: the run with swimmers must really include a leap, and the one
        // without must have none.
        Assert.Equal(swimmers, leapt);
        return allocated;
    }

    [Fact]
    public void Cruising_charging_and_leaping_allocate_nothing_per_frame()
    {
        var without = Allocated(swimmers: false);
        var with = Allocated(swimmers: true);

        // Less than a few bytes a frame over the hunt without them: nothing is made anew each frame.
        Assert.True(with - without < 1024, $"{with - without} bytes more in 120 frames with the swimmers out");
    }
}

public class SwimmerNumberTests
{
    [Fact]
    public void The_swimmers_numbers_are_the_danger_flags_own_and_no_other_creature_shares_them()
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        var creatures = new List<Creature>();
        hunt.MainLoop.AnimalsObj!.GetComponentsInChildren(creatures, true);
        var swimmers = hunt.World.Registry.All<ADunkleFishCharacterController>();
        // Sorted first, so the order in which the registry lists the fish does not matter.
        Assert.Equal(new[] { 321, 322, 323, 324, 325 }, swimmers.Where(s => !s.Plesiosaur && !s.Snake).Select(s => s.AnimalUniqueNo).Order());
        Assert.Equal(400, swimmers.Single(s => s.Plesiosaur).AnimalUniqueNo);
        var theirs = swimmers.Select(s => s.AnimalUniqueNo).ToHashSet();
        // A set drops duplicates, so equal counts mean that no two swimmers share a number.
        Assert.Equal(swimmers.Count, theirs.Count);
        Assert.DoesNotContain(creatures, c => c is not ADunkleFishCharacterController && theirs.Contains(c.AnimalUniqueNo));
        // Shows that the list held other creatures too; otherwise the check above would pass with
        // nothing to compare.
        Assert.True(creatures.Count > swimmers.Count);
    }
}

public class SwimmerRangeTests
{
    [Fact]
    public void A_swimmer_far_away_is_moved_only_while_the_ranger_is_near_the_jungle()
    {
        var hunt = new BootedHunt(Edition.Dravik2, new Dictionary<string, int> { [SaveKeys.ShopSQBought(61)] = 1 }).Play();
        var fish = hunt.World.Registry.All<ADunkleFishCharacterController>().First(s => s.AnimalOn && !s.Snake);
        var marker = hunt.MainLoop.DravikAreaTransform!.Position;
        var at = fish.Transform.Position;

        // Far from both the fish and the jungle: it stays where it is.
        var away = new Vector3(-600f, 0f, -200f);
        // Confirms the set-up: the spot is over 253 from the jungle marker and over 225 from the
        // fish, so neither distance allows a move.
        Assert.True(Vector3.Distance(away, marker) > 253f && Vector3.Distance(away, at) > 225f);
        Assert.Null(ConsoleCommands.Execute(hunt.World, FormattableString.Invariant($"teleport {away.X} {away.Z} 0")));
        // 400 frames span several of the 120-frame intervals, so a wrong placement would have had
        // time to show.
        hunt.Step(400);
        Assert.Equal(at, fish.Transform.Position);

        // Within the jungle's reach but still far from the fish: every 120 frames it is placed anew.
        var direction = Vector3.Normalize(new Vector3(marker.X - at.X, 0f, marker.Z - at.Z));
        var near = marker + direction * 240f;
        Assert.True(Vector3.Distance(near, marker) < 253f && Vector3.Distance(near, at) > 225f, "no spot for the test");
        Assert.Null(ConsoleCommands.Execute(hunt.World, FormattableString.Invariant($"teleport {near.X} {near.Z} 0")));
        // Just over one interval of 120 frames, enough for one new placement.
        hunt.Step(125);
        Assert.NotEqual(at, fish.Transform.Position);
    }
}
