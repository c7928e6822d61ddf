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

    [Fact]
    public void The_moose_has_a_long_drooping_muzzle_a_hanging_bell_and_a_hump_over_its_shoulders()
    {
        var plan = Plan("Moose");
        var head = CreatureBodies.PartMesh(plan, "Head");
        var hide = Enumerable.Range(0, head.Vertices.Length).Where(i => head.Colors[i] != plan.Accent).Select(i => head.Vertices[i]).ToList();

        // The muzzle reaches a metre out from the neck's root and the nose hangs below the skull's 0.04 m base.
        var nose = hide.Where(v => v.Z > 0.7f).ToList();
        Assert.True(nose.Max(v => v.Z) >= 1f, $"the muzzle reaches {nose.Max(v => v.Z):0.00} m");
        Assert.True(nose.Min(v => v.Y) <= 0f, $"the nose hangs to {nose.Min(v => v.Y):0.00} m");

        // The bell hangs from the throat well below the neck, whose underside is 0.23 m down.
        Assert.True(hide.Where(v => v.Z < 0.6f).Min(v => v.Y) <= -0.35f, "a bell hangs under the throat");

        // The palms are over three times as wide as the 0.48 m skull.
        var (palmMin, palmMax) = Bounds(head, i => head.Colors[i] == plan.Accent);
        Assert.True(palmMax.X - palmMin.X >= 0.48f * 3f, $"palms {palmMax.X - palmMin.X:0.00} m across");

        // The withers stand 0.3 m and more over the 0.6 m back, ahead of the middle of the 2.6 m body.
        var torso = CreatureBodies.PartMesh(plan, "Torso");
        var top = torso.Vertices.OrderByDescending(v => v.Y).First();
        Assert.True(top.Y >= 0.9f, $"the hump stands {top.Y:0.00} m over the hips");
        Assert.InRange(top.Z, 0.1f, 1.3f);
    }

    [Theory]
    // kind, torso length, height of the back over the hips, least rise of the sail over the back in the middle, in metres
    [InlineData("Spinosaurus", 7.0f, 1.0f, 1.8f)]
    [InlineData("Dimetrodon", 3.0f, 0.3f, 0.45f)]
    public void A_sail_is_a_fan_of_spines_tallest_over_the_middle_of_the_back(string kind, float length, float back, float least)
    {
        var plan = Plan(kind);
        var torso = CreatureBodies.PartMesh(plan, "Torso");
        var above = Enumerable.Range(0, torso.Vertices.Length).Where(i => torso.Vertices[i].Y > back + 0.05f).ToList();

        // The membrane: tall in the middle, low toward the neck and the tail.
        var membrane = above.Where(i => torso.Colors[i] == plan.Accent).Select(i => torso.Vertices[i]).ToList();
        var middle = membrane.Where(v => MathF.Abs(v.Z) < length * 0.1f).Max(v => v.Y) - back;
        var neck = membrane.Where(v => v.Z > length * 0.3f).Select(v => v.Y).DefaultIfEmpty(back).Max() - back;
        var tail = membrane.Where(v => v.Z < -length * 0.3f).Select(v => v.Y).DefaultIfEmpty(back).Max() - back;
        Assert.True(middle >= least, $"the sail rises {middle:0.00} m in the middle");
        Assert.True(neck < middle * 0.6f && tail < middle * 0.6f, $"neck end {neck:0.00} m, tail end {tail:0.00} m, middle {middle:0.00} m");

        // The spines: the other pieces standing over the back, apart from each other along it.
        var spines = above.Where(i => torso.Colors[i] != plan.Accent && torso.Colors[i] != plan.Main).Select(i => torso.Vertices[i].Z).Order().ToList();
        var count = spines.Count == 0 ? 0 : 1 + spines.Zip(spines.Skip(1), (a, b) => b - a).Count(gap => gap > 0.1f);
        Assert.InRange(count, 7, 15);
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
