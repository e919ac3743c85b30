/*
 * Checks that the names the race setup asks for resolve to working templates, by registering the
 * content in a fresh world, initializing the resource manager and instantiating each name as its
 * component type.
 */
using Splashdown.Content;

namespace Splashdown.Game.Tests.track;

public sealed class RaceResourcesTests
{
    [Fact]
    public void Every_race_manager_and_the_opponent_come_from_the_resource_table_by_name()
    {
        using var test = new TestWorld();
        ContentCatalog.RegisterAll(test.World);
        // The content has to be registered and the manager initialized before the lookups by name.
        ResourceManager.Instance.Initialize();
        var resources = ResourceManager.Instance;

        Assert.NotNull(resources.InstantiateByName<BackGroundManager>("BackGroundManager"));
        Assert.NotNull(resources.InstantiateByName<DesktopInput>("DesktopInput"));
        Assert.NotNull(resources.InstantiateByName<PathManager>("PathManager"));
        Assert.NotNull(resources.InstantiateByName<PlayerController>("PlayerController"));
        Assert.NotNull(resources.InstantiateByName<CameraManager>("CameraManager"));
        Assert.NotNull(resources.InstantiateByName<EnemyManager>("EnemyManager"));
        Assert.NotNull(resources.InstantiateByName<EnemyAIManager>("EnemyAIManager"));
        Assert.NotNull(resources.InstantiateByName<ScenePropsManager>("ScenePropsManager"));
        var enemy = resources.InstantiateByName<EnemyController>("EnemyController");
        Assert.NotNull(enemy);
        // The opponent must also arrive on the enemy layer, which a non-null result alone would
        // not show.
        Assert.Equal(test.World.Layers[FieldCommand.LAYER_ENEMY], enemy!.SceneObject.Layer);
        Assert.Empty(test.Logs.Texts(Splashdown.Engine.Diagnostics.LogLevel.Error));
    }
}
