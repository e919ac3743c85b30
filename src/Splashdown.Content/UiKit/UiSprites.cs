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
        var canvas = new ShapeCanvas(size, size);
        var center = new Vector2(size * 0.5f);
        canvas.Fill(p => Sdf.RoundedBox(p, center, center, radius), Color.White);
        return new Sprite(canvas.ToTexture($"UiRounded{r}"), border: SpriteBorder.All(r + 1));
    });

    /// <summary>A soft black rounded shadow; lay it under a panel, grown by <paramref name="blur"/> on each side.</summary>
    public static Sprite Shadow(float radius, float blur) => Cached($"shadow-{radius}-{blur}", () =>
    {
        int edge = (int)MathF.Ceiling(radius + blur);
        int size = 2 * edge + 4;
        var canvas = new ShapeCanvas(size, size);
        var center = new Vector2(size * 0.5f);
        canvas.Fill(p => Sdf.RoundedBox(p, center, center - new Vector2(blur * 0.5f), radius) + blur * 0.5f, Color.Black, blur);
        return new Sprite(canvas.ToTexture($"UiShadow{edge}"), border: SpriteBorder.All(edge + 1));
    });

    /// <summary>The primary action's orange gradient with rounded corners; sliced so its height may vary.</summary>
    public static Sprite PrimaryButton => Cached("primary", () =>
    {
        const float radius = UiSizes.ButtonRadius;
        const int width = 72, height = 180;
        var canvas = new ShapeCanvas(width, height);
        var center = new Vector2(width * 0.5f, height * 0.5f);
        canvas.Fill(p => Sdf.RoundedBox(p, center, center, radius), p => Color.Lerp(UiPalette.PrimaryTop, UiPalette.PrimaryBottom, p.Y / height));
        // a soft band of light along the top edge
        canvas.Fill(p => Sdf.RoundedBox(p, new Vector2(center.X, 14f), new Vector2(center.X - 14f, 5f), 5f), Color.White.WithAlpha(0.28f), 3f);
        return new Sprite(canvas.ToTexture("UiPrimaryButton"), border: new SpriteBorder(30, 30, 40, 40));
    });

    public static Sprite Circle => Cached("circle", () =>
    {
        var canvas = new ShapeCanvas(IconSize, IconSize);
        var c = new Vector2(IconSize * 0.5f);
        canvas.Fill(p => Sdf.Circle(p, c, IconSize * 0.5f - 1f), Color.White);
        return new Sprite(canvas.ToTexture("UiCircle"));
    });

    /// <summary>A vertical gradient, top to bottom, for backgrounds.</summary>
    public static Sprite VerticalGradient(Color top, Color bottom) => Cached($"gradient-{top}-{bottom}", () =>
    {
        const int height = 256;
        var canvas = new ShapeCanvas(16, height);
        canvas.Fill(_ => -1f, p => Color.Lerp(top, bottom, p.Y / height));
        return new Sprite(canvas.ToTexture("UiGradient"));
    });

    public static Sprite CoinIcon => Cached("coin", () =>
    {
        var canvas = new ShapeCanvas(IconSize, IconSize);
        var c = new Vector2(IconSize * 0.5f);
        canvas.Fill(p => Sdf.Circle(p, c, 60f), UiPalette.CoinRim);
        canvas.Fill(p => Sdf.Circle(p, c, 48f), UiPalette.Coin);
        canvas.Fill(p => Sdf.RoundedBox(p, c, new Vector2(9f, 28f), 9f), UiPalette.CoinRim);
        canvas.Fill(p => Sdf.Circle(p, c + new Vector2(-22f, -24f), 10f), Color.White.WithAlpha(0.7f));
        return new Sprite(canvas.ToTexture("UiCoin"));
    });

    public static Sprite GemIcon => Cached("gem", () =>
    {
        var canvas = new ShapeCanvas(IconSize, IconSize);
        Vector2[] outline = { new(64, 118), new(8, 50), new(32, 14), new(96, 14), new(120, 50) };
        Vector2[] facet = { new(64, 100), new(30, 52), new(64, 28), new(98, 52) };
        Vector2[] shine = { new(36, 22), new(58, 22), new(40, 44) };
        canvas.Fill(p => Sdf.Polygon(p, outline), UiPalette.GemRim);
        canvas.Fill(p => Sdf.Polygon(p, facet), UiPalette.Gem);
        canvas.Fill(p => Sdf.Polygon(p, shine), Color.White.WithAlpha(0.75f));
        return new Sprite(canvas.ToTexture("UiGem"));
    });

    public static Sprite CheckIcon => Cached("check", () =>
    {
        var canvas = new ShapeCanvas(IconSize, IconSize);
        canvas.Fill(p => Sdf.Union(Sdf.Segment(p, new(22, 66), new(52, 96), 20f), Sdf.Segment(p, new(52, 96), new(106, 34), 20f)), Color.White);
        return new Sprite(canvas.ToTexture("UiCheck"));
    });

    public static Sprite LockIcon => Cached("lock", () =>
    {
        var canvas = new ShapeCanvas(IconSize, IconSize);
        canvas.Fill(p => Sdf.Subtract(Sdf.RoundedBox(p, new(64, 46), new(30, 32), 30f), Sdf.RoundedBox(p, new(64, 50), new(16, 22), 16f)), Color.White);
        canvas.Fill(p => Sdf.RoundedBox(p, new(64, 84), new(44, 32), 10f), Color.White);
        canvas.Fill(p => Sdf.Circle(p, new(64, 80), 9f), Color.Black.WithAlpha(0.35f));
        return new Sprite(canvas.ToTexture("UiLock"));
    });

    public static Sprite BackIcon => Cached("back", () =>
    {
        var canvas = new ShapeCanvas(IconSize, IconSize);
        canvas.Fill(p => Sdf.Union(Sdf.Segment(p, new(76, 24), new(36, 64), 20f), Sdf.Segment(p, new(36, 64), new(76, 104), 20f)), Color.White);
        return new Sprite(canvas.ToTexture("UiBack"));
    });

    /// <summary>The rewarded-video mark: a play triangle in a rounded frame.</summary>
    public static Sprite VideoIcon => Cached("video", () =>
    {
        var canvas = new ShapeCanvas(IconSize, IconSize);
        Vector2[] play = { new(52, 42), new(88, 64), new(52, 86) };
        canvas.Fill(p => Sdf.Subtract(Sdf.RoundedBox(p, new(64, 64), new(56, 44), 18f), Sdf.Polygon(p, play)), Color.White);
        return new Sprite(canvas.ToTexture("UiVideo"));
    });

    /// <summary>A pointing hand for the steering hint: a raised finger over a rounded palm, with a thumb.</summary>
    public static Sprite HandIcon => Cached("hand", () =>
    {
        var canvas = new ShapeCanvas(IconSize, IconSize);
        float Hand(Vector2 p, float grow) => Sdf.Union(
            Sdf.Union(Sdf.Segment(p, new(60, 20), new(60, 66), 22f + grow), Sdf.RoundedBox(p, new(68, 86), new(30 + grow, 28 + grow), 16f)),
            Sdf.Segment(p, new(42, 84), new(28, 64), 16f + grow));
        canvas.Fill(p => Hand(p, 6f), Color.FromHex("#0A1A2A", 0.55f));
        canvas.Fill(p => Hand(p, 0f), Color.White);
        return new Sprite(canvas.ToTexture("UiHand"));
    });

    public static Sprite StarIcon => Cached("star", () =>
    {
        var canvas = new ShapeCanvas(IconSize, IconSize);
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? 60f : 26f;
            points[i] = new Vector2(64f + MathF.Cos(angle) * radius, 68f + MathF.Sin(angle) * radius);
        }
        canvas.Fill(p => Sdf.Polygon(p, points), Color.White);
        return new Sprite(canvas.ToTexture("UiStar"));
    });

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
