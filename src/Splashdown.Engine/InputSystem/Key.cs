namespace Splashdown.Engine.InputSystem;

/// <summary>The keys the game listens to, and the game pad's buttons (A, B, Start and the D-pad) alongside them, and a second pad's A, B, Start and D-pad sideways.</summary>
public enum Key
{
    None,
    Space,
    Escape,
    Enter,
    Left,
    Right,
    Up,
    Down,
    F11,
    M,
    A,
    D,
    R,
    P,
    Tab,
    Shift,
    Backspace,
    PadA,
    PadB,
    PadStart,
    PadUp,
    PadDown,
    PadLeft,
    PadRight,
    // The second pad: in a duel it is the second player's.
    Pad2A,
    Pad2Left,
    Pad2Right,
    Pad2B,
    Pad2Start,
}
