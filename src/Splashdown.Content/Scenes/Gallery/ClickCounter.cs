/*
 * Ties one button to a click count, shown as text and as a badge colour that repeats after four
 * clicks.
 */
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Content.Scenes.Gallery;

/// <summary>Counts the clicks of a button on a label and cycles a badge through the quality colours.</summary>
public sealed class ClickCounter : Component
{
    private static readonly Color[] BadgeColors = { UiPalette.Coin, UiPalette.Common, UiPalette.Rare, UiPalette.Epic };

    public Button? Button { get; set; }
    public Label? CountLabel { get; set; }
    public Image? Badge { get; set; }
    public int Count { get; private set; }

    protected override void OnCreate()
    {
        // The listener is attached only here, so the button must be set before creation; Show then
        // draws the zero state.
        Button?.OnClick.AddListener(Clicked);
        Show();
    }

    protected override void OnDestroyed() => Button?.OnClick.RemoveListener(Clicked);

    private void Clicked()
    {
        Count++;
        Show();
    }

    private void Show()
    {
        if (CountLabel != null) CountLabel.Text = $"点击次数 Clicks: {Count}";
        // The remainder wraps the index: a fifth click gives 5 % 4 = 1, the Common colour.
        if (Badge != null) Badge.Color = BadgeColors[Count % BadgeColors.Length];
    }
}
