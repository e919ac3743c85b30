namespace Splashdown.Game;

/// <summary>What a level load races: the race against the opponents, or a time trial alone against the clock.</summary>
public enum RaceMode
{
    Race,
    TimeTrial,
}
