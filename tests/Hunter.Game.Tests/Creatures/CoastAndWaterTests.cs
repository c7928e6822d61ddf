using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

/// <summary>The octopus under the coast, the drifting water and the waterfalls, on the booted open map.</summary>
public class CoastAndWaterTests
{
    private static void StandAt(BootedHunt hunt, Vector3 at) =>
        Assert.Null(ConsoleCommands.Execute(hunt.World, FormattableString.Invariant($"teleport {at.X} {at.Z} 0")));

    private static AOctopusCharacterController Octopus(BootedHunt hunt) => hunt.World.FindComponent<AOctopusCharacterController>(true)!;

    [Fact]
    public void The_octopus_rises_near_its_points_cannot_be_hurt_sinks_when_left_and_kills_on_contact()
    {
        var hunt = new BootedHunt(Edition.Korvath, new Dictionary<string, int> { [SaveKeys.ShopSQBought(34)] = 1 }).Play();
        var octopus = Octopus(hunt);
        Assert.True(octopus.OctopusOn);

        // At the home camp, far from the sea, it never comes up.
        hunt.Step(300);
        Assert.False(octopus.OctopusOut);

        // On the beach by point 20 it comes up at one of its points near him, sooner or later.
        var point = octopus.OctopusSpawnTransfom[20]!.Position;
        var ground = WorldTerrain.GroundOf(hunt.World)!;
        var beach = point;
        for (var d = 10f; ground.HeightAt(beach.X, beach.Z) < ground.WaterLevel + 0.2f; d += 1f)
        {
            beach = point + new Vector3(0f, 0f, d);
        }

        StandAt(hunt, beach);
        var waited = 0;
        for (; waited < 1500 && !octopus.OctopusOut; waited++)
        {
            hunt.Step();
        }

        // One chance in 120 a frame for each point in reach: not at once, but within a minute.
        Assert.True(octopus.OctopusOut, "the octopus never rose");
        Assert.True(waited > 3, "the octopus rose at once");
        Assert.InRange(octopus.OctopusOutNo, 1, 45);
        Assert.True(Vector3.Distance(octopus.OctopusSpawnTransfom[octopus.OctopusOutNo]!.Position, beach) < octopus.OctopusAttackDistance);
        Assert.True(octopus.OctopusObj!.ActiveInHierarchy);

        // Shots and blasts do nothing to it, and it pays nothing.
        var award = hunt.MainLoop.AwardCalc;
        hunt.MainLoop.AnimalsObj!.BroadcastMessage("OnFire", octopus.OctopusTrans!.Position);
        hunt.MainLoop.AnimalsObj.BroadcastMessage("Explosion", octopus.OctopusTrans.Position);
        hunt.Step();
        Assert.True(octopus.OctopusOut);
        Assert.Equal(award, hunt.MainLoop.AwardCalc);

        // Any pause freezes it, whatever the number; its clip stands still until the hunt goes on.
        var clip = octopus.OctopusAnimation![WaterClipNames.OctopusAttack]!;
        hunt.MainLoop.AnimalsObj.BroadcastMessage("MakePause", 400);
        var frozenAt = clip.Time;
        hunt.Step(10);
        Assert.True(octopus.AnimalPause);
        Assert.Equal(frozenAt, clip.Time);
        hunt.MainLoop.AnimalsObj.BroadcastMessage("UnPause");
        hunt.Step(2);
        Assert.False(octopus.AnimalPause);
        Assert.True(clip.Time > frozenAt);

        // Left behind, it goes under at the end of its attack and draws a new radius.
        StandAt(hunt, new Vector3(300f, 0f, 120f));
        hunt.StepUntil(() => !octopus.OctopusOut, 400, "the octopus going under");
        Assert.False(octopus.OctopusObj.ActiveInHierarchy);
        Assert.InRange(octopus.OctopusAttackDistance, 20f, 44f);
        Assert.Equal(MathF.Floor(octopus.OctopusAttackDistance), octopus.OctopusAttackDistance);

        // Up again in front of him; an arm's touch kills him.
        Assert.Null(ConsoleCommands.Execute(hunt.World, "water octopus"));
        hunt.Step(40);
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        Assert.False(ranger.RangerDead);
        ranger.Transform.Position = octopus.OctopusCollideTransfom[3]!.Position;
        hunt.Step();
        Assert.True(ranger.RangerDead);
    }

    [Fact]
    public void The_savanna_edition_has_no_octopus()
    {
        var hunt = new BootedHunt(Edition.Ostrel, new Dictionary<string, int> { [SaveKeys.ShopSQBought(34)] = 1 }).Play();
        var octopus = Octopus(hunt);
        Assert.False(octopus.OctopusOn);
        Assert.False(octopus.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2.5f, 0.025f)]
    [InlineData(5f, 0.05f)]
    [InlineData(7.5f, 0.025f)]
    [InlineData(10f, 0f)]
    [InlineData(12.5f, 0.025f)]
    public void Water_drifts_up_to_five_hundredths_in_five_seconds_and_back(float seconds, float drift) =>
        Assert.Equal(drift, DinosaurWaterMovement.DriftAt(seconds), 4);

    [Fact]
    public void Lakes_drift_and_a_waterfall_splashes_only_with_the_ranger_near()
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        hunt.Step(20);
        var lake = hunt.World.Find("LakeSurface")!;
        var chunk = lake.Children.First(c => c.GetComponent<DinosaurWaterMovement>() != null);
        var material = chunk.GetComponent<MeshRenderer>()!.Material!;
        var v = DinosaurWaterMovement.DriftAt(hunt.World.Time.TimeSinceStart);
        Assert.Equal(new Vector2(v, v), material.TextureOffset);

        var fall = hunt.World.FindComponent<DinosaurWaterFallMovement>(true)!;
        var foot = fall.WaterFallTransform!.Position;
        foreach (var (distance, splashing) in new[] { (41f, true), (43f, false), (30f, true), (80f, false) })
        {
            fall.JeepRangerTransform!.Position = foot + new Vector3(0f, 0f, -distance);
            hunt.Step();
            Assert.Equal(splashing, fall.WaterFallSplashing!.ActiveSelf);
        }
    }

    [Fact]
    public void The_report_counts_the_swimmers_with_their_set()
    {
        var hunt = new BootedHunt(Edition.Dravik2, new Dictionary<string, int> { [SaveKeys.ShopSQBought(61)] = 1 }).Play();
        var row = CreatureCensus.Take(hunt.World).Single(r => r.Set == AnimalSetScenes.DravikAnimalsTag);
        var ground = hunt.World.Registry.All<AICharacterController>().Count(c => c.AnimalOn) + hunt.World.Registry.All<AIBrontosaurusController>().Count(c => c.AnimalOn);
        var swimmers = hunt.World.Registry.All<ADunkleFishCharacterController>().Count(s => s.AnimalOn);
        var flyers = hunt.World.Registry.All<FlyingCreature>().Count(f => f.AnimalOn);
        Assert.Equal(8, swimmers);
        Assert.Equal(ground + swimmers + flyers, row.Active);
    }
}
