namespace Splashdown.Game;

/// <summary>The revive offer after a death: the player is revived, or gives up.</summary>
public interface ILosePanel
{
    event EventHandler? OnRevive;
    event EventHandler? OnNoThank;
}
