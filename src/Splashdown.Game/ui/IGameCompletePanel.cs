namespace Splashdown.Game;

/// <summary>The result panel, filled with the player's final rank.</summary>
public interface IGameCompletePanel : IInitializable<int>
{
}
