/*
 * Covers loading scenes by name: replacing or adding, keeping objects across loads, deferred and
 * asynchronous loads, and failures. The constructor registers two builders, "A" and "B", each
 * making one named root, so a test can tell which scenes are present by searching for those roots.
 * Loads called directly on World.Scenes take effect before the call returns, while one asked for
 * during an update waits for the frame to end. Tick moves the deferred and asynchronous ones
 * forward.
 */
using Splashdown.Engine.Scenes;

namespace Splashdown.Engine.Tests.Scenes;

public class SceneLoadingTests : EngineTest
{
    /// <summary>
    /// Asks for a load from inside an update and at once records whether the new root can be found.
    /// A null entry shows that the load had not yet happened.
    /// </summary>
    private sealed class LoadsOnUpdate(string scene, List<string?> seen) : Component
    {
        private bool _done;

        protected override void OnUpdate()
        {
            // The guard limits this to one request and one recorded entry, however many updates
            // follow.
            if (_done) return;
            _done = true;
            SceneManager.LoadScene(scene);
            seen.Add(SceneManager.Find("b-root")?.Name);
        }
    }

    /// <summary>
    /// Looks for another object during its own creation and keeps the result, so Found stays null
    /// if that object could not be found at that moment.
    /// </summary>
    private sealed class FindsNeighbour(string neighbour) : Component
    {
        public SceneObject? Found;
        protected override void OnCreate() => Found = SceneManager.Find(neighbour);
    }

    public SceneLoadingTests()
    {
        World.Scenes.Register("A", roots => roots.Add(new SceneObject("a-root")));
        World.Scenes.Register("B", roots => roots.Add(new SceneObject("b-root")));
    }

    [Theory]
    [InlineData(LoadSceneMode.Single, false)]
    [InlineData(LoadSceneMode.Additive, true)]
    public void Loading_replaces_or_adds_scenes_by_mode(LoadSceneMode mode, bool firstSceneStays)
    {
        World.Scenes.Load("A");
        // The reference is taken before the second load, because afterwards the object may no
        // longer be found by name, and its liveness is what the test needs.
        var aRoot = SceneManager.Find("a-root");

        World.Scenes.Load("B", mode);

        Assert.NotNull(SceneManager.Find("b-root"));
        Assert.Equal(firstSceneStays, aRoot.IsAlive());
        // An additive load leaves the earlier scene active; a single load makes the new one
        // active.
        Assert.Equal(firstSceneStays ? "A" : "B", SceneManager.ActiveScene.Name);
        Assert.Equal(firstSceneStays ? 2 : 1, World.Scenes.LoadedScenes.Count);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_single_loads_but_only_roots_can_be_kept()
    {
        World.Scenes.Load("A");
        var kept = SceneObject.Spawn("kept");
        var child = SceneObject.Spawn("child", kept.Transform);
        kept.KeepAcrossSceneLoads();
        var plain = SceneObject.Spawn("plain");
        var notRoot = SceneObject.Spawn("not-root", plain.Transform);
        // This object has a parent, so the request has no effect beyond the single warning counted
        // below, and the object goes away with its scene.
        notRoot.KeepAcrossSceneLoads();

        World.Scenes.Load("B");

        Assert.True(kept.IsAlive() && child.IsAlive());
        // The child was never marked itself; it survives through its kept root.
        Assert.True(kept.SurvivesSceneLoads && child.SurvivesSceneLoads);
        Assert.False(notRoot.IsAlive());
        Assert.Equal(1, LogLines.Count(LogLevel.Warning));
        Assert.Same(kept, SceneManager.Find("kept"));
    }

    [Fact]
    public void A_load_asked_during_a_frame_completes_at_the_end_of_that_frame()
    {
        World.Scenes.Load("A");
        var seen = new List<string?>();
        SceneObject.Spawn("loader").AddComponent(new LoadsOnUpdate("B", seen));

        Tick();

        // The one entry is null because the search ran in the same update as the request. By the
        // end of that Tick the scenes have been swapped.
        Assert.Equal(new string?[] { null }, seen);
        Assert.NotNull(SceneManager.Find("b-root"));
        Assert.Null(SceneManager.Find("a-root"));
    }

    [Fact]
    public void Spawned_objects_go_to_the_active_scene()
    {
        World.Scenes.Load("A");
        World.Scenes.Load("B", LoadSceneMode.Additive);
        Assert.Equal("A", SceneObject.Spawn("new").Scene!.Name);
    }

    [Fact]
    public void Creation_callbacks_can_find_the_other_roots_of_their_scene()
    {
        var first = new FindsNeighbour("second");
        // The searching root is listed before the one it looks for, so this passes only if both
        // are in the world before the first creation callback runs.
        World.Scenes.Register("C", roots =>
        {
            roots.Add(new SceneObject("first", first));
            roots.Add(new SceneObject("second"));
        });

        World.Scenes.Load("C");

        Assert.NotNull(first.Found);
    }

    [Fact]
    public void Unknown_scene_is_logged_and_nothing_changes()
    {
        World.Scenes.Load("A");
        World.Scenes.Load("nope");
        Assert.Null(World.Scenes.LoadAsync("nope"));

        // Load and LoadAsync each log one error for the unknown name, and scene "A" stays loaded.
        Assert.Equal(2, LogLines.Count(LogLevel.Error));
        Assert.NotNull(SceneManager.Find("a-root"));
    }

    [Fact]
    public void A_throwing_load_handler_is_logged_and_the_frame_goes_on()
    {
        // Both the scene-wide event and the operation's own event throw. Each exception is logged
        // once, giving two errors, and the operation still finishes.
        World.Scenes.SceneLoaded += (_, _) => throw new InvalidOperationException("boom");
        var op = World.Scenes.LoadAsync("B")!;
        op.Completed += _ => throw new InvalidOperationException("boom");

        Tick(5);

        Assert.True(op.IsDone);
        Assert.NotNull(SceneManager.Find("b-root"));
        Assert.Equal(2, LogLines.Count(LogLevel.Error));
    }

    [Fact]
    public void Async_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        World.Scenes.Load("A");
        var op = World.Scenes.LoadAsync("B")!;
        // Activation is held back before the first Tick, so the load cannot finish while its
        // progress is recorded.
        op.AllowSceneActivation = false;
        int completed = 0;
        op.Completed += _ => completed++;

        var progress = new List<float>();
        for (int i = 0; i < 6; i++) { Tick(); progress.Add(op.Progress); }

        // Comparing the list with its sorted copy proves that progress never goes backwards.
        Assert.Equal(progress.OrderBy(p => p), progress);
        // The first value lies strictly between 0 and 0.9, so loading takes more than one frame to
        // reach the point where it holds.
        Assert.True(progress[0] > 0f && progress[0] < 0.9f);
        Assert.Equal(0.9f, progress[^1], 4);
        Assert.False(op.IsDone);
        Assert.Null(SceneManager.Find("b-root"));
        Assert.NotNull(SceneManager.Find("a-root"));

        // Permission alone completes nothing within this call; the frames that follow swap the
        // scenes and raise Completed exactly once.
        op.AllowSceneActivation = true;
        Tick(3);

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completed);
        Assert.NotNull(SceneManager.Find("b-root"));
        Assert.Null(SceneManager.Find("a-root"));
    }
}
