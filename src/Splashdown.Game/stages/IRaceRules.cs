namespace Splashdown.Game;

/// <summary>
/// What one kind of race does at its turning points (a race against opponents, a time trial). The race stage runs
/// the countdown, the HUD and the pause for every kind and hands these moments to the rules it was given.
/// </summary>
public interface IRaceRules
{
    /// <summary>The race set up in the loaded level.</summary>
    RaceSetup Race { get; }
    /// <summary>Whether the HUD shows the opponents' progress.</summary>
    bool HasRivals { get; }
    /// <summary>Whether the pause offers to start again.</summary>
    bool CanRestart { get; }
    /// <summary>Every rider's steering, which the pause holds.</summary>
    DesktopInput[] Steering => new[] { Race.Input };
    /// <summary>Whether the countdown may begin (a duel waits for its second player).</summary>
    bool ReadyToStart => true;
    /// <summary>Whether the player reaching the pool ends the racing (in a duel the other rider may still be on the slide).</summary>
    bool FinishEndsRace => true;

    /// <summary>The race stage is entered; <paramref name="exits"/> are the ways out of it.</summary>
    void Begin(IRaceExits exits);
    /// <summary>The start signal: the racers are off.</summary>
    void Start();
    /// <summary>The player (a duel's first rider) fell for the first time.</summary>
    void OnFall();
    /// <summary>The player fell again after a revive.</summary>
    void OnFallAgain();
    /// <summary>The player reached the pool.</summary>
    void OnFinish();
    /// <summary>The pause's Restart (only asked where <see cref="CanRestart"/>).</summary>
    void Restart();
    /// <summary>The race stage is left: every subscription made since <see cref="Begin"/> goes.</summary>
    void Leave();
}
