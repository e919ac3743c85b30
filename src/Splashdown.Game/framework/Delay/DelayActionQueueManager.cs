using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>Runs actions after a delay of scaled game time, in the order they were scheduled.</summary>
public sealed class DelayActionQueueManager : SingletonMono<DelayActionQueueManager>
{
    public sealed class DelayTask
    {
        public float executeTime;
        public Action? action;
    }

    private readonly Queue<DelayTask> taskQueue = new();
    private readonly List<DelayTask> runningTasks = new();

    /// <summary>Schedules <paramref name="action"/>; it runs in a later frame's work, never inside this call.</summary>
    public void DoAfter(float delay, Action? action)
    {
        taskQueue.Enqueue(new DelayTask { executeTime = Time.TimeSinceStart + delay, action = action });
    }

    protected override void OnUpdate()
    {
        float now = Time.TimeSinceStart;
        // The queue is not sorted: a due task waits behind an earlier-scheduled task that is not due yet.
        while (taskQueue.Count > 0 && taskQueue.Peek().executeTime <= now)
            runningTasks.Add(taskQueue.Dequeue());

        for (int i = 0; i < runningTasks.Count; i++)
        {
            try
            {
                runningTasks[i].action?.Invoke();
            }
            catch (Exception error)
            {
                Log.Error(error.ToString());
            }
        }
        runningTasks.Clear();
    }
}
