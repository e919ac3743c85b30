using System.Numerics;

namespace Splashdown.Engine.Rendering;

/// <summary>
/// Triangle mesh on the CPU side: positions, normals, UVs, vertex colours and counter-clockwise triangles.
/// The renderer uploads it once and again whenever <see cref="Version"/> changes. At most 65,535 vertices.
/// </summary>
public sealed class MeshData
{
    public const int MaxVertices = 65535;

    public MeshData(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[] colors, ushort[] indices)
    {
        if (positions.Length > MaxVertices) throw new ArgumentException($"Mesh '{name}' has {positions.Length} vertices; split it (at most {MaxVertices}).");
        Name = name;
        Positions = positions;
        Normals = normals;
        UVs = uvs;
        Colors = colors;
        Indices = indices;
        RecalculateBounds();
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] UVs { get; }
    public Color[] Colors { get; }
    public ushort[] Indices { get; }
    public int Version { get; private set; }
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    private void RecalculateBounds()
    {
        if (Positions.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        BoundsMin = min;
        BoundsMax = max;
    }
}
