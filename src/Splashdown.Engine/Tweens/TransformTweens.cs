using System.Numerics;

namespace Splashdown.Engine.Tweens;

/// <summary>One-line tweens of a transform; each has the transform as its target.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 position, float duration) =>
        Tweening.To(() => transform.Position, p => transform.Position = p, position, duration).SetTarget(transform);

    public static ValueTween<Vector3> MoveLocalTo(this Transform transform, Vector3 localPosition, float duration) =>
        Tweening.To(() => transform.LocalPosition, p => transform.LocalPosition = p, localPosition, duration).SetTarget(transform);

    /// <summary>Moves only the world height.</summary>
    public static ValueTween<float> MoveYTo(this Transform transform, float y, float duration) =>
        Tweening.To(() => transform.Position.Y, v => transform.Position = transform.Position with { Y = v }, y, duration).SetTarget(transform);

    /// <summary>Moves only the local height.</summary>
    public static ValueTween<float> MoveLocalYTo(this Transform transform, float y, float duration) =>
        Tweening.To(() => transform.LocalPosition.Y, v => transform.LocalPosition = transform.LocalPosition with { Y = v }, y, duration).SetTarget(transform);

    /// <summary>Turns the world rotation to the given Euler angles (degrees).</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration, RotationPath path = RotationPath.Shortest) =>
        path == RotationPath.Shortest
            ? Tweening.To(() => transform.Rotation, q => transform.Rotation = q, Rotations.FromEulerDegrees(eulerDegrees), duration).SetTarget(transform)
            : Tweening.To(() => transform.EulerAngles, e => transform.EulerAngles = e, eulerDegrees, duration).SetTarget(transform);

    /// <summary>Turns the local rotation to the given Euler angles (degrees).</summary>
    public static Tween RotateLocalTo(this Transform transform, Vector3 eulerDegrees, float duration, RotationPath path = RotationPath.Shortest) =>
        path == RotationPath.Shortest
            ? Tweening.To(() => transform.LocalRotation, q => transform.LocalRotation = q, Rotations.FromEulerDegrees(eulerDegrees), duration).SetTarget(transform)
            : Tweening.To(() => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, eulerDegrees, duration).SetTarget(transform);

    /// <summary>Turns by <paramref name="eulerDegrees"/> about the object's own axes, from wherever it points when the tween starts.</summary>
    public static ValueTween<Vector3> RotateLocalBy(this Transform transform, Vector3 eulerDegrees, float duration)
    {
        var start = Quaternion.Identity;
        // The getter runs once, when the tween starts: that is the moment to remember the starting rotation.
        return Tweening.To(
            () => { start = transform.LocalRotation; return Vector3.Zero; },
            turned => transform.LocalRotation = start * Rotations.FromEulerDegrees(turned),
            eulerDegrees, duration).SetTarget(transform);
    }

    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 localScale, float duration) =>
        Tweening.To(() => transform.LocalScale, s => transform.LocalScale = s, localScale, duration).SetTarget(transform);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, float uniformScale, float duration) =>
        transform.ScaleTo(new Vector3(uniformScale), duration);
}
