using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Content.UiKit;

/// <summary>
/// The UI's code-made sprites, painted once per process and shared. Shapes are white unless they carry their own
/// colours, so an image's tint colours them; rounded shapes are sliced so that they scale to any size.
/// </summary>
public static class UiSprites
{
    private const int IconSize = 128;
    private static readonly Dictionary<string, Sprite> Cache = new();

    /// <summary>A white rounded rectangle whose corners keep <paramref name="radius"/> at any size.</summary>
    public static Sprite Rounded(float radius) => Cached($"rounded-{radius}", () =>
    {
        int r = (int)MathF.Ceiling(radius);
        int size = 2 * r + 4;
        using var painter = new SpritePainter(size, size);
        var center = new Vector2(size * 0.5f);
        painter.Fill(Shapes.RoundedBox(center, center, radius), Color.White);
        return new Sprite(painter.ToTexture($"UiRounded{r}"), border: SpriteBorder.All(r + 1));
    });

    /// <summary>A soft black rounded shadow; lay it under a panel, grown by <paramref name="blur"/> on each side.</summary>
    public static Sprite Shadow(float radius, float blur) => Cached($"shadow-{radius}-{blur}", () =>
    {
        int edge = (int)MathF.Ceiling(radius + blur);
        int size = 2 * edge + 4;
        using var painter = new SpritePainter(size, size);
        var center = new Vector2(size * 0.5f);
        // the blur fades out over the outer band, half of it each side of the box's edge
        painter.Fill(Shapes.RoundedBox(center, center - new Vector2(blur), MathF.Max(0f, radius - blur * 0.5f)), Color.Black, blur);
        return new Sprite(painter.ToTexture($"UiShadow{edge}"), border: SpriteBorder.All(edge + 1));
    });

    /// <summary>The primary action's orange gradient with rounded corners; sliced so its height may vary.</summary>
    public static Sprite PrimaryButton => Cached("primary", () =>
    {
        const float radius = UiSizes.ButtonRadius;
        const int width = 72, height = 180;
        using var painter = new SpritePainter(width, height);
        var center = new Vector2(width * 0.5f, height * 0.5f);
        painter.FillVertical(Shapes.RoundedBox(center, center, radius), UiPalette.PrimaryTop, UiPalette.PrimaryBottom, 0f, height);
        // a soft band of light along the top edge
        painter.Fill(Shapes.RoundedBox(new Vector2(center.X, 14f), new Vector2(center.X - 14f, 5f), 5f), Color.White.WithAlpha(0.28f), 3f);
        return new Sprite(painter.ToTexture("UiPrimaryButton"), border: new SpriteBorder(30, 30, 40, 40));
    });

    public static Sprite Circle => Cached("circle", () =>
    {
        using var painter = new SpritePainter(IconSize, IconSize);
        var c = new Vector2(IconSize * 0.5f);
        painter.Fill(Shapes.Circle(c, IconSize * 0.5f - 1f), Color.White);
        return new Sprite(painter.ToTexture("UiCircle"));
    });

    /// <summary>A vertical gradient, top to bottom, for backgrounds.</summary>
    public static Sprite VerticalGradient(Color top, Color bottom) => Cached($"gradient-{top}-{bottom}", () =>
    {
        const int width = 16, height = 256;
        using var painter = new SpritePainter(width, height);
        painter.FillVertical(Shapes.Rect(0f, 0f, width, height), top, bottom, 0f, height);
        return new Sprite(painter.ToTexture("UiGradient"));
    });

    public static Sprite CoinIcon => Cached("coin", () =>
    {
        using var painter = new SpritePainter(IconSize, IconSize);
        var c = new Vector2(IconSize * 0.5f);
        painter.Fill(Shapes.Circle(c, 60f), UiPalette.CoinRim);
        painter.Fill(Shapes.Circle(c, 48f), UiPalette.Coin);
        painter.Fill(Shapes.RoundedBox(c, new Vector2(9f, 28f), 9f), UiPalette.CoinRim);
        painter.Fill(Shapes.Circle(c + new Vector2(-22f, -24f), 10f), Color.White.WithAlpha(0.7f));
        return new Sprite(painter.ToTexture("UiCoin"));
    });

    public static Sprite GemIcon => Cached("gem", () =>
    {
        using var painter = new SpritePainter(IconSize, IconSize);
        Vector2[] outline = { new(64, 118), new(8, 50), new(32, 14), new(96, 14), new(120, 50) };
        Vector2[] facet = { new(64, 100), new(30, 52), new(64, 28), new(98, 52) };
        Vector2[] shine = { new(36, 22), new(58, 22), new(40, 44) };
        painter.Fill(Shapes.Polygon(outline), UiPalette.GemRim);
        painter.Fill(Shapes.Polygon(facet), UiPalette.Gem);
        painter.Fill(Shapes.Polygon(shine), Color.White.WithAlpha(0.75f));
        return new Sprite(painter.ToTexture("UiGem"));
    });

    public static Sprite CheckIcon => Cached("check", () =>
    {
        using var painter = new SpritePainter(IconSize, IconSize);
        painter.Fill(Shapes.Polyline(new Vector2[] { new(22, 66), new(52, 96), new(106, 34) }, 20f), Color.White);
        return new Sprite(painter.ToTexture("UiCheck"));
    });

    public static Sprite LockIcon => Cached("lock", () =>
    {
        using var painter = new SpritePainter(IconSize, IconSize);
        painter.Fill(Shapes.Subtract(Shapes.RoundedBox(new(64, 46), new(30, 32), 30f), Shapes.RoundedBox(new(64, 50), new(16, 22), 16f)), Color.White);
        painter.Fill(Shapes.RoundedBox(new(64, 84), new(44, 32), 10f), Color.White);
        painter.Fill(Shapes.Circle(new(64, 80), 9f), Color.Black.WithAlpha(0.35f));
        return new Sprite(painter.ToTexture("UiLock"));
    });

    public static Sprite BackIcon => Cached("back", () =>
    {
        using var painter = new SpritePainter(IconSize, IconSize);
        painter.Fill(Shapes.Polyline(new Vector2[] { new(76, 24), new(36, 64), new(76, 104) }, 20f), Color.White);
        return new Sprite(painter.ToTexture("UiBack"));
    });

    /// <summary>The rewarded-video mark: a play triangle in a rounded frame.</summary>
    public static Sprite VideoIcon => Cached("video", () =>
    {
        using var painter = new SpritePainter(IconSize, IconSize);
        Vector2[] play = { new(52, 42), new(88, 64), new(52, 86) };
        painter.Fill(Shapes.Subtract(Shapes.RoundedBox(new(64, 64), new(56, 44), 18f), Shapes.Polygon(play)), Color.White);
        return new Sprite(painter.ToTexture("UiVideo"));
    });

    /// <summary>A pointing hand for the steering hint: a raised finger over a rounded palm, with a thumb.</summary>
    public static Sprite HandIcon => Cached("hand", () =>
    {
        using var painter = new SpritePainter(IconSize, IconSize);
        static SkiaSharp.SKPath Hand(float grow) => Shapes.Union(
            Shapes.Segment(new(60, 20), new(60, 66), 22f + grow),
            Shapes.RoundedBox(new(68, 86), new(30 + grow, 28 + grow), 16f),
            Shapes.Segment(new(42, 84), new(28, 64), 16f + grow));
        painter.Fill(Hand(6f), Color.FromHex("#0A1A2A", 0.55f));
        painter.Fill(Hand(0f), Color.White);
        return new Sprite(painter.ToTexture("UiHand"));
    });

    public static Sprite StarIcon => Cached("star", () =>
    {
        using var painter = new SpritePainter(IconSize, IconSize);
        painter.Fill(Shapes.Polygon(StarPoints(new Vector2(64f, 68f), 60f, 26f)), Color.White);
        return new Sprite(painter.ToTexture("UiStar"));
    });

    /// <summary>A five-pointed star's outline, first point straight up.</summary>
    public static Vector2[] StarPoints(Vector2 center, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? outer : inner;
            points[i] = center + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        return points;
    }

    private static Sprite Cached(string key, Func<Sprite> make)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var sprite))
            {
                sprite = make();
                Cache[key] = sprite;
            }
            return sprite;
        }
    }
}
