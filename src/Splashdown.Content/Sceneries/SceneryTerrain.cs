using System.Numerics;
using Splashdown.Engine.Tweens;

namespace Splashdown.Content.Sceneries;

/// <summary>
/// The shape of the ground round a track: hills that rise to a plateau <see cref="Clearance"/> below the slide all
/// along it, so a rider who misses a landing meets the ground within a few seconds, and fall away to the flat
/// ground further off. Under the slide and under every gap the ground never comes closer than the clearance, so
/// flights across the gaps pass over it; round the pool it stays flat.
/// </summary>
public sealed class SceneryTerrain
{
    /// <summary>How far below the slide and the gap lines the ground stays.</summary>
    public const float Clearance = 18f;
    /// <summary>Within this distance of any track point the ground keeps the whole clearance below that point...</summary>
    public const float CapRadius = 6f;
    /// <summary>...and further off it may come up this much closer per unit: a valley round the slide, never a wall over it.</summary>
    public const float CapSlope = 0.5f;
    /// <summary>The flat top beside the track: a rider going over the side comes down on it.</summary>
    public const float Plateau = 50f;
    /// <summary>The mesh runs straight between its corners and may rise a little above the shape between them.</summary>
    private const float MeshSlack = 2f;
    /// <summary>Round the pool the ground is flat this far beyond its rim, then rises over <see cref="PoolBlend"/>.</summary>
    public const float PoolMargin = 10f;
    public const float PoolBlend = 24f;

    private readonly Vector3[] _track;
    private readonly SceneryKind _kind;
    private readonly float _slope;
    private readonly Vector2 _poolCentre;
    private readonly Vector2 _poolHalfSize;
    private readonly Vector2[] _river;

    /// <summary>The canyon's river runs beside the track this far off, cut down to the flat ground.</summary>
    public const float RiverOffset = 75f;
    public const float RiverHalfWidth = 9f;
    public const float RiverBank = 14f;

    public SceneryTerrain(IReadOnlyList<Vector3> track, SceneryKind kind, Vector2 poolCentre, Vector2 poolHalfSize)
    {
        _track = track.ToArray();
        _kind = kind;
        // Gentler than a glide (one down for one along), so the ground beyond the plateau still catches a miss.
        _slope = kind switch { SceneryKind.Canyon => 0.8f, SceneryKind.Snow => 0.65f, _ => 0.55f };
        _poolCentre = poolCentre;
        _poolHalfSize = poolHalfSize;
        _river = kind == SceneryKind.Canyon ? RiverBeside(_track) : Array.Empty<Vector2>();
    }

    /// <summary>The river's course, from the start of the track to its end; empty where the scenery has none.</summary>
    public IReadOnlyList<Vector2> River => _river;

    /// <summary>Every tenth track point pushed off to the track's right, then smoothed so the bends run soft.</summary>
    private static Vector2[] RiverBeside(Vector3[] track)
    {
        if (track.Length < 12)
            return Array.Empty<Vector2>();
        var course = new List<Vector2>();
        for (int i = 0; i + 10 < track.Length; i += 10)
        {
            var here = new Vector2(track[i].X, track[i].Z);
            var ahead = new Vector2(track[i + 10].X, track[i + 10].Z) - here;
            if (ahead.LengthSquared() < 1e-4f)
                continue;
            ahead = Vector2.Normalize(ahead);
            course.Add(here + new Vector2(-ahead.Y, ahead.X) * RiverOffset);
        }
        var smooth = course.ToArray();
        for (int i = 1; i + 1 < course.Count; i++)
            smooth[i] = (course[i - 1] + course[i] * 2f + course[i + 1]) * 0.25f;
        return smooth;
    }

    public bool IsFlat => _track.Length == 0;

    public IReadOnlyList<Vector3> Track => _track;

    /// <summary>How far the hills reach out from the track before they meet the flat ground.</summary>
    public float Reach
    {
        get
        {
            float top = 0f;
            foreach (var point in _track)
                top = MathF.Max(top, point.Y);
            return Plateau + top / _slope + 8f;
        }
    }

    /// <summary>Ground height at a point; 0 is the flat ground.</summary>
    public float Height(float x, float z)
    {
        if (_track.Length == 0)
            return 0f;
        float rise = float.MinValue;
        float cap = float.MaxValue;
        foreach (var point in _track)
        {
            float dx = x - point.X, dz = z - point.Z;
            float distance = MathF.Sqrt(dx * dx + dz * dz);
            float top = point.Y - Clearance - MeshSlack;
            cap = MathF.Min(cap, top + MathF.Max(0f, distance - CapRadius) * CapSlope);
            rise = MathF.Max(rise, top - MathF.Max(0f, distance - Plateau) * _slope);
        }
        float height = MathF.Min(Shape(rise, x, z), cap) * PoolFade(x, z) * RiverCut(x, z);
        return MathF.Max(0f, height);
    }

    /// <summary>
    /// Whether the ground can rise anywhere in the rectangle from <paramref name="min"/> to <paramref name="max"/>:
    /// false when every track point's plain rise stays at or below the flat ground all over it, since the scenery's
    /// shape, the cap and the fades only ever lower that rise.
    /// </summary>
    public bool MayRiseIn(Vector2 min, Vector2 max)
    {
        const float RoundingSlack = 0.01f;
        foreach (var point in _track)
        {
            float dx = MathF.Max(0f, MathF.Max(min.X - point.X, point.X - max.X));
            float dz = MathF.Max(0f, MathF.Max(min.Y - point.Z, point.Z - max.Y));
            float nearest = MathF.Sqrt(dx * dx + dz * dz);
            if (point.Y - Clearance - MeshSlack - MathF.Max(0f, nearest - Plateau) * _slope > -RoundingSlack)
                return true;
        }
        return false;
    }

    /// <summary>The scenery's own character on top of the plain rise: dune ripples, mesa terraces, rolling snow hills.</summary>
    private float Shape(float rise, float x, float z)
    {
        switch (_kind)
        {
            case SceneryKind.Canyon:
                // Terraces: flat steps with cliffs between, never above the plain rise.
                const float step = 5f;
                return MathF.Floor(rise / step) * step;
            case SceneryKind.Snow:
                return rise - 3f + 3f * MathF.Sin(x * 0.045f + 1.3f) * MathF.Cos(z * 0.038f);
            default:
                return rise - 2f + 2f * MathF.Sin(x * 0.07f + z * 0.03f) * MathF.Sin(z * 0.05f - 0.7f);
        }
    }

    /// <summary>True on the river or its banks, where nothing should stand.</summary>
    public bool ByRiver(float x, float z) => RiverCut(x, z) < 0.9f;

    private float RiverCut(float x, float z)
    {
        if (_river.Length < 2)
            return 1f;
        var p = new Vector2(x, z);
        float nearest = float.MaxValue;
        for (int i = 0; i + 1 < _river.Length; i++)
        {
            var a = _river[i];
            var ab = _river[i + 1] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-4f), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(p, a + ab * t));
        }
        return Easing.Smoothstep(Math.Clamp((MathF.Sqrt(nearest) - RiverHalfWidth) / RiverBank, 0f, 1f));
    }

    private float PoolFade(float x, float z)
    {
        float outsideX = MathF.Max(0f, MathF.Abs(x - _poolCentre.X) - _poolHalfSize.X - PoolMargin);
        float outsideZ = MathF.Max(0f, MathF.Abs(z - _poolCentre.Y) - _poolHalfSize.Y - PoolMargin);
        return Easing.Smoothstep(Math.Clamp(MathF.Sqrt(outsideX * outsideX + outsideZ * outsideZ) / PoolBlend, 0f, 1f));
    }
}
