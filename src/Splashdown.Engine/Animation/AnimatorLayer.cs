namespace Splashdown.Engine.Animation;

/// <summary>States and transitions that run side by side with the other layers; later layers pose over earlier ones.</summary>
public sealed class AnimatorLayer
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorLayer(AnimatorController controller, string name)
    {
        _controller = controller;
        Name = name;
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => _states;
    /// <summary>Checked in the order they were added; the first that can fire wins.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;
    /// <summary>The state a fresh or re-enabled animator starts in: the first one added unless changed.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, float length, bool loop, PoseFunction? pose = null, string? speedParameter = null)
    {
        if (FindState(name) != null) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.");
        var state = new AnimatorState(name, length, loop, pose);
        if (speedParameter != null) state.SpeedParameterIndex = _controller.RequireParameter(speedParameter, AnimatorParameterType.Float);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to) => Add(from, to);

    public AnimatorTransition AddAnyStateTransition(AnimatorState to) => Add(null, to);

    public AnimatorState? FindState(string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) return _states[i];
        return null;
    }

    private AnimatorTransition Add(AnimatorState? from, AnimatorState to)
    {
        if ((from != null && !_states.Contains(from)) || !_states.Contains(to))
            throw new ArgumentException($"A transition of layer '{Name}' joins a state of another layer.");
        var transition = new AnimatorTransition(_controller, from, to);
        _transitions.Add(transition);
        return transition;
    }
}
