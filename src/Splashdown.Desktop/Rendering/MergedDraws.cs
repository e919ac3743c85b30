using System.Numerics;
using Raylib_cs;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Small meshes that are shaded alike but are not copies of one mesh (every rider's parts and their outline shells)
/// are drawn as one mesh: far fewer calls than dozens of tiny draws. The vertices go to the GPU once, as the models
/// made them, and the shader places each part by its matrix, so a frame sends only the matrices. Each merged draw of
/// a frame (over all its cameras) has its own GPU buffer, which keeps what it held while the same parts come again;
/// the same parts drawn again in a frame (an outline's depth after its colour, a second camera) take the same buffer.
/// </summary>
internal sealed class MergedDraws : IDisposable
{
    /// <summary>Larger meshes keep their own call: they are few, and a merged buffer would hold few of them.</summary>
    public const int MaxTriangles = 1024;
    private const int VertexCapacity = 16384;
    private const int IndexCapacity = VertexCapacity * 3;

    private readonly List<MergedBuffer> _buffers = new();
    private readonly Matrix4x4[] _worlds = new Matrix4x4[LitShaderSource.MergedParts];
    private int _used;

    /// <summary>Whether a mesh may go into a merged draw.</summary>
    public static bool Fits(Engine.Rendering.MeshData data) =>
        data.TriangleCount <= MaxTriangles && data.Positions.Length <= VertexCapacity;

    /// <summary>Call once per frame, before any camera draws: every buffer is free again.</summary>
    public void BeginFrame() => _used = 0;

    /// <summary>
    /// Draws <paramref name="items"/> (all fitting, all shaded like the first) in as few calls as fit the buffers,
    /// with <paramref name="program"/> (the merged one) bound for them. Returns the number of calls made.
    /// </summary>
    public int Draw(ReadOnlySpan<DrawItem> items, LitProgram program)
    {
        int calls = 0;
        int start = 0;
        while (start < items.Length)
        {
            int vertices = 0, indices = 0, end = start;
            while (end < items.Length && end - start < _worlds.Length)
            {
                var data = items[end].Mesh;
                if (vertices + data.Positions.Length > VertexCapacity || indices + data.Indices.Length > IndexCapacity)
                    break;
                vertices += data.Positions.Length;
                indices += data.Indices.Length;
                _worlds[end - start] = Matrix4x4.Transpose(items[end].World);
                end++;
            }
            var chunk = items[start..end];
            var mesh = BufferFor(chunk).Hold(chunk);
            program.SetParts(_worlds.AsSpan(0, end - start));
            Raylib.DrawMesh(mesh, program.Material, Matrix4x4.Identity);
            calls++;
            start = end;
        }
        return calls;
    }

    private MergedBuffer BufferFor(ReadOnlySpan<DrawItem> chunk)
    {
        for (int b = 0; b < _used; b++)
            if (_buffers[b].Holds(chunk))
                return _buffers[b];
        return NextBuffer();
    }

    private MergedBuffer NextBuffer()
    {
        if (_used == _buffers.Count)
            _buffers.Add(new MergedBuffer(VertexCapacity, IndexCapacity));
        return _buffers[_used++];
    }

    public void Dispose()
    {
        foreach (var buffer in _buffers)
            buffer.Dispose();
        _buffers.Clear();
    }
}
