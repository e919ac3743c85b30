namespace Splashdown.Game;

/// <summary>A special item: taken like a coin.</summary>
public sealed class Special : PickupProp
{
    public const float RemoveDelay = 1.5f;

    public override void OnTrigger()
    {
        if (TakeOnce())
            Invoke(nameof(DestroySelf), RemoveDelay);
    }
}
