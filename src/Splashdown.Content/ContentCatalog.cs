using Splashdown.Content.Scenes;
using Splashdown.Engine;

namespace Splashdown.Content;

/// <summary>Registers every scene recipe and object template of the game with a world.</summary>
public static class ContentCatalog
{
    public static void RegisterAll(EngineWorld world)
    {
        world.Scenes.Register(RenderCheckScene.Recipe);
        world.Scenes.Register(UiGalleryScene.Recipe);
    }
}
