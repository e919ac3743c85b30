/*
 * Builds the settings panel in code as a fresh tree of objects per call, and hands back its canvas
 * object. Build is registered as the template for SettingsPanel.TemplateName; it lays out the
 * frame, then calls one helper per kind of row, each parenting its row to the shared list. The
 * rows get their behaviour from components attached here, which receive the labels, images and
 * buttons they drive. The height flows upwards at run time: the grid fits the list to its rows,
 * and PanelFitsList then fits the panel to the list.
 */
using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Services;

/// <summary>
/// The settings and about panel over the menu: the language switch, the sound switch, who steers with what in a duel,
/// then privacy policy, account deletion and more games as list rows, then the customer-service mail line. Each row asks the host whether to show itself, and the list closes up
/// around the rows it hides.
/// </summary>
public static class SettingsPanelTemplate
{
    /// <summary>
    /// Lower than the reward chest's 500, so a chest opened at the same time lies on top of this
    /// panel.
    /// </summary>
    public const int SortOrder = 200;
    public const float PanelWidth = 920f;
    public const float RowHeight = 132f;
    /// <summary>
    /// Space for the title and the section caption, which hang 70 and 190 below the panel's top
    /// edge. The list's offset, the starting height, the landscape scale and PanelFitsList all use
    /// this value, so change it here only.
    /// </summary>
    public const float AboveList = 260f;
    /// <summary>
    /// Space for the close button and the footer, placed 70 and 250 above the bottom edge. Being
    /// anchored to that edge, they move with it when the panel changes height.
    /// </summary>
    public const float BelowList = 340f;

    private static readonly Color RowColor = Color.FromHex("#EAF4FF");

    public static SceneObject Build()
    {
        var canvas = UiObjects.CreateCanvas(SettingsPanel.TemplateName, SortOrder);
        var settings = canvas.SceneObject.AddComponent<SettingsPanel>();
        canvas.SceneObject.AddComponent(new JumpSceneOpenAD { set = true });

        // Created before the panel so that it lies behind it; the zero size does not matter, as
        // Stretch makes it fill the canvas.
        var dim = UiBuilder.Box(canvas.Rect, "Dim", UiPalette.Dim, Vector2.Zero);
        dim.Rect.Stretch();

        // The starting height counts six rows although seven are added below, leaving out the mail
        // row: 260 + 6 * 132 + 340 = 1392, plus five gaps. PanelFitsList later replaces the
        // height, but never the width, so with all seven rows showing it becomes 1524 plus six
        // gaps.
        var panel = UiBuilder.Panel(canvas.Rect, "Panel", new Vector2(PanelWidth, AboveList + 6 * RowHeight + 5 * UiSizes.Gap + BelowList));
        // Shrunk on a landscape screen to the dialog height with the mail row hidden (it is, until the host sets a mail
        // domain); with it shown the panel still fits the screen. Any smaller and its small captions would be unreadable.
        UiBuilder.InLandscape(panel.Rect).ScaleOnly(UiBuilder.LandscapeDialogHeight / (AboveList + 6 * RowHeight + 5 * UiSizes.Gap + BelowList));
        var title = UiBuilder.Label(panel.Rect, "Title", "设置", UiSizes.Heading);
        title.Rect.Place(new Vector2(0.5f, 1f), new Vector2(800f, 90f), new Vector2(0f, -70f));
        var section = UiBuilder.Label(panel.Rect, "Section", "关于与服务", UiSizes.Small, UiPalette.DisabledText, TextAlignment.Left);
        section.Rect.Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth - 2 * UiSizes.Margin, 50f), new Vector2(0f, -190f));

        var list = UiObjects.Create("Items", panel.Rect);
        list.Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth - 2 * UiSizes.Margin, 6 * RowHeight + 5 * UiSizes.Gap), new Vector2(0f, -AboveList));
        var layout = list.SceneObject.AddComponent<GridLayoutGroup>();
        // One column, so the rows stack downwards in the order they are created.
        layout.ConstraintCount = 1;
        layout.CellSize = new Vector2(PanelWidth - 2 * UiSizes.Margin, RowHeight);
        layout.Spacing = new Vector2(0f, UiSizes.Gap);
        // Without this the list would keep its six-row height, and PanelFitsList, which reads only
        // the list's height, could not follow rows that are hidden or shown.
        layout.FitHeightToRows = true;
        canvas.SceneObject.AddComponent(new PanelFitsList { Panel = panel.Rect, List = list, Above = AboveList, Below = BelowList });

        // The order of these calls is the order on screen. The rows set no size of their own,
        // since the grid gives each one CellSize.
        LanguageRow(list);
        SoundRow(list);
        DuelControlsRow(list);
        PageRow(list, "PolicyItem", "隐私政策").SceneObject.AddComponent<PolicyManager>();
        PageRow(list, "ZhuxiaoItem", "注销账号").SceneObject.AddComponent<ZhuxiaoManager>();
        PageRow(list, "MoreGameItem", "更多精彩").SceneObject.AddComponent<MoreGameManager>();
        MailRow(list);

        var footer = UiBuilder.Label(panel.Rect, "Footer", "滑水大冲刺", UiSizes.Small, UiPalette.DisabledText);
        footer.Rect.Place(new Vector2(0.5f, 0f), new Vector2(800f, 50f), new Vector2(0f, 250f));
        var close = UiBuilder.Button(panel.Rect, "Close", "关闭", ButtonStyle.Secondary, new Vector2(480f, UiSizes.ButtonHeight));
        close.Rect.Place(new Vector2(0.5f, 0f), close.Rect.SizeDelta, new Vector2(0f, 70f));
        // No click listener is added here: the button is handed to SettingsPanel, which needs this
        // reference.
        settings._closeButton = close;
        close.SceneObject.AddComponent<BackAction>();
        return canvas.SceneObject;
    }

    /// <summary>
    /// Makes a pressable row with a caption and a chevron, but gives the button no action. The
    /// caller attaches the manager for that page to the returned button's object, which is the row
    /// itself.
    /// </summary>
    private static Button PageRow(RectTransform list, string name, string caption)
    {
        var row = UiObjects.Create<Image>(name, list);
        row.Sprite = UiSprites.Rounded(UiSizes.ChipRadius);
        row.Type = ImageType.Sliced;
        row.Color = RowColor;
        var button = row.SceneObject.AddComponent<Button>();
        button.TargetGraphic = row;

        var text = UiBuilder.Label(row.Rect, "Text", caption, UiSizes.Body, UiPalette.Ink, TextAlignment.Left);
        text.Rect.Stretch(40f, 300f, 0f, 0f);
        var chevron = UiBuilder.Icon(row.Rect, "Chevron", ServiceSprites.Chevron, 56f, UiPalette.Secondary);
        // Lets a press on the arrow reach the row behind it, which carries the button.
        chevron.RaycastTarget = false;
        chevron.Rect.Place(new Vector2(1f, 0.5f), chevron.Rect.SizeDelta, new Vector2(-40f, 0f));
        return button;
    }

    private static void LanguageRow(RectTransform list)
    {
        var row = UiObjects.Create<Image>("LanguageItem", list);
        row.Sprite = UiSprites.Rounded(UiSizes.ChipRadius);
        row.Type = ImageType.Sliced;
        row.Color = RowColor;
        var button = row.SceneObject.AddComponent<Button>();
        button.TargetGraphic = row;
        var text = UiBuilder.Label(row.Rect, "Text", "语言", UiSizes.Body, UiPalette.Ink, TextAlignment.Left);
        // The right inset of 440 keeps the caption clear of the language names, which take up the
        // last 380 of the row.
        text.Rect.Stretch(40f, 440f, 0f, 0f);
        // each name in its own language, whichever is in use
        var chinese = UiBuilder.Label(row.Rect, "Chinese", "中文", UiSizes.Body, UiPalette.Secondary, TextAlignment.Right);
        // The three parts are pinned by their right edges so that they meet without overlap:
        // measured from the row's right edge, English covers 40 to 210, the slash 210 to 250 and
        // Chinese 250 to 380. Changing one width means moving the parts to its left.
        chinese.Rect.Place(new Vector2(1f, 0.5f), new Vector2(130f, RowHeight), new Vector2(-250f, 0f), new Vector2(1f, 0.5f));
        var slash = UiBuilder.Label(row.Rect, "Slash", "/", UiSizes.Body, UiPalette.DisabledText);
        slash.Rect.Place(new Vector2(1f, 0.5f), new Vector2(40f, RowHeight), new Vector2(-210f, 0f), new Vector2(1f, 0.5f));
        var english = UiBuilder.Label(row.Rect, "English", "English", UiSizes.Body, UiPalette.DisabledText, TextAlignment.Left);
        english.Rect.Place(new Vector2(1f, 0.5f), new Vector2(170f, RowHeight), new Vector2(-40f, 0f), new Vector2(1f, 0.5f));
        // The label colours set above, with Chinese as the current one, last only until
        // LanguageSwitch first updates; it recolours both names every frame from the language in
        // use.
        row.SceneObject.AddComponent(new LanguageSwitch { Row = button, Chinese = chinese, English = english });
    }

    /// <summary>The sound switch: a caption and a pill with a sliding knob and its state.</summary>
    private static void SoundRow(RectTransform list)
    {
        var row = UiObjects.Create<Image>("SoundItem", list);
        row.Sprite = UiSprites.Rounded(UiSizes.ChipRadius);
        row.Type = ImageType.Sliced;
        row.Color = RowColor;
        var button = row.SceneObject.AddComponent<Button>();
        button.TargetGraphic = row;
        var text = UiBuilder.Label(row.Rect, "Text", "声音", UiSizes.Body, UiPalette.Ink, TextAlignment.Left);
        text.Rect.Stretch(40f, 300f, 0f, 0f);

        var track = UiObjects.Create<Image>("Switch", row.Rect);
        // The radius is half the pill's height of 80, which makes its ends fully round.
        track.Sprite = UiSprites.Rounded(40f);
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        track.Rect.Place(new Vector2(1f, 0.5f), new Vector2(200f, 80f), new Vector2(-40f, 0f), new Vector2(1f, 0.5f));
        // At 64 across in a pill 80 high, the knob leaves a margin of 8 above and below.
        var knob = UiBuilder.Icon(track.Rect, "Knob", UiSprites.Circle, 64f, Color.White);
        knob.RaycastTarget = false;
        knob.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), Vector2.Zero);
        var state = UiBuilder.Label(track.Rect, "State", SoundSwitch.OnText, UiSizes.Body, UiPalette.Ink);
        state.RaycastTarget = false;
        // Anchored to the pill's left edge and shifted left, so the state word stands beside the
        // pill and the knob does not cover it.
        state.Rect.Place(new Vector2(0f, 0.5f), new Vector2(90f, 80f), new Vector2(-80f, 0f));
        // The pill gets no colour of its own here; SoundSwitch is given both colours along with
        // the parts that show the state.
        row.SceneObject.AddComponent(new SoundSwitch
        {
            button = button,
            stateTxt = state,
            track = track,
            knob = knob.Rect,
            onColor = UiPalette.Pass,
            offColor = UiPalette.Disabled,
        });
    }

    /// <summary>Who steers with what in a duel, on two lines, and how many pads are plugged in.</summary>
    private static void DuelControlsRow(RectTransform list)
    {
        var row = UiObjects.Create<Image>("DuelControlsItem", list);
        row.Sprite = UiSprites.Rounded(UiSizes.ChipRadius);
        row.Type = ImageType.Sliced;
        row.Color = RowColor;
        // This row only informs: it has no button, so it takes no presses either.
        row.RaycastTarget = false;
        var seats = UiBuilder.Label(row.Rect, "Seats", DuelControls.SeatsText, UiSizes.Small, UiPalette.Ink, TextAlignment.Left);
        seats.Rect.Stretch(40f, 220f, 0f, 0f);
        var pads = UiBuilder.Label(row.Rect, "Pads", "", UiSizes.Small, UiPalette.Secondary, TextAlignment.Right);
        // Shows a count of zero until the label is next written.
        pads.SetFormat(DuelControls.PadsFormat, 0);
        pads.Rect.Place(new Vector2(1f, 0.5f), new Vector2(200f, RowHeight), new Vector2(-40f, 0f), new Vector2(1f, 0.5f));
        row.SceneObject.AddComponent(new DuelControls { padsText = pads });
    }

    private static void MailRow(RectTransform list)
    {
        var row = UiObjects.Create<Image>("EmailItem", list);
        row.Sprite = UiSprites.Rounded(UiSizes.ChipRadius);
        row.Type = ImageType.Sliced;
        // The only row without a visible plate, and it has no button. It still uses a full cell,
        // so the panel grows by a row and a gap when it shows.
        row.Color = Color.Clear;
        var icon = UiBuilder.Icon(row.Rect, "MailIcon", ServiceSprites.Mail, 64f, UiPalette.Secondary);
        icon.Rect.Place(new Vector2(0f, 0.5f), icon.Rect.SizeDelta, new Vector2(40f, 0f));
        var text = UiBuilder.Label(row.Rect, "EmailNum", "", UiSizes.Small, UiPalette.Ink, TextAlignment.Left);
        text.SetFormat(EmailManager.CaptionFormat, "");
        text.Rect.Stretch(130f, 24f, 0f, 0f);
        row.SceneObject.AddComponent(new EmailManager { EmailNum = text });
    }
}
