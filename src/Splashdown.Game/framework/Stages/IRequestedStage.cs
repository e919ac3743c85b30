namespace Splashdown.Game;

/// <summary>A stage entered with a request of its own type (<see cref="GameStageManager.ChangeStage{T, TRequest}"/>), not untyped data.</summary>
public interface IRequestedStage<in TRequest> : IGameStage
{
    /// <summary>Takes the request the next entry is for; called right before the stage is entered.</summary>
    void Request(TRequest request);
}
