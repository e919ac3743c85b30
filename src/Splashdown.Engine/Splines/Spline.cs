using System.Numerics;

namespace Splashdown.Engine.Splines;

/// <summary>
/// A Catmull-Rom curve through control points given in its object's local space, answered in world space.
/// Percents are fractions of the curve's length (0 at the first point, 1 at the last), so travelling and
/// measuring are exact table look-ups. The world-space table is rebuilt lazily whenever the points change or
/// the object's world matrix differs from the one the table was built with.
/// </summary>
public sealed class Spline : Component
{
    public const int DefaultSamplesPerSegment = 24;
    private const int SamplesPerChunk = 16;

    private Vector3[] _localPoints = [];
    private Vector3[] _worldPoints = [];
    private int _samplesPerSegment = DefaultSamplesPerSegment;

    private Vector3[] _samplePositions = [];
    private double[] _sampleDistances = [];
    private float[] _sampleParameters = [];
    private int _sampleCount;
    private Vector3[] _chunkCentres = [];
    private float[] _chunkRadii = [];
    private int _chunkCount;
    private Matrix4x4 _tableMatrix;
    private bool _tableValid;
    private Vector3 _upReference = Vector3.UnitY;
    private Vector3 _fallbackForward = Transform.LocalForward;
    private int _revision;

    public int PointCount => _localPoints.Length;

    /// <summary>Control points in local space; change them with <see cref="SetPoints"/>.</summary>
    public ReadOnlySpan<Vector3> Points => _localPoints;

    /// <summary>How finely each segment between two control points is sampled into the length table.</summary>
    public int SamplesPerSegment
    {
        get => _samplesPerSegment;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "At least one sample per segment.");
            _samplesPerSegment = value;
            _tableValid = false;
        }
    }

    /// <summary>Changes whenever the world-space curve changes (new points or a moved object).</summary>
    public int Revision
    {
        get
        {
            EnsureTable();
            return _revision;
        }
    }

    /// <summary>World-space length of the whole curve.</summary>
    public double Length
    {
        get
        {
            EnsureTable();
            return _sampleCount == 0 ? 0 : _sampleDistances[_sampleCount - 1];
        }
    }

    public void SetPoints(ReadOnlySpan<Vector3> localPoints)
    {
        _localPoints = localPoints.ToArray();
        _tableValid = false;
    }

    /// <summary>Length along the curve between two percents, in either order.</summary>
    public double CalculateLength(double fromPercent = 0, double toPercent = 1) =>
        Math.Abs(DistanceAt(toPercent) - DistanceAt(fromPercent));

    /// <summary>Distance from the start to <paramref name="percent"/> (clamped to 0..1).</summary>
    public double DistanceAt(double percent) => Clamp01(percent) * Length;

    /// <summary>Percent at <paramref name="distance"/> from the start (clamped to the curve).</summary>
    public double PercentAt(double distance)
    {
        double length = Length;
        return length <= 0 ? 0 : Clamp01(distance / length);
    }

    /// <summary>The percent reached by travelling <paramref name="distance"/> from <paramref name="fromPercent"/>: forward when positive, backward when negative; stops at either end.</summary>
    public double Travel(double fromPercent, double distance) => PercentAt(DistanceAt(fromPercent) + distance);

    public Vector3 EvaluatePosition(double percent)
    {
        EnsureTable();
        if (_worldPoints.Length == 0) return Transform.Position;
        if (_worldPoints.Length == 1) return _worldPoints[0];
        LocateParameter(percent, out int segment, out float t);
        return CurvePosition(segment, t);
    }

    public SplineSample Evaluate(double percent)
    {
        EnsureTable();
        percent = Clamp01(percent);
        if (_worldPoints.Length < 2)
        {
            var position = _worldPoints.Length == 0 ? Transform.Position : _worldPoints[0];
            return MakeSample(position, _fallbackForward, percent);
        }
        LocateParameter(percent, out int segment, out float t);
        var tangent = CurveTangent(segment, t);
        if (tangent.LengthSquared() < 1e-12f) tangent = ChordDirection(percent);
        return MakeSample(CurvePosition(segment, t), Vector3.Normalize(tangent), percent);
    }

    /// <summary>The percent of the point of the curve nearest to <paramref name="worldPoint"/>.</summary>
    public double Project(Vector3 worldPoint)
    {
        EnsureTable();
        if (_sampleCount < 2) return 0;

        int nearest = NearestSample(worldPoint);

        // The curve near the nearest sample is refined on the chords either side of it.
        double distance = _sampleDistances[nearest];
        float bestChord = float.MaxValue;
        if (nearest > 0) ProjectOnChord(nearest - 1, worldPoint, ref bestChord, ref distance);
        if (nearest < _sampleCount - 1) ProjectOnChord(nearest, worldPoint, ref bestChord, ref distance);
        return PercentAt(distance);
    }

    /// <summary>
    /// The nearest table sample. Samples are grouped in chunks with bounding spheres: the nearest chunk's far side
    /// bounds the answer, so only chunks whose near side is closer than that are searched sample by sample.
    /// </summary>
    private int NearestSample(Vector3 point)
    {
        float bound = float.MaxValue;
        for (int c = 0; c < _chunkCount; c++)
            bound = MathF.Min(bound, Vector3.Distance(_chunkCentres[c], point) + _chunkRadii[c]);

        int nearest = 0;
        float best = float.MaxValue;
        float boundSquared = bound * bound;
        for (int c = 0; c < _chunkCount; c++)
        {
            float near = Vector3.Distance(_chunkCentres[c], point) - _chunkRadii[c];
            if (near > 0 && near * near > boundSquared) continue;
            int end = Math.Min(_sampleCount, (c + 1) * SamplesPerChunk);
            for (int i = c * SamplesPerChunk; i < end; i++)
            {
                float d = Vector3.DistanceSquared(_samplePositions[i], point);
                if (d < best) { best = d; nearest = i; }
            }
            boundSquared = MathF.Min(boundSquared, best);
        }
        return nearest;
    }

    private void ProjectOnChord(int first, Vector3 point, ref float bestDistanceSquared, ref double distanceAlong)
    {
        var a = _samplePositions[first];
        var ab = _samplePositions[first + 1] - a;
        float lengthSquared = ab.LengthSquared();
        float s = lengthSquared <= 0 ? 0 : Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        float d = Vector3.DistanceSquared(a + ab * s, point);
        if (d >= bestDistanceSquared) return;
        bestDistanceSquared = d;
        distanceAlong = _sampleDistances[first] + (_sampleDistances[first + 1] - _sampleDistances[first]) * s;
    }

    private SplineSample MakeSample(Vector3 position, Vector3 forward, double percent)
    {
        var right = Vector3.Cross(forward, _upReference);
        right = right.LengthSquared() < 1e-10f ? Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitZ)) : Vector3.Normalize(right);
        var up = Vector3.Cross(right, forward);
        return new SplineSample(position, forward, up, right, percent);
    }

    private Vector3 ChordDirection(double percent)
    {
        int i = FindSample(DistanceAt(percent));
        var chord = _samplePositions[Math.Min(i + 1, _sampleCount - 1)] - _samplePositions[Math.Max(i, 0)];
        return chord.LengthSquared() < 1e-12f ? _fallbackForward : chord;
    }

    /// <summary>Maps a percent to a segment and curve parameter through the length table.</summary>
    private void LocateParameter(double percent, out int segment, out float t)
    {
        double distance = Clamp01(percent) * _sampleDistances[_sampleCount - 1];
        int i = FindSample(distance);
        float u;
        if (i >= _sampleCount - 1) u = _sampleParameters[_sampleCount - 1];
        else
        {
            double span = _sampleDistances[i + 1] - _sampleDistances[i];
            float f = span <= 0 ? 0f : (float)((distance - _sampleDistances[i]) / span);
            u = _sampleParameters[i] + (_sampleParameters[i + 1] - _sampleParameters[i]) * f;
        }
        int lastSegment = _worldPoints.Length - 2;
        segment = Math.Min((int)u, lastSegment);
        t = u - segment;
    }

    /// <summary>Index of the last sample whose distance is at most <paramref name="distance"/>.</summary>
    private int FindSample(double distance)
    {
        int low = 0, high = _sampleCount - 1;
        while (low < high)
        {
            int mid = (low + high + 1) >> 1;
            if (_sampleDistances[mid] <= distance) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    private void EnsureTable()
    {
        var matrix = Transform.LocalToWorld;
        if (_tableValid && matrix == _tableMatrix) return;
        _tableMatrix = matrix;
        _tableValid = true;
        _revision++;

        _upReference = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, matrix));
        _fallbackForward = Vector3.Normalize(Vector3.TransformNormal(Transform.LocalForward, matrix));

        int pointCount = _localPoints.Length;
        if (_worldPoints.Length != pointCount) _worldPoints = new Vector3[pointCount];
        for (int i = 0; i < pointCount; i++) _worldPoints[i] = Vector3.Transform(_localPoints[i], matrix);

        if (pointCount < 2) { _sampleCount = pointCount; _chunkCount = 0; FillSingleSample(); return; }

        _sampleCount = (pointCount - 1) * _samplesPerSegment + 1;
        if (_samplePositions.Length < _sampleCount)
        {
            _samplePositions = new Vector3[_sampleCount];
            _sampleDistances = new double[_sampleCount];
            _sampleParameters = new float[_sampleCount];
        }

        double total = 0;
        int n = 0;
        for (int segment = 0; segment < pointCount - 1; segment++)
        {
            for (int k = segment == 0 ? 0 : 1; k <= _samplesPerSegment; k++)
            {
                float t = k / (float)_samplesPerSegment;
                var p = CurvePosition(segment, t);
                if (n > 0) total += Vector3.Distance(_samplePositions[n - 1], p);
                _samplePositions[n] = p;
                _sampleDistances[n] = total;
                _sampleParameters[n] = segment + t;
                n++;
            }
        }
        BuildChunks();
    }

    private void BuildChunks()
    {
        _chunkCount = (_sampleCount + SamplesPerChunk - 1) / SamplesPerChunk;
        if (_chunkCentres.Length < _chunkCount)
        {
            _chunkCentres = new Vector3[_chunkCount];
            _chunkRadii = new float[_chunkCount];
        }
        for (int c = 0; c < _chunkCount; c++)
        {
            int start = c * SamplesPerChunk, end = Math.Min(_sampleCount, start + SamplesPerChunk);
            var min = _samplePositions[start];
            var max = min;
            for (int i = start + 1; i < end; i++)
            {
                min = Vector3.Min(min, _samplePositions[i]);
                max = Vector3.Max(max, _samplePositions[i]);
            }
            var centre = (min + max) * 0.5f;
            float radius = 0;
            for (int i = start; i < end; i++) radius = MathF.Max(radius, Vector3.Distance(centre, _samplePositions[i]));
            _chunkCentres[c] = centre;
            _chunkRadii[c] = radius;
        }
    }

    private void FillSingleSample()
    {
        if (_sampleCount == 0) return;
        if (_samplePositions.Length < 1)
        {
            _samplePositions = new Vector3[1];
            _sampleDistances = new double[1];
            _sampleParameters = new float[1];
        }
        _samplePositions[0] = _worldPoints[0];
        _sampleDistances[0] = 0;
        _sampleParameters[0] = 0;
    }

    private Vector3 CurvePosition(int segment, float t)
    {
        GetSegmentPoints(segment, out var p0, out var p1, out var p2, out var p3);
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private Vector3 CurveTangent(int segment, float t)
    {
        GetSegmentPoints(segment, out var p0, out var p1, out var p2, out var p3);
        return 0.5f * ((p2 - p0) + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * t + 3f * (3f * p1 - p0 - 3f * p2 + p3) * t * t);
    }

    /// <summary>The four points that shape a segment; beyond the ends the curve continues straight.</summary>
    private void GetSegmentPoints(int segment, out Vector3 p0, out Vector3 p1, out Vector3 p2, out Vector3 p3)
    {
        int last = _worldPoints.Length - 1;
        p1 = _worldPoints[segment];
        p2 = _worldPoints[segment + 1];
        p0 = segment > 0 ? _worldPoints[segment - 1] : 2f * p1 - p2;
        p3 = segment + 2 <= last ? _worldPoints[segment + 2] : 2f * p2 - p1;
    }

    private static double Clamp01(double value) => value < 0 ? 0 : value > 1 ? 1 : double.IsNaN(value) ? 0 : value;
}
