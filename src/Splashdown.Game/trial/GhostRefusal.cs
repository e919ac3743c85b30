namespace Splashdown.Game;

/// <summary>Why a ghost file is not taken: each has its own line for the player.</summary>
public enum GhostRefusal
{
    NotAGhost,
    NewerVersion,
    Damaged,
    TooLarge,
    OtherTrack,
    Unreadable,
}
