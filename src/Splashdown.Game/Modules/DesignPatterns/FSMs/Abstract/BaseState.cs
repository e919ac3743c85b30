using Splashdown.Engine.Animation;

namespace Modules.DesignPatterns.FSMs;

/// <summary>Base of concrete states: every step is the state's own to define, and so is the animator it drives.</summary>
public abstract class BaseState : IState
{
    protected BaseState() { }

    protected abstract Animator Animator { get; }

    public abstract void Enter(object? parameter);
    public abstract void Update();
    public abstract void FixedUpdate();
    public abstract void LateUpdate();
    public abstract void Exit();
}
