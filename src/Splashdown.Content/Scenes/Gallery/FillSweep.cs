using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Content.Scenes.Gallery;

/// <summary>Drains a filled image over a few seconds and starts again, like a revive timer.</summary>
public sealed class FillSweep : Component
{
    public Image? Target { get; set; }
    public float Seconds { get; set; } = 4f;

    protected override void OnUpdate()
    {
        if (Target == null) return;
        float next = Target.FillAmount - World.Clock.DeltaTime / Seconds;
        Target.FillAmount = next <= 0f ? 1f : next;
    }
}
