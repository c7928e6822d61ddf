/*
 * Covers the giant worm and the scarab swarm in whole booted hunts. The first test buys both in
 * five editions and expects them only where the catalogue sells them, then checks their starting
 * state and lets them run. The second buys nothing and checks that they stay dormant in an edition
 * that does have them.
 */
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

public class BurrowerEditionTests
{
    [Theory]
    [InlineData(Edition.Korvath, true)]
    [InlineData(Edition.Dravik2, true)]
    [InlineData(Edition.DravikOstrel, true)]
    [InlineData(Edition.Ostrel, false)]
    [InlineData(Edition.Brimlow, false)]
    public void The_dinosaur_editions_hunt_the_burrowers_once_bought(Edition edition, bool hunted)
    {
        // The shop keys carry the catalogue numbers, 72 for the worm and 70 for the scarabs. They
        // are set in each edition, so the ones that do not sell the pair must leave it out even
        // when it is marked as bought.
        var hunt = new BootedHunt(edition, new Dictionary<string, int> { ["ShopSQBought72"] = 2, ["ShopSQBought70"] = 2 }).Play();
        var worm = hunt.World.FindComponent<MegaWormCharacterController>();
        var swarm = hunt.World.FindComponent<AIScarabCharacterController>();
        Assert.Equal(hunted, worm != null);
        Assert.Equal(hunted, swarm != null);
        Assert.Equal(hunted, Catalogue.Items[72].IsSoldIn(edition));
        Assert.Equal(hunted, Catalogue.Items[70].IsSoldIn(edition));
        if (!hunted)
        {
            return;
        }

        Assert.Equal("Giant Worm", Catalogue.Items[72].Name);
        Assert.True(worm!.WormOn);
        Assert.True(swarm!.ScarabsOn);
        Assert.True(worm.Worm!.ActiveSelf);
        // Running but out of sight: the worm's object is active while its body stays hidden until
        // it surfaces.
        Assert.True(worm.WormUnderground && worm.WormIdle);
        Assert.False(worm.WormBody!.ActiveSelf);

        // It starts at a point of its edition's table, well away from the ranger where the map allows.
        var table = hunt.MainLoop.OurSceneController!.HumanSpawnTransform;
        // The range is first to last with last left out, so DravikOstrel searches entries 0 to 39
        // and the others the bounds held by the scene controller.
        var (first, last) = edition == Edition.DravikOstrel ? (0, 40) : (hunt.MainLoop.OurSceneController.DravikSpawnMin, hunt.MainLoop.OurSceneController.DravikSpawnMax);
        var at = worm.WormTransform!.Position;
        // Measured flat, so the worm's depth does not count. Min throws on an empty list, so a
        // range without points fails the test too.
        var nearest = Positions(table, first, last).Min(p => new System.Numerics.Vector2(p.X - at.X, p.Z - at.Z).Length());
        Assert.True(nearest < 1.5f, $"{nearest} m from the nearest point; moving {worm.WormMove}");

        // Sixty-one mounds lie on the ground of the map.
        var ground = WorldTerrain.GroundOf(hunt.World)!;
        for (var m = 0; m < 61; m++)
        {
            var mound = swarm.ScarabMoundsTransform[m]!.Position;
            Assert.Equal(ground.HeightAt(mound.X, mound.Z), mound.Y, 2);
        }

        // Entry 61 exists but stays empty, so code that walks the whole array must expect nulls.
        Assert.Null(swarm.ScarabMoundsTransform[61]);

        // Left to themselves for half a minute they run without fault.
        hunt.Step(900);
        Assert.True(worm.WormOn);
    }

    [Fact]
    public void Unbought_burrowers_stay_out_of_the_hunt()
    {
        var hunt = new BootedHunt(Edition.Dravik2).Play();
        var worm = hunt.World.FindComponent<MegaWormCharacterController>()!;
        var swarm = hunt.World.FindComponent<AIScarabCharacterController>()!;
        Assert.False(worm.WormOn);
        Assert.False(worm.Worm!.ActiveSelf);
        Assert.False(swarm.ScarabsOn);
        // A mound is put right where the ranger stands, so the swarm stays in because it was not
        // bought and not because he is far away.
        swarm.ScarabMoundsTransform[0]!.Position = hunt.MainLoop.OurAIHumanCharController!.Transform.Position;
        hunt.Step(300);
        Assert.False(swarm.ScarabsComingOut);
        Assert.False(swarm.ScarabAllObj!.ActiveSelf);
    }

    /// <summary>
    /// Positions of the filled entries from first up to but not including last, cut off at the
    /// table's end. Empty entries are skipped.
    /// </summary>
    private static List<System.Numerics.Vector3> Positions(Transform?[] table, int first, int last)
    {
        var list = new List<System.Numerics.Vector3>();
        for (var i = first; i < last && i < table.Length; i++)
        {
            if (table[i] is { } point)
            {
                list.Add(point.Position);
            }
        }

        return list;
    }
}
