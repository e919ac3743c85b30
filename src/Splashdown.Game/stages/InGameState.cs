using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// One race, from the countdown to its end: the dive into the pool (result, then settlement), a death that is not
/// revived, or a quit from the pause the HUD's back button opens (both back to the menu; the pause also retries a
/// time trial). A time trial's own screens are its <see cref="TimeTrialFlow"/>'s, the pause its
/// <see cref="PauseMenu"/>'s. Every subscription made here is removed on exit.
/// </summary>
public sealed class InGameState : GameStageBase
{
    public const float CountdownStepSeconds = 1f;
    public const string LoseAdPoint = "OpenLose";
    /// <summary>A second death offers no revive: the race is left as if it had been declined, after a moment to see the fall.</summary>
    public const float SecondDeathLeaveSeconds = 1.2f;

    private MainState _mainState = null!;
    private LoadGameState _loadGameState = null!;
    private IUIManager _uIManager = null!;
    private RaceSetup _race = null!;
    private PlayerController _playerController = null!;
    private EnemyManager _enemyManager = null!;
    private GameCompletePanel? _gameCompletePanel;
    private IInGamePanel? _inGamePanel;
    private ILosePanel? _losePanel;
    private PauseMenu? _pauseMenu;

    /// <summary>The time trial being run (null in a race); a pause offers its <see cref="TimeTrialFlow.Retry"/>.</summary>
    public TimeTrialFlow? TimeTrial { get; private set; }

    public InGameState(GameStageManager go) : base(go) { }

    public override void Enter(object? data)
    {
        Log.Info("进入【游戏中模式】");
        _loadGameState = gameStageManager.GetStage<LoadGameState>()!;
        _race = _loadGameState.Race!;
        _playerController = _race.Player;
        _enemyManager = _race.Opponents;
        _mainState = gameStageManager.GetStage<MainState>()!;
        _uIManager = _mainState.uIManager!;
        TimeTrial = _loadGameState.mode == RaceMode.TimeTrial && _loadGameState.timeTrialRun is { } run
            ? new TimeTrialFlow(_uIManager, run, _playerController, RetryTimeTrial, BackToMenu)
            : null;
        _losePanel = _uIManager.GetUI(UIType.LosePanel) as ILosePanel;
        var world = EngineWorld.Current;
        _pauseMenu = new PauseMenu(world, _uIManager, new RacePause(world, _race.Input), TimeTrial != null);
        _pauseMenu.OnQuit += PauseMenu_OnQuit;
        _pauseMenu.OnRestart += PauseMenu_OnRestart;
        InitGame();
    }

    private void InitGame()
    {
        _playerController.OnEnterWater += PlayerController_OnComplete;
        _playerController.OnDie += PlayerController_OnDie;
        _playerController.OnDieAgain += PlayerController_OnDieAgain;
        if (_losePanel != null)
        {
            _losePanel.OnNoThank += _losePanel_OnNoThank;
            _losePanel.OnRevive += _losePanel_OnRevive;
        }
        var countdown = _uIManager.ShowUI(UIType.WaitStartPanel) as WaitStartPanel;
        GameManager.Instance.StartRoutine(WaitForStart(countdown, GameStart));
    }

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
            _inGamePanel.ShowRivals(TimeTrial == null);
            _inGamePanel.OnBack += InGamePanel_OnBack;
        }
        _uIManager.ShowUI(UIType.InGamePanel);
        if (_pauseMenu != null)
            _pauseMenu.RaceRunning = true;
        _race.Go();
        TimeTrial?.Start();
    }

    private void PlayerController_OnDie(object? sender, EventArgs e)
    {
        if (TimeTrial != null)
        {
            TimeTrial.OfferAfterCrash();
            return;
        }
        _uIManager.ShowUI(UIType.LosePanel);
        OpenAD.Instance.PimAD(LoseAdPoint, true);
    }

    private void PlayerController_OnDieAgain(object? sender, EventArgs e)
    {
        if (TimeTrial != null)
            TimeTrial.OfferAfterCrash();
        else
            GameManager.Instance.StartRoutine(LeaveAfterSecondDeath());
    }

    private IEnumerator<Wait> LeaveAfterSecondDeath()
    {
        yield return Wait.Seconds(SecondDeathLeaveSeconds);
        // The HUD's back button may have left the race meanwhile.
        if (gameStageManager.GetCurrentStage() == this && _playerController.IsAlive() && _playerController.StateMachine!.GetCurrentState() is DieState)
            _losePanel_OnNoThank(this, EventArgs.Empty);
    }

    private void _losePanel_OnRevive(object? sender, EventArgs e)
    {
        _uIManager.HideUI(UIType.LosePanel);
        _playerController.SetRevice();
    }

    private void _losePanel_OnNoThank(object? sender, EventArgs e)
    {
        _uIManager.HideUI(UIType.LosePanel);
        _uIManager.HideUI(UIType.InGamePanel);
        _enemyManager.DestoryEnemyPool();
        gameStageManager.ChangeStage<MainState>(null);
    }

    private void PlayerController_OnComplete(object? sender, EventArgs e)
    {
        if (_pauseMenu != null)
            _pauseMenu.RaceRunning = false;
        _race.Director.SetStop();
        _uIManager.HideUI(UIType.InGamePanel);
        if (TimeTrial != null)
        {
            TimeTrial.Finish();
            return;
        }
        _gameCompletePanel = _uIManager.GetUI(UIType.GameCompletePanel) as GameCompletePanel;
        if (_gameCompletePanel == null)
            return;
        _gameCompletePanel.Initialize(_race.Path.GetPlayerRank());
        _gameCompletePanel.Show();
        _gameCompletePanel.OnContinue += _gameCompletePanel_OnContinue;
    }

    private void _gameCompletePanel_OnContinue(object? sender, EventArgs e)
    {
        _enemyManager.DestoryEnemyPool();
        var info = new SettlementInfo { rankNum = _race.Path.GetPlayerRank() };
        gameStageManager.ChangeStage<SettlementState>(info);
    }

    /// <summary>The HUD's back button asks first: it opens the pause, whose quit leaves.</summary>
    private void InGamePanel_OnBack(object? sender, EventArgs e) => _pauseMenu?.Open();

    private void PauseMenu_OnQuit(object? sender, EventArgs e)
    {
        _uIManager.HideUI(UIType.InGamePanel);
        _uIManager.HideUI(UIType.LosePanel);
        BackToMenu();
    }

    private void PauseMenu_OnRestart(object? sender, EventArgs e) => TimeTrial?.Retry();

    private void BackToMenu()
    {
        _enemyManager.DestoryEnemyPool();
        _uIManager.ShowUI(UIType.LoadingPanel);
        gameStageManager.ChangeStage<MainState>(null);
    }

    /// <summary>The same time trial again: the level is loaded afresh and counts down as from the start page.</summary>
    private void RetryTimeTrial()
    {
        _uIManager.HideUI(UIType.InGamePanel);
        _enemyManager.DestoryEnemyPool();
        gameStageManager.ChangeStage<LoadGameState>(RaceMode.TimeTrial);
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
        TimeTrial?.Leave();
        TimeTrial = null;
        if (_playerController != null)
        {
            _playerController.OnEnterWater -= PlayerController_OnComplete;
            _playerController.OnDie -= PlayerController_OnDie;
            _playerController.OnDieAgain -= PlayerController_OnDieAgain;
        }
        if (_gameCompletePanel.IsAlive())
        {
            _gameCompletePanel.OnContinue -= _gameCompletePanel_OnContinue;
            _gameCompletePanel.Hide();
        }
        if (_inGamePanel != null)
            _inGamePanel.OnBack -= InGamePanel_OnBack;
        if (_losePanel != null)
        {
            _losePanel.OnNoThank -= _losePanel_OnNoThank;
            _losePanel.OnRevive -= _losePanel_OnRevive;
        }
    }
}
