using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// The core of every racer: its record, its state machine and the callback lists its states listen on.
/// Wiring order: <see cref="RegisterBase"/>, <see cref="InitBase"/>, the visuals, then the start distance.
/// </summary>
[UpdateOrder(UpdateOrders.Controllers)]
public class HumanController : Component
{
    public HumanDepend _dp = new();
    protected Spline? _splineComputer;
    protected HumanStateMachine? _humanStateMachine;
    private EventHandler? _onStateChange;
    private int _waterLayer = -1;

    /// <summary>Called with a distance along the spline when the racer is to be placed at its start.</summary>
    public event Action<float>? OnSetStartPosition;

    /// <summary>Called when the racer's collider starts touching a pool trigger.</summary>
    public event Action<Collider>? OnTriggerObject;

    public HumanDepend Depend => _dp;
    /// <summary>The layer this racer's own views leave out (a duel rider's), or -1: a prop it took goes there while other riders still see it.</summary>
    public int UnseenLayer { get; set; } = -1;
    /// <summary>Game time at which the racer reached the jump at the end of the slide; NaN until then.</summary>
    public double ArrivedAt { get; private set; } = double.NaN;
    public Spline? SplineComputer => _splineComputer;
    public HumanStateMachine? StateMachine => _humanStateMachine;

    public virtual void RegisterBase(IInput humanInput, Spline? splineComputer)
    {
        _dp.humanInput = humanInput;
        ChangeSplineConputer(splineComputer);
    }

    public virtual void InitBase()
    {
        _dp.origianlSpeed = _dp.baseSpeed;
        _dp.owenrTransfrom = Transform;
        ArrivedAt = double.NaN;
        _humanStateMachine = new HumanStateMachine();
        _humanStateMachine.RegisterReference(_dp, this);
        _humanStateMachine.Initialize();
        _onStateChange = OnMachineStateChange;
        _humanStateMachine.OnHumanStateChange += _onStateChange;
        _humanStateMachine.ChangeState<WaitStartState>(null);
    }

    /// <summary>Moves the racer's follower and projector onto another piece's spline; null or the same spline is ignored.</summary>
    public void ChangeSplineConputer(Spline? splineComputer)
    {
        if (splineComputer == null || ReferenceEquals(splineComputer, _splineComputer))
            return;
        _splineComputer = splineComputer;
        _dp.splineFollower.Spline = splineComputer;
        _dp.splineProjector.Spline = splineComputer;
    }

    public void SetStartPosition(float disance) => OnSetStartPosition?.Invoke(disance);

    /// <summary>Runs after every state change, once the new state has been entered.</summary>
    public virtual void HumanStateChange()
    {
    }

    /// <summary>
    /// A frame in which no game time passes (a paused race) leaves the racer as it was: its checks (flying out,
    /// landing, triggers) and its poses wait until time moves again, so a paused race goes on exactly where it stood.
    /// </summary>
    protected override void OnUpdate()
    {
        if (Time.DeltaTime > 0f) _humanStateMachine?.Update();
    }

    protected override void OnPhysicsStep() => _humanStateMachine?.FixedUpdate();

    protected override void OnTriggerEnter(Collider other)
    {
        if (_waterLayer < 0)
            _waterLayer = Layers.NameToLayer(FieldCommand.LAYER_Water);
        if (other.SceneObject.Layer != _waterLayer)
            return;
        Log.Info("进入水池拉");
        OnTriggerObject?.Invoke(other);
    }

    protected override void OnDestroyed()
    {
        if (_humanStateMachine != null && _onStateChange != null)
            _humanStateMachine.OnHumanStateChange -= _onStateChange;
    }

    private void OnMachineStateChange(object? sender, EventArgs e)
    {
        if (double.IsNaN(ArrivedAt) && _humanStateMachine!.GetCurrentState() is EndDiveState or EnterWater)
            ArrivedAt = Time.TimeSinceStartPrecise;
        HumanStateChange();
    }
}
