namespace Splashdown.Game;

/// <summary>A coin: sparkles, stays visible a moment, then goes.</summary>
public sealed class Coin : PickupProp
{
    public const float RemoveDelay = 1.5f;

    public override void OnTrigger()
    {
        if (TakeOnce())
            Invoke(nameof(DestroySelf), RemoveDelay);
    }
}
