using Splashdown.Engine;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Entry behaviour of the first scene: builds the stage machine, enters the main menu, and hosts the timed
/// routines of the stages (which are plain objects and cannot run routines themselves).
/// </summary>
public sealed class GameManager : SingletonMono<GameManager>
{
    private GameStageManager? _gameStageManager;
    private StageRecovery? _recovery;
    private SceneLoaderManager? _loader;

    /// <summary>The run's stage machine; null until the entry behaviour's first frame.</summary>
    public GameStageManager? StageManager => _gameStageManager;

    protected override void OnStart()
    {
        // A duplicate from a reloaded first scene is only queued for destruction; it must not start a second run.
        if (!ReferenceEquals(Instance, this))
            return;
        _gameStageManager = new GameStageManager();
        _gameStageManager.RegisterStage(new MainState(_gameStageManager));
        _gameStageManager.RegisterStage(new LoadGameState(_gameStageManager));
        _gameStageManager.RegisterStage(new InGameState(_gameStageManager));
        _gameStageManager.RegisterStage(new SettlementState(_gameStageManager));
        _recovery = new StageRecovery(_gameStageManager);
        _loader = SceneLoaderManager.Instance;
        _loader.LoadFailed += OnLoadFailed;
        _gameStageManager.ChangeStage<MainState>(null);
    }

    protected override void OnDestroyed()
    {
        if (_loader != null)
            _loader.LoadFailed -= OnLoadFailed;
        _loader = null;
        base.OnDestroyed();
    }

    private void OnLoadFailed(string scene) => _recovery?.BackToMenu();

    // The stages' timed routines run here: one that fails must not leave the player where it stopped.
    protected override void OnRoutineFailed(Exception error) => _recovery?.BackToMenu();

    /// <summary>Runs <paramref name="action"/> once after <paramref name="waitTime"/> seconds of scaled game time.</summary>
    public void WaitForSecondDo(float waitTime, Action? action)
    {
        StartRoutine(WaitFroScondDo(waitTime, action));
    }

    public IEnumerator<Wait> WaitFroScondDo(float waitTime, Action? action)
    {
        yield return Wait.Seconds(waitTime);
        action?.Invoke();
    }
}
