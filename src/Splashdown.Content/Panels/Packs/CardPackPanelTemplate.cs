using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Packs;

/// <summary>
/// The card pack panel "CardPackPanel": a full-screen dim, the pack scene over it, a full-screen tap area with its
/// hint, the card names laid over the cards, and the continue button that fades in at the end.
/// </summary>
public static class CardPackPanelTemplate
{
    public const string Name = nameof(UIType.CardPackPanel);

    public static SceneObject Build()
    {
        var root = UiObjects.Create(Name);
        root.Stretch();
        var panel = root.SceneObject.AddComponent<CardPackPanel>();

        // the dim also keeps presses away from the menu underneath; deeper than a dialog's, so the menu's captions
        // and buttons do not read through next to the pack's own
        UiBuilder.Dim(root, UiPalette.Dim.WithAlpha(0.97f));

        var column = UiObjects.Create("Column", root);
        column.Place(new Vector2(0.5f, 0.5f), new Vector2(Canvas.DefaultReferenceWidth, Canvas.DefaultReferenceHeight), Vector2.Zero);

        var title = UiBuilder.Label(column, "Title", "打开卡包", UiSizes.Heading, Color.White);
        title.OutlineColor = Color.Black.WithAlpha(0.35f);
        title.Rect.Place(new Vector2(0.5f, 1f), new Vector2(900f, 100f), new Vector2(0f, -170f));
        // a landscape screen shows the column's middle band (the card row and the pack) at full size, with the
        // title, the hint and the continue button beside it instead of above and below
        UiBuilder.InLandscape(title.Rect).Place(new Vector2(0.5f, 1f), new Vector2(600f, 100f), new Vector2(-680f, -620f));

        var scene = UiObjects.Create<RawImage>("PackScene", column);
        scene.RaycastTarget = false;
        scene.Rect.Stretch();
        panel._rawImage = scene;
        panel._cardNames = CardNames(scene.Rect);

        var tapArea = UiObjects.Create<Image>("TapArea", root);
        tapArea.Color = Color.Clear;
        tapArea.Rect.Stretch();
        var tap = tapArea.SceneObject.AddComponent<Button>();
        tap.PressedScale = 1f;
        panel._bgButton = tap;
        var hint = UiBuilder.Label(tapArea.Rect, "Hint", "", UiSizes.Heading, Color.White);
        hint.OutlineColor = Color.Black.WithAlpha(0.4f);
        // just under the pack, above where the menu's start button lies beneath the dim
        hint.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 100f), new Vector2(0f, -500f));
        UiBuilder.InLandscape(hint.Rect).Place(new Vector2(0.5f, 0.5f), new Vector2(560f, 100f), new Vector2(620f, -60f));
        tapArea.SceneObject.AddComponent<PackTapHint>().Label = hint;

        var next = UiBuilder.Button(column, "ContinueButton", "继续", ButtonStyle.Primary, new Vector2(520f, UiSizes.PrimaryButtonHeight));
        next.Rect.Place(new Vector2(0.5f, 0f), new Vector2(520f, UiSizes.PrimaryButtonHeight), new Vector2(0f, 260f));
        UiBuilder.InLandscape(next.Rect).Place(new Vector2(0.5f, 0f), new Vector2(520f, UiSizes.PrimaryButtonHeight), new Vector2(640f, 700f));
        next.SceneObject.AddComponent<TransparencyGroup>();
        next.SceneObject.AddComponent<BackAction>();
        next.SceneObject.SetActive(false);
        panel._continueButton = next;
        return root.SceneObject;
    }

    private static CardNameOverlay CardNames(RectTransform scene)
    {
        var overlay = scene.SceneObject.AddComponent<CardNameOverlay>();
        overlay._cardOffset = CardAnimationLookerTemplate.NameOffset;
        var labels = new Label[CardAnimationLookerTemplate.CardCount];
        for (int i = 0; i < labels.Length; i++)
        {
            var label = UiBuilder.Label(scene, $"CardName{i}", "", 26f, UiPalette.Ink);
            label.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(170f, 64f), Vector2.Zero);
            label.LineSpacing = 1f;
            label.ShrinkToFit = true;
            label.SceneObject.SetActive(false);
            labels[i] = label;
        }
        overlay._labels = labels;
        return overlay;
    }
}
