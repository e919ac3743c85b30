using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// A scenery's personal bests: the best time, the latest times as a line chart (oldest left), and the switch that
/// shows or hides the ghost in later trials.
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

    public event EventHandler? OnBack;

    protected override void OnCreate()
    {
        _backButton?.OnClick.AddListener(() => OnBack?.Invoke(this, EventArgs.Empty));
        _ghostButton?.OnClick.AddListener(ToggleGhost);
    }

    public void Initialize(TrialRecord? record)
    {
        if (_bestText != null)
            _bestText.Text = record?.Best is float best ? TrialClock.FormatTime(best) : NoBestText;
        int count = record?.Recent.Count ?? 0;
        if (_countText != null)
            _countText.Text = count == 0 ? "" : $"最近 {count} 次";
        _chart?.Plot(record?.Recent ?? new List<float>(), record?.Best);
        ShowGhostSetting();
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
