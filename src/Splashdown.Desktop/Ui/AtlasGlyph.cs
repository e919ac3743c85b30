using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Ui;

/// <summary>Where a character's picture sits in the UI atlas, and its metrics in rasterised font pixels.</summary>
internal readonly record struct AtlasGlyph(UiRect Uv, float OffsetX, float OffsetY, float Width, float Height, float Advance);
