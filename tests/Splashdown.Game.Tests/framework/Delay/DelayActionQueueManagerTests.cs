using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Tests.Framework;

public class DelayActionQueueManagerTests
{
    [Fact]
    public void TasksRunInScheduledOrderOnceTheTasksAheadAreDue()
    {
        using var world = new TestWorld();
        var calls = new List<string>();
        var queue = DelayActionQueueManager.Instance;
        queue.DoAfter(2f, () => calls.Add("a"));
        queue.DoAfter(0f, () => calls.Add("b"));

        Assert.Empty(calls);
        world.Frames(19);
        Assert.Empty(calls);
        world.Frames(2);
        Assert.Equal(new[] { "a", "b" }, calls);
    }

    [Fact]
    public void ZeroDelayRunsInTheNextFrameNotInsideTheCall()
    {
        using var world = new TestWorld();
        int runs = 0;
        DelayActionQueueManager.Instance.DoAfter(0f, () => runs++);

        Assert.Equal(0, runs);
        world.Frames(1);
        Assert.Equal(1, runs);
        world.Frames(3);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AFailingActionIsLoggedAndTheOtherActionsOfTheFrameStillRun()
    {
        using var world = new TestWorld();
        var calls = new List<string>();
        var queue = DelayActionQueueManager.Instance;
        queue.DoAfter(0f, () => throw new InvalidOperationException("broken task"));
        queue.DoAfter(0f, () => calls.Add("after"));

        world.Frames(1);

        Assert.Equal(new[] { "after" }, calls);
        var error = Assert.Single(world.Logs.Texts(LogLevel.Error));
        Assert.Contains("broken task", error);
    }

    [Fact]
    public void TheQueueSurvivesSceneLoads()
    {
        using var world = new TestWorld();
        int runs = 0;
        world.World.Scenes.Register("Empty", _ => { });
        DelayActionQueueManager.Instance.DoAfter(0.5f, () => runs++);

        world.World.Scenes.Load("Empty");
        world.Frames(6);

        Assert.Equal(1, runs);
    }
}
