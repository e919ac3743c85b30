using System.Numerics;
using SkiaSharp;
using Splashdown.Content.UiKit;

namespace Splashdown.Content.Panels.Race;

/// <summary>
/// The few big glyphs the race screens draw as pictures (countdown digits, GO, medal numbers), as round-ended
/// strokes through points in a 100 x 130 box per character (y down). Painting them keeps the countdown crisp
/// at any size without a font.
/// </summary>
public static class StrokeGlyphs
{
    public const float Height = 130f;
    public const float DigitWidth = 100f;
    public const float GoWidth = 200f;

    public static readonly Vector2[][] One =
    {
        new Vector2[] { new(34, 36), new(56, 18), new(56, 112) },
        new Vector2[] { new(34, 112), new(78, 112) },
    };

    public static readonly Vector2[][] Two =
    {
        Join(Arc(new Vector2(50, 42), 26, -170, 25), new Vector2[] { new(24, 112), new(80, 112) }),
    };

    public static readonly Vector2[][] Three =
    {
        Arc(new Vector2(50, 40), 23, -160, 90),
        Arc(new Vector2(50, 87), 26, -90, 160),
    };

    public static readonly Vector2[][] Go =
    {
        Arc(new Vector2(52, 65), 40, 0, 318),
        new Vector2[] { new(92, 65), new(60, 65) },
        Arc(new Vector2(148, 65), 40, 0, 360),
    };

    /// <summary>The strokes (thickness in box units) as one shape, drawn at <paramref name="scale"/> from <paramref name="origin"/>.</summary>
    public static SKPath Outline(Vector2[][] strokes, float thickness, float scale, Vector2 origin)
    {
        var lines = new SKPath[strokes.Length];
        for (int i = 0; i < strokes.Length; i++)
        {
            var placed = new Vector2[strokes[i].Length];
            for (int j = 0; j < placed.Length; j++) placed[j] = origin + strokes[i][j] * scale;
            lines[i] = Shapes.Polyline(placed, thickness * scale);
        }
        return Shapes.Union(lines);
    }

    private static Vector2[] Arc(Vector2 center, float radius, float fromDegrees, float toDegrees)
    {
        const int steps = 24;
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float angle = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            points[i] = center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return points;
    }

    private static Vector2[] Join(Vector2[] first, Vector2[] second)
    {
        var joined = new Vector2[first.Length + second.Length];
        first.CopyTo(joined, 0);
        second.CopyTo(joined, first.Length);
        return joined;
    }
}
