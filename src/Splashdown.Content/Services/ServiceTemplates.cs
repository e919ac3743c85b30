using Splashdown.Engine;
using Splashdown.Engine.Assets;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Content.Services;

/// <summary>Templates of the host-facing services.</summary>
public static class ServiceTemplates
{
    public static void Register(EngineWorld world)
    {
        // The reward receiver is loaded by its resource path, not from the resource table.
        var receiver = new ObjectTemplate(ADManager.ObjectName, () => new SceneObject(ADManager.ObjectName, new ADManager()));
        world.Get<AssetRegistry>().Register(ADManager.ObjectName, receiver);
    }
}
