using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Content.Panels.Packs;

/// <summary>Code-made sprites of the skin panel and the card pack: quality frames, tab looks and card faces.</summary>
public static class PackSprites
{
    private static readonly Dictionary<string, Sprite> Cache = new();

    public static readonly Color[] QualityColors = { UiPalette.Common, UiPalette.Rare, UiPalette.Epic };

    /// <summary>Name colours on the white item: the quality colours, a little darker so that text stays readable.</summary>
    public static readonly Color[] QualityTextColors =
        { Color.FromHex("#3FA53A"), Color.FromHex("#1F86DA"), Color.FromHex("#8F36E0") };

    /// <summary>An item frame: a soft wash of the quality colour inside a border of it; sliced.</summary>
    public static Sprite QualityFrame(int quality) => Cached($"frame-{quality}", () =>
    {
        const int size = 96;
        const float radius = 28f;
        using var painter = new SpritePainter(size, size);
        var center = new Vector2(size * 0.5f);
        var color = QualityColors[quality];
        painter.Fill(Shapes.RoundedBox(center, center - new Vector2(1f), radius), color);
        painter.FillVertical(Shapes.RoundedBox(center, center - new Vector2(8f), radius - 7f), Color.Lerp(Color.White, color, 0.12f), Color.Lerp(Color.White, color, 0.32f), 0f, size);
        return new Sprite(painter.ToTexture($"SkinFrame{quality}"), border: SpriteBorder.All(34));
    });

    /// <summary>A tab: white, with a blue rim once selected; sliced.</summary>
    public static Sprite Tab(bool selected) => Cached($"tab-{selected}", () =>
    {
        const int size = 80;
        const float radius = UiSizes.ButtonRadius;
        using var painter = new SpritePainter(size, size);
        var center = new Vector2(size * 0.5f);
        painter.Fill(Shapes.RoundedBox(center, center - new Vector2(1f), radius), selected ? UiPalette.Secondary : Color.FromHex("#DCE6F0"));
        painter.Fill(Shapes.RoundedBox(center, center - new Vector2(selected ? 7f : 3f), radius - 5f), Color.White);
        return new Sprite(painter.ToTexture($"SkinTab{(selected ? 1 : 0)}"), border: SpriteBorder.All(32));
    });

    /// <summary>A quality chip, white so that its image colour tints it; the selected one carries a dark rim.</summary>
    public static Sprite Chip(bool selected) => Cached($"chip-{selected}", () =>
    {
        const int size = 64;
        const float radius = UiSizes.ChipRadius;
        using var painter = new SpritePainter(size, size);
        var center = new Vector2(size * 0.5f);
        if (selected)
        {
            painter.Fill(Shapes.RoundedBox(center, center - new Vector2(1f), radius), Color.FromHex("#6A7A8A"));
            painter.Fill(Shapes.RoundedBox(center, center - new Vector2(6f), radius - 4f), Color.White);
        }
        else
        {
            painter.Fill(Shapes.RoundedBox(center, center - new Vector2(1f), radius), Color.White);
        }
        return new Sprite(painter.ToTexture($"SkinChip{(selected ? 1 : 0)}"), border: SpriteBorder.All(24));
    });

    /// <summary>A card's face: the quality colour with a window for the icon and a white strip for the name.</summary>
    public static Sprite CardFace(int quality) => Cached($"card-{quality}", () =>
    {
        const int width = 180, height = 240;
        using var painter = new SpritePainter(width, height);
        var center = new Vector2(width * 0.5f, height * 0.5f);
        var color = QualityColors[quality];
        painter.Fill(Shapes.RoundedBox(center, center - new Vector2(1f), 18f), Color.White);
        painter.FillVertical(Shapes.RoundedBox(center, center - new Vector2(7f), 13f), Color.Lerp(color, Color.White, 0.25f), color, 0f, height);
        painter.Fill(Shapes.RoundedBox(new Vector2(90, 94), new Vector2(70, 70), 14f), Color.White.WithAlpha(0.85f));
        painter.Fill(Shapes.RoundedBox(new Vector2(90, 203), new Vector2(78, 28), 10f), Color.White);
        for (int i = 0; i <= quality; i++)
        {
            var star = new Vector2(90 + (i - quality * 0.5f) * 22f, 17f);
            painter.Fill(Shapes.Circle(star, 6f), UiPalette.Coin);
        }
        return new Sprite(painter.ToTexture($"CardFace{quality}"));
    });

    /// <summary>The card seen inside the pack as it opens: its quality colour and a big star.</summary>
    public static Sprite InnerCard(int quality) => Cached($"inner-{quality}", () =>
    {
        const int width = 120, height = 160;
        using var painter = new SpritePainter(width, height);
        var center = new Vector2(width * 0.5f, height * 0.5f);
        var color = QualityColors[quality];
        painter.Fill(Shapes.RoundedBox(center, center - new Vector2(1f), 14f), Color.White);
        painter.Fill(Shapes.RoundedBox(center, center - new Vector2(6f), 10f), color);
        painter.Fill(Shapes.Polygon(UiSprites.StarPoints(center, 40f, 17f)), Color.White.WithAlpha(0.9f));
        return new Sprite(painter.ToTexture($"InnerCard{quality}"));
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
