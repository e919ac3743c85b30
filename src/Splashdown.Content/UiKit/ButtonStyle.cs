namespace Splashdown.Content.UiKit;

public enum ButtonStyle
{
    /// <summary>Start, continue, buy: the orange gradient.</summary>
    Primary,
    /// <summary>The blue button.</summary>
    Secondary,
    /// <summary>A white rounded chip with dark text (tabs, filters).</summary>
    Chip,
}
