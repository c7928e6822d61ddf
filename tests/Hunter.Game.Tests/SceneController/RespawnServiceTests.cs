/*
 * Tests the scene controller's respawn logic, first on a small rig and then on the tables of a
 * real hunt. The Service rig puts the ranger at the origin and spawn points at chosen distances,
 * so a test decides whether a search can find a point far enough away. Deaths are counted per
 * flock, and the one that reaches the flock's limit moves its spawn point and flight destination.
 * The later tests check that the hunt scene's tables are long enough for the counts used to read
 * them, and that the compact editions share one set of points.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Platform;
using RespawnService = Hunter.Game.Director.SceneController;

namespace Hunter.Game.Tests.SceneController;

public class RespawnServiceTests
{
    /// <summary>
    /// Beyond the distance a spawn point must keep from the ranger, so a search accepts such a
    /// point on its first draw.
    /// </summary>
    private const float Far = 500f;

    /// <summary>A scene controller with the ranger at the origin and hand-placed Dravik and Ostrel points.</summary>
    private sealed class Service
    {
        /// <summary>
        /// One point is made per distance, placed along X with its index as Z. Both the Dravik and
        /// the Ostrel table receive the same array, so a search meets the same distances whichever
        /// table it draws from. The spawn and destination objects start at the origin, which lets
        /// tests read a position of zero as not yet moved.
        /// </summary>
        public Service(params float[] pointDistances)
        {
            World = new World(new WorldOptions { Seed = 3, LogSink = new MemoryLogSink() });
            World.Scenes.Register("Rig", scene =>
            {
                var points = new Transform?[pointDistances.Length];
                for (var i = 0; i < points.Length; i++)
                {
                    var point = scene.CreateObject("Point" + i);
                    point.Transform.Position = new Vector3(pointDistances[i], 0f, i);
                    points[i] = point.Transform;
                }

                Controller = scene.CreateObject("SceneController").AddComponent<RespawnService>();
                Controller.RangerTransform = scene.CreateObject("Ranger").Transform;
                Controller.DravikSpawnTransform = points;
                // The maximum has to match the array length, since it bounds the index of a draw.
                Controller.DravikLocalSpawnMax = points.Length;
                Controller.OstrelSpawnTransform = points;
                Controller.OstrelLocalSpawnMax = points.Length;
                Controller.MallardSpawnTransform = scene.CreateObject("MallardSpawn").Transform;
                Controller.MallardFlyDestTransform = scene.CreateObject("MallardDest").Transform;
                Controller.InsectorsaurusSpawnTransform = scene.CreateObject("InsectSpawn").Transform;
                Controller.InsectorsaurusFlyDestTransform = scene.CreateObject("InsectDest").Transform;
                Controller.BeeSpawnTransform = scene.CreateObject("BeeSpawn").Transform;
                Controller.BeeFlyDestTransform = scene.CreateObject("BeeDest").Transform;
                Controller.RaptorSpawnTransform = scene.CreateObject("RaptorSpawn").Transform;
                Controller.VelociraptorSpawnTransform = scene.CreateObject("VelociraptorSpawn").Transform;
            });
            World.Scenes.Load("Rig");
        }

        public World World { get; }

        public RespawnService Controller { get; private set; } = null!;
    }

    public enum Flock
    {
        Mallard,
        Insectorsaurus,
        Bee,
    }

    /// <summary>
    /// Gives one test body access to the members of any flock. The count comes back as a function
    /// because it has to be read afresh after each death, while the transforms are live objects
    /// whose positions can be read later. Bee is handled by the default arm, so a new enum value
    /// would run as Bee until it gets its own arm.
    /// </summary>
    private static (Action Die, Func<int> Count, Transform Spawn, Transform Dest) Of(RespawnService c, Flock flock) => flock switch
    {
        Flock.Mallard => (c.MallardDie, () => c.MallardDeadCount, c.MallardSpawnTransform!, c.MallardFlyDestTransform!),
        Flock.Insectorsaurus => (c.InsectorsaurusDie, () => c.InsectorsaurusDeadCount, c.InsectorsaurusSpawnTransform!, c.InsectorsaurusFlyDestTransform!),
        _ => (c.BeeDie, () => c.BeeDeadCount, c.BeeSpawnTransform!, c.BeeFlyDestTransform!),
    };

    [Theory]
    [InlineData(Flock.Mallard, 3)]
    [InlineData(Flock.Insectorsaurus, 3)]
    [InlineData(Flock.Bee, 5)]
    public void A_flock_moves_on_exactly_the_death_that_reaches_its_count_and_counts_again_from_zero(Flock flock, int deaths)
    {
        // Both points are far, so whichever is drawn, a move shows as an X of at least 500.
        var service = new Service(Far, Far + 50f);
        var (die, count, spawn, dest) = Of(service.Controller, flock);

        // Stops one death short of the limit: with a limit of 3 the count reads 1 and then 2 with
        // the spawn still at the origin, and the third death below resets it to 0 and moves the
        // spawn.
        for (var death = 1; death < deaths; death++)
        {
            die();
            Assert.Equal(death, count());
            Assert.Equal(Vector3.Zero, spawn.Position);
        }

        die();
        Assert.Equal(0, count());
        Assert.True(spawn.Position.X >= Far);
        Assert.True(dest.Position.X >= Far);

        // The next death starts a new round: no respawn until the count is reached again.
        var placed = spawn.Position;
        // Put back at the origin so that a wrong move on the next death would show. The value in
        // placed is a copy and keeps the earlier position.
        spawn.Position = Vector3.Zero;
        die();
        Assert.Equal(1, count());
        Assert.Equal(Vector3.Zero, spawn.Position);
        Assert.NotEqual(Vector3.Zero, placed);
    }

    [Fact]
    public void Raptor_counts_run_zero_one_two_zero_and_never_move_the_pack()
    {
        var service = new Service(Far);
        var controller = service.Controller;
        var seen = new List<(int Raptor, int Velociraptor)>();
        for (var death = 0; death < 4; death++)
        {
            controller.RaptorDie();
            controller.VelociraptorDie();
            seen.Add((controller.RaptorDeadCount, controller.VelociraptorDeadCount));
        }

        // The third death brings the count back to 0 and the fourth starts again at 1, yet the
        // spawn has not moved, unlike that of a flock.
        Assert.Equal([(1, 1), (2, 2), (0, 0), (1, 1)], seen);
        Assert.Equal(Vector3.Zero, controller.RaptorSpawnTransform!.Position);

        // Their own spawn search leaves the count alone.
        controller.NewSpawn();
        controller.NewVelociraptorSpawn();
        // Still 1 from the fourth death, although both searches have run since.
        Assert.Equal(1, controller.RaptorDeadCount);
        Assert.Equal(Far, controller.RaptorSpawnTransform.Position.X);
    }

    [Fact]
    public void When_every_point_is_near_the_ranger_the_search_gives_up_after_sixteen_new_draws()
    {
        // All three distances lie inside the required range, so no draw can succeed and only the
        // retry limit ends the search.
        var service = new Service(10f, 20f, 127f);
        var controller = service.Controller;

        controller.NewMallardSpawn();
        controller.NewSpawn();

        // Two searches have run, yet the count shows the limit of one and not their sum.
        Assert.Equal(RespawnService.SearchRetryMax, controller.InfiniteLoopCount);
        // Giving up still places the spawn: it lands on one of the near points instead of staying
        // at the origin.
        Assert.True(controller.RaptorSpawnTransform!.Position.X < RespawnService.FlockSpawnRangerDistance);
        Assert.True(controller.MallardSpawnTransform!.Position.X > 0f);
    }

    [Fact]
    public void A_far_point_ends_the_search_early()
    {
        // One of the two points is acceptable, and the world's fixed seed makes the draws repeat
        // from run to run, so the far point turns up before the retries run out.
        var service = new Service(10f, Far);
        service.Controller.NewBeeSpawn();

        Assert.Equal(Far, service.Controller.BeeSpawnTransform!.Position.X);
        Assert.InRange(service.Controller.InfiniteLoopCount, 0, RespawnService.SearchRetryMax - 1);
    }

    [Fact]
    public void Occupied_flags_are_all_cleared_whatever_count_the_caller_holds()
    {
        var service = new Service(Far);
        var controller = service.Controller;
        // The count of 3 is deliberately smaller than the array of 10: clearing has to follow the
        // array's length, or flags 3 to 9 would stay set.
        controller.HumanSpawnMax = 3;
        controller.SpawnOccupied = new bool[10];
        Array.Fill(controller.SpawnOccupied, true);

        controller.ClearSpawnOccupied();

        Assert.All(controller.SpawnOccupied, Assert.False);
    }

    [Fact]
    public void A_monkey_is_seated_on_a_branch_and_remembers_it()
    {
        var service = new Service(Far);
        var controller = service.Controller;
        var branch = service.World.CreateObject("Branch").Transform;
        branch.SetPositionAndRotation(new Vector3(5f, 4f, 6f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));
        // Index 0 is an empty slot, so a draw of 0 seats nobody and only index 1 can succeed.
        controller.BranchSpawnTransform = [null, branch];
        controller.BranchSpawnMax = 2;
        controller.MonkeyTransform = [service.World.CreateObject("Monkey0").Transform, service.World.CreateObject("Monkey1").Transform];
        // Starts at zero, so a 1 in the second entry proves that the drawn branch number was
        // stored there.
        controller.MonkeyPrevBranchNo = new int[2];
        controller.MonkeyNo = 1;

        // A gap in the table costs a draw, not a crash; the seeded draws reach the branch soon.
        for (var attempt = 0; attempt < 16 && controller.MonkeyTransform[1]!.Position != branch.Position; attempt++)
        {
            controller.NewMonkeySpawn();
        }

        Assert.Equal(branch.Position, controller.MonkeyTransform[1]!.Position);
        Assert.Equal(1, controller.MonkeyPrevBranchNo[1]);
        // MonkeyNo selected the second monkey; the first must stay where it was.
        Assert.Equal(Vector3.Zero, controller.MonkeyTransform[0]!.Position);
    }

    [Fact]
    public void The_hunt_scene_fills_every_table_on_dry_land_as_long_as_its_readers_need()
    {
        var hunt = new HuntFixture(withMenu: false, editions: flags => flags.KorvathGame = true);
        var controller = hunt.MainLoop.OurSceneController!;

        Assert.True(controller.HumanSpawnMax >= 293);
        Assert.Equal(controller.HumanSpawnMax, controller.HumanSpawnTransform.Length);
        // The occupied flags run parallel to the spawn points, one flag per point, so the two
        // lengths have to agree.
        Assert.Equal(controller.HumanSpawnTransform.Length, controller.SpawnOccupied.Length);
        // Pairs an upper bound used for reading with the table it reads. A table may be longer
        // than its bound but not shorter, or an index would run off its end. Some tables appear
        // under more than one bound, and the crocodiles read the human table.
        foreach (var (max, table) in new[]
        {
            (controller.OstrelSpawnMax, controller.OstrelSpawnTransform),
            (controller.DravikSpawnMax, controller.DravikSpawnTransform),
            (controller.BrimlowSpawnMax, controller.BrimlowSpawnTransform),
            (controller.OstrelLocalSpawnMax, controller.OstrelSpawnTransform),
            (controller.DravikLocalSpawnMax, controller.DravikSpawnTransform),
            (130, controller.Ostrel4x4SpawnTransform),
            (controller.CrocSpawnMax, controller.HumanSpawnTransform),
            (controller.FlamingoSpawnMax, controller.FlamingoSpawnTransform),
            (22, controller.Flamingo4x4OstrelSpawnTransform),
            (controller.CanyonSpawnMax, controller.CanyonSpawnTransform),
            (controller.BranchSpawnMax, controller.BranchSpawnTransform),
            (controller.MeerkatSpawnMax, controller.MeerkatSpawnTransform),
        })
        {
            Assert.True(table.Length >= max, $"a table of {table.Length} read up to {max}");
        }

        var field = WorldTerrain.GroundOf(hunt.World);
        // Only the points below CrocSpawnMin have to be on dry land; those from that index on are
        // left unchecked.
        for (var i = 0; i < SpawnPoints.CrocSpawnMin; i++)
        {
            var point = controller.HumanSpawnTransform[i]!.Position;
            Assert.True(SpawnPoints.IsDryLand(field, point.X, point.Z), $"point {i} at {point} is not dry land");
        }
    }

    [Theory]
    [InlineData(Edition.DravikOstrel)]
    [InlineData(Edition.Ostrel4x4)]
    public void The_compact_map_shares_its_130_points_among_all_creatures(Edition edition)
    {
        var hunt = new HuntFixture(withMenu: false, editions: flags =>
        {
            // Each flag compares against the tested edition, so exactly one of the two is set per
            // run.
            flags.DravikOstrelGame = edition == Edition.DravikOstrel;
            flags.Ostrel4x4Game = edition == Edition.Ostrel4x4;
        });
        var controller = hunt.MainLoop.OurSceneController!;

        Assert.Equal(130, controller.HumanSpawnMax);
        Assert.Equal(130, controller.DravikLocalSpawnMax);
        Assert.Equal(130, controller.OstrelLocalSpawnMax);
        for (var i = 0; i < 130; i++)
        {
            var point = controller.Ostrel4x4SpawnTransform[i];
            // Compares references and not positions: the tables hold the same Transform objects,
            // so moving a point for one creature moves it for the others.
            Assert.Same(point, controller.HumanSpawnTransform[i]);
            Assert.Same(point, controller.DravikSpawnTransform[i]);
            Assert.Same(point, controller.OstrelSpawnTransform[i]);
        }

        for (var i = 0; i < 22; i++)
        {
            Assert.Same(controller.Flamingo4x4OstrelSpawnTransform[i], controller.FlamingoSpawnTransform[i]);
        }
    }
}
