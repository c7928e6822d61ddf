using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.World;
using Hunter.Platform;

namespace Hunter.Game.Tests.Boot;

public class BootSceneContentTests
{
    private static Hunter.Platform.World BootedWorld(Edition edition, int seed = 3)
    {
        var world = new Hunter.Platform.World(new WorldOptions { Seed = seed, LogSink = new MemoryLogSink() });
        var loader = GameScenes.Boot(world, edition);
        var host = new HeadlessHost(world);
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

        Assert.Null(world.Find("Map18"));
        Assert.Equal("AnimalsOstrel", world.FindWithTag("OstrelAnimals")!.Parent!.Name);
        Assert.Equal("AnimalsBrimlow", world.FindWithTag("BrimlowAnimals")!.Parent!.Name);
        Assert.Equal("AnimalsDravik", world.FindWithTag("DravikAnimals")!.Parent!.Name);
        Assert.Null(world.FindWithTag("HelvaneAnimals"));
    }

    [Fact]
    public void Every_map_area_scene_builds_a_root_named_for_its_number()
    {
        var world = new Hunter.Platform.World(new WorldOptions { LogSink = new MemoryLogSink() });
        GameScenes.RegisterAll(world.Scenes, Edition.Korvath);
        for (var area = 1; area <= SceneNames.MapAreaCount; area++)
        {
            world.Scenes.Load("Map" + area);
            var root = world.Find("Map" + area);
            Assert.NotNull(root);
            var centre = MapAreaScenes.Centre(area);
            Assert.Equal(new Vector2(centre.X, centre.Y), new Vector2(root!.Transform.Position.X, root.Transform.Position.Z));
        }
    }

    [Fact]
    public void The_same_seed_builds_the_same_ground_and_another_seed_another()
    {
        var first = WorldTerrain.FieldOf(BootedWorld(Edition.Ostrel4x4, seed: 11))!;
        var again = WorldTerrain.FieldOf(BootedWorld(Edition.Ostrel4x4, seed: 11))!;
        var other = WorldTerrain.FieldOf(BootedWorld(Edition.Ostrel4x4, seed: 12))!;

        Assert.Equal(first.Heights, again.Heights);
        Assert.Equal(first.Colors, again.Colors);
        Assert.NotEqual(first.Heights, other.Heights);
    }

    [Fact]
    public void The_ground_has_a_lake_basin_a_plain_and_a_rim_under_fog()
    {
        var world = BootedWorld(Edition.Dravik2);
        var field = WorldTerrain.FieldOf(world)!;

        Assert.True(field.Size >= 1000f);
        Assert.True(field.SampleHeight(WorldTerrain.LakeCentre.X, WorldTerrain.LakeCentre.Y) < WorldTerrain.WaterLevel - 2f);
        Assert.InRange(field.SampleHeight(0, 0), WorldTerrain.PlainHeight - 2f, WorldTerrain.PlainHeight + 2f);
        Assert.InRange(field.SampleNormal(10, 10).Y, 0.98f, 1f);
        Assert.True(field.SampleHeight(500, 500) > 20f);
        Assert.Equal(70f, world.Render.FogEndDistance);
        Assert.True(world.Render.FogEnabled);
    }

    [Fact]
    public void Scenery_is_merged_into_a_few_static_meshes_a_window_can_index()
    {
        var world = BootedWorld(Edition.Korvath);
        var renderers = world.Registry.All<MeshRenderer>();
        var triangles = 0;
        var counted = 0;
        foreach (var renderer in renderers)
        {
            // The ranger's body moves with him and the creatures walk; only scenery has to be merged and static.
            if (renderer.GameObject.Root.CompareTag(Tags.Ranger) || renderer.GameObject.Root.CompareTag("AnimalParent"))
            {
                continue;
            }

            counted++;
            Assert.True(renderer.IsStatic);
            Assert.InRange(renderer.Mesh!.Vertices.Length, 3, MeshBuilder.MaxVertices);
            triangles += renderer.Mesh.TriangleCount;
        }

        Assert.InRange(counted, 10, 60);
        // A few hundred trees and rocks, not a handful.
        Assert.True(triangles > 5000, $"{triangles} triangles");
    }
}
