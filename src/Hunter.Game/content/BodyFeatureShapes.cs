using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The body features that need more than a box to read at a glance: the sail over a sail-back's spine and
/// the moose's head and withers. Built into the part meshes <see cref="CreatureBodies"/> caches per kind.
/// </summary>
internal static class BodyFeatureShapes
{
    /// <summary>Spines in a sail, neck to tail.</summary>
    internal const int SailSpines = 9;

    /// <summary>
    /// A fan of thin spines along the middle of the back, tallest a little ahead of the hips and falling off
    /// toward the neck and the tail, with a membrane stretched between them just short of their tips, so the
    /// rim is scalloped and the darker spines show through as ribs from the side.
    /// </summary>
    public static void Sail(MeshBuilder b, BodyPlan p)
    {
        var d = p.Depth;
        var l = p.Length;
        var baseY = d * 0.42f;
        var peak = d * 1.25f;
        var spine = Shade(p.Accent, 0.55f);
        var membrane = p.Accent;
        var spineThickness = Math.Max(0.03f, d * 0.06f);
        var membraneThickness = Math.Max(0.015f, d * 0.022f);
        Span<Vector3> tops = stackalloc Vector3[SailSpines];
        Span<Vector3> bases = stackalloc Vector3[SailSpines];
        for (var i = 0; i < SailSpines; i++)
        {
            // t runs from -1 at the tail end to 1 at the neck end; the crest sits a little forward of the middle.
            var t = -1f + 2f * i / (SailSpines - 1);
            var fromCrest = (t - 0.12f) / 1.12f;
            var height = peak * (0.12f + 0.88f * Math.Max(0f, 1f - fromCrest * fromCrest));
            var z = t * l * 0.38f;
            bases[i] = new Vector3(0f, baseY, z);

            // The spines sweep back a little, as a fan opening toward the tail.
            tops[i] = new Vector3(0f, baseY + height, z - height * 0.12f);
            CreatureBodies.AddTaper(b, bases[i] - new Vector3(0f, d * 0.05f, 0f), tops[i], spineThickness, spineThickness * 0.35f, spine);
        }

        for (var i = 0; i < SailSpines - 1; i++)
        {
            var top0 = Vector3.Lerp(bases[i], tops[i], 0.88f);
            var top1 = Vector3.Lerp(bases[i + 1], tops[i + 1], 0.88f);
            AddPanel(b, bases[i], top0, top1, bases[i + 1], membraneThickness, membrane);
        }
    }

    /// <summary>The moose's withers: a ridge that stands high over the shoulders and slopes away down the back.</summary>
    public static void MooseHump(MeshBuilder b, BodyPlan p)
    {
        var w = CreatureBodies.BodyWidth(p);
        var d = p.Depth;
        var l = p.Length;
        Span<Vector3> c = stackalloc Vector3[8];
        var low = d * 0.4f;
        var high = d * 0.82f;
        c[0] = new Vector3(-w * 0.38f, low, -l * 0.1f);
        c[1] = new Vector3(w * 0.38f, low, -l * 0.1f);
        c[2] = new Vector3(w * 0.38f, low, l * 0.44f);
        c[3] = new Vector3(-w * 0.38f, low, l * 0.44f);
        c[4] = new Vector3(-w * 0.16f, high * 0.9f, l * 0.12f);
        c[5] = new Vector3(w * 0.16f, high * 0.9f, l * 0.12f);
        c[6] = new Vector3(w * 0.2f, high, l * 0.34f);
        c[7] = new Vector3(-w * 0.2f, high, l * 0.34f);
        AddHexahedron(b, c, Shade(p.Main, 0.85f));
    }

    /// <summary>
    /// A moose's head on the end of its neck: a short deep skull, a long muzzle drooping down to a heavy
    /// overhanging nose, big ears, the bell hanging from the throat, and a broad flat palm on each side with
    /// points along its rim, each antler rooted on the top of the skull.
    /// </summary>
    public static void MooseHead(MeshBuilder b, BodyPlan p, Vector3 neckEnd)
    {
        var hide = p.Main;
        var dark = Shade(p.Main, 0.7f);
        var skullBase = neckEnd + new Vector3(0f, -0.26f, 0.06f);
        var skull = new Vector3(0.48f, 0.5f, 0.42f);
        b.AddBox(skullBase, skull, hide);
        var crown = skullBase + new Vector3(0f, skull.Y, 0f);

        // The muzzle leaves the skull's front and droops forward and down; the nose hangs over the chin.
        var muzzleRoot = skullBase + new Vector3(0f, skull.Y * 0.55f, skull.Z * 0.35f);
        var noseAt = muzzleRoot + new Vector3(0f, -0.22f, 0.4f);
        CreatureBodies.AddTaper(b, muzzleRoot, noseAt, 0.4f, 0.3f, Shade(hide, 0.92f));
        b.AddBox(noseAt + new Vector3(0f, -0.2f, 0.02f), new Vector3(0.34f, 0.3f, 0.22f), dark);
        b.AddBox(noseAt + new Vector3(0f, -0.26f, -0.1f), new Vector3(0.24f, 0.1f, 0.2f), Shade(hide, 0.8f));
        for (var s = -1; s <= 1; s += 2)
        {
            // Nostrils low on the nose's front, dark hide rather than black, so they do not read as eyes.
            b.AddBox(noseAt + new Vector3(s * 0.09f, -0.17f, 0.13f), new Vector3(0.05f, 0.04f, 0.02f), Shade(hide, 0.35f));
            b.AddBox(skullBase + new Vector3(s * skull.X * 0.5f, skull.Y * 0.55f, skull.Z * 0.25f), new Vector3(0.05f, 0.07f, 0.08f), Color4.Black);

            // Ears stand out to the side under the palms.
            var ear = crown + new Vector3(s * skull.X * 0.42f, -0.06f, -skull.Z * 0.35f);
            CreatureBodies.AddSlab(b, ear, ear + new Vector3(s * 0.24f, 0.08f, -0.08f), 0.12f, 0.03f, dark);
        }

        // The bell: a flap of hide from the throat, narrowing to a tassel.
        var throat = skullBase + new Vector3(0f, 0.04f, skull.Z * 0.1f);
        CreatureBodies.AddTaper(b, throat, throat + new Vector3(0f, -0.42f, -0.06f), 0.14f, 0.07f, dark);
        b.AddBox(throat + new Vector3(0f, -0.52f, -0.07f), new Vector3(0.08f, 0.12f, 0.09f), dark);

        for (var s = -1; s <= 1; s += 2)
        {
            Palm(b, crown + new Vector3(s * 0.14f, 0.02f, -0.06f), s, p.Accent);
        }
    }

    // One antler: a short beam out of the skull, then two broad plates (the palm dished up toward its rim)
    // with tines along the far rim and a pair pointing forward off the front edge.
    private static void Palm(MeshBuilder b, Vector3 root, float s, Color4 antler)
    {
        var stem = root + new Vector3(s * 0.2f, 0.08f, -0.02f);
        CreatureBodies.AddTaper(b, root, stem, 0.09f, 0.08f, antler);
        var thickness = 0.05f;
        var innerBack = stem + new Vector3(0f, 0f, -0.14f);
        var innerFront = stem + new Vector3(0f, 0f, 0.1f);
        // The front edge stands higher than the back, so the palm's face turns forward and shows broad from
        // ahead as well as from the side.
        var midBack = stem + new Vector3(s * 0.4f, 0.08f, -0.32f);
        var midFront = stem + new Vector3(s * 0.4f, 0.24f, 0.2f);
        var rimBack = stem + new Vector3(s * 0.72f, 0.3f, -0.42f);
        var rimFront = stem + new Vector3(s * 0.72f, 0.62f, 0.24f);
        AddPanel(b, innerBack, innerFront, midFront, midBack, thickness, antler);
        AddPanel(b, midBack, midFront, rimFront, rimBack, thickness, antler);

        const int rimTines = 5;
        for (var i = 0; i < rimTines; i++)
        {
            var along = (i + 0.5f) / rimTines;
            var at = Vector3.Lerp(rimBack, rimFront, along);
            var lean = (along - 0.5f) * 0.12f;
            CreatureBodies.AddTaper(b, at, at + new Vector3(s * 0.07f, 0.22f, lean), 0.07f, 0.015f, antler);
        }

        for (var i = 0; i < 2; i++)
        {
            var at = Vector3.Lerp(midFront, rimFront, 0.35f + i * 0.4f);
            CreatureBodies.AddTaper(b, at, at + new Vector3(s * 0.02f, 0.1f, 0.18f), 0.06f, 0.015f, antler);
        }
    }

    /// <summary>A thin plate over four points in order round its edge, <paramref name="thickness"/> through, lit on both faces.</summary>
    private static void AddPanel(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, Vector3 d, float thickness, Color4 color)
    {
        var normal = Vector3.Cross(c1 - a, d - a);
        if (normal.LengthSquared() < 1e-10f)
        {
            return;
        }

        var half = Vector3.Normalize(normal) * thickness / 2f;
        Span<Vector3> c = stackalloc Vector3[8];
        c[0] = a - half;
        c[1] = d - half;
        c[2] = c2 - half;
        c[3] = c1 - half;
        c[4] = a + half;
        c[5] = d + half;
        c[6] = c2 + half;
        c[7] = c1 + half;
        AddHexahedron(b, c, color);
    }

    // Corners 0-3 go round one face, 4-7 round the opposite face in the same order.
    private static void AddHexahedron(MeshBuilder b, ReadOnlySpan<Vector3> c, Color4 color)
    {
        var centre = Vector3.Zero;
        for (var i = 0; i < 8; i++)
        {
            centre += c[i];
        }

        centre /= 8f;
        b.AddQuad(c[0], c[1], c[2], c[3], color, centre);
        b.AddQuad(c[4], c[5], c[6], c[7], color, centre);
        for (var i = 0; i < 4; i++)
        {
            var j = (i + 1) % 4;
            b.AddQuad(c[i], c[j], c[j + 4], c[i + 4], color, centre);
        }
    }

    private static Color4 Shade(Color4 c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
