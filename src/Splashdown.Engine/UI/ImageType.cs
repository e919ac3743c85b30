namespace Splashdown.Engine.UI;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and middle stretch.</summary>
    Sliced,
    /// <summary>Only a part shown, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
