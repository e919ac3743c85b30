/*
 * Stores a corner and a size, deriving the far edges on demand for the point, overlap and
 * intersection tests.
 */
using System.Numerics;

namespace Splashdown.Engine.UI;

/// <summary>An axis-aligned rectangle: corner (X, Y) and size. In canvas space Y grows upwards; in screen space downwards.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>
    /// Edges count as inside here, whereas Overlaps is false for rectangles that only touch.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public bool Overlaps(UiRect other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static UiRect Intersect(UiRect a, UiRect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // Keeps max from falling below min: X spans 0..2 and 5..8 give 5 and 5, so width 0, not
        // -3.
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return FromMinMax(min, max);
    }
}
