namespace Splashdown.Engine.Timing;

/// <summary>A running timed routine; stop it through this handle.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Component? host, IEnumerator<Wait>? routine)
    {
        Host = host;
        Routine = routine;
    }

    internal Component? Host;
    internal IEnumerator<Wait>? Routine;
    internal Wait Waiting;
    internal double ResumeAt;
    internal bool Stepping;

    public bool IsRunning => Routine != null;

    public void Stop() => Routine = null;
}
