using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The start page behind the start tab; each showing tells its preview to refresh. Its small buttons start a time
/// trial, open the time-trial records (with the ghost setting) and start a two-player duel.
/// </summary>
public sealed class GameMainPanle : UIBase, IGameMainPanle
{
    public const string TimeTrialText = "计时赛";
    public const string DuelText = "双人对决";

    public Button? _timeTrialButton;
    public Button? _recordsButton;
    public Button? _duelButton;
    private ISkinManager? _skinManager;

    public event EventHandler? OnStartTimeTrial;
    public event EventHandler? OnShowRecords;
    public event EventHandler? OnStartDuel;

    protected override void OnCreate()
    {
        _timeTrialButton?.OnClick.AddListener(() => OnStartTimeTrial?.Invoke(this, EventArgs.Empty));
        _recordsButton?.OnClick.AddListener(() => OnShowRecords?.Invoke(this, EventArgs.Empty));
        _duelButton?.OnClick.AddListener(() => OnStartDuel?.Invoke(this, EventArgs.Empty));
    }

    public void RegisterReference(ISkinManager instance) => _skinManager = instance;

    public override void Show()
    {
        base.Show();
        EventCenter.Trigger(GameEvents.MainPanleShow);
    }

    public override void Hide() => base.Hide();

    /// <summary>The preview refreshes itself from the skin manager; nothing to set up here.</summary>
    public void InitSkinLooker()
    {
    }
}
