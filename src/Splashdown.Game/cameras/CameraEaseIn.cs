using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Lets a camera that sits at a fixed place on its rig take over from another view without a cut: it starts where the
/// other camera was, relative to the rig, and eases back to its own place.
/// </summary>
[UpdateOrder(UpdateOrders.Cameras)]
public sealed class CameraEaseIn : Component
{
    public float duration = 0.6f;
    /// <summary>A view further than this from the camera's own place (a rider put back after a death) is a new start: no easing.</summary>
    public float maxDistance = 20f;

    private Vector3 _homePosition;
    private Quaternion _homeRotation;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation;
    private float _elapsed;
    private bool _easing;

    public bool IsEasing => _easing;

    protected override void OnCreate()
    {
        _homePosition = Transform.LocalPosition;
        _homeRotation = Transform.LocalRotation;
    }

    /// <summary>Starts from a view given in world space.</summary>
    public void EaseFrom(Vector3 position, Quaternion rotation)
    {
        var parent = Transform.Parent;
        _fromPosition = parent == null ? position : parent.InverseTransformPoint(position);
        _fromRotation = parent == null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        _elapsed = 0f;
        var home = parent == null ? _homePosition : parent.TransformPoint(_homePosition);
        _easing = duration > 0f && Vector3.Distance(position, home) <= maxDistance;
        Apply(_easing ? 0f : 1f);
    }

    protected override void OnLateUpdate()
    {
        if (!_easing)
            return;
        _elapsed += Time.DeltaTime;
        float t = Math.Clamp(_elapsed / duration, 0f, 1f);
        if (t >= 1f)
            _easing = false;
        Apply(t * t * (3f - 2f * t));
    }

    private void Apply(float t)
    {
        Transform.LocalPosition = Vector3.Lerp(_fromPosition, _homePosition, t);
        Transform.LocalRotation = Quaternion.Normalize(Quaternion.Slerp(_fromRotation, _homeRotation, t));
    }
}
