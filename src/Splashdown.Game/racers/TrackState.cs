using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Sliding: the follower carries the racer along the spline; this state sets where across the round slide it sits
/// (applied each physics step), probes for the slide ahead, sweeps for props and the jump, and runs the nudges,
/// boosts and slow-downs. Its routines run on the racer, so they outlive a visit to this state.
/// </summary>
public sealed class TrackState : HumanStateBase, ITrackMoveController
{
    public const float FlyOutProbeLength = 3f;
    public const float FlyOutLift = 2f;
    public const float SweepDistance = 2f;
    public const float BoostFactor = 2f;
    public const float SlowFactor = 0.6f;
    public const float PadBoostSeconds = 2f;
    public const float RoadblockSlowSeconds = 0.5f;

    /// <summary>Half the side of the world-aligned box the sweep pushes ahead.</summary>
    public const float SweepHalfSize = 0.5f;

    private static readonly Vector3 SweepHalfExtents = new(SweepHalfSize);
    private static readonly float Tilt = MathF.Sqrt(0.5f);

    private bool _isInput;
    private float _inputValueX;
    private float _baseX;
    private float _resultX;
    /// <summary>A share of the slide's radius.</summary>
    private float _startLane;
    public readonly HumanController Owner;
    private bool _isFlyOut;
    private float _speedFactor = 1f;
    private bool isHorizontaMove;
    private RoutineHandle? horizatontalCoroutine;
    private readonly float _moveOffsetX = 0.75f;
    private readonly float _moveDuration = 0.15f;
    private readonly float _horizationtalTriggerInverval = 0.1f;
    /// <summary>
    /// Time of the last accepted nudge, in seconds since the start.
    /// </summary>
    private float _hmtimer;
    private float _hightSpeedTimeMax = 3f;
    private bool _ishightSpeed;
    private RoutineHandle? _hightCoroutine;
    private float _lowSpeedTimeMax = 2f;
    private bool _islowSpeed;
    private RoutineHandle? _lowCoroutine;
    private readonly float _transitionTime = 0.75f;

    private float _moveSign;

    // One run per kind, started again each time, so nudges and speed changes allocate nothing.
    private readonly TimedRun _horizontalMove;
    private readonly TimedRun _highSpeed;
    private readonly TimedRun _lowSpeed;

    private readonly LayerMask _pathMask;
    private readonly LayerMask _sweepMask;
    private readonly int _propsLayer;
    private readonly int _jumpLayer;
    /// <summary>What the sweep goes through: a prop this racer has taken that is still there for another duel rider.</summary>
    private readonly Func<Collider, bool> _goneForOwner;

    public TrackState(HumanDepend dp, HumanStateMachine humanStateMachine) : base(dp, humanStateMachine)
    {
        Owner = humanStateMachine.HumanController;
        _pathMask = Layers.GetMask(FieldCommand.LAYER_Path);
        _propsLayer = Layers.NameToLayer(FieldCommand.LAYER_PROPS);
        _jumpLayer = Layers.NameToLayer(FieldCommand.LAYER_JumpWater);
        _sweepMask = LayerMask.Of(_propsLayer).With(_jumpLayer);
        _goneForOwner = collider => collider.SceneObject.Layer == _propsLayer && collider.SceneObject.GetComponent<SceneProp>() is { } prop && prop.GoneFor(Owner);
        _horizontalMove = new TimedRun(() => _moveDuration, StepHorizontalMove, FinishHorizontalMove, BeginHorizontalMove);
        _highSpeed = new TimedRun(() => _hightSpeedTimeMax, t => RampSpeed(BoostFactor, t), FinishHighSpeed, BeginHighSpeed);
        _lowSpeed = new TimedRun(() => _lowSpeedTimeMax, t => RampSpeed(SlowFactor, t), FinishLowSpeed, BeginLowSpeed);
    }

    public float SpeedFactor => _speedFactor;
    public float InputValueX => _inputValueX;
    public float TargetX => _resultX;
    public bool IsHorizontalMove => isHorizontaMove;
    public bool IsHighSpeed => _ishightSpeed;
    public bool IsLowSpeed => _islowSpeed;

    public override void Enter(object? parameter)
    {
        _dp.rigidbody.IsKinematic = true;
        _dp.splineFollower.RoundWallRadius = _dp.radius;
        // the centre line, but for a lane given for the start (a duel's riders side by side)
        _resultX = _startLane * _dp.radius;
        _startLane = 0f;
        _isFlyOut = false;
        // A press held through a landing or a revive steers on from the centre line the racer is put on.
        var input = _dp.humanInput;
        _isInput = input.OnClick();
        _baseX = _isInput ? -input.GetXMovement() : 0f;
        _dp.skinHumanController.SetSlider();
        _dp.matController.SetWalk();
        _dp.flyContorller.SetNotFly();
        _dp.humanInput.SteeringStarts();
    }

    public override void Exit()
    {
        _dp.humanInput.SteeringStops();
        _dp.matController.SetIdle();
    }

    /// <summary>All four steps run even when an earlier one has already changed the state this frame.</summary>
    public override void Update()
    {
        CalculateX();
        if (CheckLocalBelow())
            FlyOut();
        CheckTrigger();
        _dp.matController.SetSeed(_speedFactor);
    }

    public override void FixedUpdate() => HandleXMove();

    /// <summary>True when no slide surface lies ahead and below: the racer is about to leave the slide.</summary>
    public bool CheckLocalBelow()
    {
        var (position, rotation) = _dp.splineFollower.SteppedPose;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var origin = position + up;
        // Down tilted 45 degrees towards the heading.
        var direction = (Vector3.Transform(Transform.LocalForward, rotation) - up) * Tilt;
        return !Physics.Raycast(origin, direction, FlyOutProbeLength, _pathMask);
    }

    private void CalculateX()
    {
        // A nudge writes the target itself, so input is not read until it ends.
        if (isHorizontaMove)
            return;
        var input = _dp.humanInput;
        if (input.ClickDown())
        {
            _isInput = true;
            _baseX = _dp.splineFollower.MotionOffset.X;
        }
        if (input.OnClick())
        {
            if (_isInput)
            {
                _inputValueX = input.GetXMovement();
                // Movement is added to the offset at the press, so the racer does not jump to the
                // pointer: with a radius of 2, a press at 0.5 and a movement of 0.3 give 0.8, and
                // a movement of 3 stops at 2.
                _resultX = Math.Clamp(_baseX + _inputValueX, -_dp.radius, _dp.radius);
            }
        }
        else
        {
            _isInput = false;
        }
    }

    /// <summary>Puts the racer on the round wall at the target offset, rolled so its up points at the slide's centre line.</summary>
    private void HandleXMove()
    {
        _dp.splineFollower.MotionOffset = RoundWall.Offset(_resultX, _dp.radius);
        _dp.splineFollower.RotationOffset = new Vector3(0f, 0f, RoundWall.Roll(_resultX, _dp.radius));
    }

    private void FlyOut()
    {
        if (_isFlyOut)
            return;
        _isFlyOut = true;
        Log.Info("飞出");
        var self = _dp.owenrTransfrom;
        // The leap starts from where the physics step has the racer, not from where it was last drawn.
        var (position, rotation) = _dp.splineFollower.SteppedPose;
        self.SetPositionAndRotation(position + new Vector3(0f, FlyOutLift, 0f), rotation);
        _dp.rigidbody.IsKinematic = false;
        _dp.splineFollower.Follow = false;
        _dp.rigidbody.AddVelocityChange(new Vector3(0f, _dp.flyForce, 0f));
        var euler = self.EulerAngles;
        self.EulerAngles = new Vector3(euler.X, euler.Y, 0f);
        _humanStateMachine.ChangeState<FlyState>(null);
        AudioManager.Instance.PlayJump();
        VibrateHandler.TriggetVibrateInterval();
    }

    private void CheckTrigger()
    {
        var (position, rotation) = _dp.splineFollower.SteppedPose;
        var forward = Vector3.Transform(Transform.LocalForward, rotation);
        var center = position + Vector3.Transform(Vector3.UnitY, rotation) * 0.5f - forward * 0.5f;
        if (!Physics.BoxCast(center, SweepHalfExtents, forward, out var hit, Quaternion.Identity, SweepDistance, _sweepMask, passes: _goneForOwner))
            return;
        var hitObject = hit.SceneObject;
        if (hitObject.Layer == _propsLayer && hitObject.GetComponent<SceneProp>() is { } prop)
            TriggerProps(prop);
        if (hitObject.Layer == _jumpLayer)
            TriggerEndDive();
    }

    private void TriggerProps(SceneProp sceneProp)
    {
        VibrateHandler.TriggetVibrateInterval();
        sceneProp.Meet(Owner);
        switch (sceneProp)
        {
            case PenQuan:
                Log.Info("撞到了喷泉");
                FlyOut();
                break;
            case LuZhang:
                Log.Info("撞到了障碍物");
                SetLowSpeed(RoadblockSlowSeconds);
                break;
            case Coin:
                Log.Info("吃到了金币");
                break;
            case Special:
                Log.Info("吃到了特殊道具");
                break;
            case AddSpeed:
                SetHightSpeed(PadBoostSeconds);
                break;
        }
    }

    private void TriggerEndDive()
    {
        // Takes the speed as it stands, so a boost or slow-down under way carries into the dive.
        var info = new DiveStateInfo { dirction = _dp.owenrTransfrom.Forward, speed = _dp.splineFollower.FollowSpeed };
        _humanStateMachine.ChangeState<EndDiveState>(info);
    }

    public void ShortHorizatontalMove(bool isRight)
    {
        float now = Time.TimeSinceStart;
        // Drops repeats of one contact. After a nudge at 10.00 s, one at 10.05 is ignored, while
        // one at 10.12 replaces the first, which would have run until 10.15.
        if (now - _hmtimer < _horizationtalTriggerInverval)
            return;
        _hmtimer = now;
        if (isHorizontaMove && horizatontalCoroutine != null)
        {
            Owner.StopRoutine(horizatontalCoroutine);
            isHorizontaMove = false;
        }
        _moveSign = isRight ? 1f : -1f;
        horizatontalCoroutine = _horizontalMove.Start(Owner);
    }

    public void SetHightSpeed(float timemax)
    {
        _hightSpeedTimeMax = timemax;
        // Both ramps write FollowSpeed and would pull against each other. The speed is left where
        // it is, so the boost climbs from the slowed value.
        if (_islowSpeed && _lowCoroutine != null)
        {
            Owner.StopRoutine(_lowCoroutine);
            _islowSpeed = false;
            _lowCoroutine = null;
        }
        // A boost under way is not restarted. The flag matters here, since FinishHighSpeed leaves
        // the handle set and the handle alone would block later boosts.
        if (_ishightSpeed && _hightCoroutine != null)
            return;
        if (_dp._speedParticleSystem != null)
        {
            _dp._speedParticleSystem.SceneObject.SetActive(true);
            _dp._speedParticleSystem.Play();
        }
        _hightCoroutine = _highSpeed.Start(Owner);
    }

    /// <summary>The first time on the slide the racer starts this share of the way up a wall (negative left) instead of on the centre line.</summary>
    public void StartInLane(float share) => _startLane = Math.Clamp(share, -1f, 1f);

    /// <summary>Back to cruising: any boost or slow-down is stopped and the racer slides on at its base speed.</summary>
    public void SettleSpeed()
    {
        if (_ishightSpeed && _hightCoroutine != null)
            Owner.StopRoutine(_hightCoroutine);
        if (_islowSpeed && _lowCoroutine != null)
            Owner.StopRoutine(_lowCoroutine);
        _ishightSpeed = false;
        _islowSpeed = false;
        _hightCoroutine = null;
        _lowCoroutine = null;
        _dp._speedParticleSystem?.SceneObject.SetActive(false);
        EndSpeedChange();
    }

    public void SetLowSpeed(float timemax)
    {
        _lowSpeedTimeMax = timemax;
        if (_ishightSpeed && _hightCoroutine != null)
        {
            Owner.StopRoutine(_hightCoroutine);
            _ishightSpeed = false;
            _hightCoroutine = null;
            _dp._speedParticleSystem?.SceneObject.SetActive(false);
        }
        if (_islowSpeed && _lowCoroutine != null)
            return;
        _lowCoroutine = _lowSpeed.Start(Owner);
    }

    /// <summary>A short sideways move: the target offset slides by the move offset over the move's duration.</summary>
    private void BeginHorizontalMove()
    {
        Log.Info("开始x移动");
        isHorizontaMove = true;
        _baseX = _dp.splineFollower.MotionOffset.X;
    }

    private void StepHorizontalMove(float t)
    {
        float radius = _dp.radius;
        // Linear at 0.75 / 0.15 = 5 units per second: after 0.06 s the target has moved 0.3. The
        // clamp holds it at the rim.
        _resultX = Math.Clamp(_baseX + t * _moveOffsetX / _moveDuration * _moveSign, -radius, radius);
    }

    private void FinishHorizontalMove()
    {
        // The target stays where the nudge left it, and steering may write it again.
        isHorizontaMove = false;
        Log.Info("结束X移动");
    }

    // A boost ramps the speed to twice the original speed for the boost's time, a slow-down to the slow factor of it;
    // both then drop back to the base speed.
    private void BeginHighSpeed()
    {
        Log.Info("开始加速");
        _ishightSpeed = true;
    }

    private void FinishHighSpeed()
    {
        EndSpeedChange();
        _ishightSpeed = false;
        _dp._speedParticleSystem?.SceneObject.SetActive(false);
        Log.Info("停止加速");
    }

    private void BeginLowSpeed()
    {
        Log.Info("开始减速");
        _islowSpeed = true;
    }

    private void FinishLowSpeed()
    {
        EndSpeedChange();
        _islowSpeed = false;
        Log.Info("停止减速减速");
    }

    /// <summary>Each step covers the fraction elapsed / transition time of the remaining way, so the target is met at the transition time.</summary>
    private void RampSpeed(float factor, float elapsed)
    {
        // The factor jumps at once, while the real speed eases towards it.
        _speedFactor = factor;
        float v = _dp.splineFollower.FollowSpeed;
        // With an original speed of 10 and factor 2, a step at 0.15 s covers 0.2 of the gap, from
        // 10 to 12, and one at 0.3 s covers 0.4 of the rest, to 15.2. Runs shorter than 0.75 s,
        // such as a 0.2 s bump, end before the target is met.
        _dp.splineFollower.FollowSpeed = v + (factor * _dp.origianlSpeed - v) * Math.Clamp(elapsed / _transitionTime, 0f, 1f);
    }

    private void EndSpeedChange()
    {
        _speedFactor = 1f;
        // Set in one step, without a ramp, whichever state the racer is in by then.
        _dp.splineFollower.FollowSpeed = _dp.baseSpeed;
    }
}
