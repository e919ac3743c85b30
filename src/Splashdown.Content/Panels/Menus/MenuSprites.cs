using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Content.Panels.Menus;

/// <summary>The menu's own flat icons (white, tinted by their images), painted once per process.</summary>
public static class MenuSprites
{
    private const int Size = 128;
    private static readonly Dictionary<string, Sprite> Cache = new();

    /// <summary>A shopping bag with its handle.</summary>
    public static Sprite ShopIcon => Cached("shop", painter =>
    {
        painter.Fill(Shapes.Subtract(Shapes.RoundedBox(new(64, 40), new(26, 26), 24f), Shapes.RoundedBox(new(64, 44), new(14, 20), 12f)), Color.White);
        painter.Fill(Shapes.RoundedBox(new(64, 82), new(48, 36), 12f), Color.White);
        painter.Fill(Shapes.Circle(new(64, 78), 8f), Color.Black.WithAlpha(0.3f));
    });

    /// <summary>A T-shirt.</summary>
    public static Sprite SkinIcon => Cached("skin", painter =>
    {
        Vector2[] shirt = { new(40, 18), new(88, 18), new(122, 44), new(104, 66), new(94, 58), new(94, 114), new(34, 114), new(34, 58), new(24, 66), new(6, 44) };
        painter.Fill(Shapes.Subtract(Shapes.Polygon(shirt), Shapes.Circle(new(64, 16), 16f)), Color.White);
    });

    /// <summary>A rounded play triangle.</summary>
    public static Sprite StartIcon => Cached("start", painter =>
    {
        Vector2[] play = { new(38, 22), new(108, 64), new(38, 106) };
        painter.Fill(Shapes.Grow(Shapes.Polygon(play), 8f), Color.White);
    });

    /// <summary>A lightning bolt.</summary>
    public static Sprite SkillIcon => Cached("skill", painter =>
    {
        Vector2[] bolt = { new(74, 6), new(28, 72), new(60, 72), new(50, 122), new(100, 52), new(68, 52), new(84, 6) };
        painter.Fill(Shapes.Polygon(bolt), Color.White);
    });

    /// <summary>Two stacked cards.</summary>
    public static Sprite CollectionIcon => Cached("collection", painter =>
    {
        painter.Fill(Shapes.RoundedBox(new(52, 62), new(30, 42), 10f), Color.White.WithAlpha(0.55f));
        painter.Fill(Shapes.RoundedBox(new(76, 70), new(30, 42), 10f), Color.White);
        painter.Fill(Shapes.Circle(new(76, 70), 12f), Color.Black.WithAlpha(0.25f));
    });

    /// <summary>A water drop with a highlight.</summary>
    public static Sprite WaterDrop => Cached("drop", painter =>
    {
        painter.Fill(Shapes.Union(Shapes.Circle(new(64, 80), 40f), Shapes.Polygon(new Vector2[] { new(64, 6), new(100, 62), new(28, 62) })), Color.White);
    });

    /// <summary>A card pack: a tall rounded wrapper with a torn top edge and a star seal, white to be tinted.</summary>
    public static Sprite PackIcon => Cached("pack", painter =>
    {
        painter.Fill(Shapes.RoundedBox(new(64, 68), new(40, 54), 12f), Color.White);
        for (int i = 0; i < 5; i++)
        {
            float x = 30f + i * 17f;
            painter.Fill(Shapes.Polygon(new Vector2[] { new(x - 8f, 18f), new(x, 8f), new(x + 8f, 18f) }), Color.White);
        }
        painter.Fill(Shapes.RoundedBox(new(64, 30), new(40, 3), 1f), Color.Black.WithAlpha(0.2f));
        painter.Fill(Shapes.Circle(new(64, 72), 20f), Color.White.WithAlpha(0.6f));
    });

    /// <summary>Soft diagonal stripes on a repeating texture, for scrolling backgrounds.</summary>
    public static TextureData StripeTexture => StripeTextureCache.Value;

    private static readonly Lazy<TextureData> StripeTextureCache = new(() =>
    {
        using var painter = new SpritePainter(Size, Size);
        // the bands repeat every 64 pixels along x + y, so the texture tiles seamlessly
        painter.Fill(Shapes.DiagonalBands(64f, 20f, 44f, Size), Color.White.WithAlpha(0.16f), 4f);
        return painter.ToTexture("MenuStripes", repeat: true);
    });

    private static Sprite Cached(string key, Action<SpritePainter> paint)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var sprite))
            {
                using var painter = new SpritePainter(Size, Size);
                paint(painter);
                sprite = new Sprite(painter.ToTexture($"Menu{key}"));
                Cache[key] = sprite;
            }
            return sprite;
        }
    }
}
