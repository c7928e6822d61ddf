/*
 * Exercises navigation grids made from a height field, the path search on them and an agent that
 * walks the result. One field serves two grids, one for land and one for the lake bed, and both
 * are registered with the world, which is how an agent comes to them without being handed a grid.
 * The host steps frames to make agents move, while path queries go straight to a grid.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Navigation;

public class NavigationTests
{
    // 64 m square of flat ground at height 1, with a lake (below 0) in one corner and a steep ridge.
    private static HeightField Ground()
    {
        // 65 samples a side, 1 m apart, span 64 m.
        var field = new HeightField(65, 1f, Vector3.Zero);
        for (var z = 0; z < 65; z++)
        {
            for (var x = 0; x < 65; x++)
            {
                field[x, z] = x >= 48 && z >= 48 ? -2f : 1f;
                // The pattern binds before the &&: x is 30 or 31, and z is below 50. The flanks
                // rise 11 m within 1 m, so the way across is the strip from z = 50 on.
                if (x is 30 or 31 && z < 50)
                {
                    field[x, z] = 12f; // a ridge too steep to climb, open at its north end
                }
            }
        }

        return field;
    }

    private static (World World, HeadlessHost Host, NavGrid Land, NavGrid Lake) WorldWithGrids()
    {
        var world = new World();
        var ground = Ground();
        var land = new NavGrid(ground, NavArea.Land, 1f, 40f, 0f);
        var lake = new NavGrid(ground, NavArea.LakeBed, 1f, 40f, 0f);
        world.Navigation.Add(land);
        world.Navigation.Add(lake);
        return (world, new HeadlessHost(world), land, lake);
    }

    [Fact]
    public void Grids_split_land_from_lake_bed_and_leave_out_steep_ground()
    {
        var (_, _, land, lake) = WorldWithGrids();
        Assert.True(land.IsWalkable(new Vector3(10, 0, 10)));
        Assert.False(land.IsWalkable(new Vector3(56, 0, 56)));
        Assert.True(lake.IsWalkable(new Vector3(56, 0, 56)));
        Assert.False(lake.IsWalkable(new Vector3(10, 0, 10)));
        // Halfway between the sample at 29, height 1, and the one at 30, height 12, so this point
        // is on the ridge's flank.
        Assert.False(land.IsWalkable(new Vector3(29.5f, 0, 10)));
    }

    [Fact]
    public void A_path_goes_round_the_ridge_and_an_unreachable_goal_gives_a_partial_path()
    {
        var (_, _, land, _) = WorldWithGrids();
        var corners = new List<Vector3>();
        Assert.True(land.FindPath(new Vector3(10, 1, 10), new Vector3(45, 1, 10), corners));
        Assert.Contains(corners, c => c.Z >= 49f); // it had to go north of the ridge's end
        Assert.Equal(new Vector3(45, 1, 10), corners[^1]);

        // The goal is lake bed, which the land grid leaves out. The result is false, and the last
        // corner must be a point on land, not the goal.
        Assert.False(land.FindPath(new Vector3(10, 1, 10), new Vector3(56, 1, 56), corners));
        Assert.False(land.IsWalkable(new Vector3(56, 0, 56)));
        Assert.True(land.IsWalkable(corners[^1]));
    }

    [Fact]
    public void An_agent_walks_to_its_destination_and_stops_within_its_stopping_distance()
    {
        var (world, host, _, _) = WorldWithGrids();
        var walker = world.CreateObject("Walker");
        var agent = walker.AddComponent<NavAgent>();
        agent.Speed = 4f;
        agent.StoppingDistance = 1f;
        agent.BaseOffset = 0.5f;
        // Warp puts the agent on the ground whatever height is given: ground 1 plus BaseOffset 0.5
        // makes 1.5, not 9.
        Assert.True(agent.Warp(new Vector3(5, 9, 5)));
        Assert.Equal(1.5f, walker.Transform.Position.Y, 3);

        agent.SetDestination(new Vector3(5, 1, 25));
        // The path is ready as soon as the destination is set, with no frame in between, so the
        // distance of 25 - 5 = 20 can be read at once.
        Assert.False(agent.PathPending);
        Assert.InRange(agent.RemainingDistance, 19.9f, 20.1f);

        host.StepFrames(30);
        // Between 1.5 and 5 m covered, which leaves room for the time taken to reach full speed.
        Assert.InRange(agent.RemainingDistance, 15f, 18.5f);
        Assert.InRange(agent.Velocity.Length(), 3f, 4.01f);
        Assert.InRange(walker.Transform.Forward.Z, 0.99f, 1.01f);

        host.StepFrames(300);
        Assert.InRange(agent.RemainingDistance, 0f, 1.05f);
        Assert.True(agent.Velocity.Length() < 0.01f);
        Assert.Equal(1.5f, walker.Transform.Position.Y, 3);
    }

    [Fact]
    public void Stopped_agents_brake_and_speed_is_never_negative()
    {
        var (world, host, _, _) = WorldWithGrids();
        var agent = world.CreateObject("Walker").AddComponent<NavAgent>();
        agent.Warp(new Vector3(5, 1, 5));
        agent.SetDestination(new Vector3(5, 1, 40));
        host.StepFrames(30);
        // Stopping brakes the agent over a short stretch, at most 2 m here, and the remaining
        // distance can still be read.
        agent.IsStopped = true;
        var remaining = agent.RemainingDistance;
        host.StepFrames(30);
        Assert.InRange(agent.RemainingDistance, remaining - 2f, remaining);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        // A negative speed is stored as 0.
        agent.Speed = -3f;
        Assert.Equal(0f, agent.Speed);
    }
}
