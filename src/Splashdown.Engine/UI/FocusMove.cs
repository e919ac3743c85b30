namespace Splashdown.Engine.UI;

/// <summary>A step of keyboard or pad focus: one of the four directions, or the next or previous in reading order.</summary>
public enum FocusMove
{
    None,
    Up,
    Down,
    Left,
    Right,
    Next,
    Previous,
}
