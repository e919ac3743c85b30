using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>A glider: its wing shape and three colours (cloth, trim, detail).</summary>
public readonly record struct GliderLook(string Name, GliderShape Shape, Color Main, Color Second, Color Third);
