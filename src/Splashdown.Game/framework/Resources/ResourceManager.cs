using Splashdown.Engine.Assets;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>Hands out the resource table's assets by name, and fresh instances of its object templates.</summary>
public sealed class ResourceManager : SimpleSingleton<ResourceManager>, IResourceManager
{
    public const string ResourceConfig_Paht = "ConfigAsset\\ResourceConfig";

    private ResourceConfig? resourceConfig;

    public void Initialize() => LoadResourceConfig();

    /// <summary>
    /// The resource of the first row named <paramref name="name"/> (ordinal), or null when it is of another kind.
    /// Every caller uses the result unchecked, so a name missing from the table is logged here, naming it.
    /// </summary>
    public T? LoadByName<T>(string name) where T : class
    {
        if (resourceConfig == null)
        {
            Log.Error($"资源表未加载，无法查找：{name}");
            return null;
        }
        foreach (var item in resourceConfig.resourceList)
        {
            if (!string.Equals(item.name, name, StringComparison.Ordinal))
                continue;
            return item.resource as T;
        }
        Log.Error($"资源表中没有：{name}");
        return null;
    }

    /// <summary>
    /// Instantiates the template named <paramref name="name"/> (the type's name when null) at the top of the active
    /// scene and returns its root component of type <typeparamref name="T"/>.
    /// </summary>
    public T? InstantiateByName<T>(string? name) where T : class
    {
        name ??= typeof(T).Name;
        var template = LoadByName<ObjectTemplate>(name);
        if (template == null)
            return null;
        var component = template.Instantiate().GetComponent<T>();
        if (component == null)
            Log.Error($"模板 {name} 上没有 {typeof(T).Name}");
        return component;
    }

    private void LoadResourceConfig()
    {
        resourceConfig = AssetStore.Load(ResourceConfig_Paht) as ResourceConfig;
        if (resourceConfig == null)
            Log.Error("未找到资源配置文件");
    }
}
