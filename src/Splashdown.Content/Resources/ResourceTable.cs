using Splashdown.Content.Panels;
using Splashdown.Engine;
using Splashdown.Engine.Assets;
using Splashdown.Game;

namespace Splashdown.Content.Resources;

/// <summary>Publishes the resource table: one row per registered object template, under the template's name, and the panel table.</summary>
public static class ResourceTable
{
    /// <summary>Call after every template has been registered; rows are in registration order.</summary>
    public static void Register(EngineWorld world)
    {
        var rows = new List<ResourceConfigItem>();
        foreach (var name in world.Templates.Names)
            rows.Add(new ResourceConfigItem { name = name, resource = world.Templates.Get(name) });
        rows.Add(new ResourceConfigItem { name = ResourceNames.UIConfig, resource = PanelTable.Build(world) });
        var table = new ResourceConfig { resourceList = rows.ToArray() };
        world.Get<AssetRegistry>().Register(ResourceManager.ResourceConfig_Paht, table);
    }
}
