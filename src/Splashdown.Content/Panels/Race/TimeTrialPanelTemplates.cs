/*
 * Builds the time trial's screens and registers them by UIType name: stopwatch, crash offer,
 * result, and records with the ghost files. DimmedCard and BackButton supply the frame shared by
 * the result, records and crash pages; each builder fills in its texts and buttons, then assigns
 * them to the fields of its panel component. The records page holds two cards in one tree, with
 * the files card inactive at first, so going between them needs no second template. Texts that
 * depend on a run start empty or with a placeholder.
 */
using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Race;

/// <summary>The time trial's panels: the stopwatch over the race HUD, the crash offer, its result, and the records page with its chart.</summary>
public static class TimeTrialPanelTemplates
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    /// <summary>
    /// The Behind and Ahead colours go to the stopwatch panel for its gap text. Being internal,
    /// they can be used by other panels in the assembly, so a change here may show there too.
    /// </summary>
    internal static readonly Color Behind = Color.FromHex("#FF5A5A");
    internal static readonly Color Ahead = Color.FromHex("#4CE08A");
    internal const string RetryText = "重来";
    private const string RecordsText = "纪录";

    public static void Register(EngineWorld world)
    {
        // Registering stores the build methods without running them; a page's tree is made when
        // its template is used.
        world.Templates.Register(nameof(UIType.TimeTrialHud), BuildHud);
        world.Templates.Register(nameof(UIType.TimeTrialResult), BuildResult);
        world.Templates.Register(nameof(UIType.RecordsPanel), BuildRecords);
        world.Templates.Register(nameof(UIType.TrialCrashPanel), BuildCrash);
    }

    /// <summary>
    /// Text for use straight over the race picture: the half-clear black outline keeps it readable
    /// on bright water, and without raycasts it can't catch a touch meant for the race.
    /// </summary>
    internal static Label Outlined(RectTransform parent, string name, string text, float size, Color color)
    {
        var label = UiBuilder.Label(parent, name, text, size, color);
        label.OutlineColor = Color.Black.WithAlpha(0.45f);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>Under the progress bars: nothing here takes a click, the race's drag passes through.</summary>
    private static SceneObject BuildHud()
    {
        var root = UiBuilder.Screen(nameof(UIType.TimeTrialHud));
        var time = Outlined(root, "Time", "0:00.0", UiSizes.Title, Color.White);
        // Spans 200 to 330 below the screen's top, and the gap text starts at exactly 330. Both
        // are measured from the screen and not from the race's progress bars, so moving those
        // means checking these.
        time.Rect.Place(Top, new Vector2(520f, 130f), new Vector2(0f, -200f), Top);
        var gap = Outlined(root, "Gap", "", UiSizes.Heading, Color.White);
        gap.Rect.Place(Top, new Vector2(520f, 90f), new Vector2(0f, -330f), Top);

        var hud = root.SceneObject.AddComponent<TimeTrialHud>();
        hud.timeText = time;
        hud.gapText = gap;
        hud.behindColor = Behind;
        hud.aheadColor = Ahead;
        return root.SceneObject;
    }

    /// <summary>
    /// Builds the result card. Time and note are filled in by the panel, which also gets the three
    /// buttons; no handler is attached here.
    /// </summary>
    private static SceneObject BuildResult()
    {
        var (root, card) = DimmedCard(nameof(UIType.TimeTrialResult), new Vector2(860f, 900f), 40f);

        var title = UiBuilder.Label(card.Rect, "Title", GameMainPanle.TimeTrialText, UiSizes.Heading, UiPalette.Ink);
        title.Rect.Place(Top, new Vector2(760f, 100f), new Vector2(0f, -60f), Top);
        var time = UiBuilder.Label(card.Rect, "Time", "0:00.00", UiSizes.Title * 1.3f, UiPalette.Secondary);
        time.Rect.Place(Top, new Vector2(760f, 160f), new Vector2(0f, -190f), Top);
        var note = UiBuilder.Label(card.Rect, "Note", "", UiSizes.Body, UiPalette.Ink);
        note.Rect.Place(Top, new Vector2(760f, 80f), new Vector2(0f, -370f), Top);

        var rowButton = new Vector2(360f, UiSizes.ButtonHeight);
        var retry = UiBuilder.Button(card.Rect, "Retry", RetryText, ButtonStyle.Primary, rowButton);
        // Two buttons 360 wide, centred 190 to either side of the middle: this one spans -370 to
        // -10 and the other 10 to 370, with 20 between them. Their feet are 250 above the card's,
        // while the back button starts at 50, so PrimaryButtonHeight has 200 to fit in.
        retry.Rect.Place(Bottom, rowButton, new Vector2(-190f, 250f), Bottom);
        retry.SceneObject.AddComponent<FocusStart>();
        var records = UiBuilder.Button(card.Rect, "Records", RecordsText, ButtonStyle.Secondary, rowButton);
        records.Rect.Place(Bottom, rowButton, new Vector2(190f, 250f), Bottom);
        var back = BackButton(card.Rect, ButtonStyle.Secondary);

        var panel = root.SceneObject.AddComponent<TimeTrialResultPanel>();
        panel.timeText = time;
        panel.noteText = note;
        panel.retryButton = retry;
        panel.recordsButton = records;
        panel.backButton = back;
        return root.SceneObject;
    }

    /// <summary>
    /// Shared by the records card and the files card. They take turns in the same place, so a
    /// common size keeps the page from jumping.
    /// </summary>
    private static readonly Vector2 CardSize = new(920f, 1240f);
    /// <summary>Rows of the held ghosts' list; a folder holding more shows its first ones by scenery and time.</summary>
    private const int GhostRows = 24;

    /// <summary>
    /// Builds the records card with its chart, then asks BuildGhostFiles for the second card under
    /// the same root. The panel gets both cards and both back buttons, since it has to switch
    /// between the cards as well as leave the page.
    /// </summary>
    private static SceneObject BuildRecords()
    {
        var (root, card) = DimmedCard(nameof(UIType.RecordsPanel), CardSize, 20f);

        var title = UiBuilder.Label(card.Rect, "Title", "个人纪录", UiSizes.Heading, UiPalette.Ink);
        title.Rect.Place(Top, new Vector2(820f, 100f), new Vector2(0f, -50f), Top);
        var bestCaption = UiBuilder.Label(card.Rect, "BestCaption", "最佳", UiSizes.Small, UiPalette.DisabledText);
        bestCaption.Rect.Place(Top, new Vector2(820f, 50f), new Vector2(0f, -160f), Top);
        var best = UiBuilder.Label(card.Rect, "Best", "", UiSizes.Title, UiPalette.Secondary);
        best.Rect.Place(Top, new Vector2(820f, 130f), new Vector2(0f, -210f), Top);
        var count = UiBuilder.Label(card.Rect, "Count", "", UiSizes.Small, UiPalette.DisabledText);
        count.Rect.Place(Top, new Vector2(820f, 50f), new Vector2(0f, -350f), Top);

        var frame = UiObjects.Create<Image>("ChartFrame", card.Rect);
        frame.Sprite = UiSprites.Rounded(UiSizes.ChipRadius);
        frame.Type = ImageType.Sliced;
        frame.Color = Color.FromHex("#E8F4FF");
        frame.RaycastTarget = false;
        frame.Rect.Place(Top, new Vector2(800f, 440f), new Vector2(0f, -410f), Top);
        var area = UiObjects.Create("Chart", frame.Rect);
        // room on the left for the axis times, under the axis for the run numbers
        area.Place(Centre, new Vector2(540f, 300f), new Vector2(80f, 25f));
        // The plot is 540 x 300 in a frame of 800 x 440, shifted 80 right and 25 up. That leaves
        // 210 on the left and 50 on the right, 45 above and 95 below.
        var chart = area.SceneObject.AddComponent<TimeChart>();
        chart.lineColor = UiPalette.Secondary;
        chart.dotColor = UiPalette.PrimaryBottom;
        chart.bestColor = UiPalette.Pass;
        chart.axisColor = UiPalette.DisabledText.WithAlpha(0.6f);
        chart.textColor = UiPalette.DisabledText;
        chart.textSize = UiSizes.Small * 0.8f;
        chart.dotSprite = UiSprites.Circle;
        chart.fastText = ChartLabel(area, "Fast", UiPalette.DisabledText);
        chart.slowText = ChartLabel(area, "Slow", UiPalette.DisabledText);
        chart.bestText = ChartLabel(area, "BestLine", UiPalette.Pass);
        // Has to come after the assignments above, so that the axes are built with the colours,
        // sprite and labels already in place.
        chart.BuildAxes();

        var chip = new Vector2(420f, 100f);
        var ghost = UiBuilder.Button(card.Rect, "Ghost", RecordsPanel.GhostOnText, ButtonStyle.Chip, chip);
        ghost.Rect.Place(Bottom, chip, new Vector2(-220f, 250f), Bottom);
        var files = UiBuilder.Button(card.Rect, "Files", FilesText, ButtonStyle.Chip, chip);
        files.Rect.Place(Bottom, chip, new Vector2(220f, 250f), Bottom);
        var back = BackButton(card.Rect, ButtonStyle.Primary);

        var panel = root.SceneObject.AddComponent<RecordsPanel>();
        panel.bestText = best;
        panel.countText = count;
        panel.chart = chart;
        panel.ghostButton = ghost;
        // The button's caption is its child named "Text". The panel needs it to change the
        // wording; if the child had another name, the lookup would give null and the build would
        // throw.
        panel.ghostText = ghost.SceneObject.FindChild("Text")!.GetComponent<Label>();
        panel.backButton = back;
        panel.recordsCard = card.SceneObject;
        panel.filesButton = files;
        (panel.filesCard, panel.filesBackButton) = BuildGhostFiles(root);
        return root.SceneObject;
    }

    private const string FilesText = "幽灵文件";

    /// <summary>The records page's other card, in the same place: export under a typed name, and the ghosts the folder holds.</summary>
    private static (GhostFilesCard Card, Button Back) BuildGhostFiles(RectTransform root)
    {
        var card = UiBuilder.Panel(root, "FilesCard", CardSize);
        // Same size and same raise of 20 as the records card gets from DimmedCard. The dim layer
        // isn't added again, because both cards stand over the one the root already has.
        card.Rect.Place(Centre, CardSize, new Vector2(0f, 20f));
        UiBuilder.FitDialogOnLandscape(card.Rect);

        var title = UiBuilder.Label(card.Rect, "Title", FilesText, UiSizes.Heading, UiPalette.Ink);
        title.Rect.Place(Top, new Vector2(820f, 100f), new Vector2(0f, -50f), Top);

        var fieldSize = new Vector2(500f, 110f);
        // A button that doubles as the text box: its caption starts as the placeholder, and the
        // TextField added below takes over that same label.
        var name = UiBuilder.Button(card.Rect, "Name", GhostFilesCard.NamePlaceholder, ButtonStyle.Chip, fieldSize);
        name.Rect.Place(Top, fieldSize, new Vector2(-160f, -180f), Top);
        name.SceneObject.AddComponent<FocusStart>();
        var nameLabel = name.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
        nameLabel.FontSize = UiSizes.Body;
        // A long name is made smaller to fit the 500 wide box instead of running out of it.
        nameLabel.ShrinkToFit = true;
        var field = name.SceneObject.AddComponent<TextField>();
        field.label = nameLabel;
        field.placeholder = GhostFilesCard.NamePlaceholder;
        // The limit comes from GhostName, so the box and the names share one number.
        field.MaxLength = GhostName.MaxLength;
        var exportSize = new Vector2(300f, 110f);
        var export = UiBuilder.Button(card.Rect, "Export", "导出", ButtonStyle.Secondary, exportSize);
        // The row's two boxes are 500 and 300 wide: the name spans -410 to 90 and this one 120 to
        // 420, with 30 between them.
        export.Rect.Place(Top, exportSize, new Vector2(270f, -180f), Top);

        var pathCaption = UiBuilder.Label(card.Rect, "PathCaption", GhostFilesCard.FolderCaption, UiSizes.Small, UiPalette.DisabledText);
        pathCaption.Rect.Place(Top, new Vector2(820f, 50f), new Vector2(0f, -310f), Top);
        var path = UiBuilder.Label(card.Rect, "Path", "", UiSizes.Small * 0.8f, UiPalette.Ink);
        // a long path wraps, broken inside a folder's name where it must
        path.Rect.Place(Top, new Vector2(820f, 120f), new Vector2(0f, -360f), Top);

        var rowSize = new Vector2(780f, 84f);
        // One entry per line, 84 high with 10 between, so each takes 94 and the 420 high view
        // shows about four and a half. The cut-off one hints that the list goes on. The rows
        // themselves go into content, below.
        var list = UiBuilder.ScrollList(card.Rect, "Held", new Vector2(820f, 420f), 1, rowSize, new Vector2(0f, 10f), out var content);
        list.GetComponent<RectTransform>()!.Place(Top, new Vector2(820f, 420f), new Vector2(0f, -500f), Top);
        // Child of the list and not of its content, so it stays in the middle of the view and
        // takes no row's place.
        var empty = UiBuilder.Label(list.GetComponent<RectTransform>()!, "Empty", GhostFilesCard.EmptyText, UiSizes.Small, UiPalette.DisabledText);
        empty.Rect.Place(Centre, new Vector2(760f, 60f), Vector2.Zero);
        empty.RaycastTarget = false;
        var hint = UiBuilder.Label(card.Rect, "Hint", "点一个幽灵，在它的场景里与它比赛", UiSizes.Small * 0.8f, UiPalette.DisabledText);
        hint.Rect.Place(Top, new Vector2(820f, 50f), new Vector2(0f, -935f), Top);

        var ghosts = card.SceneObject.AddComponent<GhostFilesCard>();
        ghosts.nameField = field;
        ghosts.exportButton = export;
        ghosts.pathCaption = pathCaption;
        ghosts.pathText = path;
        ghosts.emptyText = empty;
        ghosts.rowColor = Color.White;
        ghosts.chosenColor = Color.FromHex("#FFD9A8");
        // Makes the whole pool of rows up front, empty and inactive; the card fills and shows as
        // many as it has ghosts for. At 24 rows the content can reach 24 * 84 + 23 * 10 = 2246.
        for (int i = 0; i < GhostRows; i++)
        {
            var row = UiBuilder.Button(content.Rect, "Ghost" + i, "", ButtonStyle.Chip, rowSize);
            row.SceneObject.SetActive(false);
            ghosts.rows.Add(row);
            var text = row.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
            text.ShrinkToFit = true;
            // Added in step with rows, so the same index gives a button and its caption. Anything
            // that adds or removes in one list has to do so in the other.
            ghosts.rowTexts.Add(text);
        }
        var back = BackButton(card.Rect, ButtonStyle.Primary);
        // The page opens on the records card. While this one is inactive, its back button and the
        // Esc handling on it stay out of the way of the records card's own.
        card.SceneObject.SetActive(false);
        return (ghosts, back);
    }

    /// <summary>A full-screen page that dims what is under it, with its card a little above the middle (shrunk to fit a landscape screen).</summary>
    internal static (RectTransform Root, Image Card) DimmedCard(string name, Vector2 size, float raise)
    {
        var root = UiBuilder.Screen(name);
        UiBuilder.Dim(root, UiPalette.Dim);
        var card = UiBuilder.Panel(root, "Card", size);
        // A positive raise moves the card up from the screen's middle. The landscape fit comes
        // after the placing, because it works from the card's rect.
        card.Rect.Place(Centre, size, new Vector2(0f, raise));
        UiBuilder.FitDialogOnLandscape(card.Rect);
        return (root, card);
    }

    /// <summary>A time beside the chart; the chart places it.</summary>
    private static Label ChartLabel(RectTransform chart, string name, Color color)
    {
        var label = UiBuilder.Label(chart, name, "", UiSizes.Small * 0.8f, color, TextAlignment.Right);
        label.RaycastTarget = false;
        // Just the size is set, since the chart decides the position. The text is right-aligned,
        // so times of different length end at the same edge.
        label.Rect.SizeDelta = new Vector2(260f, 40f);
        return label;
    }

    /// <summary>A crash in a trial: a free revive first, then starting again; giving up (Esc too) ends without a time.</summary>
    private static SceneObject BuildCrash()
    {
        var (root, card) = DimmedCard(nameof(UIType.TrialCrashPanel), new Vector2(860f, 900f), 40f);

        var title = UiBuilder.Label(card.Rect, "Title", "摔出去了！", UiSizes.Title, UiPalette.Ink);
        title.Rect.Place(Top, new Vector2(760f, 130f), new Vector2(0f, -60f), Top);
        var note = UiBuilder.Label(card.Rect, "Note", "计时已暂停", UiSizes.Body, UiPalette.DisabledText);
        note.Rect.Place(Top, new Vector2(760f, 70f), new Vector2(0f, -200f), Top);

        var revive = UiBuilder.Button(card.Rect, "Revive", "复活", ButtonStyle.Primary, new Vector2(560f, UiSizes.PrimaryButtonHeight));
        // Starts at 290 and the next button at 510, so PrimaryButtonHeight has 220 to fit in.
        revive.Rect.Place(Top, new Vector2(560f, UiSizes.PrimaryButtonHeight), new Vector2(0f, -290f), Top);
        revive.SceneObject.AddComponent<FocusStart>();
        var retry = UiBuilder.Button(card.Rect, "Retry", RetryText, ButtonStyle.Secondary, new Vector2(560f, UiSizes.ButtonHeight));
        // The give-up button is placed from the foot: 60 up and 100 high on a 900 high card puts
        // its top at 740. From 510 that leaves 230 for ButtonHeight.
        retry.Rect.Place(Top, new Vector2(560f, UiSizes.ButtonHeight), new Vector2(0f, -510f), Top);
        var giveUp = UiBuilder.Button(card.Rect, "GiveUp", "放弃", ButtonStyle.Chip, new Vector2(360f, 100f));
        giveUp.Rect.Place(Bottom, new Vector2(360f, 100f), new Vector2(0f, 60f), Bottom);
        // Back is tied to giving up here, so this page doesn't use BackButton, and Esc ends the
        // trial instead of reviving.
        giveUp.SceneObject.AddComponent<BackAction>();

        var panel = root.SceneObject.AddComponent<TrialCrashPanel>();
        panel.reviveButton = revive;
        panel.retryButton = retry;
        panel.giveUpButton = giveUp;
        return root.SceneObject;
    }

    /// <summary>The page's back button along the card's foot; Esc presses it too.</summary>
    internal static Button BackButton(RectTransform card, ButtonStyle style)
    {
        // Made without a click handler: the caller gets the button back and passes it to its
        // panel. The foot offset of 50 is what the rows at 250 on these cards are spaced against.
        var back = UiBuilder.Button(card, "Back", "返回", style, new Vector2(560f, UiSizes.PrimaryButtonHeight));
        back.Rect.Place(Bottom, new Vector2(560f, UiSizes.PrimaryButtonHeight), new Vector2(0f, 50f), Bottom);
        back.SceneObject.AddComponent<BackAction>();
        return back;
    }
}
