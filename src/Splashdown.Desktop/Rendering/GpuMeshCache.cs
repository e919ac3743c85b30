using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>Uploads engine meshes once and again only when their version changes.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<MeshData, Entry> _meshes = new(ReferenceEqualityComparer.Instance);
    private int _generation;

    public int Count => _meshes.Count;

    /// <summary>The GPU copy of <paramref name="data"/>; an empty mesh (no vertices) when the data cannot be drawn.</summary>
    public Mesh Get(MeshData data)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_meshes, data, out bool known);
        entry.LastUsed = _generation;
        if (known)
        {
            if (entry.Version == data.Version)
                return entry.Mesh;
            Unload(entry.Mesh);
        }
        entry.Mesh = HasValidIndices(data) ? Upload(data) : default;
        entry.Version = data.Version;
        return entry.Mesh;
    }

    /// <summary>
    /// Uploads what the live renderers draw (full and far meshes) and releases every other mesh, so the meshes of
    /// scenes gone by do not pile up.
    /// </summary>
    public void KeepOnly(IReadOnlyList<MeshRenderer> renderers)
    {
        _generation++;
        UploadAll(renderers);
        foreach (var (data, entry) in _meshes)
        {
            if (entry.LastUsed == _generation)
                continue;
            Unload(entry.Mesh);
            _meshes.Remove(data);
        }
    }

    /// <summary>Makes sure every mesh the renderers draw, full or far, is on the GPU.</summary>
    public void UploadAll(IReadOnlyList<MeshRenderer> renderers)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].Mesh is { } mesh && mesh.Indices.Length > 0)
                Get(mesh);
            if (renderers[i].FarMesh is { } far && far.Indices.Length > 0)
                Get(far);
        }
    }

    private static void Unload(Mesh mesh)
    {
        if (mesh.VertexCount > 0)
            Raylib.UnloadMesh(mesh);
    }

    // An index past the last vertex would make the GPU read outside the buffer; such a mesh is refused once and logged.
    private static bool HasValidIndices(MeshData data)
    {
        int count = data.Positions.Length;
        foreach (ushort index in data.Indices)
        {
            if (index >= count)
            {
                Log.Error($"Mesh '{data.Name}' refers to vertex {index} but has only {count}; it is not drawn.");
                return false;
            }
        }
        return true;
    }

    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.Positions.Length, data.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        // A mesh made without normals, UVs or colours still draws: missing entries get neutral values
        // (facing up, UV 0, white) rather than zeros, which would light it black and make it see-through.
        data.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        CopyOrFill(data.Normals, mesh.NormalsAs<Vector3>(), Vector3.UnitY);
        CopyOrFill(data.UVs, mesh.TexCoordsAs<Vector2>(), Vector2.Zero);
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        int colorCount = Math.Min(data.Colors.Length, colors.Length);
        for (int i = 0; i < colorCount; i++)
            colors[i] = ColorConvert.ToRaylib(data.Colors[i]);
        colors[colorCount..].Fill(Raylib_cs.Color.White);
        data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void CopyOrFill<T>(T[] source, Span<T> destination, T fill)
    {
        int count = Math.Min(source.Length, destination.Length);
        source.AsSpan(0, count).CopyTo(destination);
        destination[count..].Fill(fill);
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values)
            Unload(entry.Mesh);
        _meshes.Clear();
    }

    private struct Entry
    {
        public Mesh Mesh;
        public int Version;
        public int LastUsed;
    }
}
