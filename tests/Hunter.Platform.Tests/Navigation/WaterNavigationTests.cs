/*
 * Checks that navigation grids built for different areas over one terrain take the right cells,
 * report the right standing height and keep agents inside them. Ground makes the shared terrain,
 * and WorldWith adds one grid per requested area to a world with a headless host. The theories
 * query a grid directly; the two agent tests set an area mask, warp, set a destination and then
 * step the host while watching the position.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Navigation;

public class WaterNavigationTests
{
    // 64 m square: dry land at height 0.5 in the west, a wet fringe (-0.15) from x 32, a deep lake (-3) from
    // x 40; water level 0. A steep drop at x 40 that no walker could climb.
    private static HeightField Ground()
    {
        var field = new HeightField(65, 1f, Vector3.Zero);
        for (var z = 0; z < 65; z++)
        {
            for (var x = 0; x < 65; x++)
            {
                // Samples are 1 m apart, so each change of height is spread over the metre before
                // its edge: the bank falls between x 31 and 32, the lake drop between x 39 and 40.
                field[x, z] = x >= 40 ? -3f : x >= 32 ? -0.15f : 0.5f;
            }
        }

        return field;
    }

    private static (World World, HeadlessHost Host) WorldWith(params NavArea[] areas)
    {
        var world = new World();
        var ground = Ground();
        // Grids are added in argument order, and the swimmer test relies on it when it takes
        // Grids[1] as the water grid.
        foreach (var area in areas)
        {
            world.Navigation.Add(new NavGrid(ground, area, 1f, 40f, 0f));
        }

        return (world, new HeadlessHost(world));
    }

    [Theory]
    // area, point x, walkable
    [InlineData(NavArea.Water, 50f, true)]
    [InlineData(NavArea.Water, 35f, false)] // the wet fringe is too shallow to swim
    [InlineData(NavArea.Water, 10f, false)]
    [InlineData(NavArea.Shore, 50f, true)]
    [InlineData(NavArea.Shore, 35f, true)]
    [InlineData(NavArea.Shore, 10f, true)]
    [InlineData(NavArea.Land, 35f, false)]
    [InlineData(NavArea.Land, 10f, true)]
    public void Each_grid_takes_its_own_cells(NavArea area, float x, bool walkable)
    {
        var grid = new NavGrid(Ground(), area, 1f, 40f, 0f);
        Assert.Equal(walkable, grid.IsWalkable(new Vector3(x, 0f, 20.5f)));
    }

    /// <summary>
    /// Water and Shore report the higher of ground and water level: over the lake 0 rather than -3,
    /// on the bank 0.5. LakeBed reports the ground itself.
    /// </summary>
    [Theory]
    [InlineData(NavArea.Water, 50f, 0f)]
    [InlineData(NavArea.Shore, 50f, 0f)]
    [InlineData(NavArea.Shore, 10f, 0.5f)]
    [InlineData(NavArea.LakeBed, 50f, -3f)]
    public void Swimming_grids_carry_their_agents_on_the_surface(NavArea area, float x, float height)
    {
        var grid = new NavGrid(Ground(), area, 1f, 40f, 0f);
        Assert.Equal(height, grid.HeightAt(x, 20.5f), 3);
    }

    [Fact]
    public void A_swimmer_sent_ashore_stays_in_deep_water_and_under_the_surface()
    {
        var (world, host) = WorldWith(NavArea.Land, NavArea.Water);
        var swim = world.Navigation.Grids[1];
        var agent = world.CreateObject("Fish").AddComponent<NavAgent>();
        agent.AreaMask = NavArea.Water;
        // The offset is added to the grid's height, so on a surface at 0 the agent swims at y
        // -0.2, which the loop checks every frame.
        agent.BaseOffset = -0.2f;
        agent.Speed = 6f;
        Assert.True(agent.Warp(new Vector3(55f, 0f, 20f)));
        agent.SetDestination(new Vector3(5f, 1f, 40f));
        for (var frame = 0; frame < 300; frame++)
        {
            host.Step();
            var p = agent.Transform.Position;
            // The goal lies on dry land at x 5. Checking each frame, not just the last, also
            // catches a swimmer that cuts across the bank and comes back.
            Assert.True(swim.IsWalkable(p) && p.X > 38f, "the swimmer left the deep water at x " + p.X);
            Assert.Equal(-0.2f, p.Y, 3);
        }

        // It came as near to the goal as the water lets it.
        Assert.InRange(agent.Transform.Position.X, 38f, 42f);
    }

    [Fact]
    public void A_shore_walker_crosses_from_the_bank_into_the_lake_and_floats_there()
    {
        var (world, host) = WorldWith(NavArea.Land, NavArea.Water, NavArea.Shore);
        var agent = world.CreateObject("Croc").AddComponent<NavAgent>();
        agent.AreaMask = NavArea.Shore;
        agent.Speed = 8f;
        agent.Warp(new Vector3(10f, 0.5f, 20f));
        Assert.True(agent.SetDestination(new Vector3(55f, 0f, 20f)));
        Assert.False(agent.IsPathPartial);
        // Stops early on arrival; the frame limit keeps a stuck agent from looping forever, and
        // the position check below then fails.
        for (var frame = 0; frame < 300 && agent.RemainingDistance > 0.5f; frame++)
        {
            host.Step();
        }

        var p = agent.Transform.Position;
        Assert.True(p.X > 50f, "the walker stopped at x " + p.X);
        Assert.Equal(0f, p.Y, 3);

        // A land walker sent the same way stops at the water's edge.
        var walker = world.CreateObject("Walker").AddComponent<NavAgent>();
        // AreaMask stays at its default here. The separate lane at z 30 keeps this walker clear of
        // the first agent, which is still in the world.
        walker.Speed = 8f;
        walker.Warp(new Vector3(10f, 0.5f, 30f));
        walker.SetDestination(new Vector3(55f, 0f, 30f));
        Assert.True(walker.IsPathPartial);
        host.StepFrames(300);
        Assert.True(walker.Transform.Position.X < 32f);
    }
}
