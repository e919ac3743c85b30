using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Desktop.FrameTiming;

/// <summary>What the game is doing this frame, for the frame log: its stage, and whether it is loading.</summary>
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
            MainState => Menu,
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
        if (!_loadingPanel.IsAlive())
            _loadingPanel = SceneManager.FindFirst<LoadingPanel>(includeInactive: true);
        return loaded || (_loadingPanel != null && _loadingPanel.IsActiveAndEnabled);
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => _sceneLoaded = true;

    public void Dispose() => _world.Scenes.SceneLoaded -= OnSceneLoaded;
}
