namespace Splashdown.Game;

/// <summary>The resource table: every template and configuration the game makes services and panels from.</summary>
public sealed class ResourceConfig
{
    public ResourceConfigItem[] resourceList = Array.Empty<ResourceConfigItem>();
}
