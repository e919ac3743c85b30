using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Tweens;

namespace Splashdown.Game;

/// <summary>Swings its camera in a tweened orbit around a target, once at activation and again on request.</summary>
public sealed class CameraRotateAroundLocal : Component
{
    public Transform? target;
    public float duration = 2f;
    public float rotateAngle = 90f;
    public float startAngle;
    public float endAngle;
    public float radius;
    public float currentAngle;
    private Tween? rotateTween;
    public Vector3 localOffset;

    private Action<float>? _onAngle;

    protected override void OnStart() => StartOrbit(rotateAngle, duration);

    public void PlayRotate(float angle, float time)
    {
        if (rotateTween is { IsActive: true })
            rotateTween.Kill();
        StartOrbit(angle, time);
    }

    private void StartOrbit(float angle, float time)
    {
        if (target == null)
            return;
        localOffset = target.InverseTransformPoint(Transform.Position);
        radius = MathF.Sqrt(localOffset.X * localOffset.X + localOffset.Z * localOffset.Z);
        startAngle = MathF.Atan2(localOffset.X, localOffset.Z) * Rotations.Rad2Deg;
        currentAngle = startAngle;
        endAngle = startAngle + angle;
        _onAngle ??= ApplyAngle;
        rotateTween = Tweening.Value(currentAngle, endAngle, time, _onAngle);
    }

    private void ApplyAngle(float angle)
    {
        currentAngle = angle;
        float radians = angle * Rotations.Deg2Rad;
        // The local height is the stored height times the radius, as the orbit has always been laid out.
        var local = new Vector3(MathF.Sin(radians) * radius, localOffset.Y * radius, MathF.Cos(radians) * radius);
        Transform.Position = target!.TransformPoint(local);
        Transform.LookAt(target.Position);
    }
}
