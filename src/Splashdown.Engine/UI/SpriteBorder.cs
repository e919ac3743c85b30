namespace Splashdown.Engine.UI;

/// <summary>Widths in texture pixels of a sprite's fixed edges for sliced drawing.</summary>
public readonly record struct SpriteBorder(float Left, float Right, float Top, float Bottom)
{
    public static SpriteBorder All(float width) => new(width, width, width, width);
}
