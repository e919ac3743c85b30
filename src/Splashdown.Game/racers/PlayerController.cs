using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// The player's racer: steered by the pointer, bumping opponents through its collision rays, switching the race
/// cameras as its state changes and raising its race events (into the pool, off the jump, dead) once each.
/// </summary>
public sealed class PlayerController : HumanController, IPlayerController
{
    public const float StartPlacementDelay = 0.1f;
    public const float BumpSeconds = 0.2f;
    /// <summary>A revived player comes back this far before the point it fell from, so it does not leave the same lip at once.</summary>
    public const float ReviveSetBack = 40f;

    public Camera _flyCamera = null!;
    public Camera _jumpWaterCamera = null!;
    public ColliderHandler colliderHandler = null!;
    private ICameraManager? _cameraManager;
    private ITrackMoveController _trackMoveController = null!;
    private ISkinManager _skinManager = null!;
    private bool _isTriggerEnterWater;
    private bool _isTriggerJumpWater;
    private bool _isTriggerDie;
    private int _enemyLayer = -1;

    public event EventHandler? OnEnterWater;
    public event EventHandler? OnJumpWater;
    public event EventHandler? OnDie;
    /// <summary>Every death after the first of the race, which alone raises <see cref="OnDie"/> and offers the revive.</summary>
    public event EventHandler? OnDieAgain;

    public void RegisterReference(IInput input, Spline splineComputer, ICameraManager cameraManager, ISkinManager skinManager)
    {
        RegisterBase(input, splineComputer);
        _cameraManager = cameraManager;
        _skinManager = skinManager;
    }

    public void Initialize()
    {
        InitBase();
        if (FindSkin(_skinManager.GetCurrentHuman()) is { } human)
            _dp.skinHumanController.Initialize(human);
        if (FindSkin(_skinManager.GetCurrentMat()) is { } mat)
            _dp.matController.Initialize(mat);
        _dp.matController.SetIdle();
        if (FindSkin(_skinManager.GetCurrentFly()) is { } fly)
            _dp.flyContorller.Initialize(fly);
        _trackMoveController = _humanStateMachine!.GetState<TrackState>()!;
        colliderHandler.OnClisionAction += ClisionAction;
    }

    public Camera GetFlyCamera() => _flyCamera;

    public Camera GetJumpCamera() => _jumpWaterCamera;

    public SplineFollower GetPlaySplineFollower() => _dp.splineFollower;

    /// <summary>Places the player a moment later, once everything it is placed on has settled.</summary>
    public void SetStartDisntace(float distance) => StartRoutine(PlaceAtStart(distance));

    public float GetDistance()
    {
        var follower = _dp.splineFollower;
        return follower.Spline == null ? 0f : (float)follower.Spline.CalculateLength(0, follower.Percent);
    }

    public void TriggerStartGo()
    {
        if (_humanStateMachine?.GetCurrentState() is WaitStartState waiting)
            waiting.ExitWaitStartState();
    }

    /// <summary>
    /// Back on the piece it last slid on, a safe stretch before the point nearest to where it fell, on the centre line
    /// and at its cruising speed.
    /// </summary>
    public void SetRevice()
    {
        _dp.rigidbody.IsKinematic = true;
        var follower = _dp.splineFollower;
        follower.MotionOffset = Vector2.Zero;
        follower.RotationOffset = Vector3.Zero;
        follower.Follow = true;
        double fell = _dp.splineProjector.Percent;
        follower.SetPercent(follower.Spline?.Travel(fell, -ReviveSetBack) ?? fell);
        _humanStateMachine!.GetState<TrackState>()!.SettleSpeed();
        _humanStateMachine.ChangeState<TrackState>(null);
    }

    public override void HumanStateChange()
    {
        switch (_humanStateMachine!.GetCurrentState())
        {
            case EnterWater:
                RaiseOnce(ref _isTriggerEnterWater, OnEnterWater);
                break;
            case TrackState:
                _cameraManager?.SwitchTarckCamera(_splineComputer!);
                break;
            case FlyState:
                _cameraManager?.SwitckFlyCamera();
                break;
            case EndDiveState:
                _cameraManager?.SwitchJumpCamera();
                RaiseOnce(ref _isTriggerJumpWater, OnJumpWater);
                break;
            case DieState:
                if (_isTriggerDie)
                    OnDieAgain?.Invoke(this, EventArgs.Empty);
                else
                    RaiseOnce(ref _isTriggerDie, OnDie);
                break;
        }
    }

    /// <summary>Bumping an opponent: the one behind speeds up, the one in front slows down, side hits push both apart.</summary>
    public void ClisionAction(Collider obj, ColliderDirection colliderdirection)
    {
        if (_enemyLayer < 0)
            _enemyLayer = Layers.NameToLayer(FieldCommand.LAYER_ENEMY);
        if (obj.SceneObject.Layer != _enemyLayer)
            return;
        // Before the start every racer stands on the first piece's start until it is placed: touching there is no bump,
        // or the speed changes would set the racers sliding before the start signal.
        if (_humanStateMachine?.GetCurrentState() is WaitStartState)
            return;
        if (obj.SceneObject.GetComponent<EnemyController>() is not IAIEnemyController opponent)
            return;
        var self = _trackMoveController;
        switch (colliderdirection)
        {
            case ColliderDirection.Front:
                self.SetLowSpeed(BumpSeconds);
                opponent.SetHightSpeed(BumpSeconds);
                break;
            case ColliderDirection.After:
                self.SetHightSpeed(BumpSeconds);
                opponent.SetLowSpeed(BumpSeconds);
                break;
            case ColliderDirection.Left:
                self.ShortHorizatontalMove(true);
                opponent.ShortHorizatontalMove(false);
                break;
            case ColliderDirection.Right:
                self.ShortHorizatontalMove(false);
                opponent.ShortHorizatontalMove(true);
                break;
        }
        AudioManager.Instance.PlayHitEnemy();
        VibrateHandler.TriggetVibrateInterval();
    }

    protected override void OnDestroyed()
    {
        if (colliderHandler != null)
            colliderHandler.OnClisionAction -= ClisionAction;
        base.OnDestroyed();
    }

    private IEnumerator<Wait> PlaceAtStart(float distance)
    {
        yield return Wait.Seconds(StartPlacementDelay);
        SetStartPosition(distance);
    }

    private void RaiseOnce(ref bool raised, EventHandler? handler)
    {
        if (raised)
            return;
        raised = true;
        handler?.Invoke(this, EventArgs.Empty);
    }

    private static ObjectTemplate? FindSkin(SkinInfo skin)
    {
        var template = Templates.Get(skin.prefab);
        if (template == null)
            Log.Error($"No model template '{skin.prefab}' for skin '{skin.name}'.");
        return template;
    }
}
