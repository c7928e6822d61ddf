/*
 * Cuts draw calls by joining still meshes that share a material and shadow setting. Combine
 * gathers the pieces through Collect, groups them, and calls Merge until each group is used up.
 * Merge bakes pieces into the root's space, hangs the new batch under the root and switches the
 * pieces' renderers off. Pieces left without a partner go on drawing themselves.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Merges the still scenery under <see cref="OurObj"/> into one mesh per material before the first frame,
/// so a field of fences or rocks costs a few draws instead of one each. The pieces stop drawing
/// themselves; their colliders stay. Pieces that move must not sit under it.
/// </summary>
public sealed class CombineStatic : Component
{
    private const int MostVerticesPerBatch = 65535;

    public GameObject? OurObj;

    /// <summary>Renderers made by the merge.</summary>
    public int BatchCount { get; private set; }

    /// <summary>Renderers switched off because a batch now draws them.</summary>
    public int MergedCount { get; private set; }

    protected override void Start() => Combine();

    /// <summary>
    /// Later calls skip merged pieces, whose renderers are off, but can gather earlier batches,
    /// which are enabled children of the root.
    /// </summary>
    public void Combine()
    {
        var root = OurObj ?? GameObject;
        var pieces = new List<MeshRenderer>();
        Collect(root, root, pieces);
        if (pieces.Count < 2)
        {
            return;
        }

        // If the root's matrix cannot be inverted, for instance at zero scale, the vertices stay
        // in world space.
        var toRoot = Matrix4x4.Invert(root.Transform.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        var groups = new Dictionary<(Material, bool), List<MeshRenderer>>();
        foreach (var piece in pieces)
        {
            // A batch has a single material and a single shadow flag, so pieces differing in
            // either must stay apart.
            var key = (piece.Material!, piece.CastShadows);
            if (!groups.TryGetValue(key, out var list))
            {
                list = new List<MeshRenderer>();
                groups[key] = list;
            }

            list.Add(piece);
        }

        foreach (var ((material, shadows), list) in groups)
        {
            if (list.Count < 2)
            {
                continue;
            }

            var start = 0;
            while (start < list.Count)
            {
                start = Merge(root, toRoot, material, shadows, list, start);
            }
        }
    }

    /// <summary>
    /// Walks the tree below the root; the root's own renderer is not taken. An inactive child shuts
    /// out its whole subtree, while a child with a disabled renderer is passed over but its
    /// children are still visited.
    /// </summary>
    private static void Collect(GameObject root, GameObject at, List<MeshRenderer> pieces)
    {
        foreach (var child in at.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            var renderer = child.GetComponent<MeshRenderer>();
            // A mesh over the limit could not fit even an empty batch, so it is left to draw
            // itself.
            if (renderer is { Enabled: true, Mesh: not null, Material: not null } && renderer.Mesh.Vertices.Length > 0
                && renderer.Mesh.Vertices.Length <= MostVerticesPerBatch)
            {
                pieces.Add(renderer);
            }

            Collect(root, child, pieces);
        }
    }

    // Merges pieces from start on while they fit one batch; returns the first piece left over.
    private int Merge(GameObject root, Matrix4x4 toRoot, Material material, bool shadows, List<MeshRenderer> list, int start)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color4>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        var end = start;
        while (end < list.Count)
        {
            var mesh = list[end].Mesh!;
            if (vertices.Count + mesh.Vertices.Length > MostVerticesPerBatch)
            {
                break;
            }

            // Row vectors apply the left matrix first: piece to world, then world to root.
            var toBatch = list[end].Transform.LocalToWorld * toRoot;
            // Normals need the inverse transpose to stay square to the surface under uneven
            // scaling. A piece flattened to zero on an axis has no inverse and uses the plain
            // matrix.
            var normalMatrix = Matrix4x4.Invert(toBatch, out var inv) ? Matrix4x4.Transpose(inv) : toBatch;
            var offset = vertices.Count;
            for (var v = 0; v < mesh.Vertices.Length; v++)
            {
                vertices.Add(Vector3.Transform(mesh.Vertices[v], toBatch));
                // Meshes may carry fewer normals, colours or UVs than vertices. Defaults fill the
                // gaps so that the arrays of the batch stay equally long.
                var n = v < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[v], normalMatrix) : Vector3.UnitY;
                normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
                colors.Add(v < mesh.Colors.Length ? mesh.Colors[v] : Color4.White);
                uvs.Add(v < mesh.UVs.Length ? mesh.UVs[v] : Vector2.Zero);
            }

            foreach (var index in mesh.Indices)
            {
                // Indices count from the piece's own first vertex, so they shift by the vertices
                // already in the batch: after a piece of 24, index 0 becomes 24.
                indices.Add(index + offset);
            }

            end++;
        }

        if (end - start < 2)
        {
            // A lone piece gains nothing from a batch and is skipped, yet the result must move
            // past start or Combine would loop for ever. With pieces of 40000, 30000 and 20000
            // vertices, the first call returns 1 and the second joins the other two and returns 3.
            return Math.Max(end, start + 1);
        }

        var batch = new Mesh(root.Name + "Batch" + BatchCount.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            UVs = uvs.ToArray(),
            Indices = indices.ToArray(),
        };
        batch.Commit();
        var holder = World.CreateObject(batch.Name, root);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = batch;
        renderer.Material = material;
        renderer.CastShadows = shadows;
        renderer.IsStatic = true;
        for (var i = start; i < end; i++)
        {
            // Just the renderer goes off; the object stays active, and its colliders with it.
            list[i].Enabled = false;
        }

        BatchCount++;
        MergedCount += end - start;
        return end;
    }
}
