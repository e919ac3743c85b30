using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// After a duel: both riders' times, who won (or a draw to the hundredth), and each seat's best on this scenery; the
/// same duel again or back to the menu. No reward: the wallet, vouchers and scenery stay as they were.
/// </summary>
public sealed class DuelResultPanel : UIBase
{
    public const string FirstWinsText = "玩家1 获胜！";
    public const string SecondWinsText = "玩家2 获胜！";
    public const string DrawText = "平局";

    public Label?[] timeTexts = new Label?[2];
    public Label?[] bestTexts = new Label?[2];
    public Label? winnerText;
    public Button? retryButton;
    public Button? backButton;

    public event EventHandler? OnRetry;
    public event EventHandler? OnBack;

    protected override void OnCreate()
    {
        retryButton?.OnClick.AddListener(() => OnRetry?.Invoke(this, EventArgs.Empty));
        backButton?.OnClick.AddListener(() => OnBack?.Invoke(this, EventArgs.Empty));
    }

    /// <param name="bests">each seat's best after this duel, and whether this duel set it</param>
    public void Initialize(float firstTime, float secondTime, (float? Best, bool New) firstBest, (float? Best, bool New) secondBest)
    {
        if (timeTexts[0] is { } first) first.Text = TrialClock.FormatTime(firstTime);
        if (timeTexts[1] is { } second) second.Text = TrialClock.FormatTime(secondTime);
        ShowBest(bestTexts[0], firstBest);
        ShowBest(bestTexts[1], secondBest);
        if (winnerText != null)
            winnerText.Text = TrialClock.IsLevel(firstTime - secondTime) ? DrawText : firstTime < secondTime ? FirstWinsText : SecondWinsText;
    }

    private static void ShowBest(Label? label, (float? Best, bool New) best)
    {
        if (label == null) return;
        if (best.New) label.Text = TimeTrialResultPanel.NewBestText;
        else if (best.Best is float time) label.SetFormat(TimeTrialResultPanel.BestFormat, TrialClock.FormatTime(time));
        else label.Text = "";
    }
}
