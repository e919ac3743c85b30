using System.Numerics;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Desktop.Input;

/// <summary>
/// Plays by itself through the same input snapshot as the mouse and keys: a space tap a second in (the stand-alone
/// level's start), then every few seconds a gentle drag left or right and back. The window's own input still comes
/// through underneath, so a person can take over.
/// </summary>
internal sealed class AutoplayInput : IInputSource
{
    public const int StartTapFrame = 60;
    public const int CycleFrames = 240;
    public const int DragFrames = 90;
    public const float DragPixels = 45f;

    private readonly IInputSource? _inner;
    private int _frame;
    private bool _dragging;

    public AutoplayInput(IInputSource? inner) => _inner = inner;

    public void Poll(ref InputState state)
    {
        _inner?.Poll(ref state);
        _frame++;
        if (state.WindowWidth == 0)
        {
            state.WindowWidth = 1080;
            state.WindowHeight = 1920;
        }
        if (_frame == StartTapFrame)
            state.SetKey(Key.Space, true, true);

        int inCycle = _frame % CycleFrames;
        var centre = new Vector2(state.WindowWidth * 0.5f, state.WindowHeight * 0.7f);
        if (_frame > StartTapFrame && inCycle < DragFrames)
        {
            float side = (_frame / CycleFrames) % 2 == 0 ? 1f : -1f;
            float swing = MathF.Sin(inCycle / (float)DragFrames * MathF.PI);
            state.PointerPosition = centre + new Vector2(side * DragPixels * swing, 0);
            state.PrimaryPressed = !_dragging;
            state.PrimaryHeld = true;
            _dragging = true;
        }
        else if (_dragging)
        {
            state.PrimaryHeld = false;
            state.PrimaryReleased = true;
            _dragging = false;
        }
    }
}
