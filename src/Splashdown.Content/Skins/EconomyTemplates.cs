using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.Content.Skins;

/// <summary>Object templates of the wallet and the skin manager, made by name by the main stage.</summary>
public static class EconomyTemplates
{
    public static void Register(EngineWorld world)
    {
        var catalogue = SkinCatalog.Build();
        world.Templates.Register(ResourceNames.SkinManager, () => new SceneObject(ResourceNames.SkinManager, new SkinManager { SkinSoConfig = catalogue }));
        world.Templates.Register(ResourceNames.MonenyManager, () => new SceneObject(ResourceNames.MonenyManager, new MonenyManager()));
    }
}
