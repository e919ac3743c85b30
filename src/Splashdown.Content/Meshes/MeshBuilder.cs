using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Meshes;

/// <summary>
/// Collects triangles of simple shapes and emits one <see cref="MeshData"/>. Front faces wind
/// counter-clockwise seen from outside, as the renderer culls back faces.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<ushort> _indices = new();

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        if (_positions.Count >= MeshData.MaxVertices)
            throw new InvalidOperationException("Mesh is full; start another builder.");
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>A flat quad with corners in counter-clockwise order seen from its front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int i0 = AddVertex(a, normal, new Vector2(0, 0), color);
        int i1 = AddVertex(b, normal, new Vector2(1, 0), color);
        int i2 = AddVertex(c, normal, new Vector2(1, 1), color);
        int i3 = AddVertex(d, normal, new Vector2(0, 1), color);
        AddTriangle(i0, i1, i2);
        AddTriangle(i0, i2, i3);
    }

    public void AddBox(Vector3 center, Vector3 size, Color color) => AddBox(center, size, Quaternion.Identity, color);

    public void AddBox(Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), rotation);
        AddQuad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);     // +Z
        AddQuad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color); // -Z
        AddQuad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color);     // +X
        AddQuad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color); // -X
        AddQuad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), color);     // +Y
        AddQuad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color); // -Y
    }

    /// <summary>A horizontal plane facing up, centred on <paramref name="center"/>.</summary>
    public void AddPlane(Vector3 center, float width, float depth, Color color)
    {
        float x = width * 0.5f, z = depth * 0.5f;
        AddQuad(center + new Vector3(-x, 0, z), center + new Vector3(x, 0, z), center + new Vector3(x, 0, -z), center + new Vector3(-x, 0, -z), color);
    }

    public void AddSphere(Vector3 center, float radius, Color color, int rings = 10, int segments = 16)
    {
        int first = VertexCount;
        for (int r = 0; r <= rings; r++)
        {
            float v = r / (float)rings;
            float phi = MathF.PI * v;
            for (int s = 0; s <= segments; s++)
            {
                float u = s / (float)segments;
                float theta = MathF.Tau * u;
                var normal = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                AddVertex(center + normal * radius, normal, new Vector2(u, v), color);
            }
        }
        int stride = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = first + r * stride + s;
                int b = a + stride;
                AddTriangle(a, a + 1, b);
                AddTriangle(a + 1, b + 1, b);
            }
        }
    }

    /// <summary>An upright cylinder (or cone when the radii differ) standing on <paramref name="baseCenter"/>.</summary>
    public void AddCylinder(Vector3 baseCenter, float bottomRadius, float topRadius, float height, Color color, int segments = 12)
    {
        int first = VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float theta = MathF.Tau * s / segments;
            var dir = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            var slope = (bottomRadius - topRadius) / height;
            var normal = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            AddVertex(baseCenter + dir * bottomRadius, normal, new Vector2(s / (float)segments, 0), color);
            AddVertex(baseCenter + dir * topRadius + new Vector3(0, height, 0), normal, new Vector2(s / (float)segments, 1), color);
        }
        for (int s = 0; s < segments; s++)
        {
            int a = first + s * 2;
            AddTriangle(a, a + 1, a + 2);
            AddTriangle(a + 1, a + 3, a + 2);
        }
        if (topRadius > 0f)
            AddDisc(baseCenter + new Vector3(0, height, 0), topRadius, Vector3.UnitY, color, segments);
        if (bottomRadius > 0f)
            AddDisc(baseCenter, bottomRadius, -Vector3.UnitY, color, segments);
    }

    private void AddDisc(Vector3 center, float radius, Vector3 normal, Color color, int segments)
    {
        int middle = AddVertex(center, normal, new Vector2(0.5f, 0.5f), color);
        int first = VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float theta = MathF.Tau * s / segments;
            var dir = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            AddVertex(center + dir * radius, normal, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f), color);
        }
        for (int s = 0; s < segments; s++)
        {
            if (normal.Y > 0) AddTriangle(middle, first + s + 1, first + s);
            else AddTriangle(middle, first + s, first + s + 1);
        }
    }

    public MeshData Build(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _colors.ToArray(), _indices.ToArray());
}
