using System.Numerics;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Ui;

/// <summary>Where the focus ring goes: around the button as it is drawn now, and wholly inside the window.</summary>
internal static class FocusRingShape
{
    /// <summary>
    /// The rectangle the ring's lines start from (they are drawn outwards by <paramref name="lineWidth"/>): the button's
    /// bounds joined with its state graphic's (a pulsing face grows past its button), <paramref name="margin"/> outside,
    /// pulled in where the lines would leave the window.
    /// </summary>
    public static UiRect Around(Button button, float margin, float lineWidth, Vector2 window)
    {
        var bounds = button.Rect.ScreenBounds;
        if (button.TargetGraphic is { } face && face.IsActiveAndEnabled)
        {
            var drawn = face.Rect.ScreenBounds;
            bounds = UiRect.FromMinMax(Vector2.Min(bounds.Min, drawn.Min), Vector2.Max(bounds.Max, drawn.Max));
        }
        var inset = new Vector2(lineWidth);
        var min = Vector2.Max(inset, bounds.Min - new Vector2(margin));
        var max = Vector2.Min(window - inset, bounds.Max + new Vector2(margin));
        return UiRect.FromMinMax(min, Vector2.Max(min, max));
    }
}
