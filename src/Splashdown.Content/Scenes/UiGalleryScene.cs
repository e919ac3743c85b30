/*
 * Builds a fixed layout of sample widgets in one pass, with small components left to animate it
 * afterwards. Build makes one render target and hands it both to the preview stage, whose camera
 * films into it, and to the canvas, whose raw image shows it. BuildCanvas hangs the counters and
 * back button on the canvas root and everything else on a centred column, where each row method
 * fills its own band of the white panel. The bands are plain numbers that know nothing of each
 * other, so making one row taller means moving those below it by hand.
 */
using System.Numerics;
using Splashdown.Content.Models;
using Splashdown.Content.Meshes;
using Splashdown.Content.Scenes.Gallery;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Scenes;

/// <summary>
/// Every widget on one screen, for checking the UI by eye: buttons (primary, secondary, disabled, chips in a row),
/// a slider driving a filled bar, a radial timer, Chinese and Latin text, a live 3D preview in a raw image,
/// a scroll list of 40 items and a faded group. The big button counts its clicks.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "UiGallery";
    public const int ScrollItemCount = 40;
    /// <summary>
    /// Anchors run from 0 to 1 with y = 1 at the top edge, so the negative y offsets used with
    /// these two lead downwards.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// Each read wraps Build in a new recipe; no scene object or render target is made until the
    /// recipe is run.
    /// </summary>
    public static SceneRecipe Recipe => new(Name, Build);

    private static void Build(List<SceneObject> roots)
    {
        // Square like the raw image that shows it: the 420 frame less 10 on each side leaves 400
        // by 400, so the picture is scaled down from 512 without being distorted.
        var preview = new RenderTarget("GalleryPreview", 512, 512);
        roots.Add(MainCamera());
        roots.Add(Sun());
        roots.Add(PreviewStage(preview));
        roots.Add(BuildCanvas(preview).SceneObject);
    }

    private static Canvas BuildCanvas(RenderTarget preview)
    {
        var canvas = UiObjects.CreateCanvas("GalleryCanvas");
        var root = canvas.Rect;
        // Hung on the root and not on the column, so the counters and the back button keep to the
        // window's corners when it is wider than the reference size.
        TopBar(root);

        // the reference-sized column stays centred; wider windows show more sky at the sides
        var column = UiObjects.Create("Column", root);
        column.Place(new Vector2(0.5f, 0.5f), new Vector2(Canvas.DefaultReferenceWidth, Canvas.DefaultReferenceHeight), Vector2.Zero);

        var title = UiBuilder.Label(column, "Title", "界面组件 UI Gallery", UiSizes.Heading, Color.White);
        title.OutlineColor = Color.Black.WithAlpha(0.35f);
        title.Rect.Place(Top, new Vector2(900f, 90f), new Vector2(0f, -150f));

        var panel = UiBuilder.Panel(column, "Panel", new Vector2(1000f, 1640f));
        // The title's band ends at 150 + 90 = 240 below the column's top, which leaves 10 before
        // the panel starts at 250. Offsets in the row methods count from the panel's own top, not
        // the column's.
        panel.Rect.Place(Top, new Vector2(1000f, 1640f), new Vector2(0f, -250f));
        var body = panel.Rect;

        ButtonsRow(body);
        ChipsRow(body);
        BarsRow(body);
        PreviewAndTexts(body, preview);
        ScrollRow(body);
        return canvas;
    }

    private static void TopBar(RectTransform root)
    {
        Pill(root, "CoinCounter", UiSprites.CoinIcon, "12,800", new Vector2(UiSizes.Margin, -UiSizes.Margin));
        // Pills are 270 wide, so a step of 300 leaves a gap of 30 between the two.
        Pill(root, "GemCounter", UiSprites.GemIcon, "350", new Vector2(UiSizes.Margin + 300f, -UiSizes.Margin));
        var back = UiObjects.Create<Image>("BackButton", root);
        back.Sprite = UiSprites.Circle;
        back.Color = UiPalette.Secondary;
        back.Rect.Place(Vector2.One, new Vector2(110f, 110f), new Vector2(-UiSizes.Margin, -UiSizes.Margin));
        back.SceneObject.AddComponent<Button>();
        UiBuilder.Icon(back.Rect, "Icon", UiSprites.BackIcon, 64f);
    }

    private static void Pill(RectTransform parent, string name, Sprite icon, string amount, Vector2 offset)
    {
        var pill = UiObjects.Create<Image>(name, parent);
        pill.Sprite = UiSprites.Rounded(40f);
        // Slicing keeps the rounded corners in shape while the middle stretches to 270 by 84. The
        // radius of 40 is just under half the height, which makes the ends almost semicircles.
        pill.Type = ImageType.Sliced;
        pill.Color = Color.Black.WithAlpha(0.3f);
        pill.Rect.Place(TopLeft, new Vector2(270f, 84f), offset);
        var iconImage = UiBuilder.Icon(pill.Rect, "Icon", icon, 96f);
        // The icon is meant to overhang: 96 high on an 84 pill and shifted 12 past the left end.
        // Its right side therefore lies at 84, just short of the amount, which is inset by 90.
        iconImage.Rect.Place(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(-12f, 0f), new Vector2(0f, 0.5f));
        var text = UiBuilder.Label(pill.Rect, "Amount", amount, UiSizes.Body, Color.White, TextAlignment.Right);
        text.OutlineColor = Color.Black.WithAlpha(0.4f);
        text.Rect.Stretch(90f, 24f, 0f, 0f);
    }

    private static void ButtonsRow(RectTransform body)
    {
        var start = UiBuilder.Button(body, "StartButton", "开始 Start", ButtonStyle.Primary, new Vector2(440f, UiSizes.PrimaryButtonHeight));
        // Place sets the size again after the builder has had it, so a new width must go into both
        // calls, here and for the other buttons placed this way.
        start.Rect.Place(TopLeft, new Vector2(440f, UiSizes.PrimaryButtonHeight), new Vector2(40f, -50f));

        var badge = UiBuilder.Icon(body, "Badge", UiSprites.StarIcon, 150f, UiPalette.Coin);
        badge.Rect.Place(Vector2.One, new Vector2(150f, 150f), new Vector2(-40f, -65f));
        var count = UiBuilder.Label(body, "ClickCount", "", UiSizes.Body, UiPalette.Ink, TextAlignment.Left);
        count.Rect.Place(TopLeft, new Vector2(340f, 120f), new Vector2(510f, -80f));

        // The counter sits on the panel body and reaches its widgets only through these
        // references, so the button, label and badge have to be made first. The label is left
        // empty for it to write to.
        var counter = body.SceneObject.AddComponent<ClickCounter>();
        counter.Button = start;
        counter.CountLabel = count;
        counter.Badge = badge;

        var shop = UiBuilder.Button(body, "ShopButton", "商店 Shop", ButtonStyle.Secondary, new Vector2(300f, UiSizes.ButtonHeight));
        // This row holds three blocks 20 apart: 40 to 340, 360 to 660 and 680 to 960, which leaves
        // the same margin of 40 at the right of the 1000 wide panel.
        shop.Rect.Place(TopLeft, new Vector2(300f, UiSizes.ButtonHeight), new Vector2(40f, -270f));

        var locked = UiBuilder.Button(body, "LockedButton", "已锁定", ButtonStyle.Secondary, new Vector2(300f, UiSizes.ButtonHeight));
        locked.Rect.Place(TopLeft, new Vector2(300f, UiSizes.ButtonHeight), new Vector2(360f, -270f));
        // Turning the button off and greying it are separate steps here. The cast needs the
        // button's target graphic to be an Image and throws for any other kind.
        locked.Interactable = false;
        ((Image)locked.TargetGraphic!).Color = UiPalette.Disabled;
        var lockIcon = UiBuilder.Icon(locked.Rect, "Lock", UiSprites.LockIcon, 56f, UiPalette.DisabledText);
        lockIcon.Rect.Place(new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(22f, 0f), new Vector2(0f, 0.5f));
        // Relies on the button builder naming its caption child "Text"; under another name the
        // lookup finds nothing and the scene fails while being built. The wider left inset moves
        // the caption away from the lock.
        locked.Rect.SceneObject.FindChild("Text")!.GetComponent<RectTransform>()!.Stretch(70f, 12f, 0f, 0f);

        // a faded group: half transparent, and nothing inside it can be used
        var faded = UiObjects.Create("FadedGroup", body);
        faded.Place(TopLeft, new Vector2(280f, UiSizes.ButtonHeight), new Vector2(680f, -270f));
        var group = faded.SceneObject.AddComponent<TransparencyGroup>();
        group.Alpha = 0.45f;
        group.Interactable = false;
        var fadedButton = UiBuilder.Button(faded, "FadedButton", "半透明", ButtonStyle.Primary, new Vector2(280f, UiSizes.ButtonHeight));
        // Stretching to the group overrides the size given to the builder, so only the group's own
        // size counts.
        fadedButton.Rect.Stretch();
    }

    private static void ChipsRow(RectTransform body)
    {
        var row = UiObjects.Create("QualityTabs", body);
        row.Place(Top, new Vector2(920f, 110f), new Vector2(0f, -450f));
        // Four chips of 210 and three gaps of 20 take 900 of the row's 920; a fifth chip would not
        // fit without narrowing them.
        row.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 20f;
        // The two arrays are read by the same index, so a name added without a colour runs past
        // the end of the second one.
        string[] names = { "全部 All", "普通", "稀有", "史诗" };
        Color[] colors = { Color.White, UiPalette.Common, UiPalette.Rare, UiPalette.Epic };
        for (int i = 0; i < names.Length; i++)
        {
            var chip = UiBuilder.Button(row, $"Tab{i}", names[i], ButtonStyle.Chip, new Vector2(210f, 90f));
            ((Image)chip.TargetGraphic!).Color = colors[i];
            // Sideways placing is left to the row's layout group, so x stays 0; only the first
            // chip is lifted, by 12, to stand out from the rest.
            chip.Rect.AnchoredPosition = new Vector2(0f, i == 0 ? 12f : 0f);
        }
    }

    private static void BarsRow(RectTransform body)
    {
        var slider = UiBuilder.Bar(body, "Slider", new Vector2(600f, 56f), UiPalette.Secondary, Color.FromHex("#DCE6F0"));
        slider.Rect.Place(TopLeft, new Vector2(600f, 56f), new Vector2(40f, -610f));
        slider.Interactable = true;
        var handle = UiObjects.Create<Image>("Handle", slider.Rect);
        handle.Sprite = UiSprites.Circle;
        // Pivoted at its centre so that the knob's middle, not its edge, marks the value. At 84
        // against the bar's 56 it sticks out 14 above and below.
        handle.Rect.Place(new Vector2(0f, 0.5f), new Vector2(84f, 84f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        slider.HandleRect = handle.Rect;

        var bar = UiObjects.Create<Image>("FilledBar", body);
        bar.Sprite = UiSprites.VerticalGradient(UiPalette.PrimaryTop, UiPalette.PrimaryBottom);
        // FillAmount only cuts the image when its type is Filled, so the slider would have no
        // visible effect on a simple or sliced one.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.Rect.Place(TopLeft, new Vector2(600f, 44f), new Vector2(40f, -720f));
        var value = UiBuilder.Label(body, "SliderValue", "", UiSizes.Small, UiPalette.Ink, TextAlignment.Left);
        value.Rect.Place(TopLeft, new Vector2(600f, 50f), new Vector2(40f, -780f));
        slider.OnValueChanged.AddListener(v =>
        {
            bar.FillAmount = v;
            value.Text = $"进度 Progress {MathF.Round(v * 100f)}%";
        });
        // Set after the listener is added, so that this first change already reaches it: the bar
        // fills to 0.65 and the empty label becomes 65%. Set earlier, both would wait for the
        // first drag.
        slider.Value = 0.65f;

        var timerBack = UiBuilder.Icon(body, "TimerBack", UiSprites.Circle, 180f, Color.FromHex("#DCE6F0"));
        timerBack.Rect.Place(Vector2.One, new Vector2(180f, 180f), new Vector2(-90f, -600f));
        var timer = UiBuilder.Icon(timerBack.Rect, "Timer", UiSprites.Circle, 180f, UiPalette.Fail);
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.Rect.Stretch();
        UiBuilder.Icon(timerBack.Rect, "Video", UiSprites.VideoIcon, 90f, Color.White);
        // Runs at the sweep's default of 4 seconds for a full disc, so a frame of 1/60 second
        // takes 1/240 off the fill.
        body.SceneObject.AddComponent(new FillSweep { Target = timer });
    }

    private static void PreviewAndTexts(RectTransform body, RenderTarget preview)
    {
        var frame = UiObjects.Create<Image>("PreviewFrame", body);
        frame.Sprite = UiSprites.Rounded(UiSizes.ChipRadius);
        frame.Type = ImageType.Sliced;
        frame.Color = UiPalette.Rare;
        frame.Rect.Place(TopLeft, new Vector2(420f, 420f), new Vector2(40f, -860f));
        var raw = UiObjects.Create<RawImage>("Preview", frame.Rect);
        raw.RenderTarget = preview;
        raw.Rect.Stretch(10f, 10f, 10f, 10f);

        // The captions start at 490, which is 30 past the preview frame's right side (40 + 420),
        // and end at 970. From here down each begins 10 below the end of the one before.
        var pass = UiBuilder.Label(body, "PassCaption", "过关！", UiSizes.Title, UiPalette.Pass, TextAlignment.Left);
        pass.OutlineColor = Color.Black.WithAlpha(0.25f);
        pass.Rect.Place(TopLeft, new Vector2(480f, 120f), new Vector2(490f, -850f));
        var fail = UiBuilder.Label(body, "FailCaption", "失败！", UiSizes.Heading, UiPalette.Fail, TextAlignment.Left);
        fail.Rect.Place(TopLeft, new Vector2(480f, 90f), new Vector2(490f, -980f));
        var mail = UiBuilder.Label(body, "Mail", "", UiSizes.Small, UiPalette.Ink, TextAlignment.Left);
        // Uses the game's own caption format, so a change to it in EmailManager shows up here too.
        mail.SetFormat(EmailManager.CaptionFormat, "help@splashdown.game");
        mail.Rect.Place(TopLeft, new Vector2(480f, 50f), new Vector2(490f, -1080f));
        var paragraph = UiBuilder.Label(body, "Paragraph",
            "Slide, steer and splash into the pool. 滑下水道，左右躲避，冲进泳池！Top three wins a voucher.",
            UiSizes.Small, UiPalette.DisabledText, TextAlignment.TopLeft);
        paragraph.Rect.Place(TopLeft, new Vector2(480f, 150f), new Vector2(490f, -1140f));
    }

    private static void ScrollRow(RectTransform body)
    {
        // Two cells of 440 and a gap of 16 need 896 of the 920 width. Forty items make 20 rows,
        // 2224 high with their gaps, against a window of 250, so there is plenty to scroll.
        var scroll = UiBuilder.ScrollList(body, "ScrollList", new Vector2(920f, 250f), 2, new Vector2(440f, 96f), new Vector2(16f, 16f), out var content);
        scroll.Rect.Place(Top, new Vector2(920f, 250f), new Vector2(0f, -1300f));
        Color[] qualities = { UiPalette.Common, UiPalette.Rare, UiPalette.Epic };
        for (int i = 0; i < ScrollItemCount; i++)
        {
            // Names and captions count from 1 while the loop counts from 0. The tint repeats every
            // three items: Item1 is common, Item2 rare, Item3 epic and Item4 common again, each
            // only 35% of the way from white so the caption stays readable.
            var item = UiBuilder.Button(content.Rect, $"Item{i + 1}", $"第 {i + 1} 项 Item {i + 1}", ButtonStyle.Chip, new Vector2(440f, 96f));
            ((Image)item.TargetGraphic!).Color = Color.Lerp(Color.White, qualities[i % 3], 0.35f);
            var caption = item.Rect.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
            caption.Rect.Stretch(90f, 12f, 0f, 0f);
            caption.Alignment = TextAlignment.Left;
            var icon = UiBuilder.Icon(item.Rect, "Coin", UiSprites.CoinIcon, 64f);
            icon.Rect.Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(16f, 0f), new Vector2(0f, 0.5f));
            // A fixed sample of the selected look: no click handler is attached here, so pressing
            // another item does not move the tick.
            if (i == 0)
            {
                var check = UiBuilder.Icon(item.Rect, "Selected", UiSprites.CheckIcon, 56f, UiPalette.Pass);
                check.Rect.Place(new Vector2(1f, 0.5f), new Vector2(56f, 56f), new Vector2(-16f, 0f), new Vector2(1f, 0.5f));
            }
        }
        var hint = UiBuilder.Label(body, "ScrollHint", "拖动列表 Drag the list", UiSizes.Small, UiPalette.DisabledText);
        // The list ends at 1300 + 250 = 1550, so the hint starts 22 below it and ends at 1622,
        // only 18 above the panel's lower edge. Anything more needs a taller panel.
        hint.Rect.Place(Top, new Vector2(920f, 50f), new Vector2(0f, -1572f));
    }

    private static SceneObject MainCamera()
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 2f, 6f);
        return camera;
    }

    private static SceneObject Sun()
    {
        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>();
        // A directional light shines along its rotation wherever it stands, so this one also
        // lights the preview model 500 units away and needs no position.
        sun.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(50f, 30f, 0f));
        return sun;
    }

    /// <summary>A turning model far from the main view, filmed by its own camera into the preview target.</summary>
    private static SceneObject PreviewStage(RenderTarget target)
    {
        var stage = new SceneObject("PreviewStage");
        // Far enough to the side that the main camera, near the origin, does not show the model
        // behind the widgets.
        stage.Transform.LocalPosition = new Vector3(500f, 0f, 0f);

        var mesh = new MeshBuilder();
        mesh.AddCylinder(new Vector3(0f, -1.2f, 0f), 1.6f, 1.6f, 0.3f, Color.FromHex("#FF9F43"), 24);
        mesh.AddSphere(new Vector3(0f, 0.2f, 0f), 0.9f, Color.FromHex("#2EC4FF"));
        // The box sits off the axis and pokes out of the ball. Without it the round ball and base
        // would look the same at every angle and the turning could not be seen.
        mesh.AddBox(new Vector3(0f, 0.2f, 1.0f), new Vector3(0.5f, 0.5f, 0.6f), Color.FromHex("#FFC928"));
        var model = new SceneObject("PreviewModel");
        model.AddComponent<MeshRenderer>().Mesh = mesh.Build("GalleryPreviewModel");
        // At 45 degrees a second a full turn takes 8 seconds.
        model.AddComponent(new Spin { DegreesPerSecond = 45f });
        model.Transform.SetParent(stage.Transform, false);

        var camera = new SceneObject("PreviewCamera");
        var cam = camera.AddComponent<Camera>();
        cam.Target = target;
        cam.Depth = -1f;
        // Clears to the flat colour below instead of the sky, so the preview has a plain backdrop
        // inside its frame.
        cam.ClearToSky = false;
        cam.BackgroundColor = Color.FromHex("#E8F4FF");
        camera.Transform.LocalPosition = new Vector3(0f, 1.2f, 4.5f);
        camera.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(14f, 0f, 0f));
        // Passing false keeps the local position set above, so the camera moves with the stage to
        // (500, 1.2, 4.5). Keeping its world position instead would leave it near the origin,
        // filming empty space.
        camera.Transform.SetParent(stage.Transform, false);
        return stage;
    }
}
