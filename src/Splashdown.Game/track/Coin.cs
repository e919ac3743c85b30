namespace Splashdown.Game;

/// <summary>A coin: sparkles, stays visible a moment, then goes.</summary>
public sealed class Coin : PickupProp
{
    public const float RemoveDelay = 1.5f;

    protected override float StaysFor => RemoveDelay;

    public override void OnTrigger()
    {
        if (TakeOnce())
            Invoke(nameof(DestroySelf), RemoveDelay);
    }
}
