/*
 * Tests the horse from whistle to death: coming to the ranger, gaits and speeds, getting down, the
 * wait before remounting, blasts, mines, snow and walls. HorseHunt buys the horse, and its Mount
 * brings the horse near, lets it fade in and waits until the ranger rides; tests that ride start
 * with that. From there keys and placed objects change the situation, a counted number of frames
 * is stepped, and positions and flags are compared. The last test needs no hunt, as it checks the
 * gait tables by themselves.
 */
using System.Globalization;
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Tests.Vehicles;

/// <summary>A hunt with the horse bought, booted as the menu starts it, the horse called, ridden and left through the keys.</summary>
internal sealed class HorseHunt : KeyedHunt
{
    public HorseHunt()
        : base(HuntFixture.TutorialDone((SaveKeys.ShopSQBought(35), 1)))
    {
        // The horse is fetched once; it comes back as the same object after dying, so the
        // reference stays good for the whole test.
        Horse = Hunt.MainLoop.HorseObj!.GetComponent<AHorseCharacterController>()!;
    }

    public AHorseCharacterController Horse { get; }

    public GameObject Human => Hunt.MainLoop.HumanObj!;

    public void Console(string line) => Assert.Null(ConsoleCommands.Execute(Hunt.World, line));

    /// <summary>Brings the horse the given distance ahead of the ranger and lets it fade in there.</summary>
    public void HorseAhead(float metres)
    {
        // The invariant culture writes 2.5 with a point whatever the machine's settings.
        Console("horse here " + metres.ToString(CultureInfo.InvariantCulture));
        // A fade of 1 means fully visible. Tests wait for it so that the horse is complete before
        // they whistle, mount or hurt it.
        Assert.True(StepsUntil(() => Horse.AnimalFadeDead >= 1f, 60) > 0, "the horse never faded in");
        Steps(1);
    }

    /// <summary>Stands the ranger beside the horse and waits until he is on it and riding.</summary>
    public void Mount()
    {
        HorseAhead(6f);
        // Only now is he put within reach; at 6 m the horse can fade in first without taking him.
        Console("horse near 1");
        Steps(2);
        Assert.True(Horse.HorseMount, "the ranger beside the horse did not get on");
        // HorseMount is true only while he is getting on, so its end together with HorseRide means
        // that he is in the saddle.
        Assert.True(StepsUntil(() => !Horse.HorseMount) > 0, "getting on never ended");
        Assert.True(Horse.HorseRide);
    }

    /// <summary>
    /// Distance over the ground, leaving out height, so slopes and the height at which he is set
    /// down do not matter.
    /// </summary>
    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}

public sealed class HorseTests
{
    /// <summary>
    /// Three cases: whistled from 40 m it comes and takes him, unwhistled from 40 m it does not
    /// move, and unwhistled from 20 m it comes part of the way.
    /// </summary>
    [Theory]
    [InlineData(40f, true, true)]
    [InlineData(40f, false, false)]
    [InlineData(20f, false, false)]
    public void A_whistle_brings_the_horse_right_up_to_the_ranger_and_he_is_on_it_while_unwhistled_it_stops_short(float metres, bool whistle, bool mounts)
    {
        var hunt = new HorseHunt();
        var horse = hunt.Horse;
        hunt.HorseAhead(metres);
        Assert.True(hunt.Hunt.MainLoop.OurAIHumanCharController!.WhistleButtonObj!.ActiveSelf, "the whistle button is not shown");
        if (whistle)
        {
            hunt.Keys.Tap(Key.H);
            hunt.Steps(2);
            Assert.True(horse.HorseWhistled);
            Assert.True(horse.HorseWalk);
            // A stopping distance of 0 is what brings a whistled horse right up to him instead of
            // halting short.
            Assert.Equal(0f, horse.HorseAgent!.StoppingDistance);
        }

        // The cases without a mount use up all 300 frames, so the positions checked afterwards are
        // where the horse has come to rest.
        var mounted = hunt.StepsUntil(() => horse.HorseMount, 300) > 0;
        Assert.Equal(mounts, mounted);
        if (mounts)
        {
            // On the horse: the walking ranger gone, the seated one shown, the other rides barred.
            Assert.False(horse.HorseWhistled);
            Assert.False(hunt.Human.ActiveSelf);
            Assert.True(horse.HumanSubObj!.ActiveSelf);
            Assert.True(hunt.Ranger.HorseRide);
            Assert.True(hunt.Hunt.MainLoop.OurShooterGameCamera!.HorseRide);
            Assert.False(hunt.Ranger.RangerAbleToEnter);
            Assert.False(hunt.Ranger.WhistleButtonObj!.ActiveSelf);
            Assert.True(hunt.StepsUntil(() => horse.HorseRide && !horse.HorseMount) > 0);
            Assert.True(hunt.Hunt.MainLoop.OurNGUIMessages!.HorseWalkButtonObj!.ActiveSelf);
            return;
        }

        // Unwhistled: from 40 m it stays where it is; from 20 m it comes, but stops short of him.
        var distance = Vector3.Distance(horse.HorseTransform!.Position, hunt.Ranger.Transform.Position);
        // 28 m separates the two unwhistled distances, 40 and 20.
        if (metres > 28f)
        {
            Assert.False(horse.HorseWalk);
            // Set 40 m ahead and never having walked, it must still be within 2 m of that
            // distance.
            Assert.InRange(distance, 38f, 42f);
        }
        else
        {
            Assert.InRange(distance, 2f, 10f);
        }
    }

    /// <summary>
    /// The pause message carries a creature number. 999 is taken by the horse along with the rest,
    /// while 900 is meant for others and must leave it walking.
    /// </summary>
    [Theory]
    [InlineData(999, true)]
    [InlineData(900, false)]
    public void A_pause_for_every_creature_holds_the_whistled_horse_and_the_resume_sends_it_on(int creature, bool holds)
    {
        var hunt = new HorseHunt();
        var horse = hunt.Horse;
        hunt.HorseAhead(40f);
        hunt.Keys.Tap(Key.H);
        hunt.Steps(10);
        var animals = hunt.Hunt.MainLoop.AnimalsObj!;
        // The broadcast acts at once, so the flags are read without stepping a frame.
        animals.BroadcastMessage(MessageNames.MakePause, creature);
        Assert.Equal(holds, horse.AnimalPause);
        Assert.Equal(holds, horse.HorseAgent!.IsStopped);
        animals.BroadcastMessage(MessageNames.UnPause);
        Assert.False(horse.AnimalPause);
        Assert.False(horse.HorseAgent.IsStopped);
        // The whistle has to survive the pause, as it is what sends the horse on to the ranger.
        Assert.True(horse.HorseWhistled);
        Assert.True(hunt.StepsUntil(() => horse.HorseMount, 300) > 0, "the horse never reached the ranger after the pause");
    }

    [Theory]
    [InlineData(0, Key.W, 10f, HorseGait.Gallop)]
    [InlineData(1, Key.W, 5f, HorseGait.Trot)]
    [InlineData(2, Key.W, 2.5f, HorseGait.Walk)]
    [InlineData(0, Key.S, -1.25f, HorseGait.Back)]
    public void Full_stick_gallops_10_m_a_second_each_gait_down_halves_it_and_full_back_steps_1_25(int gaitDowns, Key stick, float metresPerSecond, HorseGait legs)
    {
        var hunt = new HorseHunt();
        var horse = hunt.Horse;
        hunt.Mount();
        for (var i = 0; i < gaitDowns; i++)
        {
            // One frame follows each tap so that every press counts as a gait down of its own: 10,
            // then 5, then 2.5 m a second.
            hunt.Keys.Tap(Key.V);
            hunt.Steps(1);
        }

        hunt.Keys.Down(stick);
        // Two frames bring the horse up to speed before the measuring starts.
        hunt.Steps(2);
        var body = horse.HorseTransform!;
        var start = body.Position;
        var heading = body.Forward;
        var strikes = horse.HoofStrikes;
        // 30 frames are one second, so the distance covered equals the speed in metres per second.
        hunt.Steps(30);
        hunt.Keys.Up(stick);

        // One second's travel along the heading, over ground that barely slopes.
        var moved = body.Position - start;
        // Projects the movement on the starting heading, so that going backwards comes out
        // negative, as the -1.25 case expects.
        var along = Vector3.Dot(new Vector3(moved.X, 0f, moved.Z), Vector3.Normalize(new Vector3(heading.X, 0f, heading.Z)));
        // Five percent plus 5 cm: 0.55 m at a gallop, about 0.11 m when stepping back.
        var margin = Math.Abs(metresPerSecond) * 0.05f + 0.05f;
        Assert.InRange(along, metresPerSecond - margin, metresPerSecond + margin);
        Assert.Equal(legs, horse.Gait);
        Assert.True(horse.HoofStrikes > strikes, "no hoof struck the ground");

        // The rider goes along on the saddle, and the hidden ranger 1.5 above him.
        var seat = horse.HorseMountPosition!.Position;
        // The figure must sit on the mount point after a second of movement, which shows that it
        // is carried along every frame and not just placed once.
        Assert.True(Vector3.Distance(horse.HumanSubTransform!.Position, seat) < 0.01f);
        Assert.InRange(hunt.Ranger.Transform.Position.Y - horse.HumanSubTransform.Position.Y, 1.49f, 1.51f);
    }

    /// <summary>What stands where the rider would be let down, on the horse's left.</summary>
    public enum Landing
    {
        OpenGround,
        LowWall,
        HighRock,
        LowRock,
        NoGround,
    }

    /// <summary>
    /// Getting down is decided by what lies under a point on the left. Refusals are counted in
    /// DismountRefusals, so a refused key can be told from one that was never read.
    /// </summary>
    [Theory]
    [InlineData(Landing.OpenGround, true)]
    [InlineData(Landing.LowWall, false)]
    [InlineData(Landing.HighRock, false)]
    [InlineData(Landing.LowRock, true)]
    [InlineData(Landing.NoGround, false)]
    public void The_rider_gets_down_on_the_left_only_onto_ground_that_is_no_wall_and_more_than_half_a_metre_below(Landing landing, bool down)
    {
        var hunt = new HorseHunt();
        var horse = hunt.Horse;
        hunt.Mount();
        var body = horse.HorseTransform!;
        // Flattened and made one metre long again, so a horse standing on a slope does not shorten
        // the offsets below.
        var left = Vector3.Normalize(new Vector3(-body.Right.X, 0f, -body.Right.Z));
        var back = Vector3.Normalize(new Vector3(-body.Forward.X, 0f, -body.Forward.Z));
        // The point where he would be let down: 1.6 m to the left and 0.2 m back from the horse's
        // origin.
        var test = body.Position + left * 1.6f + back * 0.2f;
        var ground = StaticProps.GroundHeight(hunt.Hunt.World, test.X, test.Z);

        // A block under the test point, its top the given height over the ground.
        float? top = landing switch
        {
            Landing.LowWall => 0.1f,
            Landing.HighRock => 0.6f,
            Landing.LowRock => 0.2f,
            _ => null,
        };
        // The wall's top is at 0.1 m, lower than the rock at 0.2 m that is accepted, so the wall
        // is refused for being a wall and not for its height.
        if (top is { } height)
        {
            var block = hunt.Hunt.World.CreateObject("Block");
            block.Tag = landing == Landing.LowWall ? GameTags.Wall : GameTags.Scenery;
            block.Layer = landing == Landing.LowWall ? WorldLayers.Walls : WorldLayers.Scenery;
            // The block is 1 m high, so its centre lies half a metre under the top wanted. For 0.6
            // m the centre is 0.1 m above the ground.
            block.Transform.Position = new Vector3(test.X, ground + height - 0.5f, test.Z);
            block.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1f, 1.5f);
            hunt.Steps(1);
        }

        if (landing == Landing.NoGround)
        {
            // Ground the rider may not be let down on: nothing under him counts.
            horse.DismountLayerMask = Layers.Mask(WorldLayers.Water);
        }

        hunt.Keys.Tap(Key.E);
        hunt.Steps(2);
        Assert.Equal(down, horse.HorseDisMount);
        // Exactly one refusal for one tap: the request must not be repeated on the second frame.
        Assert.Equal(down ? 0 : 1, horse.DismountRefusals);
        if (!down)
        {
            // Refused: still in the saddle, the walk button still there to try elsewhere.
            Assert.True(horse.HorseRide);
            Assert.False(hunt.Human.ActiveSelf);
            Assert.True(hunt.Hunt.MainLoop.OurNGUIMessages!.HorseWalkButtonObj!.ActiveSelf);
            return;
        }

        Assert.True(hunt.StepsUntil(() => !horse.HorseDisMount) > 0, "getting down never ended");
        Assert.True(hunt.Human.ActiveSelf);
        Assert.False(horse.HumanSubObj!.ActiveSelf);
        Assert.False(hunt.Ranger.HorseRide);
        Assert.True(hunt.Ranger.RangerAbleToEnter);
        var feet = hunt.Human.Transform.Position;
        Assert.True(HorseHunt.Flat(feet, test) < 0.05f, "not let down at the test point");
        // He is let down a little above the surface, on top of the block where there is one,
        // otherwise on the ground.
        Assert.InRange(feet.Y - (ground + (top ?? 0f)), 0.1f, 0.3f);
    }

    [Fact]
    public void After_getting_down_the_countdown_runs_4_times_31_frames_before_the_horse_takes_him_again()
    {
        var hunt = new HorseHunt();
        var horse = hunt.Horse;
        hunt.Mount();
        hunt.Keys.Tap(Key.E);
        Assert.True(hunt.StepsUntil(() => horse.HorseDisMount, 5) > 0);
        // Stops on the frame where getting down ends, from which the countdown's frames are
        // counted.
        Assert.True(hunt.StepsUntil(() => !horse.HorseDisMount) > 0);
        Assert.True(horse.EnterCounterObj!.ActiveSelf);
        Assert.Equal(4, horse.EnterCounterNo);
        Assert.Equal("4", horse.EnterCounterLabel!.Text);

        // Let down beside the horse, he is within reach all along; only the countdown keeps him off.
        Assert.True(Vector3.Distance(horse.HorseTransform!.Position, hunt.Ranger.Transform.Position) < 2f);
        // The first 31 frames take the count from 4 to 3, on the field and on the label alike.
        hunt.Steps(31);
        Assert.Equal(3, horse.EnterCounterNo);
        Assert.Equal("3", horse.EnterCounterLabel.Text);
        // Frame 123 is the last of 4 times 31 and still reads 1. One more frame makes 124: the
        // counter goes and the horse takes him on that same frame.
        hunt.Steps(123 - 31);
        Assert.False(horse.Mounted);
        Assert.Equal(1, horse.EnterCounterNo);
        hunt.Steps(1);
        Assert.False(horse.EnterCounterObj.ActiveSelf);
        Assert.True(horse.HorseMount, "the horse did not take him once the countdown ran out");
    }

    /// <summary>
    /// The limit itself is outside: 5.9 m kills and exactly 6 m does not.
    /// </summary>
    [Theory]
    [InlineData(5.9f, true)]
    [InlineData(6f, false)]
    public void A_blast_within_6_m_kills_the_horse_which_fades_out_and_comes_back_at_its_start(float metres, bool dies)
    {
        var hunt = new HorseHunt();
        var horse = hunt.Horse;
        hunt.HorseAhead(20f);
        var body = horse.HorseTransform!;
        var at = body.Position + body.Right * metres;

        // The sum above can round a hair short; the blast is put no nearer than the distance asked.
        for (var nudge = 1; Vector3.Distance(at, body.Position) < metres && nudge < 100; nudge++)
        {
            at = body.Position + body.Right * (metres + nudge * 1e-4f);
        }

        hunt.Hunt.MainLoop.AnimalsObj!.BroadcastMessage(MessageNames.Explosion, at);
        Assert.Equal(dies, horse.AnimalDying);
        if (!dies)
        {
            return;
        }

        Assert.True(hunt.StepsUntil(() => horse.AnimalDead) > 0);
        // Dead lasts until the horse is back at its start, so the wait has two halves: first the
        // fade-out, then the return.
        Assert.True(hunt.StepsUntil(() => !horse.AnimalDead) > 0, "the dead horse never came back");
        Assert.True(HorseHunt.Flat(body.Position, horse.HorseStartTransform!.Position) < 0.5f);
        // On the frame it returns the fade has only just begun to climb from 0 again, so it must
        // still be all but invisible.
        Assert.InRange(horse.AnimalFadeDead, 0f, 0.051f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Snow_falls_round_the_rider_in_snow_country_and_nowhere_else(bool inSnowCountry)
    {
        var hunt = new HorseHunt();
        var horse = hunt.Horse;
        var area = hunt.Ranger.SnowAreaTransform!.Position;
        if (inSnowCountry)
        {
            // 40 m from the middle of the snow area, to show that an area counts and not one
            // point. He goes there before mounting, as Mount brings the horse to wherever he
            // stands.
            hunt.Console(string.Create(CultureInfo.InvariantCulture, $"teleport {area.X + 40f} {area.Z}"));
            hunt.Steps(2);
        }

        hunt.Mount();
        Assert.NotNull(horse.SnowObj);
        Assert.Equal(inSnowCountry, horse.SnowObj!.ActiveSelf);
        if (inSnowCountry)
        {
            // The snowfall is centred on the horse, so it travels with the rider.
            Assert.True(HorseHunt.Flat(horse.SnowObj.Transform.Position, horse.HorseTransform!.Position) < 0.01f);
        }
    }

    [Fact]
    public void The_ridden_horse_stops_short_of_a_wall_ahead_and_backs_away_from_it()
    {
        var hunt = new HorseHunt();
        var horse = hunt.Horse;
        hunt.Mount();
        var body = horse.HorseTransform!;
        var ahead = Vector3.Normalize(new Vector3(body.Forward.X, 0f, body.Forward.Z));
        var at = body.Position + ahead * 6f;
        var wall = hunt.Hunt.World.CreateObject("Wall");
        wall.Tag = GameTags.Wall;
        wall.Layer = WorldLayers.Walls;
        // Turned the same way as the horse, so its flat side faces him squarely and the gap can be
        // measured along the heading.
        wall.Transform.SetPositionAndRotation(new Vector3(at.X, StaticProps.GroundHeight(hunt.Hunt.World, at.X, at.Z), at.Z), body.Rotation);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 6f, 0.5f);
        hunt.Steps(1);

        hunt.Keys.Down(Key.W);
        hunt.Steps(30);
        hunt.Keys.Up(Key.W);
        var gap = Vector3.Dot(at - body.Position, ahead);
        // The gap is measured to the middle of the wall, which is 0.5 m thick. The horse stops 1.1
        // m from the face, plus 0.25 m of half thickness, with up to 0.4 m to spare: 1.35 to 1.75
        // m.
        Assert.InRange(gap, 1.1f + 0.25f, 1.1f + 0.25f + 0.4f);
        Assert.True(horse.Blocked > 0);

        hunt.Keys.Down(Key.S);
        // At 1.25 m a second, 30 frames back give a little more than the 1 m asked for. A horse
        // still held by the wall would fail this.
        hunt.Steps(30);
        hunt.Keys.Up(Key.S);
        Assert.True(Vector3.Dot(at - body.Position, ahead) > gap + 1f, "the horse did not back away from the wall");
    }

    [Theory]
    [InlineData(5.5f, true)]
    [InlineData(6.5f, false)]
    public void Standing_by_a_laid_mine_for_91_frames_kills_rider_and_horse(float metres, bool blows)
    {
        var hunt = new HorseHunt();
        var horse = hunt.Horse;
        hunt.Mount();
        var mine = hunt.Hunt.World.CreateObject("LaidMine");
        mine.Transform.Position = horse.HumanSubTransform!.Position + new Vector3(metres, 0f, 0f);
        // Fills slot 1 of the ranger's mine tables by hand. The position and the active flag
        // belong together, and the horse keeps its own count under the same index.
        hunt.Ranger.ProxMineTransform[1] = mine.Transform;
        hunt.Ranger.ProxMineActive[1] = true;
        hunt.Steps(90);
        Assert.False(hunt.Ranger.RangerDead);
        Assert.False(horse.AnimalDying);
        // Within reach the count goes up by one a frame and reads 90 just before the blast; at 6.5
        // m it never starts.
        Assert.Equal(blows ? 90 : 0, horse.ProxMineExplodeCount[1]);
        hunt.Steps(1);
        Assert.Equal(blows, hunt.Ranger.RangerDead);
        Assert.Equal(blows, horse.AnimalDying);
        // The mine's slot is freed by the blast, while a mine out of reach stays laid.
        Assert.Equal(!blows, hunt.Ranger.ProxMineActive[1]);
        if (blows)
        {
            Assert.False(horse.Mounted);
            Assert.False(hunt.Ranger.HorseRide);
        }
    }

    [Fact]
    public void The_walk_sets_feet_down_one_by_one_the_trot_moves_diagonal_pairs_and_the_gallop_flies()
    {
        // Gives a 1 for each foot on the ground at that phase, so that sums count feet and single
        // entries can be compared.
        int[] Down(HorseGait gait, float phase)
        {
            var feet = new int[4];
            for (var leg = 0; leg < 4; leg++)
            {
                feet[leg] = HorseGaits.FootDown(gait, leg, phase) ? 1 : 0;
            }

            return feet;
        }

        var walkStrikes = new HashSet<float>();
        var gallopFlies = false;
        // 200 phases from 0 to 0.995 sample one whole stride.
        for (var i = 0; i < 200; i++)
        {
            var phase = i / 200f;
            // At a walk two or three feet are down at any moment, so the horse is never off the
            // ground nor on all four.
            Assert.InRange(Down(HorseGait.Walk, phase).Sum(), 2, 3);
            var trot = Down(HorseGait.Trot, phase);
            // The trot moves each fore foot together with the opposite hind foot, and the two
            // pairs may not be down at the same time.
            Assert.Equal(trot[HorseGaits.LeftFore], trot[HorseGaits.RightHind]);
            Assert.Equal(trot[HorseGaits.RightFore], trot[HorseGaits.LeftHind]);
            Assert.True(trot[HorseGaits.LeftFore] + trot[HorseGaits.RightFore] <= 1, "both diagonals down at once");
            // One phase without a foot down is enough, so the result is gathered over the whole
            // stride and checked after the loop.
            gallopFlies |= Down(HorseGait.Gallop, phase).Sum() == 0;
        }

        for (var leg = 0; leg < 4; leg++)
        {
            walkStrikes.Add(HorseGaits.Offset(HorseGait.Walk, leg));
        }

        // The set drops equal values, so 4 entries mean that no two feet strike at the same moment
        // of the walk.
        Assert.Equal(4, walkStrikes.Count);
        Assert.True(gallopFlies, "the gallop never had all four feet off the ground");
        Assert.Equal(0f, HorseGaits.BodyLift(HorseGait.Walk, 0.3f));
        Assert.True(HorseGaits.BodyLift(HorseGait.Gallop, 0.8f) > 0.1f);
    }
}
