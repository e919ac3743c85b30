/*
 * Adds a round button in the parent's top right corner that offers the reward chest when pressed.
 */
using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Services;

/// <summary>The chest button under the gear on the menu: nothing else in the game opens the reward chest.</summary>
public static class ChestButton
{
    public static Button Add(RectTransform parent)
    {
        float size = SettingsButton.Size;
        var round = UiObjects.Create<Image>("ChestButton", parent);
        round.Sprite = UiSprites.Circle;
        round.Color = Color.FromHex("#0A1A2A", 0.42f);
        // One button size plus a gap further down than the margin, which leaves the corner itself
        // to the gear.
        round.Rect.Place(new Vector2(1f, 1f), new Vector2(size, size), new Vector2(-UiSizes.Margin, -UiSizes.Margin - size - UiSizes.Gap));
        var chest = UiBuilder.Icon(round.Rect, "Chest", ServiceSprites.Chest, size * 0.72f);
        chest.RaycastTarget = false;
        var button = round.SceneObject.AddComponent<Button>();
        button.TargetGraphic = round;
        // Instance is read at each press and not when the button is built.
        button.OnClick.AddListener(() => RewardChest.Offer(MonenyManager.Instance));
        return button;
    }
}
