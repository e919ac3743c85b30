using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>A slide mat: its shape, what is painted on it and up to three colours.</summary>
public readonly record struct MatLook(string Name, MatShape Shape, MatPattern Pattern, Color Main, Color Second, Color Third);
