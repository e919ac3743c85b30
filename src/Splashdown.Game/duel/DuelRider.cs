namespace Splashdown.Game;

/// <summary>One of the two riders of a duel: its steering, its racer, its cameras and its stopwatch.</summary>
public sealed class DuelRider
{
    public DuelRider(SteeringSeat seat, DesktopInput input, PlayerController player, CameraManager cameras)
    {
        Seat = seat;
        Input = input;
        Player = player;
        Cameras = cameras;
    }

    public SteeringSeat Seat { get; }
    public DesktopInput Input { get; }
    public PlayerController Player { get; }
    public CameraManager Cameras { get; }
    public TrialClock Clock { get; } = new();

    /// <summary>Every window camera of this rider: the track camera and the racer's fly and jump cameras.</summary>
    public void ShowIn(Engine.Rendering.ViewRect part)
    {
        Cameras._trackCamera.Viewport = part;
        Player.GetFlyCamera().Viewport = part;
        Player.GetJumpCamera().Viewport = part;
    }
}
