/*
 * Checks how a stored scenery index that lies past the list or below zero becomes a usable one.
 * GetCurrentBackGroundInfo wraps it for the lookup, while WrapStoredIndex rewrites the preference
 * itself when it is out of range. Each case puts its index in GamePrefs before it calls the
 * manager.
 */
using Splashdown.Content;
using Splashdown.Content.Sceneries;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game.Tests.track;

public sealed class BackGroundManagerTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The expected values fit a wrap over three sceneries: 5 leaves 2, and -1 counts back from the
    /// end to 2, where a plain C# remainder would stay at -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 2)]
    [InlineData(-1, 2)]
    public void The_stored_index_wraps_round_the_sceneries(int stored, int expected)
    {
        ContentCatalog.RegisterAll(_test.World);
        var manager = _test.World.Templates.Get(ResourceNames.BackGroundManager)!.Instantiate<BackGroundManager>()!;
        GamePrefs.SetInt(FieldCommand.Prefabs_CurrentBackgroundIndex, stored);

        var info = manager.GetCurrentBackGroundInfo();

        Assert.Same(manager.backGroundInfos[expected], info);
        Assert.True(_test.World.Scenes.IsRegistered(info.SceneName));
        Assert.True(_test.World.Scenes.IsRegistered(info.StartSceneName));
    }

    [Theory]
    [InlineData(7, 7)] // many wins: a real index, kept as it is
    [InlineData(-1, 2)]
    [InlineData(100_000_000, 1)] // 1e8 would overflow the settlement reward
    public void An_index_out_of_range_wraps_at_load_with_one_error(int stored, int expected)
    {
        ContentCatalog.RegisterAll(_test.World);
        var manager = _test.World.Templates.Get(ResourceNames.BackGroundManager)!.Instantiate<BackGroundManager>()!;
        GamePrefs.SetInt(FieldCommand.Prefabs_CurrentBackgroundIndex, stored);

        manager.WrapStoredIndex();

        Assert.Equal(expected, GamePrefs.GetInt(FieldCommand.Prefabs_CurrentBackgroundIndex));
        // An index kept as it is must log nothing; a rewritten one logs a single error.
        Assert.Equal(stored == expected ? 0 : 1, _test.Logs.Count(Splashdown.Engine.Diagnostics.LogLevel.Error));
    }
}
