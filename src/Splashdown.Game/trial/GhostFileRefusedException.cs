namespace Splashdown.Game;

/// <summary>A ghost file that is not taken, with the reason the player is shown and the detail the log keeps.</summary>
public sealed class GhostFileRefusedException : Exception
{
    public GhostFileRefusedException(GhostRefusal reason, string detail, Exception? inner = null) : base(detail, inner) => Reason = reason;

    public GhostRefusal Reason { get; }
}
