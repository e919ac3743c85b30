/*
 * Pins how ResourceManager finds entries in its config table and how AssetsManager remembers a
 * path. Most tests go through WithTable, which registers a table in the AssetStore and initializes
 * the manager, then look entries up by name and read the captured error log. A failed lookup gives
 * null in two ways: an unknown name is logged, while a known name whose resource has the wrong
 * type stays silent.
 */
using Splashdown.Engine;
using Splashdown.Engine.Assets;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game.Tests.framework.Resources;

public class ResourceManagerTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Set from OnCreate, so true shows that the engine brought the component to life, not
        /// merely that the factory constructed it.
        /// </summary>
        public bool CreatedInside;
        protected override void OnCreate() => CreatedInside = true;
    }

    private sealed class Settings { }

    private static (TestWorld World, ResourceManager Resources) WithTable(params ResourceConfigItem[] rows)
    {
        using var world = new TestWorld();
        // The table has to be registered before Initialize, which logs an error when it finds
        // none.
        AssetStore.Register(ResourceManager.ResourceConfig_Paht, new ResourceConfig { resourceList = rows });
        var resources = ResourceManager.Instance;
        resources.Initialize();
        return (world, resources);
    }

    private static ObjectTemplate ProbeTemplate(string name) => new(name, () =>
    {
        var root = new SceneObject(name, new Probe());
        // A recognisable offset, so the test can tell that the copy keeps the template's local
        // position when it is placed without a parent.
        root.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 3);
        return root;
    });

    [Fact]
    public void Instantiate_without_name_uses_the_type_name_and_brings_the_copy_alive_at_the_top()
    {
        var (_, resources) = WithTable(new ResourceConfigItem { name = nameof(Probe), resource = ProbeTemplate(nameof(Probe)) });

        var probe = resources.InstantiateByName<Probe>(null);

        Assert.NotNull(probe);
        Assert.True(probe.CreatedInside);
        Assert.Null(probe.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), probe.Transform.LocalPosition);
    }

    [Fact]
    public void Load_by_name_returns_the_first_row_with_that_exact_name()
    {
        var first = new Settings();
        var (world, resources) = WithTable(
            new ResourceConfigItem { name = "UIConfig", resource = first },
            new ResourceConfigItem { name = "UIConfig", resource = new Settings() },
            new ResourceConfigItem { name = "uiconfig", resource = new Settings() });

        // The second row has the same name and type, so identity alone shows which row won. The
        // duplicate raises no error either.
        Assert.Same(first, resources.LoadByName<Settings>("UIConfig"));
        Assert.Empty(world.Logs.Texts(LogLevel.Error));
    }

    [Theory]
    [InlineData("Missing", 1)]
    [InlineData("UIConfig", 0)]
    public void Missing_names_are_logged_by_name_and_resources_of_another_kind_give_null_quietly(string asked, int errors)
    {
        var (world, resources) = WithTable(new ResourceConfigItem { name = "UIConfig", resource = new Settings() });

        Assert.Null(resources.InstantiateByName<Probe>(asked));
        Assert.Null(resources.LoadByName<ResourceConfig>(asked));
        var logged = world.Logs.Texts(LogLevel.Error).ToList();
        // Both lookups log a line for an unknown name, so "Missing" gives 2 * 1 = 2. "UIConfig"
        // exists but holds a Settings object, which fits neither requested type, and gives 2 * 0 =
        // 0.
        Assert.Equal(2 * errors, logged.Count);
        Assert.All(logged, line => Assert.Contains(asked, line));
    }

    [Fact]
    public void A_missing_table_is_logged_and_every_lookup_names_what_was_asked()
    {
        using var world = new TestWorld();
        var resources = ResourceManager.Instance;

        resources.Initialize();
        var found = resources.LoadByName<Settings>("SkinManager");

        Assert.Null(found);
        var errors = world.Logs.Texts(LogLevel.Error).ToList();
        // The order matters: the missing table is reported first, and the lookup that follows adds
        // its own line with the requested name.
        Assert.Equal("未找到资源配置文件", errors[0]);
        Assert.Contains("SkinManager", errors[1]);
    }

    [Fact]
    public void Assets_manager_looks_a_path_up_only_once_even_when_nothing_was_there()
    {
        using var _ = new TestWorld();
        // A fresh name per run, since a path that had been asked for before would already have a
        // remembered result.
        string path = "ADManager-" + Guid.NewGuid().ToString("N");
        var assets = AssetsManager.Instance;

        Assert.Null(assets.GetAsset(path));
        AssetStore.Register(path, new Settings());
        // The asset is registered by now, yet the answer is still null because the earlier miss
        // was remembered.
        Assert.Null(assets.GetAsset(path));
        Assert.Same(assets, AssetsManager.Instance);
    }
}
