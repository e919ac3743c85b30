using System.Numerics;

namespace Splashdown.Engine.UI;

/// <summary>
/// The visible part of a filled image in unit coordinates of its rectangle ((0, 0) bottom-left, (1, 1) top-right),
/// shared by the backend that draws it and the tests that check it.
/// </summary>
public static class FillGeometry
{
    /// <summary>Most points a radial fill needs: the centre, the start, four corners and the end.</summary>
    public const int MaxRadialPoints = 7;

    /// <summary>The filled part of a horizontal or vertical fill.</summary>
    public static UiRect Linear(FillMethod method, bool fromEnd, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return method switch
        {
            FillMethod.Horizontal => fromEnd ? new UiRect(1f - amount, 0f, amount, 1f) : new UiRect(0f, 0f, amount, 1f),
            FillMethod.Vertical => fromEnd ? new UiRect(0f, 1f - amount, 1f, amount) : new UiRect(0f, 0f, 1f, amount),
            _ => new UiRect(0f, 0f, 1f, 1f),
        };
    }

    /// <summary>
    /// The pie of a radial fill from twelve o'clock, clockwise (anticlockwise <paramref name="fromEnd"/>), as a fan:
    /// points[0] is the centre, then the outline in order. Returns the number of points; below 3 nothing is drawn.
    /// </summary>
    public static int Radial(float amount, bool fromEnd, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        float end = amount * MathF.Tau;
        int count = 0;
        points[count++] = new Vector2(0.5f, 0.5f);
        points[count++] = OnSquare(0f, fromEnd);
        for (int corner = 0; corner < 4; corner++)
        {
            float angle = (corner * 0.25f + 0.125f) * MathF.Tau;
            if (angle >= end) break;
            points[count++] = OnSquare(angle, fromEnd);
        }
        points[count++] = OnSquare(end, fromEnd);
        return count;
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (clockwise from up) leaves the unit square.</summary>
    private static Vector2 OnSquare(float angle, bool anticlockwise)
    {
        float dx = MathF.Sin(angle) * (anticlockwise ? -1f : 1f);
        float dy = MathF.Cos(angle);
        float reach = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(0.5f + dx * reach, 0.5f + dy * reach);
    }
}
