using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// After a time trial: the time, a new best or the gap to the best (or "did not finish" after giving up on a crash),
/// and the ways on: the same trial again, the records page, or back to the menu. No reward, no rank: the wallet,
/// vouchers and scenery stay as they were.
/// </summary>
public sealed class TimeTrialResultPanel : UIBase
{
    public const string NewBestText = "新纪录！";
    /// <summary>The best time to beat, and after a run the gap to it.</summary>
    public const string BestFormat = "最佳 {0}";
    public const string DidNotFinishText = "未完成";

    public Label? timeText;
    public Label? noteText;
    public Button? retryButton;
    public Button? recordsButton;
    public Button? backButton;

    public event EventHandler? OnRetry;
    public event EventHandler? OnShowRecords;
    public event EventHandler? OnBack;

    protected override void OnCreate()
    {
        retryButton?.OnClick.AddListener(() => OnRetry?.Invoke(this, EventArgs.Empty));
        recordsButton?.OnClick.AddListener(() => OnShowRecords?.Invoke(this, EventArgs.Empty));
        backButton?.OnClick.AddListener(() => OnBack?.Invoke(this, EventArgs.Empty));
    }

    /// <param name="bestBefore">The best time before this run, or null for a first run.</param>
    public void Initialize(float time, float? bestBefore, bool newBest)
    {
        if (timeText != null) timeText.Text = TrialClock.FormatTime(time);
        if (noteText == null) return;
        if (newBest || bestBefore is not float best)
            noteText.Text = NewBestText;
        else
            noteText.SetFormat(BestFormat, $"{TrialClock.FormatTime(best)}  {TrialClock.FormatGap(time - best)}");
    }

    /// <summary>A run given up after a crash: no time, and the best to beat next time if there is one.</summary>
    public void ShowDidNotFinish(float? best)
    {
        if (timeText != null) timeText.Text = DidNotFinishText;
        if (noteText == null) return;
        if (best is float time) noteText.SetFormat(BestFormat, TrialClock.FormatTime(time));
        else noteText.Text = "";
    }
}
