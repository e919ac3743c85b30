using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Off the slide: physics carries the racer, the input turns its heading, and two downward probes decide each frame
/// whether it has hit the ground (dies) or come down on a slide piece (slides on along that piece).
/// A pointer drag sets the heading for good, as on the slide. Held keys only lean the glider off its line: the turn
/// grows while they are held, up to what a drag to the slide's rim gives, and eases away once they are let go, so
/// the glider comes back to the heading it left the slide with and taps never add up to a miss.
/// </summary>
public sealed class FlyState : HumanStateBase
{
    public const float DeathProbeHeight = 0.75f;
    public const float ReTrackProbeLength = 2f;
    /// <summary>Seconds in which a let-go key turn closes about two thirds of the way back to the straight heading.</summary>
    public const float KeyTurnEaseSeconds = 0.4f;

    private float _baseAngleY;
    private float _resultAngleY;
    private readonly float rayLength = 1f;
    /// <summary>The heading held keys turn away from and ease back to: the take-off heading, or the last one a drag set.</summary>
    private float _straightAngleY;
    /// <summary>Degrees the keys hold the glider off its straight heading.</summary>
    private float _keyTurn;
    private float _lastKeyDrag;

    private Spline? _leftPiece;
    private bool _clearOfLeftPiece;

    private readonly LayerMask _deathMask;
    private readonly LayerMask _pathMask;

    public FlyState(HumanDepend dp, HumanStateMachine humanStateMachine) : base(dp, humanStateMachine)
    {
        _deathMask = Layers.GetMask(FieldCommand.LAYER_DEATH);
        _pathMask = Layers.GetMask(FieldCommand.LAYER_Path);
    }

    public float ResultAngleY => _resultAngleY;

    public override void Enter(object? parameter)
    {
        Log.Info("进入飞行");
        _dp.rigidbody.IsKinematic = false;
        _baseAngleY = _dp.owenrTransfrom.EulerAngles.Y;
        _leftPiece = _humanStateMachine.HumanController.SplineComputer;
        _clearOfLeftPiece = false;
        _straightAngleY = _baseAngleY;
        _keyTurn = 0f;
        // A key held through the take-off turns the glider only by what it drags from here on.
        _lastKeyDrag = _dp.humanInput.IsKeyDrag() ? _dp.humanInput.GetXMovement() : 0f;
        _dp.skinHumanController.SetFly();
        _dp.matController.SetFly();
        _dp.flyContorller.SetFly();
        _dp.humanInput.SteeringStarts();
    }

    public override void Exit()
    {
        _dp.humanInput.SteeringStops();
        _dp.flyContorller.SetNotFly();
    }

    /// <summary>A racer that died this frame is not put back on the track by the landing probe.</summary>
    public override void Update()
    {
        HandleRotate();
        if (TriggerDeath())
            return;
        TriggerReTrack();
    }

    /// <summary>Heading alone drives the horizontal motion; the fall speed is capped.</summary>
    public override void FixedUpdate()
    {
        var body = _dp.rigidbody;
        float vy = MathF.Max(body.Velocity.Y, _dp.maxFallSpeed);
        var forward = _dp.owenrTransfrom.Forward;
        body.Velocity = new Vector3(forward.X * _dp.zForce, vy, forward.Z * _dp.zForce);
    }

    private void HandleRotate()
    {
        var input = _dp.humanInput;
        if (input.IsKeyDrag())
        {
            TurnByKeys(input);
            return;
        }
        var self = _dp.owenrTransfrom;
        if (input.ClickDown())
            _baseAngleY = self.EulerAngles.Y;
        if (!input.OnClick())
        {
            EaseKeyTurnBack();
            return;
        }
        _resultAngleY = _baseAngleY + input.GetXMovement() * _dp._rotateSpeed;
        SetHeading(_resultAngleY);
        _straightAngleY = _resultAngleY;
        _keyTurn = 0f;
    }

    private void TurnByKeys(IInput input)
    {
        if (input.ClickDown())
            _lastKeyDrag = 0f;
        float drag = input.GetXMovement();
        float limit = _dp.radius * _dp._rotateSpeed;
        _keyTurn = Math.Clamp(_keyTurn + (drag - _lastKeyDrag) * _dp._rotateSpeed, -limit, limit);
        _lastKeyDrag = drag;
        _resultAngleY = _straightAngleY + _keyTurn;
        SetHeading(_resultAngleY);
    }

    private void EaseKeyTurnBack()
    {
        if (_keyTurn == 0f)
            return;
        _keyTurn *= MathF.Exp(-Time.DeltaTime / KeyTurnEaseSeconds);
        if (MathF.Abs(_keyTurn) < 0.01f)
            _keyTurn = 0f;
        _resultAngleY = _straightAngleY + _keyTurn;
        SetHeading(_resultAngleY);
    }

    private void SetHeading(float yaw)
    {
        var self = _dp.owenrTransfrom;
        var euler = self.EulerAngles;
        self.EulerAngles = new Vector3(euler.X, yaw, euler.Z);
    }

    private bool TriggerDeath()
    {
        var origin = _dp.rigidbody.SteppedPosition + new Vector3(0f, DeathProbeHeight, 0f);
        if (!Physics.Raycast(origin, -Vector3.UnitY, rayLength, _deathMask))
            return false;
        Log.Info("角色死亡");
        AudioManager.Instance.PlayHitGround();
        VibrateHandler.TriggetVibrateInterval();
        _humanStateMachine.ChangeState<DieState>(null);
        return true;
    }

    private void TriggerReTrack()
    {
        if (!CheckDiatance())
            return;
        Log.Info("触发恢复轨道");
        _dp.rigidbody.IsKinematic = true;
        var follower = _dp.splineFollower;
        follower.MotionOffset = Vector2.Zero;
        follower.RotationOffset = Vector3.Zero;
        follower.Follow = true;
        follower.SetPercent(_dp.splineProjector.Percent);
        _humanStateMachine.ChangeState<TrackState>(null);
    }

    /// <summary>
    /// True when a slide piece lies within reach below; the racer then belongs to that piece's spline. The piece just
    /// flown off counts only once the racer has been out of the probe's reach of it: the lift leaves it just within
    /// reach, and landing there at once would only throw the racer off its end a second time.
    /// </summary>
    private bool CheckDiatance()
    {
        if (!Physics.Raycast(_dp.rigidbody.SteppedPosition, -Vector3.UnitY, out var hit, ReTrackProbeLength, _pathMask))
        {
            _clearOfLeftPiece = true;
            return false;
        }
        if (Log.IsListening)
            Log.Info("检测到最近的物体: " + hit.SceneObject.Name);
        var piece = hit.SceneObject.GetComponentInParent<PathController>();
        if (piece == null)
            return false;
        if (ReferenceEquals(piece.splineComputer, _leftPiece) && !_clearOfLeftPiece)
            return false;
        _humanStateMachine.HumanController.ChangeSplineConputer(piece.splineComputer);
        return true;
    }
}
