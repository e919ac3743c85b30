namespace Modules.DesignPatterns.FSMs;

/// <summary>A state of a <see cref="BaseStateMachine"/>; the machine forwards its owner's frame calls to the current one.</summary>
public interface IState
{
    void Enter(object? parameter);
    void Update();
    void FixedUpdate();
    void LateUpdate();
    void Exit();
}
