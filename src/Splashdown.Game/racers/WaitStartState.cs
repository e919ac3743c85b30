/*
 * Holds the racer still with a follow speed of zero until ExitWaitStartState moves it on to
 * TrackState. Only while this state is current does OnSetStartPosition place the follower; Exit
 * unsubscribes, so a later placement cannot shift a sliding racer.
 */
namespace Splashdown.Game;

/// <summary>Standing at the start: not moving, placed at the start distance, waiting for the start signal.</summary>
public sealed class WaitStartState : HumanStateBase
{
    private readonly Action<float> _setStartPosition;

    public WaitStartState(HumanDepend dp, HumanStateMachine humanStateMachine) : base(dp, humanStateMachine) =>
        _setStartPosition = SetStartPosition;

    public override void Enter(object? parameter)
    {
        _dp.matController.SetIdle();
        _dp.flyContorller.SetNotFly();
        _dp.skinHumanController.SetStatic();
        _dp.splineFollower.FollowSpeed = 0f;
        _humanStateMachine.HumanController.OnSetStartPosition += _setStartPosition;
    }

    public override void Exit()
    {
        // TrackState sets no speed on entry, so it is restored here.
        _dp.splineFollower.FollowSpeed = _dp.baseSpeed;
        _humanStateMachine.HumanController.OnSetStartPosition -= _setStartPosition;
    }

    public void SetStartPosition(float distance) => _dp.splineFollower.SetDistance(distance);

    public void ExitWaitStartState() => _humanStateMachine.ChangeState<TrackState>(null);
}
