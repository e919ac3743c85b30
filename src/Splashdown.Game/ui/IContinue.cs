namespace Splashdown.Game;

/// <summary>A panel whose continue button moves the game on.</summary>
public interface IContinue
{
    event EventHandler? OnContinue;
}
