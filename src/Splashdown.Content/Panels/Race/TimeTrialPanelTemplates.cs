using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Race;

/// <summary>The time trial's panels: the stopwatch over the race HUD, its result, and the records page with its chart.</summary>
public static class TimeTrialPanelTemplates
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Color Behind = Color.FromHex("#FF5A5A");
    private static readonly Color Ahead = Color.FromHex("#4CE08A");

    public static void Register(EngineWorld world)
    {
        world.Templates.Register(nameof(UIType.TimeTrialHud), BuildHud);
        world.Templates.Register(nameof(UIType.TimeTrialResult), BuildResult);
        world.Templates.Register(nameof(UIType.RecordsPanel), BuildRecords);
    }

    private static Label Outlined(RectTransform parent, string name, string text, float size, Color color)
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
        time.Rect.Place(Top, new Vector2(520f, 130f), new Vector2(0f, -200f), Top);
        var gap = Outlined(root, "Gap", "", UiSizes.Heading, Color.White);
        gap.Rect.Place(Top, new Vector2(520f, 90f), new Vector2(0f, -330f), Top);

        var hud = root.SceneObject.AddComponent<TimeTrialHud>();
        hud._timeText = time;
        hud._gapText = gap;
        hud.behindColor = Behind;
        hud.aheadColor = Ahead;
        return root.SceneObject;
    }

    private static SceneObject BuildResult()
    {
        var root = UiBuilder.Screen(nameof(UIType.TimeTrialResult));
        UiBuilder.Dim(root, UiPalette.Dim);
        var card = UiBuilder.Panel(root, "Card", new Vector2(860f, 900f));
        card.Rect.Place(Centre, new Vector2(860f, 900f), new Vector2(0f, 40f));
        UiBuilder.FitDialogOnLandscape(card.Rect);

        var title = UiBuilder.Label(card.Rect, "Title", GameMainPanle.TimeTrialText, UiSizes.Heading, UiPalette.Ink);
        title.Rect.Place(Top, new Vector2(760f, 100f), new Vector2(0f, -60f), Top);
        var time = UiBuilder.Label(card.Rect, "Time", "0:00.00", UiSizes.Title * 1.3f, UiPalette.Secondary);
        time.Rect.Place(Top, new Vector2(760f, 160f), new Vector2(0f, -190f), Top);
        var note = UiBuilder.Label(card.Rect, "Note", "", UiSizes.Body, UiPalette.Ink);
        note.Rect.Place(Top, new Vector2(760f, 80f), new Vector2(0f, -370f), Top);

        var records = UiBuilder.Button(card.Rect, "Records", "纪录", ButtonStyle.Secondary, new Vector2(560f, 140f));
        records.Rect.Place(Bottom, new Vector2(560f, 140f), new Vector2(0f, 250f), Bottom);
        var back = BackButton(card.Rect);

        var panel = root.SceneObject.AddComponent<TimeTrialResultPanel>();
        panel._timeText = time;
        panel._noteText = note;
        panel._recordsButton = records;
        panel._backButton = back;
        return root.SceneObject;
    }

    private static SceneObject BuildRecords()
    {
        var root = UiBuilder.Screen(nameof(UIType.RecordsPanel));
        UiBuilder.Dim(root, UiPalette.Dim);
        var card = UiBuilder.Panel(root, "Card", new Vector2(920f, 1240f));
        card.Rect.Place(Centre, new Vector2(920f, 1240f), new Vector2(0f, 20f));
        UiBuilder.FitDialogOnLandscape(card.Rect);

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
        frame.Rect.Place(Top, new Vector2(800f, 420f), new Vector2(0f, -420f), Top);
        var area = UiObjects.Create("Chart", frame.Rect);
        area.Place(Centre, new Vector2(600f, 300f), new Vector2(60f, 0f));
        var chart = area.SceneObject.AddComponent<TimeChart>();
        chart.lineColor = UiPalette.Secondary;
        chart.dotColor = UiPalette.PrimaryBottom;
        chart.bestColor = UiPalette.Pass.WithAlpha(0.7f);
        chart.dotSprite = UiSprites.Circle;
        chart._fastText = AxisLabel(frame.Rect, "Fast", new Vector2(0f, 1f), -40f);
        chart._slowText = AxisLabel(frame.Rect, "Slow", new Vector2(0f, 0f), 40f);

        var ghost = UiBuilder.Button(card.Rect, "Ghost", RecordsPanel.GhostOnText, ButtonStyle.Chip, new Vector2(420f, 100f));
        ghost.Rect.Place(Bottom, new Vector2(420f, 100f), new Vector2(0f, 250f), Bottom);
        var back = BackButton(card.Rect);

        var panel = root.SceneObject.AddComponent<RecordsPanel>();
        panel._bestText = best;
        panel._countText = count;
        panel._chart = chart;
        panel._ghostButton = ghost;
        panel._ghostText = ghost.SceneObject.FindChild("Text")!.GetComponent<Label>();
        panel._backButton = back;
        return root.SceneObject;
    }

    private static Label AxisLabel(RectTransform frame, string name, Vector2 anchor, float y)
    {
        var label = UiBuilder.Label(frame, name, "", UiSizes.Small * 0.8f, UiPalette.DisabledText, TextAlignment.Left);
        label.RaycastTarget = false;
        label.Rect.Place(anchor, new Vector2(180f, 40f), new Vector2(20f, y), new Vector2(0f, 0.5f));
        return label;
    }

    /// <summary>The page's back button along the card's foot; Esc presses it too.</summary>
    private static Button BackButton(RectTransform card)
    {
        var back = UiBuilder.Button(card, "Back", "返回", ButtonStyle.Primary, new Vector2(560f, UiSizes.PrimaryButtonHeight));
        back.Rect.Place(Bottom, new Vector2(560f, UiSizes.PrimaryButtonHeight), new Vector2(0f, 50f), Bottom);
        back.SceneObject.AddComponent<BackAction>();
        return back;
    }
}
