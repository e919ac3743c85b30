namespace Splashdown.Engine.Tweens;

/// <summary>
/// Something that plays over time: a value tween or a <see cref="Sequence"/>. One cycle lasts
/// <see cref="Duration"/> seconds after an optional delay; <see cref="Loops"/> cycles are played (−1: forever).
/// A tween starts playing on its own in the next tween step of the world; it reads its start value then.
/// Once complete or killed it is inactive for good. Configure it with the fluent methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    private double _elapsed;
    private double _delayElapsed;
    private int _cycle;
    private bool _started;
    private Action? _onUpdate;
    private Action? _onComplete;

    protected Tween(double duration) => Duration = Math.Max(0, duration);

    /// <summary>Seconds of one cycle.</summary>
    public double Duration { get; protected set; }

    /// <summary>The object the tween animates, for <see cref="TweenRunner.Kill(object, bool)"/>; null if none.</summary>
    public object? Target { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; } = LoopType.Restart;
    public float Delay { get; internal set; }

    /// <summary>Plays on real time, unaffected by the time scale (pauses, slow motion).</summary>
    public bool UnscaledTime { get; internal set; }

    /// <summary>False once the tween has completed or been killed (a tween inside a sequence stays active with it).</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds played since the delay ended, over all cycles.</summary>
    public double Elapsed => _elapsed;

    /// <summary>All cycles together; infinite when looping forever.</summary>
    public double TotalDuration => Duration <= 0 ? 0 : Loops < 0 ? double.PositiveInfinity : Duration * Loops;

    internal Sequence? Owner { get; set; }
    internal bool HasStarted => _started;

    internal void SetOnUpdate(Action? action) => _onUpdate = action;
    internal void SetOnComplete(Action? action) => _onComplete = action;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        IsActive = false;
    }

    /// <summary>Jumps to the end and fires the completion callback. A tween that loops forever ends at the end of a forward cycle.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        if (!double.IsPositiveInfinity(TotalDuration))
        {
            MoveTo(TotalDuration);
            return;
        }
        EnsureStarted();
        Render(Duration);
        _onUpdate?.Invoke();
        Finish();
    }

    /// <summary>Advances by one step of time: first through the delay, then along the timeline.</summary>
    internal void Advance(double delta)
    {
        if (!IsActive || IsComplete) return;
        if (_delayElapsed < Delay)
        {
            _delayElapsed += delta;
            if (_delayElapsed < Delay) return;
            delta = _delayElapsed - Delay;
        }
        MoveTo(_elapsed + delta);
    }

    /// <summary>Puts the tween at <paramref name="elapsed"/> seconds of its timeline (sequences move their parts this way).</summary>
    internal void MoveTo(double elapsed)
    {
        EnsureStarted();
        double total = TotalDuration;
        elapsed = Math.Clamp(elapsed, 0, total);
        int cycle = CycleAt(elapsed);

        // Each boundary crossed is played out, so a sequence meets everything on the way.
        while (_cycle < cycle)
        {
            Render(PositionIn(_cycle, Duration));
            _cycle++;
            if (LoopType == LoopType.Restart) OnRestartCycle();
        }
        while (_cycle > cycle)
        {
            Render(PositionIn(_cycle, 0));
            _cycle--;
        }

        _elapsed = elapsed;
        Render(PositionIn(cycle, cycle == 0 ? elapsed : elapsed - cycle * Duration));
        _onUpdate?.Invoke();
        if (elapsed >= total) Finish();
        else IsComplete = false;
    }

    /// <summary>Shows the state at <paramref name="position"/> seconds into one cycle (0..<see cref="Duration"/>).</summary>
    protected abstract void Render(double position);

    /// <summary>Reads the values the tween starts from; called once, when it first plays.</summary>
    protected virtual void CaptureStart()
    {
    }

    /// <summary>A new cycle begins from the start again.</summary>
    protected virtual void OnRestartCycle()
    {
    }

    /// <summary>Puts the tween back to before it first played, so a looping sequence can play it again.</summary>
    internal void Rewind()
    {
        if (!_started) return;
        MoveTo(0);
        _cycle = 0;
        IsComplete = false;
    }

    internal static bool TargetIsGone(object? target) => target switch
    {
        Component component => !component.IsAlive(),
        Transform transform => !transform.IsAlive(),
        SceneObject sceneObject => !sceneObject.IsAlive(),
        _ => false,
    };

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        CaptureStart();
    }

    private int CycleAt(double elapsed)
    {
        // A boundary belongs to the cycle it ends, so every cycle shows its end before the next begins.
        if (Duration <= 0 || elapsed <= 0 || double.IsPositiveInfinity(Duration)) return 0;
        int cycle = (int)Math.Clamp(Math.Ceiling(elapsed / Duration) - 1, 0, int.MaxValue - 1);
        return Loops > 0 ? Math.Min(cycle, Loops - 1) : cycle;
    }

    private double PositionIn(int cycle, double local)
    {
        local = Math.Clamp(local, 0, Duration);
        return LoopType == LoopType.BackAndForth && (cycle & 1) == 1 ? Duration - local : local;
    }

    private void Finish()
    {
        if (IsComplete) return;
        IsComplete = true;
        if (Owner == null) IsActive = false;
        _onComplete?.Invoke();
    }
}
