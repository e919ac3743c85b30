using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Timing;

/// <summary>Runs timed routines (C# iterators yielding <see cref="Wait"/>) hosted by components.</summary>
public sealed class RoutineRunner
{
    private readonly List<RoutineHandle> _running = new();
    private Clock? _clock;

    public int Count => _running.Count;

    internal RoutineHandle Start(Component host, IEnumerator<Wait> routine)
    {
        if (!host.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{host.SceneObject.Name}' is inactive.");
            return new RoutineHandle(null, null);
        }
        var handle = new RoutineHandle(host, routine);
        _clock ??= host.SceneObject.World!.Clock;
        Step(handle, _clock);
        if (handle.IsRunning) _running.Add(handle);
        return handle;
    }

    internal void StopAll(Component host)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Host == host) _running[i].Stop();
    }

    internal void Advance(Clock clock)
    {
        _clock = clock;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var handle = _running[i];
            if (!handle.IsRunning || handle.Stepping) continue;
            if (IsDue(handle, clock)) Step(handle, clock);
        }
        _running.RemoveAll(static h => !h.IsRunning);
    }

    private static bool IsDue(RoutineHandle handle, Clock clock) => handle.Waiting.WaitKind switch
    {
        Wait.Kind.Frame => true,
        Wait.Kind.Seconds => clock.Time >= handle.ResumeAt,
        Wait.Kind.RealSeconds => clock.UnscaledTime >= handle.ResumeAt,
        _ => ConditionHolds(handle),
    };

    // The condition is game code: if it throws, only its own routine ends, never the frame.
    private static bool ConditionHolds(RoutineHandle handle)
    {
        var condition = handle.Waiting.Condition;
        if (condition == null) return true;
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            Log.Error($"Routine on '{handle.Host?.SceneObject.Name}' failed while waiting: {e}");
            handle.Stop();
            return false;
        }
    }

    private static void Step(RoutineHandle handle, Clock clock)
    {
        var routine = handle.Routine!;
        bool more;
        handle.Stepping = true;
        try
        {
            more = routine.MoveNext();
        }
        catch (Exception e)
        {
            Log.Error($"Routine on '{handle.Host?.SceneObject.Name}' failed: {e}");
            more = false;
        }
        finally
        {
            handle.Stepping = false;
        }
        if (!more || handle.Routine != routine) { if (handle.Routine == routine) handle.Stop(); return; }
        var wait = routine.Current;
        handle.Waiting = wait;
        handle.ResumeAt = wait.WaitKind switch
        {
            Wait.Kind.Seconds => clock.Time + wait.Duration,
            Wait.Kind.RealSeconds => clock.UnscaledTime + wait.Duration,
            _ => 0,
        };
    }
}
