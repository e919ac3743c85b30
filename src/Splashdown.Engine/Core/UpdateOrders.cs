namespace Splashdown.Engine;

/// <summary>The usual places in a frame for <see cref="UpdateOrderAttribute"/>.</summary>
public static class UpdateOrders
{
    /// <summary>Reads devices or decides presses that others act on in the same frame.</summary>
    public const int Input = -1000;
    /// <summary>Acts on this frame's input: characters and vehicles.</summary>
    public const int Controllers = -100;
    public const int Default = 0;
    /// <summary>Carries objects along once their controllers have decided speed and offsets.</summary>
    public const int Movers = 100;
    /// <summary>Follows whatever moved this frame.</summary>
    public const int Cameras = 1000;
    /// <summary>Reads where the cameras stand once they have been placed this frame.</summary>
    public const int AfterCameras = 1100;
}
