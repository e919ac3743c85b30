using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The time trial's stopwatch over the race HUD, and under it the gap to the best run, taken anew at each piece
/// (red behind, green ahead). Without a best run there is no gap.
/// </summary>
public sealed class TimeTrialHud : UIBase
{
    public Label? timeText;
    public Label? gapText;
    public Color behindColor = Color.White;
    public Color aheadColor = Color.White;
    public Color levelColor = Color.White;

    private TimeTrialRun? _run;
    private int _shownTenths = -1;

    public void RegisterReference(TimeTrialRun run)
    {
        Release();
        _run = run;
        _run.OnSplit += ShowGap;
    }

    /// <summary>Shows the run as it stands: a HUD shown again after a revive offer keeps its latest gap.</summary>
    public void Initialize()
    {
        _shownTenths = -1;
        ShowTime();
        ShowGap();
    }

    public override void Hide()
    {
        base.Hide();
        Release();
    }

    protected override void OnUpdate() => ShowTime();

    private void ShowTime()
    {
        if (_run == null || timeText == null) return;
        float elapsed = _run.Clock.Elapsed;
        int tenths = (int)(elapsed * 10f);
        if (tenths == _shownTenths) return;
        _shownTenths = tenths;
        timeText.Text = TrialClock.FormatTenths(elapsed);
    }

    private void ShowGap()
    {
        if (_run == null || gapText == null) return;
        GapLabel.Show(gapText, _run.Clock.GapTo(_run.Best), behindColor, aheadColor, levelColor);
    }

    private void Release()
    {
        if (_run != null) _run.OnSplit -= ShowGap;
        _run = null;
    }
}
