using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Timing;
using Splashdown.Engine.Tweens;

namespace Splashdown.Game;

/// <summary>In the pool: a scripted dive below the surface, a rise a little further on, then bobbing for good.</summary>
public sealed class EnterWater : HumanStateBase
{
    public const float SurfaceExtra = 3f;
    public const float BobHeight = 0.2f;
    public const float BobSeconds = 1f;

    private readonly float horizontalSpeed = 6f;
    private readonly float gravity = 3f;
    private readonly float diveDepth = -10f;
    private Sequence? diveSequence;
    private readonly Action _onDiveFinished;

    public EnterWater(HumanDepend dp, HumanStateMachine humanStateMachine) : base(dp, humanStateMachine) =>
        _onDiveFinished = OnDiveFinished;

    public Sequence? DiveSequence => diveSequence;

    public override void Enter(object? parameter)
    {
        Log.Info("播放跳水动画");
        _dp.rigidbody.IsKinematic = true;
        _dp.skinHumanController.SetSwing();
        PlayDive(_dp.owenrTransfrom, _dp.owenrTransfrom.Position, _onDiveFinished);
    }

    public override void Exit()
    {
    }

    /// <summary>
    /// Dives to <c>diveDepth</c> below the start and about 15.5 ahead (easing in, like falling), rises to the start
    /// height 3 further on, shifted by whole units sideways, then bobs there. Replaces a dive still running.
    /// </summary>
    public void PlayDive(Transform character, Vector3 jumpStart, Action? OnComplete)
    {
        if (diveSequence is { IsActive: true })
            diveSequence.Kill();
        character.Position = jumpStart;

        float t1 = MathF.Sqrt(2f * MathF.Abs(diveDepth) / gravity);
        float distance = horizontalSpeed * t1;
        var forward = character.Forward;
        var divePoint = jumpStart + new Vector3(0f, diveDepth, 0f) + forward * distance;
        float t2 = MathF.Sqrt(2f * (jumpStart.Y - divePoint.Y) / (gravity * 0.5f));
        int r1 = GameRandom.Range(-3, 3);
        int r2 = GameRandom.Range(-3, 3);
        var surfacePoint = jumpStart + forward * (distance + SurfaceExtra) + new Vector3(r1, 0f, r2);

        diveSequence = Tweening.Sequence()
            .Append(character.MoveTo(divePoint, t1).SetEase(Ease.InQuad))
            .Append(character.MoveTo(surfacePoint, t2).SetEase(Ease.OutQuad).OnComplete(OnComplete))
            .Append(character.MoveYTo(surfacePoint.Y + BobHeight, BobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.BackAndForth));
    }

    private void OnDiveFinished() => _dp.skinHumanController.SetIdleSwing();
}
