using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// A scenery's personal best: the best time, the latest times as a line chart (oldest left), and the switch that
/// shows or hides the ghost in later trials. Opened from the start page and from a trial's result; each opening says
/// where its back leads.
/// </summary>
public sealed class RecordsPanel : UIBase
{
    public const string NoBestText = "还没有成绩";
    public const string GhostOnText = "幽灵：显示";
    public const string GhostOffText = "幽灵：隐藏";

    public Label? _bestText;
    public Label? _countText;
    public TimeChart? _chart;
    public Button? _ghostButton;
    public Label? _ghostText;
    public Button? _backButton;

    private Action? _back;

    protected override void OnCreate()
    {
        _backButton?.OnClick.AddListener(Back);
        _ghostButton?.OnClick.AddListener(ToggleGhost);
    }

    /// <param name="back">What the back button (and Esc) does: hide the page and show what was under it.</param>
    public void Initialize(TrialRecord? record, Action back)
    {
        _back = back;
        if (_bestText != null)
            _bestText.Text = record?.Best is float best ? TrialClock.FormatTime(best) : NoBestText;
        int count = record?.Recent.Count ?? 0;
        if (_countText != null)
            _countText.Text = count == 0 ? "" : $"最近 {count} 次";
        _chart?.Plot(record?.Recent ?? new List<float>(), record?.Best);
        ShowGhostSetting();
    }

    private void Back()
    {
        var back = _back;
        _back = null;
        back?.Invoke();
    }

    private void ToggleGhost()
    {
        TimeTrialRun.GhostShown = !TimeTrialRun.GhostShown;
        ShowGhostSetting();
    }

    private void ShowGhostSetting()
    {
        if (_ghostText != null) _ghostText.Text = TimeTrialRun.GhostShown ? GhostOnText : GhostOffText;
    }
}
