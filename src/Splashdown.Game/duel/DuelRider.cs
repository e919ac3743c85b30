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

    /// <summary>
    /// This rider's views leave out <paramref name="layer"/>, where the props it has taken go while the other rider
    /// still meets them.
    /// </summary>
    public void LeaveOut(int layer)
    {
        Player.UnseenLayer = layer;
        var mask = Engine.Scenes.LayerMask.Everything.Without(layer);
        Cameras._trackCamera.CullingMask = mask;
        Player.GetFlyCamera().CullingMask = mask;
        Player.GetJumpCamera().CullingMask = mask;
    }

    /// <summary>Every window camera of this rider: the track camera and the racer's fly and jump cameras.</summary>
    public void ShowIn(Engine.Rendering.ViewRect part)
    {
        Cameras._trackCamera.Viewport = part;
        Player.GetFlyCamera().Viewport = part;
        Player.GetJumpCamera().Viewport = part;
    }
}
