using Splashdown.Desktop.Ui;

namespace Splashdown.Bench;

/// <summary>
/// Opens one font file the way the game does and rasterises every character the game's texts use; a damaged file
/// must be refused or drawn, never crash the process. Used by font-fuzz, one process per file.
/// Usage: font-load FILE
/// </summary>
public sealed class FontLoadBenchmark : IBenchmark
{
    public string Name => "font-load";

    public int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: font-load FILE");
            return 2;
        }
        using var typeface = FontFile.Open(args[0], out string? problem);
        if (typeface == null)
        {
            Console.WriteLine($"refused: {problem}");
            Measure.Print("font_opened", 0, "");
            return 0;
        }
        using var rasterizer = new GlyphRasterizer(typeface, UiAtlas.RasterSize);
        long coverage = 0;
        foreach (int codepoint in GlyphWarmup.GameCodepoints())
        {
            var glyph = rasterizer.Rasterize(codepoint);
            coverage += glyph.Width * glyph.Height;
        }
        Measure.Print("font_opened", 1, "");
        Measure.Print("glyph_pixels", coverage, "px");
        return 0;
    }
}
