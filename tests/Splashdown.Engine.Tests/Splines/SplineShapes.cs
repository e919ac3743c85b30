using System.Numerics;
using Splashdown.Engine.Splines;

namespace Splashdown.Engine.Tests.Splines;

/// <summary>Curves whose length, points and nearest points are known exactly.</summary>
internal static class SplineShapes
{
    public const float CircleRadius = 10f;

    /// <summary>100 units straight ahead (along -Z) through 11 evenly spaced points.</summary>
    public static Spline StraightLine(SceneObject? owner = null)
    {
        var points = new Vector3[11];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector3(0, 0, -10f * i);
        return Make(owner, points);
    }

    /// <summary>A full circle of radius 10 in the ground plane, starting at (10, 0, 0) and turning towards -Z.</summary>
    public static Spline Circle(SceneObject? owner = null)
    {
        var points = new Vector3[65];
        for (int i = 0; i < points.Length; i++) points[i] = CirclePoint(2 * Math.PI * i / (points.Length - 1), CircleRadius);
        return Make(owner, points);
    }

    public static Vector3 CirclePoint(double angle, float radius) =>
        new((float)(radius * Math.Cos(angle)), 0, (float)(-radius * Math.Sin(angle)));

    private static Spline Make(SceneObject? owner, Vector3[] points)
    {
        owner ??= new SceneObject("spline");
        var spline = owner.AddComponent(new Spline());
        spline.SetPoints(points);
        return spline;
    }
}
