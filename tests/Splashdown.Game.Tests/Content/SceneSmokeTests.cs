/*
 * Takes the scene names from the content registration itself, so a newly registered scene is
 * tested without editing this class, then loads each in its own TestWorld and reads the log.
 */
using Splashdown.Content;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Tests.Content;

/// <summary>Every scene the program can start in loads and runs headless for a few seconds without an error.</summary>
public sealed class SceneSmokeTests
{
    public static TheoryData<string> SceneNames()
    {
        var world = new EngineWorld();
        ContentCatalog.RegisterAll(world);
        var names = new TheoryData<string>();
        // Sorting keeps the order of cases independent of registration order.
        foreach (var name in world.Scenes.RegisteredNames.OrderBy(n => n, StringComparer.Ordinal))
            names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Scene_runs_without_errors(string sceneName)
    {
        using var test = new TestWorld();
        ContentCatalog.RegisterAll(test.World);
        test.World.Scenes.Load(sceneName);

        // 300 frames of 1/60 s make 5 seconds.
        test.Frames(300, 1f / 60f);

        Assert.Empty(test.Logs.Texts(LogLevel.Error));
        // An empty scene would log no errors either, so something must be alive.
        Assert.True(test.World.Scenes.CountLiveObjects() > 0);
    }
}
