/*
 * Paints small pictures in code and keeps each one as a Sprite in a shared dictionary. The
 * properties go through Cached with a key, a pixel size and a paint callback, which runs only
 * while the key is missing; later requests get the same Sprite object. Within a picture the order
 * of fills matters, since a later shape covers an earlier one.
 */
using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Content.Panels.Services;

/// <summary>The settings panel's and the reward chest's own pictures, painted once per process.</summary>
public static class ServiceSprites
{
    /// <summary>
    /// Shared by the fill and its frame so that they line up. 608 by 64 has the same 9.5 to 1 shape
    /// as the 760 by 80 bar in RewardChestTemplate, so the fill's round ends are not distorted.
    /// </summary>
    public const int BarWidth = 608;
    public const int BarHeight = 64;

    private static readonly Color Wood = Color.FromHex("#C8702E");
    private static readonly Color WoodDark = Color.FromHex("#8E4A1C");
    private static readonly Dictionary<string, Sprite> Cache = new();

    /// <summary>A treasure chest: wooden body and lid with gold bands and a lock plate.</summary>
    public static Sprite Chest => Cached("chest", 256, 256, painter =>
    {
        // Centre, half sizes, corner radius. The dark box is 8 wider on each side than the wood
        // painted over it, which leaves a rim.
        painter.Fill(Shapes.RoundedBox(new(128, 158), new(104, 70), 18f), WoodDark);
        painter.Fill(Shapes.RoundedBox(new(128, 156), new(96, 62), 14f), Wood);
        // The lid reaches down to 132 and so hides the body's top, which begins at 88; the gold
        // band from 113 to 131 then goes across the lid's lower edge.
        painter.Fill(Shapes.RoundedBox(new(128, 86), new(104, 46), 40f), WoodDark);
        painter.Fill(Shapes.RoundedBox(new(128, 88), new(96, 38), 34f), Color.FromHex("#E08A3C"));
        painter.Fill(Shapes.RoundedBox(new(128, 122), new(108, 9), 4f), UiPalette.CoinRim);
        painter.Fill(Shapes.RoundedBox(new(62, 150), new(10, 70), 4f), UiPalette.Coin);
        painter.Fill(Shapes.RoundedBox(new(194, 150), new(10, 70), 4f), UiPalette.Coin);
        painter.Fill(Shapes.RoundedBox(new(128, 130), new(22, 26), 8f), UiPalette.CoinRim);
        painter.Fill(Shapes.RoundedBox(new(128, 128), new(16, 20), 6f), UiPalette.Coin);
        painter.Fill(Shapes.Circle(new(128, 124), 5f), WoodDark);
        painter.Fill(Shapes.RoundedBox(new(80, 70), new(26, 6), 6f), Color.White.WithAlpha(0.45f));
    });

    /// <summary>Soft sun rays fanning out from the centre, white to be tinted.</summary>
    public static Sprite Rays => Cached("rays", 256, 256, painter =>
    {
        const int count = 12;
        const float reach = 132f;
        var centre = new Vector2(128f);
        var rays = new SkiaSharp.SKPath[count];
        for (int i = 0; i < count; i++)
        {
            // each ray widens away from the centre
            var along = new Vector2(MathF.Cos(i * MathF.Tau / count), MathF.Sin(i * MathF.Tau / count));
            var across = new Vector2(-along.Y, along.X);
            float farHalfWidth = 10f + reach * 0.08f;
            rays[i] = Shapes.Polygon(new[]
            {
                centre + across * 10f, centre + along * reach + across * farHalfWidth,
                centre + along * reach - across * farHalfWidth, centre - across * 10f,
            });
        }
        // The union merges the overlapping inner ends into one shape. The rays reach 132 so that
        // the circle of 124 cuts off their straight ends and leaves a round rim.
        var fan = Shapes.Intersect(Shapes.Union(rays), Shapes.Circle(centre, 124f));
        painter.FillRadial(fan, centre, 128f, Color.White, Color.White.WithAlpha(0f), 3f);
    });

    /// <summary>The bar's gold fill with a highlight; drawn filled, so it keeps its rounded ends only when full.</summary>
    public static Sprite BarFill => Cached("bar-fill", BarWidth, BarHeight, painter =>
    {
        var centre = new Vector2(BarWidth * 0.5f, BarHeight * 0.5f);
        painter.FillVertical(Shapes.RoundedBox(centre, centre - new Vector2(2f), BarHeight * 0.5f - 2f), UiPalette.Coin, UiPalette.CoinRim, 0f, BarHeight);
        painter.Fill(Shapes.RoundedBox(new(centre.X, 18f), new(BarWidth * 0.5f - 30f, 5f), 5f), Color.White.WithAlpha(0.5f));
    });

    /// <summary>The bar's white outline, laid over the fill.</summary>
    public static Sprite BarFrame => Cached("bar-frame", BarWidth, BarHeight, painter =>
    {
        var centre = new Vector2(BarWidth * 0.5f, BarHeight * 0.5f);
        // Taking 6 off both half sizes and off the radius keeps the outline 6 wide around the ends
        // as well as along the sides.
        painter.Fill(Shapes.Subtract(Shapes.RoundedBox(centre, centre, BarHeight * 0.5f), Shapes.RoundedBox(centre, centre - new Vector2(6f), BarHeight * 0.5f - 6f)), Color.White);
    });

    /// <summary>A right-pointing chevron for list rows.</summary>
    public static Sprite Chevron => Cached("chevron", 128, 128, painter =>
        painter.Fill(Shapes.Polyline(new Vector2[] { new(48, 24), new(88, 64), new(48, 104) }, 18f), Color.White));

    /// <summary>A gear, for the button that opens the settings.</summary>
    public static Sprite Gear => Cached("gear", 128, 128, painter =>
    {
        const int teeth = 8;
        const float toothHalfAngle = 0.22f;
        var centre = new Vector2(64f);
        var parts = new SkiaSharp.SKPath[teeth + 1];
        parts[0] = Shapes.Circle(centre, 44f);
        for (int i = 0; i < teeth; i++)
        {
            // Teeth are about 0.785 radians apart and each spans 0.44, so the gaps are a little
            // narrower than the teeth. They stand 12 beyond the disc, 56 against 44.
            float angle = i * MathF.Tau / teeth;
            parts[i + 1] = Shapes.Wedge(centre, 56f, angle - toothHalfAngle, angle + toothHalfAngle);
        }
        painter.Fill(Shapes.Subtract(Shapes.Union(parts), Shapes.Circle(centre, 18f)), Color.White);
    });

    /// <summary>An envelope.</summary>
    public static Sprite Mail => Cached("mail", 128, 128, painter =>
    {
        painter.Fill(Shapes.RoundedBox(new(64, 64), new(54, 38), 10f), Color.White);
        painter.Fill(Shapes.Polyline(new Vector2[] { new(16, 34), new(64, 72), new(112, 34) }, 7f), Color.Black.WithAlpha(0.3f));
    });

    /// <summary>
    /// The key alone picks the sprite, so two pictures must not share one, and the size counts only
    /// when painting. Painting happens inside the lock, so two threads cannot paint the same
    /// picture twice; if it throws, nothing is stored and the next request tries again.
    /// </summary>
    private static Sprite Cached(string key, int width, int height, Action<SpritePainter> paint)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var sprite))
            {
                using var painter = new SpritePainter(width, height);
                paint(painter);
                sprite = new Sprite(painter.ToTexture($"Service{key}"));
                Cache[key] = sprite;
            }
            return sprite;
        }
    }
}
