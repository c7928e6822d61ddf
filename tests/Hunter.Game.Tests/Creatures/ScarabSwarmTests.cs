/*
 * Runs the scarab swarm through its life: eruption from a mound, crawling, biting, death,
 * withdrawal and pause. Tests start either from MoundAhead, which places mound 0 and lets the
 * swarm erupt by itself, or from Erupted, which forces it through a console command. They then
 * step frames and read the swarm's per-beetle arrays, where one index means the same beetle
 * throughout, and the director's health, award and danger flags. Shots need their hit record set
 * before the message is sent.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

/// <summary>
/// xUnit runs tests of one collection one after another, which keeps this class apart in time from
/// others in the allocation collection.
/// </summary>
[Collection(AllocationChecks.Name)]
public class ScarabSwarmTests
{
    /// <summary>Only mound 0 stays near the ranger, so no other swarm comes out while a test watches one.</summary>
    private static void MoveOtherMoundsAway(BurrowerHunt game)
    {
        for (var m = 1; m < game.Swarm.ScarabMoundsTransform.Length; m++)
        {
            if (game.Swarm.ScarabMoundsTransform[m] is { } other)
            {
                other.Position += new Vector3(3000f, 0f, 0f);
            }
        }
    }

    /// <summary>Mound 0 set this far straight ahead of the ranger.</summary>
    private static Transform MoundAhead(BurrowerHunt game, float distance)
    {
        MoveOtherMoundsAway(game);
        var ranger = game.Ranger.Transform;
        var mound = game.Swarm.ScarabMoundsTransform[0]!;
        var at = ranger.Position + ranger.Forward * distance;
        // Moving along the ranger's forward keeps his height, so the ground is sampled again at
        // the new spot.
        at.Y = Hunter.Game.Content.WorldTerrain.GroundOf(game.Hunt.World)!.HeightAt(at.X, at.Z);
        mound.Position = at;
        return mound;
    }

    /// <summary>
    /// Starts a test with the swarm already out. The distance is written in the invariant culture,
    /// so that 6.5 never reaches the console as "6,5".
    /// </summary>
    private static BurrowerHunt Erupted(float distance = 6f)
    {
        var game = new BurrowerHunt();
        MoveOtherMoundsAway(game);
        game.Run("scarabs " + distance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(game.Swarm.ScarabsComingOut);
        return game;
    }

    [Fact]
    public void Walking_up_to_a_mound_makes_a_swarm_erupt_that_rises_and_crawls_at_the_ranger()
    {
        var game = new BurrowerHunt();
        var swarm = game.Swarm;
        // At 30 the mound is out of reach, so the 100 idle frames below must bring nothing out.
        var mound = MoundAhead(game, 30f);
        game.Step(100);
        Assert.False(swarm.ScarabsComingOut);

        // Pushing forward as W does, he walks into the mound's reach.
        game.Hunt.World.Input.SetAxis("Vertical", 1f);
        // The axis stays pressed through all the steps and is released afterwards, so the ranger
        // stands still for the distance checks below.
        game.Hunt.StepUntil(() => swarm.ScarabsComingOut, 900, "the eruption");
        game.Hunt.World.Input.SetAxis("Vertical", 0f);
        Assert.True(Vector3.Distance(mound.Position, game.Ranger.Transform.Position) < 14f);
        Assert.Equal(0, swarm.ScarabsAttackNo);
        var count = swarm.ScarabsHowMany;
        Assert.InRange(count, 3, 11);
        for (var i = 0; i < 12; i++)
        {
            // With a count of 5, slots 0 to 4 are active and their flags clear, while 5 to 11 are
            // inactive and read too far.
            Assert.Equal(i >= count, game.Director.ScarbIsTooFar[i]);
            Assert.Equal(i < count, swarm.ScarabObj[i]!.ActiveSelf);
            if (i < count)
            {
                Assert.True(swarm.ScarabPopingOut[i]);
                Assert.True(swarm.ScarabTransform[i]!.Position.Y < mound.Position.Y);
            }
        }

        // Each rises out of the mound, then sets off over the ground after him.
        game.Hunt.StepUntil(() => !swarm.ScarabPopingOut[0], 120, "the first beetle out");
        // Popping out ends just above the mound, so a height outside this narrow band means the
        // rise stopped early or overshot.
        Assert.InRange(swarm.ScarabTransform[0]!.Position.Y - mound.Position.Y, 0.07f, 0.075f);
        var ranger = game.Ranger.Transform.Position;
        var before = Vector3.Distance(swarm.ScarabTransform[0]!.Position, ranger);
        game.Step(240);
        var beetle = swarm.ScarabTransform[0]!.Position;
        Assert.True(Vector3.Distance(beetle, game.Ranger.Transform.Position) < before, "the beetle did not close on him");
        var ground = Hunter.Game.Content.WorldTerrain.GroundOf(game.Hunt.World)!.HeightAt(beetle.X, beetle.Z);
        Assert.InRange(beetle.Y - ground, -0.05f, 0.05f);

        // The health display comes up while the beetles are out.
        Assert.True(game.Director.HealthAllObj!.ActiveSelf);
    }

    /// <summary>
    /// Each value stands for one camera flag; the loop below sets that flag and clears the other
    /// two.
    /// </summary>
    public enum Riding
    {
        Horse,
        Bike,
        JeepWheel,
    }

    [Theory]
    [InlineData(Riding.Horse)]
    [InlineData(Riding.Bike)]
    [InlineData(Riding.JeepWheel)]
    public void No_swarm_erupts_under_a_riding_or_driving_ranger(Riding riding)
    {
        var game = new BurrowerHunt();
        var camera = game.Swarm.OurShooterGameCamera!;
        // 3 is well inside the reach of 14 seen when walking up, so only the riding state can hold
        // the swarm back.
        MoundAhead(game, 3f);
        for (var frame = 0; frame < 600; frame++)
        {
            // The flags are written before each step, so the state holds for all 600 frames
            // whatever a step does to them.
            camera.HorseRide = riding == Riding.Horse;
            camera.BikeRide = riding == Riding.Bike;
            camera.CanJeepDrive = riding == Riding.JeepWheel;
            game.Step();
        }

        Assert.False(game.Swarm.ScarabsComingOut);
    }

    /// <summary>
    /// JeepWheel and JeepRifle are separate cases because one is a flag on the camera and the other
    /// a flag on the car.
    /// </summary>
    public enum Bitten
    {
        OnFoot,
        Horse,
        Bike,
        JeepWheel,
        JeepRifle,
    }

    [Theory]
    [InlineData(Bitten.OnFoot, 5)]
    [InlineData(Bitten.Horse, 0)]
    [InlineData(Bitten.Bike, 0)]
    [InlineData(Bitten.JeepWheel, 0)]
    [InlineData(Bitten.JeepRifle, 0)]
    public void A_beetle_bites_on_every_frame_it_touches_a_ranger_on_foot(Bitten how, int bites)
    {
        var game = Erupted();
        var swarm = game.Swarm;
        game.Hunt.StepUntil(() => !swarm.ScarabPopingOut[0], 120, "the first beetle out");
        // Only beetle 0 is left alive, so each point of health lost can be traced to it.
        for (var i = 1; i < swarm.ScarabsHowMany; i++)
        {
            swarm.Die(i);
        }

        var camera = swarm.OurShooterGameCamera!;
        var car = swarm.OurCarMain!;
        var health = game.Director.HealthBarNo;
        for (var frame = 0; frame < 5; frame++)
        {
            camera.HorseRide = how == Bitten.Horse;
            camera.BikeRide = how == Bitten.Bike;
            camera.CanJeepDrive = how == Bitten.JeepWheel;
            car.JeepPickRiffle = how == Bitten.JeepRifle;
            // The beetle is put back on the ranger before each step, so it touches him on five
            // frames: on foot that costs 5 health, one per frame.
            swarm.ScarabTransform[0]!.Position = game.Ranger.Transform.Position;
            game.Step();
        }

        car.JeepPickRiffle = false;
        Assert.Equal(health - bites, game.Director.HealthBarNo);
    }

    [Fact]
    public void One_hit_kills_a_beetle_and_pays_once_and_the_swarm_ends_with_its_last_beetle()
    {
        var game = Erupted();
        var swarm = game.Swarm;
        game.Step(40);
        // Starting from zero makes the award equal the number of beetles killed so far.
        game.Director.AwardCalc = 0f;
        var count = swarm.ScarabsHowMany;
        for (var i = 0; i < count; i++)
        {
            var col = swarm.ScarabColObj[i]!;
            // Even beetles are shot and odd ones hit by arrow, since the two read different
            // records: the gun's on the aimer, the arrow's on the ranger.
            if (i % 2 == 0)
            {
                game.Aimer.RayHitSomething = BurrowerHunt.RecordOn(col);
                swarm.SendMessage(MessageNames.OnFire, col.Transform.Position);
                // The repeated shot hits a beetle that is already dying; a second payment would
                // push the award past i + 1.
                swarm.SendMessage(MessageNames.OnFire, col.Transform.Position);
            }
            else
            {
                game.Ranger.RayHitSomething = BurrowerHunt.RecordOn(col);
                swarm.SendMessage(MessageNames.OnArrow, col.Transform.Position);
            }

            Assert.True(swarm.ScarabDying[i]);
            Assert.True(game.Director.ScarbIsTooFar[i]);
            Assert.False(col.ActiveSelf);
            Assert.Equal(i + 1f, game.Director.AwardCalc);
            if (i < count - 1)
            {
                // The message goes to the whole swarm, so this shows that only the recorded beetle
                // was hit.
                Assert.False(swarm.ScarabDying[i + 1]);
            }
        }

        // With the last one hit the swarm is over; each rolls over, then is gone.
        game.Step();
        Assert.False(swarm.ScarabsComingOut);
        // Its mound taken away, so no new swarm comes out of it while the last ones roll over.
        swarm.ScarabMoundsTransform[0]!.Position += new Vector3(3000f, 0f, 0f);
        game.Step(45);
        for (var i = 0; i < count; i++)
        {
            Assert.True(swarm.ScarabDead[i]);
            Assert.False(swarm.ScarabObj[i]!.ActiveSelf);
        }
    }

    [Fact]
    public void A_shot_that_struck_no_body_kills_no_beetle_even_one_without_a_body()
    {
        var game = Erupted();
        var swarm = game.Swarm;
        // An empty record has no body and now neither has beetle 0. Comparing the two without a
        // null check would count them as a match and kill it.
        swarm.ScarabRigidbody[0] = null;
        game.Aimer.RayHitSomething = default;
        game.Ranger.RayHitSomething = default;
        swarm.SendMessage(MessageNames.OnFire, swarm.ScarabTransform[0]!.Position);
        swarm.SendMessage(MessageNames.OnArrow, swarm.ScarabTransform[0]!.Position);
        Assert.DoesNotContain(true, swarm.ScarabDying);
    }

    [Fact]
    public void An_explosive_bolt_kills_every_beetle_within_six_and_pays_each()
    {
        var game = Erupted();
        var swarm = game.Swarm;
        game.Step(20);
        var count = swarm.ScarabsHowMany;
        // The last one has crept off out of the blast.
        var far = swarm.ScarabTransform[count - 1]!;
        var mound = swarm.ScarabMoundsTransform[0]!.Position;
        // 7 from the blast, just over the limit of 6, so this beetle must survive.
        far.Position = mound + new Vector3(7f, 0f, 0f);
        game.Director.AwardCalc = 0f;

        swarm.SendMessage(MessageNames.Explosion, mound);
        // The second blast finds the near beetles already dying and must add nothing: the award
        // stays at count - 1.
        swarm.SendMessage(MessageNames.Explosion, mound);

        for (var i = 0; i < count; i++)
        {
            Assert.Equal(i < count - 1, swarm.ScarabDying[i]);
        }

        Assert.Equal(count - 1f, game.Director.AwardCalc);
    }

    [Fact]
    public void Left_far_behind_the_swarm_withdraws_and_every_danger_flag_is_set()
    {
        var game = Erupted();
        var swarm = game.Swarm;
        game.Hunt.StepUntil(() => Array.TrueForAll(swarm.ScarabPopingOut, p => !p), 120, "every beetle out");
        // One beetle dies first, so the flags checked after the withdrawal cover a dead beetle as
        // well as living ones.
        swarm.Die(0);
        game.Run("teleport 700 900 0");
        game.Step(2);
        Assert.False(swarm.ScarabsComingOut);
        Assert.False(swarm.ScarabAllObj!.ActiveSelf);
        Assert.All(game.Director.ScarbIsTooFar, Assert.True);

        // Back at a mound, a new swarm may come.
        game.Run("teleport 700 760 0");
        game.Run("scarabs 5");
        Assert.True(swarm.ScarabsComingOut);
        // The shared parent was switched off by the withdrawal, so a new eruption has to switch it
        // on again.
        Assert.True(swarm.ScarabAllObj.ActiveSelf);
    }

    [Fact]
    public void A_pause_holds_every_beetle_where_it_is()
    {
        var game = Erupted();
        var swarm = game.Swarm;
        game.Step(60);
        var at = swarm.ScarabTransform[0]!.Position;
        // The pause goes through the animals' root object, so the swarm has to sit below it to
        // hear it.
        game.Director.AnimalsObj!.BroadcastMessage(MessageNames.MakePause, swarm.GetHashCode());
        game.Step(30);
        // Exact equality is meant: even a tiny drift during the pause fails.
        Assert.Equal(at, swarm.ScarabTransform[0]!.Position);
        game.Director.AnimalsObj.BroadcastMessage(MessageNames.UnPause);
        game.Step(30);
        Assert.NotEqual(at, swarm.ScarabTransform[0]!.Position);
    }

    [Fact]
    public void A_crawling_swarm_allocates_nothing_per_frame()
    {
        // The longer distance leaves the beetles ground to cover, and the 120 frames before the
        // first reading keep start-up allocations out of the measurement.
        var game = Erupted(20f);
        game.Step(120);
        Assert.True(game.Swarm.ScarabsComingOut);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(60);
        // The counter covers this thread alone, and a single object made in the 60 frames fails
        // the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
