using Modules.DesignPatterns.FSMs;

namespace Splashdown.Game;

/// <summary>One instance of each racer state, created once; every change raises <see cref="OnHumanStateChange"/> after the new state is entered.</summary>
public sealed class HumanStateMachine : BaseStateMachine, IHumanStateMachine
{
    private HumanDepend _humanDepend = null!;
    private HumanController _humanController = null!;
    private Dictionary<Type, HumanStateBase> _stateDic = new();

    public event EventHandler? OnHumanStateChange;

    /// <summary>The racer this machine belongs to: states run their timed routines on it.</summary>
    public HumanController HumanController => _humanController;

    public void RegisterReference(HumanDepend humanDepend, HumanController humanController)
    {
        _humanDepend = humanDepend;
        _humanController = humanController;
    }

    public void Initialize()
    {
        _stateDic = new Dictionary<Type, HumanStateBase>();
        Add(new TrackState(_humanDepend, this));
        Add(new FlyState(_humanDepend, this));
        Add(new DieState(_humanDepend, this));
        Add(new EndDiveState(_humanDepend, this));
        Add(new WaitStartState(_humanDepend, this));
        Add(new EnterWater(_humanDepend, this));
    }

    /// <summary>A type the machine did not create is a programming error and throws.</summary>
    public void ChangeState<T>(object? parameter) where T : HumanStateBase
    {
        var state = _stateDic[typeof(T)];
        ChangeState(state, parameter);
        OnHumanStateChange?.Invoke(this, EventArgs.Empty);
    }

    public T? GetState<T>() where T : HumanStateBase =>
        _stateDic.TryGetValue(typeof(T), out var state) ? (T)state : null;

    private void Add(HumanStateBase state) => _stateDic.Add(state.GetType(), state);
}
