/*
 * Loads a race level, then the settlement scene in the same world, and checks that the second
 * shows the first's scenery kind and sky colour with decorations already present.
 */
using Splashdown.Content;
using Splashdown.Content.Sceneries;
using Splashdown.Content.Scenes;

namespace Splashdown.Game.Tests.Content;

public sealed class SettlementSceneTests
{
    [Theory]
    [InlineData(SceneryKind.Tropical)]
    [InlineData(SceneryKind.Canyon)]
    [InlineData(SceneryKind.Snow)]
    public void The_reward_screen_stands_in_the_scenery_just_raced_with_its_decorations_at_once(SceneryKind raced)
    {
        using var test = new TestWorld();
        ContentCatalog.RegisterAll(test.World);
        // The kind doubles as an index, so SceneryStyle.All must list its styles in enum order.
        test.World.Scenes.Load(SceneryStyle.All[(int)raced].LevelScene);
        test.Frames(2, 0.02f);

        var load = test.World.Scenes.LoadAsync(SettlementScene.Name)!;
        // The load is polled between frames; the limit of 60 bounds the wait, so a stuck load
        // cannot hang the test.
        for (int i = 0; i < 60 && !load.IsDone; i++) test.Frames(1, 0.02f);
        test.Frames(2, 0.02f);

        var environment = test.World.Scenes.FindFirstComponent<SceneryEnvironment>()!;
        Assert.Equal(raced, environment.style.Kind);
        Assert.Equal(SceneryStyle.All[(int)raced].SkyTop, test.World.Environment.SkyTop);
        Assert.NotNull(test.World.Scenes.FindByName("Decorations 0"));
    }
}
