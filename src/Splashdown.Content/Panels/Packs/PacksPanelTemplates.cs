using Splashdown.Content.Skins;
using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Packs;

/// <summary>
/// Registers the skin panel and the card pack panel, their 3D scenes ("SkinLooker", "CardAnimationLooker"), the
/// skin grid's item, and the model template and portrait of every skin.
/// </summary>
public static class PacksPanelTemplates
{
    public static void Register(EngineWorld world)
    {
        SkinModelTemplates.Register(world);
        world.Templates.Register(SkinItemTemplate.Name, SkinItemTemplate.Build);
        world.Templates.Register(SkinPanelTemplate.Name, () => SkinPanelTemplate.Build(world.Templates.Get(SkinItemTemplate.Name)!));
        world.Templates.Register(CardPackPanelTemplate.Name, CardPackPanelTemplate.Build);
        world.Templates.Register(ResourceNames.SkinLooker, () => SkinLookerTemplate.Build(world));
        world.Templates.Register(ResourceNames.CardAnimationLooker, () => CardAnimationLookerTemplate.Build(world));
    }
}
