namespace Splashdown.Game;

/// <summary>Shown while a scene loads; its look (spinner, bar) is scene data.</summary>
public sealed class LoadingPanel : UIBase
{
}
