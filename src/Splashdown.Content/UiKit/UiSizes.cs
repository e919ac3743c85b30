/*
 * Shared UI measures, constants so that some can be default arguments in UiBuilder.
 */
namespace Splashdown.Content.UiKit;

/// <summary>Sizes at the reference resolution (1080×1920).</summary>
public static class UiSizes
{
    public const float Title = 96f;
    public const float Heading = 64f;
    public const float ButtonText = 56f;
    public const float Body = 44f;
    public const float Small = 34f;
    public const float PanelRadius = 36f;
    /// <summary>
    /// Must stay below the primary button sprite's fixed slice borders (30 and 40), or its corners
    /// stretch.
    /// </summary>
    public const float ButtonRadius = 28f;
    public const float ChipRadius = 18f;
    public const float ButtonHeight = 140f;
    public const float PrimaryButtonHeight = 180f;
    public const float Margin = 48f;
    public const float Gap = 24f;
}
