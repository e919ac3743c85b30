using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// One race of any kind, from the countdown to its end: the HUD, the pause its back button opens (quit to the menu,
/// or start again where the kind allows), and the player's fall and finish handed to the race's rules
/// (<see cref="IRaceRules"/>: a race against opponents, a time trial), which leave through this stage's exits.
/// Every subscription made here is removed on exit.
/// </summary>
public sealed class InGameState : GameStageBase, IRaceExits
{
    public const float CountdownStepSeconds = 1f;

    private LoadGameState _loadGameState = null!;
    private IUIManager _uIManager = null!;
    private IRaceRules _rules = null!;
    private RaceSetup _race = null!;
    private IInGamePanel? _inGamePanel;
    private PauseMenu? _pauseMenu;

    public InGameState(GameStageManager go) : base(go) { }

    public override void Enter(object? data)
    {
        Log.Info("进入【游戏中模式】");
        _loadGameState = gameStageManager.GetStage<LoadGameState>()!;
        _rules = _loadGameState.Rules!;
        _race = _rules.Race;
        _uIManager = gameStageManager.GetStage<MainState>()!.uIManager!;
        var world = EngineWorld.Current;
        _pauseMenu = new PauseMenu(world, _uIManager, new RacePause(world, _rules.Steering), _rules.CanRestart);
        _pauseMenu.OnQuit += PauseMenu_OnQuit;
        _pauseMenu.OnRestart += PauseMenu_OnRestart;
        _rules.Begin(this);
        var player = _race.Player;
        player.OnEnterWater += PlayerController_OnComplete;
        player.OnDie += PlayerController_OnDie;
        player.OnDieAgain += PlayerController_OnDieAgain;
        if (_rules.ReadyToStart)
            StartCountdown();
        else
            GameManager.Instance.StartRoutine(CountdownWhenReady(_rules));
    }

    private void StartCountdown()
    {
        var countdown = _uIManager.ShowUI(UIType.WaitStartPanel) as WaitStartPanel;
        GameManager.Instance.StartRoutine(WaitForStart(countdown, GameStart));
    }

    /// <summary>A race that waits for its riders (a duel's second player) shows the countdown once they are ready.</summary>
    private IEnumerator<Wait> CountdownWhenReady(IRaceRules rules)
    {
        // the menu may be gone back to meanwhile, and this stage entered again for another race
        while (Racing && ReferenceEquals(rules, _rules))
        {
            if (rules.ReadyToStart)
            {
                StartCountdown();
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Steps fall at 0, 1 and 2 seconds, GO at 3, and the callback at 4, once GO has had its own
    /// second on screen. With a null panel the sounds, vibration and timing still run, so the race
    /// starts all the same.
    /// </summary>
    public IEnumerator<Wait> WaitForStart(IWaitStart? waitStartwaitStart, Action? OnWaitConplate)
    {
        var audio = AudioManager.Instance;
        waitStartwaitStart?.Three();
        audio.PlayTiemr();
        yield return Wait.Seconds(CountdownStepSeconds);
        audio.PlayTiemr();
        waitStartwaitStart?.Tow();
        yield return Wait.Seconds(CountdownStepSeconds);
        audio.PlayTiemr();
        waitStartwaitStart?.One();
        yield return Wait.Seconds(CountdownStepSeconds);
        audio.PlayStart();
        VibrateHandler.TriggetVibrateInterval();
        waitStartwaitStart?.GO();
        yield return Wait.Seconds(CountdownStepSeconds);
        waitStartwaitStart?.Over();
        OnWaitConplate?.Invoke();
    }

    private void GameStart()
    {
        _inGamePanel = _uIManager.GetUI(UIType.InGamePanel) as IInGamePanel;
        if (_inGamePanel != null)
        {
            _inGamePanel.RegisterReference(_race.Path);
            _inGamePanel.Initialize();
            _inGamePanel.ShowRivals(_rules.HasRivals);
            _inGamePanel.OnBack += InGamePanel_OnBack;
        }
        _uIManager.ShowUI(UIType.InGamePanel);
        if (_pauseMenu != null)
            _pauseMenu.RaceRunning = true;
        _race.Go();
        _rules.Start();
    }

    private void PlayerController_OnDie(object? sender, EventArgs e) => _rules.OnFall();

    private void PlayerController_OnDieAgain(object? sender, EventArgs e) => _rules.OnFallAgain();

    private void PlayerController_OnComplete(object? sender, EventArgs e)
    {
        if (_rules.FinishEndsRace)
            RacingOver();
        _rules.OnFinish();
    }

    public void RacingOver()
    {
        if (_pauseMenu != null)
            _pauseMenu.RaceRunning = false;
        _race.Director.SetStop();
        _uIManager.HideUI(UIType.InGamePanel);
    }

    /// <summary>The HUD's back button asks first: it opens the pause, whose quit leaves.</summary>
    private void InGamePanel_OnBack(object? sender, EventArgs e) => _pauseMenu?.Open();

    private void PauseMenu_OnQuit(object? sender, EventArgs e)
    {
        _uIManager.HideUI(UIType.InGamePanel);
        _uIManager.HideUI(UIType.LosePanel);
        ToMenu(showLoading: true);
    }

    private void PauseMenu_OnRestart(object? sender, EventArgs e) => _rules.Restart();

    public bool Racing => gameStageManager.GetCurrentStage() == this;

    public void ToMenu(bool showLoading)
    {
        _race.Opponents.DestoryEnemyPool();
        if (showLoading)
            _uIManager.ShowUI(UIType.LoadingPanel);
        gameStageManager.ChangeStage<MainState>(null);
    }

    public void ToSettlement(SettlementInfo info)
    {
        _race.Opponents.DestoryEnemyPool();
        gameStageManager.ChangeStage<SettlementState>(info);
    }

    /// <summary>The level is loaded afresh for the same kind of race, and counts down as from the start page.</summary>
    public void Again()
    {
        _uIManager.HideUI(UIType.InGamePanel);
        _race.Opponents.DestoryEnemyPool();
        gameStageManager.ChangeStage<LoadGameState, RaceMode>(_loadGameState.Mode);
    }

    public override void Exit(object? data)
    {
        Log.Info("退出【游戏中模式】");
        if (_pauseMenu != null)
        {
            _pauseMenu.OnQuit -= PauseMenu_OnQuit;
            _pauseMenu.OnRestart -= PauseMenu_OnRestart;
            _pauseMenu.End();
            _pauseMenu = null;
        }
        _rules.Leave();
        var player = _race.Player;
        if (player != null)
        {
            player.OnEnterWater -= PlayerController_OnComplete;
            player.OnDie -= PlayerController_OnDie;
            player.OnDieAgain -= PlayerController_OnDieAgain;
        }
        if (_inGamePanel != null)
            _inGamePanel.OnBack -= InGamePanel_OnBack;
    }
}
