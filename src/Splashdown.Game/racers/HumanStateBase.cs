using Modules.DesignPatterns.FSMs;

namespace Splashdown.Game;

/// <summary>A racer state: reaches the racer through its record and its machine. States do nothing by default in a frame step.</summary>
public abstract class HumanStateBase : BaseState
{
    protected readonly HumanDepend _dp;
    protected readonly HumanStateMachine _humanStateMachine;

    protected HumanStateBase(HumanDepend dp, HumanStateMachine humanStateMachine)
    {
        _dp = dp;
        _humanStateMachine = humanStateMachine;
    }

    public override void Update()
    {
    }

    public override void FixedUpdate()
    {
    }

    public override void LateUpdate()
    {
    }
}
