namespace Splashdown.Game;

/// <summary>Which side of the player a collision ray found something on.</summary>
public enum ColliderDirection
{
    Front = 0,
    After = 1,
    Left = 2,
    Right = 3,
}
