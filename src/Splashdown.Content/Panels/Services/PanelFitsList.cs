using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Content.Panels.Services;

/// <summary>Keeps a panel as tall as its list of rows plus fixed space above and below, so hidden rows leave no gap.</summary>
public sealed class PanelFitsList : Component
{
    public RectTransform? Panel;
    public RectTransform? List;
    public float Above;
    public float Below;

    protected override void OnLateUpdate()
    {
        if (Panel == null || List == null)
            return;
        float height = Above + List.SizeDelta.Y + Below;
        if (Panel.SizeDelta.Y != height)
            Panel.SizeDelta = Panel.SizeDelta with { Y = height };
    }
}
