namespace Splashdown.Game;

/// <summary>One row of the resource table: a lookup name and the asset it stands for.</summary>
public sealed class ResourceConfigItem
{
    public string name = "";
    /// <summary>An object template, a configuration record or a material.</summary>
    public object? resource;
}
