using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.Content.Track;

/// <summary>The duel's run in the level: both stopwatches and the split of the window between the riders.</summary>
public static class DuelTemplates
{
    public static void Register(EngineWorld world)
    {
        world.Templates.Register(DuelRun.TemplateName, () =>
        {
            var root = new SceneObject(DuelRun.TemplateName);
            root.AddComponent(new DuelRun());
            root.AddComponent(new SplitScreen());
            return root;
        });
    }
}
