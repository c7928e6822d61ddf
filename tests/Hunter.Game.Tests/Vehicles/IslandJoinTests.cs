/*
 * Checks that IslandJoin writes its index, tile and offset values to the renderers in its list on
 * the first frame: the fields are set before any step, and one headless step then starts the
 * component.
 */
using System.Numerics;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Tests.Vehicles;

public sealed class IslandJoinTests
{
    [Fact]
    public void Before_its_first_frame_every_listed_renderer_takes_the_light_map_index_scale_and_offset()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        var host = new HeadlessHost(world);
        var pieces = new MeshRenderer[3];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = world.CreateObject("Piece" + i).AddComponent<MeshRenderer>();
        }

        // Shares the world but not the list, so it must keep index -1 and a scale and offset of
        // (1, 1, 0, 0).
        var unlisted = world.CreateObject("Other").AddComponent<MeshRenderer>();
        var join = world.CreateObject("IslandJoin").AddComponent<IslandJoin>();
        // The null sits between real entries, so the component must pass over it and still reach
        // the two after it.
        join.OurRenderer = [pieces[0], null, pieces[1], pieces[2]];
        join.IndexNo = 3;
        join.TileX = 0.25f;
        join.TileY = 0.5f;
        join.OffSetX = 0.75f;
        join.OffSetY = 0.125f;

        // Untouched until the component starts.
        Assert.All(pieces, p => Assert.Equal(-1, p.LightmapIndex));
        host.StepFrames(1);

        Assert.All(pieces, p =>
        {
            Assert.Equal(3, p.LightmapIndex);
            Assert.Equal(new Vector4(0.25f, 0.5f, 0.75f, 0.125f), p.LightmapScaleOffset);
        });
        Assert.Equal(-1, unlisted.LightmapIndex);
        Assert.Equal(new Vector4(1f, 1f, 0f, 0f), unlisted.LightmapScaleOffset);
    }
}
