using System.Numerics;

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
    /// <summary>Round the pool the ground is flat this far beyond its rim, then rises over <see cref="PoolBlend"/>.</summary>
    /// <summary>The mesh runs straight between its corners and may rise a little above the shape between them.</summary>
    private const float MeshSlack = 2f;
    public const float PoolMargin = 10f;
    public const float PoolBlend = 24f;

    private readonly Vector3[] _track;
    private readonly SceneryKind _kind;
    private readonly float _slope;
    private readonly Vector2 _poolCentre;
    private readonly Vector2 _poolHalfSize;

    public SceneryTerrain(IReadOnlyList<Vector3> track, SceneryKind kind, Vector2 poolCentre, Vector2 poolHalfSize)
    {
        _track = track.ToArray();
        _kind = kind;
        // Gentler than a glide (one down for one along), so the ground beyond the plateau still catches a miss.
        _slope = kind switch { SceneryKind.Canyon => 0.8f, SceneryKind.Snow => 0.65f, _ => 0.55f };
        _poolCentre = poolCentre;
        _poolHalfSize = poolHalfSize;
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
        float height = MathF.Min(Shape(rise, x, z), cap) * PoolFade(x, z);
        return MathF.Max(0f, height);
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

    private float PoolFade(float x, float z)
    {
        float outsideX = MathF.Max(0f, MathF.Abs(x - _poolCentre.X) - _poolHalfSize.X - PoolMargin);
        float outsideZ = MathF.Max(0f, MathF.Abs(z - _poolCentre.Y) - _poolHalfSize.Y - PoolMargin);
        float t = Math.Clamp(MathF.Sqrt(outsideX * outsideX + outsideZ * outsideZ) / PoolBlend, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
