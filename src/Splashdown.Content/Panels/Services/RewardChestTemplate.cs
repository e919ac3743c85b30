using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Services;

/// <summary>
/// The reward chest on a canvas of its own, above every panel but below the host's overlays: a dim backdrop,
/// the chest over turning rays, the bar to fill by tapping, and a way out for a player who does not want it.
/// One recipe serves the upright and the landscape canvas; everything is placed from the centre.
/// </summary>
public static class RewardChestTemplate
{
    public const int SortOrder = 500;
    /// <summary>Fill lost per second of real time: a steady tapper fills the bar in about two seconds, a slow one loses it.</summary>
    public const float Drain = 0.25f;


    /// <summary>How much closer together the parts stand on a landscape screen, which is only 1080 high.</summary>
    private const float LandscapeSpread = 0.62f;
    private const float LandscapeChestShare = 0.7f;

    /// <summary>
    /// One chest for both window shapes (the wide and the upright resource alike): the canvas turns with the window and
    /// every part has its landscape height, so turning the window with the chest open leaves nothing off screen.
    /// </summary>
    public static SceneObject Build()
    {
        var canvas = UiObjects.CreateCanvas("CrazyBoxCanvas", SortOrder);
        var manager = canvas.SceneObject.AddComponent<CrazyBoxManager>();
        manager.dismissOnLose = true;

        // near opaque: the menu's captions must not read through between the chest, its bar and its words
        var panel = UiBuilder.Box(canvas.Rect, "CrazyBoxPanel", Color.FromHex("#0A1A2A", 0.95f), Vector2.Zero);
        panel.Rect.Stretch();
        manager.carzyBoxPanel = panel.SceneObject;

        var title = UiBuilder.Label(panel.Rect, "Title", "幸运宝箱", UiSizes.Title, UiPalette.Coin);
        title.OutlineColor = Color.FromHex("#7A3A00", 0.8f);
        title.Rect.SizeDelta = new Vector2(900f, 130f);
        Stand(title.Rect, 620f);
        var hint = UiBuilder.Label(panel.Rect, "Hint", "快速点击宝箱，装满能量条！", UiSizes.Small, Color.White);
        hint.Rect.SizeDelta = new Vector2(900f, 110f);
        Stand(hint.Rect, 490f);

        var rays = UiBuilder.Icon(panel.Rect, "Rays", ServiceSprites.Rays, 980f, UiPalette.Coin.WithAlpha(0.55f));
        rays.RaycastTarget = false;
        StandSmaller(rays.Rect, 60f);
        rays.SceneObject.AddComponent<Animator>().Controller = ChestAnimation.Rays;
        rays.SceneObject.AddComponent<UnscaledAnimation>();

        var icon = UiBuilder.Icon(panel.Rect, "Chest", ServiceSprites.Chest, 520f);
        StandSmaller(icon.Rect, rays.Rect.AnchoredPosition.Y);
        icon.SceneObject.AddComponent<Animator>().Controller = ChestAnimation.Chest;
        var tap = icon.SceneObject.AddComponent<Button>();
        tap.PressedScale = 1f; // the chest's own jolt shows the tap

        // a solid track under the fill, so the bar is never a window onto what lies behind it
        var track = UiBuilder.Box(panel.Rect, "ProgressTrack", Color.FromHex("#3A2A10"), new Vector2(760f, 80f));
        track.Sprite = UiSprites.Rounded(40f);
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        Stand(track.Rect, -330f);
        var bar = UiObjects.Create<Image>("ProgressBar", panel.Rect);
        bar.Sprite = ServiceSprites.BarFill;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        bar.Rect.SizeDelta = new Vector2(760f, 80f);
        Stand(bar.Rect, track.Rect.AnchoredPosition.Y);
        var frame = UiObjects.Create<Image>("Frame", bar.Rect);
        frame.Sprite = ServiceSprites.BarFrame;
        frame.RaycastTarget = false;
        frame.Rect.Stretch(-6f, -6f, -6f, -6f);

        // where the chest opens: a notch across the bar with its word above
        var mark = UiObjects.Create<Image>("OpenMark", bar.Rect);
        mark.Sprite = UiSprites.Rounded(6f);
        mark.Type = ImageType.Sliced;
        mark.Color = Color.White;
        mark.RaycastTarget = false;
        mark.Rect.Place(new Vector2(CrazyBox.OpenAt, 0.5f), new Vector2(12f, 118f), Vector2.Zero);
        var markText = UiBuilder.Label(bar.Rect, "OpenMarkText", "开启", UiSizes.Small, UiPalette.Coin);
        markText.OutlineColor = Color.FromHex("#7A3A00", 0.8f);
        markText.RaycastTarget = false;
        markText.Rect.Place(new Vector2(CrazyBox.OpenAt, 1f), new Vector2(160f, 56f), new Vector2(0f, 52f));

        var bonus = UiBuilder.Label(panel.Rect, "BonusText", "", UiSizes.Heading, Color.White);
        bonus.OutlineColor = Color.FromHex("#7A3A00", 0.8f);
        bonus.Rect.SizeDelta = new Vector2(900f, 100f);
        Stand(bonus.Rect, bar.Rect.AnchoredPosition.Y);

        var chest = panel.SceneObject.AddComponent(new CrazyBox
        {
            icon = icon.SceneObject,
            btn = icon.SceneObject,
            progressBar = bar,
            bonusText = bonus,
            decrease = Drain,
        });
        tap.OnClick.AddListener(chest.OnClickBox);

        var decline = UiBuilder.Button(panel.Rect, "NoThanks", "不用了", ButtonStyle.Chip, new Vector2(420f, 96f));
        Stand(decline.Rect, -560f);
        decline.OnClick.AddListener(CrazyBoxManager.HideCarzyBox);
        decline.SceneObject.AddComponent<BackAction>();
        return canvas.SceneObject;
    }

    private static void Stand(RectTransform part, float height)
    {
        part.AnchoredPosition = new Vector2(0f, height);
        UiBuilder.InLandscape(part).Place(new Vector2(0.5f, 0.5f), part.SizeDelta, new Vector2(0f, height * LandscapeSpread));
    }

    // the chest and its rays keep their height on a landscape screen but shrink, so the chest clears the bar's mark
    private static void StandSmaller(RectTransform part, float height)
    {
        part.AnchoredPosition = new Vector2(0f, height);
        UiBuilder.InLandscape(part).Place(new Vector2(0.5f, 0.5f), part.SizeDelta * LandscapeChestShare, new Vector2(0f, height));
    }
}
