using System.Numerics;
using Raylib_cs;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Small meshes that are shaded alike but are not copies of one mesh (every rider's parts and their outline shells)
/// are copied into world space on the CPU and drawn as one mesh: the copying costs far less than dozens of tiny
/// draw calls. Each merged draw of a frame (over all its cameras) has its own GPU buffer, so filling one never waits for a draw still
/// using it; buffers are made once and reused every frame.
/// </summary>
internal sealed class MergedDraws : IDisposable
{
    /// <summary>Larger meshes keep their own call: they are few, and copying them each frame would cost more.</summary>
    public const int MaxTriangles = 1024;
    private const int VertexCapacity = 16384;
    private const int IndexCapacity = VertexCapacity * 3;

    private readonly List<Mesh> _buffers = new();
    private int _used;

    /// <summary>Whether a mesh may go into a merged draw.</summary>
    public static bool Fits(Engine.Rendering.MeshData data) =>
        data.TriangleCount <= MaxTriangles && data.Positions.Length <= VertexCapacity;

    /// <summary>Call once per frame, before any camera draws: every buffer is free again.</summary>
    public void BeginFrame() => _used = 0;

    /// <summary>
    /// Draws <paramref name="items"/> (all fitting, all shaded like the first) in as few calls as fit the buffers,
    /// with the program already bound. Returns the number of calls made.
    /// </summary>
    public int Draw(ReadOnlySpan<DrawItem> items, Raylib_cs.Material material)
    {
        int calls = 0;
        int start = 0;
        while (start < items.Length)
        {
            var buffer = NextBuffer();
            int vertices = 0, indices = 0, end = start;
            while (end < items.Length)
            {
                var data = items[end].Mesh;
                if (vertices + data.Positions.Length > VertexCapacity || indices + data.Indices.Length > IndexCapacity)
                    break;
                MergedMeshWriter.Write(items[end], vertices, indices, buffer.VerticesAs<Vector3>(), buffer.NormalsAs<Vector3>(),
                    buffer.TexCoordsAs<Vector2>(), buffer.ColorsAs<Color>(), buffer.IndicesAs<ushort>());
                vertices += data.Positions.Length;
                indices += data.Indices.Length;
                end++;
            }
            Send(buffer, vertices, indices);
            var drawn = buffer;
            drawn.VertexCount = vertices;
            drawn.TriangleCount = indices / 3;
            Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
            calls++;
            start = end;
        }
        return calls;
    }

    private Mesh NextBuffer()
    {
        if (_used == _buffers.Count)
        {
            var mesh = new Mesh(VertexCapacity, IndexCapacity / 3);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocTexCoords();
            mesh.AllocColors();
            mesh.AllocIndices();
            Raylib.UploadMesh(ref mesh, true);
            _buffers.Add(mesh);
        }
        return _buffers[_used++];
    }

    private static unsafe void Send(Mesh buffer, int vertices, int indices)
    {
        Raylib.UpdateMeshBuffer(buffer, 0, buffer.Vertices, vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(buffer, 1, buffer.TexCoords, vertices * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(buffer, 2, buffer.Normals, vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(buffer, 3, buffer.Colors, vertices * 4, 0);
        Rlgl.UpdateVertexBufferElements(buffer.VboId[6], buffer.Indices, indices * sizeof(ushort), 0);
    }

    public void Dispose()
    {
        foreach (var mesh in _buffers)
            Raylib.UnloadMesh(mesh);
        _buffers.Clear();
    }
}
