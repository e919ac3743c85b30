using Modules.DesignPatterns.FSMs;
using Splashdown.Engine.Animation;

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

    /// <summary>A racer's visuals each carry their own animator, so a racer state has no single one to give.</summary>
    protected override Animator Animator => throw new NotImplementedException("Racer states drive the animators of the racer's visuals, not one of their own.");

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
