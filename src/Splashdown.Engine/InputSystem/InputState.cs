using System.Numerics;

namespace Splashdown.Engine.InputSystem;

/// <summary>
/// One frame's input: the primary pointer (left mouse) in window pixels, the wheel, keys and pad buttons, the pad's
/// left stick (each axis -1..1, positive right and down, zero without a pad), window size, and whether the window
/// has lost the focus of the desktop (false where nothing says so).
/// </summary>
public struct InputState
{
    public Vector2 PointerPosition;
    public bool PrimaryHeld;
    public bool PrimaryPressed;
    public bool PrimaryReleased;
    public float Wheel;
    public float PadStickX;
    public float PadStickY;
    /// <summary>The second pad's left stick across (zero without a second pad).</summary>
    public float Pad2StickX;
    /// <summary>How many pads are plugged in.</summary>
    public int PadsConnected;
    public int WindowWidth;
    public int WindowHeight;
    public bool WindowUnfocused;
    /// <summary>The characters typed this frame (Unicode code points, in order); more than the buffer holds in one frame are dropped.</summary>
    public TypedText Typed;
    private ulong _keysHeld;
    private ulong _keysHeldBefore;
    private ulong _keysPressed;

    public readonly bool IsKeyHeld(Key key) => (_keysHeld & Bit(key)) != 0;
    /// <summary>Went down this frame, or repeated while held (arrows and Tab).</summary>
    public readonly bool IsKeyPressed(Key key) => (_keysPressed & Bit(key)) != 0;
    /// <summary>Went down this frame and was up the frame before: a repeat of a held key is not one.</summary>
    public readonly bool IsKeyFirstPressed(Key key) => (_keysPressed & ~_keysHeldBefore & Bit(key)) != 0;
    /// <summary>Held the frame before and up now.</summary>
    public readonly bool IsKeyReleased(Key key) => (_keysHeldBefore & ~_keysHeld & Bit(key)) != 0;

    public void SetKey(Key key, bool held, bool pressed)
    {
        if (held) _keysHeld |= Bit(key); else _keysHeld &= ~Bit(key);
        if (pressed) _keysPressed |= Bit(key); else _keysPressed &= ~Bit(key);
    }

    public void ReleaseAllKeys() => _keysHeld = 0;

    /// <summary>Edges last one frame; held state and position carry over until the source says otherwise.</summary>
    public void BeginFrame()
    {
        PrimaryPressed = false;
        PrimaryReleased = false;
        Wheel = 0f;
        _keysPressed = 0;
        _keysHeldBefore = _keysHeld;
        Typed.Clear();
    }

    private static ulong Bit(Key key) => 1UL << (int)key;
}
