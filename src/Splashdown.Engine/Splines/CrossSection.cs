using System.Numerics;

namespace Splashdown.Engine.Splines;

/// <summary>
/// The 2D profile a <see cref="PathMesh"/> sweeps along its spline, in the curve's frame: x to the right, y up,
/// (0, 0) on the curve. Each vertex has an outward normal and a texture coordinate across the path; edges join
/// vertex pairs into strips. A hard corner is two vertices at the same place with different normals.
/// </summary>
public sealed class CrossSection
{
    public CrossSection(Vector2[] positions, Vector2[] normals, float[] u, (int From, int To)[] edges)
    {
        if (normals.Length != positions.Length || u.Length != positions.Length)
            throw new ArgumentException("A cross-section needs one normal and one texture coordinate per vertex.");
        foreach (var (from, to) in edges)
            if ((uint)from >= (uint)positions.Length || (uint)to >= (uint)positions.Length)
                throw new ArgumentException("A cross-section edge refers to a vertex that does not exist.");
        Positions = positions;
        Normals = normals;
        U = u;
        Edges = edges;
    }

    public Vector2[] Positions { get; }
    public Vector2[] Normals { get; }
    public float[] U { get; }
    public (int From, int To)[] Edges { get; }
    public int VertexCount => Positions.Length;

    /// <summary>
    /// A round channel whose bottom lies on the curve: the inner wall is a half circle of <paramref name="radius"/>
    /// centred at (0, radius), reaching the rims at (±radius, radius); a flat lip of <paramref name="wallThickness"/>
    /// tops each rim and the outer wall runs round underneath, so the channel looks solid from every side.
    /// </summary>
    public static CrossSection HalfPipe(float radius = 4f, int arcSegments = 24, float wallThickness = 0.4f)
    {
        if (radius <= 0 || arcSegments < 2 || wallThickness <= 0) throw new ArgumentOutOfRangeException(nameof(radius));
        var builder = new Builder();
        var centre = new Vector2(0, radius);
        float outer = radius + wallThickness;

        int innerStart = builder.Count;
        for (int i = 0; i <= arcSegments; i++)
        {
            float angle = -MathF.PI / 2 + MathF.PI * i / arcSegments;
            var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            builder.Add(centre + direction * radius, -direction, i / (float)arcSegments);
        }
        builder.Strip(innerStart, arcSegments);

        builder.Segment(new Vector2(radius, radius), new Vector2(outer, radius), Vector2.UnitY, 1f, 1.05f);

        int outerStart = builder.Count;
        for (int i = 0; i <= arcSegments; i++)
        {
            float angle = MathF.PI / 2 - MathF.PI * i / arcSegments;
            var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            builder.Add(centre + direction * outer, direction, 1.05f + i / (float)arcSegments);
        }
        builder.Strip(outerStart, arcSegments);

        builder.Segment(new Vector2(-outer, radius), new Vector2(-radius, radius), Vector2.UnitY, 2.05f, 2.1f);
        return builder.Build();
    }

    /// <summary>
    /// A sheet of water lying just above the bottom of a <see cref="HalfPipe"/> of the same radius, covering the
    /// arc of ±<paramref name="halfAngleDegrees"/> around the bottom, facing up into the channel.
    /// </summary>
    public static CrossSection WaterSurface(float radius = 4f, float halfAngleDegrees = 40f, int arcSegments = 10, float lift = 0.06f)
    {
        if (radius <= 0 || arcSegments < 1) throw new ArgumentOutOfRangeException(nameof(radius));
        var builder = new Builder();
        var centre = new Vector2(0, radius);
        float half = halfAngleDegrees * Rotations.Deg2Rad;
        for (int i = 0; i <= arcSegments; i++)
        {
            float angle = -half + 2 * half * i / arcSegments;
            var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            builder.Add(centre + direction * (radius - lift), -direction, i / (float)arcSegments);
        }
        builder.Strip(0, arcSegments);
        return builder.Build();
    }

    private sealed class Builder
    {
        private readonly List<Vector2> _positions = new();
        private readonly List<Vector2> _normals = new();
        private readonly List<float> _u = new();
        private readonly List<(int, int)> _edges = new();

        public int Count => _positions.Count;

        public void Add(Vector2 position, Vector2 normal, float u)
        {
            _positions.Add(position);
            _normals.Add(Vector2.Normalize(normal));
            _u.Add(u);
        }

        public void Strip(int first, int segments)
        {
            for (int i = 0; i < segments; i++) _edges.Add((first + i, first + i + 1));
        }

        public void Segment(Vector2 from, Vector2 to, Vector2 normal, float uFrom, float uTo)
        {
            int first = Count;
            Add(from, normal, uFrom);
            Add(to, normal, uTo);
            _edges.Add((first, first + 1));
        }

        public CrossSection Build() => new(_positions.ToArray(), _normals.ToArray(), _u.ToArray(), _edges.ToArray());
    }
}
