using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Timing;

/// <summary>Runs timed routines (C# iterators yielding <see cref="Wait"/>) hosted by components.</summary>
public sealed class RoutineRunner
{
    // One entry per started run; a reused handle gets a new entry at the end, as a new handle would.
    // A run started inside a frame took that frame's step in the start call, so the frame's pass skips it.
    private readonly struct Entry(RoutineHandle handle, long steppedInFrame)
    {
        public readonly RoutineHandle Handle = handle;
        public readonly int Run = handle.Run;
        public readonly long SteppedInFrame = steppedInFrame;

        public bool IsCurrentRun => Handle.IsRunning && Handle.Run == Run;
    }

    // Sized for a race's worth of routines, so starting them does not grow the list mid-race.
    private readonly List<Entry> _running = new(64);
    private Clock? _clock;
    private const long NotInFrame = -1;

    public int Count => _running.Count;

    /// <summary>Starts <paramref name="routine"/>; with <paramref name="reuse"/>, that handle's earlier run ends and it carries the new one.</summary>
    internal RoutineHandle Start(Component host, IEnumerator<Wait> routine, RoutineHandle? reuse = null)
    {
        var handle = reuse ?? new RoutineHandle();
        if (!host.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{host.SceneObject.Name}' is inactive.");
            handle.Stop();
            return handle;
        }
        handle.Begin(host, routine);
        var world = host.SceneObject.RequireWorld();
        _clock ??= world.Clock;
        var entry = new Entry(handle, world.InFrame ? world.FrameCount : NotInFrame);
        Step(handle, _clock);
        if (entry.IsCurrentRun) _running.Add(entry);
        return handle;
    }

    internal void StopAll(Component host)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].IsCurrentRun && _running[i].Handle.Host == host) _running[i].Handle.Stop();
    }

    internal void Advance(Clock clock, long frame)
    {
        _clock = clock;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var entry = _running[i];
            if (!entry.IsCurrentRun || entry.Handle.Stepping || entry.SteppedInFrame == frame) continue;
            if (IsDue(entry.Handle, clock)) Step(entry.Handle, clock);
        }
        _running.RemoveAll(static e => !e.IsCurrentRun);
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
            var host = handle.Host;
            handle.Stop();
            TellHost(host, e);
            return false;
        }
    }

    private static void Step(RoutineHandle handle, Clock clock)
    {
        var routine = handle.Routine!;
        var host = handle.Host;
        int run = handle.Run;
        bool more;
        Exception? failure = null;
        handle.Stepping = true;
        try
        {
            more = routine.MoveNext();
        }
        catch (Exception e)
        {
            Log.Error($"Routine on '{host?.SceneObject.Name}' failed: {e}");
            more = false;
            failure = e;
        }
        finally
        {
            handle.Stepping = false;
        }
        // The step may have stopped its own run or started a new one on this handle.
        bool sameRun = handle.Run == run && handle.Routine == routine;
        if (!more || !sameRun)
        {
            if (sameRun) handle.Stop();
            if (failure != null) TellHost(host, failure);
            return;
        }
        var wait = routine.Current;
        handle.Waiting = wait;
        handle.ResumeAt = wait.WaitKind switch
        {
            Wait.Kind.Seconds => clock.Time + wait.Duration,
            Wait.Kind.RealSeconds => clock.UnscaledTime + wait.Duration,
            _ => 0,
        };
    }

    // The host's answer to its routine's failure is game code too: it may not take the frame down with it.
    private static void TellHost(Component? host, Exception error)
    {
        if (host == null || host.Destroyed) return;
        try
        {
            host.OnRoutineFailed(error);
        }
        catch (Exception e)
        {
            Log.Error($"'{host.SceneObject.Name}' could not recover from its failed routine: {e}");
        }
    }
}
