namespace Splashdown.Game;

/// <summary>
/// Whose keys and pad steer a rider: alone, every steering key and the first pad; in a duel the first player has the
/// mouse, A/D and the first pad, the second ←/→ and the second pad.
/// </summary>
public enum SteeringSeat
{
    Solo,
    First,
    Second,
}
