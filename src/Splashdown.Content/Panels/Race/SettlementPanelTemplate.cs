/*
 * Builds the reward screen shown after a race and hands its parts to the SettlementPanel
 * component, which animates them. Build works from back to front: dim layer, wallet counters,
 * title, card, and last the layer of flying coins. Counter makes each wallet pill and returns its
 * icon, so the panel knows where a flight ends. The spot constants place the card and the reward
 * and also give the coins their starting point, which keeps the flight tied to the layout.
 */
using System.Numerics;
using Splashdown.Content.Panels.Menus;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Race;

/// <summary>
/// The reward screen: wallet counters at the top, a card with the voucher row under the wobbling pack, the
/// reward with its coin, then "double" (video) and "collect"; the burst coins sit above everything.
/// </summary>
public static class SettlementPanelTemplate
{
    /// <summary>
    /// Size of the pool of flying coins. They are created once with the template, and this sets
    /// both the loop and the array the panel receives.
    /// </summary>
    public const int CoinCount = 10;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    // the card sits 60 above the middle and the reward 60 below the card's middle; the flight starts at its coin
    private static readonly Vector2 CardSpot = new(0f, -60f);
    /// <summary>
    /// Measured from the card's middle, with y upwards, so a negative y lies below it. It is added
    /// to CardSpot for the coins, which don't sit inside the card.
    /// </summary>
    private static readonly Vector2 RewardSpot = new(0f, -60f);
    /// <summary>
    /// Distance of the coin's middle from the left edge of the reward row, not from the row's
    /// middle.
    /// </summary>
    private const float RewardCoinX = 120f;
    private const float RewardWidth = 600f;

    public static SceneObject Build()
    {
        var root = UiBuilder.Screen(nameof(UIType.SettlementPanel));
        UiBuilder.Dim(root, UiPalette.Dim.WithAlpha(0.35f));

        // The icon's rect is kept for the flight, while the text and the pill's object come back
        // as out values for the wallet component.
        var coinIcon = Counter(root, "CoinCounter", UiSprites.CoinIcon, new Vector2(UiSizes.Margin, -UiSizes.Margin), out var coinText, out var coinPill);
        // The label is set in the initializer, so the component already has it when it is attached
        // to the pill.
        coinPill.AddComponent(new UICoin { _coinTxt = coinText });
        // Pills are 300 wide and the second starts 330 further right. Its icon sticks out 30 to
        // the left, which fills that gap exactly.
        var gemIcon = Counter(root, "GemCounter", UiSprites.GemIcon, new Vector2(UiSizes.Margin + 330f, -UiSizes.Margin), out var gemText, out var gemPill);
        gemPill.AddComponent(new UIGem { _gemTxt = gemText });

        var title = UiBuilder.Label(root, "Title", "奖励", UiSizes.Title, Color.White);
        title.OutlineColor = Color.Black.WithAlpha(0.3f);
        title.Rect.Place(Top, new Vector2(700f, 130f), new Vector2(0f, -230f), Top);
        // landscape: the title beside the card, the card right of the counters
        UiBuilder.InLandscape(title.Rect).Place(Centre, new Vector2(700f, 130f), new Vector2(-600f, 60f));

        // opaque: the pool's palms and splashes behind it read as ghosts through a see-through card
        var card = UiBuilder.Panel(root, "Card", new Vector2(900f, 1180f), opaque: true);
        card.Rect.Place(Centre, new Vector2(900f, 1180f), CardSpot);
        UiBuilder.FitDialogOnLandscape(card.Rect, new Vector2(150f, 0f));

        var pack = UiObjects.Create("CardPack", card.Rect);
        // The pack takes 40 to 560 below the card's top. Inside it the picture spans 20 to 250,
        // the hint 270 to 320 and the slots 340 to 490, so each part can grow by just about 20
        // before it meets the next.
        pack.Place(Top, new Vector2(820f, 520f), new Vector2(0f, -40f), Top);
        var packPicture = UiObjects.Create<Image>("PackPicture", pack);
        packPicture.Sprite = MenuSprites.PackIcon;
        packPicture.Color = UiPalette.Secondary;
        packPicture.PreserveAspect = true;
        packPicture.RaycastTarget = false;
        packPicture.Rect.Place(Top, new Vector2(230f, 230f), new Vector2(0f, -20f), new Vector2(0.5f, 1f));
        var hint = UiBuilder.Label(pack, "Hint", "集齐 3 张兑换免费卡包", UiSizes.Small, Color.FromHex("#5A6B7D"));
        hint.Rect.Place(Top, new Vector2(760f, 50f), new Vector2(0f, -270f), Top);
        var markers = new List<RectTransform?>();
        // The count has to match the number in the hint above, as one slot stands for one voucher.
        for (int i = 0; i < 3; i++)
        {
            var slot = UiObjects.Create<Image>($"Slot{i}", pack);
            slot.Sprite = UiSprites.Rounded(UiSizes.ChipRadius);
            slot.Type = ImageType.Sliced;
            slot.Color = Color.FromHex("#E2EAF2");
            slot.RaycastTarget = false;
            // Index 1 is the middle one: (i - 1) * 190 gives -190, 0 and 190, and slots 150 wide
            // leave 40 between them.
            slot.Rect.Place(Top, new Vector2(150f, 150f), new Vector2((i - 1) * 190f, -340f), Top);
            var marker = UiBuilder.Icon(slot.Rect, "Voucher", RaceSprites.Voucher, 130f);
            marker.RaycastTarget = false;
            // The marker is listed, not the slot, in order from left to right. Hiding a marker
            // leaves its pale slot visible as an empty place.
            markers.Add(marker.Rect);
        }

        var reward = UiObjects.Create("Reward", card.Rect);
        reward.Place(Centre, new Vector2(RewardWidth, 150f), RewardSpot);
        var rewardCoin = UiBuilder.Icon(reward, "Coin", UiSprites.CoinIcon, 130f);
        rewardCoin.RaycastTarget = false;
        rewardCoin.Rect.Place(new Vector2(0f, 0.5f), new Vector2(130f, 130f), new Vector2(RewardCoinX, 0f));
        var amount = UiBuilder.Label(reward, "Amount", "0", UiSizes.Title, UiPalette.Ink, TextAlignment.Left);
        amount.RaycastTarget = false;
        // Starts at 120 + 120 = 240, past the coin that ends at 185, and its 360 width reaches the
        // row's right edge at 600. Raising RewardCoinX alone would push the amount out of the row.
        amount.Rect.Place(new Vector2(0f, 0.5f), new Vector2(360f, 130f), new Vector2(RewardCoinX + 120f, 0f), new Vector2(0f, 0.5f));

        var doubleButton = UiBuilder.Button(card.Rect, "Double", "  双倍领取", ButtonStyle.Secondary, new Vector2(620f, UiSizes.ButtonHeight));
        // The double button's foot is 250 above the card's and the collect button's 50, so
        // PrimaryButtonHeight has 200 to fit in.
        doubleButton.Rect.Place(new Vector2(0.5f, 0f), new Vector2(620f, UiSizes.ButtonHeight), new Vector2(0f, 250f), new Vector2(0.5f, 0f));
        var video = UiBuilder.Icon(doubleButton.Rect, "Video", UiSprites.VideoIcon, 76f);
        video.RaycastTarget = false;
        video.Rect.Place(new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(120f, 0f));
        var collect = UiBuilder.Button(card.Rect, "Collect", "领取", ButtonStyle.Primary, new Vector2(620f, UiSizes.PrimaryButtonHeight));
        collect.Rect.Place(new Vector2(0.5f, 0f), new Vector2(620f, UiSizes.PrimaryButtonHeight), new Vector2(0f, 50f), new Vector2(0.5f, 0f));
        collect.SceneObject.AddComponent<BackAction>(); // collecting is this screen's way back to the menu
        collect.SceneObject.AddComponent<FocusStart>();

        // above everything else so the flight crosses the card and the counters
        var coinLayer = UiObjects.Create("Coins", root);
        coinLayer.Stretch();
        // The layer is stretched over the whole screen, so coin positions count from the screen's
        // middle and not from the card's.
        var coins = new RectTransform[CoinCount];
        for (int i = 0; i < CoinCount; i++)
        {
            var coin = UiBuilder.Icon(coinLayer, $"Coin{i}", UiSprites.CoinIcon, 84f);
            coin.RaycastTarget = false;
            // Turns the reward coin's place into the layer's coordinates. The row's left edge is
            // 300 left of its middle, so x is 120 - 300 = -180, and y is -60 - 60 = -120.
            coin.Rect.AnchoredPosition = CardSpot + RewardSpot + new Vector2(RewardCoinX - RewardWidth * 0.5f, 0f);
            // Hidden until a flight, or the whole pile would lie on the reward's coin.
            coin.SceneObject.SetActive(false);
            coins[i] = coin.Rect;
        }

        var panel = root.SceneObject.AddComponent<SettlementPanel>();
        panel._backButotn = collect;
        panel._doubleButton = doubleButton;
        panel._rewardTxt = amount;
        // The whole row is handed over, so moving or scaling it takes coin and amount along
        // together.
        panel._reward = reward;
        panel._coinTransfrom = coinIcon;
        panel._gemTransform = gemIcon;
        panel._coinImgs = coins;
        panel._cardPack = pack;
        panel._unlockItems = markers;
        panel._cardPackImg = packPicture.Rect;
        return root.SceneObject;
    }

    /// <summary>A dark pill with an icon and an amount; returns the icon, where flying coins land.</summary>
    private static RectTransform Counter(RectTransform parent, string name, Sprite icon, Vector2 offset, out Label amount, out SceneObject pillObject)
    {
        var pill = UiObjects.Create<Image>(name, parent);
        pill.Sprite = UiSprites.Rounded(40f);
        pill.Type = ImageType.Sliced;
        pill.Color = Color.Black.WithAlpha(0.3f);
        pill.Rect.Place(TopLeft, new Vector2(300f, 84f), offset, TopLeft);
        pillObject = pill.SceneObject;
        var image = UiBuilder.Icon(pill.Rect, "Icon", icon, 100f);
        image.RaycastTarget = false;
        // The icon's middle is 20 inside the pill's left edge. At 100 wide it spans -30 to 70, and
        // at 100 high it rises 8 above and 8 below the 84 high pill.
        image.Rect.Place(new Vector2(0f, 0.5f), new Vector2(100f, 100f), new Vector2(20f, 0f));
        amount = UiBuilder.Label(pill.Rect, "Amount", "0", UiSizes.Body, Color.White, TextAlignment.Right);
        amount.OutlineColor = Color.Black.WithAlpha(0.35f);
        amount.RaycastTarget = false;
        // Right-aligned, ending 26 before the pill's right edge. It spans 94 to 274 of the 300,
        // which leaves 24 to the icon, and a longer amount grows towards the icon.
        amount.Rect.Place(new Vector2(1f, 0.5f), new Vector2(180f, 70f), new Vector2(-26f, 0f), new Vector2(1f, 0.5f));
        return image.Rect;
    }
}
