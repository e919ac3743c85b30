using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>Switches the race between the track, fly and jump cameras as the player's state changes.</summary>
public interface ICameraManager : IRegisterReference<Camera, Camera, SplineFollower, Spline>, IInitializable
{
    void SwitchTarckCamera(Spline splineComputer);
    void SwitckFlyCamera();
    void SwitchJumpCamera();
}
