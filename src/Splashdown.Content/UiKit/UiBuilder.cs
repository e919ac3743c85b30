using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Content.UiKit;

/// <summary>
/// The shared shapes panels are made of: rounded panels, labels, labelled buttons, bars, icons and scroll lists.
/// Each returns its widget with the rectangle centred in the parent; place it afterwards (Rect.Place, Rect.Stretch).
/// </summary>
public static class UiBuilder
{
    /// <summary>A panel's root, filling the screen.</summary>
    public static RectTransform Screen(string name)
    {
        var root = UiObjects.Create(name);
        root.Stretch();
        return root;
    }

    /// <summary>The widget's place on a landscape canvas (set it with the returned layout's Place, Span or ScaleOnly).</summary>
    public static LandscapeLayout InLandscape(RectTransform rect) => rect.SceneObject.AddComponent<LandscapeLayout>();

    /// <summary>
    /// A dialog card made for the portrait screen, on a landscape one: centred (moved sideways by
    /// <paramref name="shift"/>) and shrunk just enough to fit the lower screen with a margin, so its text stays readable.
    /// </summary>
    public static LandscapeLayout FitDialogOnLandscape(RectTransform card, Vector2 shift = default)
    {
        float scale = MathF.Min(1f, LandscapeDialogHeight / card.SizeDelta.Y);
        return InLandscape(card).Place(new Vector2(0.5f, 0.5f), card.SizeDelta, shift, scale: scale);
    }

    /// <summary>The tallest a dialog stands on a landscape canvas (1080 high), leaving a margin above and below.</summary>
    public const float LandscapeDialogHeight = 960f;

    /// <summary>A full-screen dim that also keeps clicks from reaching what lies behind.</summary>
    public static Image Dim(RectTransform root, Color color)
    {
        var dim = UiObjects.Create<Image>("Dim", root);
        dim.Color = color;
        dim.Rect.Stretch();
        return dim;
    }

    public static Image Box(RectTransform parent, string name, Color color, Vector2 size)
    {
        var image = UiObjects.Create<Image>(name, parent);
        image.Color = color;
        image.Rect.SizeDelta = size;
        return image;
    }

    /// <summary>A white rounded panel with a soft drop shadow behind it; an opaque one hides a busy 3D scene behind it entirely.</summary>
    public static Image Panel(RectTransform parent, string name, Vector2 size, float radius = UiSizes.PanelRadius, bool shadow = true, bool opaque = false)
    {
        var colour = opaque ? UiPalette.Panel.WithAlpha(1f) : UiPalette.Panel;
        var root = UiObjects.Create(name, parent);
        root.SizeDelta = size;
        if (shadow)
        {
            const float blur = 24f;
            var shade = UiObjects.Create<Image>("Shadow", root);
            shade.Sprite = UiSprites.Shadow(radius, blur);
            shade.Type = ImageType.Sliced;
            shade.Color = Color.Black.WithAlpha(UiPalette.Shadow.A * 2f);
            shade.RaycastTarget = false;
            shade.Rect.Stretch(-blur, -blur, -blur + 10f, -blur - 10f);
        }
        var body = root.SceneObject.AddComponent<Image>();
        body.Sprite = UiSprites.Rounded(radius);
        body.Type = ImageType.Sliced;
        body.Color = colour;
        return shadow ? DrawBodyAboveShadow(root, body, radius, colour) : body;
    }

    // an object draws before its children, so with a shadow child the panel's own colour moves to a child after it
    private static Image DrawBodyAboveShadow(RectTransform root, Image rootImage, float radius, Color colour)
    {
        rootImage.Color = Color.Clear;
        var body = UiObjects.Create<Image>("Body", root);
        body.Sprite = UiSprites.Rounded(radius);
        body.Type = ImageType.Sliced;
        body.Color = colour;
        body.RaycastTarget = false;
        body.Rect.Stretch();
        return rootImage;
    }

    public static Label Label(RectTransform parent, string name, string text, float size = UiSizes.Body, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var label = UiObjects.Create<Label>(name, parent);
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? UiPalette.Ink;
        label.Alignment = alignment;
        label.Rect.SizeDelta = new Vector2(600f, size * 1.4f);
        return label;
    }

    /// <summary>A rounded button with a centred caption (child "Text").</summary>
    public static Button Button(RectTransform parent, string name, string text, ButtonStyle style, Vector2 size)
    {
        var image = UiObjects.Create<Image>(name, parent);
        image.Type = ImageType.Sliced;
        image.Rect.SizeDelta = size;
        Color textColor = Color.White;
        switch (style)
        {
            case ButtonStyle.Primary:
                image.Sprite = UiSprites.PrimaryButton;
                break;
            case ButtonStyle.Secondary:
                image.Sprite = UiSprites.Rounded(UiSizes.ButtonRadius);
                image.Color = UiPalette.Secondary;
                break;
            default:
                image.Sprite = UiSprites.Rounded(UiSizes.ChipRadius);
                textColor = UiPalette.Ink;
                break;
        }
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var caption = Label(image.Rect, "Text", text, style == ButtonStyle.Chip ? UiSizes.Small : UiSizes.ButtonText, textColor);
        caption.Rect.Stretch(12f, 12f, 0f, 0f);
        if (style != ButtonStyle.Chip) caption.OutlineColor = Color.Black.WithAlpha(0.18f);
        return button;
    }

    /// <summary>A square icon image.</summary>
    public static Image Icon(RectTransform parent, string name, Sprite sprite, float size, Color? tint = null)
    {
        var image = UiObjects.Create<Image>(name, parent);
        image.Sprite = sprite;
        image.Color = tint ?? Color.White;
        image.PreserveAspect = true;
        image.Rect.SizeDelta = new Vector2(size, size);
        return image;
    }

    /// <summary>A rounded track with a fill (child "Fill") that a slider stretches to its value; a plain bar unless made interactable.</summary>
    public static Slider Bar(RectTransform parent, string name, Vector2 size, Color fill, Color track)
    {
        var back = UiObjects.Create<Image>(name, parent);
        back.Sprite = UiSprites.Rounded(size.Y * 0.5f);
        back.Type = ImageType.Sliced;
        back.Color = track;
        back.Rect.SizeDelta = size;
        var fillImage = UiObjects.Create<Image>("Fill", back.Rect);
        fillImage.Sprite = UiSprites.Rounded(size.Y * 0.5f);
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = fill;
        fillImage.RaycastTarget = false;
        fillImage.Rect.Stretch();
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fillImage.Rect;
        slider.Interactable = false;
        return slider;
    }

    /// <summary>A vertical scroll list: a clipping viewport ("Viewport") over a top-anchored content grid ("Content") that grows with its items.</summary>
    public static ScrollView ScrollList(RectTransform parent, string name, Vector2 size, int columns, Vector2 cellSize, Vector2 spacing, out GridLayoutGroup content)
    {
        var frame = UiObjects.Create<Image>(name, parent);
        frame.Sprite = UiSprites.Rounded(UiSizes.ChipRadius);
        frame.Type = ImageType.Sliced;
        frame.Color = Color.FromHex("#E8F4FF");
        frame.Rect.SizeDelta = size;
        var scroll = frame.SceneObject.AddComponent<ScrollView>();

        var viewport = UiObjects.Create("Viewport", frame.Rect);
        viewport.Stretch(8f, 8f, 8f, 8f);
        viewport.SceneObject.AddComponent<RectMask>();

        var contentRect = UiObjects.Create("Content", viewport);
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = new Vector2(1f, 1f);
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeDelta = Vector2.Zero;
        content = contentRect.SceneObject.AddComponent<GridLayoutGroup>();
        content.ConstraintCount = columns;
        content.CellSize = cellSize;
        content.Spacing = spacing;
        content.Padding = new RectPadding(8f, 8f, 8f, 8f);
        content.FitHeightToRows = true;

        scroll.Viewport = viewport;
        scroll.Content = contentRect;
        return scroll;
    }
}
