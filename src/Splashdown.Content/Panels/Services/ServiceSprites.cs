using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Content.Panels.Services;

/// <summary>The settings panel's and the reward chest's own pictures, painted once per process.</summary>
public static class ServiceSprites
{
    public const int BarWidth = 608;
    public const int BarHeight = 64;

    private static readonly Color Wood = Color.FromHex("#C8702E");
    private static readonly Color WoodDark = Color.FromHex("#8E4A1C");
    private static readonly Dictionary<string, Sprite> Cache = new();

    /// <summary>A treasure chest: wooden body and lid with gold bands and a lock plate.</summary>
    public static Sprite Chest => Cached("chest", 256, 256, canvas =>
    {
        canvas.Fill(p => Sdf.RoundedBox(p, new(128, 158), new(104, 70), 18f), WoodDark);
        canvas.Fill(p => Sdf.RoundedBox(p, new(128, 156), new(96, 62), 14f), Wood);
        canvas.Fill(p => Sdf.RoundedBox(p, new(128, 86), new(104, 46), 40f), WoodDark);
        canvas.Fill(p => Sdf.RoundedBox(p, new(128, 88), new(96, 38), 34f), Color.FromHex("#E08A3C"));
        canvas.Fill(p => Sdf.RoundedBox(p, new(128, 122), new(108, 9), 4f), UiPalette.CoinRim);
        canvas.Fill(p => Sdf.RoundedBox(p, new(62, 150), new(10, 70), 4f), UiPalette.Coin);
        canvas.Fill(p => Sdf.RoundedBox(p, new(194, 150), new(10, 70), 4f), UiPalette.Coin);
        canvas.Fill(p => Sdf.RoundedBox(p, new(128, 130), new(22, 26), 8f), UiPalette.CoinRim);
        canvas.Fill(p => Sdf.RoundedBox(p, new(128, 128), new(16, 20), 6f), UiPalette.Coin);
        canvas.Fill(p => Sdf.Circle(p, new(128, 124), 5f), WoodDark);
        canvas.Fill(p => Sdf.RoundedBox(p, new(80, 70), new(26, 6), 6f), Color.White.WithAlpha(0.45f));
    });

    /// <summary>Soft sun rays fanning out from the centre, white to be tinted.</summary>
    public static Sprite Rays => Cached("rays", 256, 256, canvas =>
    {
        var centre = new Vector2(128f);
        canvas.Fill(p =>
        {
            var d = p - centre;
            float angle = MathF.Atan2(d.Y, d.X);
            float wedge = MathF.Abs(MathF.IEEERemainder(angle, MathF.PI / 6f)) * d.Length();
            return MathF.Max(wedge - 10f - d.Length() * 0.08f, d.Length() - 124f);
        }, p => Color.White.WithAlpha(MathF.Max(0f, 1f - Vector2.Distance(p, centre) / 128f)), 3f);
    });

    /// <summary>The bar's gold fill with a highlight; drawn filled, so it keeps its rounded ends only when full.</summary>
    public static Sprite BarFill => Cached("bar-fill", BarWidth, BarHeight, canvas =>
    {
        var centre = new Vector2(BarWidth * 0.5f, BarHeight * 0.5f);
        canvas.Fill(p => Sdf.RoundedBox(p, centre, centre - new Vector2(2f), BarHeight * 0.5f - 2f), p => Color.Lerp(UiPalette.Coin, UiPalette.CoinRim, p.Y / BarHeight));
        canvas.Fill(p => Sdf.RoundedBox(p, new(centre.X, 18f), new(BarWidth * 0.5f - 30f, 5f), 5f), Color.White.WithAlpha(0.5f));
    });

    /// <summary>The bar's white outline, laid over the fill.</summary>
    public static Sprite BarFrame => Cached("bar-frame", BarWidth, BarHeight, canvas =>
    {
        var centre = new Vector2(BarWidth * 0.5f, BarHeight * 0.5f);
        canvas.Fill(p => Sdf.Subtract(Sdf.RoundedBox(p, centre, centre, BarHeight * 0.5f), Sdf.RoundedBox(p, centre, centre - new Vector2(6f), BarHeight * 0.5f - 6f)), Color.White);
    });

    /// <summary>A right-pointing chevron for list rows.</summary>
    public static Sprite Chevron => Cached("chevron", 128, 128, canvas =>
        canvas.Fill(p => Sdf.Union(Sdf.Segment(p, new(48, 24), new(88, 64), 18f), Sdf.Segment(p, new(88, 64), new(48, 104), 18f)), Color.White));

    /// <summary>A gear, for the button that opens the settings.</summary>
    public static Sprite Gear => Cached("gear", 128, 128, canvas =>
    {
        var centre = new Vector2(64f);
        canvas.Fill(p =>
        {
            var d = p - centre;
            float angle = MathF.Atan2(d.Y, d.X);
            float tooth = MathF.Abs(MathF.IEEERemainder(angle, MathF.PI / 4f)) < 0.22f ? 56f : 44f;
            return Sdf.Subtract(d.Length() - tooth, Sdf.Circle(p, centre, 18f));
        }, Color.White);
    });

    /// <summary>An envelope.</summary>
    public static Sprite Mail => Cached("mail", 128, 128, canvas =>
    {
        canvas.Fill(p => Sdf.RoundedBox(p, new(64, 64), new(54, 38), 10f), Color.White);
        canvas.Fill(p => Sdf.Union(Sdf.Segment(p, new(16, 34), new(64, 72), 7f), Sdf.Segment(p, new(64, 72), new(112, 34), 7f)), Color.Black.WithAlpha(0.3f));
    });

    private static Sprite Cached(string key, int width, int height, Action<ShapeCanvas> paint)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var sprite))
            {
                var canvas = new ShapeCanvas(width, height);
                paint(canvas);
                sprite = new Sprite(canvas.ToTexture($"Service{key}"));
                Cache[key] = sprite;
            }
            return sprite;
        }
    }
}
