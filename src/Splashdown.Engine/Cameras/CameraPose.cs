using System.Numerics;

namespace Splashdown.Engine.Cameras;

/// <summary>Where a camera is, where it looks, and how wide.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static CameraPose Lerp(in CameraPose from, in CameraPose to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        from.FieldOfView + (to.FieldOfView - from.FieldOfView) * t);
}
