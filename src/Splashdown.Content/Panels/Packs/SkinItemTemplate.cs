/*
 * Builds one cell of the skin grid as an object tree with no parent, which the skin panel receives
 * as its item template. Build makes the frame and its button first, hangs the portrait, name and
 * two badges on it, and finally hands these parts to SkinItemUI. No particular skin is known here:
 * the name starts empty and the frame is given no sprite, only a set to choose from by quality.
 */
using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Packs;

/// <summary>One cell of the skin grid "SkinItem": quality frame, portrait, name, padlock and check mark.</summary>
public static class SkinItemTemplate
{
    public const string Name = "SkinItem";
    public static readonly Vector2 CellSize = new(300f, 350f);

    public static SceneObject Build()
    {
        var frame = UiObjects.Create<Image>(Name);
        frame.Type = ImageType.Sliced;
        frame.Rect.SizeDelta = CellSize;
        var button = frame.SceneObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        // a locked skin already reads as locked through its silhouette and padlock; the frame only dims a little
        button.DisabledTint = new Color(0.86f, 0.88f, 0.9f);

        var head = UiObjects.Create<Image>("Head", frame.Rect);
        head.PreserveAspect = true;
        // The portrait lies over the frame, so it must let presses through to reach the button
        // there; the badges and their icons do the same.
        head.RaycastTarget = false;
        head.Rect.Place(new Vector2(0.5f, 1f), new Vector2(236f, 236f), new Vector2(0f, -22f));

        var name = UiBuilder.Label(frame.Rect, "Name", "", UiSizes.Small);
        name.ShrinkToFit = true;
        name.Rect.Place(new Vector2(0.5f, 0f), new Vector2(284f, 80f), new Vector2(0f, 14f));
        name.LineSpacing = 1.05f;

        var lockBadge = UiBuilder.Icon(frame.Rect, "Lock", UiSprites.Circle, 84f, UiPalette.Ink.WithAlpha(0.75f));
        lockBadge.RaycastTarget = false;
        lockBadge.Rect.Place(new Vector2(0.5f, 1f), new Vector2(84f, 84f), new Vector2(0f, -160f));
        UiBuilder.Icon(lockBadge.Rect, "Icon", UiSprites.LockIcon, 56f).RaycastTarget = false;

        var select = UiBuilder.Icon(frame.Rect, "Select", UiSprites.Circle, 76f, UiPalette.Pass);
        select.RaycastTarget = false;
        select.Rect.Place(Vector2.One, new Vector2(76f, 76f), new Vector2(-12f, -12f));
        UiBuilder.Icon(select.Rect, "Check", UiSprites.CheckIcon, 50f).RaycastTarget = false;

        var item = frame.SceneObject.AddComponent<SkinItemUI>();
        // Both arrays are indexed by quality, 0 to 2, and must stay in the same order. The sprites
        // come from a shared cache, while the colours are cloned so that writing to one array
        // cannot change the static table.
        item._qualitySprites = new Sprite?[] { PackSprites.QualityFrame(0), PackSprites.QualityFrame(1), PackSprites.QualityFrame(2) };
        item._qualityColors = (Color[])PackSprites.QualityTextColors.Clone();
        item._qualityImg = frame;
        item._headImg = head;
        item._nameTxt = name;
        item._lockGo = lockBadge.SceneObject;
        item._selectGo = select.SceneObject;
        item.button = button;
        return frame.SceneObject;
    }
}
