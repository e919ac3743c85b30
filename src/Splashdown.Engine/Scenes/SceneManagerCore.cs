/*
 * Turns registered recipes into live scenes and answers look-ups over the objects in them. A load
 * asked for outside a frame is built and activated on the spot; one asked for inside a frame
 * queues until CompletePendingLoads runs, which then moves the asynchronous loads on by one step.
 * These routes all end in Activate, which unloads the old scenes for a Single load, lists the new
 * one and has the world's dispatcher bring its roots alive. The persistent scene is kept out of
 * the loaded list, so loading and unloading pass it by, yet searches start there.
 */
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Scenes;

/// <summary>Scene recipes by name, the loaded scenes, and synchronous and asynchronous loading.</summary>
public sealed class SceneManagerCore
{
    /// <summary>
    /// Steps an asynchronous load counts before it is built. Progress reads 0.3, 0.6, then 0.9; the
    /// whole recipe runs in the third step, not a third of it in each.
    /// </summary>
    private const int AsyncBuildFrames = 3;

    private readonly EngineWorld _world;
    private readonly Dictionary<string, SceneRecipe> _recipes = new();
    private readonly List<Scene> _loaded = new();
    /// <summary>
    /// Holds the recipe rather than its name, so registering another under that name does not alter
    /// a load already queued.
    /// </summary>
    private readonly List<(SceneRecipe Recipe, LoadSceneMode Mode)> _pendingLoads = new();
    private readonly List<SceneLoadOperation> _asyncLoads = new();

    internal SceneManagerCore(EngineWorld world)
    {
        _world = world;
        PersistentScene = new Scene("KeptAcrossLoads", persistent: true) { IsLoaded = true };
        ActiveScene = new Scene("Untitled") { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Raised after a scene has come alive (its name and how it was loaded).</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>
    /// A later recipe with the same name replaces the earlier one.
    /// </summary>
    public void Register(SceneRecipe recipe) => _recipes[recipe.Name] = recipe;
    public void Register(string name, Action<List<SceneObject>> build) => Register(new SceneRecipe(name, build));
    public bool IsRegistered(string name) => _recipes.ContainsKey(name);
    public IEnumerable<string> RegisteredNames => _recipes.Keys;

    /// <summary>Loads a scene; inside a frame it completes at the end of that frame, outside one at once.</summary>
    public void Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_recipes.TryGetValue(name, out var recipe))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        if (_world.InFrame) _pendingLoads.Add((recipe, mode));
        else Activate(recipe.Name, Build(recipe), mode);
    }

    /// <summary>Starts an asynchronous load that builds over the next frames; null when the name is unknown.</summary>
    public SceneLoadOperation? LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_recipes.TryGetValue(name, out var recipe))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        var op = new SceneLoadOperation(recipe, mode);
        // Nothing is built yet, so the caller can still clear AllowSceneActivation or subscribe to
        // Completed on the returned operation.
        _asyncLoads.Add(op);
        return op;
    }

    /// <summary>
    /// Names may repeat, since loading a scene twice additively lists it twice; the one loaded
    /// earliest wins. The persistent scene is not looked at.
    /// </summary>
    public Scene? GetLoaded(string name)
    {
        foreach (var scene in _loaded) if (scene.Name == name) return scene;
        return null;
    }

    /// <summary>Destroys a loaded scene's objects at once.</summary>
    public void Unload(string name)
    {
        var scene = GetLoaded(name);
        if (scene == null) return;
        UnloadScene(scene);
        // The most recently loaded scene left takes over: with A, B and C loaded and C active,
        // unloading C makes B active. When none is left an empty one is made, so there is an
        // active scene to add roots to.
        if (ActiveScene == scene) ActiveScene = _loaded.Count > 0 ? _loaded[^1] : NewEmptyActive();
    }

    internal void CompletePendingLoads()
    {
        // Count is read again on each pass, so a load queued while an earlier one is activating
        // still runs before the list is cleared.
        for (int i = 0; i < _pendingLoads.Count; i++)
        {
            var (recipe, mode) = _pendingLoads[i];
            Activate(recipe.Name, Build(recipe), mode);
        }
        _pendingLoads.Clear();
        AdvanceAsyncLoads();
    }

    private void AdvanceAsyncLoads()
    {
        for (int i = 0; i < _asyncLoads.Count; i++)
        {
            var op = _asyncLoads[i];
            // No roots yet means the load is still in its building steps.
            if (op.BuiltRoots == null)
            {
                op.FramesRun++;
                // Exactly 0.9 once built: 0.9f * 3 / 3 rounds to just below 0.9 and would miss the hold point.
                op.Progress = op.FramesRun >= AsyncBuildFrames ? 0.9f : 0.9f * op.FramesRun / AsyncBuildFrames;
                // Stepping the index back after a removal keeps the next load from being skipped.
                if (op.FramesRun >= AsyncBuildFrames && !TryBuild(op)) _asyncLoads.RemoveAt(i--);
                // Also taken right after a successful build, so activation comes in the fourth
                // step at the earliest and 0.9 can be observed.
                continue;
            }
            if (!op.AllowSceneActivation) continue;
            // Taken off the list before activation runs game code, so the same load cannot be
            // activated twice.
            _asyncLoads.RemoveAt(i--);
            Activate(op.Recipe.Name, op.BuiltRoots, op.Mode);
            // Set before the event is raised, so handlers see a finished load.
            op.Progress = 1f;
            op.IsDone = true;
            try { op.RaiseCompleted(); }
            catch (Exception e) { Log.Error($"A handler of the load of scene '{op.SceneName}' failed: {e}"); }
        }
    }

    // A recipe that throws ends its load, not the frame: the loader sees the error and the scenes stay as they were.
    private static bool TryBuild(SceneLoadOperation op)
    {
        try
        {
            op.BuiltRoots = Build(op.Recipe);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Scene '{op.SceneName}' could not be built: {e}");
            // Progress stays at 0.9 and Completed is not raised for a failed load, so a caller
            // must watch IsDone and then check Error.
            op.Error = e;
            op.IsDone = true;
            return false;
        }
    }

    private static List<SceneObject> Build(SceneRecipe recipe)
    {
        var roots = new List<SceneObject>();
        recipe.Build(roots);
        return roots;
    }

    private void Activate(string name, List<SceneObject> roots, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Runs backwards because UnloadScene removes the scene from this list.
            for (int i = _loaded.Count - 1; i >= 0; i--) UnloadScene(_loaded[i]);
        }
        var scene = new Scene(name) { IsLoaded = true };
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single) ActiveScene = scene;
        // The roots are listed before they come alive, so look-ups made while they wake can
        // already find them.
        scene.RootList.AddRange(roots);
        _world.Dispatcher.BringSceneAlive(roots, scene);
        try { SceneLoaded?.Invoke(scene, mode); }
        catch (Exception e) { Log.Error($"A handler of scene '{name}' being loaded failed: {e}"); }
    }

    private void UnloadScene(Scene scene)
    {
        // Destroying a root may change the list, so the last entry is fetched afresh each time.
        // The Remove below does nothing if the root is already gone, and otherwise guarantees that
        // the loop ends.
        while (scene.RootList.Count > 0)
        {
            var root = scene.RootList[^1];
            _world.Dispatcher.DestroyObjectNow(root);
            scene.RootList.Remove(root);
        }
        scene.IsLoaded = false;
        _loaded.Remove(scene);
    }

    private Scene NewEmptyActive()
    {
        var scene = new Scene("Untitled") { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    internal void AddRoot(SceneObject obj, Scene scene)
    {
        // An unloaded scene is no longer searched or unloaded, so the object goes to the active
        // scene instead.
        if (!scene.IsLoaded) scene = ActiveScene;
        scene.RootList.Add(obj);
        // An object already in the world only changes scene; it is not brought alive again. Taking
        // it off its former list is left to RemoveRoot.
        if (obj.IsInWorld) { SetSceneRecursive(obj, scene); return; }
        _world.Dispatcher.BringTreeAlive(obj, scene, true);
    }

    internal static void RemoveRoot(SceneObject obj) => obj.Scene?.RootList.Remove(obj);

    internal void MoveToPersistent(SceneObject root)
    {
        // Without this early return, the tree would be pointlessly moved within the same list.
        if (root.Scene == PersistentScene) return;
        root.Scene?.RootList.Remove(root);
        PersistentScene.RootList.Add(root);
        SetSceneRecursive(root, PersistentScene);
    }

    /// <summary>
    /// Each object stores its own scene, so a move has to rewrite the whole tree.
    /// </summary>
    internal static void SetSceneRecursive(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) SetSceneRecursive(children[i].SceneObject, scene);
    }

    /// <summary>Visits every live object of the loaded scenes (kept objects first), depth first.</summary>
    public SceneObject? FindFirst(Func<SceneObject, bool> match)
    {
        // Unlike the searches by name and tag, this one also offers inactive objects to the test.
        var query = new PredicateQuery(match);
        return Search(ref query);
    }

    /// <summary>The first component of type T in the loaded scenes; active and enabled ones only unless asked.</summary>
    public T? FindFirstComponent<T>(bool includeInactive = false) where T : class
    {
        var query = new ComponentQuery<T>(includeInactive, null);
        Search(ref query);
        // Search returns the object, not the component, so the result is read from the query,
        // which is passed by reference to keep what it recorded.
        return query.Found;
    }

    /// <summary>
    /// Matches are appended; the list is not cleared first.
    /// </summary>
    public void FindAllComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        var query = new ComponentQuery<T>(includeInactive, results);
        Search(ref query);
    }

    public SceneObject? FindByName(string name)
    {
        var query = new NameQuery(name);
        return Search(ref query);
    }

    public SceneObject? FindByTag(string tag)
    {
        var query = new TagQuery(tag);
        return Search(ref query);
    }

    /// <summary>Counts the live objects of every loaded scene, kept objects included.</summary>
    public int CountLiveObjects()
    {
        var query = new CountQuery();
        Search(ref query);
        return query.Count;
    }

    // Look-ups run from game callbacks every frame, so the walk takes its test as a struct: no closure, no boxing.
    private interface IObjectQuery
    {
        bool Matches(SceneObject obj);
    }

    private SceneObject? Search<TQuery>(ref TQuery query) where TQuery : struct, IObjectQuery
    {
        var found = SearchScene(PersistentScene, ref query);
        for (int i = 0; found == null && i < _loaded.Count; i++) found = SearchScene(_loaded[i], ref query);
        return found;
    }

    private static SceneObject? SearchScene<TQuery>(Scene scene, ref TQuery query) where TQuery : struct, IObjectQuery
    {
        var roots = scene.RootList;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = SearchTree(roots[i], ref query);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? SearchTree<TQuery>(SceneObject obj, ref TQuery query) where TQuery : struct, IObjectQuery
    {
        // A destroyed object hides its whole subtree, whereas an inactive one is still walked
        // through, which lets includeInactive reach its children.
        if (obj.Destroyed) return null;
        if (query.Matches(obj)) return obj;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = SearchTree(children[i].SceneObject, ref query);
            if (found != null) return found;
        }
        return null;
    }

    private readonly struct PredicateQuery(Func<SceneObject, bool> match) : IObjectQuery
    {
        public bool Matches(SceneObject obj) => match(obj);
    }

    private readonly struct NameQuery(string name) : IObjectQuery
    {
        public bool Matches(SceneObject obj) => obj.ActiveInHierarchy && obj.Name == name;
    }

    private readonly struct TagQuery(string tag) : IObjectQuery
    {
        public bool Matches(SceneObject obj) => obj.ActiveInHierarchy && obj.Tag == tag;
    }

    private struct CountQuery : IObjectQuery
    {
        public int Count;

        /// <summary>
        /// Answering false keeps the walk going to the end, so inactive objects are counted too.
        /// </summary>
        public bool Matches(SceneObject obj)
        {
            Count++;
            return false;
        }
    }

    /// <summary>Stops at the first match, or collects every match into <see cref="_results"/> when given a list.</summary>
    private struct ComponentQuery<T>(bool includeInactive, List<T>? results) : IObjectQuery where T : class
    {
        private readonly List<T>? _results = results;
        public T? Found;

        public bool Matches(SceneObject obj)
        {
            if (!includeInactive && !obj.ActiveInHierarchy) return false;
            var components = obj.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is not T t || c.Destroyed || (!includeInactive && !c.Enabled)) continue;
                if (_results == null) { Found = t; return true; }
                // With a list, no match ends the walk, and an object with two fitting components
                // adds both.
                _results.Add(t);
            }
            return false;
        }
    }
}
