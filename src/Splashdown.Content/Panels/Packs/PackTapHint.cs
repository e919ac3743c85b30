/*
 * Polls the card looker's animation state through the enclosing CardPackPanel on each update and
 * picks the caption from it. With no panel, no looker or any other state, the text is empty.
 */
using Splashdown.Engine;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Packs;

/// <summary>The pulsing hint under the pack: what the next tap does, and nothing while the pack is busy.</summary>
public sealed class PackTapHint : Component
{
    public const string OpenText = "点击打开";
    public const string DrawText = "点击抽卡";

    public Label? Label { get; set; }
    private CardPackPanel? _panel;

    protected override void OnCreate() => _panel = GetComponentInParent<CardPackPanel>();

    protected override void OnUpdate()
    {
        if (Label == null) return;
        Label.Text = _panel?.Looker?.CardAnimationState switch
        {
            CardAnimationState.OpenCardPack => OpenText,
            CardAnimationState.TuKa => DrawText,
            _ => "",
        };
        // Maps the sine to 0..1, so alpha swings between 0.55 and 1 about every 1.6 seconds,
        // unaffected by time scaling.
        float pulse = 0.5f + 0.5f * MathF.Sin(Time.UnscaledTime * 4f);
        Label.Color = Label.Color.WithAlpha(0.55f + 0.45f * pulse);
    }
}
