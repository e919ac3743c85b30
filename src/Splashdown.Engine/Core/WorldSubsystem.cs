namespace Splashdown.Engine;

/// <summary>
/// A piece of engine state that lives once per world (physics, tweens, UI, audio).
/// Made on first use through <see cref="EngineWorld.Get{T}"/>; it hooks itself into the frame
/// through the world's events in <see cref="OnAttached"/>.
/// </summary>
public abstract class WorldSubsystem
{
    private EngineWorld? _world;

    public EngineWorld World => _world ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a world.");

    internal void Attach(EngineWorld world)
    {
        _world = world;
        OnAttached();
    }

    protected virtual void OnAttached()
    {
    }
}
