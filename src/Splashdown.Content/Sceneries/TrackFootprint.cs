using System.Numerics;
using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.Content.Sceneries;

/// <summary>
/// Points along the assembled track in world space, every few units: each piece's spline and the straight line
/// of every gap from a piece's exit down to the next piece's entry, where a racer glides across.
/// </summary>
public static class TrackFootprint
{
    public const float Spacing = 6f;

    public static bool HasTrack(EngineWorld world) => world.Scenes.FindFirstComponent<PathManager>()?.paths.Count > 0;

    /// <summary>The track's points in driving order; empty when the scene has no track.</summary>
    public static List<Vector3> Collect(EngineWorld world)
    {
        var pieces = world.Scenes.FindFirstComponent<PathManager>()?.paths ?? new List<PathController>();
        var points = new List<Vector3>();
        Vector3? previousExit = null;
        foreach (var piece in pieces)
        {
            var spline = piece.splineComputer;
            if (spline == null || spline.Length <= 0)
                continue;
            var entry = spline.EvaluatePosition(0);
            if (previousExit is { } exit)
                AddLine(points, exit, entry);
            int count = (int)(spline.Length / Spacing) + 1;
            for (int i = 0; i <= count; i++)
                points.Add(spline.EvaluatePosition(i / (double)count));
            previousExit = spline.EvaluatePosition(1);
        }
        return points;
    }

    private static void AddLine(List<Vector3> points, Vector3 from, Vector3 to)
    {
        int count = (int)(Vector3.Distance(from, to) / Spacing) + 1;
        for (int i = 1; i < count; i++)
            points.Add(Vector3.Lerp(from, to, i / (float)count));
    }
}
