using System.Numerics;

namespace Splashdown.Content.Models;

/// <summary>Flat outlines (x, z) for the extruded parts of models.</summary>
internal static class Outlines
{
    /// <summary>A rectangle with rounded corners, centred on <paramref name="center"/>; 4 × (<paramref name="cornerSteps"/> + 1) points.</summary>
    public static Vector2[] RoundedRect(Vector2 center, float halfWidth, float halfLength, float radius, int cornerSteps = 3)
    {
        var points = new Vector2[4 * (cornerSteps + 1)];
        var corners = new[]
        {
            new Vector2(halfWidth - radius, halfLength - radius), new Vector2(-halfWidth + radius, halfLength - radius),
            new Vector2(-halfWidth + radius, -halfLength + radius), new Vector2(halfWidth - radius, -halfLength + radius),
        };
        int n = 0;
        for (int c = 0; c < 4; c++)
        {
            for (int s = 0; s <= cornerSteps; s++)
            {
                float angle = MathF.PI / 2f * (c + (cornerSteps == 0 ? 0.5f : s / (float)cornerSteps));
                points[n++] = center + corners[c] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            }
        }
        return points;
    }

    /// <summary>An ellipse; <paramref name="noseSharpness"/> above zero draws the -z end out longer, like a board's nose.</summary>
    public static Vector2[] Ellipse(Vector2 center, float halfWidth, float halfLength, int count, float noseSharpness = 0f)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float angle = MathF.Tau * i / count;
            float x = MathF.Cos(angle), z = MathF.Sin(angle);
            if (z < 0f) z *= 1f + 0.35f * noseSharpness;
            points[i] = center + new Vector2(x * halfWidth, z * halfLength);
        }
        return points;
    }

    /// <summary>A circle with a wedge cut out of its -z side (a lily pad).</summary>
    public static Vector2[] Notched(Vector2 center, float radius, int count, float notchRadians)
    {
        var points = new Vector2[count + 1];
        points[0] = center;
        for (int i = 0; i < count; i++)
        {
            float angle = -MathF.PI / 2f + notchRadians / 2f + (MathF.Tau - notchRadians) * i / (count - 1);
            points[i + 1] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return points;
    }
}
