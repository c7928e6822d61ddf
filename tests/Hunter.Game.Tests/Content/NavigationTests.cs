/*
 * Exercises path finding on the open map of a fully booted world. One test sends an agent on a
 * long walk and checks on each frame that it keeps to walkable, dry ground and outside the home
 * camp. The other asks for the land and lake-bed grids at chosen points and checks that they do
 * not share the lake.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Content;

public class NavigationTests
{
    [Fact]
    public void An_agent_crosses_the_open_map_round_the_lake_and_the_home_camp_fence()
    {
        var world = BootedWorlds.Boot(Edition.Korvath);
        var ground = WorldTerrain.GroundOf(world)!;
        var lake = OpenMapLayout.Lakes[0];
        // The walk starts 60 m outside the lake's rim on its low-X side and ends 60 m from the
        // camp's middle on its high-X side. Heights are left at 0, which is why distances are
        // measured flat.
        var start = new Vector3(lake.Centre.X - lake.Radius - 60f, 0f, lake.Centre.Y);
        var goal = new Vector3(OpenMapLayout.HomeCamp.X + 60f, 0f, OpenMapLayout.HomeCamp.Y);

        var walker = world.CreateObject("Walker");
        var agent = walker.AddComponent<NavAgent>();
        agent.Speed = 25f;
        agent.Acceleration = 50f;
        Assert.True(agent.Warp(start));
        Assert.True(agent.SetDestination(goal));
        // A partial path would end short of the goal. Checking here tells an unreachable goal from
        // a walker that got stuck on the way.
        Assert.False(agent.IsPathPartial);

        var host = new HeadlessHost(world);
        var lowest = float.MaxValue;
        var closestToCampCentre = float.MaxValue;
        // The frame limit turns a stuck walker into a failed distance check below instead of an
        // endless loop.
        for (var frame = 0; frame < 3000 && Flat(walker.Transform.Position - goal) > 1f; frame++)
        {
            host.Step();
            var p = walker.Transform.Position;
            lowest = Math.Min(lowest, p.Y);
            closestToCampCentre = Math.Min(closestToCampCentre, Flat(p - new Vector3(OpenMapLayout.HomeCamp.X, 0, OpenMapLayout.HomeCamp.Y)));
            // Checked on each frame, so cutting a corner over blocked ground fails even if the
            // walker still arrives.
            Assert.True(ground.LandGrid!.IsWalkable(p), $"off the walkable ground at {p}");
        }

        Assert.True(Flat(walker.Transform.Position - goal) <= 1f, $"stopped at {walker.Transform.Position}");
        Assert.True(lowest > ground.WaterLevel, "waded into water");
        // The fence's only gate faces south, away from the straight line, so the walker goes round the camp.
        Assert.True(closestToCampCentre > MapLayout.Open.Camps[0].Radius - 2f, $"came within {closestToCampCentre} of the camp's middle");
    }

    [Fact]
    public void Lake_beds_have_their_own_grid_and_land_agents_stay_off_them()
    {
        var world = BootedWorlds.Boot(Edition.Korvath);
        var lake = OpenMapLayout.Lakes[0].Centre;
        var inLake = new Vector3(lake.X, 0f, lake.Y);
        var onLand = new Vector3(OpenMapLayout.HomeCamp.X, 0f, OpenMapLayout.HomeCamp.Y);

        Assert.Equal(NavArea.LakeBed, world.Navigation.GridFor(inLake, NavArea.LakeBed)!.Area);
        Assert.True(world.Navigation.GridFor(inLake, NavArea.LakeBed)!.IsWalkable(inLake));
        // The same point is asked of both areas: a land grid is found there too, but it must mark
        // the lake as blocked.
        Assert.False(world.Navigation.GridFor(inLake, NavArea.Land)!.IsWalkable(inLake));
        Assert.False(world.Navigation.GridFor(onLand, NavArea.LakeBed)!.IsWalkable(onLand + new Vector3(60f, 0, 0)));
    }

    /// <summary>
    /// Length on the ground plane. Height is dropped because the goal is given at height 0 while
    /// the walker stands on the terrain.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
