/*
 * Keeps the named colours in one place and derives lighter and darker variants from them through
 * Shade, so recipes need no extra constants for rims and undersides. Mat bodies take their main
 * colours from MatLooks and use this class for shading and for details such as eyes.
 */
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>The game's palette as the model recipes use it: bright, saturated, nothing grey.</summary>
public static class ModelColors
{
    public static readonly Color Coin = Color.FromHex("#FFC928");
    public static readonly Color CoinRim = Color.FromHex("#E89B00");
    public static readonly Color Gem = Color.FromHex("#B45CFF");
    public static readonly Color GemRim = Color.FromHex("#7A2FD6");
    public static readonly Color Water = Color.FromHex("#2EC4FF");
    public static readonly Color Pool = Color.FromHex("#1FA8E8");
    public static readonly Color Foam = Color.FromHex("#E8FBFF");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    /// <summary>
    /// Dark end of Shade's blend: an amount of -0.18 moves a colour 18% of the way here, so shadows
    /// lean toward this navy and not pure black. Changing it alters the shaded sides of mats as
    /// well as their eyes.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#1B2233");
    public static readonly Color Blush = Color.FromHex("#FF8FA3");
    public static readonly Color Primary = Color.FromHex("#FF8A1F");
    public static readonly Color Secondary = Color.FromHex("#3D7BFF");
    public static readonly Color Fail = Color.FromHex("#FF4D4D");

    public static readonly Color Common = Color.FromHex("#6FCF6A");
    public static readonly Color Rare = Color.FromHex("#3FA9FF");
    /// <summary>
    /// Equal to Gem but defined separately, so changing one leaves the other as it is.
    /// </summary>
    public static readonly Color Epic = Color.FromHex("#B45CFF");

    public static readonly Color Sand = Color.FromHex("#F4D58D");
    public static readonly Color Palm = Color.FromHex("#2FA84F");
    public static readonly Color TropicalShell = Color.FromHex("#FF9F43");
    public static readonly Color Rock = Color.FromHex("#D9774B");
    public static readonly Color CanyonShell = Color.FromHex("#4ECDC4");
    public static readonly Color Snow = Color.FromHex("#F2F7FF");
    public static readonly Color Pine = Color.FromHex("#2E6E5E");
    public static readonly Color SnowShell = Color.FromHex("#FF6B8B");

    /// <summary>Same hue, lighter (toward white) for positive amounts and darker for negative ones.</summary>
    public static Color Shade(Color c, float amount) =>
        amount >= 0f ? Color.Lerp(c, White, amount) : Color.Lerp(c, Ink, -amount);
}
