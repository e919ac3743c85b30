using System.Collections;

namespace Splashdown.Engine.Timing;

/// <summary>
/// A timed routine made once and started again and again without allocating (a nudge, a boost, a zoom). Each step adds
/// the frame time to the elapsed time and hands it to the step; once the elapsed time has reached the duration, the
/// finish runs instead and the run ends. The duration is read before every step, so a run lengthened while it runs
/// goes on. A frame in which no game time passes (a paused game) is no step: the run waits where it is. The run
/// carries its own handle: starting it again ends the run in progress and begins afresh.
/// </summary>
public sealed class TimedRun : IEnumerator<Wait>
{
    private readonly Func<float> _duration;
    private readonly Action<float> _step;
    private readonly Action _finish;
    private readonly Action? _begin;
    private bool _begun;

    /// <param name="duration">Seconds of game time the run lasts, read before each step.</param>
    /// <param name="step">One frame's work, given the time elapsed since the run began (this frame included).</param>
    /// <param name="finish">The closing work, done on the first step that finds the duration reached.</param>
    /// <param name="begin">Work done once at the start of a run, right before its first step.</param>
    public TimedRun(Func<float> duration, Action<float> step, Action finish, Action? begin = null)
    {
        _duration = duration;
        _step = step;
        _finish = finish;
        _begin = begin;
    }

    /// <summary>The handle of this run; it reads as running only while a run started through <see cref="Start"/> goes on.</summary>
    public RoutineHandle Handle { get; } = new();

    /// <summary>Game time the current (or last) run has covered.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Begins a fresh run on <paramref name="host"/>: its first step is taken in this call, then one per frame.</summary>
    public RoutineHandle Start(Component host)
    {
        _begun = false;
        return host.StartRoutine(this, Handle);
    }

    Wait IEnumerator<Wait>.Current => Wait.Frame;
    object IEnumerator.Current => Wait.Frame;

    bool IEnumerator.MoveNext()
    {
        if (_begun && Time.DeltaTime <= 0f) return true;
        if (!_begun)
        {
            _begun = true;
            Elapsed = 0f;
            _begin?.Invoke();
        }
        if (Elapsed >= _duration())
        {
            _finish();
            return false;
        }
        Elapsed += Time.DeltaTime;
        _step(Elapsed);
        return true;
    }

    void IEnumerator.Reset() => _begun = false;

    void IDisposable.Dispose() { }
}
