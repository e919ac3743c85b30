using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.Splines;

/// <summary>
/// Sweeps a <see cref="CrossSection"/> along a spline into meshes, in this object's local space. Long paths are
/// cut into segments that each fit a 16-bit index buffer; every segment is drawn by a child object with its own
/// <see cref="MeshRenderer"/>, so a camera can skip the parts it cannot see. Texture v runs along the path
/// (one repeat every <see cref="TextureLength"/> units), texture u across it. With a <see cref="FarCrossSection"/>,
/// each segment also gets a lighter sweep of the same stretch that the camera draws from far away. The meshes stay
/// right while this object and its spline move together; call <see cref="Rebuild"/> after moving one without the
/// other.
/// </summary>
public sealed class PathMesh : Component
{
    private readonly List<MeshData> _segments = new();
    private readonly List<MeshData> _farSegments = new();
    private readonly List<SceneObject> _segmentObjects = new();
    private Material _material = new() { Name = "Path" };
    private Vector2 _textureOffset;

    /// <summary>The spline to follow; when null, the spline on this object is used.</summary>
    public Spline? Spline { get; set; }

    public CrossSection CrossSection { get; set; } = CrossSection.HalfPipe();

    /// <summary>Distance along the path between two rings of vertices.</summary>
    public float RingSpacing { get; set; } = 1f;

    /// <summary>Path length covered by one repeat of the texture.</summary>
    public float TextureLength { get; set; } = 4f;

    /// <summary>
    /// A coarser profile (fewer steps round the curve, the same outline) swept every <see cref="FarRingSpacing"/>
    /// units and drawn instead of a segment lying wholly beyond <see cref="FarDistance"/>; null keeps one mesh.
    /// </summary>
    public CrossSection? FarCrossSection { get; set; }
    public float FarRingSpacing { get; set; } = 4f;
    public float FarDistance { get; set; } = 60f;

    public Color VertexColor { get; set; } = Color.White;

    /// <summary>Most vertices one segment may hold (at most <see cref="MeshData.MaxVertices"/>).</summary>
    public int MaxVerticesPerSegment { get; set; } = MeshData.MaxVertices;

    /// <summary>Material of every segment. Pieces that share a material also share its texture offset.</summary>
    public Material Material
    {
        get => _material;
        set
        {
            _material = value;
            _material.TextureOffset = _textureOffset;
            foreach (var segment in _segmentObjects)
                if (segment.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = value;
        }
    }

    /// <summary>UV offset of the material; scroll it to make water run.</summary>
    public Vector2 TextureOffset
    {
        get => _textureOffset;
        set
        {
            _textureOffset = value;
            _material.TextureOffset = value;
        }
    }

    public IReadOnlyList<MeshData> Segments => _segments;

    /// <summary>The far-away sweep of each segment (empty without a <see cref="FarCrossSection"/>).</summary>
    public IReadOnlyList<MeshData> FarSegments => _farSegments;

    /// <summary>The child objects drawing the segments, in path order (one per entry of <see cref="Segments"/>).</summary>
    public IReadOnlyList<SceneObject> SegmentObjects => _segmentObjects;

    /// <summary>Raised after every rebuild, once the segments hold the new meshes.</summary>
    public event Action<PathMesh>? Rebuilt;

    protected internal override void OnCreate() => Rebuild();

    /// <summary>Sweeps the cross-section along the spline again and hands the meshes to the segment objects.</summary>
    public void Rebuild()
    {
        var spline = Spline ?? GetComponent<Spline>();
        _segments.Clear();
        _farSegments.Clear();
        if (spline != null && spline.Length > 0) BuildSegments(spline);
        SyncSegmentObjects();
        Rebuilt?.Invoke(this);
    }

    private void BuildSegments(Spline spline)
    {
        var profile = CrossSection;
        int perRing = profile.VertexCount;
        if (perRing == 0 || profile.Edges.Length == 0) return;
        int maxRings = Math.Min(MaxVerticesPerSegment, MeshData.MaxVertices) / perRing;
        if (maxRings < 2) throw new InvalidOperationException("The cross-section has too many vertices for one mesh segment.");

        double length = spline.Length;
        int ringCount = Math.Max(2, (int)Math.Ceiling(length / Math.Max(RingSpacing, 0.01f)) + 1);
        var worldToLocal = Transform.WorldToLocal;

        int firstRing = 0;
        while (firstRing < ringCount - 1)
        {
            int lastRing = Math.Min(ringCount - 1, firstRing + maxRings - 1);
            double from = firstRing / (double)(ringCount - 1), to = lastRing / (double)(ringCount - 1);
            _segments.Add(Sweep(spline, profile, worldToLocal, from, to, lastRing - firstRing + 1, length, $"{Name} path {_segments.Count}"));
            if (FarCrossSection is { VertexCount: > 0 } far && far.Edges.Length > 0)
            {
                int farRings = Math.Max(2, (int)Math.Ceiling((to - from) * length / Math.Max(FarRingSpacing, 0.01f)) + 1);
                farRings = Math.Min(farRings, MeshData.MaxVertices / far.VertexCount);
                _farSegments.Add(Sweep(spline, far, worldToLocal, from, to, farRings, length, $"{Name} path {_farSegments.Count} far"));
            }
            firstRing = lastRing;
        }
    }

    /// <summary>The profile swept from <paramref name="start"/> to <paramref name="end"/> (path percent) in evenly spaced rings.</summary>
    private MeshData Sweep(Spline spline, CrossSection profile, Matrix4x4 worldToLocal, double start, double end, int rings, double length, string name)
    {
        int perRing = profile.VertexCount;
        var positions = new Vector3[rings * perRing];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        var colors = new Color[positions.Length];
        Array.Fill(colors, VertexColor);

        for (int r = 0; r < rings; r++)
        {
            double percent = r == rings - 1 ? end : start + (end - start) * r / (rings - 1);
            var sample = spline.Evaluate(percent);
            var origin = Vector3.Transform(sample.Position, worldToLocal);
            var right = Vector3.Normalize(Vector3.TransformNormal(sample.Right, worldToLocal));
            var up = Vector3.Normalize(Vector3.TransformNormal(sample.Up, worldToLocal));
            float v = (float)(percent * length / TextureLength);
            for (int j = 0; j < perRing; j++)
            {
                int index = r * perRing + j;
                var p = profile.Positions[j];
                var n = profile.Normals[j];
                positions[index] = origin + right * p.X + up * p.Y;
                normals[index] = Vector3.Normalize(right * n.X + up * n.Y);
                uvs[index] = new Vector2(profile.U[j], v);
            }
        }

        var indices = new ushort[(rings - 1) * profile.Edges.Length * 6];
        int w = 0;
        for (int r = 0; r < rings - 1; r++)
        {
            foreach (var (from, to) in profile.Edges)
            {
                int a = r * perRing + from, b = r * perRing + to;
                int c = b + perRing, d = a + perRing;
                // Triangle (a, b, c) faces the edge's left side in the curve's frame; flip it when the profile's
                // normals point the other way, so front faces always face where the surface looks.
                var edge = profile.Positions[to] - profile.Positions[from];
                var left = new Vector2(-edge.Y, edge.X);
                bool keep = Vector2.Dot(left, profile.Normals[from] + profile.Normals[to]) >= 0;
                if (keep) { Put(indices, ref w, a, b, c); Put(indices, ref w, a, c, d); }
                else { Put(indices, ref w, a, c, b); Put(indices, ref w, a, d, c); }
            }
        }

        return new MeshData(name, positions, normals, uvs, colors, indices);
    }

    private static void Put(ushort[] indices, ref int w, int a, int b, int c)
    {
        indices[w++] = (ushort)a;
        indices[w++] = (ushort)b;
        indices[w++] = (ushort)c;
    }

    private void SyncSegmentObjects()
    {
        for (int i = 0; i < _segments.Count; i++)
        {
            if (i == _segmentObjects.Count)
            {
                var child = new SceneObject($"{Name} segment {i}") { Layer = SceneObject.Layer };
                child.AddComponent(new MeshRenderer { Material = _material });
                child.Transform.SetParent(Transform, false);
                _segmentObjects.Add(child);
            }
            var renderer = _segmentObjects[i].GetComponent<MeshRenderer>()!;
            renderer.Mesh = _segments[i];
            renderer.FarMesh = i < _farSegments.Count ? _farSegments[i] : null;
            renderer.FarMeshDistance = FarDistance;
        }
        for (int i = _segmentObjects.Count - 1; i >= _segments.Count; i--)
        {
            SceneObject.Destroy(_segmentObjects[i]);
            _segmentObjects.RemoveAt(i);
        }
    }
}
