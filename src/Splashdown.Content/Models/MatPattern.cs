namespace Splashdown.Content.Models;

/// <summary>What is painted on top of a flat mat.</summary>
public enum MatPattern
{
    Plain,
    Stripes,
    Dots,
    Checker,
    Bands,
    Planks,
    Bolt,
    Scales,
}
