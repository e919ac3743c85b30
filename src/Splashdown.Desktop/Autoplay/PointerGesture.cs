using System.Numerics;

namespace Splashdown.Desktop.Autoplay;

/// <summary>
/// One press of the simulated finger, frame by frame: down at a point, an optional slide to another point while
/// held, a short hold, then up. A tap is a gesture that does not move.
/// </summary>
internal sealed class PointerGesture
{
    private Vector2 _from;
    private Vector2 _to;
    private int _moveFrames;
    private int _frame;
    private int _totalFrames;

    public bool Active { get; private set; }

    public void Tap(Vector2 at) => Start(at, at, 0, 2);

    public void Drag(Vector2 from, Vector2 to, int moveFrames, int holdFrames) => Start(from, to, Math.Max(1, moveFrames), Math.Max(1, holdFrames));

    /// <summary>Writes this frame's pointer into the snapshot; the last frame releases and ends the gesture.</summary>
    public void Apply(ref Engine.InputSystem.InputState state)
    {
        if (!Active)
            return;
        float t = _moveFrames == 0 ? 1f : Math.Clamp((float)_frame / _moveFrames, 0f, 1f);
        state.PointerPosition = Vector2.Lerp(_from, _to, t);
        state.PrimaryPressed = _frame == 0;
        bool last = _frame == _totalFrames - 1;
        state.PrimaryHeld = !last;
        state.PrimaryReleased = last;
        _frame++;
        if (last)
            Active = false;
    }

    private void Start(Vector2 from, Vector2 to, int moveFrames, int holdFrames)
    {
        _from = from;
        _to = to;
        _moveFrames = moveFrames;
        _frame = 0;
        // press frame, the slide, the hold, and the release frame
        _totalFrames = 1 + _moveFrames + holdFrames + 1;
        Active = true;
    }
}
