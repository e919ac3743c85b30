namespace Splashdown.Game;

/// <summary>What a level load races: the race against the opponents, a time trial alone against the clock, or two players' duel on one screen.</summary>
public enum RaceMode
{
    Race,
    TimeTrial,
    Duel,
}
