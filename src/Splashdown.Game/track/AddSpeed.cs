namespace Splashdown.Game;

/// <summary>A speed-up pad: gone at the end of the frame it is hit in.</summary>
public sealed class AddSpeed : PickupProp
{
    protected override float StaysFor => 0f;

    public override void OnTrigger()
    {
        if (TakeOnce())
            DestroySelf();
    }
}
