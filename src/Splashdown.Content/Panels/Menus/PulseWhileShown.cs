using Splashdown.Engine;
using Splashdown.Engine.Tweens;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Menus;

/// <summary>Pulses its object gently while it is shown (the big start button's face).</summary>
public sealed class PulseWhileShown : Component
{
    public float HalfBeatSeconds { get; set; } = 0.7f;

    private Tween? _pulse;

    protected override void OnEnabled() => _pulse = CommandUIAnimation.Bounce(Transform, HalfBeatSeconds);

    protected override void OnDisabled()
    {
        _pulse?.Kill();
        _pulse = null;
    }
}
