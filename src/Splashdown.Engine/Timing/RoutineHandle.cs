namespace Splashdown.Engine.Timing;

/// <summary>
/// A running timed routine; stop it through this handle. A routine started over and over keeps one handle and gives it
/// back to <see cref="Component.StartRoutine(IEnumerator{Wait}, RoutineHandle)"/>, so a restart allocates nothing;
/// <see cref="TimedRun"/> does this for its own runs.
/// </summary>
public sealed class RoutineHandle
{
    /// <summary>An idle handle, kept by its owner for restarts.</summary>
    public RoutineHandle() { }

    internal Component? Host;
    internal IEnumerator<Wait>? Routine;
    internal Wait Waiting;
    internal double ResumeAt;
    internal bool Stepping;
    // Counts the runs started through this handle, so a run that was stopped and replaced is told from the new one.
    internal int Run;

    public bool IsRunning => Routine != null;

    public void Stop() => Routine = null;

    internal void Begin(Component host, IEnumerator<Wait> routine)
    {
        Host = host;
        Routine = routine;
        Waiting = default;
        ResumeAt = 0;
        Run++;
    }
}
