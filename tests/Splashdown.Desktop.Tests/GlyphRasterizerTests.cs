/*
 * Checks the glyph bitmaps made from a font and the sheet of characters and sprites prepared at
 * start-up. The first test measures how a few characters sit in a 64-pixel line box; the others
 * look at what GlyphWarmup collects and builds before play begins.
 */
using Splashdown.Content.Panels.Race;
using Splashdown.Content.UiKit;
using Splashdown.Desktop.Ui;

namespace Splashdown.Desktop.Tests;

public class GlyphRasterizerTests
{
    private const string SystemFont = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    [Fact]
    public void Characters_sit_on_one_baseline_inside_the_line_box_with_their_coverage_drawn()
    {
        if (!File.Exists(SystemFont)) return; // the CI machine installs it; without it the game uses the default font
        var typeface = FontFile.Open(SystemFont, out _)!;
        using var rasterizer = new GlyphRasterizer(typeface, 64);

        var capital = rasterizer.Rasterize('A');
        var descender = rasterizer.Rasterize('g');
        var chinese = rasterizer.Rasterize('水');
        var space = rasterizer.Rasterize(' ');

        // A capital A stands on the baseline, so the bottom of its bitmap gives the line that the
        // other characters are measured against.
        float baseline = capital.OffsetY + capital.Height;
        Assert.InRange(capital.OffsetY, 0f, 32f);
        Assert.InRange(baseline, 32f, 64f);
        Assert.True(descender.OffsetY + descender.Height > baseline + 5f, "a descender goes below the baseline");
        Assert.InRange(chinese.OffsetY, -2f, 16f);
        Assert.InRange(chinese.OffsetY + chinese.Height, baseline - 4f, 66f);
        Assert.True(chinese.Advance > capital.Advance, "a Chinese character is wider than a Latin one");
        // A space has no pixels but must still move the pen on, or words would run together.
        Assert.Equal(0, space.Width * space.Height);
        Assert.True(space.Advance > 0f);
        foreach (var glyph in new[] { capital, descender, chinese })
        {
            // Alpha holds one coverage byte per pixel.
            Assert.Equal(glyph.Width * glyph.Height, glyph.Alpha.Length);
            Assert.Contains((byte)255, glyph.Alpha); // solid strokes inside
            Assert.Contains((byte)0, glyph.Alpha);   // clear around them
        }
    }

    [Fact]
    public void The_start_up_characters_are_ascii_then_those_of_the_game_s_own_texts_each_once()
    {
        var codepoints = GlyphWarmup.GameCodepoints();

        // These are codes 32 to 126, the printable ASCII characters, in order at the front of the
        // list.
        Assert.Equal(Enumerable.Range(32, 95), codepoints.Take(95));
        Assert.Equal(codepoints.Count, codepoints.Distinct().Count());
        // Runes step through whole code points, the unit the list is kept in.
        Assert.All("滑水大冲刺开始游戏".EnumerateRunes(), rune => Assert.Contains(rune.Value, codepoints));
        Assert.DoesNotContain('\n', codepoints);
    }

    [Fact]
    public async Task The_start_up_sheet_already_holds_the_race_s_sprites_so_none_is_uploaded_mid_race()
    {
        var sheet = (await GlyphWarmup.Start(UiAtlas.RasterSize)).Sheet;

        // The sheet is keyed by a sprite's texture, so a texture missing from it fails here by
        // name.
        foreach (var sprite in new[] { RaceSprites.Medal(0), RaceSprites.Medal(2), RaceSprites.CountdownThree, UiSprites.BackIcon, UiSprites.HandIcon })
            Assert.True(sheet.Sprites.ContainsKey(sprite.Texture), sprite.Texture.Name);
    }
}
