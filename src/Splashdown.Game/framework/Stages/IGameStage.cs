namespace Splashdown.Game;

/// <summary>One stage of a run (menu, loading, race, settlement). The data is null except where a change names it.</summary>
public interface IGameStage
{
    void Init(object? data);
    void Enter(object? data);
    void Exit(object? data);
}
