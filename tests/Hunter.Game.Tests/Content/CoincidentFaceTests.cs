using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Content;

/// <summary>
/// Two faces in one plane, facing the same way and covering the same ground, flicker in every frame as the
/// depth test picks one or the other: the ranger's shirt and vest once shared their back face so.
/// </summary>
public class CoincidentFaceTests
{
    // Closer than this the depth buffer cannot tell two faces apart at hunting distances.
    private const float PlaneTolerance = 0.0015f;

    // Shared edges of neighbouring triangles touch without covering each other; a square millimetre is an overlap.
    private const float AreaTolerance = 1e-6f;

    private readonly record struct Face(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal, float Distance, string Owner);

    [Fact]
    public void The_checker_finds_a_shared_back_face_and_passes_a_shell_set_off_from_it()
    {
        Assert.NotEmpty(Coincident(Faces(Box(new Vector3(0f, 0f, 0f), new Vector3(0.44f, 0.28f, 0.25f)), "shirt")
            .Concat(Faces(Box(new Vector3(0f, 0f, 0.005f), new Vector3(0.46f, 0.22f, 0.26f)), "vest"))));
        Assert.Empty(Coincident(Faces(Box(new Vector3(0f, 0f, 0f), new Vector3(0.44f, 0.28f, 0.25f)), "shirt")
            .Concat(Faces(Box(new Vector3(0f, 0f, 0f), new Vector3(0.46f, 0.22f, 0.262f)), "vest"))));
        // Two boxes stacked face to face meet with opposite faces: the hidden joint of a limb is no flicker.
        Assert.Empty(Coincident(Faces(Box(Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f)), "thigh")
            .Concat(Faces(Box(new Vector3(0f, -0.2f, 0f), new Vector3(0.1f, 0.2f, 0.1f)), "shin"))));
    }

    [Fact]
    public void No_mesh_of_the_ranger_his_gear_or_his_rag_doll_draws_two_faces_in_one_place()
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        var ranger = hunt.MainLoop.OurAIHumanCharController!.GameObject;
        var seen = new HashSet<Mesh>();
        var found = new List<string>();
        foreach (var renderer in hunt.World.Registry.All<MeshRenderer>())
        {
            var ours = Under(renderer.Transform, ranger.Transform) || renderer.Mesh?.Name.StartsWith("Ragdoll", StringComparison.Ordinal) == true;
            if (ours && renderer.Mesh is { } mesh && seen.Add(mesh))
            {
                found.AddRange(Coincident(Faces(mesh, Matrix4x4.Identity, mesh.Name)).Take(1));
            }
        }

        Assert.True(seen.Count > 20, "the rig, its gear and the rag doll are found");
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Fact]
    public void The_ranger_dressed_and_armed_draws_no_two_faces_in_one_place()
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        var ranger = hunt.MainLoop.OurAIHumanCharController!.GameObject;
        var renderers = new List<MeshRenderer>();
        ranger.GetComponentsInChildren(renderers, includeInactive: true);
        // The body is worn all the time; what he holds is held one thing at a time, so each is checked
        // against the body, not against the others he carries.
        Matrix4x4.Invert(ranger.Transform.LocalToWorld, out var toRanger);
        var body = new List<Face>();
        var held = new List<List<Face>>();
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is { } mesh)
            {
                // In the ranger's own space, near the origin, where floats keep millimetres.
                var faces = Faces(mesh, renderer.Transform.LocalToWorld * toRanger, renderer.GameObject.Name).ToList();
                if (renderer.GameObject.Name.EndsWith("Mesh", StringComparison.Ordinal))
                {
                    body.AddRange(faces);
                }
                else
                {
                    held.Add(faces);
                }
            }
        }

        Assert.True(body.Count > 200, "the rig has its body parts");
        var found = new SortedSet<string>(Coincident(body));
        foreach (var item in held)
        {
            found.UnionWith(Coincident(body.Concat(item)));
        }

        Assert.True(found.Count == 0, string.Join("\n", found.Take(20)));
    }

    private static bool Under(Transform? transform, Transform root)
    {
        for (; transform != null; transform = transform.Parent)
        {
            if (transform == root)
            {
                return true;
            }
        }

        return false;
    }

    private static IEnumerable<Face> Faces(Mesh mesh, Matrix4x4 toWorld, string owner)
    {
        var v = mesh.Vertices;
        var index = mesh.Indices;
        for (var i = 0; i + 2 < index.Length; i += 3)
        {
            var a = Vector3.Transform(v[index[i]], toWorld);
            var b = Vector3.Transform(v[index[i + 1]], toWorld);
            var c = Vector3.Transform(v[index[i + 2]], toWorld);
            var cross = Vector3.Cross(b - a, c - a);
            if (cross.LengthSquared() < 1e-14f)
            {
                continue;
            }

            var normal = Vector3.Normalize(cross);
            yield return new Face(a, b, c, normal, Vector3.Dot(normal, a), owner);
        }
    }

    private static IEnumerable<Face> Faces((Vector3[] Vertices, int[] Indices) box, string owner)
    {
        var mesh = new Mesh(owner) { Vertices = box.Vertices, Indices = box.Indices };
        return Faces(mesh, Matrix4x4.Identity, owner);
    }

    private static (Vector3[] Vertices, int[] Indices) Box(Vector3 centre, Vector3 size)
    {
        var builder = new Hunter.Game.Content.MeshBuilder();
        builder.AddBox(centre - new Vector3(0f, size.Y / 2f, 0f), size, Color4.White);
        var mesh = builder.ToMesh("box");
        return (mesh.Vertices, mesh.Indices);
    }

    /// <summary>Pairs of faces in one plane, facing one way, whose areas overlap.</summary>
    private static IEnumerable<string> Coincident(IEnumerable<Face> all)
    {
        // Faces fall into buckets by plane, so a mesh of many thousand faces compares only neighbours.
        var buckets = new Dictionary<(int, int, int, int), List<Face>>();
        foreach (var face in all)
        {
            var key = Key(face);
            if (!buckets.TryGetValue(key, out var list))
            {
                buckets[key] = list = new List<Face>();
            }

            list.Add(face);
        }

        foreach (var list in buckets.Values)
        {
            list.Sort((p, q) => Low(p).CompareTo(Low(q)));
        }

        foreach (var (key, list) in buckets)
        {
            // A plane on a bucket's edge may have its twin in the next bucket up.
            var next = buckets.GetValueOrDefault((key.Item1, key.Item2, key.Item3, key.Item4 + 1));
            for (var i = 0; i < list.Count; i++)
            {
                foreach (var other in Near(list, i + 1, list[i]).Concat(next == null ? Enumerable.Empty<Face>() : Near(next, 0, list[i])))
                {
                    if (Vector3.Dot(list[i].Normal, other.Normal) > 0.9999f
                        && MathF.Abs(list[i].Distance - other.Distance) < PlaneTolerance
                        && OverlapArea(list[i], other) > AreaTolerance)
                    {
                        yield return $"{list[i].Owner} and {other.Owner} share a face at {list[i].A} facing {list[i].Normal}";
                    }
                }
            }
        }
    }

    // Faces of one plane are swept along an axis lying in that plane.
    private static float Along(Face face, Vector3 p) => MathF.Abs(face.Normal.X) > 0.7f ? p.Z : p.X;

    private static float Low(Face face) => MathF.Min(Along(face, face.A), MathF.Min(Along(face, face.B), Along(face, face.C)));

    private static float High(Face face) => MathF.Max(Along(face, face.A), MathF.Max(Along(face, face.B), Along(face, face.C)));

    // The faces of a list sorted by their low end that reach across the given face's span.
    private static IEnumerable<Face> Near(List<Face> sorted, int from, Face face)
    {
        var high = High(face);
        for (var k = from; k < sorted.Count && Low(sorted[k]) < high; k++)
        {
            if (High(sorted[k]) > Low(face))
            {
                yield return sorted[k];
            }
        }
    }

    private static (int, int, int, int) Key(Face face) =>
        ((int)MathF.Round(face.Normal.X * 100f), (int)MathF.Round(face.Normal.Y * 100f), (int)MathF.Round(face.Normal.Z * 100f), (int)MathF.Floor(face.Distance / (PlaneTolerance * 2f)));

    // Both triangles laid into the plane's own 2-D axes; the first clipped by the second's edges leaves their overlap.
    private static float OverlapArea(Face first, Face second)
    {
        var n = first.Normal;
        var u = Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var w = Vector3.Cross(n, u);
        // Measured from a corner, so far from the origin the sums keep their precision.
        var origin = first.A;
        Vector2 Flat(Vector3 p) => new(Vector3.Dot(p - origin, u), Vector3.Dot(p - origin, w));
        var polygon = new List<Vector2> { Flat(first.A), Flat(first.B), Flat(first.C) };
        var clip = new[] { Flat(second.A), Flat(second.B), Flat(second.C) };
        if (Cross(clip[1] - clip[0], clip[2] - clip[0]) < 0f)
        {
            (clip[1], clip[2]) = (clip[2], clip[1]);
        }

        for (var e = 0; e < 3 && polygon.Count > 0; e++)
        {
            var from = clip[e];
            var to = clip[(e + 1) % 3];
            var kept = new List<Vector2>();
            for (var k = 0; k < polygon.Count; k++)
            {
                var p = polygon[k];
                var q = polygon[(k + 1) % polygon.Count];
                var sideP = Cross(to - from, p - from);
                var sideQ = Cross(to - from, q - from);
                if (sideP >= 0f)
                {
                    kept.Add(p);
                }

                if ((sideP >= 0f) != (sideQ >= 0f))
                {
                    kept.Add(p + (q - p) * (sideP / (sideP - sideQ)));
                }
            }

            polygon = kept;
        }

        var area = 0f;
        for (var k = 0; k < polygon.Count; k++)
        {
            area += Cross(polygon[k], polygon[(k + 1) % polygon.Count]);
        }

        return MathF.Abs(area) / 2f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
