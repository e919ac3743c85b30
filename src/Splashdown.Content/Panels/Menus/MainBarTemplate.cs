/*
 * Builds the main menu bar as a tree of UI objects in code and hands the pieces that change at run
 * time to the panel component on its root. Build creates the stretched root and its MainBarPanel
 * first, then calls one helper for each piece; the helpers parent their objects under the rect
 * they are given and return the button, card or counter that Build wires up. The tabs, the start
 * button and the coming-soon card are placed twice, once by Place and once through InLandscape, so
 * a change to one layout usually needs its counterpart. The start button and the card leave here
 * inactive.
 */
using Splashdown.Content.Panels.Services;
using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Menus;

/// <summary>
/// The main bar: the coin and gem counters at the top left, the five-tab bar along the bottom and the big pulsing
/// start button above it. It draws only at the edges so that the content panels show between.
/// </summary>
public static class MainBarTemplate
{
    /// <summary>
    /// The start button and the coming-soon card are offset from this height, so changing it moves
    /// them too: in the normal layout their centres stand at 230 + 120 = 350 and 230 + 420 = 650.
    /// </summary>
    public const float TabBarHeight = 230f;
    /// <summary>
    /// Also the width of a tab's touch area in landscape, where only the spacing between tabs
    /// grows.
    /// </summary>
    public const float TabWidth = 208f;
    /// <summary>
    /// A positive distance down from the top edge; Build negates it because the counters are
    /// anchored at the top and y runs upwards.
    /// </summary>
    public const float CounterTop = 48f;
    /// <summary>A tab's slot on a landscape bar: the five tabs spread across the width instead of bunching in the middle.</summary>
    public const float LandscapeTabSlot = 320f;
    /// <summary>Where the start page's buttons stand on a landscape screen: right of the centred rider, above the bar.</summary>
    public static readonly Vector2 LandscapeButtonColumn = new(420f, 0f);

    private static readonly Color TabIconColor = Color.FromHex("#3D7BFF");

    public static SceneObject Build()
    {
        // The root takes its name from the enum member, so renaming that member renames this
        // object as well.
        var root = UiObjects.Create(nameof(UIType.MainBar));
        root.Stretch();
        var bar = root.SceneObject.AddComponent<MainBarPanel>();

        var coinPill = Counter(root, "CoinCounter", UiSprites.CoinIcon, new Vector2(UiSizes.Margin, -CounterTop), out var coinText);
        coinPill.AddComponent(new UICoin { _coinTxt = coinText });
        // The pills are 300 wide, so a step of 330 leaves a gap of 30 between the two counters.
        var gemPill = Counter(root, "GemCounter", UiSprites.GemIcon, new Vector2(UiSizes.Margin + 330f, -CounterTop), out var gemText);
        gemPill.AddComponent(new UIGem { _gemTxt = gemText });

        var tabBar = UiBuilder.Panel(root, "TabBar", new Vector2(100f, TabBarHeight + UiSizes.PanelRadius));
        // The anchors span the bottom edge, so the zero width in SizeDelta means exactly as wide
        // as the parent. The height has one panel radius added and the bar is lowered by the same
        // amount, which leaves TabBarHeight in view.
        tabBar.Rect.AnchorMin = Vector2.Zero;
        tabBar.Rect.AnchorMax = new Vector2(1f, 0f);
        tabBar.Rect.Pivot = new Vector2(0.5f, 0f);
        tabBar.Rect.SizeDelta = new Vector2(0f, TabBarHeight + UiSizes.PanelRadius);
        // the rounded lower corners sink below the window's edge
        tabBar.Rect.AnchoredPosition = new Vector2(0f, -UiSizes.PanelRadius);

        // Parented to the root and not to the lowered TabBar, so the tabs start at the window's
        // edge. The factor 5 has to match the number of Tab calls below: 5 * 208 = 1040 wide, or 5
        // * 320 = 1600 in landscape.
        var tabs = UiObjects.Create("Tabs", root);
        tabs.Place(new Vector2(0.5f, 0f), new Vector2(TabWidth * 5f, TabBarHeight), Vector2.Zero, new Vector2(0.5f, 0f));
        UiBuilder.InLandscape(tabs).Place(new Vector2(0.5f, 0f), new Vector2(LandscapeTabSlot * 5f, TabBarHeight), Vector2.Zero, new Vector2(0.5f, 0f));
        bar._shopButton = Tab(tabs, 0, "ShopTab", MenuSprites.ShopIcon, "商店");
        bar._skinButton = Tab(tabs, 1, "SkinTab", MenuSprites.SkinIcon, "皮肤");
        bar._startButton = Tab(tabs, 2, "StartTab", MenuSprites.StartIcon, "开始");
        // back from the shop and skin pages; on the start page the tab is not interactable, so the key does nothing
        bar._startButton.SceneObject.AddComponent<BackAction>();
        bar._skillButton = Tab(tabs, 3, "SkillTab", MenuSprites.SkillIcon, "技能");
        bar._colleteButton = Tab(tabs, 4, "CollectionTab", MenuSprites.CollectionIcon, "收藏");
        RedDot(bar._skinButton.Rect);

        // Not to be confused with _startButton, which is the middle tab; this is the big button
        // that stands above the bar.
        bar._realStartButton = StartButton(root);
        bar._comingSoon = ComingSoon(root);
        SettingsButton.Add(root);
        ChestButton.Add(root);
        MenuAdPoints.AddScreenPoints(root.SceneObject);
        return root.SceneObject;
    }

    /// <summary>
    /// Returns the pill's object so that the caller can attach the component that owns the amount
    /// label; the label reads 0 until something writes to it.
    /// </summary>
    private static SceneObject Counter(RectTransform parent, string name, Sprite icon, Vector2 offset, out Label amount)
    {
        var pill = UiObjects.Create<Image>(name, parent);
        pill.Sprite = UiSprites.Rounded(44f);
        pill.Type = ImageType.Sliced;
        pill.Color = Color.FromHex("#0A1A2A", 0.42f);
        pill.RaycastTarget = false;
        // The extra 36 shifts the pill right to make room for the icon, which hangs 40 out over
        // its left end.
        pill.Rect.Place(new Vector2(0f, 1f), new Vector2(300f, 88f), offset + new Vector2(36f, 0f));
        var iconImage = UiBuilder.Icon(pill.Rect, "Icon", icon, 112f);
        iconImage.RaycastTarget = false;
        iconImage.Rect.Place(new Vector2(0f, 0.5f), new Vector2(112f, 112f), new Vector2(-40f, 0f), new Vector2(0f, 0.5f));
        amount = UiBuilder.Label(pill.Rect, "Amount", "0", UiSizes.Body + 4f, Color.White, TextAlignment.Right);
        amount.OutlineColor = Color.Black.WithAlpha(0.55f);
        // The icon covers the pill from -40 to 72, so a left inset of 84 keeps long amounts 12
        // clear of it.
        amount.Rect.Stretch(84f, 28f, 0f, 0f);
        return pill.SceneObject;
    }

    private static Button Tab(RectTransform tabs, int index, string name, Sprite icon, string caption)
    {
        // A fully transparent image that fills the tab, so the whole area takes the press and not
        // just the icon.
        var hit = UiObjects.Create<Image>(name, tabs);
        hit.Color = Color.Clear;
        hit.Rect.Place(new Vector2(0f, 0f), new Vector2(TabWidth, TabBarHeight), new Vector2(index * TabWidth, 0f), Vector2.Zero);
        // Centres the tab in its wider slot: (320 - 208) / 2 = 56 on each side. Tab 2 starts at
        // 640 + 56 = 696, and its middle, 800, is the middle of the 1600 wide strip.
        var slot = new Vector2(index * LandscapeTabSlot + (LandscapeTabSlot - TabWidth) * 0.5f, 0f);
        UiBuilder.InLandscape(hit.Rect).Place(Vector2.Zero, new Vector2(TabWidth, TabBarHeight), slot, Vector2.Zero);
        var button = hit.SceneObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.DisabledTint = Color.White;

        var holder = UiObjects.Create("Holder", hit.Rect);
        holder.Stretch();
        var iconImage = UiBuilder.Icon(holder, "Icon", icon, 104f, TabIconColor);
        iconImage.RaycastTarget = false;
        // grows upwards from its foot, so the selected tab rises out of the bar
        iconImage.Rect.Place(new Vector2(0.5f, 0f), new Vector2(104f, 104f), new Vector2(0f, 92f), new Vector2(0.5f, 0f));

        // The caption is a child of the highlight, so it shows only while the highlight is active;
        // an unselected tab is just its icon. The top edge at 22 + 62 = 84 stays 8 below the
        // icon's foot.
        var highlight = UiObjects.Create<Image>("Highlight", holder);
        highlight.Sprite = UiSprites.PrimaryButton;
        highlight.Type = ImageType.Sliced;
        highlight.RaycastTarget = false;
        highlight.Rect.Place(new Vector2(0.5f, 0f), new Vector2(168f, 62f), new Vector2(0f, 22f), new Vector2(0.5f, 0f));
        var label = UiBuilder.Label(highlight.Rect, "Caption", caption, UiSizes.Small, Color.White);
        label.OutlineColor = Color.Black.WithAlpha(0.2f);
        label.Rect.Stretch();
        highlight.SceneObject.SetActive(false);
        return button;
    }

    private static void RedDot(RectTransform skinTab)
    {
        var dot = UiBuilder.Icon(skinTab, "RedDot", UiSprites.Circle, 44f, UiPalette.Fail);
        dot.RaycastTarget = false;
        // The icon is 104 wide and reaches from 92 to 196 above the bar's foot, so 52 across and
        // 180 up lands on its upper right corner.
        dot.Rect.Place(new Vector2(0.5f, 0f), new Vector2(44f, 44f), new Vector2(52f, 180f));
        var ring = UiBuilder.Icon(dot.Rect, "Shine", UiSprites.Circle, 16f, Color.White.WithAlpha(0.7f));
        ring.Rect.Place(new Vector2(0.35f, 0.65f), new Vector2(14f, 14f), Vector2.Zero);
        dot.SceneObject.AddComponent<SimpleRedDot>();
    }

    /// <summary>The skill and collection tabs' page: a small card above the bar, where the start page was.</summary>
    private static SceneObject ComingSoon(RectTransform root)
    {
        var card = UiBuilder.Panel(root, "ComingSoon", new Vector2(720f, 300f));
        card.Rect.Place(new Vector2(0.5f, 0f), new Vector2(720f, 300f), new Vector2(0f, TabBarHeight + 420f), new Vector2(0.5f, 0.5f));
        UiBuilder.InLandscape(card.Rect).Place(new Vector2(0.5f, 0f), new Vector2(720f, 300f), new Vector2(0f, TabBarHeight + 320f), new Vector2(0.5f, 0.5f));
        var title = UiBuilder.Label(card.Rect, "Title", "敬请期待", UiSizes.Heading, UiPalette.Ink);
        title.Rect.Place(new Vector2(0.5f, 1f), new Vector2(640f, 110f), new Vector2(0f, -50f), new Vector2(0.5f, 1f));
        var line = UiBuilder.Label(card.Rect, "Line", "新玩法正在路上", UiSizes.Body, Color.FromHex("#5A6B7C"));
        line.Rect.Place(new Vector2(0.5f, 0f), new Vector2(640f, 80f), new Vector2(0f, 50f), new Vector2(0.5f, 0f));
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }

    private static Button StartButton(RectTransform root)
    {
        var holder = UiObjects.Create("StartButton", root);
        holder.Place(new Vector2(0.5f, 0f), new Vector2(560f, UiSizes.PrimaryButtonHeight), new Vector2(0f, TabBarHeight + 120f), new Vector2(0.5f, 0.5f));
        UiBuilder.InLandscape(holder).Place(new Vector2(0.5f, 0f), new Vector2(560f, UiSizes.PrimaryButtonHeight), LandscapeButtonColumn + new Vector2(0f, TabBarHeight + 170f), new Vector2(0.5f, 0.5f));
        // The button sits on the holder, so activating the returned button's object brings up rim,
        // face, icon and caption together.
        var button = holder.SceneObject.AddComponent<Button>();
        holder.SceneObject.AddComponent<FocusStart>();

        // a white rim keeps the orange button apart from an orange ground (the canyon) behind it; it pulses along
        var rim = UiObjects.Create<Image>("Rim", holder);
        // The rim reaches 8 beyond the face on every side, and its radius grows by the same 8 so
        // the white band keeps an even width around the corners.
        rim.Sprite = UiSprites.Rounded(UiSizes.ButtonRadius + 8f);
        rim.Type = ImageType.Sliced;
        rim.Color = Color.White;
        rim.RaycastTarget = false;
        rim.Rect.Stretch(-8f, -8f, -8f, -8f);
        rim.SceneObject.AddComponent<PulseWhileShown>();

        var face = UiObjects.Create<Image>("Face", holder);
        face.Sprite = UiSprites.PrimaryButton;
        face.Type = ImageType.Sliced;
        face.Rect.Stretch();
        face.SceneObject.AddComponent<PulseWhileShown>();
        button.TargetGraphic = face;

        var play = UiBuilder.Icon(face.Rect, "Play", MenuSprites.StartIcon, 92f, Color.White);
        play.RaycastTarget = false;
        play.Rect.Place(new Vector2(0f, 0.5f), new Vector2(92f, 92f), new Vector2(70f, 0f), new Vector2(0f, 0.5f));
        var caption = UiBuilder.Label(face.Rect, "Text", "开始游戏", UiSizes.Heading, Color.White);
        caption.OutlineColor = Color.Black.WithAlpha(0.25f);
        // The uneven insets move the middle of the text box (150 - 40) / 2 = 55 to the right, to
        // balance the play icon on the left.
        caption.Rect.Stretch(150f, 40f, 0f, 0f);
        holder.SceneObject.SetActive(false);
        return button;
    }
}
