namespace Splashdown.Engine.UI;

/// <summary>A widget that takes presses: the nearest one above the graphic under the pointer receives them.</summary>
public interface IPointerPressHandler
{
    void OnPointerDown(in PointerEvent e);
    /// <summary>The press ended, by a release or because a drag took it over.</summary>
    void OnPointerUp(in PointerEvent e);
    /// <summary>Pressed and released over this same handler, without a drag in between.</summary>
    void OnPointerClick(in PointerEvent e);
}
