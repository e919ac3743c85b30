using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// A duel's two stopwatches, each in its rider's half of the screen, with the gap to the other rider under it (red
/// behind, green ahead), taken anew at each section both have reached.
/// </summary>
public sealed class DuelHud : UIBase
{
    public Label?[] timeTexts = new Label?[2];
    public Label?[] gapTexts = new Label?[2];
    public Color behindColor = Color.White;
    public Color aheadColor = Color.White;
    public Color levelColor = Color.White;

    private readonly int[] _shownTenths = { -1, -1 };
    private DuelRun? _run;

    public void RegisterReference(DuelRun run)
    {
        Release();
        _run = run;
        _run.OnSplit += ShowGaps;
    }

    public void Initialize()
    {
        _shownTenths[0] = _shownTenths[1] = -1;
        ShowTimes();
        ShowGaps();
    }

    public override void Hide()
    {
        base.Hide();
        Release();
    }

    protected override void OnUpdate() => ShowTimes();

    private void ShowTimes()
    {
        if (_run == null) return;
        for (int i = 0; i < _run.Riders.Count && i < timeTexts.Length; i++)
        {
            float elapsed = _run.Riders[i].Clock.Elapsed;
            int tenths = (int)(elapsed * 10f);
            if (tenths == _shownTenths[i] || timeTexts[i] is not { } text) continue;
            _shownTenths[i] = tenths;
            text.Text = TrialClock.FormatTenths(elapsed);
        }
    }

    private void ShowGaps()
    {
        if (_run == null) return;
        for (int i = 0; i < _run.Riders.Count && i < gapTexts.Length; i++)
            if (gapTexts[i] is { } text)
                GapLabel.Show(text, _run.GapToOther(_run.Riders[i]), behindColor, aheadColor, levelColor);
    }

    private void Release()
    {
        if (_run != null) _run.OnSplit -= ShowGaps;
        _run = null;
    }
}
