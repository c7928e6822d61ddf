/*
 * Builds raylib meshes from terrain chunks and from game meshes. Both overloads fill unmanaged
 * buffers from raylib's allocator, upload them and return the struct, whose buffers belong to
 * raylib and go when the mesh is unloaded. Terrain arrays are copied as they stand, while game
 * meshes get missing attributes filled in and bad indices replaced.
 */
using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>Copies vertex data into raylib's own memory (it frees it on unload) and uploads it.</summary>
internal static unsafe class GpuMesh
{
    private const int MaxIndexedVertices = ushort.MaxValue;

    public static RaylibMesh Upload(TerrainChunkMesh data)
    {
        var mesh = new RaylibMesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.Indices.Length / 3,
        };
        mesh.Vertices = Copy(data.Positions);
        mesh.Normals = Copy(data.Normals);
        mesh.Colors = Copy(data.Colors);
        mesh.Indices = Copy(data.Indices);
        // False asks for static buffers. The call writes the GPU ids into the struct, so it has to
        // come before the return.
        RaylibApi.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// A game mesh on the GPU. raylib indexes with 16 bits, so a mesh of more vertices than that is
    /// unrolled into plain triangles rather than drawn wrong.
    /// </summary>
    public static RaylibMesh Upload(Mesh source)
    {
        var vertices = source.Vertices;
        var indices = source.Indices;
        var indexed = vertices.Length <= MaxIndexedVertices;
        // Without indexing, each index becomes a vertex of its own and a trailing partial triangle
        // is dropped: 70000 vertices with 100001 indices give 99999 vertices and 33333 triangles,
        // and mesh.Indices stays null.
        var count = indexed ? vertices.Length : indices.Length - indices.Length % 3;
        var mesh = new RaylibMesh { VertexCount = count, TriangleCount = indexed ? indices.Length / 3 : count / 3 };
        mesh.Vertices = (float*)RaylibApi.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.Normals = (float*)RaylibApi.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.Colors = (byte*)RaylibApi.MemAlloc((uint)(count * 4));
        for (var i = 0; i < count; i++)
        {
            var v = indexed ? i : indices[i];
            // The cast turns a negative index into a huge one, so one comparison covers both ends.
            // A bad index yields a vertex at the origin, facing up and white.
            var valid = (uint)v < (uint)vertices.Length;
            var position = valid ? vertices[v] : Vector3.Zero;
            var normal = valid && v < source.Normals.Length ? source.Normals[v] : Vector3.UnitY;
            var color = valid && v < source.Colors.Length ? source.Colors[v] : Color4.White;
            mesh.Vertices[i * 3] = position.X;
            mesh.Vertices[i * 3 + 1] = position.Y;
            mesh.Vertices[i * 3 + 2] = position.Z;
            mesh.Normals[i * 3] = normal.X;
            mesh.Normals[i * 3 + 1] = normal.Y;
            mesh.Normals[i * 3 + 2] = normal.Z;
            mesh.Colors[i * 4] = TerrainChunking.ToByte(color.R);
            mesh.Colors[i * 4 + 1] = TerrainChunking.ToByte(color.G);
            mesh.Colors[i * 4 + 2] = TerrainChunking.ToByte(color.B);
            mesh.Colors[i * 4 + 3] = TerrainChunking.ToByte(color.A);
        }

        if (indexed)
        {
            var triangles = indices.Length / 3 * 3;
            mesh.Indices = (ushort*)RaylibApi.MemAlloc((uint)(Math.Max(1, triangles) * sizeof(ushort)));
            for (var i = 0; i < triangles; i++)
            {
                // An index past the end would read outside the buffer on the GPU; point it at vertex 0.
                mesh.Indices[i] = (uint)indices[i] < (uint)vertices.Length ? (ushort)indices[i] : (ushort)0;
            }
        }

        RaylibApi.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static T* Copy<T>(T[] data) where T : unmanaged
    {
        // An empty array still asks for one element, so the request is never zero bytes; the span
        // copy then writes nothing.
        var bytes = (uint)(Math.Max(1, data.Length) * sizeof(T));
        var target = (T*)RaylibApi.MemAlloc(bytes);
        data.AsSpan().CopyTo(new Span<T>(target, data.Length));
        return target;
    }
}
