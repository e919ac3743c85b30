/*
 * Assembles the skin panel's object tree and wires its controllers, without showing any skin
 * itself. Build lays out a centred column and a sheet, fills the sheet from top to bottom through
 * Viewer, KindTabs and QualityChips plus a scroll list, then attaches the components that react to
 * the buttons. The two button arrays go both to GroupCaller and to a bar animation, matched by
 * position, so the caption order and the index wiring must change together. Most rectangles are
 * placed twice, once for portrait and once through UiBuilder.InLandscape.
 */
using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Packs;

/// <summary>
/// The skin panel "SkinPanel": on a white sheet between the top counters and the bottom tab bar, the 3D viewer,
/// the kind tabs, the quality chips and a three-column grid of skins.
/// </summary>
public static class SkinPanelTemplate
{
    /// <summary>
    /// PanelTable looks a template up by the UIType value's name, so the name is taken from the
    /// enum; registered under any other text, the panel would get no row.
    /// </summary>
    public const string Name = nameof(UIType.SkinPanel);
    public const float ChipRise = 12f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 SheetSize = new(1032f, 1450f);
    // below the round settings button at the top right, so the sheet does not cut into it at portrait sizes
    private const float SheetTop = 190f;
    private static readonly Vector2 ScrollSize = new(984f, 568f);
    // landscape: the viewer on the left of a wide sheet, the tabs, chips and grid in a column on its right
    private static readonly Vector2 LandscapeSheetSize = new(1640f, 680f);
    private const float LandscapeSheetTop = 160f;
    private static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// Measured from the sheet's left edge to the middle of the right column, since the rows placed
    /// with it pass Top as their last argument. A row 984 wide thus runs from 1124 - 492 = 632 to
    /// 1616, leaving 24 to the viewer's right edge (24 + 584 = 608) and 24 to the sheet's edge at
    /// 1640.
    /// </summary>
    private const float LandscapeRightColumn = 1124f;

    /// <summary>
    /// The order is a contract with Build, which wires index 0 to the Huamn button, 1 to Mat and 2
    /// to Fly. The length also sets how many tabs are made, so a shorter list would make that
    /// indexing fail.
    /// </summary>
    public static readonly string[] KindCaptions = { "角色", "滑垫", "滑翔伞" };
    public static readonly string[] QualityCaptions = { "全部", "普通", "稀有", "史诗" };

    public static SceneObject Build(ObjectTemplate itemTemplate)
    {
        var root = UiObjects.Create(Name);
        root.Stretch();
        var panel = root.SceneObject.AddComponent<SkinPanel>();
        panel._skinPrefab = itemTemplate;

        // the reference-sized column stays centred; wider windows show the menu at the sides
        var column = UiObjects.Create("Column", root);
        column.Place(new Vector2(0.5f, 0.5f), new Vector2(Canvas.DefaultReferenceWidth, Canvas.DefaultReferenceHeight), Vector2.Zero);
        // Width and height swap here, so the column takes the reference size turned on its side
        // and the wide sheet fits inside it.
        UiBuilder.InLandscape(column).Place(new Vector2(0.5f, 0.5f), new Vector2(Canvas.DefaultReferenceHeight, Canvas.DefaultReferenceWidth), Vector2.Zero);
        var sheet = UiBuilder.Panel(column, "Sheet", SheetSize);
        sheet.Rect.Place(Top, SheetSize, new Vector2(0f, -SheetTop));
        UiBuilder.InLandscape(sheet.Rect).Place(Top, LandscapeSheetSize, new Vector2(0f, -LandscapeSheetTop));
        var body = sheet.Rect;

        panel._rawImage = Viewer(body);
        var kinds = KindTabs(body, out var kindButtons);
        var chips = QualityChips(body, out var chipButtons);
        // Three cells of 300 and two gaps of 18 take 936 of the list's 984 width, so a wider cell
        // or a fourth column needs the sizes worked out again.
        var scroll = UiBuilder.ScrollList(body, "SkinScroll", ScrollSize, 3, SkinItemTemplate.CellSize, new Vector2(18f, 18f), out var grid);
        scroll.Rect.Place(Top, ScrollSize, new Vector2(0f, -858f));
        // The list starts 254 below the sheet's top, under the chips that end at 144 + 100 = 244,
        // and ends at 254 + 402 = 656. That leaves 24 above the bottom of the 680 high sheet,
        // level with the viewer's lower edge.
        UiBuilder.InLandscape(scroll.Rect).Place(TopLeft, new Vector2(ScrollSize.X, 402f), new Vector2(LandscapeRightColumn, -254f), Top);
        panel._scrollRect = scroll;
        panel._root = grid.Transform;

        var caller = root.SceneObject.AddComponent<GroupCaller>();
        caller._skinPanel = panel;
        caller._typeHuamnButton = kindButtons[0];
        caller._typeMatButton = kindButtons[1];
        caller._typeFlyButton = kindButtons[2];
        caller._qualityAllButton = chipButtons[0];
        caller._qualityCommonButton = chipButtons[1];
        caller._qualityRareButton = chipButtons[2];
        caller._qualityEpicButton = chipButtons[3];

        var kindBar = kinds.SceneObject.AddComponent<SkinTypeTagButtonBarAnimation>();
        // Index 0 is the plain look and index 1 the selected one; the chip bar's sprites below
        // follow the same order.
        kindBar._buttonSprite = new Sprite?[] { PackSprites.Tab(false), PackSprites.Tab(true) };
        kindBar._skinButton = kindButtons[0];
        kindBar._matButton = kindButtons[1];
        kindBar._flyButton = kindButtons[2];
        panel._kindTabs = kindBar;

        var chipBar = chips.SceneObject.AddComponent<TagButtonBarAnimation>();
        chipBar.buttonSprites = new Sprite?[] { PackSprites.Chip(false), PackSprites.Chip(true) };
        chipBar._allButon = chipButtons[0];
        chipBar._commonButton = chipButtons[1];
        chipBar._rareButton = chipButtons[2];
        chipBar._epicButton = chipButtons[3];
        chipBar._moveY = ChipRise;
        return root.SceneObject;
    }

    private static RawImage Viewer(RectTransform body)
    {
        var frame = UiObjects.Create<Image>("ViewerFrame", body);
        frame.Sprite = UiSprites.Rounded(UiSizes.PanelRadius);
        frame.Type = ImageType.Sliced;
        frame.Color = Color.FromHex("#CDEBFF");
        frame.Rect.Place(Top, new Vector2(984f, 560f), new Vector2(0f, -24f));
        UiBuilder.InLandscape(frame.Rect).Place(TopLeft, new Vector2(584f, 632f), new Vector2(24f, -24f));
        var raw = UiObjects.Create<RawImage>("ViewerImage", frame.Rect);
        raw.RaycastTarget = false;
        // The frame is wide in portrait (984 by 560) but nearly square in landscape (584 by 632),
        // so one picture cannot match both shapes. Cropping fills either without stretching the
        // models.
        raw.CropToFill = true;
        raw.Rect.Stretch(12f, 12f, 12f, 12f);
        return raw;
    }

    private static RectTransform KindTabs(RectTransform body, out Button[] buttons)
    {
        var row = UiObjects.Create("KindTabs", body);
        row.Place(Top, new Vector2(984f, 130f), new Vector2(0f, -600f));
        UiBuilder.InLandscape(row).Place(TopLeft, new Vector2(984f, 110f), new Vector2(LandscapeRightColumn, -24f), Top);
        buttons = new Button[KindCaptions.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var tab = UiBuilder.Button(row, $"Kind{i}", KindCaptions[i], ButtonStyle.Chip, new Vector2(230f, 96f));
            var image = (Image)tab.TargetGraphic!;
            image.Sprite = PackSprites.Tab(false);
            image.Color = Color.White;
            // Relies on UiBuilder.Button naming its caption object "Text"; if that name changed,
            // the lookup would give null and building the panel would throw here.
            var caption = tab.Rect.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
            caption.FontSize = UiSizes.Body;
            caption.Color = UiPalette.Ink;
            // Centres the middle tab: i - 1 gives -320, 0 and 320. This holds for three captions
            // only; a fourth would push the row off centre.
            tab.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(230f, 96f), new Vector2((i - 1) * 320f, 0f));
            // shown on the selected tab only
            var mark = UiBuilder.Box(tab.Rect, "Underline", UiPalette.Secondary, new Vector2(96f, 8f));
            mark.Sprite = UiSprites.Rounded(4f);
            mark.Type = ImageType.Sliced;
            mark.RaycastTarget = false;
            mark.Rect.Place(new Vector2(0.5f, 0f), new Vector2(96f, 8f), new Vector2(0f, 12f));
            mark.SceneObject.SetActive(false);
            buttons[i] = tab;
        }
        return row;
    }

    private static RectTransform QualityChips(RectTransform body, out Button[] buttons)
    {
        var row = UiObjects.Create("QualityChips", body);
        row.Place(Top, new Vector2(984f, 110f), new Vector2(0f, -740f));
        UiBuilder.InLandscape(row).Place(TopLeft, new Vector2(984f, 100f), new Vector2(LandscapeRightColumn, -144f), Top);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        // Left off while building, so that the positions set by hand in the loop below stand until
        // the layout is enabled.
        layout.Enabled = false;
        Color[] colors = { Color.White, UiPalette.Common, UiPalette.Rare, UiPalette.Epic };
        buttons = new Button[QualityCaptions.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var chip = UiBuilder.Button(row, $"Quality{i}", QualityCaptions[i], ButtonStyle.Chip, new Vector2(220f, 84f));
            var image = (Image)chip.TargetGraphic!;
            image.Sprite = PackSprites.Chip(false);
            // The chip sprite's fill is white, so this colour tints it. The first chip, which
            // stands for all qualities, stays white and therefore needs the dark caption, while
            // the others get white text with an outline.
            image.Color = colors[i];
            var caption = chip.Rect.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
            caption.Color = i == 0 ? UiPalette.Ink : Color.White;
            if (i > 0) caption.OutlineColor = Color.Black.WithAlpha(0.25f);
            // laid out by hand as the row's layout would place them, which takes over a moment later
            chip.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(220f, 84f), new Vector2((i - 1.5f) * 240f, -8f));
            // The step of 240 is the chip's width of 220 plus the layout's spacing of 20, giving
            // centres at -360, -120, 120 and 360. Change either size and this step must follow, or
            // the chips jump when the layout takes over.
            buttons[i] = chip;
        }
        return row;
    }
}
