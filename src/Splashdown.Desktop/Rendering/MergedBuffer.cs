using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.Rendering;
using EngineColor = Splashdown.Engine.Rendering.Color;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// One GPU buffer of a merged draw and which meshes (in which colours) it holds: while the same parts come again
/// frame after frame, only their matrices change and the vertices stay on the GPU as they are.
/// </summary>
internal sealed class MergedBuffer : IDisposable
{
    private readonly MeshData?[] _meshes = new MeshData?[LitShaderSource.MergedParts];
    private readonly int[] _versions = new int[LitShaderSource.MergedParts];
    private readonly EngineColor[] _colors = new EngineColor[LitShaderSource.MergedParts];
    private Mesh _mesh;
    private int _parts, _vertices, _indices;

    public MergedBuffer(int vertexCapacity, int indexCapacity)
    {
        _mesh = new Mesh(vertexCapacity, indexCapacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocTexCoords();
        _mesh.AllocTexCoords2();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        Raylib.UploadMesh(ref _mesh, true);
    }

    /// <summary>Fills the buffer with <paramref name="items"/> unless it holds just those already; what to draw.</summary>
    public Mesh Hold(ReadOnlySpan<DrawItem> items)
    {
        if (!Holds(items))
            Fill(items);
        var drawn = _mesh;
        drawn.VertexCount = _vertices;
        drawn.TriangleCount = _indices / 3;
        return drawn;
    }

    /// <summary>Whether the buffer holds just <paramref name="items"/>, in their colours, as they are now.</summary>
    public bool Holds(ReadOnlySpan<DrawItem> items)
    {
        if (items.Length != _parts)
            return false;
        for (int k = 0; k < items.Length; k++)
        {
            var mesh = items[k].Mesh;
            if (!ReferenceEquals(mesh, _meshes[k]) || mesh.Version != _versions[k] || BakedColor(items[k]) != _colors[k])
                return false;
        }
        return true;
    }

    private void Fill(ReadOnlySpan<DrawItem> items)
    {
        var views = new MergedBufferViews(_mesh.VerticesAs<Vector3>(), _mesh.NormalsAs<Vector3>(), _mesh.TexCoordsAs<Vector2>(),
            _mesh.TexCoords2As<Vector2>(), _mesh.ColorsAs<Raylib_cs.Color>(), _mesh.IndicesAs<ushort>());
        int vertices = 0, indices = 0;
        for (int k = 0; k < items.Length; k++)
        {
            var mesh = items[k].Mesh;
            MergedMeshWriter.Write(items[k], k, vertices, indices, views);
            vertices += mesh.Positions.Length;
            indices += mesh.Indices.Length;
            _meshes[k] = mesh;
            _versions[k] = mesh.Version;
            _colors[k] = BakedColor(items[k]);
        }
        _meshes.AsSpan(items.Length).Clear();
        _parts = items.Length;
        _vertices = vertices;
        _indices = indices;
        Send();
    }

    private static EngineColor BakedColor(in DrawItem item) => item.Renderer.Material.BaseColor * item.Renderer.Tint;

    private unsafe void Send()
    {
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, _vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, 1, _mesh.TexCoords, _vertices * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, _vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, _vertices * 4, 0);
        Raylib.UpdateMeshBuffer(_mesh, 5, _mesh.TexCoords2, _vertices * sizeof(Vector2), 0);
        Rlgl.UpdateVertexBufferElements(_mesh.VboId[6], _mesh.Indices, _indices * sizeof(ushort), 0);
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
