using System.Numerics;

namespace Splashdown.Content.Meshes;

/// <summary>Ear clipping for the small simple outlines the model recipes extrude (wings, boards, arrows).</summary>
public static class PolygonTriangulator
{
    /// <summary>Twice the signed area in the (x, z) plane; positive when the outline's top face would face +Y.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        float sum = 0f;
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            sum += p.Y * q.X - p.X * q.Y;
        }
        return sum;
    }

    /// <summary>
    /// Fills <paramref name="triangles"/> with (n - 2) index triples of a positively wound outline
    /// (<see cref="SignedArea"/> above zero), each wound the same way as the outline.
    /// </summary>
    public static void Triangulate(ReadOnlySpan<Vector2> outline, Span<int> triangles)
    {
        int n = outline.Length;
        Span<int> remaining = n <= 128 ? stackalloc int[n] : new int[n];
        for (int i = 0; i < n; i++) remaining[i] = i;
        int count = n, written = 0, guard = 0;
        int at = 0;
        while (count > 3)
        {
            int prev = remaining[(at + count - 1) % count];
            int cur = remaining[at % count];
            int next = remaining[(at + 1) % count];
            if (IsEar(outline, remaining[..count], prev, cur, next) || guard > count)
            {
                triangles[written++] = prev;
                triangles[written++] = cur;
                triangles[written++] = next;
                int index = at % count;
                for (int k = index; k < count - 1; k++) remaining[k] = remaining[k + 1];
                count--;
                guard = 0;
                at = index % count;
            }
            else
            {
                at = (at + 1) % count;
                guard++;
            }
        }
        triangles[written++] = remaining[0];
        triangles[written++] = remaining[1];
        triangles[written] = remaining[2];
    }

    private static bool IsEar(ReadOnlySpan<Vector2> outline, ReadOnlySpan<int> remaining, int prev, int cur, int next)
    {
        var a = outline[prev];
        var b = outline[cur];
        var c = outline[next];
        if (Orientation(a, b, c) <= 0f) return false;
        for (int i = 0; i < remaining.Length; i++)
        {
            int k = remaining[i];
            if (k == prev || k == cur || k == next) continue;
            var p = outline[k];
            if (Orientation(a, b, p) >= 0f && Orientation(b, c, p) >= 0f && Orientation(c, a, p) >= 0f) return false;
        }
        return true;
    }

    // Same sign convention as SignedArea: positive when a, b, c turn the way a positive outline does.
    private static float Orientation(Vector2 a, Vector2 b, Vector2 c)
    {
        var ab = b - a;
        var ac = c - a;
        return ab.Y * ac.X - ab.X * ac.Y;
    }
}
