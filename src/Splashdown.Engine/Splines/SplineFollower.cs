using System.Numerics;
using Splashdown.Engine.Timing;

namespace Splashdown.Engine.Splines;

/// <summary>
/// Carries its object along a spline. Each frame while <see cref="Follow"/> is on it travels
/// <see cref="FollowSpeed"/> × frame time along the curve (backward for a negative speed) and stops at the end.
/// While following is off it leaves the object alone, so physics can move it; placing it by percent or distance
/// still moves it at once. Offsets set in the physics step are drawn in between steps, so sideways motion is smooth
/// at any frame rate; game logic reads <see cref="SteppedPose"/>, where the last physics step put it.
/// </summary>
[UpdateOrder(UpdateOrders.Movers)]
public sealed class SplineFollower : Component
{
    private Spline? _spline;
    private double _percent;

    /// <summary>Setting another spline keeps the percent; the object moves onto the new curve only while following.</summary>
    public Spline? Spline
    {
        get => _spline;
        set
        {
            if (ReferenceEquals(_spline, value)) return;
            _spline = value;
            if (Follow) Rebuild();
        }
    }

    /// <summary>World units per second along the curve.</summary>
    public float FollowSpeed { get; set; }

    /// <summary>The follow switch: while off, the follower neither advances nor places its object.</summary>
    public bool Follow { get; set; } = true;

    /// <summary>
    /// Offset in the curve's frame: x to the right, y up. Set during a physics step, it is drawn moving smoothly from
    /// the previous step's offset to this one over the following step; set at any other time, it shows at once.
    /// </summary>
    public Vector2 MotionOffset
    {
        get => _motionOffset;
        set
        {
            _motionOffset = value;
            if (!InPhysicsStep) _stepMotionOffset = _previousMotionOffset = value;
        }
    }

    /// <summary>Euler angles in degrees applied in the curve's frame after the curve's own rotation; drawn like the offset.</summary>
    public Vector3 RotationOffset
    {
        get => _rotationOffset;
        set
        {
            _rotationOffset = value;
            if (!InPhysicsStep) _stepRotationOffset = _previousRotationOffset = value;
        }
    }

    /// <summary>
    /// When positive, the object rides a round channel of this radius: in between steps only the offset across is
    /// blended, and the height and roll follow from it on the wall, so no drawn frame cuts through the air inside.
    /// </summary>
    public float RoundWallRadius { get; set; }

    private Vector2 _motionOffset, _stepMotionOffset, _previousMotionOffset;
    private Vector3 _rotationOffset, _stepRotationOffset, _previousRotationOffset;

    private bool InPhysicsStep => SceneObject?.World?.Clock.InPhysicsStep ?? false;

    /// <summary>The current percent of the curve (0..1).</summary>
    public double Percent => _percent;

    /// <summary>The curve's sample at the current percent, without the offsets.</summary>
    public SplineSample Result => _spline?.Evaluate(_percent) ?? new SplineSample(Transform.Position, Transform.Forward, Transform.Up, Transform.Right, _percent);

    /// <summary>Length travelled from the start of the curve to the current percent.</summary>
    public double Distance => _spline?.DistanceAt(_percent) ?? 0;

    /// <summary>True once the follower has travelled to the end it is heading for.</summary>
    public bool AtEnd => FollowSpeed >= 0 ? _percent >= 1 : _percent <= 0;

    /// <summary>Puts the follower at a percent and places its object there at once.</summary>
    public void SetPercent(double percent)
    {
        _percent = Math.Clamp(double.IsNaN(percent) ? 0 : percent, 0, 1);
        Rebuild();
    }

    /// <summary>Puts the follower at a distance from the start of its spline and places its object there at once.</summary>
    public void SetDistance(double distance)
    {
        _percent = _spline?.PercentAt(distance) ?? 0;
        Rebuild();
    }

    /// <summary>Places the object at the current percent now, with the current offsets.</summary>
    public void Rebuild()
    {
        // Recipes set fields before the component is on an object; it is placed when it comes alive.
        if (_spline == null || SceneObject == null) return;
        var sample = _spline.Evaluate(_percent);
        float t = SceneObject.World?.Clock.PhysicsStepFraction ?? 1f;
        var offset = Vector2.Lerp(_previousMotionOffset, _stepMotionOffset, t);
        var rotation = Vector3.Lerp(_previousRotationOffset, _stepRotationOffset, t);
        if (RoundWallRadius > 0f)
        {
            offset = RoundWall.Offset(offset.X, RoundWallRadius);
            rotation.Z = RoundWall.Roll(offset.X, RoundWallRadius);
        }
        SplinePose.Apply(Transform, sample, offset, rotation);
    }

    /// <summary>
    /// Where the object stands at the current percent with the offsets of the last physics step, not the in-between
    /// place it is drawn at: what probes and sweeps should read. Not following, it is the object's own pose.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation) SteppedPose =>
        !Follow || _spline == null || SceneObject == null
            ? (Transform.Position, Transform.Rotation)
            : SplinePose.Compute(_spline.Evaluate(_percent), _stepMotionOffset, _stepRotationOffset);

    // Runs after the controllers' physics work: the offsets they set become this step's drawn state.
    protected internal override void OnPhysicsStep()
    {
        _previousMotionOffset = _stepMotionOffset;
        _stepMotionOffset = _motionOffset;
        _previousRotationOffset = _stepRotationOffset;
        _stepRotationOffset = _rotationOffset;
    }

    protected internal override void OnCreate()
    {
        if (Follow) Rebuild();
    }

    protected internal override void OnUpdate()
    {
        if (!Follow || _spline == null) return;
        float step = FollowSpeed * Time.DeltaTime;
        if (step != 0) _percent = _spline.Travel(_percent, step);
        Rebuild();
    }
}
