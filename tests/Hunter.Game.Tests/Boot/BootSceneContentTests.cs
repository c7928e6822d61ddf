/*
 * Checks what the scenes leave in the world once loaded. One test boots an edition through its
 * loader and looks for the named roots and the tagged animal groups; the other registers the
 * scenes and loads the map areas directly, without a loader, to compare their positions with the
 * layout.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Boot;

public class BootSceneContentTests
{
    private static World BootedWorld(Edition edition, int seed = 3)
    {
        var world = new World(new WorldOptions { Seed = seed, LogSink = new MemoryLogSink() });
        var loader = GameScenes.Boot(world, edition);
        var host = new HeadlessHost(world);
        // Stops as soon as the boot is finished, or after 200 frames so that a stuck boot can't
        // hang the test. A boot that runs out of frames isn't reported here; it shows up as a
        // missing object in the caller.
        for (var frame = 0; frame < 200 && !loader.BootFinished; frame++)
        {
            host.Step();
        }

        return world;
    }

    [Fact]
    public void Open_map_scenes_leave_their_roots_and_tagged_animal_groups()
    {
        var world = BootedWorld(Edition.Korvath);
        foreach (var name in new[] { "HunterNavBundle", "KorvathWaterBundle", "OstrelAreaBundle", "TutorialScene", "BrimlowAreaBundle", "DravikAreaBundle", "Map16", "Map17", "Map19", "Map20", "Terrain" })
        {
            Assert.NotNull(world.Find(name));
        }

        // The other areas stream in beside the boot.
        Assert.NotNull(world.Find("Map18"));
        Assert.Equal("AnimalsOstrel", world.FindWithTag("OstrelAnimals")!.Parent!.Name);
        Assert.Equal("AnimalsBrimlow", world.FindWithTag("BrimlowAnimals")!.Parent!.Name);
        Assert.Equal("AnimalsDravik", world.FindWithTag("DravikAnimals")!.Parent!.Name);
        // Helvane's animals don't belong to this edition, so their tag must find nothing.
        Assert.Null(world.FindWithTag("HelvaneAnimals"));
    }

    [Fact]
    public void Every_map_area_scene_builds_a_root_named_for_its_number()
    {
        var world = new World(new WorldOptions { LogSink = new MemoryLogSink() });
        GameScenes.RegisterAll(world.Scenes, Edition.Korvath);
        for (var area = 1; area <= SceneNames.MapAreaCount; area++)
        {
            world.Scenes.Load("Map" + area);
            // The root is looked up straight after the load with no frame stepped, so a scene has
            // to build it during the load itself.
            var root = world.Find("Map" + area);
            Assert.NotNull(root);
            var centre = MapAreaScenes.Centre(area);
            // The layout is flat: its Y is the world's Z. Height is left out of the comparison.
            Assert.Equal(new Vector2(centre.X, centre.Y), new Vector2(root!.Transform.Position.X, root.Transform.Position.Z));
        }
    }
}
