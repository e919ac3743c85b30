namespace Splashdown.Game;

/// <summary>The race HUD: wired to the race's progress source, reset for each race, and a way back to the menu.</summary>
public interface IInGamePanel : IInitializable, IRegisterReference<IProgressManager>
{
    event EventHandler? OnBack;
}
