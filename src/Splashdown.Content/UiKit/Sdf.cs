using System.Numerics;

namespace Splashdown.Content.UiKit;

/// <summary>Signed distances in pixels (negative inside) of the shapes the sprites are made of.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    public static float RoundedBox(Vector2 p, Vector2 center, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(p - center) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A stroke of the given thickness from <paramref name="a"/> to <paramref name="b"/>, with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float thickness)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - thickness * 0.5f;
    }

    /// <summary>A closed polygon (any winding, need not be convex).</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }
        return inside ? -best : best;
    }

    public static float Union(float a, float b) => MathF.Min(a, b);
    public static float Subtract(float shape, float cut) => MathF.Max(shape, -cut);
}
