namespace Splashdown.Game;

/// <summary>The three things a racer wears.</summary>
public enum SkinType
{
    Human = 0,
    Mat = 1,
    Fly = 2,
    None = 3,
}
