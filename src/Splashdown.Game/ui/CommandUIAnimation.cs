using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Tweens;

namespace Splashdown.Game;

/// <summary>Small reusable UI motions.</summary>
public static class CommandUIAnimation
{
    public const float BounceScale = 1.2f;

    /// <summary>A gentle endless pulse: from scale 1 to 1.2 and back, each way taking <paramref name="duration"/>.</summary>
    public static Tween Bounce(Transform targetUI, float duration)
    {
        targetUI.LocalScale = Vector3.One;
        return targetUI.ScaleTo(BounceScale, duration).SetLoops(-1, LoopType.BackAndForth).SetEase(Ease.InOutSine);
    }
}
