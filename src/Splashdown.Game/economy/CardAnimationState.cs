namespace Splashdown.Game;

/// <summary>Steps of the pack scene: flying in, waiting for the opening tap, drawing cards, closed.</summary>
public enum CardAnimationState
{
    Begin = 0,
    OpenCardPack = 1,
    TuKa = 2,
    Close = 3,
}
