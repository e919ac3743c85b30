using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// A scenery's personal best: the best time, the latest times as a line chart (oldest left), and the switch that
/// shows or hides the ghost in later trials; and, on its second card, the ghost files (<see cref="GhostFilesCard"/>).
/// Opened from the start page and from a trial's result; each opening says where its back leads.
/// </summary>
public sealed class RecordsPanel : UIBase
{
    public const string NoBestText = "还没有成绩";
    public const string GhostOnText = "幽灵：显示";
    public const string GhostOffText = "幽灵：隐藏";
    /// <summary>Over the chart: how many of the latest runs it shows.</summary>
    public const string LastRunsFormat = "最近 {0} 次";

    public Label? bestText;
    public Label? countText;
    public TimeChart? chart;
    public Button? ghostButton;
    public Label? ghostText;
    public Button? backButton;
    public SceneObject? recordsCard;
    public Button? filesButton;
    public GhostFilesCard? filesCard;
    public Button? filesBackButton;

    private Action? _back;
    private int _scenery;

    protected override void OnCreate()
    {
        backButton?.OnClick.AddListener(Back);
        ghostButton?.OnClick.AddListener(ToggleGhost);
        filesButton?.OnClick.AddListener(() => ShowFiles(true));
        filesBackButton?.OnClick.AddListener(() => ShowFiles(false));
    }

    /// <param name="scenery">whose records the page shows</param>
    /// <param name="back">What the back button (and Esc) does: hide the page and show what was under it.</param>
    public void Initialize(int scenery, TrialRecord? record, Action back)
    {
        _back = back;
        _scenery = scenery;
        ShowFiles(false);
        if (bestText != null)
            bestText.Text = record?.Best is float best ? TrialClock.FormatTime(best) : NoBestText;
        int count = record?.Recent.Count ?? 0;
        if (countText != null && count == 0)
            countText.Text = "";
        else
            countText?.SetFormat(LastRunsFormat, count);
        chart?.Plot(record?.Recent ?? new List<float>(), record?.Best);
        ShowGhostSetting();
    }

    private void ShowFiles(bool files)
    {
        recordsCard?.SetActive(!files);
        filesCard?.SceneObject.SetActive(files);
        if (files) filesCard?.Show(_scenery);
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
        if (ghostText != null) ghostText.Text = TimeTrialRun.GhostShown ? GhostOnText : GhostOffText;
    }
}
