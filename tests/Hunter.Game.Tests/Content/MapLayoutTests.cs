/*
 * Holds the tables of the two map layouts against the terrain a booted world builds from them.
 * Quoted points, radar tiles and camp placements are looked up in the height field, the ocean test
 * or the walkable grid of the matching map. Those tests read from the two worlds of the shared
 * BothMaps fixture and must leave them unchanged. The seed test boots two worlds of its own,
 * because it compares different seeds.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Content;

public class MapLayoutTests : IClassFixture<BothMaps>
{
    /// <summary>
    /// xUnit builds a new test object for each case but one fixture for the class, so the two
    /// worlds are booted once and every case sees the same ones.
    /// </summary>
    private readonly BothMaps _maps;

    public MapLayoutTests(BothMaps maps) => _maps = maps;

    /// <summary>
    /// Each case carries only a map kind and an index. The test looks the point up again in the
    /// booted ground's own layout, and a point added to either list becomes a case by itself.
    /// </summary>
    public static TheoryData<MapKind, int> QuotedPoints()
    {
        var data = new TheoryData<MapKind, int>();
        foreach (var kind in new[] { MapKind.Open, MapKind.Compact })
        {
            for (var i = 0; i < MapLayout.For(kind).QuotedPoints.Count; i++)
            {
                data.Add(kind, i);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(QuotedPoints))]
    public void Every_quoted_point_lies_on_dry_ground_at_its_quoted_height(MapKind kind, int index)
    {
        var ground = WorldTerrain.GroundOf(_maps.For(kind))!;
        var point = ground.Layout.QuotedPoints[index];
        var p = point.Position;

        Assert.True(ground.Field!.Contains(p.X, p.Z), point.What);
        // A full metre above the water, so a point right at the waterline fails.
        Assert.True(ground.HeightAt(p.X, p.Z) > ground.WaterLevel + 1f, point.What);
        Assert.True(ground.LandGrid!.IsWalkable(p), point.What);
        // A point without a quoted height only has to be dry and walkable. One with a height must
        // match the ground within 5 cm.
        if (point.Height is { } height)
        {
            Assert.Equal(height, ground.HeightAt(p.X, p.Z), 0.05f);
        }
    }

    [Fact]
    public void The_compact_map_holds_the_radar_tiles_and_the_scroll_map_camera_over_its_middle()
    {
        var field = WorldTerrain.FieldOf(_maps.Compact)!;
        foreach (var (position, _) in CompactMapLayout.RadarTiles)
        {
            Assert.True(field.Contains(position.X, position.Z), position.ToString());
        }

        // The first tile has to be centred over land and the second over ocean, so swapping these
        // two entries fails here even though both lie inside the field.
        var middle = CompactMapLayout.RadarTiles[0].Position;
        Assert.False(MapLayout.Compact.IsOcean(middle.X, middle.Z));
        Assert.True(MapLayout.Compact.IsOcean(CompactMapLayout.RadarTiles[1].Position.X, CompactMapLayout.RadarTiles[1].Position.Z));
        Assert.True(field.Contains(CompactMapLayout.ScrollMapCameraPosition.X, CompactMapLayout.ScrollMapCameraPosition.Z));
    }

    public static TheoryData<string, int> CampTables() => new()
    {
        { "Mounds", 24 }, { "Tents", 13 }, { "Shacks", 7 }, { "PickShovelTents", 12 }, { "PickShovelShacks", 6 },
        { "OpenTents", 13 }, { "OpenShacks", 7 },
    };

    [Theory]
    [MemberData(nameof(CampTables))]
    public void Camp_tables_stand_on_their_flat_dry_ground_apart_from_each_other(string table, int count)
    {
        // The last arm takes OpenShacks, the one name in CampTables that has no arm of its own.
        var (placements, kind) = table switch
        {
            "Mounds" => (CompactCampSites.Mounds, MapKind.Compact),
            "Tents" => (CompactCampSites.Tents, MapKind.Compact),
            "Shacks" => (CompactCampSites.Shacks, MapKind.Compact),
            "PickShovelTents" => (CompactCampSites.PickShovelTents, MapKind.Compact),
            "PickShovelShacks" => (CompactCampSites.PickShovelShacks, MapKind.Compact),
            "OpenTents" => (OpenCampSites.Tents, MapKind.Open),
            _ => (OpenCampSites.Shacks, MapKind.Open),
        };
        var ground = WorldTerrain.GroundOf(_maps.For(kind))!;

        Assert.Equal(count, placements.Count);
        for (var i = 0; i < placements.Count; i++)
        {
            var p = placements[i].Position;
            // The height written in the table must agree with the terrain within 1 cm, so
            // reshaping the ground under a camp means updating its table too.
            Assert.Equal(ground.HeightAt(p.X, p.Z), p.Y, 0.01f);
            Assert.True(p.Y > ground.WaterLevel + 1f);
            // The upward part of a unit normal is the cosine of the slope, so 0.999 allows a tilt
            // of about 2.5 degrees.
            Assert.InRange(ground.Field!.SampleNormal(p.X, p.Z).Y, 0.999f, 1f);
            // Stopping at i compares each pair once and never a placement with itself. The 5 m is
            // measured between positions, not between outlines.
            for (var j = 0; j < i; j++)
            {
                Assert.True(Vector3.Distance(p, placements[j].Position) > 5f, $"{table} {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void The_map_is_the_same_whatever_seed_the_hunt_draws_from()
    {
        var first = BootedWorlds.Boot(Edition.Ostrel4x4, seed: 11);
        var other = BootedWorlds.Boot(Edition.Ostrel4x4, seed: 12);

        // Heights, colours and vertices are compared element by element with no tolerance, so a
        // single draw from the hunt's seed that reaches the map shows up.
        Assert.Equal(FieldOf(first).Heights, FieldOf(other).Heights);
        Assert.Equal(FieldOf(first).Colors, FieldOf(other).Colors);
        Assert.Equal(SceneryVertices(first), SceneryVertices(other));
    }

    private static Hunter.Platform.HeightField FieldOf(World world) => WorldTerrain.FieldOf(world)!;

    /// <summary>
    /// Joins the vertices of the renderers in registry order, so two worlds match only if they also
    /// list their renderers alike. Vertices are taken as the mesh holds them, without the object's
    /// transform, and each renderer that is not skipped must have a mesh.
    /// </summary>
    private static List<Vector3> SceneryVertices(World world)
    {
        var vertices = new List<Vector3>();
        foreach (var renderer in world.Registry.All<Hunter.Platform.MeshRenderer>())
        {
            // The bolt's flash is a one-off shape drawn from the hunt's own numbers, not part of the map.
            if (renderer.GameObject.Name == "BoltExplosion")
            {
                continue;
            }

            vertices.AddRange(renderer.Mesh!.Vertices);
        }

        return vertices;
    }
}
