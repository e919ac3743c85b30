using System.Numerics;
using Splashdown.Engine.Splines;

namespace Splashdown.Content.Track;

/// <summary>
/// The slide's cross-section: a round channel, each wall reaching its own angle from the bottom (90 is upright). A
/// wall that curls past upright keeps a racer steered right up to the rim on the slide; a wall that stops short of
/// upright lets a racer pressed to that rim slip over it, which is how the outside of a long bend throws racers off.
/// </summary>
public static class SlideProfile
{
    public static CrossSection CurledHalfPipe(float radius, float curlDegrees, int arcSegments, float wallThickness) =>
        Channel(radius, 90f + curlDegrees, 90f + curlDegrees, arcSegments, wallThickness);

    public static CrossSection Channel(float radius, float leftReachDegrees, float rightReachDegrees, int arcSegments, float wallThickness)
    {
        var positions = new List<Vector2>();
        var normals = new List<Vector2>();
        var u = new List<float>();
        var edges = new List<(int, int)>();
        var centre = new Vector2(0, radius);
        float leftReach = leftReachDegrees * MathF.PI / 180f;
        float rightReach = rightReachDegrees * MathF.PI / 180f;
        float outer = radius + wallThickness;

        void Add(Vector2 position, Vector2 normal, float texture)
        {
            positions.Add(position);
            normals.Add(Vector2.Normalize(normal));
            u.Add(texture);
        }

        void Strip(int first, int count)
        {
            for (int i = 0; i < count; i++) edges.Add((first + i, first + i + 1));
        }

        // Inner wall, left rim to right rim, facing the channel.
        for (int i = 0; i <= arcSegments; i++)
        {
            float angle = -leftReach + (leftReach + rightReach) * i / arcSegments;
            var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            Add(centre + direction * radius, -direction, i / (float)arcSegments);
        }
        Strip(0, arcSegments);

        // Right lip, across the wall's end.
        var rightEnd = new Vector2(MathF.Sin(rightReach), -MathF.Cos(rightReach));
        int lip = positions.Count;
        Add(centre + rightEnd * radius, new Vector2(rightEnd.Y, -rightEnd.X), 1f);
        Add(centre + rightEnd * outer, new Vector2(rightEnd.Y, -rightEnd.X), 1.05f);
        edges.Add((lip, lip + 1));

        // Outer shell, right rim round underneath to the left rim.
        int shell = positions.Count;
        for (int i = 0; i <= arcSegments; i++)
        {
            float angle = rightReach - (leftReach + rightReach) * i / arcSegments;
            var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            Add(centre + direction * outer, direction, 1.05f + i / (float)arcSegments);
        }
        Strip(shell, arcSegments);

        var leftEnd = new Vector2(-MathF.Sin(leftReach), -MathF.Cos(leftReach));
        lip = positions.Count;
        Add(centre + leftEnd * outer, new Vector2(-leftEnd.Y, leftEnd.X), 2.05f);
        Add(centre + leftEnd * radius, new Vector2(-leftEnd.Y, leftEnd.X), 2.1f);
        edges.Add((lip, lip + 1));

        return new CrossSection(positions.ToArray(), normals.ToArray(), u.ToArray(), edges.ToArray());
    }
}
