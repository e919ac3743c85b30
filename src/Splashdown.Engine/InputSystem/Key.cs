namespace Splashdown.Engine.InputSystem;

/// <summary>The keys the game listens to.</summary>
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
}
