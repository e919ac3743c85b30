namespace Splashdown.Engine.UI;

/// <summary>A widget that takes the mouse wheel while the pointer is over it.</summary>
public interface IScrollHandler
{
    /// <summary>Wheel notches, positive away from the user.</summary>
    void OnScroll(float notches);
}
