/*
 * Places the object at `_percent` of the spline, and again whenever the spline's revision differs
 * from the one last placed. Setters place at once, and OnUpdate only compares revisions, so an
 * unchanged spline costs no evaluation.
 */
namespace Splashdown.Engine.Splines;

/// <summary>Keeps its object at a fixed percent of a spline, following the spline if it moves.</summary>
public sealed class SplinePositioner : Component
{
    private Spline? _spline;
    private double _percent;
    private int _placedRevision = -1;

    public Spline? Spline
    {
        get => _spline;
        set
        {
            if (ReferenceEquals(_spline, value)) return;
            _spline = value;
            Place();
        }
    }

    public double Percent => _percent;

    public void SetPercent(double percent)
    {
        _percent = Math.Clamp(double.IsNaN(percent) ? 0 : percent, 0, 1);
        Place();
    }

    public void SetDistance(double distance)
    {
        // The distance becomes a percent here and is not kept: if the spline later changes length,
        // the object holds its percent, not its distance.
        _percent = _spline?.PercentAt(distance) ?? 0;
        Place();
    }

    protected internal override void OnCreate() => Place();

    protected internal override void OnUpdate()
    {
        if (_spline != null && _spline.Revision != _placedRevision) Place();
    }

    private void Place()
    {
        if (_spline == null || SceneObject == null) return;
        SplinePose.Apply(Transform, _spline.Evaluate(_percent), default, default);
        _placedRevision = _spline.Revision;
    }
}
