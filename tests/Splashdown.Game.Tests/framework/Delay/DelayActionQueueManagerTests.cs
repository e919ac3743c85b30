/*
 * Checks that delayed actions run from the world's frames in the order they were scheduled, once
 * each, and that a failing action or a scene load does not stop the queue. Each test creates its
 * world before using the queue's Instance, and time moves only through Frames.
 */
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Tests.framework.Delay;

public class DelayActionQueueManagerTests
{
    [Fact]
    public void Tasks_run_in_scheduled_order_once_the_tasks_ahead_are_due()
    {
        using var world = new TestWorld();
        var calls = new List<string>();
        var queue = DelayActionQueueManager.Instance;
        queue.DoAfter(2f, () => calls.Add("a"));
        // Due at once, yet it waits behind the two-second task: nothing has run after 19 frames,
        // and both have run after 21.
        queue.DoAfter(0f, () => calls.Add("b"));

        Assert.Empty(calls);
        world.Frames(19);
        Assert.Empty(calls);
        world.Frames(2);
        Assert.Equal(new[] { "a", "b" }, calls);
    }

    [Fact]
    public void Zero_delay_runs_in_the_next_frame_not_inside_the_call()
    {
        using var world = new TestWorld();
        int runs = 0;
        DelayActionQueueManager.Instance.DoAfter(0f, () => runs++);

        Assert.Equal(0, runs);
        world.Frames(1);
        Assert.Equal(1, runs);
        // Three more frames show that a finished task has left the queue.
        world.Frames(3);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_other_actions_of_the_frame_still_run()
    {
        using var world = new TestWorld();
        var calls = new List<string>();
        var queue = DelayActionQueueManager.Instance;
        // Queued first, so the second action can run only if the exception is caught per action.
        queue.DoAfter(0f, () => throw new InvalidOperationException("broken task"));
        queue.DoAfter(0f, () => calls.Add("after"));

        world.Frames(1);

        Assert.Equal(new[] { "after" }, calls);
        var error = Assert.Single(world.Logs.Texts(LogLevel.Error));
        Assert.Contains("broken task", error);
    }

    [Fact]
    public void The_queue_survives_scene_loads()
    {
        using var world = new TestWorld();
        int runs = 0;
        world.World.Scenes.Register("Empty", _ => { });
        // Scheduled before the load, so the pending task itself has to outlive the old scene.
        DelayActionQueueManager.Instance.DoAfter(0.5f, () => runs++);

        world.World.Scenes.Load("Empty");
        world.Frames(6);

        Assert.Equal(1, runs);
    }
}
