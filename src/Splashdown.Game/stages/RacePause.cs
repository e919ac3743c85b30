using Splashdown.Engine;
using Splashdown.Engine.Audio;

namespace Splashdown.Game;

/// <summary>
/// Holds a race where it is: the world's clock stops (no physics step, no timer, no stopwatch moves), the sound holds,
/// and no steering reaches the riders. Resuming lets it all go on from the same frame, so the race runs on as if the
/// pause had never been.
/// </summary>
public sealed class RacePause
{
    private readonly EngineWorld _world;
    private readonly DesktopInput[] _inputs;
    private float _timeScale = 1f;

    public RacePause(EngineWorld world, params DesktopInput[] inputs)
    {
        _world = world;
        _inputs = inputs;
    }

    public bool IsPaused { get; private set; }

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        _timeScale = _world.Clock.TimeScale;
        _world.Clock.TimeScale = 0f;
        _world.Get<AudioSystem>().Paused = true;
        foreach (var input in _inputs) input.Frozen = true;
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        _world.Clock.TimeScale = _timeScale;
        _world.Get<AudioSystem>().Paused = false;
        foreach (var input in _inputs)
            if (input.IsAlive()) input.Frozen = false;
    }
}
