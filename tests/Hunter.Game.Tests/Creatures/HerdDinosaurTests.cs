using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

public class HerdDinosaurTests
{
    private static (HeadlessHost Host, AIBrontosaurusController Herd, MainLoop Director, Hunter.Game.Director.SceneController Scene) Stage(string kindName)
    {
        var (world, host, director) = SeededHuntScene.Load();
        var kind = Array.Find(CreatureKinds.All, k => k.Name == kindName)!;
        director.AnimalsUnlocked[kind.ShopNo] = true;
        var ranger = director.HumanObj!;
        ranger.SetActive(true);
        director.OurAIHumanCharController!.RangerReady = true;
        world.Scenes.Register("Herd", scene => AnimalSetScenes.BuildCreature(scene, director.AnimalsObj!, kind, 0, 77));
        world.Scenes.Load("Herd");
        host.Step();
        var herd = director.AnimalsObj!.GetComponentInChildren<AIBrontosaurusController>(true)!;
        director.AnimalsObj.BroadcastMessage(MessageNames.Restart);
        return (host, herd, director, director.OurSceneController!);
    }

    [Fact]
    public void The_herd_table_is_as_long_as_its_areas_data()
    {
        var (_, herd, _, scene) = Stage("Parasaurolophus");
        Assert.Equal(Math.Min(scene.DravikSpawnMax, scene.DravikSpawnTransform.Length), herd.SpawnTransform.Length);
        Assert.Equal(herd.SpawnTransform.Length, herd.SpawnMax);
        // A table of exactly 70 entries fails even when it agrees with the scene's data.
        Assert.NotEqual(70, herd.SpawnTransform.Length);
    }

    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(1.2f, false, false)]
    [InlineData(2f, false, true)]
    [InlineData(0f, true, true)]
    public void A_herd_ignores_a_still_or_strolling_ranger_on_foot(float rangerSpeed, bool inJeep, bool alarmed)
    {
        var (host, herd, director, _) = Stage("Parasaurolophus");
        var ranger = director.HumanObj!.Transform;
        // The ranger is carried at exactly the pace under test: his own motor would let him fall or slide
        // wherever the herd happens to stand, and that speed alarms it too.
        director.HumanObj.GetComponent<CharacterMotor>()!.Enabled = false;
        // The ranger stands close by while the herd fades in, then keeps his pace.
        var at = herd.Transform.Position + new Vector3(5f, 0f, 0f);
        ranger.Position = at;
        host.StepFrames(25);
        Assert.True(herd.AnimalIdle);
        director.OurAIHumanCharController!.RangerOnlyInJeep = inJeep;

        for (var frame = 0; frame < 20; frame++)
        {
            // At 30 frames a second, 2 m/s is about 0.067 m a frame, or 1.33 m over the 20 frames;
            // with the motor off, this position change is the ranger's whole movement.
            at += new Vector3(0f, 0f, rangerSpeed / 30f);
            ranger.Position = at;
            host.Step();
        }

        Assert.Equal(alarmed, !herd.AnimalIdle);
    }

    [Theory]
    [InlineData("Parasaurolophus", true)]
    [InlineData("Brontosaurus", false)]
    public void Only_the_brontosaurus_stays_put_when_far_away(string kindName, bool moves)
    {
        var (host, herd, director, _) = Stage(kindName);
        host.Step();
        // Toward the middle of the map: this herd grazes near the east edge, and 250 m east is past the map's wall.
        director.HumanObj!.Transform.Position = herd.Transform.Position - new Vector3(250f, 0f, 0f);
        var start = herd.Transform.Position;
        // Two frames past the limit give the far-away rule time to act. The comparison below is
        // exact, so the slightest displacement counts as a move.
        host.StepFrames(AIBrontosaurusController.TooFarFrames + 2);
        Assert.Equal(moves, herd.Transform.Position != start);
    }
}
