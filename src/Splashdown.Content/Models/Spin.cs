using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Timing;

namespace Splashdown.Content.Models;

/// <summary>
/// Turns its object about its up axis at a steady rate: coins and gems on the slide, models on show.
/// The rotation it had when built is kept as the starting pose.
/// </summary>
public sealed class Spin : Component
{
    private Quaternion _startRotation;
    private float _angle;

    public float DegreesPerSecond { get; set; } = 180f;

    protected override void OnCreate() => _startRotation = Transform.LocalRotation;

    protected override void OnUpdate()
    {
        // The angle is kept and wrapped, not the rotation multiplied up frame by frame, so it never drifts.
        _angle = (_angle + DegreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = _startRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * Rotations.Deg2Rad);
    }
}
