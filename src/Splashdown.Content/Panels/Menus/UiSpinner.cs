using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Content.Panels.Menus;

/// <summary>Turns a UI object round its pivot, on real time so that it keeps turning while the game is paused.</summary>
public sealed class UiSpinner : UiComponent
{
    public float DegreesPerSecond { get; set; } = -180f;

    protected override void OnUpdate() => Rect.Rotation += DegreesPerSecond * World.Clock.UnscaledDeltaTime;
}
