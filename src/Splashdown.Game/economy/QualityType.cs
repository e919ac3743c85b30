namespace Splashdown.Game;

/// <summary>How rare a skin is; card packs draw by quality.</summary>
public enum QualityType
{
    None = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
}
