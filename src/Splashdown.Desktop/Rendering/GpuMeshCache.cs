using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>Uploads engine meshes once and again only when their version changes.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<MeshData, (Mesh Mesh, int Version)> _meshes = new(ReferenceEqualityComparer.Instance);

    public Mesh Get(MeshData data)
    {
        if (_meshes.TryGetValue(data, out var entry))
        {
            if (entry.Version == data.Version)
                return entry.Mesh;
            Raylib.UnloadMesh(entry.Mesh);
        }
        var mesh = Upload(data);
        _meshes[data] = (mesh, data.Version);
        return mesh;
    }

    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.Positions.Length, data.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        data.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        data.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        data.UVs.CopyTo(mesh.TexCoordsAs<Vector2>());
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        for (int i = 0; i < data.Colors.Length; i++)
            colors[i] = ColorConvert.ToRaylib(data.Colors[i]);
        data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values)
            Raylib.UnloadMesh(entry.Mesh);
        _meshes.Clear();
    }
}
