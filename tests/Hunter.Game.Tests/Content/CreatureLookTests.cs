using System.Numerics;
using Hunter.Game.Content;
using Hunter.Platform;

namespace Hunter.Game.Tests.Content;

/// <summary>Shapes that make a kind recognisable from afar: the python's round winding body, horns and antlers that show.</summary>
public class CreatureLookTests
{
    private static BodyPlan Plan(string name) => CreatureKinds.All.First(k => k.Name == name).Body;

    private static (Vector3 Min, Vector3 Max) Bounds(Mesh mesh, Func<int, bool> which)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            if (which(i))
            {
                min = Vector3.Min(min, mesh.Vertices[i]);
                max = Vector3.Max(max, mesh.Vertices[i]);
            }
        }

        return (min, max);
    }

    [Fact]
    public void The_python_is_a_round_body_that_winds_behind_a_raised_head()
    {
        var mesh = PythonBody.Mesh();
        var (min, max) = Bounds(mesh, _ => true);

        // Most of its 5.5 m lies along the ground, curving from side to side.
        Assert.InRange(max.Z - min.Z, 4.5f, 5.6f);
        Assert.True(max.X - min.X > 0.8f, "the body winds");
        // The head is held up clear of the grass.
        Assert.InRange(max.Y, 0.45f, 0.8f);
        Assert.True(min.Y > -0.05f, "nothing sinks into the ground");

        // A slice through the thickest part is about as tall as it is wide: a tube, not a plank.
        var (sliceMin, sliceMax) = Bounds(mesh, i => mesh.Vertices[i].Z is < -1.3f and > -1.7f);
        var tall = sliceMax.Y - sliceMin.Y;
        Assert.InRange(tall, 0.2f, 0.4f);
        Assert.True(mesh.Vertices.Length > 28 * 7 * 6, "a tube of many rings");
    }

    [Fact]
    public void The_moose_s_palms_grow_from_the_top_of_its_skull_and_spread_wide()
    {
        var plan = Plan("Moose");
        var head = CreatureBodies.PartMesh(plan, "Head");
        var (min, max) = Bounds(head, i => head.Colors[i] == plan.Accent);

        // Two palms a little under two metres across ...
        Assert.InRange(max.X - min.X, 1.6f, 2.6f);
        Assert.InRange(min.X, -1.3f, -0.8f);
        // ... whose roots stand on the head: the lowest antler point is at the top of the 0.54 m head, inside its width.
        var lowest = Enumerable.Range(0, head.Vertices.Length).Where(i => head.Colors[i] == plan.Accent).Select(i => head.Vertices[i]).OrderBy(v => v.Y).First();
        Assert.InRange(lowest.Y, 0.45f, 0.6f);
        Assert.InRange(MathF.Abs(lowest.X), 0f, 0.35f);
    }

    [Theory]
    // kind, least height of the horn's tip over the head's lowest point, in metres
    [InlineData("Rhino", 1.15f)]
    [InlineData("WoolyRhino", 1.15f)]
    public void A_rhino_s_pale_horn_stands_well_above_its_head(string kind, float least)
    {
        var plan = Plan(kind);
        var head = CreatureBodies.PartMesh(plan, "Head");
        var (headMin, _) = Bounds(head, i => head.Colors[i] == plan.Main);
        var (_, hornMax) = Bounds(head, i => head.Colors[i] == plan.Accent);

        Assert.True(hornMax.Y - headMin.Y >= least, $"the horn rises {hornMax.Y - headMin.Y:0.00} m");
    }

    [Theory]
    // kind, least spread of the horns as a share of the head's width
    [InlineData("Buffalo", 2.8f)]
    [InlineData("MuskOx", 2.8f)]
    public void Heavy_horns_spread_well_beyond_the_head(string kind, float share)
    {
        var plan = Plan(kind);
        var head = CreatureBodies.PartMesh(plan, "Head");
        var (hornMin, hornMax) = Bounds(head, i => head.Colors[i] == plan.Accent);
        var headWidth = plan.Depth * 0.5f;

        Assert.True(hornMax.X - hornMin.X >= headWidth * share, $"horns {hornMax.X - hornMin.X:0.00} m across a {headWidth:0.00} m head");
    }
}
