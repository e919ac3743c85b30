using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.Content.Panels;

/// <summary>The panel table "UIConfig": one row per panel kind whose template is registered under the kind's name.</summary>
public static class PanelTable
{
    public static UIConfig Build(EngineWorld world)
    {
        var rows = new List<UIConfigItem>();
        foreach (var type in Enum.GetValues<UIType>())
        {
            if (type == UIType.None)
                continue;
            var template = world.Templates.Get(type.ToString());
            if (template != null)
                rows.Add(new UIConfigItem { uIType = type, prefab = template });
        }
        return new UIConfig { uiList = rows.ToArray() };
    }
}
