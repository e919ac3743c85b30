using System.Numerics;
using SkiaSharp;

namespace Splashdown.Content.UiKit;

/// <summary>The outlines sprites are made of, in pixels (y down), and the ways of joining and cutting them.</summary>
public static class Shapes
{
    public static SKPath Circle(Vector2 center, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddCircle(center.X, center.Y, radius);
        return path.Detach();
    }

    public static SKPath Ellipse(Vector2 center, Vector2 radii)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(center.X - radii.X, center.Y - radii.Y, center.X + radii.X, center.Y + radii.Y));
        return path.Detach();
    }

    public static SKPath RoundedBox(Vector2 center, Vector2 halfSize, float radius)
    {
        using var path = new SKPathBuilder();
        var rect = new SKRect(center.X - halfSize.X, center.Y - halfSize.Y, center.X + halfSize.X, center.Y + halfSize.Y);
        if (radius > 0f) path.AddRoundRect(rect, radius, radius);
        else path.AddRect(rect);
        return path.Detach();
    }

    public static SKPath Rect(float left, float top, float right, float bottom)
    {
        using var path = new SKPathBuilder();
        path.AddRect(new SKRect(left, top, right, bottom));
        return path.Detach();
    }

    /// <summary>A closed polygon (any winding, need not be convex).</summary>
    public static SKPath Polygon(ReadOnlySpan<Vector2> points)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++) path.LineTo(points[i].X, points[i].Y);
        path.Close();
        return path.Detach();
    }

    /// <summary>A stroke of the given thickness from <paramref name="a"/> to <paramref name="b"/>, with round ends.</summary>
    public static SKPath Segment(Vector2 a, Vector2 b, float thickness) => Polyline(new[] { a, b }, thickness);

    /// <summary>A stroke through the points with round ends and round corners.</summary>
    public static SKPath Polyline(ReadOnlySpan<Vector2> points, float thickness)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++) builder.LineTo(points[i].X, points[i].Y);
        using var line = builder.Detach();
        return Outline(line, thickness);
    }

    /// <summary>A pie slice of a circle between two angles (radians, clockwise on screen from +x).</summary>
    public static SKPath Wedge(Vector2 center, float radius, float fromRadians, float toRadians)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(center.X, center.Y);
        var bounds = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        path.ArcTo(bounds, fromRadians * 180f / MathF.PI, (toRadians - fromRadians) * 180f / MathF.PI, false);
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// Diagonal bands running from top right to bottom left across a square of <paramref name="extent"/>: pixels whose
    /// x + y falls, modulo <paramref name="period"/>, between <paramref name="from"/> and <paramref name="to"/>.
    /// </summary>
    public static SKPath DiagonalBands(float period, float from, float to, float extent)
    {
        using var path = new SKPathBuilder();
        float reach = 2f * extent;
        for (float start = from - period; start < 2f * extent + period; start += period)
        {
            float end = start + (to - from);
            path.MoveTo(start + reach, -reach);
            path.LineTo(end + reach, -reach);
            path.LineTo(end - reach, reach);
            path.LineTo(start - reach, reach);
            path.Close();
        }
        return path.Detach();
    }

    public static SKPath Union(params SKPath[] shapes)
    {
        if (shapes.Length == 1)
            return new SKPath(shapes[0]);
        var result = Combine(shapes[0], shapes[1], SKPathOp.Union);
        for (int i = 2; i < shapes.Length; i++)
        {
            var joined = Combine(result, shapes[i], SKPathOp.Union);
            result.Dispose(); // each step's path is native memory that would otherwise wait for the finaliser
            result = joined;
        }
        return result;
    }

    public static SKPath Subtract(SKPath shape, SKPath cut) => Combine(shape, cut, SKPathOp.Difference);

    public static SKPath Intersect(SKPath shape, SKPath other) => Combine(shape, other, SKPathOp.Intersect);

    /// <summary>The shape with its edge pushed out by <paramref name="amount"/> pixels, corners rounded.</summary>
    public static SKPath Grow(SKPath shape, float amount)
    {
        using var rim = Outline(shape, 2f * amount);
        return Combine(shape, rim, SKPathOp.Union);
    }

    /// <summary>The shape with its edge pulled in by <paramref name="amount"/> pixels.</summary>
    public static SKPath Shrink(SKPath shape, float amount)
    {
        using var rim = Outline(shape, 2f * amount);
        return Combine(shape, rim, SKPathOp.Difference);
    }

    /// <summary>The shape turned by <paramref name="radians"/> (clockwise on screen) about <paramref name="pivot"/>.</summary>
    public static SKPath Turned(SKPath shape, float radians, Vector2 pivot)
    {
        var turned = new SKPath();
        shape.Transform(SKMatrix.CreateRotation(radians, pivot.X, pivot.Y), turned);
        return turned;
    }

    private static SKPath Outline(SKPath line, float thickness)
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke, StrokeWidth = thickness, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        return pen.GetFillPath(line);
    }

    private static SKPath Combine(SKPath a, SKPath b, SKPathOp op) =>
        a.Op(b, op) ?? throw new InvalidOperationException($"Could not combine two sprite shapes ({op}).");
}
