namespace Splashdown.Engine.Rendering;

/// <summary>
/// Where in the window a camera draws, as shares of the window's width and height from its top-left corner
/// (a split screen gives each player a half).
/// </summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewRect Whole = new(0f, 0f, 1f, 1f);

    public static readonly ViewRect LeftHalf = new(0f, 0f, 0.5f, 1f);
    public static readonly ViewRect RightHalf = new(0.5f, 0f, 0.5f, 1f);
    public static readonly ViewRect TopHalf = new(0f, 0f, 1f, 0.5f);
    public static readonly ViewRect BottomHalf = new(0f, 0.5f, 1f, 0.5f);

    /// <summary>Whether every part of <paramref name="other"/> lies inside this rectangle.</summary>
    public bool Covers(ViewRect other) =>
        X <= other.X && Y <= other.Y && X + Width >= other.X + other.Width && Y + Height >= other.Y + other.Height;
}
