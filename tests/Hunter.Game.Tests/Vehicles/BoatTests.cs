/*
 * Checks the river boat in a booted hunt: boarding at the stern, driving, the rule for where the
 * ranger may step off, pausing, death and the wait before he can board again. BoatHunt owns the
 * boat and moves things with console lines and keys; Board has to run before any test that drives
 * or leaves. OutOnTheLake gives a place with no ground in reach, against which the tests set a
 * slab or a bank. The walk button and the E key are compared throughout, since both must follow
 * the same rule.
 */
using System.Globalization;
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Tests.Vehicles;

/// <summary>A hunt with the river boat bought (the jeep and the bike too, when asked), booted as the menu starts it.</summary>
internal sealed class BoatHunt : KeyedHunt
{
    /// <summary>
    /// Owning the jeep and the bike as well is needed only by the test that has him carried by
    /// another ride.
    /// </summary>
    public BoatHunt(bool jeepAndBike = false)
        : base(HuntFixture.TutorialDone(Owned(jeepAndBike)))
    {
        Boat = Hunt.MainLoop.OurRiverBoatMain!;
    }

    /// <summary>
    /// Static because its result is an argument to the base constructor, which runs before the
    /// instance can be used. Item 68 is the boat, 6 the jeep and 17 the bike; fuel and a can are
    /// saved in either case.
    /// </summary>
    private static (string Key, int Value)[] Owned(bool jeepAndBike)
    {
        var owned = new List<(string Key, int Value)> { (SaveKeys.ShopSQBought(68), 1), (SaveKeys.GasLevelNo, 100), (SaveKeys.GasCansNo, 1) };
        if (jeepAndBike)
        {
            owned.Add((SaveKeys.ShopSQBought(6), 1));
            owned.Add((SaveKeys.ShopSQBought(17), 1));
        }

        return owned.ToArray();
    }

    public RiverBoatMain Boat { get; }

    public GameObject WalkButton => Hunt.MainLoop.OurNGUIMessages!.BoatWalkButtonObj!;

    /// <summary>
    /// Execute returns null when the line was carried out and something else when it was refused,
    /// so a mistyped or rejected line fails here and not in a later check.
    /// </summary>
    public void Console(string line) => Assert.Null(ConsoleCommands.Execute(Hunt.World, line));

    /// <summary>Stands him behind the stern and walks him up to it with W until he has boarded.</summary>
    public void Board()
    {
        // Starts out of reach, to prove that nearness and not the command itself puts him aboard.
        Console("boat near 4");
        Steps(2);
        Assert.False(Boat.Mounted, "four metres behind the stern he boarded");
        Keys.Down(Key.W);
        var steps = StepsUntil(() => Boat.CanDriveBoat, 200);
        // W is released before the assertion and before boarding ends; held on, it would drive the
        // boat off, as W is also the throttle.
        Keys.Up(Key.W);
        Assert.True(steps > 0, "walking up to the stern never boarded the boat");
        // Boarding has two ends: CanDriveBoat comes first, and EnteringBoat clears within 20
        // frames after it.
        Assert.True(StepsUntil(() => !Boat.EnteringBoat, 20) > 0, "boarding never ended");
    }

    /// <summary>Escape pauses; once the map is fully open Escape again resumes. No walk button while paused.</summary>
    public void PauseAndResume()
    {
        var hud = Hunt.MainLoop.OurNGUIMessages!;
        Keys.Tap(Key.Escape);
        // Waits until the map has stopped scrolling open, because only then does a second Escape
        // resume.
        Assert.True(StepsUntil(() => hud.MapIsShowing && !hud.MapScrollOpening, 120) > 0, "the pause map never opened");
        Assert.True(Hunt.MainLoop.OurSceneController!.GamePaused);
        Assert.False(WalkButton.ActiveSelf, "the walk button showed while paused");
        Keys.Tap(Key.Escape);
        Assert.True(StepsUntil(() => !Hunt.MainLoop.OurSceneController.GamePaused, 120) > 0, "the pause never closed");
    }

    /// <summary>The boat out on the big lake's deep middle, where no ground lies within reach of its side.</summary>
    public void OutOnTheLake()
    {
        // The invariant culture keeps a decimal point in the numbers; a comma from the machine's
        // own culture would not read as the same number.
        Console(string.Create(CultureInfo.InvariantCulture, $"boat at {OpenMapLayout.Lakes[0].Centre.X} {OpenMapLayout.Lakes[0].Centre.Y} 0"));
        Steps(2);
    }
}

public sealed class BoatTests
{
    [Fact]
    public void The_ranger_boards_at_the_stern_drives_the_boat_level_across_the_water_and_it_stays_afloat()
    {
        var hunt = new BoatHunt();
        var boat = hunt.Boat;
        Assert.True(boat.BoatOn);
        Assert.True(boat.BoatObj!.ActiveSelf);
        // Moored, the boat is kinematic and physics leaves it alone; line by line the state flips
        // once he is aboard.
        Assert.True(boat.BoatRigidBody!.IsKinematic);

        hunt.Board();
        Assert.False(hunt.Hunt.MainLoop.HumanObj!.ActiveSelf);
        Assert.True(boat.HumanSubObj!.ActiveSelf);
        Assert.True(hunt.Hunt.MainLoop.OurShooterGameCamera!.BoatRide);
        Assert.False(boat.BoatRigidBody.IsKinematic);
        Assert.False(hunt.Ranger.RangerAbleToEnter);

        hunt.OutOnTheLake();
        var start = boat.BoatTransform!.Position;
        hunt.Keys.Down(Key.W);
        hunt.Steps(150);
        var end = boat.BoatTransform.Position;
        // Height is left out of both distances, so bobbing on the water does not count as travel.
        Assert.InRange(Vector3.Distance(Flat(start), Flat(end)), 20f, 200f);
        Assert.True(boat.BoatTransform.Up.Y > 0.999f, "the boat heeled over");
        Assert.InRange(end.Y, 0.2f, 0.3f);
        // At least 95 percent of the way must lie along Z, which allows a drift of about 18
        // degrees.
        Assert.True(end.Z - start.Z > 0.95f * Vector3.Distance(Flat(start), Flat(end)), "heading north she slid off her course");

        // Full right for 30 frames, two physics steps each of 1.5 degrees: a quarter turn.
        hunt.Keys.Down(Key.D);
        // 30 frames times 2 steps times 1.5 degrees is 90 degrees.
        hunt.Steps(30);
        hunt.Keys.Up(Key.D);
        hunt.Keys.Up(Key.W);
        hunt.Steps(1);
        var yaw = Hunter.Platform.Transform.ToEuler(boat.BoatTransform.Rotation).Y;
        // The remainder folds the difference into -180 to 180, so a yaw reported as -270 counts as
        // 90 too. Four degrees of error are allowed.
        Assert.InRange(Math.Abs(Math.IEEERemainder(yaw - 90f, 360f)), 0f, 4f);

        // The engine idles on while she coasts, and falls silent once she lies still past its 3 s.
        var idle = boat.EngineIdleSound!;
        Assert.True(idle.IsClipPlaying);
        // At 30 frames a second the 3 s are 90 frames, so stopping sooner would mean that the
        // coasting was not waited for. 900 frames is the limit for giving up.
        Assert.True(hunt.StepsUntil(() => !idle.IsClipPlaying, 900) > 90, "the engine never fell silent, or at once");
        Assert.True(Math.Abs(boat.speedForward) < 0.05f);

        // The ranger rides along in the seat.
        Assert.True(Vector3.Distance(hunt.Ranger.Transform.Position, boat.HumanSubTransform!.Position) < 0.01f);
    }

    /// <summary>
    /// Puts a point at height 0, so that distances compare only the position on the map.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    // Ground below the exit mark at a known distance: a slab put under the boat's side.
    [Theory]
    [InlineData(null, null, false)]
    [InlineData(0.4f, "Terrain", false)]
    [InlineData(0.5f, "Terrain", false)]
    [InlineData(0.6f, "Terrain", true)]
    [InlineData(1.2f, "Terrain", true)]
    [InlineData(2.0f, "Terrain", true)]
    [InlineData(2.1f, "Terrain", false)]
    [InlineData(1.2f, "Wall", false)]
    public void The_walk_button_shows_exactly_where_leaving_is_allowed(float? below, string? tag, bool leaves)
    {
        var hunt = new BoatHunt();
        var boat = hunt.Boat;
        hunt.Board();
        hunt.OutOnTheLake();
        // A null distance leaves the lake as it is: no ground below the mark, so no way off.
        if (below is { } metres)
        {
            var slab = hunt.Hunt.World.CreateObject("TestSlab");
            slab.Tag = tag!;
            // The wall case uses 1.2 m, a distance that is allowed for terrain, so only the kind
            // of surface can cause the refusal.
            slab.Layer = tag == "Wall" ? WorldLayers.Walls : WorldLayers.Terrain;
            var box = slab.AddComponent<BoxCollider>();
            box.Size = new Vector3(1f, 0.2f, 1f);
            var mark = boat.HumanSubExitTransform!.Position;
            // The slab is 0.2 m thick, so its centre goes 0.1 m lower than the distance asked. For
            // 1.2 m the centre is 1.3 m below the mark and the top is 1.2 m below.
            slab.Transform.Position = mark - new Vector3(0f, metres + 0.1f, 0f);
            hunt.Hunt.World.Physics.SyncTransforms();
        }

        hunt.Steps(2);
        // The cases fix both edges: 0.5 m is refused and 0.6 m allowed, 2.0 m is allowed and 2.1 m
        // refused.
        Assert.Equal(leaves, hunt.WalkButton.ActiveSelf);

        // The E key asks to leave exactly as the button does.
        hunt.Keys.Tap(Key.E);
        hunt.Steps(2);
        Assert.Equal(leaves, boat.ExitingBoat);
        // A refused request must change nothing: he stays at the helm and his walking figure stays
        // hidden.
        Assert.Equal(!leaves, boat.CanDriveBoat);
        Assert.Equal(leaves, hunt.Hunt.MainLoop.HumanObj!.ActiveSelf);
        if (leaves)
        {
            // On the ground beside the boat (set 0.2 m above it, he settles), and the walk button gone.
            var human = hunt.Hunt.MainLoop.HumanObj.Transform.Position;
            var mark = boat.HumanSubExitTransform!.Position;
            // With the slab 1.2 m below the mark, his height must lie between 1.25 m and 0.9 m
            // below it, which covers both the 0.2 m he is set above and the settling.
            Assert.InRange(human.Y, mark.Y - below!.Value - 0.05f, mark.Y - below.Value + 0.3f);
            Assert.False(hunt.WalkButton.ActiveSelf);
            Assert.False(hunt.Hunt.MainLoop.OurShooterGameCamera!.BoatRide);
            Assert.True(boat.BoatRigidBody!.IsKinematic);
        }
    }

    /// <summary>
    /// Resuming must work the button out afresh rather than simply switch it on. The same pause is
    /// therefore run over deep water and beside a bank, with opposite results.
    /// </summary>
    [Fact]
    public void Closing_the_pause_shows_the_walk_button_only_over_ground_the_ranger_could_step_onto()
    {
        var hunt = new BoatHunt();
        hunt.Board();
        hunt.OutOnTheLake();
        Assert.False(hunt.WalkButton.ActiveSelf);

        hunt.PauseAndResume();
        Assert.False(hunt.WalkButton.ActiveSelf, "deep water under the boat's side, yet the walk button came back with the hunt");

        // Alongside a bank the same round trip brings it back.
        hunt.Console("boat shore");
        hunt.Steps(2);
        Assert.True(hunt.WalkButton.ActiveSelf);
        hunt.PauseAndResume();
        Assert.True(hunt.WalkButton.ActiveSelf);
    }

    [Theory]
    [InlineData("jeep")]
    [InlineData("bike")]
    [InlineData("horse")]
    public void A_ranger_already_carried_by_another_vehicle_or_the_horse_is_not_taken_aboard(string carrier)
    {
        var hunt = new BoatHunt(jeepAndBike: true);
        var boat = hunt.Boat;
        switch (carrier)
        {
            case "jeep":
                hunt.Console("jeep near 1.5");
                Assert.True(hunt.StepsUntil(() => hunt.Ranger.RangerInJeep, 60) > 0, "he never got into the jeep");
                break;
            case "bike":
                hunt.Console("bike near 1.5");
                Assert.True(hunt.StepsUntil(() => hunt.Ranger.BikeRide, 60) > 0, "he never mounted the bike");
                break;
            default:
                // No horse is bought in this hunt, so the ranger's flag alone stands for being on
                // one.
                hunt.Ranger.HorseRide = true;
                break;
        }

        // The boat's stern comes right up to where he sits.
        var at = hunt.Ranger.Transform.Position;
        var stern = boat.BoatEnterTransform!.Position - boat.BoatTransform!.Position;
        // Moves the boat's origin by the offset to its stern, so the boarding mark lands exactly
        // on him: at - stern + stern = at.
        boat.BoatTransform.Position = at - stern;
        hunt.Steps(10);
        // Confirms that the stern really is beside him; otherwise the refusal could be due to
        // distance alone.
        Assert.True(Vector3.Distance(boat.BoatEnterTransform.Position, hunt.Ranger.Transform.Position) < 2.35f);
        Assert.False(boat.Mounted);
        Assert.False(hunt.Hunt.MainLoop.OurShooterGameCamera!.BoatRide);
    }

    [Fact]
    public void The_jeep_editions_have_no_boat_even_when_it_is_owned()
    {
        var saved = HuntFixture.TutorialDone((SaveKeys.ShopSQBought(68), 1));
        // Uses the plain fixture because the edition flag has to be set before the hunt boots, and
        // BoatHunt takes no editions.
        var hunt = new HuntFixture(editions: static flags => flags.Ostrel4x4Game = true, savedInts: saved);
        hunt.StartHunt();
        hunt.Host.Step();
        var boat = hunt.MainLoop.OurRiverBoatMain!;
        Assert.False(boat.BoatOn);
        Assert.False(boat.BoatObj!.ActiveInHierarchy);
        // The console must refuse the line as well, which shows as a result that is not null.
        Assert.NotNull(ConsoleCommands.Execute(hunt.World, "boat near 0"));
    }

    [Fact]
    public void After_leaving_the_boat_waits_five_times_21_frames_before_it_takes_him_again()
    {
        var hunt = new BoatHunt();
        var boat = hunt.Boat;
        hunt.Board();
        hunt.Console("boat shore");
        hunt.Steps(2);
        hunt.Keys.Tap(Key.E);
        hunt.Steps(1);
        Assert.True(boat.ExitingBoat);
        // Stops on the first frame after leaving, where the countdown still reads its full 5.
        Assert.True(hunt.StepsUntil(() => !boat.ExitingBoat, 20) > 0);
        Assert.Equal(5, boat.EnterCounterNo);
        Assert.True(boat.EnterCounterObj!.ActiveSelf);

        hunt.Console("boat near 0");
        // 5 times 21 is 105 frames; he stands at the stern for 104 of them and must not be taken.
        // The next few frames must then board him without any key.
        hunt.Steps(5 * 21 - 1);
        Assert.False(boat.Mounted);
        Assert.True(hunt.StepsUntil(() => boat.CanDriveBoat, 5) > 0, "the countdown ran out and the boat still refused him");
    }

    [Fact]
    public void Death_in_the_boat_ends_driving_and_the_next_hunt_moors_it_again()
    {
        var hunt = new BoatHunt();
        var boat = hunt.Boat;
        hunt.Board();
        hunt.OutOnTheLake();
        hunt.Console("die");
        hunt.Steps(3);
        Assert.False(boat.CanDriveBoat);
        Assert.False(hunt.Hunt.MainLoop.OurShooterGameCamera!.BoatRide);
        Assert.False(hunt.WalkButton.ActiveSelf);
        Assert.False(boat.HumanSubObj!.ActiveSelf);

        // Calls the reset directly instead of playing through to a new hunt. It must bring back
        // the place and the kinematic state and also clear RangerDead.
        boat.Restart();
        Assert.True(Vector3.Distance(Flat(boat.BoatTransform!.Position), Flat(boat.BoatStartTransform!.Position)) < 0.01f);
        Assert.True(boat.BoatRigidBody!.IsKinematic);
        Assert.False(boat.RangerDead);
    }
}
