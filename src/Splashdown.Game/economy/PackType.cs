namespace Splashdown.Game;

/// <summary>The three card packs; the value picks the pack's material.</summary>
public enum PackType
{
    Orange = 0,
    Blue = 1,
    Red = 2,
}
