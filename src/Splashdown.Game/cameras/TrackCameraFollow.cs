using Splashdown.Engine;
using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>Carries the track camera's rig along the player's spline at the player's percent, ignoring its sideways offset.</summary>
[UpdateOrder(UpdateOrders.Cameras)]
public sealed class TrackCameraFollow : Component
{
    private SplineFollower? _target;
    public SplinePositioner _self = null!;

    public SplineFollower? Target => _target;

    /// <summary>Also puts the rig at the target's percent at once, so a camera easing in from another view starts from the right place.</summary>
    public void SetTarget(SplineFollower splineFollower, Spline splineComputer)
    {
        _target = splineFollower;
        _self.Spline = splineComputer;
        _self.SetPercent(splineFollower.Percent);
    }

    public void SetStop() => _target = null;

    protected override void OnUpdate()
    {
        if (_target == null)
            return;
        _self.SetPercent(_target.Percent);
    }
}
