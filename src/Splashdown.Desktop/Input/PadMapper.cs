using Splashdown.Engine.InputSystem;

namespace Splashdown.Desktop.Input;

/// <summary>
/// Turns pad readings into the frame's input: buttons become pad keys with press edges against the previous
/// reading, and the left stick loses its resting wobble (a dead zone, the rest rescaled to the full range).
/// A pad unplugged reads as nothing held. One mapper follows one pad: the first pad has the full set of pad keys, the
/// second (a duel's second player) only what steers, says ready, pauses and goes back.
/// </summary>
internal sealed class PadMapper
{
    public const float DeadZone = 0.2f;

    private PadReading _previous;

    public void Apply(in PadReading pad, ref InputState state)
    {
        var now = pad.Connected ? pad : PadReading.None;
        state.PadStickX = Shape(now.LeftX);
        state.PadStickY = Shape(now.LeftY);
        Set(ref state, Key.PadA, now.A, _previous.A);
        Set(ref state, Key.PadB, now.B, _previous.B);
        Set(ref state, Key.PadStart, now.Start, _previous.Start);
        Set(ref state, Key.PadUp, now.Up, _previous.Up);
        Set(ref state, Key.PadDown, now.Down, _previous.Down);
        Set(ref state, Key.PadLeft, now.Left, _previous.Left);
        Set(ref state, Key.PadRight, now.Right, _previous.Right);
        _previous = now;
    }

    public void ApplyAsSecond(in PadReading pad, ref InputState state)
    {
        var now = pad.Connected ? pad : PadReading.None;
        state.Pad2StickX = Shape(now.LeftX);
        Set(ref state, Key.Pad2A, now.A, _previous.A);
        Set(ref state, Key.Pad2B, now.B, _previous.B);
        Set(ref state, Key.Pad2Start, now.Start, _previous.Start);
        Set(ref state, Key.Pad2Left, now.Left, _previous.Left);
        Set(ref state, Key.Pad2Right, now.Right, _previous.Right);
        _previous = now;
    }

    private static void Set(ref InputState state, Key key, bool held, bool heldBefore) =>
        state.SetKey(key, held, held && !heldBefore);

    private static float Shape(float axis)
    {
        if (float.IsNaN(axis)) return 0f;
        float magnitude = Math.Abs(axis);
        if (magnitude <= DeadZone) return 0f;
        return Math.Sign(axis) * Math.Min(1f, (magnitude - DeadZone) / (1f - DeadZone));
    }
}
