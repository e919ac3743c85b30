namespace Splashdown.Game;

/// <summary>A plain obstacle: nothing happens to it when hit.</summary>
public sealed class Obstacle : SceneProp
{
}
