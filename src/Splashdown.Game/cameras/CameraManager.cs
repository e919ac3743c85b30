using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>
/// The seen camera is the one with the highest depth: every switch gives 5 to it and 0 to the other two.
/// The jump camera's object stays active all race; the track and fly cameras are switched on and off. Going between
/// the track and fly cameras, the camera coming in starts from the view of the one going out, so there is no cut.
/// </summary>
public sealed class CameraManager : Component, ICameraManager
{
    public const float SeenDepth = 5f;
    public const float HiddenDepth = 0f;

    public Camera _trackCamera = null!;
    public TrackCameraFollow trackCameraFollow = null!;
    private Camera _flyCamera = null!;
    private Camera _jumpCamera = null!;
    /// <summary>A spline slot the template may fill; the rig takes its spline from the wiring instead, so nothing reads it.</summary>
    public Spline? _splineComputer;
    private SplineFollower _target = null!;

    public Camera FlyCamera => _flyCamera;
    public Camera JumpCamera => _jumpCamera;

    public void RegisterReference(Camera flyCanmera, Camera jumpCanmera, SplineFollower splineFollower, Spline splineComputer)
    {
        _target = splineFollower;
        _flyCamera = flyCanmera;
        _jumpCamera = jumpCanmera;
        trackCameraFollow.SetTarget(splineFollower, splineComputer);
    }

    public void Initialize()
    {
    }

    public void SwitchTarckCamera(Spline splineComputer)
    {
        trackCameraFollow.SetTarget(_target, splineComputer);
        bool fromFlight = _flyCamera.SceneObject.ActiveSelf && _flyCamera.Depth == SeenDepth;
        SetDepths(SeenDepth, HiddenDepth, HiddenDepth);
        _trackCamera.SceneObject.SetActive(true);
        if (fromFlight && _trackCamera.GetComponent<CameraEaseIn>() is { } ease)
        {
            var fly = _flyCamera.GetComponent<FlyCameraFollow>();
            ease.EaseFrom(fly?.ShownPosition ?? _flyCamera.Transform.Position, fly?.ShownRotation ?? _flyCamera.Transform.Rotation);
        }
        _trackCamera.GetComponent<CameraRig>()?.Place();
        _flyCamera.SceneObject.SetActive(false);
    }

    public void SwitckFlyCamera()
    {
        SetDepths(HiddenDepth, SeenDepth, HiddenDepth);
        _trackCamera.SceneObject.SetActive(false);
        _flyCamera.SceneObject.SetActive(true);
        _flyCamera.GetComponent<FlyCameraFollow>()?.BeginFrom(_trackCamera.Transform);
        Log.Info("就进入飞行相机");
        _flyCamera.GetComponent<CameraZoomOut>()!.PlayZoomOut();
        _flyCamera.GetComponent<CameraRig>()?.Place();
    }

    public void SwitchJumpCamera()
    {
        SetDepths(HiddenDepth, HiddenDepth, SeenDepth);
        _trackCamera.SceneObject.SetActive(false);
        _flyCamera.SceneObject.SetActive(true);
    }

    private void SetDepths(float track, float fly, float jump)
    {
        _trackCamera.Depth = track;
        _flyCamera.Depth = fly;
        _jumpCamera.Depth = jump;
    }
}
