using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// Collects flat-shaded, vertex-coloured triangles of many small props into one mesh, so a whole patch of
/// scenery costs the renderer a single draw.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>Window hosts index vertices with 16 bits; a builder this full should be cut into another mesh.</summary>
    public const int MaxVertices = 65535;

    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color4> _colors = new();

    public int VertexCount => _vertices.Count;

    public bool IsEmpty => _vertices.Count == 0;

    /// <summary>One triangle, turned to face away from <paramref name="inside"/>.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color4 color, Vector3 inside)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var centroid = (a + b + c) / 3f;
        if (Vector3.Dot(normal, centroid - inside) < 0)
        {
            (b, c) = (c, b);
            normal = -normal;
        }

        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        for (var i = 0; i < 3; i++)
        {
            _normals.Add(normal);
            _colors.Add(color);
        }
    }

    /// <summary>A flat disc facing up whose colour fades from the middle to the rim: a glow with no edge.</summary>
    public void AddFadingDisc(Vector3 centre, float radius, int sides, Color4 middle, Color4 rim)
    {
        for (var i = 0; i < sides; i++)
        {
            var from = i * MathF.Tau / sides;
            var to = (i + 1) * MathF.Tau / sides;
            // Middle, then the rim clockwise seen from above, so the face points up.
            _vertices.Add(centre);
            _vertices.Add(centre + new Vector3(MathF.Cos(to) * radius, 0f, MathF.Sin(to) * radius));
            _vertices.Add(centre + new Vector3(MathF.Cos(from) * radius, 0f, MathF.Sin(from) * radius));
            _colors.Add(middle);
            _colors.Add(rim);
            _colors.Add(rim);
            for (var k = 0; k < 3; k++)
            {
                _normals.Add(Vector3.UnitY);
            }
        }
    }

    /// <summary>A many-sided column from a bottom ring to a top ring; a top radius of 0 makes a cone.</summary>
    public void AddColumn(Vector3 baseCentre, float bottomRadius, float topRadius, float height, int sides, Color4 color, float turn = 0f)
    {
        sides = Math.Max(3, sides);
        var top = baseCentre + new Vector3(0, height, 0);
        var inside = baseCentre + new Vector3(0, height * 0.5f, 0);
        for (var i = 0; i < sides; i++)
        {
            var a0 = turn + MathF.Tau * i / sides;
            var a1 = turn + MathF.Tau * (i + 1) / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var b0 = baseCentre + d0 * bottomRadius;
            var b1 = baseCentre + d1 * bottomRadius;
            if (topRadius <= 0f)
            {
                AddTriangle(b0, b1, top, color, inside);
            }
            else
            {
                var t0 = top + d0 * topRadius;
                var t1 = top + d1 * topRadius;
                AddTriangle(b0, b1, t1, color, inside);
                AddTriangle(b0, t1, t0, color, inside);
                AddTriangle(t0, t1, top, color, inside);
            }

            AddTriangle(b0, b1, baseCentre, color, inside);
        }
    }

    /// <summary>An axis-aligned box standing on <paramref name="baseCentre"/>.</summary>
    public void AddBox(Vector3 baseCentre, Vector3 size, Color4 color)
    {
        var h = size / 2f;
        var c = baseCentre + new Vector3(0, h.Y, 0);
        Span<Vector3> p = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            p[i] = c + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        }

        AddQuad(p[0], p[1], p[3], p[2], color, c);
        AddQuad(p[4], p[5], p[7], p[6], color, c);
        AddQuad(p[0], p[1], p[5], p[4], color, c);
        AddQuad(p[2], p[3], p[7], p[6], color, c);
        AddQuad(p[0], p[2], p[6], p[4], color, c);
        AddQuad(p[1], p[3], p[7], p[5], color, c);
    }

    /// <summary>A lumpy low-poly boulder: an octahedron with its corners pushed in and out.</summary>
    public void AddRock(Vector3 centre, float radius, GameRandom random, Color4 color)
    {
        Span<Vector3> corners = stackalloc Vector3[6];
        corners[0] = new Vector3(1, 0, 0);
        corners[1] = new Vector3(-1, 0, 0);
        corners[2] = new Vector3(0, 0.7f, 0);
        corners[3] = new Vector3(0, -0.5f, 0);
        corners[4] = new Vector3(0, 0, 1);
        corners[5] = new Vector3(0, 0, -1);
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = centre + corners[i] * radius * random.Range(0.7f, 1.3f);
        }

        Span<int> faces = stackalloc int[] { 0, 2, 4, 4, 2, 1, 1, 2, 5, 5, 2, 0, 0, 4, 3, 4, 1, 3, 1, 5, 3, 5, 0, 3 };
        for (var i = 0; i < faces.Length; i += 3)
        {
            var shade = 0.85f + 0.15f * (i % 2);
            var tint = new Color4(color.R * shade, color.G * shade, color.B * shade, color.A);
            AddTriangle(corners[faces[i]], corners[faces[i + 1]], corners[faces[i + 2]], tint, centre);
        }
    }

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color4 color, Vector3 inside)
    {
        AddTriangle(a, b, c, color, inside);
        AddTriangle(a, c, d, color, inside);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = _vertices.ToArray(),
            Normals = _normals.ToArray(),
            Colors = _colors.ToArray(),
        };
        var indices = new int[_vertices.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = i;
        }

        mesh.Indices = indices;
        mesh.Commit();
        return mesh;
    }

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _colors.Clear();
    }
}
