using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.Content.Track;

/// <summary>The time trial's run in the level, with the object its ghost rides on (dressed when the run starts).</summary>
public static class TimeTrialTemplates
{
    public static void Register(EngineWorld world)
    {
        world.Templates.Register(TimeTrialRun.TemplateName, () =>
        {
            var root = new SceneObject(TimeTrialRun.TemplateName);
            var run = root.AddComponent(new TimeTrialRun());
            var ghost = new SceneObject("Ghost");
            run.ghostRider = ghost.AddComponent(new GhostRider());
            ghost.Transform.SetParent(root.Transform, false);
            return root;
        });
    }
}
