using System.Numerics;

namespace Splashdown.Engine.Cameras;

/// <summary>
/// A camera position the real camera can take. The enabled one with the highest <see cref="Priority"/> is live
/// and drives the <see cref="CameraBrain"/>. With <see cref="Follow"/> it sits at an offset in the target's frame;
/// with <see cref="LookAt"/> it aims at that target; otherwise its own transform is the view.
/// </summary>
public sealed class VirtualCamera : Component
{
    public int Priority { get; set; } = 10;
    public Transform? Follow { get; set; }
    /// <summary>Offset from <see cref="Follow"/>, in the target's local axes (it turns with the target).</summary>
    public Vector3 FollowOffset { get; set; }
    public Transform? LookAt { get; set; }
    /// <summary>World-space shift of the aim point from <see cref="LookAt"/>.</summary>
    public Vector3 LookAtOffset { get; set; }
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    internal long EnabledStamp;

    /// <summary>Places this object where the camera should be this frame and returns that view.</summary>
    public CameraPose UpdatePose()
    {
        var transform = Transform;
        if (Follow is { } follow && follow.IsAlive())
            transform.Position = follow.Position + Vector3.Transform(FollowOffset, follow.Rotation);
        if (LookAt is { } lookAt && lookAt.IsAlive())
            transform.LookAt(lookAt.Position + LookAtOffset);
        return new CameraPose(transform.Position, transform.Rotation, FieldOfView);
    }

    protected internal override void OnEnabled() => World.Get<VirtualCameraRegistry>().Add(this);

    protected internal override void OnDisabled() => World.Get<VirtualCameraRegistry>().Remove(this);
}
