using Splashdown.Engine.InputSystem;

namespace Splashdown.Game;

/// <summary>
/// Steering from held keys (←/→, A/D), the pad's D-pad and its left stick, played as a virtual drag: while a
/// direction is held a pretend pointer slides sideways, starting at a quarter of its speed and reaching full speed
/// after <see cref="RampSeconds"/>. A tap therefore nudges the racer, a held key drags it steadily, and letting go
/// ends the drag where it is, as lifting the mouse does. Turning back mid-drag keeps the drag and restarts the ramp.
/// </summary>
public sealed class KeySteering
{
    /// <summary>Pretend pointer speed at full push, in screen pixels per second: about half a second from the middle to the rim.</summary>
    public const float DragPixelsPerSecond = 400f;
    public const float RampSeconds = 0.2f;
    public const float StartShare = 0.25f;

    private float _heldFor;
    private int _direction;

    /// <summary>A key drag began in the last step.</summary>
    public bool Began { get; private set; }
    /// <summary>A key drag is under way.</summary>
    public bool Active { get; private set; }
    /// <summary>Signed pixels the pretend pointer has moved since the drag began; positive is right.</summary>
    public float DragPixels { get; private set; }

    /// <summary>
    /// The steering push this frame from the keys and pad of <paramref name="seat"/>, -1 (full left) to 1 (full right):
    /// keys and D-pad push fully, the stick as far as it leans.
    /// </summary>
    public static float ReadAxis(SteeringSeat seat = SteeringSeat.Solo)
    {
        float axis = 0f;
        if (Held(seat, Key.Left, Key.A, Key.PadLeft, Key.Pad2Left)) axis -= 1f;
        if (Held(seat, Key.Right, Key.D, Key.PadRight, Key.Pad2Right)) axis += 1f;
        if (axis == 0f) axis = seat == SteeringSeat.Second ? Input.Pad2StickX : Input.PadStickX;
        return Math.Clamp(axis, -1f, 1f);
    }

    /// <summary>The second player's device was pressed this frame: an arrow key, its pad's A or D-pad sideways.</summary>
    public static bool SecondSeatPressed() =>
        Input.IsKeyPressed(Key.Left) || Input.IsKeyPressed(Key.Right) || Input.IsKeyPressed(Key.Pad2A)
        || Input.IsKeyPressed(Key.Pad2Left) || Input.IsKeyPressed(Key.Pad2Right);

    private static bool Held(SteeringSeat seat, Key arrow, Key letter, Key firstPad, Key secondPad) => seat switch
    {
        SteeringSeat.First => Input.IsKeyHeld(letter) || Input.IsKeyHeld(firstPad),
        SteeringSeat.Second => Input.IsKeyHeld(arrow) || Input.IsKeyHeld(secondPad),
        _ => Input.IsKeyHeld(arrow) || Input.IsKeyHeld(letter) || Input.IsKeyHeld(firstPad),
    };

    public void Step(float axis, float deltaSeconds)
    {
        int direction = Math.Sign(axis);
        Began = direction != 0 && !Active;
        if (direction == 0)
        {
            Active = false;
            DragPixels = 0f;
            _heldFor = 0f;
            _direction = 0;
            return;
        }
        if (Began) DragPixels = 0f;
        if (Began || direction != _direction) _heldFor = 0f;
        Active = true;
        _direction = direction;
        _heldFor += deltaSeconds;
        float ramp = StartShare + (1f - StartShare) * Math.Min(1f, _heldFor / RampSeconds);
        DragPixels += axis * DragPixelsPerSecond * ramp * deltaSeconds;
    }
}
