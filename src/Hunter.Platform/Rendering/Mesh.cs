using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// Triangles with per-vertex normals and colours, made in code. Bump <see cref="Version"/> after editing.
/// A triangle's front winds clockwise seen from outside, so (b - a) x (c - a) points out of it; the window
/// host does not draw back faces.
/// </summary>
public sealed class Mesh
{
    private static int _nextId;

    public Mesh(string name)
    {
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    public string Name { get; }

    public int Id { get; }

    public int Version { get; private set; }

    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();

    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();

    public Color4[] Colors { get; set; } = Array.Empty<Color4>();

    public Vector2[] UVs { get; set; } = Array.Empty<Vector2>();

    public int[] Indices { get; set; } = Array.Empty<int>();

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Recomputes bounds (and normals when asked) and marks the mesh changed for renderers.</summary>
    public void Commit(bool recalculateNormals = false)
    {
        if (recalculateNormals || Normals.Length != Vertices.Length)
        {
            RecalculateNormals();
        }

        if (Vertices.Length > 0)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }

            BoundsMin = min;
            BoundsMax = max;
        }

        Version++;
    }

    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            var a = Indices[i];
            var b = Indices[i + 1];
            var c = Indices[i + 2];
            var n = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        Normals = normals;
    }
}
