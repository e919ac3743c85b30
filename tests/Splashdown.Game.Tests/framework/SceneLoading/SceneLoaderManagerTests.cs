/*
 * Exercises SceneLoaderManager's asynchronous loads frame by frame, using two empty scenes
 * registered by WithScenes. A load is started, the test world is stepped, and then the callback
 * counters, the progress, the active scene and the logged warnings are checked. One load runs at a
 * time: requests made meanwhile are dropped, not queued, and the loader is idle again before the
 * callback runs, which is what lets a callback start the next load.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game.Tests.framework.SceneLoading;

public class SceneLoaderManagerTests
{
    private const string Busy = "Already loading a scene, please wait.";

    private static TestWorld WithScenes()
    {
        var world = new TestWorld();
        // The scenes need no content; the tests just need names that can be loaded and told apart.
        world.World.Scenes.Register("Level", _ => { });
        world.World.Scenes.Register("Other", _ => { });
        return world;
    }

    [Fact]
    public void Async_load_starts_at_zero_finishes_at_one_and_is_idle_before_its_callback_runs()
    {
        using var world = WithScenes();
        var loader = SceneLoaderManager.Instance;
        var seen = new List<float>();
        // Starts as true so that the later check passes only if the callback really ran and read
        // IsLoading as false.
        bool loadingInCallback = true;
        bool completed = false;

        loader.LoadSceneAsync("Level", () => { loadingInCallback = loader.IsLoading; completed = true; }, true);
        // The limit of ten frames turns a load that never completes into a failed assertion
        // instead of an endless loop. Progress is sampled before each step, so seen[0] is the
        // value before any frame has run.
        for (int i = 0; i < 10 && !completed; i++)
        {
            seen.Add(loader.LoadingProgress);
            world.Frames(1);
        }

        Assert.True(completed);
        Assert.Equal("Level", SceneManager.ActiveScene.Name);
        Assert.Equal(0f, seen[0]);
        Assert.False(loadingInCallback);
        Assert.False(loader.IsLoading);
        Assert.Equal(1f, loader.LoadingProgress);
    }

    [Fact]
    public void Requests_during_an_async_load_are_dropped_with_a_warning()
    {
        using var world = WithScenes();
        var loader = SceneLoaderManager.Instance;
        int firstDone = 0, secondDone = 0;

        loader.LoadSceneAsync("Level", () => firstDone++, true);
        loader.LoadSceneAsync("Other", () => secondDone++, true);
        loader.LoadScene("Other", LoadSceneMode.Single);
        world.Frames(10);

        Assert.Equal(1, firstDone);
        Assert.Equal(0, secondDone);
        Assert.Equal("Level", SceneManager.ActiveScene.Name);
        // Two warnings, one from the second LoadSceneAsync and one from the synchronous LoadScene,
        // which is refused in the same way.
        Assert.Equal(new[] { Busy, Busy }, world.Logs.Texts(LogLevel.Warning));
    }

    [Fact]
    public void Without_activation_the_load_holds_at_full_progress_and_never_completes()
    {
        using var world = WithScenes();
        var loader = SceneLoaderManager.Instance;
        int done = 0;

        loader.LoadSceneAsync("Level", () => done++, false);
        // Twice the frames that the activated loads are given, so a count of zero is not just a
        // load that needed more time.
        world.Frames(20);

        Assert.Equal(0, done);
        Assert.True(loader.IsLoading);
        // Full progress does not mean the load is done: without activation IsLoading stays true
        // and the old scene stays active.
        Assert.Equal(1f, loader.LoadingProgress);
        Assert.NotEqual("Level", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_callback_may_start_the_next_load_and_the_loader_survives_its_own_loads()
    {
        using var world = WithScenes();
        var loader = SceneLoaderManager.Instance;
        int otherDone = 0;

        // The inner request is made from inside the first callback. It would be dropped with a
        // warning if the loader were still marked as loading then, hence the check for no warnings
        // below.
        loader.LoadSceneAsync("Level", () => loader.LoadSceneAsync("Other", () => otherDone++, true), true);
        world.Frames(20);

        Assert.Equal(1, otherDone);
        Assert.Same(loader, SceneLoaderManager.Instance);
        Assert.Empty(world.Logs.Texts(LogLevel.Warning));
    }

    [Fact]
    public void An_unknown_scene_does_not_block_later_loads()
    {
        using var world = WithScenes();
        var loader = SceneLoaderManager.Instance;
        int done = 0;

        loader.LoadSceneAsync("Nowhere", () => done++, true);
        // Checked before any frame runs: a name that is not registered must not leave the loader
        // marked as busy, or the next request would be refused.
        Assert.False(loader.IsLoading);
        loader.LoadSceneAsync("Level", () => done++, true);
        world.Frames(10);

        // One, not two: the callback of the unknown scene is not run, and that of "Level" is.
        Assert.Equal(1, done);
    }
}
