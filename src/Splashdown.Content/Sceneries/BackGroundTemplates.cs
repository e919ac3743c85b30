using Splashdown.Content.Track;
using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.Content.Sceneries;

/// <summary>The scenery picker's template: one record per scenery, each with its slide shell material.</summary>
public static class BackGroundTemplates
{
    public static void Register(EngineWorld world)
    {
        LevelScenes.Register(world);
        world.Templates.Register(ResourceNames.BackGroundManager, () =>
        {
            var manager = new BackGroundManager();
            foreach (var style in SceneryStyle.All)
                manager.backGroundInfos.Add(Info(style));
            return new SceneObject(ResourceNames.BackGroundManager, manager);
        });
    }

    /// <summary>One scenery's record: its level and menu scenes and its slide shell material.</summary>
    public static BackGroundInfo Info(SceneryStyle style) => new()
    {
        SceneName = style.LevelScene,
        StartSceneName = style.MenuScene,
        pathMaterial = SlideLook.ShellMaterial($"{style.Kind}Shell", style.Shell),
    };
}
