namespace Splashdown.Game;

/// <summary>A racer's state machine: wired with the racer's record and owner, then initialised with its six states.</summary>
public interface IHumanStateMachine : IInitializable, IRegisterReference<HumanDepend, HumanController>
{
    void ChangeState<T>(object? parameter) where T : HumanStateBase;
}
