using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Desktop.FrameTiming;

/// <summary>
/// What the game is doing this frame, for the frame log: its stage, and whether it is loading. The menu counts once
/// it is on screen (its bar up, no loading panel over it), not from the moment its stage is entered.
/// </summary>
internal sealed class FrameActivity : IDisposable
{
    public const string Menu = "menu";
    public const string Race = "race";
    public const string Settlement = "settlement";
    public const string Starting = "starting";
    public const string None = "none";

    private readonly EngineWorld _world;
    private GameManager? _game;
    private LoadingPanel? _loadingPanel;
    private MainBarPanel? _mainBar;
    private bool _sceneLoaded;

    public FrameActivity(EngineWorld world)
    {
        _world = world;
        _world.Scenes.SceneLoaded += OnSceneLoaded;
    }

    public string Stage()
    {
        if (!_game.IsAlive())
            _game = SceneManager.FindFirst<GameManager>();
        return _game?.StageManager?.GetCurrentStage() switch
        {
            MainState => MenuOnScreen() ? Menu : None,
            InGameState => Race,
            SettlementState => Settlement,
            LoadGameState => Starting,
            _ => None,
        };
    }

    /// <summary>True when a scene was loaded since the last call, or the loading panel is up.</summary>
    public bool TakeLoading()
    {
        bool loaded = _sceneLoaded;
        _sceneLoaded = false;
        return loaded || LoadingPanelUp();
    }

    private bool LoadingPanelUp()
    {
        if (!_loadingPanel.IsAlive())
            _loadingPanel = SceneManager.FindFirst<LoadingPanel>(includeInactive: true);
        return _loadingPanel != null && _loadingPanel.IsActiveAndEnabled;
    }

    private bool MenuOnScreen()
    {
        if (!_mainBar.IsAlive())
            _mainBar = SceneManager.FindFirst<MainBarPanel>(includeInactive: true);
        return _mainBar != null && _mainBar.IsActiveAndEnabled && !LoadingPanelUp();
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => _sceneLoaded = true;

    public void Dispose() => _world.Scenes.SceneLoaded -= OnSceneLoaded;
}
