using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game;

/// <summary>Dead: frozen where it fell until a revive or a reset puts it back on the slide.</summary>
public sealed class DieState : HumanStateBase
{
    public DieState(HumanDepend dp, HumanStateMachine humanStateMachine) : base(dp, humanStateMachine)
    {
    }

    public override void Enter(object? parameter)
    {
        Log.Info("进入死亡");
        _dp.skinHumanController.SetStatic();
        StopPhysics();
    }

    public override void Exit() => Log.Info("退出死亡");

    public void StopPhysics() => _dp.rigidbody.IsKinematic = true;
}
