/*
 * Pins down a spline's geometry: its length, travel by distance, the sample at a percent, the
 * projection of a point to a percent, and the effect of the owner's transform. Expected values
 * come from a straight line and a circle whose geometry is known, with percent running from 0 at
 * the first point to 1 at the last. The splines hang on scene objects created directly, so no
 * frames are run here.
 */
using System.Numerics;
using Splashdown.Engine.Splines;

namespace Splashdown.Engine.Tests.Splines;

public class SplineTests
{
    /// <summary>
    /// Relative: on the circle it allows about 0.063 units. Percents use it as it stands, because
    /// the whole curve is 1.
    /// </summary>
    private const double Tolerance = 0.001; // of the curve's length

    public static TheoryData<string, double> Shapes => new()
    {
        { "line", 100.0 },
        { "circle", 2 * Math.PI * SplineShapes.CircleRadius },
    };

    /// <summary>
    /// Any name other than "line" yields the circle, so a new shape needs its own case here or it
    /// is silently tested as a circle.
    /// </summary>
    private static Spline Make(string shape) => shape == "line" ? SplineShapes.StraightLine() : SplineShapes.Circle();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Length_matches_the_shape(string shape, double expected)
    {
        var spline = Make(shape);

        Assert.InRange(spline.Length, expected * (1 - Tolerance), expected * (1 + Tolerance));
        Assert.InRange(spline.CalculateLength(0.25, 0.75), expected * 0.5 * (1 - Tolerance), expected * 0.5 * (1 + Tolerance));
        // Swapping the two ends gives the same positive length, not a negated one.
        Assert.Equal(spline.CalculateLength(0.25, 0.75), spline.CalculateLength(0.75, 0.25), 9);
    }

    [Theory]
    [InlineData("line", 0.25, 0.5, 0.75)]
    [InlineData("line", 0.75, -0.5, 0.25)]
    [InlineData("line", 0.8, 0.5, 1.0)]
    [InlineData("line", 0.1, -0.5, 0.0)]
    [InlineData("circle", 0.1, 0.3, 0.4)]
    [InlineData("circle", 0.9, -0.85, 0.05)]
    public void Travel_moves_by_distance_and_stops_at_the_ends(string shape, double from, double fractionOfLength, double expected)
    {
        var spline = Make(shape);

        // Distance is given as a share of the length so that the same rows suit both shapes. From
        // 0.8 a further 0.5 would be 1.3 and stops at 1; from 0.9 back 0.85 leaves 0.05.
        double reached = spline.Travel(from, fractionOfLength * spline.Length);

        Assert.InRange(reached, expected - Tolerance, expected + Tolerance);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.37)]
    [InlineData(0.5)]
    [InlineData(0.81)]
    public void Evaluate_and_project_agree_with_the_circle(double percent)
    {
        var spline = SplineShapes.Circle();
        double angle = 2 * Math.PI * percent;
        double length = spline.Length;

        var onCurve = spline.Evaluate(percent).Position;
        // Moving out along the radius and up from the circle's plane leaves the nearest point at
        // the same angle. At percent 0 the curve's start and end coincide, and the expected range
        // accepts only the start.
        var outside = SplineShapes.CirclePoint(angle, SplineShapes.CircleRadius * 1.5f) + new Vector3(0, 2, 0);

        Assert.True(Vector3.Distance(onCurve, SplineShapes.CirclePoint(angle, SplineShapes.CircleRadius)) < Tolerance * length);
        Assert.InRange(spline.Project(outside), percent - Tolerance, percent + Tolerance);
    }

    [Theory]
    [InlineData(3f, 2f, -37f, 0.37)]
    [InlineData(-1f, 0f, 5f, 0.0)]
    [InlineData(0f, -4f, -250f, 1.0)]
    public void Project_finds_the_nearest_percent_on_a_line(float x, float y, float z, double expected)
    {
        var spline = SplineShapes.StraightLine();

        // Only z decides the result on this line: -37 gives 0.37, while 5 lies before the start
        // and -250 beyond the end, so they give 0 and 1.
        Assert.InRange(spline.Project(new Vector3(x, y, z)), expected - Tolerance, expected + Tolerance);
    }

    [Fact]
    public void Sample_frame_follows_the_curve_and_the_objects_up()
    {
        var spline = SplineShapes.StraightLine();

        var sample = spline.Evaluate(0.5);

        AssertNear(new Vector3(0, 0, -50), sample.Position);
        AssertNear(-Vector3.UnitZ, sample.Forward);
        AssertNear(Vector3.UnitX, sample.Right);
        AssertNear(Vector3.UnitY, sample.Up);
        // The rotation must agree with the separate direction vectors: it turns local forward into
        // the direction of travel.
        AssertNear(-Vector3.UnitZ, Vector3.Transform(Transform.LocalForward, sample.Rotation));
    }

    [Fact]
    public void Moving_the_object_after_a_query_moves_and_scales_the_curve()
    {
        var owner = new SceneObject("piece");
        var spline = SplineShapes.StraightLine(owner);
        // Querying before the move matters: anything worked out for the old transform must not be
        // reused afterwards.
        Assert.Equal(100, spline.Length, 3);
        int revision = spline.Revision;

        owner.Transform.LocalPosition = new Vector3(5, 10, 0);
        owner.Transform.LocalRotation = Rotations.FromEulerDegrees(0, 90, 0);
        owner.Transform.LocalScale = new Vector3(2, 2, 2);

        Assert.NotEqual(revision, spline.Revision);
        // Scale 2 doubles the 100 units, yet percents keep their meaning: local z -50 is still 0.5
        // and local z -20 still 0.2.
        Assert.Equal(200, spline.Length, 3);
        AssertNear(owner.Transform.TransformPoint(new Vector3(0, 0, -50)), spline.Evaluate(0.5).Position);
        AssertNear(owner.Transform.Forward, spline.Evaluate(0.5).Forward);
        Assert.InRange(spline.Project(owner.Transform.TransformPoint(new Vector3(0, 3, -20))), 0.2 - Tolerance, 0.2 + Tolerance);
    }

    [Fact]
    public void A_spline_without_segments_answers_without_failing()
    {
        var owner = new SceneObject("empty");
        owner.Transform.LocalPosition = new Vector3(1, 2, 3);
        var spline = owner.AddComponent(new Spline());

        Assert.Equal(0, spline.Length);
        Assert.Equal(0, spline.Project(Vector3.Zero));
        // With no points, every percent falls back to the owner's position; the single point set
        // below still has no length to travel along.
        AssertNear(new Vector3(1, 2, 3), spline.Evaluate(0.5).Position);

        spline.SetPoints([new Vector3(4, 0, 0)]);
        AssertNear(owner.Transform.TransformPoint(new Vector3(4, 0, 0)), spline.Evaluate(1).Position);
        Assert.Equal(0, spline.Travel(0, 10));
    }

    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
