using Splashdown.Engine;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Menus;

/// <summary>Shows the running scene load's progress on the loading panel's bar; a full bar when nothing loads.</summary>
public sealed class LoadingProgressView : Component
{
    public Slider? Bar { get; set; }

    protected override void OnUpdate()
    {
        if (Bar == null)
            return;
        var loader = SceneLoaderManager.Instance;
        Bar.Value = loader.IsLoading ? loader.LoadingProgress : 1f;
    }
}
