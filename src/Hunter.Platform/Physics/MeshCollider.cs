/*
 * Turns a mesh into one engine shape per triangle, scaled and offset into the collider's frame.
 * Assigning another mesh marks the shape as changed, while edits to the same mesh show up through
 * its version number. CreateShapes records that version, filters the triangles and returns null
 * when nothing usable is left.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hunter.Platform;

/// <summary>Static triangles from a mesh, in the object's frame. Moves with its object but never joins a moving body.</summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;
    private int _builtVersion = -1;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            if (_mesh != value)
            {
                _mesh = value;
                MarkShapeChanged();
            }
        }
    }

    internal override bool CanJoinBody => false;

    /// <summary>
    /// Compares with the version taken at the last build, so an in-place edit is noticed without a
    /// new assignment; no mesh means no change.
    /// </summary>
    internal bool MeshChangedSinceBuild => _mesh != null && _mesh.Version != _builtVersion;

    internal override RigidBodyShape[]? CreateShapes(Vector3 scale)
    {
        var mesh = _mesh;
        if (mesh == null || mesh.Vertices.Length < 3 || mesh.Indices.Length < 3)
        {
            return null;
        }

        // Recorded before the later exits, so a mesh whose triangles all prove unusable does not
        // count as changed until its version moves.
        _builtVersion = mesh.Version;
        var vertices = new JVector[mesh.Vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            // The centre is added before scaling, so it scales too: vertex 1, centre 2 and scale 3
            // give 9.
            vertices[i] = (mesh.Vertices[i] + Center) * scale;
        }

        // Indices pointing past the vertices would crash the engine later; drop those triangles now.
        var indices = new List<int>(mesh.Indices.Length);
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            // As unsigned numbers, negative indices become huge, so one comparison checks both
            // ends.
            if ((uint)a < (uint)vertices.Length && (uint)b < (uint)vertices.Length && (uint)c < (uint)vertices.Length)
            {
                indices.Add(a);
                indices.Add(b);
                indices.Add(c);
            }
        }

        if (indices.Count == 0)
        {
            return null;
        }

        TriangleMesh triangles;
        try
        {
            triangles = new TriangleMesh(vertices, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices), true);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or TriangleMesh.DegenerateTriangleException)
        {
            World.Log.Warn($"Mesh collider on '{Name}': mesh '{mesh.Name}' has no usable triangles ({error.Message}).");
            return null;
        }

        var count = triangles.Indices.Length;
        if (count == 0)
        {
            return null;
        }

        // The shapes share one triangle mesh and name this collider as owner, so a query can meet
        // the same collider many times.
        var shapes = new RigidBodyShape[count];
        for (var i = 0; i < count; i++)
        {
            shapes[i] = new ColliderTriangleShape(this, triangles, i);
        }

        return shapes;
    }
}
