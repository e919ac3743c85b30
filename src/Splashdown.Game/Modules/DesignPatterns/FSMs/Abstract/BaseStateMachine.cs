namespace Modules.DesignPatterns.FSMs;

/// <summary>Holds one current state and forwards the owner's per-frame, physics-step and late calls to it.</summary>
public abstract class BaseStateMachine
{
    private IState? _currentState;

    protected BaseStateMachine() { }

    public IState? GetCurrentState() => _currentState;

    /// <summary>Exits the current state and enters <paramref name="newState"/>; changing to the current state re-enters it.</summary>
    public void ChangeState(IState? newState, object? parameter)
    {
        _currentState?.Exit();
        _currentState = newState;
        newState?.Enter(parameter);
    }

    public void Update() => _currentState?.Update();
    public void FixedUpdate() => _currentState?.FixedUpdate();
    public void LateUpdate() => _currentState?.LateUpdate();
}
