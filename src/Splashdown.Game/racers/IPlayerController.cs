using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>The player as the race sees it: its cameras and follower, its start, its revive and its three race events.</summary>
public interface IPlayerController : IRegisterReference<IInput, Spline, ICameraManager, ISkinManager>, IInitializable
{
    Camera GetFlyCamera();
    Camera GetJumpCamera();
    SplineFollower GetPlaySplineFollower();
    void SetStartDisntace(float distance);
    float GetDistance();
    void TriggerStartGo();
    void SetRevice();

    event EventHandler? OnEnterWater;
    event EventHandler? OnJumpWater;
    event EventHandler? OnDie;
}
