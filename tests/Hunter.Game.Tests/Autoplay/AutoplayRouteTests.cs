using System.Numerics;
using Hunter.Game.Autoplay;
using Hunter.Game.Content;
using Hunter.Platform;

namespace Hunter.Game.Tests.Autoplay;

/// <summary>
/// The bot's way about the open map's home camp (fenced, 26 m across its half, its gate in the south
/// fence): in and out by the gate's lane, round the fence otherwise, and turned aside when it pushes on
/// and goes nowhere.
/// </summary>
public class AutoplayRouteTests
{
    // Offsets from the camp's centre (x east, y north): where the ranger stands, where he is going, and
    // the waypoint the bot heads for. The fence's inner line is 25 m out; the gate line is its south side.
    public static TheoryData<string, Vector2, Vector2, Vector2> Ways => new()
    {
        // Walking in from the south-west, wide of the lane: first to 6 m short of the gate.
        { "to the gate", new(-40f, -60f), Vector2.Zero, new(0f, -31f) },
        // In the gate's lane (3 m either side) and near: through it, to 4 m inside.
        { "through the gate", new(1f, -30f), Vector2.Zero, new(0f, -21f) },
        // Inside, away from the gate, going out: to 3 m inside the gate first.
        { "inside to the gate", new(10f, 10f), new(0f, -100f), new(0f, -22f) },
        // Inside at the gate, in the lane: out, to 6 m beyond it.
        { "out of the gate", new(0f, -23f), new(0f, -100f), new(0f, -31f) },
        // Passing the camp's north side west to east: by the clear corner that is shortest, 31 m out.
        { "round the fence", new(-60f, 10f), new(60f, 10f), new(-31f, 31f) },
        // Clear of the fence, or both inside: straight on.
        { "clear of it", new(-60f, -60f), new(60f, -60f), new(60f, -60f) },
        { "both inside", new(-10f, -10f), new(10f, 10f), new(10f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_bot_keeps_to_the_camp_gate_and_walks_round_the_fence(string way, Vector2 from, Vector2 to, Vector2 expected)
    {
        var (route, centre) = HomeCamp();
        var at = new Vector3(centre.X + from.X, 5f, centre.Y + from.Y);
        var goal = new Vector3(centre.X + to.X, 5f, centre.Y + to.Y);

        var next = route.Waypoint(at, goal);

        Assert.True(Vector2.Distance(new Vector2(next.X - centre.X, next.Z - centre.Y), expected) < 0.01f, $"{way}: {next - new Vector3(centre.X, 0f, centre.Y)}");
    }

    // Checked every 90 steps: pushing the stick and less than 1.5 m gone since the last check is stuck.
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 2f, false)]
    [InlineData(0f, 1f, false)]
    public void Pushing_on_and_going_nowhere_turns_the_bot_aside_for_a_while(float push, float moved, bool turned)
    {
        var (route, _) = HomeCamp();
        var start = new Vector3(100f, 5f, 100f);
        var stick = new Vector2(0f, push);
        route.Unstick(start, stick, 90);
        route.Unstick(start, stick, 150);
        route.Unstick(start + new Vector3(moved, 0f, 0f), stick, 180);

        Assert.Equal(turned, route.Unsticking(181));
        if (turned)
        {
            Assert.InRange(route.UnstickYaw, 0f, 360f);
            // Turned aside for 60 to 150 steps, then the bot's own way again.
            Assert.True(route.Unsticking(180 + 59));
            Assert.False(route.Unsticking(180 + 150));
        }
    }

    private static (AutoplayRoute Route, Vector2 Centre) HomeCamp()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        world.CreateObject("Terrain").AddComponent<WorldGround>();
        var home = MapLayout.Open.Camps[0];
        Assert.True(home.Fenced);
        Assert.Equal(26f, home.Radius);
        return (new AutoplayRoute(world, new GameRandom(1)), home.Centre);
    }
}
