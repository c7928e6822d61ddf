/*
 * Runs the jeep through the canyon on the booted open map and checks that one volume at the mouth
 * starts the herd's stampede and another at the end stops it. Booted sets up the owned items and
 * puts the jeep short of the gorge; the tests then step frames and read the Fired counters of the
 * two volumes and the state of the runners. The last test looks at geometry only: the start and
 * target points that the runners copy from the scene controller.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Tests.Wiring;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Tests.Vehicles;

/// <summary>The booted open map with the jeep and the canyon herd owned, the jeep standing short of the canyon.</summary>
public sealed class CanyonRunTests
{
    /// <summary>
    /// Items 6 and 59 are the jeep and the canyon herd, and the tank is full so that the jeep can
    /// make the run. The two frames after the console line let the move take effect before a test
    /// reads positions.
    /// </summary>
    private static BootedHunt Booted()
    {
        var owned = new Dictionary<string, int>
        {
            [SaveKeys.ShopSQBought(6)] = 1,
            [SaveKeys.ShopSQBought(59)] = 1,
            [SaveKeys.GasLevelNo] = 100,
        };
        var hunt = new BootedHunt(Edition.Korvath, owned).Play();
        Assert.Null(ConsoleCommands.Execute(hunt.World, "canyon 25"));
        hunt.Step(2);
        return hunt;
    }

    /// <summary>
    /// Inactive objects are included because the runners stay hidden until the stampede starts.
    /// </summary>
    private static List<AICanyonCharacterController> Runners(BootedHunt hunt)
    {
        var runners = new List<AICanyonCharacterController>();
        hunt.MainLoop.AnimalsObj!.GetComponentsInChildren(runners, includeInactive: true);
        return runners;
    }

    private static CanyonRun Entry(BootedHunt hunt) => hunt.World.Find(CanyonBuilder.EntryName)!.GetComponent<CanyonRun>()!;

    [Fact]
    public void Driving_the_jeep_through_the_canyon_starts_the_stampede_at_its_mouth_and_stops_it_at_its_end()
    {
        var hunt = Booted();
        var entry = Entry(hunt);
        var exit = hunt.World.FindComponent<CanyonRunOff>(includeInactive: true)!;
        var runners = Runners(hunt);
        // The count matters for the checks that follow: Assert.All passes on an empty list, so
        // without it a missing herd would go unnoticed.
        Assert.Equal(5, runners.Count);
        Assert.All(runners, runner => Assert.False(runner.AnimalObj!.ActiveInHierarchy));

        // In at the door, then full throttle into the gorge.
        var car = hunt.MainLoop.OurCarMain!;
        Assert.Null(ConsoleCommands.Execute(hunt.World, "jeep near 1.5"));
        // Driving must be possible before W is pressed, as W would otherwise act on a ranger still
        // getting in.
        hunt.StepUntil(() => car.CanJeepDrive, 120, "getting into the jeep");
        var keys = new TestKeys();
        hunt.Host.Feed.Add(keys);
        keys.Down(Key.W);
        hunt.StepUntil(() => entry.Fired > 0, 400, "the jeep reaching the canyon's mouth");
        Assert.Equal(0, exit.Fired);
        // The herd's reaction is read one frame after the volume fired.
        hunt.Step(1);
        Assert.All(runners, runner =>
        {
            Assert.True(runner.AnimalObj!.ActiveInHierarchy, "a runner stayed hidden");
            Assert.True(runner.AnimaCanyonRun, "a runner is not stampeding");
        });

        hunt.StepUntil(() => exit.Fired > 0, 900, "the jeep reaching the canyon's end");
        keys.Up(Key.W);
        hunt.Step(1);
        // Still 1 after the whole drive: staying in or leaving the mouth's volume does not fire it
        // again.
        Assert.Equal(1, entry.Fired);
        Assert.All(runners, runner => Assert.False(runner.AnimalObj!.ActiveInHierarchy, "a runner stayed after the jeep left the canyon"));
    }

    [Fact]
    public void The_canyon_volumes_answer_only_the_jeep()
    {
        var hunt = Booted();
        var entry = Entry(hunt);

        // The ranger on foot walks through the mouth: nothing starts.
        var mouth = entry.Transform.Position;
        // Sets him straight into the volume and leaves him there for 10 frames, long enough to
        // fire if it answered to him.
        hunt.MainLoop.HumanObj!.Transform.Position = mouth;
        hunt.Step(10);
        Assert.Equal(0, entry.Fired);
        Assert.All(Runners(hunt), runner => Assert.False(runner.AnimalObj!.ActiveInHierarchy));

        // The empty jeep rolled into the volume starts it: the volume looks at the jeep's body, not its driver.
        hunt.MainLoop.HumanObj.Transform.Position = mouth + new Vector3(30f, 0f, 0f);
        // He was moved 30 m aside first, so the jeep is the only thing in the mouth that could
        // fire the volume.
        hunt.MainLoop.OurCarMain!.PlaceOnGround(mouth, Quaternion.Identity);
        hunt.Step(3);
        Assert.Equal(1, entry.Fired);
    }

    [Fact]
    public void Every_run_from_a_canyon_start_to_a_savannah_point_stays_within_300_m_and_starts_inside_the_gorge()
    {
        var hunt = Booted();
        var controller = hunt.MainLoop.OurSceneController!;
        // The route gives the mouth and two directions, along the gorge and across it, against
        // which the start points are measured.
        var route = CanyonBuilder.RouteFor(WorldTerrain.GroundOf(hunt.World)!)!.Value;
        Assert.Equal(20, controller.CanyonSpawnMax);
        Assert.Equal(20, controller.CanyonSvannahMax);
        var longest = 0f;
        foreach (var start in controller.CanyonSpawnTransform)
        {
            // Taken relative to the mouth, the dot product with Direction is the depth into the
            // gorge (0 to 140 m), and the one with Right is the offset from its middle line (up to
            // 13 m either way).
            var s = new Vector2(start!.Position.X, start.Position.Z) - route.Mouth;
            Assert.InRange(Vector2.Dot(s, route.Direction), 0f, 140f);
            Assert.InRange(Math.Abs(Vector2.Dot(s, route.Right)), 0f, 13f);
            foreach (var savannah in controller.CanyonSvannahTransform)
            {
                // Compares every start with every target, 20 times 20 or 400 pairs, so whichever
                // pair a runner gets is covered.
                longest = Math.Max(longest, Vector3.Distance(start.Position, savannah!.Position));
            }
        }

        // The lower bound of 50 m catches tables whose points all lie in one spot, which would
        // pass a check on 300 m alone.
        Assert.InRange(longest, 50f, 300f);

        // The runners copied those tables, and their stampede heads for one of those points.
        var runner = Runners(hunt)[0];
        // One entry from each table is compared, at different indices, so swapped or shifted
        // tables would show.
        Assert.Equal(controller.CanyonSpawnTransform[3]!.Position, runner.SpawnTransform[3]!.Position);
        Assert.Equal(controller.CanyonSvannahTransform[7]!.Position, runner.SuvannahTransform[7]!.Position);
    }
}
