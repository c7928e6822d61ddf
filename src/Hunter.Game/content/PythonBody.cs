using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The python's body: a round tube that winds in loose curves behind a raised head, thickest a third of
/// the way back and tapering to a point, olive with dark saddles along the back and a pale belly, so it
/// reads as a snake at thirty metres and not as a board lying on the grass.
/// </summary>
public static class PythonBody
{
    /// <summary>Rings along the body and corners round each ring.</summary>
    public const int Rings = 28;

    public const int Sides = 7;

    /// <summary>The thickest point of the body, in metres across.</summary>
    public const float Girth = 0.3f;

    /// <summary>How high the head is held above the ground, in metres.</summary>
    public const float HeadHeight = 0.45f;

    private static readonly Color4 Olive = new(0.50f, 0.44f, 0.20f);
    private static readonly Color4 Saddle = new(0.22f, 0.17f, 0.08f);
    private static readonly Color4 Belly = new(0.82f, 0.76f, 0.52f);
    private static readonly Color4 HeadColour = new(0.40f, 0.34f, 0.15f);

    private static Mesh? _mesh;
    private static readonly object Gate = new();

    /// <summary>The one shared mesh; the head points along +z from the origin, the body trails behind.</summary>
    public static Mesh Mesh()
    {
        lock (Gate)
        {
            return _mesh ??= Build().ToMesh("Python");
        }
    }

    /// <summary>The middle of the body's ring at <paramref name="t"/>, 0 just behind the head to 1 at the tail tip.</summary>
    public static Vector3 Spine(float t, float length)
    {
        // The neck lifts the head clear of the grass; the rest lies in loose curves that grow wider toward the tail.
        var lift = t < 0.12f ? Girth * 0.5f + (HeadHeight - Girth * 0.5f) * MathF.Pow(1f - t / 0.12f, 2f) : Girth * 0.5f * Radius(t) / Radius(0.3f);
        var sway = MathF.Sin(t * MathF.PI * 2.6f) * (0.25f + 0.55f * t);
        return new Vector3(sway, lift, -t * length * 0.85f);
    }

    /// <summary>Half the body's thickness at <paramref name="t"/> as a share of the greatest.</summary>
    public static float Radius(float t) => t < 0.3f ? 0.7f + t : MathF.Max(0.08f, 1f - (t - 0.3f) * 1.3f);

    private static MeshBuilder Build()
    {
        var b = new MeshBuilder();
        var length = AnimalSetScenes.PythonLength;
        Span<Vector3> ring = stackalloc Vector3[Sides];
        Span<Vector3> next = stackalloc Vector3[Sides];
        RingAt(0f, length, ring);
        for (var i = 1; i <= Rings; i++)
        {
            var t = i / (float)Rings;
            RingAt(t, length, next);
            var centre = (Spine((i - 1) / (float)Rings, length) + Spine(t, length)) / 2f;
            var saddle = i % 4 is 1 or 2;
            for (var k = 0; k < Sides; k++)
            {
                var k1 = (k + 1) % Sides;
                // The two lowest faces are the belly; the saddles only mark the back and flanks.
                var underside = k is 2 or 3;
                var colour = underside ? Belly : saddle ? Saddle : Olive;
                b.AddQuad(ring[k], ring[k1], next[k1], next[k], colour, centre);
            }

            next.CopyTo(ring);
        }

        Head(b, length);
        return b;
    }

    private static void RingAt(float t, float length, Span<Vector3> ring)
    {
        var centre = Spine(t, length);
        var ahead = Spine(Math.Max(0f, t - 0.01f), length) - Spine(Math.Min(1f, t + 0.01f), length);
        var forward = ahead.LengthSquared() > 1e-8f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, side);
        var radius = Girth * 0.5f * Radius(t);
        for (var k = 0; k < Sides; k++)
        {
            // Corner 0 on top; a little flatter than round, as a snake's body is.
            var angle = k * MathF.Tau / Sides;
            ring[k] = centre + up * (MathF.Cos(angle) * radius * 0.85f) + side * (MathF.Sin(angle) * radius);
        }
    }

    private static void Head(MeshBuilder b, float length)
    {
        // A wedge a little wider than the neck, held up and looking ahead, with dark eyes on its sides.
        var neck = Spine(0f, length);
        var headLength = 0.36f;
        var width = Girth * 0.95f;
        var back = neck;
        var tip = neck + new Vector3(0f, -0.06f, headLength);
        var inside = (back + tip) / 2f;
        var hb = width * 0.5f;
        var ht = width * 0.22f;
        Span<Vector3> c = stackalloc Vector3[8];
        c[0] = back + new Vector3(-hb, -width * 0.35f, 0f);
        c[1] = back + new Vector3(hb, -width * 0.35f, 0f);
        c[2] = back + new Vector3(hb, width * 0.3f, 0f);
        c[3] = back + new Vector3(-hb, width * 0.3f, 0f);
        c[4] = tip + new Vector3(-ht, -width * 0.15f, 0f);
        c[5] = tip + new Vector3(ht, -width * 0.15f, 0f);
        c[6] = tip + new Vector3(ht, width * 0.12f, 0f);
        c[7] = tip + new Vector3(-ht, width * 0.12f, 0f);
        b.AddQuad(c[0], c[1], c[2], c[3], HeadColour, inside);
        b.AddQuad(c[4], c[5], c[6], c[7], HeadColour, inside);
        b.AddQuad(c[0], c[1], c[5], c[4], Belly, inside);
        b.AddQuad(c[1], c[2], c[6], c[5], HeadColour, inside);
        b.AddQuad(c[2], c[3], c[7], c[6], HeadColour, inside);
        b.AddQuad(c[3], c[0], c[4], c[7], HeadColour, inside);
        for (var s = -1; s <= 1; s += 2)
        {
            b.AddBox(neck + new Vector3(s * hb * 0.92f, width * 0.05f, headLength * 0.3f), new Vector3(0.05f, 0.05f, 0.06f), Color4.Black);
        }
    }
}
