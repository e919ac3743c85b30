namespace Splashdown.Content.Models;

/// <summary>The three worlds a race can be set in, in the order the scenery index walks them.</summary>
public enum Scenery
{
    Tropical,
    Canyon,
    Snow,
}
