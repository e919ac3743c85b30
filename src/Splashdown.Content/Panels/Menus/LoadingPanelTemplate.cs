/*
 * Builds the loading panel's object tree in code and returns its root; nothing here runs per
 * frame. Build makes the full-screen background, has Pool add the water and foam, then adds the
 * titles, the ring of drops, the bar and its caption. Movement comes from the attached components:
 * UiSpinner sits on the drops' parent, and LoadingProgressView writes the load's progress into the
 * bar each frame.
 */
using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Menus;

/// <summary>The loading screen: the game's name over sky and water, a ring of water drops turning, and the load's progress bar.</summary>
public static class LoadingPanelTemplate
{
    /// <summary>
    /// Must be at least 2, because the fade in Build divides by DropCount - 1.
    /// </summary>
    public const int DropCount = 8;
    public const float SpinnerRadius = 90f;

    public static SceneObject Build()
    {
        var back = UiObjects.Create<Image>(nameof(UIType.LoadingPanel));
        back.Sprite = UiSprites.VerticalGradient(UiPalette.SkyTop, UiPalette.Water);
        back.Rect.Stretch();
        back.SceneObject.AddComponent<LoadingPanel>();
        var root = back.Rect;

        Pool(root);

        var title = UiBuilder.Label(root, "Title", "SPLASHDOWN", UiSizes.Title + 24f, Color.White);
        title.OutlineColor = Color.FromHex("#1A5FA8", 0.8f);
        title.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 150f), new Vector2(0f, 360f));
        var subtitle = UiBuilder.Label(root, "Subtitle", "滑水大冲刺", UiSizes.Heading, UiPalette.Coin);
        subtitle.OutlineColor = Color.Black.WithAlpha(0.3f);
        subtitle.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(800f, 90f), new Vector2(0f, 240f));

        // The box is 240 units square: the ring's diameter of 180 plus 60, about one drop's width,
        // since drops are centred on the ring and stick out past it.
        var spinner = UiObjects.Create<UiSpinner>("Spinner", root);
        spinner.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(2f * SpinnerRadius + 60f, 2f * SpinnerRadius + 60f), new Vector2(0f, -20f));
        // Drops sit 45 degrees apart and grow in size and opacity with i, so the ring reads as a
        // tail that ends in a bright head. Drop 0 is 40 units at alpha 0.25, drop 2 is 46 units at
        // offset (0, 90), and drop 7 is 61 units at alpha 1.
        for (int i = 0; i < DropCount; i++)
        {
            float angle = i * MathF.Tau / DropCount;
            var drop = UiBuilder.Icon(spinner.Rect, $"Drop{i}", MenuSprites.WaterDrop, 40f + i * 3f, Color.White.WithAlpha(0.25f + 0.75f * i / (DropCount - 1)));
            drop.RaycastTarget = false;
            drop.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(40f + i * 3f, 40f + i * 3f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * SpinnerRadius);
        }

        var bar = UiBuilder.Bar(root, "Progress", new Vector2(720f, 44f), Color.White, Color.FromHex("#0A1A2A", 0.25f));
        bar.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(720f, 44f), new Vector2(0f, -260f));
        var caption = UiBuilder.Label(root, "Caption", "加载中…", UiSizes.Body, Color.White);
        caption.OutlineColor = Color.Black.WithAlpha(0.3f);
        caption.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(600f, 70f), new Vector2(0f, -340f));
        // Bar is set in the initializer, before the component is attached; without it the view's
        // update returns early and the bar never moves.
        back.SceneObject.AddComponent(new LoadingProgressView { Bar = bar });
        return back.SceneObject;
    }

    /// <summary>The pool along the bottom, with a row of foam bubbles on its surface.</summary>
    private static void Pool(RectTransform root)
    {
        var pool = UiObjects.Create<Image>("Pool", root);
        pool.Color = Color.FromHex("#1FA8E8");
        pool.RaycastTarget = false;
        pool.Rect.AnchorMin = Vector2.Zero;
        pool.Rect.AnchorMax = new Vector2(1f, 0f);
        pool.Rect.Pivot = new Vector2(0.5f, 0f);
        pool.Rect.SizeDelta = new Vector2(0f, 300f);
        var foam = UiObjects.Create("Foam", pool.Rect);
        foam.AnchorMin = new Vector2(0f, 1f);
        foam.AnchorMax = Vector2.One;
        foam.SizeDelta = new Vector2(0f, 60f);
        // Negative spacing makes neighbours overlap into one scalloped edge. At 60 units each,
        // bubbles step by 46, so 80 of them span 80 * 60 - 79 * 14 = 3694 units.
        foam.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = -14f;
        for (int i = 0; i < 80; i++)
        {
            var bubble = UiBuilder.Icon(foam, $"Bubble{i}", UiSprites.Circle, 60f, Color.FromHex("#E8FBFF"));
            bubble.RaycastTarget = false;
        }
    }
}
