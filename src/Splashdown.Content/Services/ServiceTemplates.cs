using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.Content.Services;

/// <summary>Templates of the host-facing services.</summary>
public static class ServiceTemplates
{
    public static void Register(EngineWorld world)
    {
        world.Templates.Register(ADManager.ObjectName, () => new SceneObject(ADManager.ObjectName, new ADManager()));
    }
}
