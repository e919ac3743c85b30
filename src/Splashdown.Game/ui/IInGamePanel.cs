namespace Splashdown.Game;

/// <summary>The race HUD: wired to the race's progress source, reset for each race, and a way back to the menu.</summary>
public interface IInGamePanel : IInitializable, IRegisterReference<IProgressManager>
{
    event EventHandler? OnBack;

    /// <summary>The rival's bar and the rank badge; a race alone (a time trial) has neither.</summary>
    void ShowRivals(bool shown);
}
