using Splashdown.Engine.Rendering;

namespace Splashdown.Game;

/// <summary>One scenery: the level scene raced in, the menu scene shown behind the main menu, and the slide's material.</summary>
public sealed class BackGroundInfo
{
    public string SceneName = "";
    public string StartSceneName = "";
    public Material pathMaterial = new();
}
