using Splashdown.Content.Racers;
using Splashdown.Content.Resources;
using Splashdown.Content.Scenes;
using Splashdown.Content.Services;
using Splashdown.Content.Skins;
using Splashdown.Content.Sounds;
using Splashdown.Engine;

namespace Splashdown.Content;

/// <summary>Registers every scene recipe and object template of the game with a world.</summary>
public static class ContentCatalog
{
    public static void RegisterAll(EngineWorld world)
    {
        world.Scenes.Register(RenderCheckScene.Recipe);
        EconomyTemplates.Register(world);
        AudioTemplates.Register(world);
        ServiceTemplates.Register(world);
        RacerTemplates.Register(world);
        world.Scenes.Register(RacerLabScene.Recipe);
        world.Scenes.Register(GameEntranceScene.Recipe);
        // Last: the table lists the templates registered above.
        ResourceTable.Register(world);
    }
}
