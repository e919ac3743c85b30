namespace Splashdown.Engine.Tweens;

/// <summary>Moves any value from its start to an end value through a getter and a setter.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private T _start;
    private bool _hasExplicitStart;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate) : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _interpolate = interpolate;
        EndValue = end;
    }

    public T StartValue => _start;
    public T EndValue { get; }

    /// <summary>Starts from <paramref name="start"/> instead of the value the getter gives when the tween begins.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        _hasExplicitStart = true;
        return this;
    }

    protected override void CaptureStart()
    {
        if (!_hasExplicitStart) _start = _getter();
    }

    protected override void Render(double position)
    {
        float t = Duration <= 0 ? 1f : (float)(position / Duration);
        _setter(_interpolate(_start, EndValue, Easing.Evaluate(Ease, t)));
    }
}
