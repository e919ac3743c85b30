namespace Splashdown.Engine.UI;

/// <summary>The language captions are shown in. The captions are written in Chinese; English comes from a table.</summary>
public enum CaptionLanguage
{
    Chinese,
    English,
}
