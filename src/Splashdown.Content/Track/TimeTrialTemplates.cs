using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Game;

namespace Splashdown.Content.Track;

/// <summary>The time trial's run in the level, with the objects its ghost and a friend's ride on (dressed when the run starts).</summary>
public static class TimeTrialTemplates
{
    /// <summary>The friend's name rides this high over its ghost's mat, clear of the rider's head.</summary>
    private const float RivalLabelRise = 1.9f;
    private const float RivalLabelHeight = 0.8f;
    private static readonly Color RivalLabelColor = Color.White;

    public static void Register(EngineWorld world)
    {
        world.Templates.Register(TimeTrialRun.TemplateName, () =>
        {
            var root = new SceneObject(TimeTrialRun.TemplateName);
            var run = root.AddComponent(new TimeTrialRun());
            var ghost = new SceneObject("Ghost");
            run.ghostRider = ghost.AddComponent(new GhostRider());
            ghost.Transform.SetParent(root.Transform, false);

            var rival = new SceneObject("RivalGhost");
            run.rival = rival.AddComponent(new RivalGhost());
            run.rival.rider = rival.AddComponent(new GhostRider { tint = GhostRider.RivalTint });
            rival.Transform.SetParent(root.Transform, false);
            var label = new SceneObject("RivalName");
            run.rival.label = label.AddComponent(new WorldLabel { Height = RivalLabelHeight, Color = RivalLabelColor });
            label.Transform.SetParent(rival.Transform, false);
            label.Transform.LocalPosition = new Vector3(0f, RivalLabelRise, 0f);
            return root;
        });
    }
}
