/*
 * Drives the console's text commands against booted worlds and checks both their effects and their
 * refusals. ConsoleCommands.Execute returns null on success and a message on refusal;
 * ConsoleHunt.Run insists on null and then steps one frame, so tests that expect a refusal call
 * Execute directly. ConsoleCommands.Validate judges a line without any world, and its message has
 * to match the one Execute gives. The long scene test runs its commands on one shared hunt, so
 * their order matters and state builds up from step to step.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Director;

public class ConsoleCommandsTests
{
    /// <summary>
    /// Height is dropped so that slopes and object pivots do not affect distances or headings on
    /// the map.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector3.Distance(Flat(a), Flat(b));

    /// <summary>
    /// Gives a point measured from the ranger's current position and heading, keeping the ranger's
    /// own height. Standing at x 120, z -60 and facing +X, 20 ahead and 0 right gives x 140, z -60.
    /// The flattened axes are normalised again so that a tilt does not shorten the offset; a ranger
    /// facing straight up or down would have no heading to use.
    /// </summary>
    private static Vector3 AheadOf(ConsoleHunt hunt, float ahead, float right)
    {
        var ranger = hunt.Ranger.Transform;
        return ranger.Position + Vector3.Normalize(Flat(ranger.Forward)) * ahead + Vector3.Normalize(Flat(ranger.Right)) * right;
    }

    /// <summary>
    /// Searches every root of the world, including switched-off objects, so a match alone does not
    /// mean the creature is in play. Callers also test AnimalOn.
    /// </summary>
    private static List<AICharacterController> Creatures(World world)
    {
        var all = new List<AICharacterController>();
        var found = new List<AICharacterController>();
        foreach (var root in world.Roots)
        {
            root.GetComponentsInChildren(found, includeInactive: true);
            all.AddRange(found);
        }

        return all;
    }

    /// <summary>Each command's effect on one running hunt, in turn; none of them undoes an earlier one's.</summary>
    [Fact]
    public void Each_scene_command_changes_the_running_hunt_as_it_says()
    {
        var hunt = new ConsoleHunt();
        var world = hunt.World;
        var ranger = hunt.Ranger;
        var prefs = world.Prefs;

        // time: the hour and minutes, held there by "stop".
        hunt.Run("time 21:30 stop");
        // If the clock were still running, these frames would carry it past 21.5 (21 + 30/60) by
        // more than the three decimals compared below.
        hunt.Steps(30);
        var cycle = hunt.Director.OurDayNightCycle!;
        Assert.Equal(21.5f, cycle.TimeOfDay, 3);

        // teleport: on the ground at x, z, facing the yaw, and still there a second later.
        hunt.Run("teleport 120 -60 90");
        hunt.Steps(30);
        Assert.True(FlatDistance(ranger.Transform.Position, new Vector3(120f, 0f, -60f)) < 0.5f, $"the ranger stands at {ranger.Transform.Position}");
        // Precision 0 compares heights rounded to whole metres, while the map position above is
        // held to half a metre.
        Assert.Equal(StaticProps.GroundHeight(world, 120f, -60f), ranger.Transform.Position.Y, 0);
        // A dot product of 1 with the X axis means that yaw 90 faces +X.
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(Flat(ranger.Transform.Forward)), Vector3.UnitX), 2);

        // teleport to a pick-up: a few steps from a fuel can lying on the map.
        hunt.Run("teleport fuelcan");
        var cans = ranger.GasCanPickUps;
        // Active is tested before the transform is read, so a can that is not active neither
        // counts nor has its slot dereferenced.
        Assert.Contains(Enumerable.Range(0, cans.Trans.Length), i => cans.Active[i] && FlatDistance(cans.Trans[i]!.Position, ranger.Transform.Position) < 5f);

        // give: a stock count in the save and in the hunt's own copies.
        hunt.Run("give mines 7");
        // Both places are checked because the ranger holds its own copy of the count: writing only
        // the save would leave the running hunt on the old number.
        Assert.Equal(7, prefs.GetInt(SaveKeys.ProxMineCount));
        Assert.Equal(7, ranger.ProxMineCount);
        hunt.Run("give clips 5");
        Assert.Equal(5, prefs.GetInt(SaveKeys.GunClipsNo));
        Assert.Equal(5, hunt.Director.OurWeaponStateController!.GunClipsNo);

        // own, and give of a catalogue item: bought, and the hunt has it at once.
        Assert.False(ranger.PistolCrossbowUnlocked);
        hunt.Run("own pistol crossbow");
        Assert.Equal(1, prefs.GetInt("ShopSQBought49"));
        Assert.True(ranger.PistolCrossbowUnlocked);
        // The key is down for one frame and released for the next, so the hunt sees a single press
        // and nothing stays held during the later commands.
        hunt.World.Input.SetKey(Key.Digit2, true);
        hunt.Steps(1);
        hunt.World.Input.SetKey(Key.Digit2, false);
        hunt.Steps(1);
        Assert.True(hunt.Director.OurWeaponStateController!.PistolCrossbowOn, "the crossbow's key did nothing once it was owned");
        // The hyphen and capitals show that item names are matched loosely, and that give buys a
        // catalogue item just as own does.
        hunt.Run("give Night-Vision");
        Assert.Equal(1, prefs.GetInt("ShopSQBought71"));
        Assert.True(ranger.NightVisonUnlocked);
        // An item can also be named by its catalogue number.
        hunt.Run("own 44");
        Assert.True(ranger.GasCanisterUnlocked);

        // set: a saved key of each type, a string with spaces kept whole.
        hunt.Run("set ConsoleNote string two words");
        hunt.Run("set ConsoleFloat float 2.5");
        Assert.Equal("two words", prefs.GetString("ConsoleNote"));
        Assert.Equal(2.5f, prefs.GetFloat("ConsoleFloat"));

        // place: a lion (not owned, so switched on for the scene) 20 m ahead, and it is there next frame.
        var lionAt = AheadOf(hunt, 20f, 0f);
        hunt.Run("place lion 20");
        // Shop number 9 is the lion. Its position comes from AnimalTransform where there is one,
        // otherwise from the controller's own transform.
        Assert.Contains(Creatures(world), c => c.AnimalShopNo == 9 && c.AnimalOn && c.AnimalObj!.ActiveInHierarchy
            && FlatDistance((c.AnimalTransform ?? c.Transform).Position, lionAt) < 2f);

        // kill: a creature brought in front and killed there.
        var killAt = AheadOf(hunt, 6f, 2.5f);
        hunt.Run("kill");
        Assert.Contains(Creatures(world), c => (c.AnimalDying || c.AnimalDead) && c.AnimalOn
            && FlatDistance((c.AnimalTransform ?? c.Transform).Position, killAt) < 2f);
        hunt.Run("bones");
        Assert.True(ranger.BonesAlive);

        // fire: lit ahead with two more logs; log: one to gather 7 m ahead.
        hunt.Run("fire 2");
        Assert.True(ranger.CampFireObj!.ActiveSelf);
        // Lighting the fire accounts for one log and the argument adds two, which makes three.
        Assert.Equal(3, ranger.LogsOnFire);
        Assert.True(FlatDistance(ranger.CampFireObj.Transform.Position, ranger.Transform.Position) < 6f);
        hunt.Run("log");
        Assert.True(FlatDistance(ranger.CollectLogTransform[0]!.Position, AheadOf(hunt, 7f, 2f)) < 0.5f);

        // crate: a drop above the ground ahead, falling.
        hunt.Run("crate 9");
        var crate = hunt.Director.ParachuteTransform!;
        Assert.True(hunt.Director.ParachuteObj!.ActiveInHierarchy);
        // Height is taken above the ground directly under the crate, and read afresh after the
        // fall, so sideways drift over uneven land does not spoil the comparison.
        var crateHeight = crate.Position.Y - StaticProps.GroundHeight(world, crate.Position.X, crate.Position.Z);
        // The crate was asked for at 9 m and has already had one frame to fall, so the range is
        // wide below 9 and narrow above it.
        Assert.InRange(crateHeight, 5f, 9.5f);
        hunt.Steps(30);
        Assert.True(crate.Position.Y - StaticProps.GroundHeight(world, crate.Position.X, crate.Position.Z) < crateHeight);

        // bottle: lying 4 m ahead, out on the map.
        hunt.Run("bottle 4");
        Assert.True(ranger.BottleObj!.ActiveSelf);
        Assert.True(FlatDistance(ranger.BottleObj.Transform.Position, AheadOf(hunt, 4f, 0.8f)) < 0.5f);

        // chest: set ahead, then opened with its rewards.
        hunt.Run("chest");
        Assert.True(ranger.TreasureChestObj!.ActiveInHierarchy);
        Assert.True(FlatDistance(ranger.TreasureChestObj.Transform.Position, AheadOf(hunt, 4.5f, 1.6f)) < 0.5f);
        // This relies on the chest set out by the command before it.
        hunt.Run("chest open");
        Assert.True(ranger.TreasureChestOpened);

        // trap: the left snare springs and fades, the right one stays set.
        hunt.Run("trap");
        hunt.Steps(10);
        Assert.True(ranger.TrapFade > 0f);
        // Trap 2 is the right snare; it must still be set after the left one has sprung.
        Assert.True(ranger.TrapSet(2));

        // view: the side view watches from 4 m to the ranger's right; the world view is the only camera drawn.
        hunt.Run("view side");
        var side = world.FindComponent<ConsoleViewCamera>()!;
        Assert.Equal(4f, FlatDistance(side.Transform.Position, ranger.Transform.Position), 1);
        hunt.Run("view world 10 20 90");
        // The camera switch gets two more frames to settle before the enabled cameras are counted.
        hunt.Steps(2);
        var drawn = world.Registry.All<Camera>().Where(c => c.IsActiveAndEnabled).ToList();
        Assert.Single(drawn);
        // Only X and Z are compared, because the command names no height.
        Assert.Equal(new Vector3(10f, 0f, 20f), Flat(drawn[0].Transform.Position));
        hunt.Run("view off");
        hunt.Steps(2);
        Assert.Null(world.FindComponent<ConsoleViewCamera>());
        Assert.True(hunt.Director.GameCamera!.IsActiveAndEnabled);

        // areas: every map area loaded.
        hunt.Run("areas all");
        // Areas are numbered from 1 to 30, both included.
        for (var area = 1; area <= 30; area++)
        {
            Assert.True(world.Scenes.IsLoaded(SceneNames.MapArea(area)), $"area {area} is not loaded");
        }

        // open items: the item panel with the gun away.
        hunt.Run("open items");
        Assert.True(ranger.ItemsView);
    }

    [Fact]
    public void The_screens_open_the_way_the_hunt_opens_them()
    {
        // Three separate hunts are used because each screen leaves its hunt in a state that would
        // disturb the next: the first ends paused and the second with a dead ranger.
        var hunt = new ConsoleHunt();
        hunt.Run("open map");
        hunt.Steps(30);
        Assert.True(hunt.Director.OurSceneController!.GamePaused);
        // A second screen is refused while the game is paused, and the refusal comes back as text
        // instead of being thrown.
        Assert.StartsWith("open: the game is already paused", ConsoleCommands.Execute(hunt.World, "open pause"));

        var dying = new ConsoleHunt();
        // The continue screen is reached by the ranger's death, which is why die is refused
        // afterwards.
        dying.Run("open continue");
        dying.Steps(5);
        Assert.True(dying.Ranger.RangerDead);
        Assert.True(dying.Director.ContinueObj!.ActiveInHierarchy);
        Assert.Equal("die: the ranger is already dead", ConsoleCommands.Execute(dying.World, "die"));

        // The note opens by itself once the ranger stands at the bottle.
        var reading = new ConsoleHunt();
        reading.Run("open note");
        reading.Steps(10);
        Assert.True(reading.Ranger.TweetScrollObj!.ActiveInHierarchy);
    }

    /// <summary>
    /// Each row holds a line and the start of its message. Many probe the value just past a limit,
    /// such as hour 24 against 0 to 23, or a word where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("", "an empty command")]
    [InlineData("fly 10", "unknown command 'fly' (try: help)")]
    [InlineData("time", "time: takes an hour (0 to 23, or HH:MM) and an optional 'stop' (usage: time HOUR[:MM] [stop])")]
    [InlineData("time 24", "time: the hour must be from 0 to 23, not 24")]
    [InlineData("time 9:75", "time: the minutes must be from 0 to 59, not 75")]
    [InlineData("time noon", "time: the hour must be a whole number, not 'noon'")]
    [InlineData("time 9 go", "time: the second word may only be 'stop', not 'go'")]
    [InlineData("teleport 10", "teleport: takes X and Z in metres and an optional yaw in degrees, or fuelcan, clip, medikit, scroll or site")]
    [InlineData("teleport 10 north", "teleport: Z must be a number, not 'north'")]
    [InlineData("teleport 10 20 NaN", "teleport: the yaw must be a number, not 'NaN'")]
    [InlineData("give mines", "give: 'mines' takes one count")]
    [InlineData("give mines -1", "give: the count must be from 0 to 99, not -1")]
    [InlineData("give rocket launcher", "give: there is no catalogue item called 'rocket launcher'")]
    [InlineData("own", "own: takes a catalogue item's name or number")]
    [InlineData("own 73", "own: there is no catalogue item 73 (0 to 72)")]
    [InlineData("set TutorialNo 5", "set: takes a key, a type and a value")]
    [InlineData("set TutorialNo int five", "set: 'five' is not a whole number")]
    [InlineData("set TutorialNo bool 1", "set: the type must be int, float or string, not 'bool'")]
    [InlineData("place", "place: takes a creature kind (or 'all') and an optional distance")]
    [InlineData("place jeep", "place: Jeep is not a creature")]
    [InlineData("place unicorn 10", "place: there is no creature kind called 'unicorn'")]
    [InlineData("place lion 500", "place: the distance must be from 2 to 200, not 500")]
    [InlineData("kill all", "kill: there is no creature kind called 'all'")]
    [InlineData("open shop", "open: names one screen of map, pause, items, note, award, loss, continue, sponsor, scope, not 'shop'")]
    [InlineData("view top", "view: the view is side, world or off, not 'top'")]
    [InlineData("view world 1 2", "view: 'world' takes X, Z, a yaw and an optional spin in degrees a second")]
    [InlineData("areas some", "areas: takes 'all'")]
    [InlineData("fire 9", "fire: the logs must be from 0 to 4, not 9")]
    [InlineData("crate high", "crate: the height must be a number, not 'high'")]
    [InlineData("bottle far", "bottle: the distance must be a number, not 'far'")]
    [InlineData("chest shut", "chest: takes nothing or 'open', not 'shut'")]
    [InlineData("die now", "die: takes no arguments, not 'now'")]
    [InlineData("bump high", "bump: the height must be a number, not 'high'")]
    [InlineData("bump 2 over", "bump: 'over' is not side")]
    [InlineData("bump 40", "bump: the height must be from 0.5 to 30, not 40")]
    [InlineData("bump rock 2", "bump: the distance must be from 4 to 60, not 2")]
    public void A_wrong_line_is_named_before_the_run_and_never_throws(string line, string message)
    {
        var problem = ConsoleCommands.Validate(line);
        Assert.NotNull(problem);
        Assert.StartsWith(message, problem);
        // The world here is empty, with no edition booted and no hunt. Getting the same message
        // from it shows that the wording of a line is checked before the world is, since otherwise
        // a line such as "teleport 10" could be answered with "no hunt is running".
        Assert.Equal(problem, ConsoleCommands.Execute(new World(new WorldOptions { LogSink = new MemoryLogSink() }), line));
    }

    /// <summary>
    /// These lines cover the freedoms the check must keep: capitals in a command, hyphens or spaces
    /// in a name, negative and fractional coordinates, and optional parts left out. Limits depend
    /// on the subject: sungas may be 500 although mines stop at 99.
    /// </summary>
    [Theory]
    [InlineData("time 5:30 stop")]
    [InlineData("TELEPORT -10.5 20 180")]
    [InlineData("give sungas 500")]
    [InlineData("own Pistol-Crossbow")]
    [InlineData("set SungaAmount int 500")]
    [InlineData("place cave bear 30")]
    [InlineData("kill lion 8")]
    [InlineData("view world 0 0 45 10")]
    [InlineData("open map")]
    [InlineData("bump")]
    [InlineData("bump 2 side")]
    [InlineData("bump side")]
    [InlineData("bump rock 15")]
    public void A_well_formed_line_passes_the_check(string line) => Assert.Null(ConsoleCommands.Validate(line));

    [Fact]
    public void What_only_the_running_world_can_refuse_is_named_when_it_runs()
    {
        var hunt = new ConsoleHunt();
        var world = hunt.World;
        Assert.Equal("hunt: a hunt is already running", ConsoleCommands.Execute(world, "hunt"));
        Assert.Equal("teleport: (5000, 0) is off the map", ConsoleCommands.Execute(world, "teleport 5000 0"));
        // ConsoleHunt has already saved TutorialNo as an int, so the key's type is fixed by the
        // time this runs.
        Assert.Equal("set: TutorialNo is saved as int, not float", ConsoleCommands.Execute(world, "set TutorialNo float 3"));
        Assert.Equal("own: Meerkat is not sold in this edition", ConsoleCommands.Execute(world, "own meerkat"));
        Assert.Equal("view: no view is open", ConsoleCommands.Execute(world, "view off"));
        Assert.Equal("crate: no crate is down to burst", ConsoleCommands.Execute(world, "crate burst"));
        // The refused purchase must leave no trace in the save.
        Assert.Equal(0, world.Prefs.GetInt("ShopSQBought69"));

        // This world is booted but no hunt command has been run, so commands that need a ranger
        // have nothing to act on.
        var menu = Hunter.Game.Tests.Content.BootedWorlds.Boot(Edition.Helvane);
        Assert.Equal("teleport: no hunt is running", ConsoleCommands.Execute(menu, "teleport 0 0"));
        Assert.Equal("place: no hunt is running", ConsoleCommands.Execute(menu, "place lion"));
    }

    [Fact]
    public void A_kind_the_edition_does_not_hunt_cannot_be_placed()
    {
        var hunt = new ConsoleHunt(Edition.Helvane);
        // The kind is a known one, unlike "unicorn" in the table above, so the refusal comes from
        // the edition's sets. The brown bear then shows that placing still works in the same
        // world.
        Assert.Equal("place: no Tyrannosaurus lives in this edition's sets", ConsoleCommands.Execute(hunt.World, "place tyrannosaurus"));
        Assert.Null(ConsoleCommands.Execute(hunt.World, "place brown bear 12"));
    }
}
