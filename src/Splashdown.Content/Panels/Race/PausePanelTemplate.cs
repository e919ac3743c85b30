/*
 * Registers the pause panel's build function under its UIType name, so the object tree is made
 * when that template is used. Build creates the screen, the dim layer, the card and the buttons
 * first, then adds the PausePanel component and hands it the finished pieces. No click handler is
 * attached here: the buttons reach their behaviour through the panel's fields.
 */
using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Race;

/// <summary>The paused race's panel: a card with the title and stacked buttons, Resume on top, Restart last (it may go).</summary>
public static class PausePanelTemplate
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 CardSize = new(760f, 820f);
    /// <summary>
    /// Distance from one button's top edge to the next: the rows start 240, 420 and 600 below the
    /// card's top. A ButtonHeight above 180 would make neighbours overlap.
    /// </summary>
    private const float RowHeight = 180f;
    private static readonly Vector2 ButtonSize = new(560f, UiSizes.ButtonHeight);

    public static void Register(EngineWorld world) => world.Templates.Register(nameof(UIType.PausePanel), Build);

    private static SceneObject Build()
    {
        var root = UiBuilder.Screen(nameof(UIType.PausePanel));
        UiBuilder.Dim(root, UiPalette.Dim);
        var card = UiBuilder.Panel(root, "Card", CardSize);
        card.Rect.Place(Centre, CardSize, Vector2.Zero);
        var title = UiBuilder.Label(card.Rect, "Title", PausePanel.TitleText, UiSizes.Title, UiPalette.Ink);
        title.Rect.Place(Top, new Vector2(660f, 130f), new Vector2(0f, -60f), Top);

        var resume = UiBuilder.Button(card.Rect, "Resume", PausePanel.ResumeText, ButtonStyle.Primary, ButtonSize);
        resume.Rect.Place(Top, ButtonSize, new Vector2(0f, -240f), Top);
        resume.SceneObject.AddComponent<FocusStart>();
        // Esc, the pad's B and its Start go back to the race, and so do a duel's second pad's
        resume.SceneObject.AddComponent<BackAction>();
        // One KeyShortcut carries one key, hence a component for each.
        resume.SceneObject.AddComponent(new KeyShortcut { Key = Key.PadStart });
        resume.SceneObject.AddComponent(new KeyShortcut { Key = Key.Pad2Start });
        resume.SceneObject.AddComponent(new KeyShortcut { Key = Key.Pad2B });
        var quit = UiBuilder.Button(card.Rect, "Quit", PausePanel.QuitText, ButtonStyle.Secondary, ButtonSize);
        quit.Rect.Place(Top, ButtonSize, new Vector2(0f, -240f - RowHeight), Top);
        var restart = UiBuilder.Button(card.Rect, "Restart", PausePanel.RestartText, ButtonStyle.Secondary, ButtonSize);
        restart.Rect.Place(Top, ButtonSize, new Vector2(0f, -240f - 2f * RowHeight), Top);

        var panel = root.SceneObject.AddComponent<PausePanel>();
        panel.resumeButton = resume;
        panel.restartButton = restart;
        panel.quitButton = quit;
        panel.card = card.Rect;
        // The same constant that spaces the rows, so the panel and this layout can't disagree on
        // what one row takes up.
        panel.restartRowHeight = RowHeight;
        return root.SceneObject;
    }
}
