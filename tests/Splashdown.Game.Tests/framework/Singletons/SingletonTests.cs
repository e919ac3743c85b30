/*
 * Compares the lifetimes that the singleton base classes give their instances. KeptService is
 * created on demand and outlives scene loads, SceneService is created on demand but dies with its
 * scene, and PassiveService is never created by asking for it. PlainService and HiddenService are
 * ordinary objects outside any scene. The component tests change scenes or destroy objects, run a
 * frame, and then look at Instance, IsAlive and the number of components left.
 */
using Splashdown.Engine;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game.Tests.framework.Singletons;

public class SingletonTests
{
    private sealed class KeptService : SingletonMono<KeptService> { }
    private sealed class SceneService : SceneSingleton<SceneService> { }
    private sealed class PassiveService : PassiveSingleton<PassiveService> { }
    private sealed class PlainService : SimpleSingleton<PlainService> { }

    private sealed class HiddenService : Singleton2<HiddenService>
    {
        /// <summary>
        /// With no public constructor, new T() cannot build this type, so Singleton2 has to reach
        /// the constructor another way.
        /// </summary>
        private HiddenService() { }
    }

    private static TestWorld WorldWithScene<T>(string sceneName) where T : Component, new()
    {
        var world = new TestWorld();
        // The service sits on an object called "Placed", so its name tells a copy found in the
        // scene from one made on demand, which is named after its type.
        world.World.Scenes.Register(sceneName, roots => roots.Add(new SceneObject("Placed", new T())));
        world.World.Scenes.Register("Empty", _ => { });
        return world;
    }

    private static int CountComponents<T>() where T : class
    {
        var found = new List<T>();
        // Asks the current world's scenes and not the singleton, so a leftover duplicate is
        // counted even when Instance points at the right copy.
        EngineWorld.Current.Scenes.FindAllComponents(found);
        return found.Count;
    }

    [Fact]
    public void Mono_instance_is_made_once_named_after_its_type_and_survives_scene_loads()
    {
        // This scene is registered but not loaded, so the instance can come only from the Instance
        // getter.
        using var world = WorldWithScene<KeptService>("Unused");

        var made = KeptService.Instance;
        Assert.Same(made, KeptService.Instance);
        SceneManager.LoadScene("Empty");
        world.Frames(1);

        Assert.True(made.IsAlive());
        Assert.Equal(nameof(KeptService), made.SceneObject.Name);
        // The object made on demand carries the service and no other component.
        Assert.Single(made.SceneObject.Components);
        Assert.Same(made, KeptService.Instance);
        Assert.Equal(1, CountComponents<KeptService>());
    }

    [Fact]
    public void Mono_instance_is_found_in_the_scene_and_a_later_second_copy_destroys_its_own_object()
    {
        using var world = WorldWithScene<KeptService>("WithService");
        SceneManager.LoadScene("WithService");
        var placed = KeptService.Instance;
        Assert.Equal("Placed", placed.SceneObject.Name);

        // Loading the scene again brings a second "Placed" object while the first has survived.
        // The newcomer must give way, and the frame that follows lets its removal take effect
        // before the count.
        SceneManager.LoadScene("WithService");
        world.Frames(1);

        Assert.Same(placed, KeptService.Instance);
        Assert.True(placed.SceneObject.SurvivesSceneLoads);
        Assert.Equal(1, CountComponents<KeptService>());
    }

    [Fact]
    public void Mono_instance_is_replaced_after_its_object_is_destroyed()
    {
        using var world = new TestWorld();
        var first = KeptService.Instance;

        SceneObject.Destroy(first.SceneObject);
        world.Frames(1);
        // Asking again must not hand back the destroyed component; a new one is made in its place.
        var second = KeptService.Instance;

        Assert.NotSame(first, second);
        Assert.True(second.IsAlive());
    }

    [Fact]
    public void Scene_instance_goes_with_its_scene()
    {
        using var world = WorldWithScene<SceneService>("Unused");
        var first = SceneService.Instance;

        SceneManager.LoadScene("Empty");
        world.Frames(1);

        Assert.False(first.IsAlive());
        // The old instance went with its scene, so this call makes a new one in the scene now
        // loaded.
        Assert.NotSame(first, SceneService.Instance);
    }

    [Fact]
    public void Passive_instance_exists_only_between_creation_and_destruction_of_the_first_copy()
    {
        using var world = new TestWorld();
        // Asking before a copy exists gives null and creates nothing, unlike the two services
        // above.
        Assert.Null(PassiveService.Instance);

        var first = SceneObject.Spawn("First").AddComponent<PassiveService>();
        // The first copy holds the place, so this one is destroyed although it sits on a different
        // object.
        var second = SceneObject.Spawn("Second").AddComponent<PassiveService>();
        world.Frames(1);
        Assert.Same(first, PassiveService.Instance);
        Assert.False(second.IsAlive());

        SceneObject.Destroy(first.SceneObject);
        world.Frames(1);
        Assert.Null(PassiveService.Instance);
    }

    [Fact]
    public void Plain_singletons_hand_out_one_object_even_with_a_private_constructor()
    {
        Assert.Same(PlainService.Instance, PlainService.Instance);
        Assert.Same(HiddenService.Instance, HiddenService.Instance);
    }
}
