using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>A gap on a stopwatch HUD: "+1.23" in the behind colour, "−0.45" in the ahead colour, level in its own; nothing without a gap.</summary>
public static class GapLabel
{
    public static void Show(Label label, float? gap, Color behind, Color ahead, Color level)
    {
        if (gap is not float value)
        {
            label.Text = "";
            return;
        }
        label.Text = TrialClock.FormatGap(value);
        label.Color = TrialClock.IsLevel(value) ? level : value > 0f ? behind : ahead;
    }
}
