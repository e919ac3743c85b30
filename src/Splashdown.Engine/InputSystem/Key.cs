namespace Splashdown.Engine.InputSystem;

/// <summary>The keys the game listens to, and the game pad's buttons (A, B, Start and the D-pad) alongside them.</summary>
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
}
