/*
 * Times three queries on one curve: evaluating at a fraction, travelling a distance and projecting
 * a nearby point. Run builds the spline on a moved and turned object and prepares all random
 * inputs up front, so the timed delegates do little besides the query. The delegates share one
 * running index and one sum, and Measure calls each of them repeatedly for time and then for
 * allocation.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Splines;

namespace Splashdown.Bench;

/// <summary>Cost of the spline queries the race makes, on one slide-sized curve (about 400 units, 41 points).</summary>
public sealed class SplineBenchmark : IBenchmark
{
    /// <summary>
    /// Must stay a power of two: the delegates wrap their index with &amp; (QueryCount - 1), so
    /// 1023 is followed by 0 again.
    /// </summary>
    private const int QueryCount = 1024;

    public string Name => "splines";

    public int Run(string[] args)
    {
        _ = new EngineWorld();
        var piece = SceneObject.Spawn("slide piece");
        piece.Transform.Position = new Vector3(30, 120, -80);
        piece.Transform.LocalRotation = Rotations.FromEulerDegrees(0, 35, 0);
        var spline = piece.AddComponent(new Spline());
        spline.SetPoints(SlidePoints());

        var random = new Random(7);
        var percents = new double[QueryCount];
        var nearPoints = new Vector3[QueryCount];
        for (int i = 0; i < QueryCount; i++)
        {
            percents[i] = random.NextDouble();
            var sample = spline.Evaluate(random.NextDouble());
            // Moves a point on the curve sideways by -4 to 4 units and up by 0 to 4, so projection
            // starts near the curve but rarely on it.
            nearPoints[i] = sample.Position + sample.Right * (float)(random.NextDouble() * 8 - 4) + sample.Up * (float)(random.NextDouble() * 4);
        }

        int next = 0;
        // Collects every result and is tested at the end, so the queries cannot be dropped as
        // unused work.
        double sink = 0;
        Action evaluate = () => { sink += spline.Evaluate(percents[next++ & (QueryCount - 1)]).Position.X; };
        Action travel = () => { sink += spline.Travel(percents[next++ & (QueryCount - 1)], 25.0); };
        Action nearest = () => { sink += spline.Project(nearPoints[next++ & (QueryCount - 1)]); };

        Measure.Print("spline_length_units", spline.Length, "units");
        Measure.Print("spline_eval_median_us", Measure.MedianMicroseconds(evaluate, 2000), "us");
        Measure.Print("spline_travel_median_us", Measure.MedianMicroseconds(travel, 2000), "us");
        Measure.Print("spline_nearest_median_us", Measure.MedianMicroseconds(nearest, 500), "us");
        // Reports the worst of the three queries, so one that allocates is not hidden by the
        // others.
        double allocated = Math.Max(Measure.AllocatedBytesPerCall(evaluate), Math.Max(Measure.AllocatedBytesPerCall(travel), Measure.AllocatedBytesPerCall(nearest)));
        Measure.Print("alloc_bytes_per_query", allocated, "B");
        return double.IsNaN(sink) ? 1 : 0;
    }

    /// <summary>A descending slide that sweeps left and right, 10 units between points.</summary>
    private static Vector3[] SlidePoints()
    {
        var points = new Vector3[41];
        for (int i = 0; i < points.Length; i++)
        {
            float along = i * 10f;
            // Drops a quarter unit per unit forward: the last point, i = 40, has along = 400, so y
            // is -100 and z is -400.
            points[i] = new Vector3(18f * MathF.Sin(along / 45f), -0.25f * along, -along);
        }
        return points;
    }
}
