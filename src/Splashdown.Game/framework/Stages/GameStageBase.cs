namespace Splashdown.Game;

/// <summary>A stage that knows the machine owning it, so it can change stage and reach its sibling stages.</summary>
public abstract class GameStageBase : IGameStage
{
    protected readonly GameStageManager gameStageManager;

    protected GameStageBase(GameStageManager go)
    {
        gameStageManager = go;
    }

    public virtual void Init(object? data) { }
    public virtual void Enter(object? data) { }
    public virtual void Exit(object? data) { }
}
