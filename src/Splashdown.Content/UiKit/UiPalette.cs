/*
 * Fixed colours shared by the UI: some are painted into cached sprites (the primary button's
 * gradient, the coin, the gem), others tint white sprites as a widget is built.
 */
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.UiKit;

/// <summary>The game's UI colours.</summary>
public static class UiPalette
{
    public static readonly Color PrimaryTop = Color.FromHex("#FF8A1F");
    public static readonly Color PrimaryBottom = Color.FromHex("#FF5A36");
    /// <summary>
    /// Set as the image's tint over a white rounded sprite, whereas the primary pair is painted
    /// into its sprite.
    /// </summary>
    public static readonly Color Secondary = Color.FromHex("#3D7BFF");
    public static readonly Color Disabled = Color.FromHex("#B8C2CC");
    public static readonly Color DisabledText = Color.FromHex("#7A8794");
    public static readonly Color Coin = Color.FromHex("#FFC928");
    public static readonly Color CoinRim = Color.FromHex("#E89B00");
    public static readonly Color Gem = Color.FromHex("#B45CFF");
    public static readonly Color GemRim = Color.FromHex("#7A2FD6");
    public static readonly Color Common = Color.FromHex("#6FCF6A");
    public static readonly Color Rare = Color.FromHex("#3FA9FF");
    public static readonly Color Epic = Color.FromHex("#B45CFF");
    public static readonly Color Pass = Color.FromHex("#33D17A");
    public static readonly Color Fail = Color.FromHex("#FF4D4D");
    /// <summary>
    /// At 0.92 alpha, 8% of what lies behind a panel shows through.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#FFFFFF", 0.92f);
    /// <summary>
    /// UiBuilder.Panel reads only the alpha and doubles it, 0.18 to 0.36, to tint a black blurred
    /// sprite; other hex digits would leave panel shadows unchanged.
    /// </summary>
    public static readonly Color Shadow = Color.FromHex("#000000", 0.18f);
    /// <summary>Behind dialogs: deep enough that no caption or button underneath competes with the dialog's own.</summary>
    public static readonly Color Dim = Color.FromHex("#0A1A2A", 0.78f);
    public static readonly Color Ink = Color.FromHex("#1E2D3D");
    public static readonly Color SkyTop = Color.FromHex("#4FB3FF");
    public static readonly Color SkyHorizon = Color.FromHex("#BFE9FF");
    public static readonly Color Water = Color.FromHex("#2EC4FF");
}
