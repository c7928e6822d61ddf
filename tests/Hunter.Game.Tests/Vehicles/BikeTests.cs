/*
 * Drives the trail bike through a booted hunt frame by frame and checks mounting, fuel, getting
 * off, pausing and going back to the menu. BikeHunt buys the bike, boots the hunt and gives the
 * tests two shared moves, Mount and GetOff, which fail the test themselves when the bike does not
 * respond. Each test then presses keys or sets state, steps a counted number of frames and reads
 * the flags of BikeMain, the ranger, the camera and the walk button. Mount has to come before
 * anything that rides, and the frame counts run from the moment it returns.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Tests.Vehicles;

/// <summary>A hunt with the trail bike bought (and no jeep), booted as the menu starts it, ridden through the keys.</summary>
internal sealed class BikeHunt : KeyedHunt
{
    /// <summary>
    /// The level and the cans go into the saved values the hunt boots from, so they act as if left
    /// over from an earlier session. Item 17 is the bike.
    /// </summary>
    public BikeHunt(int level = 100, int cans = 1)
        : base(RideChecks.Bought(17, level, cans))
    {
        // The base constructor has already booted the hunt by now, so the main loop and its bike
        // exist.
        Bike = Hunt.MainLoop.OurBikeMain!;
    }

    public BikeMain Bike { get; }

    /// <summary>Stands the ranger at a distance on the bike's left through the console, as a script does.</summary>
    public void StandBeside(float metres) => RideChecks.StandNear(Hunt.World, "bike", metres);

    /// <summary>Mounts and returns the frame count from the mount's start to riding.</summary>
    public void Mount()
    {
        // 1.5 m lies inside the 2 m reach; the mount then needs no key, only the frames stepped
        // next.
        StandBeside(1.5f);
        Steps(2);
        Assert.True(Bike.BikeMount, "the ranger by the seat did not mount");
        // BikeMount marks the getting on, and BikeRide turns true only when that is over.
        // Returning on that very frame lets callers count riding frames from zero.
        Assert.True(StepsUntil(() => Bike.BikeRide) > 0, "mounting never ended");
    }

    /// <summary>Jumps off with E and waits for the landing to end.</summary>
    public void GetOff()
    {
        // The bike must already be ridden here, since E has to start a somersault for the next
        // check to pass.
        Keys.Tap(Key.E);
        Steps(2);
        Assert.True(Bike.HumanDismounting && Bike.HumanSomersault, "E did not start the somersault");
        Assert.True(StepsUntil(() => !Bike.HumanDismounting) > 0, "getting off never ended");
    }
}

public sealed class BikeTests
{
    [Fact]
    public void The_ranger_mounts_within_2_m_rides_off_and_the_bike_burns_the_jeeps_fuel_a_percent_per_76_frames()
    {
        // The defaults give a full tank and one can, so the fuel figures below start from 100.
        var hunt = new BikeHunt();
        var bike = hunt.Bike;
        Assert.True(bike.BikeOn);
        Assert.False(hunt.Hunt.MainLoop.OurCarMain!.JeepOn);

        // Six metres off nothing happens; beside the seat he mounts and the walking figure goes.
        hunt.StandBeside(6f);
        hunt.Steps(10);
        Assert.False(bike.Mounted);
        hunt.StandBeside(1.5f);
        hunt.Steps(2);
        Assert.True(bike.BikeMount);
        // The walking figure and the seated one are separate objects: one is hidden as the other
        // is shown, and the ranger's and the camera's flags change along with them.
        Assert.False(hunt.Hunt.MainLoop.HumanObj!.ActiveSelf);
        Assert.True(bike.HumanSubObj!.ActiveSelf);
        Assert.True(hunt.Ranger.BikeRide);
        Assert.True(hunt.Hunt.MainLoop.OurShooterGameCamera!.BikeRide);
        Assert.False(hunt.Ranger.RangerAbleToEnter);
        // Ends on the first riding frame. No frame may be stepped between here and the fuel count
        // below, or the 75 and 76 would be off.
        Assert.True(hunt.StepsUntil(() => bike.BikeRide) > 0);
        Assert.True(hunt.Hunt.MainLoop.OurNGUIMessages!.BikeWalkButtonObj!.ActiveSelf);

        // Every 76th frame of riding takes one percent, saved where the jeep reads it.
        Assert.Equal(100, bike.GasLevelNo);
        var start = bike.BikeTransform!.Position;
        hunt.Keys.Down(Key.W);
        // 75 frames leave the level at 100 and the 76th takes it to 99, which pins the interval
        // from both sides. Another 76 give 98.
        hunt.Steps(75);
        Assert.Equal(100, bike.GasLevelNo);
        hunt.Steps(1);
        Assert.Equal(99, bike.GasLevelNo);
        hunt.Steps(76);
        Assert.Equal(98, bike.GasLevelNo);
        Assert.Equal(98, hunt.Hunt.World.Prefs.GetInt(SaveKeys.GasLevelNo));

        var ridden = Vector3.Distance(start, bike.BikeTransform.Position);
        // 152 frames of riding lie behind him now. The range is wide on purpose: it shows that the
        // bike really travelled and was not flung away, not its exact speed.
        Assert.InRange(ridden, 15f, 300f);
        // Up.Y is 1 when upright; 0.8 allows a lean of about 37 degrees, enough for slopes.
        Assert.True(bike.BikeTransform.Up.Y > 0.8f, "the bike fell over riding straight");

        // The ranger rides along on the seat.
        Assert.True(Vector3.Distance(hunt.Ranger.Transform.Position, bike.BikeRidePoTrans!.Position) < 0.01f);
        hunt.Keys.Up(Key.W);
    }

    /// <summary>
    /// Either source of fuel is enough by itself: 0 percent with a can mounts, and so does 1
    /// percent without one. Only when both are empty is he refused.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    public void The_bike_mounts_only_with_fuel_in_the_tank_or_a_can(int level, int cans, bool mounts)
    {
        var hunt = new BikeHunt();

        // Set after the hunt's start, which fills a dry tank.
        hunt.Hunt.World.Prefs.SetInt(SaveKeys.GasLevelNo, level);
        hunt.Hunt.World.Prefs.SetInt(SaveKeys.GasCansNo, cans);
        hunt.StandBeside(1.5f);
        hunt.Steps(3);
        Assert.Equal(mounts, hunt.Bike.BikeMount);
        // A refused ranger must stay visible on foot, so his figure is active exactly when the
        // mount did not start.
        Assert.Equal(!mounts, hunt.Hunt.MainLoop.HumanObj!.ActiveSelf);
        // The panel is expected in all three cases, as it also tells a refused player why.
        Assert.True(hunt.Bike.FuelPanelObj!.ActiveSelf, "the fuel panel is not shown");
    }

    [Fact]
    public void An_empty_tank_takes_the_can_and_with_none_left_the_rider_somersaults_off()
    {
        var hunt = new BikeHunt(level: 0, cans: 1);
        var bike = hunt.Bike;
        hunt.Mount();
        // By the 76th riding frame the can has gone into the tank. The count must be 0 on the bike
        // and in the save, or the same can would come back in the next hunt.
        hunt.Steps(76);
        Assert.Equal(100, bike.GasLevelNo);
        Assert.Equal(0, bike.GasCansNo);
        Assert.Equal(0, hunt.Hunt.World.Prefs.GetInt(SaveKeys.GasCansNo));

        // Empties the tank directly instead of riding 100 percent down, which would take 7600
        // frames. The 80 frames allowed next cover one full 76-frame fuel interval.
        bike.GasLevelNo = 0;
        Assert.True(hunt.StepsUntil(() => bike.HumanSomersault, 80) > 0, "an empty bike kept its rider");
        Assert.True(hunt.StepsUntil(() => !bike.HumanDismounting) > 0);
        Assert.True(hunt.Hunt.MainLoop.HumanObj!.ActiveSelf);
    }

    [Fact]
    public void Getting_off_is_a_somersault_a_fall_and_a_landing_then_five_times_21_frames_before_it_mounts_again()
    {
        var hunt = new BikeHunt();
        var bike = hunt.Bike;
        var camera = hunt.Hunt.MainLoop.OurShooterGameCamera!;
        hunt.Mount();
        hunt.Keys.Down(Key.W);
        // Gives the bike some speed first, so that he jumps off a moving bike.
        hunt.Steps(40);
        hunt.Keys.Up(Key.W);

        hunt.Keys.Tap(Key.E);
        hunt.Steps(2);
        Assert.True(bike.HumanDismounting && bike.HumanSomersault && bike.HumanFallingGreatHeight);
        Assert.False(camera.BikeRide);
        Assert.False(hunt.Ranger.BikeRide);
        // The clip is checked beside the flags because the figure's animation and its state could
        // drift apart.
        Assert.Equal(BikeMain.ClipSomersault, bike.FigureClip);
        Assert.False(hunt.Hunt.MainLoop.OurNGUIMessages!.BikeWalkButtonObj!.ActiveSelf);

        // The figure leaves the seat only once it has hit the ground; then it falls and lands.
        Assert.True(bike.BikeRide);
        // BikeRide outlasts the E key: it is still true in the somersault and drops when the
        // ground is hit. Code that asks whether he is riding sees true during this first phase.
        Assert.True(hunt.StepsUntil(() => bike.HumanDismountHitGround) > 0);
        Assert.False(bike.BikeRide);
        Assert.True(hunt.StepsUntil(() => bike.HumanSomersaultLand) > 0, "the rider never landed");
        Assert.Equal(BikeMain.ClipLand, bike.FigureClip);
        Assert.True(hunt.StepsUntil(() => !bike.HumanDismounting) > 0, "the landing never ended");

        // The landing leaves no phase of getting off behind, the walking ranger stands beside the bike.
        Assert.False(bike.HumanSomersault || bike.HumanFalling || bike.HumanSomersaultLand || bike.HumanDismountHitGround || bike.HumanFallingGreatHeight);
        var human = hunt.Hunt.MainLoop.HumanObj!;
        Assert.True(human.ActiveSelf);
        Assert.False(bike.HumanSubObj!.ActiveSelf);
        Assert.True(hunt.Ranger.RangerAbleToEnter);
        // The parked bike is kinematic, so physics no longer moves it.
        Assert.True(bike.BikeRigidBody!.IsKinematic);
        Assert.Equal(BikeMain.BikeClipDismount, bike.BikeClip);
        // The height is taken under the ranger's own spot, not the bike's, because the ground may
        // slope between them.
        var ground = Hunter.Game.Content.StaticProps.GroundHeight(hunt.Hunt.World, human.Transform.Position.X, human.Transform.Position.Z);
        Assert.InRange(human.Transform.Position.Y - ground, -0.3f, 0.3f);
        // Five counts of 21 frames make 105 frames before the bike takes him again.
        Assert.Equal(5, bike.EnterCounterNo);
        Assert.True(bike.EnterCounterObj!.ActiveSelf);

        // Beside the seat during the countdown he stays off; once it reaches 0 he mounts again.
        RideChecks.CountdownHoldsTheRangerOff(hunt, hunt.StandBeside, () => bike.BikeMount, () => bike.EnterCounterNo, () => bike.BikeMount || bike.BikeRide, "the countdown ended but the bike could not be mounted again");
    }

    [Fact]
    public void Getting_off_up_high_drops_the_rider_4_m_a_frame_until_within_5_m_of_the_ground()
    {
        var hunt = new BikeHunt();
        var bike = hunt.Bike;
        hunt.Mount();
        hunt.Keys.Tap(Key.E);
        hunt.Steps(2);

        // The bike held 30 m up: the rider tumbles off there and falls the rest.
        var body = bike.BikeTransform!;
        // Without this the bike would drop back down before the rider leaves it.
        bike.BikeRigidBody!.IsKinematic = true;
        var up = body.Position + new Vector3(0f, 30f, 0f);
        bike.Vehicle!.Place(up, body.Rotation);
        Assert.True(hunt.StepsUntil(() => bike.HumanFalling) > 0);
        // Measures the seated figure, since the walking one is not shown until the dismount is
        // over.
        var height = bike.HumanSubTransform!.Position.Y - Hunter.Game.Content.StaticProps.GroundHeight(hunt.Hunt.World, bike.HumanSubTransform.Position.X, bike.HumanSubTransform.Position.Z);
        Assert.True(height > 25f, $"the fall starts only {height} m up");
        Assert.True(hunt.StepsUntil(() => bike.HumanSomersaultLand, 40) > 0, "the rider never landed");
        // Each drop is 4 m and they stop within 5 m of the ground. From 25 m, five drops reach 5
        // m; from 30 m, seven reach 2 m. A start between 25 and 30 m therefore needs 5 to 7.
        Assert.InRange(bike.GreatHeightDrops, 5, 7);
        Assert.True(hunt.StepsUntil(() => !bike.HumanDismounting) > 0);
        var human = hunt.Hunt.MainLoop.HumanObj!.Transform.Position;
        Assert.InRange(human.Y - Hunter.Game.Content.StaticProps.GroundHeight(hunt.Hunt.World, human.X, human.Z), -0.3f, 0.3f);
    }

    [Fact]
    public void Leaving_the_hunt_on_the_bike_starts_the_next_hunt_on_foot_with_the_bike_parked()
    {
        var hunt = new BikeHunt();
        var bike = hunt.Bike;
        hunt.Mount();
        hunt.Keys.Down(Key.W);
        hunt.Steps(30);
        hunt.Keys.Up(Key.W);
        // Leaves in mid-ride without getting off, so no dismount has cleared the riding state.
        hunt.Hunt.MainLoop.GameToMenu();
        hunt.Steps(60);
        Assert.False(bike.BikeIdleSound!.IsClipPlaying, "the engine idles on in the menu");
        // The same hunt and the same bike object are used again, so each flag below had to be
        // reset and is not merely fresh.
        hunt.Hunt.StartHunt();
        hunt.Steps(5);

        Assert.False(bike.Mounted);
        Assert.False(bike.HumanSubObj!.ActiveSelf);
        Assert.True(hunt.Hunt.MainLoop.HumanObj!.ActiveSelf);
        Assert.False(hunt.Ranger.BikeRide);
        Assert.False(hunt.Hunt.MainLoop.OurShooterGameCamera!.BikeRide);
        Assert.True(bike.BikeRigidBody!.IsKinematic);
        Assert.True(bike.BikeObj!.ActiveSelf);
    }

    [Fact]
    public void A_pause_while_riding_holds_the_hand_brake_only_while_paused()
    {
        var hunt = new BikeHunt();
        var bike = hunt.Bike;
        hunt.Mount();
        // W stays down until the end of the test. The zero accelerator can then only come from the
        // pause, and the throttle must return without a new key press.
        hunt.Keys.Down(Key.W);
        hunt.Steps(20);
        Assert.False(bike.Vehicle!.HandBrake);
        Assert.True(bike.Vehicle.Accelerator > 0f);

        hunt.Keys.Tap(Key.Escape);
        hunt.Steps(3);
        Assert.True(hunt.Hunt.MainLoop.OurSceneController!.GamePaused, "Escape did not pause");
        Assert.True(bike.Vehicle.HandBrake);
        Assert.Equal(0f, bike.Vehicle.Accelerator);

        // The pause screen's Resume, as the player clicks it.
        hunt.Hunt.MainLoop.OurNGUIMessages!.PauseResumeClicked();
        // Resuming takes some frames, so the test waits up to 120 for GamePaused to clear before
        // it looks at the brake.
        Assert.True(hunt.StepsUntil(() => !hunt.Hunt.MainLoop.OurSceneController.GamePaused, 120) > 0, "Resume did not resume");
        hunt.Steps(2);
        Assert.False(bike.Vehicle.HandBrake);
        Assert.True(bike.Vehicle.Accelerator > 0f);
        hunt.Keys.Up(Key.W);
    }

    [Fact]
    public void After_getting_off_the_engine_idles_on_for_1000_frames()
    {
        var hunt = new BikeHunt();
        var bike = hunt.Bike;
        hunt.Mount();
        hunt.GetOff();
        Assert.True(bike.BikeIdleSound!.IsClipPlaying);
        // The count starts on the frame where GetOff saw the landing end. After 998 frames the
        // engine still runs; two more make 1000 and it must be silent.
        hunt.Steps(998);
        Assert.True(bike.BikeIdleSound.IsClipPlaying, "the engine stopped before its 1000 frames");
        hunt.Steps(2);
        Assert.False(bike.BikeIdleSound.IsClipPlaying, "the engine idles on past 1000 frames");
    }
}
