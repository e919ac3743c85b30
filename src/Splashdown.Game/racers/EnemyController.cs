/*
 * Steers a racer by writing a fake pointer press into an EnemyInput that the racer's states read
 * through the shared record. RegisterReference has to run before Initialize, because it supplies
 * the input and spline that InitBase's states work with. After that HandleHorizontalMove, called
 * repeatedly from outside, decides when a drift is due and starts the reusable TimedRun, whose
 * callbacks write the press and its growing drag. Speed changes and resets bypass the input and
 * act on the follower, the record or the track state directly.
 */
using System.Numerics;
using Modules.DesignPatterns.ObjectPools;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// A computer-driven racer: the common racer core steered by a scripted input. Every few seconds, when the director
/// asks, it drifts to a random spot across the slide; the director also puts it back on the track and sets its speed.
/// </summary>
public sealed class EnemyController : HumanController, IEnemyController, IAIEnemyController, IPoolable
{
    private EnemyInput _enemyInput = new();
    private EnemyInfo? _enemyInfo;
    private ITrackMoveController? _trackMoveController;
    private float _triggerHMoveTimeMax = 5f;
    private float _triggerHMoveTimeMin = 2f;
    /// <summary>
    /// With _timer and _moveDuration still 0, this makes the first drift wait until the clock has
    /// passed 5 seconds.
    /// </summary>
    private float _currentTriggerTime = 5f;
    private float _timer;
    private float _minHorizontalX = -4f;
    private float _maxHorizontalX = 4f;
    private bool _isXMove;
    private float _moveDuration;
    private float _moveDurationMin = 0.5f;
    private float _moveDurationMax = 2f;
    private float _driftTargetX;
    private bool _driftFirstPass;
    // Started again for every drift, so drifting allocates nothing.
    private readonly TimedRun _drift;

    /// <summary>
    /// The duration goes in as a function because it is redrawn before each drift; a plain value
    /// would stay at the initial 0.
    /// </summary>
    public EnemyController() => _drift = new TimedRun(() => _moveDuration, StepDrift, FinishDrift, BeginDrift);

    public EnemyInfo? Info => _enemyInfo;
    public EnemyInput EnemyInput => _enemyInput;
    public bool IsXMove => _isXMove;

    public void RegisterReference(Spline spline)
    {
        // A reused opponent starts with no press or drag left from its previous race.
        _enemyInput = new EnemyInput();
        RegisterBase(_enemyInput, spline);
    }

    public void Initialize(EnemyInfo enemyInfo)
    {
        InitBase();
        _enemyInfo = enemyInfo;
        // Must follow InitBase, which builds a new machine with new states; a reference taken
        // earlier would point at a discarded TrackState.
        _trackMoveController = _humanStateMachine!.GetState<TrackState>();
        // A null template skips that visual, so a reused opponent keeps the model it already
        // wears.
        if (enemyInfo.humanPrefab != null)
            _dp.skinHumanController.Initialize(enemyInfo.humanPrefab);
        if (enemyInfo.matPrefab != null)
            _dp.matController.Initialize(enemyInfo.matPrefab);
        _dp.matController.SetIdle();
        if (enemyInfo.flyPrefab != null)
            _dp.flyContorller.Initialize(enemyInfo.flyPrefab);
    }

    public void TriggerStartGo()
    {
        if (_humanStateMachine?.GetCurrentState() is WaitStartState waiting)
            waiting.ExitWaitStartState();
    }

    public SplineFollower GetEnemySplineFollow() => _dp.splineFollower;

    public Spline? GetSplineConputer() => _dp.splineFollower.Spline;

    public void SetSplineDistance(float distance) => _dp.splineFollower.SetDistance(distance);

    public double GetSplinePrecent() => _dp.splineFollower.Percent;

    public void SetResetByPrecent(double precent)
    {
        // Physics lets go of the body before the follower takes over, the same hand-over FlyState
        // makes on landing; offsets are cleared so the racer returns to the centre line.
        _dp.rigidbody.IsKinematic = true;
        var follower = _dp.splineFollower;
        follower.MotionOffset = Vector2.Zero;
        follower.RotationOffset = Vector3.Zero;
        follower.Follow = true;
        follower.SetPercent(precent);
        _humanStateMachine!.ChangeState<TrackState>(null);
    }

    public void SetBaseSpeed(float speed)
    {
        _dp.baseSpeed = speed;
        _dp.splineFollower.FollowSpeed = speed;
    }

    /// <summary>
    /// InitBase copies this from baseSpeed, so later SetBaseSpeed calls don't alter it.
    /// </summary>
    public float GetBaseSpeed() => _dp.origianlSpeed;

    /// <summary>Starts a drift once the pause drawn after the previous one (counted from its start plus its length) is over.</summary>
    public void HandleHorizontalMove()
    {
        float now = Time.TimeSinceStart;
        if (_isXMove || now - _timer <= _currentTriggerTime + _moveDuration)
            return;
        _timer = now;
        _currentTriggerTime = GameRandom.Range(_triggerHMoveTimeMin, _triggerHMoveTimeMax);
        _moveDuration = GameRandom.Range(_moveDurationMin, _moveDurationMax);
        float x = _dp.splineFollower.MotionOffset.X;
        // The draw is a displacement from the current offset: at x = 1 it lies between -5 and 3,
        // so the end point stays within -4 to 4.
        float target = GameRandom.Range(_minHorizontalX - x, _maxHorizontalX - x);
        DoHorizontalMoveCortine(target);
    }

    /// <summary>Starts a drift: a held press whose drag grows evenly to <paramref name="tragetMoveX"/> over the move's duration.</summary>
    public RoutineHandle DoHorizontalMoveCortine(float tragetMoveX)
    {
        // Stored before the start because StepDrift reads it.
        _driftTargetX = tragetMoveX;
        return _drift.Start(this);
    }

    public void SetHightSpeed(float timemax) => _trackMoveController?.SetHightSpeed(timemax);

    public void SetLowSpeed(float timemax) => _trackMoveController?.SetLowSpeed(timemax);

    public void ShortHorizatontalMove(bool isRight) => _trackMoveController?.ShortHorizatontalMove(isRight);

    public void Create() => SceneObject.SetActive(false);

    public void GetFromPool() => SceneObject.SetActive(true);

    public void ReturnToPool() => SceneObject.SetActive(false);

    private void BeginDrift()
    {
        Log.Info("进入移动");
        _isXMove = true;
        _driftFirstPass = true;
    }

    private void StepDrift(float t)
    {
        // Reports the press as new on the first step only; FlyState, for one, takes its base
        // heading from that signal.
        _enemyInput.SetClickDown(_driftFirstPass);
        _driftFirstPass = false;
        _enemyInput.SetOnClick(true);
        // With a target of 3 and a duration of 1.5, t = 0.5 gives a drag of 1; the clamp stops an
        // overshooting last step at 3.
        _enemyInput.SetXMovement(_driftTargetX * Math.Clamp(t / _moveDuration, 0f, 1f));
    }

    private void FinishDrift()
    {
        _enemyInput.SetClickDown(false);
        _enemyInput.SetOnClick(false);
        _isXMove = false;
    }
}
