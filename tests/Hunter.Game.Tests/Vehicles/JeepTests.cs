/*
 * Tests driving, fuel, getting in and out, the rifle, mines and death in the jeep by playing a
 * booted hunt frame by frame. TestKeys holds key and mouse events until the game polls for input,
 * so a press takes effect only when a later step runs. JeepHunt adds the car and the getting-in
 * routine to KeyedHunt. Most tests get the ranger in with GetIn, while those in a jeep edition
 * step 45 frames instead because the hunt starts at the wheel.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Tests.Vehicles;

/// <summary>Keys pressed and released by the test, played in through the same feed as the player's.</summary>
internal sealed class TestKeys : IInputSource
{
    private readonly List<(Key Key, bool Down)> _pending = new();
    private readonly List<MouseButton> _clicks = new();

    public void Down(Key key) => _pending.Add((key, true));

    public void Up(Key key) => _pending.Add((key, false));

    /// <summary>
    /// Press and release arrive in the same poll, so the game sees the key go down and up within
    /// one step.
    /// </summary>
    public void Tap(Key key)
    {
        _pending.Add((key, true));
        _pending.Add((key, false));
    }

    public void Click(MouseButton button) => _clicks.Add(button);

    /// <summary>
    /// Hands over the keys in the order they were queued, then the clicks, and empties both lists
    /// so that no event is played twice. A held key is therefore one Down event, with nothing more
    /// sent until Up.
    /// </summary>
    public void Poll(int step, InputQueue queue)
    {
        foreach (var (key, down) in _pending)
        {
            queue.Key(key, down);
        }

        foreach (var button in _clicks)
        {
            queue.Button(button, true);
            queue.Button(button, false);
        }

        _pending.Clear();
        _clicks.Clear();
    }
}

/// <summary>A hunt with the jeep bought, booted as the menu starts it, driven through the keys.</summary>
internal sealed class JeepHunt : KeyedHunt
{
    public JeepHunt(bool jeepEdition = false, int level = 100, int cans = 1)
        : base(RideChecks.Bought(6, level, cans), jeepEdition)
    {
        // Read once the base constructor has booted the hunt, since MainLoop comes from there.
        Car = Hunt.MainLoop.OurCarMain!;
    }

    public CarMain Car { get; }

    /// <summary>Stands the ranger at a distance on the jeep's left through the console, as a script does.</summary>
    public void StandBeside(float metres) => RideChecks.StandNear(Hunt.World, "jeep", metres);

    /// <summary>
    /// Takes 47 steps in all: 2 for the ranger to be noticed at the door and 45 for the climb. It
    /// fails if the jeep refuses him, as with a dry tank or a running countdown.
    /// </summary>
    public void GetIn()
    {
        StandBeside(1.5f);
        Steps(2);
        Assert.True(Car.JeepEnter, "the ranger by the door did not get in");
        Steps(45);
        Assert.True(Car.CanJeepDrive, "getting in never ended");
    }
}

public sealed class JeepTests
{
    private static int StepsUntil(JeepHunt hunt, Func<bool> done) => hunt.StepsUntil(done, 400);

    [Fact]
    public void The_ranger_gets_in_beside_it_drives_off_and_the_jeep_uses_a_percent_per_76_frames()
    {
        var hunt = new JeepHunt();
        var car = hunt.Car;
        Assert.True(car.JeepOn);

        // Six metres off nothing happens; at the door the ranger climbs in and the walking figure goes.
        hunt.StandBeside(6f);
        hunt.Steps(10);
        Assert.False(car.Mounted);
        hunt.GetIn();
        Assert.True(car.Mounted);
        Assert.False(hunt.Hunt.MainLoop.HumanObj!.ActiveSelf);
        Assert.True(car.HumanSubObj!.ActiveSelf);

        Assert.Equal(100, car.GasLevelNo);
        var start = car.JeepTransform!.Position;
        hunt.Keys.Down(Key.W);
        // Fuel: every 76th frame of the running engine takes one percent.
        var toFirst = StepsUntil(hunt, () => car.GasLevelNo < 100);
        // The fuel count may already be part-way when W goes down, so only the upper limit is sure
        // here; the next two intervals start from a fresh count and must be exactly 76.
        Assert.InRange(toFirst, 1, 76);
        Assert.Equal(99, car.GasLevelNo);
        Assert.Equal(76, StepsUntil(hunt, () => car.GasLevelNo < 99));
        Assert.Equal(76, StepsUntil(hunt, () => car.GasLevelNo < 98));
        Assert.Equal(97, hunt.Hunt.World.Prefs.GetInt(SaveKeys.GasLevelNo));

        var driven = Vector3.Distance(start, car.JeepTransform.Position);
        Assert.InRange(driven, 60f, 300f);
        Assert.True(car.Vehicle!.ForwardSpeed > 5f, $"only {car.Vehicle.ForwardSpeed} m/s after three seconds");

        // The ranger rides along in the seat.
        Assert.True(Vector3.Distance(hunt.Ranger.Transform.Position, car.JeepHumanInsideTrans!.Position) < 0.01f);

        hunt.Keys.Up(Key.W);
    }

    [Fact]
    public void An_empty_tank_takes_a_can_and_with_no_can_left_the_ranger_must_walk()
    {
        var hunt = new JeepHunt(level: 1, cans: 1);
        var car = hunt.Car;
        hunt.GetIn();
        hunt.Keys.Down(Key.W);
        // Two whole fuel intervals and two spare frames, 154 in all: enough for the single percent
        // to run out and for the can to fill the tank to 100.
        hunt.Steps(76 * 2 + 2);
        Assert.Equal(100, car.GasLevelNo);
        Assert.Equal(0, car.GasCansNo);
        Assert.Equal(0, hunt.Hunt.World.Prefs.GetInt(SaveKeys.GasCansNo));

        // Empties the tank by hand now that the can is gone; 80 steps cover the next 76-frame fuel
        // count, and the 60 after it leave time to climb out.
        car.GasLevelNo = 0;
        hunt.Steps(80);
        hunt.Keys.Up(Key.W);
        hunt.Steps(60);
        Assert.False(car.Mounted, "an empty jeep kept its driver");
        Assert.True(hunt.Hunt.MainLoop.HumanObj!.ActiveSelf);

        // Dry and without a can the jeep cannot be entered again.
        hunt.Steps(5 * 21 + 5);
        hunt.StandBeside(1.5f);
        hunt.Steps(10);
        Assert.False(car.JeepEnter);
    }

    [Fact]
    public void Getting_out_needs_open_ground_beside_the_door_and_the_countdown_holds_him_out_five_times_21_frames()
    {
        var hunt = new JeepHunt();
        var car = hunt.Car;
        hunt.GetIn();
        var jeep = car.JeepTransform!;

        // A wall where he would step out: he stays in.
        var wall = hunt.Hunt.World.CreateObject("TestWall");
        wall.Tag = GameTags.Wall;
        wall.Layer = Hunter.Game.Content.WorldLayers.Walls;
        // Centred 1.6 m to the jeep's left, inside the 1.2 to 2 m band where he is later found
        // standing.
        wall.Transform.Position = jeep.Position - jeep.Right * 1.6f;
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 2f, 3f);
        hunt.Keys.Tap(Key.E);
        // Longer than the 45 frames an exit may take below, so a slow exit would not pass for a
        // refused one.
        hunt.Steps(60);
        Assert.True(car.Mounted);
        Assert.False(car.JeepExit);
        wall.SetActive(false);

        hunt.Keys.Tap(Key.E);
        hunt.Steps(2);
        Assert.True(car.JeepExit);
        Assert.InRange(StepsUntil(hunt, () => !car.Mounted), 30, 45);
        var human = hunt.Hunt.MainLoop.HumanObj!;
        Assert.True(human.ActiveSelf);
        var beside = human.Transform.Position - jeep.Position;
        // The dot product with the jeep's left keeps only the sideways distance and ignores any
        // offset along its length or in height.
        Assert.InRange(Vector3.Dot(beside, -jeep.Right), 1.2f, 2f);
        Assert.Equal(5, car.JeepEnterCounterNo);

        // Standing at the door during the countdown does not put him back in; once it reaches 0 it does.
        RideChecks.CountdownHoldsTheRangerOff(hunt, hunt.StandBeside, () => car.JeepEnter, () => car.JeepEnterCounterNo, () => car.JeepEnter || car.Mounted, "the countdown ended but the ranger stayed out");
    }

    [Fact]
    public void The_rifle_fires_three_rounds_with_half_a_second_between_and_a_slower_reload()
    {
        var hunt = new JeepHunt();
        var car = hunt.Car;
        hunt.GetIn();
        hunt.Keys.Tap(Key.Z);
        hunt.Steps(40);
        Assert.True(car.DisplayScope, "the scope never came up");
        Assert.Equal(0f, hunt.Hunt.MainLoop.OurShooterGameCamera!.angleV);

        // A wall 20 m ahead: a near target is hit at once, with no bullet view.
        var jeep = car.JeepTransform!;
        var wall = hunt.Hunt.World.CreateObject("TestTarget");
        // Placed along the camera's own forward line and 20 m wide and high, so the shot meets it
        // whichever way the jeep faces.
        wall.Transform.Position = hunt.Hunt.MainLoop.GameCamera!.Transform.Position + hunt.Hunt.MainLoop.GameCamera.Transform.Forward * 20f;
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 20f, 1f);
        hunt.Steps(1);

        // Each entry takes Wait + 1 frames. Shots at frames 0, 18 and 35 go off and the click at
        // 11 is too early. The third shot spends the last round and the count reads 3 again at
        // once, but the click 17 frames later is refused; the one 25 frames after that shot fires
        // and leaves 2.
        var shots = new[] { (Wait: 0, Fired: true, Rounds: 2), (Wait: 10, Fired: false, Rounds: 2), (Wait: 6, Fired: true, Rounds: 1), (Wait: 16, Fired: true, Rounds: 3), (Wait: 16, Fired: false, Rounds: 3), (Wait: 7, Fired: true, Rounds: 2) };
        foreach (var (wait, fired, rounds) in shots)
        {
            hunt.Steps(wait);
            var before = car.ShotCount;
            hunt.Keys.Click(MouseButton.Left);
            hunt.Steps(1);
            Assert.Equal(fired, car.ShotCount == before + 1);
            Assert.Equal(rounds, car.JeepRifleBulletsNo);
            Assert.False(car.BulletFiring);
        }

        // With the target gone the bullet flies, the camera riding it, until 175 m.
        wall.SetActive(false);
        // More than the 15 frames needed between shots; two rounds are left, so no reload is
        // running.
        hunt.Steps(20);
        hunt.Keys.Click(MouseButton.Left);
        hunt.Steps(1);
        Assert.True(car.BulletFiring);
        Assert.True(car.BulletCamera!.Enabled);
        Assert.False(hunt.Hunt.MainLoop.GameCamera.Enabled);
        hunt.Steps(90);
        Assert.False(car.BulletFiring);
        Assert.True(hunt.Hunt.MainLoop.GameCamera.Enabled);
        // Only the shot that flew is counted; the four that struck the near wall are not.
        Assert.Equal(1, car.LongShotCount);
        _ = jeep;
    }

    [Fact]
    public void The_double_taps_fire_the_jeep_rifle_only_with_its_scope_up_and_a_late_tap_still_looks_a_metre_ahead()
    {
        var hunt = new JeepHunt(jeepEdition: true);
        var car = hunt.Car;
        var camera = hunt.Hunt.MainLoop.OurShooterGameCamera!;
        hunt.Steps(45);
        Assert.True(car.CanJeepDrive);

        // Driving: neither double tap fires anything.
        hunt.Ranger.DoubleTapFireClicked();
        camera.FireDoubleTapLeft(hunt.Hunt.MainLoop.OurWeaponStateController);
        Assert.Equal(0, car.ShotCount);

        hunt.Keys.Tap(Key.Z);
        hunt.Steps(45);
        Assert.True(car.DisplayScope);
        hunt.Ranger.DoubleTapFireClicked();
        Assert.Equal(1, car.ShotCount);
        // Lets the half second between shots pass, so the second tap is not refused for coming too
        // soon.
        hunt.Steps(20);
        camera.FireDoubleTapLeft(hunt.Hunt.MainLoop.OurWeaponStateController);
        Assert.Equal(2, car.ShotCount);

        // The second shot finished the first bullet's flight at once; a third flies again.
        Assert.False(car.BulletFiring);
        hunt.Steps(20);
        car.FireButtonClicked();
        Assert.True(car.BulletFiring, "the shot into open ground did not fly");

        // A bullet near the end of its range, tapped: the rest of its way is less than nothing, yet the
        // wall half a metre ahead of it is still found.
        var bullet = car.BulletTransform!;
        var wall = hunt.Hunt.World.CreateObject("LateWall");
        wall.Transform.Position = bullet.Position + bullet.Forward * 0.6f;
        // Turned with the bullet so that the wall's 0.2 m thickness lies along the flight: its
        // near face is 0.6 - 0.1 = 0.5 m ahead.
        wall.Transform.Rotation = bullet.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
        // No step runs between placing the wall and the search for a hit, so physics must be told
        // of its position here.
        hunt.Hunt.World.Physics.SyncTransforms();
        car.BulletDistance = 150f;
        car.RifleEndBulletCam();
        Assert.False(car.BulletFiring);
        Assert.Equal("LateWall", car.LastHitName);
    }

    [Fact]
    public void Death_at_the_wheel_stops_the_jeep_and_its_controls_and_the_next_hunt_starts_at_the_wheel_again()
    {
        var hunt = new JeepHunt(jeepEdition: true);
        var car = hunt.Car;
        hunt.Steps(45);
        hunt.Keys.Down(Key.W);
        // A second of driving gives the jeep speed to lose; otherwise the zero velocity below
        // would show nothing.
        hunt.Steps(30);
        // Only queued here, so it reaches the game on the first step after the death.
        hunt.Keys.Up(Key.W);
        hunt.Ranger.JeepDie();
        hunt.Steps(3);
        Assert.True(hunt.Ranger.RangerDead);
        Assert.False(car.CanJeepDrive);
        Assert.True(car.JeepRigidBody!.IsKinematic);
        Assert.Equal(0f, car.JeepRigidBody.Velocity.Length());
        Assert.False(hunt.Hunt.MainLoop.OurNGUIMessages!.JeepWalkButtonObj!.ActiveSelf);

        hunt.Hunt.MainLoop.VarInit();
        // The same 45 frames a fresh jeep edition is given to have the ranger driving.
        hunt.Steps(45);
        Assert.False(car.RangerDead);
        Assert.True(car.Mounted);
    }

    [Fact]
    public void Standing_over_a_laid_mine_for_91_frames_sets_it_off_and_kills_the_ranger_in_the_jeep()
    {
        var hunt = new JeepHunt();
        var car = hunt.Car;
        hunt.GetIn();
        var ranger = hunt.Ranger;
        var mine = ranger.ProxMineTransform[2]!;
        // The mine is brought to the parked jeep, so the count starts with no driving and the
        // frames can be numbered exactly.
        mine.Position = car.JeepTransform!.Position + new Vector3(3f, -1f, 0f);
        ranger.ProxMineActive[2] = true;
        hunt.Steps(90);
        Assert.False(ranger.RangerDead, "went off before its 91st frame");
        Assert.Equal(90, car.ProxMineExplodeCount[2]);
        hunt.Steps(1);
        Assert.True(ranger.RangerDead);
        Assert.False(ranger.ProxMineActive[2]);

        // Driving off the mine for a moment starts its count again.
        var again = new JeepHunt();
        again.GetIn();
        var other = again.Ranger.ProxMineTransform[1]!;
        var near = again.Car.JeepTransform!.Position + new Vector3(3f, -1f, 0f);
        other.Position = near;
        again.Ranger.ProxMineActive[1] = true;
        again.Steps(60);
        other.Position = near + new Vector3(20f, 0f, 0f);
        again.Steps(1);
        Assert.Equal(0, again.Car.ProxMineExplodeCount[1]);
        other.Position = near;
        // 60 + 60 = 120 frames near the mine would be past the 91 needed, but the single frame
        // away put the count back to 0, so it has reached only 60.
        again.Steps(60);
        Assert.False(again.Ranger.RangerDead);
    }

    [Fact]
    public void In_a_jeep_edition_the_hunt_starts_at_the_wheel_and_the_driver_always_finds_a_destination()
    {
        var hunt = new JeepHunt(jeepEdition: true);
        var car = hunt.Car;
        hunt.Steps(45);
        Assert.True(car.Mounted);
        Assert.True(car.CanJeepDrive);
        Assert.Equal(125, car.GasCountWait);

        // Every mark near: the bounded draws give up and the farthest mark is taken.
        var marks = hunt.Ranger.HumanSpawnTransform;
        for (var i = 0; i < 40; i++)
        {
            // Mark i lies i x 0.5 m away, from 0 to 19.5 m, so mark 39 is the only farthest one
            // and the fallback has a single right answer.
            marks[i]!.Position = car.JeepTransform!.Position + new Vector3(i * 0.5f, 0f, 0f);
        }

        car.NewDestination();
        Assert.Equal(marks[39]!.Position, car.NavDestination);
    }
}
