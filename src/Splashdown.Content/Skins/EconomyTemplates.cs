using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.Content.Skins;

/// <summary>Object templates of the wallet and the skin manager, made by name by the main stage.</summary>
public static class EconomyTemplates
{
    public const string SkinManagerName = "SkinManager";
    public const string MonenyManagerName = "MonenyManager";

    public static void Register(EngineWorld world)
    {
        var catalogue = SkinCatalog.Build();
        world.Templates.Register(SkinManagerName, () => new SceneObject(SkinManagerName, new SkinManager { SkinSoConfig = catalogue }));
        world.Templates.Register(MonenyManagerName, () => new SceneObject(MonenyManagerName, new MonenyManager()));
    }
}
