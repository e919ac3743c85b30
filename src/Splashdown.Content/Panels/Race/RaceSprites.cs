/*
 * Paints the race screens' pictures with SpritePainter and keeps them in one static dictionary by
 * key. Each public member passes a key and a painting function to Cached, which runs the function
 * on the first request and returns the stored sprite afterwards. Callers therefore share the same
 * sprite objects, and a change to one shows wherever it is used. The countdown pictures share
 * Glyph, while medals, voucher and ring are painted in their own functions.
 */
using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Content.Panels.Race;

/// <summary>Pictures of the race screens: countdown steps, rank medals, voucher slot. Painted once per process.</summary>
public static class RaceSprites
{
    private const float CountdownScale = 3f;
    private const float Stroke = 22f;
    /// <summary>
    /// Added on both sides of the stroke: 22 + 2 * 6 gives an edge shape 34 wide.
    /// </summary>
    private const float Outline = 6f;
    /// <summary>
    /// Read and written under its own lock in Cached; go through that method and not to the
    /// dictionary directly.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new();

    private static readonly Color GlyphOutline = Color.FromHex("#12324F", 0.9f);
    /// <summary>
    /// Face and rim colours run in parallel, indexed by rank minus one. An index outside 0 to 2
    /// throws while painting, before anything is cached.
    /// </summary>
    private static readonly Color[] MedalFace = { Color.FromHex("#FFC928"), Color.FromHex("#DDE5EE"), Color.FromHex("#E39A5E") };
    private static readonly Color[] MedalRim = { Color.FromHex("#E89B00"), Color.FromHex("#9AA8B5"), Color.FromHex("#A8602C") };

    public static Sprite CountdownThree => Cached("cd3", () => Glyph("Three", StrokeGlyphs.Three, StrokeGlyphs.DigitWidth, Color.White, Color.White));
    public static Sprite CountdownTwo => Cached("cd2", () => Glyph("Two", StrokeGlyphs.Two, StrokeGlyphs.DigitWidth, Color.White, Color.White));
    public static Sprite CountdownOne => Cached("cd1", () => Glyph("One", StrokeGlyphs.One, StrokeGlyphs.DigitWidth, Color.White, Color.White));

    /// <summary>GO in the primary action's orange gradient.</summary>
    public static Sprite CountdownGo => Cached("cdgo", () =>
        Glyph("Go", StrokeGlyphs.Go, StrokeGlyphs.GoWidth, UiPalette.PrimaryTop, UiPalette.PrimaryBottom));

    /// <summary>Gold, silver and bronze medals for ranks 1 to 3 (index 0 to 2).</summary>
    public static Sprite Medal(int index) => Cached($"medal{index}", () =>
    {
        const int width = 200, height = 260;
        using var painter = new SpritePainter(width, height);
        Vector2[] leftRibbon = { new(52, 0), new(96, 0), new(118, 120), new(78, 130) };
        Vector2[] rightRibbon = { new(148, 0), new(104, 0), new(82, 120), new(122, 130) };
        painter.Fill(Shapes.Polygon(leftRibbon), Color.FromHex("#3D7BFF"));
        painter.Fill(Shapes.Polygon(rightRibbon), Color.FromHex("#FF4D6A"));
        var center = new Vector2(100, 168);
        // Painted from back to front: the rim covers the ribbon ends, and the smaller face leaves
        // 88 - 72 = 16 of rim visible. The disc spans y 80 to 256, inside the height of 260.
        painter.Fill(Shapes.Circle(center, 88f), MedalRim[index]);
        painter.Fill(Shapes.Circle(center, 72f), MedalFace[index]);
        painter.Fill(Shapes.Circle(center + new Vector2(-34, -36), 14f), Color.White.WithAlpha(0.6f));
        var digit = index switch { 0 => StrokeGlyphs.One, 1 => StrokeGlyphs.Two, _ => StrokeGlyphs.Three };
        const float scale = 0.85f;
        // Steps back from the disc's centre by half the scaled digit box, so the digit's box is
        // centred on the medal.
        var origin = center - new Vector2(StrokeGlyphs.DigitWidth, StrokeGlyphs.Height) * (scale * 0.5f);
        painter.Fill(StrokeGlyphs.Outline(digit, 20f, scale, origin), MedalRim[index]);
        return new Sprite(painter.ToTexture($"UiMedal{index + 1}"));
    });

    /// <summary>A voucher slot filled with a star: the markers of the settlement's voucher row.</summary>
    public static Sprite Voucher => Cached("voucher", () =>
    {
        const int size = 128;
        using var painter = new SpritePainter(size, size);
        var c = new Vector2(size * 0.5f);
        painter.Fill(Shapes.RoundedBox(c, new Vector2(60f), 24f), UiPalette.CoinRim);
        painter.Fill(Shapes.RoundedBox(c, new Vector2(50f), 18f), UiPalette.Coin);
        painter.Fill(Shapes.Polygon(UiSprites.StarPoints(new Vector2(64f, 67f), 40f, 17f)), Color.White);
        return new Sprite(painter.ToTexture("UiVoucher"));
    });

    /// <summary>A white ring for the revive timer; a radial fill of it drains like a clock.</summary>
    public static Sprite Ring => Cached("ring", () =>
    {
        const int size = 256;
        using var painter = new SpritePainter(size, size);
        var c = new Vector2(size * 0.5f);
        // Cutting radius 90 out of 126 leaves a band 36 wide, 2 short of the picture's edge. It is
        // white so that the track and the bar can each tint the same sprite.
        painter.Fill(Shapes.Subtract(Shapes.Circle(c, 126f), Shapes.Circle(c, 90f)), Color.White);
        return new Sprite(painter.ToTexture("UiRing"));
    });

    private static Sprite Glyph(string name, Vector2[][] strokes, float boxWidth, Color top, Color bottom)
    {
        // The canvas is the glyph box times CountdownScale, with any fraction cut off by the cast.
        int width = (int)(boxWidth * CountdownScale);
        int height = (int)(StrokeGlyphs.Height * CountdownScale);
        using var painter = new SpritePainter(width, height);
        // a dark edge keeps white digits readable over bright water and sky
        painter.Fill(StrokeGlyphs.Outline(strokes, Stroke + 2f * Outline, CountdownScale, Vector2.Zero), GlyphOutline, 2f);
        // Goes on after the edge, which would otherwise cover it. The digits pass white twice and
        // come out plain; GO passes two colours that blend over the full height.
        painter.FillVertical(StrokeGlyphs.Outline(strokes, Stroke, CountdownScale, Vector2.Zero), top, bottom, 0f, height);
        return new Sprite(painter.ToTexture($"UiCountdown{name}"));
    }

    private static Sprite Cached(string key, Func<Sprite> make)
    {
        // The lock is held while painting, so two threads asking for the same new key cannot paint
        // it twice; the second waits and gets the stored sprite. If painting throws, nothing is
        // stored and the next request tries again.
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var sprite))
                Cache[key] = sprite = make();
            return sprite;
        }
    }
}
