using Splashdown.Engine;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// The race against five opponents: a fall offers a revive (a second one offers none and leaves after a moment),
/// the dive into the pool shows the result, then the settlement.
/// </summary>
public sealed class RaceRules : IRaceRules
{
    public const string LoseAdPoint = "OpenLose";
    /// <summary>
    /// A second death offers no revive: the race screen says the player is out for this long, then the race is left
    /// as if the revive had been declined.
    /// </summary>
    public const float SecondDeathLeaveSeconds = 1.5f;

    private readonly IUIManager _ui;
    private IRaceExits _exits = null!;
    private ILosePanel? _losePanel;
    private GameCompletePanel? _gameCompletePanel;

    public RaceRules(IUIManager ui, RaceSetup race)
    {
        _ui = ui;
        Race = race;
    }

    /// <summary>The race in the loaded level, with its opponents.</summary>
    public static RaceRules SetUp(IUIManager ui, BackGroundInfo scenery, ISkinManager skins) =>
        new(ui, new RaceSetup(scenery, skins, GameManager.Instance));

    public RaceSetup Race { get; }
    public bool HasRivals => true;
    public bool CanRestart => false;

    public void Begin(IRaceExits exits)
    {
        _exits = exits;
        _losePanel = _ui.GetUI(UIType.LosePanel) as ILosePanel;
        if (_losePanel != null)
        {
            _losePanel.OnNoThank += Decline;
            _losePanel.OnRevive += Revive;
        }
    }

    public void Start() { }

    public void OnFall()
    {
        _ui.ShowUI(UIType.LosePanel);
        OpenAD.Instance.PimAD(LoseAdPoint, true);
    }

    public void OnFallAgain()
    {
        (_ui.GetUI(UIType.InGamePanel) as IInGamePanel)?.ShowOutOfRace();
        GameManager.Instance.StartRoutine(LeaveAfterSecondDeath());
    }

    private IEnumerator<Wait> LeaveAfterSecondDeath()
    {
        yield return Wait.Seconds(SecondDeathLeaveSeconds);
        // The pause's quit may have left the race meanwhile.
        var player = Race.Player;
        if (_exits.Racing && player.IsAlive() && player.StateMachine!.GetCurrentState() is DieState)
            Decline(this, EventArgs.Empty);
    }

    private void Revive(object? sender, EventArgs e)
    {
        _ui.HideUI(UIType.LosePanel);
        Race.Player.SetRevice();
    }

    private void Decline(object? sender, EventArgs e)
    {
        _ui.HideUI(UIType.LosePanel);
        _ui.HideUI(UIType.InGamePanel);
        _exits.ToMenu(showLoading: false);
    }

    public void OnFinish()
    {
        _gameCompletePanel = _ui.GetUI(UIType.GameCompletePanel) as GameCompletePanel;
        if (_gameCompletePanel == null)
            return;
        _gameCompletePanel.Initialize(Race.Path.GetPlayerRank());
        _gameCompletePanel.Show();
        _gameCompletePanel.OnContinue += Continue;
    }

    private void Continue(object? sender, EventArgs e) =>
        _exits.ToSettlement(new SettlementInfo { rankNum = Race.Path.GetPlayerRank() });

    public void Restart() { }

    public void Leave()
    {
        if (_gameCompletePanel.IsAlive())
        {
            _gameCompletePanel.OnContinue -= Continue;
            _gameCompletePanel.Hide();
        }
        if (_losePanel != null)
        {
            _losePanel.OnNoThank -= Decline;
            _losePanel.OnRevive -= Revive;
        }
    }
}
