namespace Splashdown.Game;

/// <summary>What the race hands to settlement.</summary>
public sealed class SettlementInfo
{
    /// <summary>The player's final rank, 1 for first place.</summary>
    public int rankNum;
}
