/*
 * Plays one controller on one object by keeping a float per parameter and a current state plus
 * elapsed time per layer, in arrays that share the controller's parameter and layer indices.
 * Assigning the controller sizes these arrays and fills them with defaults. The setters only store
 * values; Step reads them to choose transitions, advances each layer's time, and then poses all
 * layers onto a single rig. The rig is built on the first pose that needs it and dropped when the
 * controller changes.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Timing;

namespace Splashdown.Engine.Animation;

/// <summary>
/// Plays a <see cref="AnimatorController"/> on its object's model. Each late step, per layer: take the first
/// transition that can fire (judged on last frame's time, so a one-shot state is seen at its end for a frame
/// before an exit-time transition leaves it), advance the state's time, then pose the rig. Like most engines,
/// re-enabling the object starts over from the default states and parameter values.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    /// <summary>
    /// Bools and triggers are stored as 0 or 1 beside the floats, so conditions and speed
    /// parameters read one array.
    /// </summary>
    private float[] _values = Array.Empty<float>();
    /// <summary>
    /// An entry is null when its layer has no default state; such a layer adds no time and no pose
    /// until a transition or Play gives it a state.
    /// </summary>
    private AnimatorState?[] _current = Array.Empty<AnimatorState?>();
    /// <summary>
    /// Time since the state was entered, already scaled by the playback rates and not wrapped when
    /// a state loops.
    /// </summary>
    private float[] _stateTime = Array.Empty<float>();
    private AnimatorRig? _rig;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            // Assigning the same controller again keeps the playing states and parameter values.
            if (_controller == value) return;
            // Must come before the rig is dropped, or the parts would stay in the old controller's
            // last pose.
            _rig?.ResetToRest();
            _controller = value;
            _rig = null;
            int layers = value?.Layers.Count ?? 0;
            // Sized only here, so a controller needs all its parameters and layers before it is
            // assigned.
            _values = new float[value?.Parameters.Count ?? 0];
            _current = new AnimatorState?[layers];
            _stateTime = new float[layers];
            Restart();
        }
    }

    /// <summary>Multiplies every state's playback rate; 0 freezes the pose.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => _current.Length;

    public static int StringToHash(string name) => AnimatorHash.Of(name);

    public void SetBool(string name, bool value) => SetBool(AnimatorHash.Of(name), value, name);
    public void SetBool(int hash, bool value) => SetBool(hash, value, null);
    public bool GetBool(string name) => Read(AnimatorHash.Of(name), name) != 0f;
    public bool GetBool(int hash) => Read(hash, null) != 0f;

    public void SetFloat(string name, float value) => Write(AnimatorHash.Of(name), value, AnimatorParameterType.Float, name);
    public void SetFloat(int hash, float value) => Write(hash, value, AnimatorParameterType.Float, null);
    public float GetFloat(string name) => Read(AnimatorHash.Of(name), name);
    public float GetFloat(int hash) => Read(hash, null);

    public void SetTrigger(string name) => Write(AnimatorHash.Of(name), 1f, AnimatorParameterType.Trigger, name);
    public void SetTrigger(int hash) => Write(hash, 1f, AnimatorParameterType.Trigger, null);
    public void ResetTrigger(string name) => Write(AnimatorHash.Of(name), 0f, AnimatorParameterType.Trigger, name);
    public void ResetTrigger(int hash) => Write(hash, 0f, AnimatorParameterType.Trigger, null);

    /// <summary>The layer's state; an empty info (no name) for a layer the controller does not have.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        // The unsigned cast turns a negative layer into a huge number, so one comparison rejects
        // both ends.
        if ((uint)layer >= (uint)_current.Length) return default;
        var state = _current[layer];
        if (state == null) return default;
        return new AnimatorStateInfo(state.Name, state.NameHash, NormalizedTime(state, _stateTime[layer]), state.Length, state.Loop);
    }

    /// <summary>Jumps straight to a state of a layer, from its start.</summary>
    public void Play(string stateName, int layer = 0)
    {
        var state = (uint)layer < (uint)_current.Length ? _controller!.Layers[layer].FindState(stateName) : null;
        if (state == null)
        {
            Log.Warning($"Animator on '{SceneObject?.Name}': no state '{stateName}' on layer {layer}.");
            return;
        }
        // Nothing is posed here. The next Step checks transitions first, so it may leave this
        // state before showing it.
        _current[layer] = state;
        _stateTime[layer] = 0f;
    }

    /// <summary>Advances by <paramref name="deltaSeconds"/> and poses; the engine calls this every late step.</summary>
    public void Step(float deltaSeconds)
    {
        if (_controller == null) return;
        var layers = _controller.Layers;
        for (int i = 0; i < layers.Count; i++)
        {
            // Runs even at speed 0, so a frozen animator can still change state. A state entered
            // here also gets this step's time, so its first pose is normally past its start.
            TakeTransition(i, layers[i]);
            var state = _current[i];
            if (state == null) continue;
            float rate = state.Speed * Speed;
            // The three rates multiply: state 2, animator 0.5 and parameter 1.5 give 1.5 times the
            // delta.
            if (state.SpeedParameterIndex >= 0) rate *= _values[state.SpeedParameterIndex];
            _stateTime[i] += deltaSeconds * rate;
        }
        Pose();
    }

    protected internal override void OnEnabled() => Restart();

    protected internal override void OnDisabled() => _rig?.ResetToRest();

    protected internal override void OnLateUpdate() => Step(Time.DeltaTime);

    private void Restart()
    {
        if (_controller == null) return;
        var parameters = _controller.Parameters;
        for (int i = 0; i < parameters.Count; i++) _values[i] = parameters[i].DefaultValue;
        for (int i = 0; i < _current.Length; i++)
        {
            _current[i] = _controller.Layers[i].DefaultState;
            _stateTime[i] = 0f;
        }
    }

    private void TakeTransition(int layerIndex, AnimatorLayer layer)
    {
        var current = _current[layerIndex];
        var transitions = layer.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (transition.From != null && transition.From != current) continue;
            // Without this, an any-state transition whose conditions stay true would restart its
            // own target every step.
            if (transition.From == null && transition.To == current && !transition.CanTransitionToSelf) continue;
            // Normalized time keeps counting through loops, so an exit time of 2.5 waits for two
            // and a half passes.
            if (transition.HasExitTime && (current == null || NormalizedTime(current, _stateTime[layerIndex]) < transition.ExitTime)) continue;
            if (!ConditionsHold(transition)) continue;
            // Only the transition taken clears its triggers; others stay set until used or reset.
            // Layers run in order, so a trigger used by layer 0 is already gone for layer 1 in the
            // same step.
            ConsumeTriggers(transition);
            _current[layerIndex] = transition.To;
            _stateTime[layerIndex] = 0f;
            return;
        }
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        // With no conditions the loop is skipped and the transition may fire.
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            float value = _values[c.ParameterIndex];
            // Both threshold tests are strict: a value equal to the threshold passes neither.
            bool holds = c.Mode switch
            {
                ConditionMode.If => value != 0f,
                ConditionMode.IfNot => value == 0f,
                ConditionMode.Greater => value > c.Threshold,
                _ => value < c.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        var parameters = _controller!.Parameters;
        for (int i = 0; i < conditions.Count; i++)
        {
            int index = conditions[i].ParameterIndex;
            if (parameters[index].Type == AnimatorParameterType.Trigger) _values[index] = 0f;
        }
    }

    private void Pose()
    {
        if (_rig == null)
        {
            // Without listed parts no pose function is called; without an object, building the rig
            // is tried again next step.
            if (SceneObject == null || _controller!.PartPaths.Count == 0) return;
            _rig = new AnimatorRig(this, Transform, _controller.PartPaths);
        }
        // Each frame starts from rest, so poses do not build up and parts no state moves return to
        // rest.
        _rig.ResetToRest();
        for (int i = 0; i < _current.Length; i++)
        {
            var state = _current[i];
            if (state?.Pose == null) continue;
            float normalized = NormalizedTime(state, _stateTime[i]);
            // A loop at 2.25 gives phase 0.25, while a one-shot at 1.3 holds at 1.
            float phase = state.Loop ? normalized - MathF.Floor(normalized) : MathF.Min(normalized, 1f);
            state.Pose(_rig, phase);
        }
    }

    /// <summary>
    /// A state without length counts as finished: 1 satisfies exit times up to 1, and gives phase
    /// 1, or 0 if it loops.
    /// </summary>
    private static float NormalizedTime(AnimatorState state, float time) => state.Length > 0f ? time / state.Length : 1f;

    private void SetBool(int hash, bool value, string? name) => Write(hash, value ? 1f : 0f, AnimatorParameterType.Bool, name);

    private void Write(int hash, float value, AnimatorParameterType type, string? name)
    {
        int index = Find(hash, name);
        if (index < 0) return;
        var parameter = _controller!.Parameters[index];
        if (parameter.Type != type)
        {
            Log.Warning($"Animator on '{SceneObject?.Name}': parameter '{parameter.Name}' is a {parameter.Type}, not a {type}.");
            return;
        }
        _values[index] = value;
    }

    private float Read(int hash, string? name)
    {
        int index = Find(hash, name);
        // The type is not checked on reading, so GetBool on a float parameter is true for any
        // nonzero value.
        return index < 0 ? 0f : _values[index];
    }

    private int Find(int hash, string? name)
    {
        // Without a controller, writes are dropped and reads give 0, with no warning.
        if (_controller == null) return -1;
        int index = _controller.IndexOf(hash);
        if (index < 0) Log.Warning($"Animator on '{SceneObject?.Name}': parameter '{name ?? hash.ToString()}' does not exist.");
        return index;
    }
}
