namespace Splashdown.Game;

/// <summary>
/// Shown while a scene loads; its look (spinner, bar) is scene data. It fills the screen, so the 3D scene under it
/// is not drawn while it shows: a race's first draws come after its assembly's frames, not on top of them.
/// </summary>
public sealed class LoadingPanel : UIBase
{
    protected override void OnEnabled() => World.Rendering.SceneCovered = true;

    protected override void OnDisabled() => World.Rendering.SceneCovered = false;
}
