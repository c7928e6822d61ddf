/*
 * Checks how the open map is divided into areas, both as built scenes and as plain layout
 * arithmetic. The first test boots a world, loads the area scenes and counts what they draw. The
 * others need no world: they sample points on a grid and ask OpenMapLayout which area each belongs
 * to.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Content;

public class MapAreaTests
{
    [Fact]
    public void All_thirty_areas_build_their_roots_at_their_points_with_scenery_merged_into_few_meshes()
    {
        var world = BootedWorlds.Boot(Edition.Dravik2);
        for (var area = 1; area <= SceneNames.MapAreaCount; area++)
        {
            var name = SceneNames.MapArea(area);
            // Booting may already have loaded some areas, and loading those again is avoided.
            if (!world.Scenes.IsLoaded(name))
            {
                world.Scenes.Load(name);
            }

            var root = world.Find(name)!;
            var centre = MapAreaScenes.Centre(area);
            // The centre is a 2-D point on the ground, so its Y is compared with the root's Z.
            Assert.Equal(new Vector2(centre.X, centre.Y), new Vector2(root.Transform.Position.X, root.Transform.Position.Z));

            var renderers = new List<MeshRenderer>();
            root.GetComponentsInChildren(renderers);
            Assert.InRange(renderers.Count, 1, 60);
            foreach (var renderer in renderers)
            {
                Assert.True(renderer.IsStatic);
                Assert.InRange(renderer.Mesh!.Vertices.Length, 3, MeshBuilder.MaxVertices);
            }
        }

        var triangles = 0;
        foreach (var renderer in world.Registry.All<MeshRenderer>())
        {
            // Counted per renderer, so a mesh used by two renderers adds its triangles twice, as
            // it is drawn twice.
            triangles += renderer.Mesh!.TriangleCount;
        }

        // Thousands of trees, yet few draws for the whole map: what is left is creatures (ground, flying, water
        // and burrowing, each kind part by part so its clips can move it), props and the menu's figure.
        Assert.True(triangles > 100_000, $"{triangles} triangles");
        Assert.InRange(world.Registry.All<MeshRenderer>().Count, 300, 3000);
    }

    [Theory]
    [InlineData(-420f, -650f, new[] { 16, 17, 19, 20 })]
    [InlineData(300f, 120f, new[] { 30 })]
    public void The_island_belongs_to_the_tutorial_areas_and_the_home_camp_to_the_menus(float x, float z, int[] areas)
    {
        for (var dx = -100f; dx <= 100f; dx += 50f)
        {
            for (var dz = -100f; dz <= 100f; dz += 50f)
            {
                // A place with a single area is held to the inner 50 m, nine points of the grid;
                // the island is tried at all 25, up to 100 m out.
                if (areas.Length == 1 && (MathF.Abs(dx) > 50f || MathF.Abs(dz) > 50f))
                {
                    continue;
                }

                Assert.Contains(OpenMapLayout.AreaAt(x + dx, z + dz), areas);
            }
        }
    }

    [Fact]
    public void Every_point_of_land_lies_within_the_activation_distance_of_its_area()
    {
        var layout = MapLayout.Open;
        for (var x = layout.Origin.X; x <= layout.Max.X; x += 16f)
        {
            for (var z = layout.Origin.Y; z <= layout.Max.Y; z += 16f)
            {
                // Sea and lake beds are passed over, so only points at or above the water level
                // must be near their area's centre.
                if (layout.ShapeHeight(x, z) < layout.WaterLevel)
                {
                    continue;
                }

                var area = OpenMapLayout.AreaAt(x, z);
                Assert.True(Vector2.Distance(OpenMapLayout.AreaCentre(area), new Vector2(x, z)) < 290f, $"({x}, {z}) in area {area}");
            }
        }
    }
}
