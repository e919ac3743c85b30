namespace Splashdown.Engine.Tweens;

/// <summary>Easing curves by their standard names. Tweens default to <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
}
