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
    private Matrix4x4 _placement = Matrix4x4.Identity;
    private Matrix4x4 _normalPlacement = Matrix4x4.Identity;
    private bool _mirrored;

    public int VertexCount => _positions.Count;

    /// <summary>
    /// Share of the rings and segments that round shapes are asked for (at least enough to stay closed): below 1 for
    /// the lighter copy of a model seen from afar.
    /// </summary>
    public float Detail { get; init; } = 1f;

    /// <summary>Round shapes smaller than this (their largest half-size) are left out: an eye or a cheek from afar.</summary>
    public float SmallestPart { get; init; }

    private int Steps(int asked, int least) => Detail >= 1f ? asked : Math.Max(Math.Min(asked, least), (int)MathF.Round(asked * Detail));

    private bool TooSmall(float halfSize) => halfSize < SmallestPart;

    /// <summary>
    /// Transform applied to every vertex added from now on, so one shape recipe can be moved, turned and
    /// stretched. A mirroring placement keeps faces pointing outward.
    /// </summary>
    public Matrix4x4 Placement
    {
        get => _placement;
        set
        {
            _placement = value;
            Matrix4x4.Invert(value, out var inverse);
            _normalPlacement = Matrix4x4.Transpose(inverse);
            _mirrored = value.GetDeterminant() < 0f;
        }
    }

    public void Place(Vector3 position, Quaternion rotation) =>
        Placement = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public void ResetPlacement() => Placement = Matrix4x4.Identity;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        if (_positions.Count >= MeshData.MaxVertices)
            throw new InvalidOperationException("Mesh is full; start another builder.");
        _positions.Add(Vector3.Transform(position, _placement));
        var placedNormal = Vector3.TransformNormal(normal, _normalPlacement);
        _normals.Add(placedNormal.LengthSquared() > 0f ? Vector3.Normalize(placedNormal) : normal);
        _uvs.Add(uv);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (_mirrored) (b, c) = (c, b);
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
        if (TooSmall(radius)) return;
        rings = Steps(rings, 2);
        segments = Steps(segments, 3);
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

    /// <summary>
    /// An upright cylinder (or cone when the radii differ) standing on <paramref name="baseCenter"/>; leave out the
    /// bottom disc where it stands on the ground or inside another shape and can never be seen.
    /// </summary>
    public void AddCylinder(Vector3 baseCenter, float bottomRadius, float topRadius, float height, Color color, int segments = 12, bool bottomCap = true)
    {
        if (TooSmall(MathF.Max(MathF.Max(bottomRadius, topRadius), height / 2f))) return;
        segments = Steps(segments, 3);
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
        if (bottomCap && bottomRadius > 0f)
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

    /// <summary>A sphere stretched to <paramref name="radii"/>, with normals kept true to the stretched surface.</summary>
    public void AddEllipsoid(Vector3 center, Vector3 radii, Color color, int rings = 8, int segments = 12)
    {
        if (TooSmall(MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z)))) return;
        rings = Steps(rings, 2);
        segments = Steps(segments, 3);
        int first = VertexCount;
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // Exact poles, so the caps' sliver triangles collapse instead of pointing anywhere.
            float sinPhi = r == 0 || r == rings ? 0f : MathF.Sin(phi);
            float cosPhi = r == 0 ? 1f : r == rings ? -1f : MathF.Cos(phi);
            for (int s = 0; s <= segments; s++)
            {
                float theta = MathF.Tau * s / segments;
                var unit = new Vector3(sinPhi * MathF.Cos(theta), cosPhi, sinPhi * MathF.Sin(theta));
                AddVertex(center + unit * radii, Vector3.Normalize(unit / radii), new Vector2(s / (float)segments, r / (float)rings), color);
            }
        }
        AddGrid(first, rings, segments, rowsGoUp: false);
    }

    /// <summary>
    /// A surface of revolution about the Y axis through <paramref name="baseCenter"/>. The profile runs bottom to
    /// top as (radius, height) along the outside; normals are smooth, except where a point is repeated, which
    /// makes a crease (a brim edge, a flat top).
    /// </summary>
    public void AddLathe(Vector3 baseCenter, ReadOnlySpan<Vector2> profile, Color color, int segments = 12) =>
        AddLathe(baseCenter, profile, color, segments, 0f, MathF.Tau);

    /// <summary>Part of a lathe: the slice from <paramref name="startAngle"/> through <paramref name="sweep"/> radians (a canopy panel).</summary>
    public void AddLathe(Vector3 baseCenter, ReadOnlySpan<Vector2> profile, Color color, int segments, float startAngle, float sweep)
    {
        if (profile.Length < 2) throw new ArgumentException("A lathe profile needs at least two points.");
        segments = Steps(segments, 3);
        int first = VertexCount;
        for (int i = 0; i < profile.Length; i++)
        {
            var p = profile[i];
            var flat = ProfileNormal(profile, i);
            for (int s = 0; s <= segments; s++)
            {
                float theta = startAngle + sweep * s / segments;
                var dir = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
                var normal = Vector3.Normalize(dir * flat.X + new Vector3(0, flat.Y, 0));
                AddVertex(baseCenter + dir * p.X + new Vector3(0, p.Y, 0), normal, new Vector2(s / (float)segments, i / (float)(profile.Length - 1)), color);
            }
        }
        AddGrid(first, profile.Length - 1, segments, rowsGoUp: true);
    }

    /// <summary>A rounded rod from <paramref name="a"/> to <paramref name="b"/> (the centres of its end caps).</summary>
    public void AddCapsule(Vector3 a, Vector3 b, float radius, Color color, int segments = 10, int capRings = 3)
    {
        float length = Vector3.Distance(a, b);
        if (TooSmall(length / 2f + radius)) return;
        capRings = Steps(capRings, 1);
        Span<Vector2> profile = stackalloc Vector2[(capRings + 1) * 2];
        for (int k = 0; k <= capRings; k++)
        {
            float angle = -MathF.PI / 2f + MathF.PI / 2f * k / capRings;
            profile[k] = new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
            float top = MathF.PI / 2f * k / capRings;
            profile[capRings + 1 + k] = new Vector2(radius * MathF.Cos(top), length + radius * MathF.Sin(top));
        }
        var axis = length > 1e-6f ? (b - a) / length : Vector3.UnitY;
        var outer = _placement;
        Placement = Matrix4x4.CreateFromQuaternion(FromUpTo(axis)) * Matrix4x4.CreateTranslation(a) * outer;
        AddLathe(Vector3.Zero, profile, color, segments);
        Placement = outer;
    }

    /// <summary>A ring about the Y axis; an <paramref name="arc"/> below a full turn leaves an open bend (a smile, a handle).</summary>
    public void AddTorus(Vector3 center, float majorRadius, float minorRadius, Color color, int majorSegments = 16, int minorSegments = 8, float arc = MathF.Tau)
    {
        if (TooSmall(majorRadius + minorRadius)) return;
        majorSegments = Steps(majorSegments, 3);
        minorSegments = Steps(minorSegments, 3);
        int first = VertexCount;
        for (int m = 0; m <= majorSegments; m++)
        {
            float theta = arc * m / majorSegments;
            var dir = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            for (int n = 0; n <= minorSegments; n++)
            {
                float phi = MathF.Tau * n / minorSegments;
                var normal = dir * MathF.Cos(phi) + Vector3.UnitY * MathF.Sin(phi);
                AddVertex(center + dir * majorRadius + normal * minorRadius, normal, new Vector2(m / (float)majorSegments, n / (float)minorSegments), color);
            }
        }
        int stride = minorSegments + 1;
        for (int m = 0; m < majorSegments; m++)
        {
            for (int n = 0; n < minorSegments; n++)
            {
                int a = first + m * stride + n;
                int b = a + stride;
                AddTriangle(a, a + 1, b);
                AddTriangle(a + 1, b + 1, b);
            }
        }
    }

    /// <summary>
    /// A flat outline (x, z) lifted into a slab between two heights: caps facing up and down, flat-shaded sides.
    /// The outline may wind either way and be concave, but must not cross itself.
    /// </summary>
    public void AddExtrusion(ReadOnlySpan<Vector2> outline, float bottom, float top, Color color) => AddExtrusion(outline, bottom, top, color, color);

    public void AddExtrusion(ReadOnlySpan<Vector2> outline, float bottom, float top, Color capColor, Color sideColor)
    {
        int n = outline.Length;
        if (n < 3) throw new ArgumentException("An outline needs at least three points.");
        Span<Vector2> ring = n <= 128 ? stackalloc Vector2[n] : new Vector2[n];
        outline.CopyTo(ring);
        if (PolygonTriangulator.SignedArea(ring) < 0f) ring.Reverse();
        Span<int> triangles = (n - 2) * 3 <= 384 ? stackalloc int[(n - 2) * 3] : new int[(n - 2) * 3];
        PolygonTriangulator.Triangulate(ring, triangles);

        int topFirst = VertexCount;
        for (int i = 0; i < n; i++) AddVertex(new Vector3(ring[i].X, top, ring[i].Y), Vector3.UnitY, ring[i], capColor);
        int bottomFirst = VertexCount;
        for (int i = 0; i < n; i++) AddVertex(new Vector3(ring[i].X, bottom, ring[i].Y), -Vector3.UnitY, ring[i], capColor);
        for (int t = 0; t < triangles.Length; t += 3)
        {
            AddTriangle(topFirst + triangles[t], topFirst + triangles[t + 1], topFirst + triangles[t + 2]);
            AddTriangle(bottomFirst + triangles[t], bottomFirst + triangles[t + 2], bottomFirst + triangles[t + 1]);
        }
        for (int i = 0; i < n; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % n];
            AddQuad(new Vector3(p.X, bottom, p.Y), new Vector3(q.X, bottom, q.Y), new Vector3(q.X, top, q.Y), new Vector3(p.X, top, p.Y), sideColor);
        }
    }

    /// <summary>Rotation that turns +Y onto <paramref name="direction"/>.</summary>
    public static Quaternion FromUpTo(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float dot = Vector3.Dot(Vector3.UnitY, d);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d)), MathF.Acos(dot));
    }

    // Outward normal of a profile point in (radial, up) terms; a repeated point takes the side it belongs to.
    private static Vector2 ProfileNormal(ReadOnlySpan<Vector2> profile, int i)
    {
        int last = profile.Length - 1;
        bool sameAsNext = i < last && profile[i] == profile[i + 1];
        bool sameAsPrevious = i > 0 && profile[i] == profile[i - 1];
        Vector2 tangent;
        if (sameAsNext) tangent = i > 0 ? profile[i] - profile[i - 1] : profile[i + 2 <= last ? i + 2 : i + 1] - profile[i];
        else if (sameAsPrevious) tangent = i < last ? profile[i + 1] - profile[i] : profile[i] - profile[i - 2 >= 0 ? i - 2 : i - 1];
        else tangent = profile[Math.Min(i + 1, last)] - profile[Math.Max(i - 1, 0)];
        if (profile[i].X <= 0f && (i == 0 || i == last)) return i == 0 ? -Vector2.UnitY : Vector2.UnitY;
        var normal = new Vector2(tangent.Y, -tangent.X);
        return normal.LengthSquared() > 0f ? Vector2.Normalize(normal) : Vector2.UnitX;
    }

    // Quads between consecutive rows of (columns + 1) vertices; rows run downward for spheres, upward for lathes.
    private void AddGrid(int first, int rows, int columns, bool rowsGoUp)
    {
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int upper = first + (rowsGoUp ? r + 1 : r) * stride + c;
                int lower = first + (rowsGoUp ? r : r + 1) * stride + c;
                AddTriangle(upper, upper + 1, lower);
                AddTriangle(upper + 1, lower + 1, lower);
            }
        }
    }

    public MeshData Build(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _colors.ToArray(), _indices.ToArray());
}
