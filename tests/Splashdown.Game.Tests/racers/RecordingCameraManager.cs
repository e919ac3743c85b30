/*
 * Turns camera requests into one ordered list of strings that a test can compare with an expected
 * sequence; track entries carry the spline's name, and Initialize leaves no entry.
 */
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Tests.racers;

/// <summary>Writes down which camera the player asked for, in order.</summary>
internal sealed class RecordingCameraManager : ICameraManager
{
    public readonly List<string> Calls = new();

    public void RegisterReference(Camera instance1, Camera instance2, SplineFollower instance3, Spline instance4) => Calls.Add("register");
    public void Initialize() { }
    public void SwitchTarckCamera(Spline splineComputer) => Calls.Add("track:" + splineComputer.Name);
    public void SwitckFlyCamera() => Calls.Add("fly");
    public void SwitchJumpCamera() => Calls.Add("jump");
}
