/*
 * Casts rays straight down onto the two built maps and checks what they strike by tag, collider
 * and height. Down does the casting for the tests that need a hit and fails them when nothing is
 * struck. The worlds come from the BothMaps fixture, which xUnit shares between the tests of this
 * class, so a test here must leave them as it found them.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Platform;

namespace Hunter.Game.Tests.Content;

public class GroundRayTests : IClassFixture<BothMaps>
{
    private readonly BothMaps _maps;

    public GroundRayTests(BothMaps maps) => _maps = maps;

    public static TheoryData<MapKind, float, float, string> Surfaces() => new()
    {
        { MapKind.Open, -150f, 150f, "Water" },
        { MapKind.Open, -220f, -60f, "Water" },
        { MapKind.Open, 200f, -700f, "Ocean" },
        { MapKind.Open, 260f, 300f, "Terrain" },
        { MapKind.Open, -420f, -650f, "Terrain" },
        { MapKind.Compact, -60f, -250f, "Water" },
        { MapKind.Compact, 156f, -680f, "Ocean" },
        { MapKind.Compact, 136.653f, -48.574f, "Terrain" },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void A_ray_down_finds_lakes_rivers_sea_and_ground_by_their_tags(MapKind kind, float x, float z, string tag)
    {
        var world = _maps.For(kind);
        // From 60 m up, the 200 m ray reaches down to -140 m. The mask limits it to the ground
        // layers.
        var hit = Down(world, new Vector3(x, 60f, z), WorldLayers.GroundMask);
        Assert.Equal(tag, hit.Collider!.Tag);
        if (tag != GameTags.Terrain)
        {
            Assert.Equal(WorldTerrain.GroundOf(world)!.WaterLevel, hit.Point.Y, 0.01f);
        }
    }

    [Fact]
    public void Fences_are_walls_and_shacks_and_big_rocks_are_solid()
    {
        var world = _maps.Open;
        var wall = world.Find("Wall")!;
        Assert.Equal(GameTags.Wall, Down(world, wall.Transform.Position + new Vector3(0, 10f, 0), Layers.AllLayers).Collider!.Tag);

        var shack = world.Find("Shack0")!;
        Assert.Equal(GameTags.Wall, Down(world, shack.Transform.Position + new Vector3(0, 10f, 0), Layers.AllLayers).Collider!.Tag);

        var rocks = world.Find("RockColliders")!;
        var rock = rocks.GetComponent<SphereCollider>()!;
        // Starting 10 m over the sphere's centre, the ray must meet this very collider first, so
        // anything lying over the rock fails the test.
        var top = Down(world, rock.Center + new Vector3(0, 10f, 0), Layers.AllLayers);
        Assert.Same(rock, top.Collider);
        Assert.False(WorldTerrain.GroundOf(world)!.LandGrid!.IsWalkable(rock.Center));
    }

    [Fact]
    public void Water_stops_rays_but_not_bodies()
    {
        var world = _maps.Open;
        // True means that the pair of layers does not collide. Rays go by their mask instead,
        // which is how water can still be hit.
        Assert.True(world.Physics.GetIgnoreLayerCollision(WorldLayers.Water, WorldLayers.Default));
        Assert.False(world.Physics.GetIgnoreLayerCollision(WorldLayers.Terrain, WorldLayers.Default));
    }

    private static RaycastHit Down(World world, Vector3 from, int mask)
    {
        Assert.True(world.Physics.Raycast(from, -Vector3.UnitY, 200f, out var hit, mask), $"nothing under {from}");
        return hit;
    }
}
