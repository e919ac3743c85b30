using Splashdown.Engine;
using Splashdown.Engine.Cameras;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game;

/// <summary>
/// The one writer of a race camera: each late frame it starts from the camera's own place on its parent (its pose
/// in the template, carried by whatever moves the parent), lets every contribution change that pose in the order
/// given, then sets the camera's transform and field of view once. What reads the camera (a fade of near riders)
/// runs after it. A camera switched on in the middle of a frame is placed at once (<see cref="Place"/>), and not
/// again in that frame.
/// </summary>
[UpdateOrder(UpdateOrders.Cameras)]
public sealed class CameraRig : Component
{
    public Camera camera = null!;
    /// <summary>Applied in this order, each to the pose the ones before it made.</summary>
    public ICameraContribution[] contributions = Array.Empty<ICameraContribution>();

    private CameraPose _home;
    private long _placedInFrame = -1;

    /// <summary>The home pose in world space, where the parent is now.</summary>
    public CameraPose HomeInWorld
    {
        get
        {
            var parent = Transform.Parent;
            return parent == null ? _home : _home with { Position = parent.TransformPoint(_home.Position), Rotation = parent.Rotation * _home.Rotation };
        }
    }

    // Taken when the camera comes alive, before any frame has placed it.
    protected override void OnCreate() => _home = new CameraPose(Transform.LocalPosition, Transform.LocalRotation, camera.FieldOfView);

    protected override void OnLateUpdate()
    {
        if (_placedInFrame != World.FrameCount)
            Place();
    }

    /// <summary>Places the camera now; a switch to this camera calls it so the switch's frame shows the new view.</summary>
    public void Place()
    {
        _placedInFrame = World.FrameCount;
        var pose = HomeInWorld;
        for (int i = 0; i < contributions.Length; i++)
            contributions[i].Contribute(ref pose);
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        camera.FieldOfView = pose.FieldOfView;
    }
}
