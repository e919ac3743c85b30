namespace Splashdown.Game;

/// <summary>The race HUD: wired to the race's progress source, reset for each race, and a way back to the menu.</summary>
public interface IInGamePanel : IInitializable, IRegisterReference<IProgressManager>
{
    event EventHandler? OnBack;

    /// <summary>The rival's bar and the rank badge; a race alone (a time trial) has neither.</summary>
    void ShowRivals(bool shown);

    /// <summary>The player's own bar; a duel, with two riders on screen, hides it until the next race's start.</summary>
    void ShowProgress(bool shown);

    /// <summary>Says on the race screen that the player is out of the race, until the next race's start.</summary>
    void ShowOutOfRace();
}
