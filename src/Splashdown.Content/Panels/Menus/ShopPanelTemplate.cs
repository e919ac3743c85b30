/*
 * Builds the shop panel's object tree in code and returns its root, which carries the ShopPanel
 * component. Build lays out the frame, then calls VideoOffer twice and PackTile three times,
 * storing the button each returns in a ShopPanel field. Prices and reward amounts are read from
 * ShopPanel while building, so the captions are fixed from then on. Later changes to a buy
 * button's look come from the PackPriceLook that PackTile attaches. Portrait and landscape
 * placements are set side by side, the latter through UiBuilder.InLandscape.
 */
using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Menus;

/// <summary>
/// The shop, between the counters and the tab bar: two video offers at the top, then the three card packs drawn
/// in their colours with the price on each buy button.
/// </summary>
public static class ShopPanelTemplate
{
    public const float Width = 984f;
    public const float Height = 1330f;
    /// <summary>
    /// Content width shared by both orientations. The two video tiles fill it exactly: 448 + 24 gap
    /// + 448 = 920.
    /// </summary>
    private const float Inner = 920f;
    // landscape: the video offers on the left half, the packs on the right, the whole panel shrunk to sit between
    // the counters and the bar and clear of the round buttons on the right
    private static readonly Vector2 LandscapeSize = new(1880f, 820f);
    /// <summary>
    /// Shrinks the 1880 by 820 landscape panel to 1598 by 697 on the canvas; positions inside it
    /// stay in unscaled units.
    /// </summary>
    private const float LandscapeScale = 0.85f;
    /// <summary>
    /// Distance from the panel's centre line to the middle of either half, a quarter of the 1880
    /// landscape width. Content 920 wide centred there runs from 10 to 930, inside the half's 940.
    /// </summary>
    private const float LandscapeHalf = 470f;
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static SceneObject Build()
    {
        var root = UiObjects.Create(nameof(UIType.ShopPanel));
        root.Stretch();
        // Added before its buttons exist; the five button fields are filled further down, before
        // the root is returned.
        var shop = root.SceneObject.AddComponent<ShopPanel>();

        var panel = UiBuilder.Panel(root, "Panel", new Vector2(Width, Height));
        // low enough to leave the round buttons under the settings gear clear at portrait sizes
        panel.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(Width, Height), new Vector2(0f, -30f));
        UiBuilder.InLandscape(panel.Rect).Place(new Vector2(0.5f, 0.5f), LandscapeSize, new Vector2(0f, 50f), scale: LandscapeScale);
        var body = panel.Rect;
        Stripes(body);

        var heading = UiBuilder.Label(body, "Heading", "商店", UiSizes.Heading, UiPalette.Ink);
        heading.Rect.Place(Top, new Vector2(Inner, 90f), new Vector2(0f, -36f));

        shop._getCoinButton = VideoOffer(body, "CoinOffer", UiSprites.CoinIcon, "+" + ShopPanel.CoinVideoReward, Color.FromHex("#FFF4CC"), -1f);
        shop._getGemButton = VideoOffer(body, "GemOffer", UiSprites.GemIcon, "+" + ShopPanel.GemVideoReward, Color.FromHex("#F1E4FF"), 1f);

        var packsHeading = UiBuilder.Label(body, "PacksHeading", "卡包", UiSizes.Body, UiPalette.Ink);
        packsHeading.Rect.Place(Top, new Vector2(Inner, 60f), new Vector2(0f, -560f));
        UiBuilder.InLandscape(packsHeading.Rect).Place(Top, new Vector2(Inner, 60f), new Vector2(LandscapeHalf, -130f));

        var grid = UiObjects.Create("Packs", body);
        grid.Place(Top, new Vector2(Inner, 640f), new Vector2(0f, -640f));
        UiBuilder.InLandscape(grid).Place(Top, new Vector2(Inner, 620f), new Vector2(LandscapeHalf, -190f));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.ConstraintCount = 3;
        layout.Spacing = new Vector2(UiSizes.Gap, UiSizes.Gap);
        layout.CellSize = new Vector2(290f, 600f);
        // Height over width, the same proportion as CellSize above, so change the two together.
        grid.SceneObject.AddComponent(new AdaptiveGridLayoutGroup { _aspectRatio = 600f / 290f });

        // The pack passed in sets the price shown and the greying, while the field decides which
        // button the shop holds for it, so keep each pair matched when editing.
        shop._getCommandButton = PackTile(grid, PackType.Orange, "橙色卡包", Color.FromHex("#FF9F43"));
        shop._getRareButton = PackTile(grid, PackType.Blue, "蓝色卡包", UiPalette.Rare);
        shop._getEpicButton = PackTile(grid, PackType.Red, "红色卡包", Color.FromHex("#FF5A5A"));
        return root.SceneObject;
    }

    private static void Stripes(RectTransform body)
    {
        var stripes = UiObjects.Create<RawImage>("Stripes", body);
        stripes.Texture = MenuSprites.StripeTexture;
        stripes.Color = UiPalette.Water.WithAlpha(0.5f);
        // Counts texture repeats, about 6.2 across and 8.3 down. Both sides divide by 160 so the
        // stripes keep their slope at the portrait size, and values above 1 rely on StripeTexture
        // being made as a repeating texture.
        stripes.UvRect = new UiRect(0f, 0f, Width / 160f, Height / 160f);
        stripes.RaycastTarget = false;
        stripes.Rect.Stretch(12f, 12f, 12f, 12f);
        stripes.SceneObject.AddComponent(new BGDiagonalScroll { bgRawImage = stripes, speed = 0.05f });
    }

    /// <summary>
    /// Side is -1 for the left tile and 1 for the right. In portrait the centres sit at -236 and
    /// 236; in landscape LandscapeHalf shifts the pair to -706 and -234, which keeps both left of
    /// the centre line.
    /// </summary>
    private static Button VideoOffer(RectTransform body, string name, Sprite icon, string amount, Color tint, float side)
    {
        var tile = UiObjects.Create<Image>(name, body);
        tile.Sprite = UiSprites.Rounded(UiSizes.PanelRadius);
        tile.Type = ImageType.Sliced;
        tile.Color = tint;
        tile.RaycastTarget = false;
        tile.Rect.Place(Top, new Vector2(448f, 400f), new Vector2(side * 236f, -140f), Top);
        UiBuilder.InLandscape(tile.Rect).Place(Top, new Vector2(448f, 400f), new Vector2(side * 236f - LandscapeHalf, -290f), Top);

        var iconImage = UiBuilder.Icon(tile.Rect, "Icon", icon, 150f);
        iconImage.Rect.Place(Top, new Vector2(150f, 150f), new Vector2(-70f, -30f), Top);
        var amountLabel = UiBuilder.Label(tile.Rect, "Amount", amount, UiSizes.Heading, UiPalette.Ink, TextAlignment.Left);
        amountLabel.Rect.Place(Top, new Vector2(180f, 100f), new Vector2(90f, -55f), Top);

        var button = UiBuilder.Button(tile.Rect, "WatchButton", "看视频", ButtonStyle.Secondary, new Vector2(380f, UiSizes.ButtonHeight));
        button.Rect.Place(new Vector2(0.5f, 0f), new Vector2(380f, UiSizes.ButtonHeight), new Vector2(0f, 36f), new Vector2(0.5f, 0f));
        // Relies on UiBuilder.Button naming its caption child "Text"; without that child the build
        // throws here. The uneven insets move the caption aside for the video icon, which covers
        // 36 to 112 from the left edge.
        var caption = button.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!;
        caption.Rect.Stretch(110f, 20f, 0f, 0f);
        var video = UiBuilder.Icon(button.Rect, "Video", UiSprites.VideoIcon, 76f, Color.White);
        video.RaycastTarget = false;
        video.Rect.Place(new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(36f, 0f), new Vector2(0f, 0.5f));
        return button;
    }

    private static Button PackTile(RectTransform grid, PackType pack, string name, Color color)
    {
        var tile = UiObjects.Create<Image>(pack + "Pack", grid);
        tile.Sprite = UiSprites.Rounded(UiSizes.PanelRadius);
        tile.Type = ImageType.Sliced;
        tile.Color = Color.Lerp(Color.White, color, 0.22f);
        tile.RaycastTarget = false;

        var glow = UiBuilder.Icon(tile.Rect, "Glow", UiSprites.Circle, 230f, color.WithAlpha(0.25f));
        // Shares its centre with the pack picture, 155 below the tile's top: 40 + 115 here, 30 +
        // 125 there.
        glow.Rect.Place(Top, new Vector2(230f, 230f), new Vector2(0f, -40f), Top);
        var packImage = UiBuilder.Icon(tile.Rect, "Pack", MenuSprites.PackIcon, 250f, color);
        packImage.Rect.Place(Top, new Vector2(250f, 250f), new Vector2(0f, -30f), Top);
        var star = UiBuilder.Icon(packImage.Rect, "Seal", UiSprites.StarIcon, 70f, Color.White);
        // A child of the pack picture, so it moves with it. The 0.45 anchor lands close to the
        // pale disc painted in PackIcon, whose centre is 72 of 128 pixels from the top, about 0.44
        // from the bottom.
        star.Rect.Place(new Vector2(0.5f, 0.45f), new Vector2(70f, 70f), Vector2.Zero);

        var label = UiBuilder.Label(tile.Rect, "Name", name, UiSizes.Body, UiPalette.Ink);
        label.ShrinkToFit = true;
        label.Rect.Place(Top, new Vector2(280f, 60f), new Vector2(0f, -300f), Top);

        // A coin price above zero wins; otherwise the gem price is shown with the gem icon. With a
        // coin price of 0 and a gem price of 50, say, the button reads 50 beside a gem. One
        // currency is displayed, though PackPriceLook compares the wallet with both prices.
        int coins = ShopPanel.CoinPrice(pack);
        var priceIcon = coins > 0 ? UiSprites.CoinIcon : UiSprites.GemIcon;
        int price = coins > 0 ? coins : ShopPanel.GemPrice(pack);
        var button = UiBuilder.Button(tile.Rect, "BuyButton", price.ToString(), ButtonStyle.Primary, new Vector2(250f, 130f));
        button.Rect.Place(new Vector2(0.5f, 0f), new Vector2(250f, 130f), new Vector2(0f, 30f), new Vector2(0.5f, 0f));
        var caption = button.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!;
        caption.Rect.Stretch(90f, 20f, 0f, 0f);
        var icon = UiBuilder.Icon(button.Rect, "Currency", priceIcon, 72f);
        icon.RaycastTarget = false;
        icon.Rect.Place(new Vector2(0f, 0.5f), new Vector2(72f, 72f), new Vector2(24f, 0f), new Vector2(0f, 0.5f));
        // Face must be set before the component is added, because PackPriceLook records the face's
        // sprite and colour in OnCreate as the look to restore once the pack is affordable. The
        // cast requires the button's target graphic to be an Image.
        button.SceneObject.AddComponent(new PackPriceLook { Pack = pack, Face = (Image)button.TargetGraphic! });
        return button;
    }
}
