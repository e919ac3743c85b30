namespace Splashdown.Engine.Animation;

/// <summary>
/// A jump from one state (or from any state, when <see cref="From"/> is null) to another, taken on the first
/// frame all conditions hold and, with an exit time, once the source state's normalised time reaches it.
/// Taking it clears the triggers it tested.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = new(2);

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        _controller = controller;
        From = from;
        To = to;
    }

    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;
    /// <summary>Normalised time of the source state before which the transition waits; negative for none.</summary>
    public float ExitTime { get; private set; } = -1f;
    public bool HasExitTime => ExitTime >= 0f;
    /// <summary>An any-state transition may restart its own target state (useful for triggers such as a reset).</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(_controller.RequireParameter(parameter), mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrue(string parameter) => When(parameter, ConditionMode.If);
    public AnimatorTransition WhenFalse(string parameter) => When(parameter, ConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = MathF.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorTransition AllowSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }
}
