namespace Splashdown.Engine.UI;

/// <summary>A widget that follows the pointer while the button is held (a scroll view, a slider).</summary>
public interface IPointerDragHandler
{
    /// <summary>True: the drag starts with the press (a slider); false: once the pointer has moved past the drag threshold.</summary>
    bool DragsFromPress { get; }
    /// <summary>False hands the drag on to the next drag handler further up (a plain bar inside a scroll view).</summary>
    bool CanDrag { get; }
    void OnBeginDrag(in PointerEvent e);
    void OnDrag(in PointerEvent e);
    void OnEndDrag(in PointerEvent e);
}
