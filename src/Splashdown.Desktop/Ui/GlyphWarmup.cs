using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// Opens the UI font and rasterises, on a worker thread while the window opens, every character that appears in
/// the game's own texts (the string literals of its assemblies) plus printable ASCII into a fresh atlas sheet, so
/// that no screen waits for its characters when first shown. Characters met later (a name in a stored file) are
/// still rasterised on demand.
/// </summary>
internal sealed class GlyphWarmup
{
    private static readonly object Gate = new();
    private static Task<GlyphWarmup>? _started;

    private GlyphWarmup(GlyphRasterizer? rasterizer, string? fontPath, AtlasSheet sheet, int glyphCount, List<string> warnings)
    {
        Rasterizer = rasterizer;
        FontPath = fontPath;
        Sheet = sheet;
        GlyphCount = glyphCount;
        Warnings = warnings;
    }

    /// <summary>Null when no usable font was found.</summary>
    public GlyphRasterizer? Rasterizer { get; }
    public string? FontPath { get; }
    /// <summary>The atlas pixels with the characters in place and the smaller levels made; from now on the main thread's.</summary>
    public AtlasSheet Sheet { get; }
    public int GlyphCount { get; }
    /// <summary>Fonts passed over on the way, for the main thread to log.</summary>
    public IReadOnlyList<string> Warnings { get; }

    /// <summary>Starts the work once per process; later calls return the same task.</summary>
    public static Task<GlyphWarmup> Start(int pixelHeight)
    {
        lock (Gate)
            return _started ??= Task.Run(() => Run(pixelHeight));
    }

    private static GlyphWarmup Run(int pixelHeight)
    {
        var warnings = new List<string>();
        var typeface = FontFile.OpenFirstAvailable(warnings.Add, out string? path);
        if (typeface == null)
            return new GlyphWarmup(null, null, WithFixedSprites(new AtlasSheet()), 0, warnings);
        var rasterizer = new GlyphRasterizer(typeface, pixelHeight);
        var codepoints = GameCodepoints();
        var sheet = new AtlasSheet();
        try
        {
            foreach (int codepoint in codepoints)
                sheet.AddGlyph(rasterizer.Rasterize(codepoint));
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // a font the library opened but cannot draw: the default font it is, on a clean sheet
            warnings.Add($"The font {path} could not be drawn ({e.Message}); using the default font.");
            rasterizer.Dispose();
            return new GlyphWarmup(null, null, WithFixedSprites(new AtlasSheet()), 0, warnings);
        }
        WithFixedSprites(sheet);
        sheet.TakeChanges();
        return new GlyphWarmup(rasterizer, path, sheet, codepoints.Count, warnings);
    }

    /// <summary>
    /// Places the screens' fixed sprites on the sheet too, so the first upload carries them: a sprite first met
    /// mid-race (the medal, the back button) would otherwise send hundreds of atlas rows to the GPU in that frame.
    /// </summary>
    private static AtlasSheet WithFixedSprites(AtlasSheet sheet)
    {
        foreach (var sprite in Content.UiKit.SpriteWarmup.All())
            if (UiAtlas.FitsSheet(sprite.Texture))
                sheet.AddSprite(sprite.Texture);
        return sheet;
    }

    /// <summary>Printable ASCII, then every other printable character of the literals in the game's assemblies, each once.</summary>
    public static IReadOnlyList<int> GameCodepoints()
    {
        var seen = new HashSet<int>();
        var ordered = new List<int>();
        for (int c = 32; c <= 126; c++)
            if (seen.Add(c)) ordered.Add(c);
        Assembly[] assemblies =
        {
            typeof(Engine.EngineWorld).Assembly, typeof(Game.GameManager).Assembly,
            typeof(Content.ContentCatalog).Assembly, typeof(GlyphWarmup).Assembly,
        };
        foreach (var assembly in assemblies)
            foreach (string literal in Literals(assembly))
                foreach (var rune in literal.EnumerateRunes())
                    if (rune.Value >= 32 && !System.Text.Rune.IsControl(rune) && seen.Add(rune.Value))
                        ordered.Add(rune.Value);
        return ordered;
    }

    private static unsafe IEnumerable<string> Literals(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
            return Array.Empty<string>();
        var reader = new MetadataReader(blob, length);
        if (reader.GetHeapSize(HeapIndex.UserString) <= 1)
            return Array.Empty<string>();
        var literals = new List<string>();
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil)
        {
            literals.Add(reader.GetUserString(handle));
            handle = reader.GetNextHandle(handle);
        }
        return literals;
    }

    /// <summary>Logs what the search found; call from the main thread.</summary>
    public void Report()
    {
        foreach (var warning in Warnings)
            Log.Warning(warning);
        if (FontPath == null)
            Log.Warning($"No font with Chinese glyphs was found; using the default font, which shows Chinese characters as '?' ({FontFile.InstallHint}).");
        else
            Log.Info($"UI font: {FontPath} ({GlyphCount} characters ready)");
    }
}
