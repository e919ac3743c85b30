namespace Splashdown.Engine.UI;

/// <summary>The translation of a caption format, and the one used when its value is the number 1.</summary>
public readonly record struct CaptionFormat(string Translation, string? ForOne);
