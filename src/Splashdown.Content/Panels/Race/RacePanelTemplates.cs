/*
 * Builds the object trees of the panels shown during and after a race, and registers each build
 * function with the engine's templates by UIType name. Every builder here follows one path: make
 * the screen root, create and place the children, then add the panel component and assign those
 * children to its fields. The panel components change sprites, texts and visibility later, so
 * parts that are not needed at first are created anyway and left inactive. Creation order matters,
 * because later siblings draw over earlier ones.
 */
using System.Numerics;
using Splashdown.Content.Panels.Menus;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Race;

/// <summary>The race panels: countdown, HUD, result, revive offer and settlement, each under its panel kind's name.</summary>
public static class RacePanelTemplates
{
    /// <summary>
    /// Anchors are fractions of the parent with y upwards, so (0.5, 1) is the middle of its top
    /// edge. Place takes the anchor first and, where given, the pivot last. With Top for both, a y
    /// offset of -60 puts the element's top edge 60 below the parent's; without the last argument
    /// the offset goes to the element's middle.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Register(EngineWorld world)
    {
        // The methods are passed, not called, so registering builds nothing yet. The key comes
        // from the enum member's name: renaming a UIType member renames its template as well.
        world.Templates.Register(nameof(UIType.WaitStartPanel), BuildWaitStart);
        world.Templates.Register(nameof(UIType.InGamePanel), BuildInGame);
        world.Templates.Register(nameof(UIType.GameCompletePanel), BuildGameComplete);
        world.Templates.Register(nameof(UIType.LosePanel), BuildLose);
        world.Templates.Register(nameof(UIType.SettlementPanel), SettlementPanelTemplate.Build);
    }

    /// <summary>
    /// Builds the countdown picture and, beside it, the first-race steering hint. The panel
    /// receives the four countdown sprites and swaps them on the one image, so no separate object
    /// exists per digit.
    /// </summary>
    private static SceneObject BuildWaitStart()
    {
        var root = UiBuilder.Screen(nameof(UIType.WaitStartPanel));
        var image = UiObjects.Create<Image>("Countdown", root);
        image.RaycastTarget = false;
        image.Sprite = RaceSprites.CountdownThree;
        // The sprite has to be assigned before this line, since its native size is read from it.
        // The rect is thus sized for the three.
        image.Rect.Place(Centre, image.Sprite.NativeSize, new Vector2(0f, 160f));
        var panel = root.SceneObject.AddComponent<WaitStartPanel>();
        panel._three = RaceSprites.CountdownThree;
        panel._two = RaceSprites.CountdownTwo;
        panel._one = RaceSprites.CountdownOne;
        panel._go = RaceSprites.CountdownGo;
        panel._countdownImage = image;

        var hintHolder = UiObjects.Create("DragHint", root);
        hintHolder.Stretch();
        // The hint component sits on the holder while what it draws sits under the child "Parts".
        // Hiding the parts therefore leaves the component's own object active, so it can bring
        // them back.
        var hint = hintHolder.SceneObject.AddComponent<FirstRaceHint>();
        var parts = UiObjects.Create("Parts", hintHolder);
        parts.Stretch();
        var caption = UiBuilder.Label(parts, "Caption", FirstRaceHint.Caption, UiSizes.Heading, Color.White);
        caption.OutlineColor = Color.Black.WithAlpha(0.5f);
        caption.RaycastTarget = false;
        caption.Rect.Place(Centre, new Vector2(1000f, 110f), new Vector2(0f, -260f));
        var hand = UiBuilder.Icon(parts, "Hand", UiSprites.HandIcon, 200f);
        hand.RaycastTarget = false;
        hand.Rect.Place(Centre, new Vector2(200f, 200f), new Vector2(0f, -430f));
        hint.hand = hand.Rect;
        hint.parts = parts.SceneObject;
        panel.steeringHint = hint;
        return root.SceneObject;
    }

    /// <summary>
    /// Builds the in-race display. Apart from the back button, the pieces give up their raycasts so
    /// that a touch on them isn't caught by the display.
    /// </summary>
    private static SceneObject BuildInGame()
    {
        var root = UiBuilder.Screen(nameof(UIType.InGamePanel));
        var topLeft = new Vector2(0f, 1f);
        var topRight = new Vector2(1f, 1f);

        var back = UiObjects.Create<Image>("Back", root);
        back.Sprite = UiSprites.Circle;
        back.Color = UiPalette.Secondary;
        back.Rect.Place(topLeft, new Vector2(120f, 120f), new Vector2(UiSizes.Margin, -UiSizes.Margin), topLeft);
        // UiBuilder.Button isn't used for this round button, so the Button component is added by
        // hand and needs to be told which graphic is its target.
        var backButton = back.SceneObject.AddComponent<Button>();
        backButton.TargetGraphic = back;
        back.SceneObject.AddComponent<BackAction>();
        back.SceneObject.AddComponent(new KeyShortcut { Key = Key.PadStart });
        // either duel player pauses both
        back.SceneObject.AddComponent(new KeyShortcut { Key = Key.Pad2Start });
        UiBuilder.Icon(back.Rect, "Icon", UiSprites.BackIcon, 64f).RaycastTarget = false;

        // the two bars share a column between the back button and the rank badge
        var bars = UiObjects.Create("Bars", root);
        // The column is 620 wide and nudged 10 to the left of the screen's middle. Both rows hang
        // on its vertical middle, one 20 above and one 40 below, which puts them 60 apart.
        bars.Place(Top, new Vector2(620f, 120f), new Vector2(-10f, -UiSizes.Margin), Top);
        var player = ProgressBar(bars, "PlayerProgress", "你", UiPalette.PrimaryBottom, 20f);
        var rival = ProgressBar(bars, "RivalProgress", "对手", Color.White, -40f);

        var badge = UiObjects.Create<Image>("Rank", root);
        badge.Sprite = RaceSprites.Medal(0);
        badge.PreserveAspect = true;
        badge.RaycastTarget = false;
        badge.Rect.Place(topRight, new Vector2(150f, 195f), new Vector2(-UiSizes.Margin, -30f), topRight);
        var rankText = UiBuilder.Label(badge.Rect, "RankText", "", UiSizes.Body, Color.White);
        // Starts out formatted for fourth place, the first place the three medals don't cover. It
        // is hidden below because the badge starts with a medal.
        rankText.SetFormat(InGamePanel.PlaceFormat, 4);
        rankText.OutlineColor = Color.FromHex("#0A1A2A", 0.9f);
        rankText.RaycastTarget = false;
        rankText.Rect.Stretch();
        rankText.SceneObject.SetActive(false);

        // the falls count under the back button, on a pill with a splash-drop icon so the number says what it counts
        var fallsPill = UiObjects.Create<Image>("Falls", root);
        fallsPill.Sprite = UiSprites.Rounded(28f);
        fallsPill.Type = ImageType.Sliced;
        fallsPill.Color = Color.FromHex("#0A1A2A", 0.42f);
        fallsPill.RaycastTarget = false;
        // The top edge is measured from the screen's top, not from the back button, which ends at
        // UiSizes.Margin + 120. Raising the margin moves the button towards the pill, so 186 has
        // to be checked along with it.
        fallsPill.Rect.Place(topLeft, new Vector2(140f, 60f), new Vector2(UiSizes.Margin - 10f, -186f), topLeft);
        var drop = UiBuilder.Icon(fallsPill.Rect, "Icon", MenuSprites.WaterDrop, 40f, Color.White);
        drop.RaycastTarget = false;
        drop.Rect.Place(new Vector2(0f, 0.5f), new Vector2(40f, 40f), new Vector2(14f, 0f), new Vector2(0f, 0.5f));
        var deaths = UiBuilder.Label(fallsPill.Rect, "Deaths", "0", UiSizes.Small, Color.White, TextAlignment.Left);
        deaths.OutlineColor = Color.Black.WithAlpha(0.35f);
        deaths.RaycastTarget = false;
        // The icon covers 14 to 54 from the pill's left edge, so an inset of 66 leaves a gap of 12
        // before the number.
        deaths.Rect.Stretch(66f, 10f, 0f, 0f);

        var outText = UiBuilder.Label(root, "OutOfRace", InGamePanel.OutOfRaceText, UiSizes.Title, Color.White);
        outText.OutlineColor = Color.FromHex("#0A1A2A", 0.9f);
        outText.RaycastTarget = false;
        outText.Rect.Place(Centre, new Vector2(900f, 200f), new Vector2(0f, 120f));
        outText.SceneObject.SetActive(false);

        var panel = root.SceneObject.AddComponent<InGamePanel>();
        panel._outText = outText;
        // Zero-based: index 0 holds first place's medal, the same sprite the badge starts with.
        panel.rangeSprite = new[] { RaceSprites.Medal(0), RaceSprites.Medal(1), RaceSprites.Medal(2) };
        panel._playSlier = player;
        panel._enemySlider = rival;
        // Found by name, because ProgressBar returns the slider and not its caption. The names are
        // the ones passed to it plus "Label"; changing either side alone makes the lookup return
        // null and the build throw.
        panel._enemyLabel = bars.SceneObject.FindChild("RivalProgressLabel")!.GetComponent<Label>();
        panel._playLabel = bars.SceneObject.FindChild("PlayerProgressLabel")!.GetComponent<Label>();
        panel._backButton = backButton;
        panel._deathTxt = deaths;
        panel._rangeImg = badge;
        panel._rangeTxt = rankText;
        return root.SceneObject;
    }

    /// <summary>
    /// Adds one captioned bar to the shared column and returns its slider. The caption becomes a
    /// sibling of the bar, named after it with "Label" appended, which BuildInGame relies on to
    /// find it again.
    /// </summary>
    private static Slider ProgressBar(RectTransform parent, string name, string caption, Color fill, float y)
    {
        var label = UiBuilder.Label(parent, name + "Label", caption, UiSizes.Small, Color.White, TextAlignment.Left);
        label.OutlineColor = Color.Black.WithAlpha(0.4f);
        label.RaycastTarget = false;
        // The caption takes 110 from the left edge and the bar 500 from the right, so the 620 wide
        // column leaves 10 between them. Widening one means narrowing the other or the gap.
        label.Rect.Place(new Vector2(0f, 0.5f), new Vector2(110f, 50f), new Vector2(0f, y), new Vector2(0f, 0.5f));
        var bar = UiBuilder.Bar(parent, name, new Vector2(500f, 26f), fill, Color.Black.WithAlpha(0.28f));
        bar.Rect.Place(new Vector2(1f, 0.5f), new Vector2(500f, 26f), new Vector2(0f, y), new Vector2(1f, 0.5f));
        bar.GetComponent<Image>()!.RaycastTarget = false;
        // The slider runs from 0 to 1, so progress has to be given as a fraction of the course and
        // starts empty.
        bar.MinValue = 0f;
        bar.MaxValue = 1f;
        bar.Value = 0f;
        return bar;
    }

    /// <summary>
    /// Builds the result card with the pieces for a pass and for a fail in one tree. The medal
    /// starts visible and the fail texts inactive, so the untouched template shows a pass.
    /// </summary>
    private static SceneObject BuildGameComplete()
    {
        var root = UiBuilder.Screen(nameof(UIType.GameCompletePanel));
        UiBuilder.Dim(root, UiPalette.Dim);
        var card = UiBuilder.Panel(root, "Card", new Vector2(860f, 1020f));
        // The size is written here and in the Panel call above; change the two together.
        card.Rect.Place(Centre, new Vector2(860f, 1020f), new Vector2(0f, 40f));
        UiBuilder.FitDialogOnLandscape(card.Rect);

        var medal = UiObjects.Create<Image>("Medal", card.Rect);
        medal.Sprite = RaceSprites.Medal(0);
        medal.PreserveAspect = true;
        medal.RaycastTarget = false;
        medal.Rect.Place(Top, new Vector2(300f, 390f), new Vector2(0f, -60f), new Vector2(0.5f, 1f));

        var prompt = UiObjects.Create<Image>("Prompt", card.Rect);
        prompt.Sprite = UiSprites.Rounded(UiSizes.ChipRadius);
        prompt.Type = ImageType.Sliced;
        prompt.Color = Color.FromHex("#E8F4FF");
        prompt.RaycastTarget = false;
        // The middle of the 1020 high card is 510 down, so this box spans 545 to 695 from the top.
        // That keeps it under the medal, which ends at 450, and under the cheer line, which ends
        // at 420.
        prompt.Rect.Place(Centre, new Vector2(640f, 150f), new Vector2(0f, -110f));
        // no outline: coloured text on the light prompt reads crisply, and four offset copies blur into a grey halo
        var caption = UiBuilder.Label(prompt.Rect, "Caption", GameCompletePanel.PassText, UiSizes.Title, UiPalette.Pass);
        caption.Rect.Stretch();

        var next = UiBuilder.Button(card.Rect, "Continue", "继续", ButtonStyle.Primary, new Vector2(560f, UiSizes.PrimaryButtonHeight));
        next.Rect.Place(Bottom, new Vector2(560f, UiSizes.PrimaryButtonHeight), new Vector2(0f, 70f), new Vector2(0.5f, 0f));
        next.SceneObject.AddComponent<FocusStart>();

        // a fail shows the rank in the medal's place, with a line of cheer under it
        var failRank = UiBuilder.Label(card.Rect, "FailRank", "", UiSizes.Title * 1.3f, UiPalette.Ink);
        failRank.OutlineColor = Color.White;
        failRank.RaycastTarget = false;
        failRank.Rect.Place(Top, new Vector2(760f, 200f), new Vector2(0f, -110f), new Vector2(0.5f, 1f));
        failRank.SceneObject.SetActive(false);
        var cheer = UiBuilder.Label(card.Rect, "Cheer", GameCompletePanel.CheerText, UiSizes.Body, Color.FromHex("#5A6B7C"));
        cheer.RaycastTarget = false;
        cheer.Rect.Place(Top, new Vector2(760f, 90f), new Vector2(0f, -330f), new Vector2(0.5f, 1f));
        cheer.SceneObject.SetActive(false);

        var panel = root.SceneObject.AddComponent<GameCompletePanel>();
        panel.failRankTxt = failRank;
        panel.cheerTxt = cheer;
        panel.paimingSprite = new[] { RaceSprites.Medal(0), RaceSprites.Medal(1), RaceSprites.Medal(2) };
        panel.paimignImg = medal;
        panel.tishiImg = prompt;
        panel.tishiTxt = caption;
        panel.continueButton = next;
        // The two colours go to the panel with the prompt and its caption, so the verdict's look
        // is chosen there and not in this layout.
        panel.passColor = UiPalette.Pass;
        panel.failColor = UiPalette.Fail;
        return root.SceneObject;
    }

    /// <summary>
    /// Builds the revive offer: a ring that shows the waiting time, the revive button and a
    /// text-like refusal. The ring starts full, and the panel gets its filled image to change the
    /// amount as the wait goes on.
    /// </summary>
    private static SceneObject BuildLose()
    {
        var root = UiBuilder.Screen(nameof(UIType.LosePanel));
        UiBuilder.Dim(root, UiPalette.Dim);
        var card = UiBuilder.Panel(root, "Card", new Vector2(860f, 1000f));
        card.Rect.Place(Centre, new Vector2(860f, 1000f), new Vector2(0f, 60f));
        UiBuilder.FitDialogOnLandscape(card.Rect);

        var title = UiBuilder.Label(card.Rect, "Title", "复活？", UiSizes.Title, UiPalette.Ink);
        title.Rect.Place(Top, new Vector2(760f, 130f), new Vector2(0f, -70f), new Vector2(0.5f, 1f));

        var track = UiObjects.Create<Image>("WaitTrack", card.Rect);
        track.Sprite = RaceSprites.Ring;
        track.Color = Color.FromHex("#DCE6F0");
        track.RaycastTarget = false;
        track.Rect.Place(Centre, new Vector2(280f, 280f), new Vector2(0f, 150f));
        // The bar is a child of the track, stretched over it and using the same ring sprite, so
        // the coloured arc covers the pale ring exactly at whatever amount it is filled to.
        var bar = UiObjects.Create<Image>("WaitBar", track.Rect);
        bar.Sprite = RaceSprites.Ring;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Radial360;
        bar.FillAmount = 1f;
        bar.Color = UiPalette.PrimaryBottom;
        bar.RaycastTarget = false;
        bar.Rect.Stretch();

        // The leading spaces are deliberate: they push the caption to the right, clear of the
        // video icon, whose middle is 150 from the button's left edge.
        var revive = UiBuilder.Button(card.Rect, "Revive", "  复活", ButtonStyle.Primary, new Vector2(560f, UiSizes.PrimaryButtonHeight));
        revive.Rect.Place(Centre, new Vector2(560f, UiSizes.PrimaryButtonHeight), new Vector2(0f, -150f));
        revive.SceneObject.AddComponent<FocusStart>();
        var icon = UiBuilder.Icon(revive.Rect, "Video", UiSprites.VideoIcon, 84f);
        icon.RaycastTarget = false;
        icon.Rect.Place(new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(150f, 0f));

        var noThanks = UiObjects.Create<Image>("NoThanks", card.Rect);
        // Fully transparent, but it keeps its raycasts, so the whole 440 x 110 area can be pressed
        // although just the text is seen. The text gives up its own raycasts and lets the press
        // through to this image.
        noThanks.Color = Color.Clear;
        noThanks.Rect.Place(Bottom, new Vector2(440f, 110f), new Vector2(0f, 60f), new Vector2(0.5f, 0f));
        var noThanksButton = noThanks.SceneObject.AddComponent<Button>();
        noThanksButton.TargetGraphic = noThanks;
        noThanks.SceneObject.AddComponent<BackAction>();
        var noThanksText = UiBuilder.Label(noThanks.Rect, "Text", "不了，谢谢", UiSizes.Body, Color.FromHex("#7A8794"));
        noThanksText.RaycastTarget = false;
        noThanksText.Rect.Stretch();

        var panel = root.SceneObject.AddComponent<LosePanel>();
        panel._reviveButton = revive;
        panel._noThanksButton = noThanksButton;
        panel._waitImg = bar;
        return root.SceneObject;
    }
}
