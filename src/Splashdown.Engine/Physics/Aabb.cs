using System.Numerics;

namespace Splashdown.Engine.Physics;

/// <summary>World-axis bounding box.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public static readonly Aabb Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public Aabb Union(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
    public Aabb Include(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>Entry distance of a ray (given by origin and the inverse of its direction) into the box grown by <paramref name="grow"/>.</summary>
    public bool RayEntry(Vector3 origin, Vector3 inverseDirection, Vector3 grow, float maxDistance, out float entry)
    {
        var t1 = (Min - grow - origin) * inverseDirection;
        var t2 = (Max + grow - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        entry = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return entry <= exit;
    }

    /// <summary>Inverse of a direction with zero components replaced by a huge finite value, so slab tests never see 0 × ∞.</summary>
    public static Vector3 SafeInverse(Vector3 direction) => new(SafeInverse(direction.X), SafeInverse(direction.Y), SafeInverse(direction.Z));

    private static float SafeInverse(float value) => MathF.Abs(value) < 1e-20f ? (value < 0 ? -1e20f : 1e20f) : 1f / value;
}
