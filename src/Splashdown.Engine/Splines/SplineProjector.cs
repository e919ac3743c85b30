namespace Splashdown.Engine.Splines;

/// <summary>Reports the point of its spline nearest to its object, worked out when asked so it is never a frame old.</summary>
public sealed class SplineProjector : Component
{
    public Spline? Spline { get; set; }

    /// <summary>The percent of the spline nearest to the object's position; 0 without a spline.</summary>
    public double Percent => Spline?.Project(Transform.Position) ?? 0;

    /// <summary>The nearest sample of the spline, or null without a spline.</summary>
    public SplineSample? Result => Spline is { } spline ? spline.Evaluate(spline.Project(Transform.Position)) : null;
}
