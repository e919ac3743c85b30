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
    public const string BestPrefix = "最佳 ";
    public const string DidNotFinishText = "未完成";

    public Label? _timeText;
    public Label? _noteText;
    public Button? _retryButton;
    public Button? _recordsButton;
    public Button? _backButton;

    public event EventHandler? OnRetry;
    public event EventHandler? OnShowRecords;
    public event EventHandler? OnBack;

    protected override void OnCreate()
    {
        _retryButton?.OnClick.AddListener(() => OnRetry?.Invoke(this, EventArgs.Empty));
        _recordsButton?.OnClick.AddListener(() => OnShowRecords?.Invoke(this, EventArgs.Empty));
        _backButton?.OnClick.AddListener(() => OnBack?.Invoke(this, EventArgs.Empty));
    }

    /// <param name="bestBefore">The best time before this run, or null for a first run.</param>
    public void Initialize(float time, float? bestBefore, bool newBest)
    {
        if (_timeText != null) _timeText.Text = TrialClock.FormatTime(time);
        if (_noteText == null) return;
        _noteText.Text = newBest || bestBefore is not float best
            ? NewBestText
            : $"{BestPrefix}{TrialClock.FormatTime(best)}  {TrialClock.FormatGap(time - best)}";
    }

    /// <summary>A run given up after a crash: no time, and the best to beat next time if there is one.</summary>
    public void ShowDidNotFinish(float? best)
    {
        if (_timeText != null) _timeText.Text = DidNotFinishText;
        if (_noteText != null) _noteText.Text = best is float time ? BestPrefix + TrialClock.FormatTime(time) : "";
    }
}
