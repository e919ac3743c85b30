using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game;

/// <summary>Holds one object per stage type and switches between them synchronously.</summary>
public sealed class GameStageManager
{
    private readonly Dictionary<Type, IGameStage> stages = new();
    private IGameStage? currentStage;

    /// <summary>Stores the stage under <typeparamref name="T"/>, replacing any stage stored there.</summary>
    public void RegisterStage<T>(T stage) where T : class, IGameStage
    {
        stages[typeof(T)] = stage;
    }

    /// <summary>
    /// Leaves the current stage and enters the one stored under <typeparamref name="T"/>, passing both the same data.
    /// An unregistered target is refused before anything is left, so the current stage stays entered. A stage that
    /// fails on its way out is left all the same; one that fails on its way in is reported through <see cref="StageFailed"/>.
    /// </summary>
    public void ChangeStage<T>(object? data) where T : class, IGameStage
    {
        if (!stages.TryGetValue(typeof(T), out var next))
        {
            Log.Error($"未注册阶段：{typeof(T).Name}");
            return;
        }
        try
        {
            currentStage?.Exit(data);
        }
        catch (Exception e)
        {
            // The stage is left either way; what it failed to tidy goes with the scene it leaves.
            Log.Error($"Leaving the stage {currentStage!.GetType().Name} failed: {e}");
        }
        currentStage = next;
        try
        {
            next.Init(data);
            next.Enter(data);
        }
        catch (Exception e)
        {
            Log.Error($"Entering the stage {next.GetType().Name} failed: {e}");
            StageFailed?.Invoke(next);
        }
    }

    /// <summary>A stage's entry failed (the error is logged); it is the current stage, half set up.</summary>
    public event Action<IGameStage>? StageFailed;

    /// <summary>As <see cref="ChangeStage{T}(object?)"/>, handing the stage its typed <paramref name="request"/> first.</summary>
    public void ChangeStage<T, TRequest>(TRequest request) where T : class, IRequestedStage<TRequest>
    {
        GetStage<T>()?.Request(request);
        ChangeStage<T>(null);
    }

    public T? GetStage<T>() where T : class, IGameStage =>
        stages.TryGetValue(typeof(T), out var stage) ? stage as T : null;

    public IGameStage? GetCurrentStage() => currentStage;
}
