/*
 * Builds the three panels of a two-player duel and registers each as a template. Each builder
 * creates a screen root, adds its labels and buttons, and stores them on a panel component that
 * works with them later. The HUD and the result are symmetrical, so Half and Column each run once
 * per seat and file their labels under the seat index, 0 for the first player and 1 for the
 * second. Colours, outlined labels, the dimmed card and the back button come from
 * TimeTrialPanelTemplates, which keeps both modes alike.
 */
using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Race;

/// <summary>The duel's panels: the second player's ready prompt, a stopwatch in each half of the screen, and the result.</summary>
public static class DuelPanelTemplates
{
    /// <summary>
    /// Serves as the caption on screen and also as the name of the seat's object in the HUD and the
    /// result, so a new text renames those objects too.
    /// </summary>
    public const string FirstSeatText = "玩家1";
    public const string SecondSeatText = "玩家2";

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>The first player's colour on screen (left or upper half), the second's (right or lower).</summary>
    private static readonly Color FirstColor = Color.FromHex("#FF8A1F");
    private static readonly Color SecondColor = Color.FromHex("#3D9BFF");

    public static void Register(EngineWorld world)
    {
        // The names come from UIType because PanelTable finds a panel's template by its enum name.
        // The builders are passed as delegates, so registering needs no finished panel.
        world.Templates.Register(nameof(UIType.DuelReadyPanel), BuildReady);
        world.Templates.Register(nameof(UIType.DuelHud), BuildHud);
        world.Templates.Register(nameof(UIType.DuelResult), BuildResult);
    }

    /// <summary>Over the lower part of the screen; it takes no click, the menus stay the first player's.</summary>
    private static SceneObject BuildReady()
    {
        var root = UiBuilder.Screen(nameof(UIType.DuelReadyPanel));
        var band = UiBuilder.Panel(root, "Band", new Vector2(1000f, 340f));
        // The band and its prompt ignore raycasts, so a press on them goes on to whatever lies
        // beneath; the Back button is left as UiBuilder makes it.
        band.RaycastTarget = false;
        band.Rect.Place(Bottom, new Vector2(1000f, 340f), new Vector2(0f, 200f), Bottom);
        UiBuilder.InLandscape(band.Rect).Place(Bottom, new Vector2(1200f, 320f), new Vector2(0f, 80f), Bottom);
        var prompt = UiBuilder.Label(band.Rect, "Prompt", DuelReadyPanel.PromptText, UiSizes.Body, UiPalette.Ink);
        prompt.RaycastTarget = false;
        prompt.Rect.Place(Top, new Vector2(940f, 140f), new Vector2(0f, -20f), Top);
        var back = UiBuilder.Button(band.Rect, "Back", "返回", ButtonStyle.Secondary, new Vector2(360f, UiSizes.ButtonHeight));
        back.Rect.Place(Bottom, new Vector2(360f, UiSizes.ButtonHeight), new Vector2(0f, 30f), Bottom);
        back.SceneObject.AddComponent<BackAction>();
        // the second player may take it back too, on their own pad
        back.SceneObject.AddComponent(new KeyShortcut { Key = Key.Pad2B });
        root.SceneObject.AddComponent(new DuelReadyPanel { backButton = back });
        return root.SceneObject;
    }

    /// <summary>Nothing here takes a click: the first player's drag passes through.</summary>
    private static SceneObject BuildHud()
    {
        var root = UiBuilder.Screen(nameof(UIType.DuelHud));
        // Must exist before the calls to Half, which write each seat's labels into its arrays.
        var hud = root.SceneObject.AddComponent<DuelHud>();
        // portrait: the first half on top, under the race HUD's bar; landscape: the first half on the left
        Half(root, hud, 0, FirstSeatText, FirstColor, new Vector2(0f, 0.5f), Vector2.One, new Vector2(0f, 0f), new Vector2(0.5f, 1f), -190f);
        Half(root, hud, 1, SecondSeatText, SecondColor, Vector2.Zero, new Vector2(1f, 0.5f), new Vector2(0.5f, 0f), Vector2.One, -40f);
        hud.behindColor = TimeTrialPanelTemplates.Behind;
        hud.aheadColor = TimeTrialPanelTemplates.Ahead;
        return root.SceneObject;
    }

    /// <summary>
    /// Fills one seat's part of the screen. The corners are anchors, fractions of the root: seat 0
    /// gets (0, 0.5) to (1, 1) in portrait, the upper half, and (0, 0) to (0.5, 1) in landscape,
    /// the left half. Only the portrait top offset differs by seat, -190 against -40, because just
    /// the upper half has the race HUD's bar above it; in landscape both readouts sit at -170.
    /// </summary>
    private static void Half(RectTransform root, DuelHud hud, int seat, string caption, Color color,
        Vector2 portraitMin, Vector2 portraitMax, Vector2 landscapeMin, Vector2 landscapeMax, float portraitTop)
    {
        var half = UiObjects.Create(caption, root);
        half.AnchorMin = portraitMin;
        half.AnchorMax = portraitMax;
        // With no extra size the rectangle is exactly the area between its anchors, so it follows
        // the screen at any resolution.
        half.SizeDelta = Vector2.Zero;
        UiBuilder.InLandscape(half).Span(landscapeMin, landscapeMax, Centre, Vector2.Zero, Vector2.Zero);
        var group = UiObjects.Create("Readout", half);
        group.Place(Top, new Vector2(520f, 300f), new Vector2(0f, portraitTop), Top);
        UiBuilder.InLandscape(group).Place(Top, new Vector2(520f, 300f), new Vector2(0f, -170f), Top);
        var name = TimeTrialPanelTemplates.Outlined(group, "Seat", caption, UiSizes.Small, color);
        name.Rect.Place(Top, new Vector2(520f, 50f), Vector2.Zero, Top);
        // The readout stacks downwards: the seat name takes 0 to 50, the time 50 to 170 and the
        // gap 175 to 255, inside a group 300 high. A taller line needs the ones below it moved.
        var time = TimeTrialPanelTemplates.Outlined(group, "Time", "0:00.0", UiSizes.Title, Color.White);
        time.Rect.Place(Top, new Vector2(520f, 120f), new Vector2(0f, -50f), Top);
        var gap = TimeTrialPanelTemplates.Outlined(group, "Gap", "", UiSizes.Heading, Color.White);
        gap.Rect.Place(Top, new Vector2(520f, 80f), new Vector2(0f, -175f), Top);
        // The arrays are filled, not created, here, so DuelHud must already hold one with room for
        // both seats.
        hud.timeTexts[seat] = time;
        hud.gapTexts[seat] = gap;
    }

    private static SceneObject BuildResult()
    {
        var (root, card) = TimeTrialPanelTemplates.DimmedCard(nameof(UIType.DuelResult), new Vector2(860f, 1000f), 40f);
        var title = UiBuilder.Label(card.Rect, "Title", GameMainPanle.DuelText, UiSizes.Heading, UiPalette.Ink);
        title.Rect.Place(Top, new Vector2(760f, 100f), new Vector2(0f, -50f), Top);
        // Starts empty, as the outcome is unknown while the template is built; the panel component
        // receives the label below.
        var winner = UiBuilder.Label(card.Rect, "Winner", "", UiSizes.Heading, UiPalette.PrimaryBottom);
        winner.Rect.Place(Top, new Vector2(760f, 100f), new Vector2(0f, -150f), Top);

        var panel = root.SceneObject.AddComponent<DuelResultPanel>();
        // Centres at -200 and 200 with labels 380 wide give spans of -390 to -10 and 10 to 390,
        // which leaves a gap of 20 between the riders and 40 to each edge of the 860 wide card.
        Column(card.Rect, panel, 0, FirstSeatText, FirstColor, -200f);
        Column(card.Rect, panel, 1, SecondSeatText, SecondColor, 200f);

        var rowButton = new Vector2(560f, UiSizes.ButtonHeight);
        var retry = UiBuilder.Button(card.Rect, "Retry", TimeTrialPanelTemplates.RetryText, ButtonStyle.Primary, rowButton);
        retry.Rect.Place(Bottom, rowButton, new Vector2(0f, 250f), Bottom);
        retry.SceneObject.AddComponent<FocusStart>();
        panel.winnerText = winner;
        panel.retryButton = retry;
        panel.backButton = TimeTrialPanelTemplates.BackButton(card.Rect, ButtonStyle.Secondary);
        return root.SceneObject;
    }

    /// <summary>One rider's name, time and best, side by side with the other's.</summary>
    private static void Column(RectTransform card, DuelResultPanel panel, int seat, string caption, Color color, float x)
    {
        var name = UiBuilder.Label(card, caption, caption, UiSizes.Body, color);
        name.Rect.Place(Top, new Vector2(380f, 70f), new Vector2(x, -280f), Top);
        // The seat number keeps the names apart, since both riders' labels hang directly on the
        // card instead of on an object of their own.
        var time = UiBuilder.Label(card, "Time" + seat, "0:00.00", UiSizes.Heading, UiPalette.Ink);
        time.Rect.Place(Top, new Vector2(380f, 100f), new Vector2(x, -350f), Top);
        var best = UiBuilder.Label(card, "Best" + seat, "", UiSizes.Small, UiPalette.DisabledText);
        best.Rect.Place(Top, new Vector2(380f, 60f), new Vector2(x, -460f), Top);
        // As in the HUD, the seat is the index, so the panel component must supply arrays with at
        // least two places.
        panel.timeTexts[seat] = time;
        panel.bestTexts[seat] = best;
    }
}
