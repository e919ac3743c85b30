/*
 * Checks that any stored background index selects an existing scenery whose scenes are registered
 * with the world.
 */
using Splashdown.Content;
using Splashdown.Content.Sceneries;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game.Tests.Track;

public sealed class BackGroundManagerTests
{
    private readonly TestWorld _test = new();

    /// <summary>
    /// There are three sceneries, so 5 becomes 5 - 3 = 2 and -1 becomes 2. C#'s % alone would give
    /// -1 for the negative case.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 2)]
    [InlineData(-1, 2)]
    public void The_stored_index_wraps_round_the_sceneries(int stored, int expected)
    {
        // Must come first: it supplies the manager template and the scenes looked up below.
        ContentCatalog.RegisterAll(_test.World);
        var manager = _test.World.Templates.Get(ResourceNames.BackGroundManager)!.Instantiate<BackGroundManager>()!;
        GamePrefs.SetInt(FieldCommand.Prefabs_CurrentBackgroundIndex, stored);

        var info = manager.GetCurrentBackGroundInfo();

        Assert.Same(manager.backGroundInfos[expected], info);
        Assert.True(_test.World.Scenes.IsRegistered(info.SceneName));
        Assert.True(_test.World.Scenes.IsRegistered(info.StartSceneName));
    }
}
