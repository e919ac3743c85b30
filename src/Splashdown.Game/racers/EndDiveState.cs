using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Physics;

namespace Splashdown.Game;

/// <summary>Launched off the end of the slide towards the pool; physics flies it until it touches the water.</summary>
public sealed class EndDiveState : HumanStateBase
{
    public const float LaunchSpeed = 12f;

    private bool isSwing;
    private readonly Action<Collider> _triggerEnter;

    public EndDiveState(HumanDepend dp, HumanStateMachine humanStateMachine) : base(dp, humanStateMachine) =>
        _triggerEnter = TriggerEnter;

    public override void Enter(object? parameter)
    {
        var info = (DiveStateInfo)parameter!;
        Log.Info("进入跳水");
        var self = _dp.owenrTransfrom;
        var euler = self.EulerAngles;
        self.EulerAngles = euler with { Z = 0f };
        _dp.splineFollower.Follow = false;
        _dp.rigidbody.IsKinematic = false;
        isSwing = false;
        _humanStateMachine.HumanController.OnTriggerObject += _triggerEnter;
        // The leap always starts at the same speed, whatever the racer's speed on the slide.
        info.speed = LaunchSpeed;
        _dp.rigidbody.AddVelocityChange(info.dirction * info.speed);
        _dp.skinHumanController.SetJump();
        _dp.matController.SetJump();
    }

    public override void Exit() => _humanStateMachine.HumanController.OnTriggerObject -= _triggerEnter;

    public void TriggerEnter(Collider other)
    {
        if (isSwing)
            return;
        isSwing = true;
        _humanStateMachine.ChangeState<EnterWater>(null);
    }
}
