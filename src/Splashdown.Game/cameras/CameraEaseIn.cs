using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Cameras;
using Splashdown.Engine.Timing;
using Splashdown.Engine.Tweens;

namespace Splashdown.Game;

/// <summary>
/// Lets a camera that sits at a fixed place on its rig take over from another view without a cut: it starts where the
/// other camera was, relative to the rig, and eases back to its own place.
/// </summary>
public sealed class CameraEaseIn : Component, ICameraContribution
{
    public float duration = 0.6f;
    /// <summary>A view further than this from the camera's own place (a rider put back after a death) is a new start: no easing.</summary>
    public float maxDistance = 20f;
    public CameraRig rig = null!;

    private Vector3 _fromPosition;
    private Quaternion _fromRotation;
    /// <summary>0 at the view taken over, 1 at the camera's own place.</summary>
    private float _progress = 1f;
    private readonly TimedRun _easing;

    public CameraEaseIn() => _easing = new TimedRun(() => duration, Step, Finish);

    public bool IsEasing => _easing.Handle.IsRunning;

    /// <summary>Starts from a view given in world space.</summary>
    public void EaseFrom(Vector3 position, Quaternion rotation)
    {
        var parent = Transform.Parent;
        _fromPosition = parent == null ? position : parent.InverseTransformPoint(position);
        _fromRotation = parent == null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        _progress = 0f;
        if (duration > 0f && Vector3.Distance(position, rig.HomeInWorld.Position) <= maxDistance)
            _easing.Start(this);
        else
            Finish();
    }

    public void Contribute(ref CameraPose pose)
    {
        if (_progress >= 1f)
            return;
        var parent = Transform.Parent;
        var from = parent == null ? _fromPosition : parent.TransformPoint(_fromPosition);
        var fromRotation = parent == null ? _fromRotation : parent.Rotation * _fromRotation;
        pose = pose with
        {
            Position = Vector3.Lerp(from, pose.Position, _progress),
            Rotation = Quaternion.Normalize(Quaternion.Slerp(fromRotation, pose.Rotation, _progress)),
        };
    }

    // A camera switched off mid-way comes back at its own place.
    protected override void OnDisabled() => Finish();

    private void Step(float elapsed) => _progress = Easing.Smoothstep(Math.Clamp(elapsed / duration, 0f, 1f));

    private void Finish()
    {
        _easing.Handle.Stop();
        _progress = 1f;
    }
}
