using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Meshes;

/// <summary>
/// A slide's trough swept along a centre line: the inner water surface (UV u across, v along in world
/// units, so a repeating stripe texture scrolls evenly) and the outer shell, each into its own builder
/// so they can carry different materials.
/// </summary>
public static class HalfPipeBuilder
{
    /// <param name="centreLine">Points along the bottom of the trough, in order of travel.</param>
    /// <param name="radius">Inner radius of the trough.</param>
    /// <param name="sides">Quads across the half circle.</param>
    /// <param name="thickness">Distance from the water surface to the outer shell.</param>
    public static void Add(MeshBuilder water, MeshBuilder shell, IReadOnlyList<Vector3> centreLine, float radius, int sides,
        float thickness, Color waterColor, Color shellColor, Color rimColor)
    {
        if (centreLine.Count < 2) throw new ArgumentException("A trough needs at least two centre-line points.", nameof(centreLine));
        if (sides < 2) throw new ArgumentOutOfRangeException(nameof(sides), sides, "at least two quads across");
        int waterFirst = water.VertexCount;
        int shellFirst = shell.VertexCount;
        float along = 0f;
        for (int i = 0; i < centreLine.Count; i++)
        {
            if (i > 0) along += Vector3.Distance(centreLine[i - 1], centreLine[i]);
            var forward = Tangent(centreLine, i);
            var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
            var up = Vector3.Cross(right, forward);
            // The centre line is the trough's lowest point; the circle's centre sits one radius above it.
            var centre = centreLine[i] + up * radius;
            for (int s = 0; s <= sides; s++)
            {
                float angle = MathF.PI * (s / (float)sides - 0.5f);
                var outward = right * MathF.Sin(angle) - up * MathF.Cos(angle);
                water.AddVertex(centre + outward * radius, -outward, new Vector2(s / (float)sides, along / (radius * 2f)), waterColor);
                var color = s == 0 || s == sides ? rimColor : shellColor;
                shell.AddVertex(centre + outward * (radius + thickness), outward, new Vector2(s / (float)sides, along), color);
            }
        }
        int stride = sides + 1;
        for (int i = 0; i < centreLine.Count - 1; i++)
        {
            for (int s = 0; s < sides; s++)
            {
                int a = i * stride + s, b = a + 1, c = a + stride, d = c + 1;
                water.AddTriangle(waterFirst + a, waterFirst + b, waterFirst + c);
                water.AddTriangle(waterFirst + b, waterFirst + d, waterFirst + c);
                shell.AddTriangle(shellFirst + a, shellFirst + c, shellFirst + b);
                shell.AddTriangle(shellFirst + b, shellFirst + c, shellFirst + d);
            }
        }
    }

    private static Vector3 Tangent(IReadOnlyList<Vector3> points, int i)
    {
        var from = points[Math.Max(i - 1, 0)];
        var to = points[Math.Min(i + 1, points.Count - 1)];
        return Vector3.Normalize(to - from);
    }
}
