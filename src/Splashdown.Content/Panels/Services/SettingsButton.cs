/*
 * Builds a round button at the menu's top right from a translucent circle, a gear icon and a
 * Button component whose click opens SettingsPanel; the KeyShortcut on the same object ties it to
 * a pad key.
 */
using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Services;

/// <summary>The round gear button, top right of the menu, that opens the settings panel; the pad's Start presses it too.</summary>
public static class SettingsButton
{
    public const float Size = 120f;

    public static Button Add(RectTransform parent)
    {
        var round = UiObjects.Create<Image>("SettingsButton", parent);
        round.Sprite = UiSprites.Circle;
        round.Color = Color.FromHex("#0A1A2A", 0.42f);
        round.Rect.Place(new Vector2(1f, 1f), new Vector2(Size, Size), new Vector2(-UiSizes.Margin, -UiSizes.Margin));
        var gear = UiBuilder.Icon(round.Rect, "Gear", ServiceSprites.Gear, Size * 0.62f, Color.White);
        // The icon takes no raycasts, so a press on the gear reaches the circle behind it, which
        // is the button's target graphic.
        gear.RaycastTarget = false;
        var button = round.SceneObject.AddComponent<Button>();
        button.TargetGraphic = round;
        button.OnClick.AddListener(() => SettingsPanel.Open());
        round.SceneObject.AddComponent(new KeyShortcut { Key = Key.PadStart });
        return button;
    }
}
