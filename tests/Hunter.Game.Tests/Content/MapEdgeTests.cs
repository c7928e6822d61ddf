using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Tests.Content;

/// <summary>The ends of both maps, on the fully booted game with a hunt under way, the ranger driven by the stick.</summary>
public class MapEdgeTests
{
    private sealed record Hunt(World World, HeadlessHost Host, MainLoop Director, OutOfWorldRescue Rescue, WorldGround Ground);

    private static Hunt StartHunt(Edition edition)
    {
        var prefs = new PrefStore(new MemoryPrefBackend());
        prefs.SetInt(SaveKeys.TutorialNo, 5);
        var world = new World(new WorldOptions { Seed = 3, Prefs = prefs, LogSink = new MemoryLogSink() });
        var loader = GameScenes.Boot(world, edition);
        var host = new HeadlessHost(world);
        for (var frame = 0; frame < 200 && !loader.BootFinished; frame++)
        {
            host.Step();
        }

        // Play as the command line presses it: once the menu has read the save, and the hunt is on when the scroll has rolled up.
        var menu = world.FindComponent<MenuMainLoop>()!;
        for (var frame = 0; frame < 30 && !menu.PrefsLoaded; frame++)
        {
            host.Step();
        }

        menu.PlayFromCommandLine();
        var director = world.FindComponent<MainLoop>(includeInactive: true)!;
        for (var frame = 0; frame < 120 && director.HumanObj is not { ActiveInHierarchy: true }; frame++)
        {
            host.Step();
        }

        // The jeep editions start at the wheel: he gets out to walk to the edge.
        for (var frame = 0; frame < 150 && director.HumanObj is not { ActiveInHierarchy: true }; frame++)
        {
            world.Input.SetKey(Key.E, frame % 10 == 0);
            host.Step();
        }

        world.Input.SetKey(Key.E, false);
        host.StepFrames(30);
        var ground = WorldTerrain.GroundOf(world)!;
        Assert.True(director.HumanObj!.ActiveInHierarchy);
        return new Hunt(world, host, director, world.Find(WorldTerrain.ObjectName)!.GetComponent<OutOfWorldRescue>()!, ground);
    }

    public static TheoryData<Edition, string> Edges()
    {
        var data = new TheoryData<Edition, string>();
        foreach (var edition in new[] { Edition.Korvath, Edition.DravikOstrel })
        {
            foreach (var side in new[] { "north", "east", "south", "west" })
            {
                data.Add(edition, side);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Edges))]
    public void Running_at_an_edge_of_either_map_for_half_a_minute_stops_at_the_shore_or_the_wall(Edition edition, string side)
    {
        var hunt = StartHunt(edition);
        var layout = hunt.Ground.Layout;
        var ranger = hunt.Director.HumanObj!.Transform;
        var camera = hunt.Director.OurShooterGameCamera!;

        // Outward from the middle, looking straight out of the map.
        var (outward, yaw) = side switch
        {
            "north" => (Vector2.UnitY, 0f),
            "east" => (Vector2.UnitX, 90f),
            "south" => (-Vector2.UnitY, 180f),
            _ => (-Vector2.UnitX, 270f),
        };

        // The outermost dry land on that line, found walking in from the edge; the run starts 30 m inland of it.
        var half = layout.Size / 2f;
        var shore = layout.Centre;
        for (var d = half - 26f; d > 0f; d -= 2f)
        {
            var p = layout.Centre + outward * d;
            if (hunt.Ground.HeightAt(p.X, p.Y) > layout.WaterLevel + 0.5f)
            {
                shore = p;
                break;
            }
        }

        var start = shore - outward * 30f;
        ranger.Position = new Vector3(start.X, hunt.Ground.HeightAt(start.X, start.Y) + 0.2f, start.Y);
        var input = hunt.World.Input;
        var lowest = float.MaxValue;
        var deepest = 0f;
        for (var frame = 0; frame < 900; frame++)
        {
            camera.angleH = yaw;
            input.SetAxis("Vertical", 1f);
            hunt.Host.Step();
            var p = ranger.Position;
            var height = hunt.Ground.HeightAt(p.X, p.Z);
            lowest = Math.Min(lowest, p.Y - height);
            if (layout.IsOcean(p.X, p.Z))
            {
                deepest = Math.Max(deepest, layout.WaterLevel - height);
            }

            Assert.True(layout.Contains(p.X, p.Z), $"frame {frame}: the ranger left the map at {p}");
        }

        var end = ranger.Position;
        Assert.True(Vector2.Dot(new Vector2(end.X, end.Z) - start, outward) > 5f, "the ranger never went toward the edge");
        Assert.True(lowest > -1f, $"the ranger sank {-lowest} m into the ground");
        Assert.InRange(deepest, 0f, 1.2f);
        Assert.Equal(0, hunt.Rescue.Rescues);
    }

    [Theory]
    [InlineData(Edition.Korvath)]
    [InlineData(Edition.DravikOstrel)]
    public void Whatever_falls_below_the_world_is_put_back_on_dry_land(Edition edition)
    {
        var hunt = StartHunt(edition);
        var layout = hunt.Ground.Layout;
        var ranger = hunt.Director.HumanObj!.Transform;

        // Past the edge and far below it, as a long fall would leave him; then a position that is not one.
        foreach (var lost in new[] { new Vector3(layout.Max.X + 50f, -1e8f, layout.Centre.Y), new Vector3(float.NaN, 0f, 0f) })
        {
            ranger.Position = lost;
            hunt.Host.StepFrames(3);
            var p = ranger.Position;
            Assert.True(layout.Contains(p.X, p.Z), $"{lost}: still off the map at {p}");
            Assert.True(hunt.Ground.HeightAt(p.X, p.Z) > layout.WaterLevel, $"{lost}: put back in the water at {p}");
            Assert.InRange(p.Y - hunt.Ground.HeightAt(p.X, p.Z), -0.5f, 3f);
        }

        // A loose body that slipped under the ground is found among the others and set down too.
        var crate = hunt.World.CreateObject("LostCrate");
        crate.Transform.Position = new Vector3(layout.Centre.X, -400f, layout.Centre.Y);
        crate.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = crate.AddComponent<RigidBody>();
        body.Velocity = new Vector3(0f, -50f, 0f);
        hunt.Host.StepFrames(hunt.World.Physics.BodyCount / 16 + 3);

        var c = body.Position;
        Assert.True(c.Y > hunt.Ground.HeightAt(c.X, c.Z) - 1f, $"the crate is still under the ground at {c}");
        Assert.Equal(3, hunt.Rescue.Rescues);
    }
}
