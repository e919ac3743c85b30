namespace Splashdown.Game;

/// <summary>A special item: taken like a coin.</summary>
public sealed class Special : PickupProp
{
    public const float RemoveDelay = 1.5f;

    protected override float StaysFor => RemoveDelay;

    public override void OnTrigger()
    {
        if (TakeOnce())
            Invoke(nameof(DestroySelf), RemoveDelay);
    }
}
