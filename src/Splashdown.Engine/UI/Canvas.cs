using System.Numerics;

namespace Splashdown.Engine.UI;

/// <summary>
/// The root of a screen-space UI tree. Scaling: the canvas keeps the reference resolution's proportions by
/// scaling with the smaller of width / reference width and height / reference height, and its rectangle grows
/// along the other axis to fill the window; nothing is letter-boxed, and edge-anchored widgets sit at the
/// window's edges at every size. The reference turns with the window: a window wider than tall is measured
/// against the reference laid on its side (1920×1080), so a landscape screen is not a shrunken phone column;
/// <see cref="LandscapeLayout"/> gives widgets their place for that shape. Hierarchy order is draw order; a higher <see cref="SortOrder"/> draws above.
/// </summary>
public sealed class Canvas : UiComponent
{
    public const float DefaultReferenceWidth = 1080f;
    public const float DefaultReferenceHeight = 1920f;
    private const int MaxClipDepth = 32;

    private readonly UiRect[] _clips = new UiRect[MaxClipDepth];

    public Vector2 ReferenceSize { get; set; } = new(DefaultReferenceWidth, DefaultReferenceHeight);
    public int SortOrder { get; set; }
    /// <summary>Window pixels per canvas unit, from the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;
    /// <summary>The canvas rectangle in canvas units, from the last layout.</summary>
    public Vector2 Size { get; private set; }
    public Vector2 ScreenSize { get; private set; }
    /// <summary>Is the window wider than tall (from the last layout)?</summary>
    public bool IsLandscape { get; private set; }

    protected internal override void OnEnabled() => World.Get<UiSystem>().Add(this);
    protected internal override void OnDisabled() => World.Get<UiSystem>().Remove(this);

    /// <summary>Window pixels to canvas units (Y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => new(screen.X / ScaleFactor, Size.Y - screen.Y / ScaleFactor);

    /// <summary>A movement in window pixels as a movement in canvas units (Y up).</summary>
    public Vector2 ScreenDeltaToCanvas(Vector2 delta) => new(delta.X / ScaleFactor, -delta.Y / ScaleFactor);

    /// <summary>Computes every rectangle of the tree for a window of this size. Runs before input routing and before drawing.</summary>
    public void UpdateLayout(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) { screenWidth = (int)ReferenceSize.X; screenHeight = (int)ReferenceSize.Y; }
        ScreenSize = new Vector2(screenWidth, screenHeight);
        IsLandscape = screenWidth > screenHeight;
        var reference = ReferenceForShape(IsLandscape);
        ScaleFactor = MathF.Min(screenWidth / reference.X, screenHeight / reference.Y);
        Size = ScreenSize / ScaleFactor;
        var canvasToScreen = new Matrix3x2(ScaleFactor, 0f, 0f, -ScaleFactor, 0f, screenHeight);
        var root = Rect;
        root.LayoutAsRoot(this, Size, canvasToScreen);
        ArrangeChildren(root, canvasToScreen);
    }

    /// <summary>The reference size turned to the window's shape: its long side across a landscape window.</summary>
    private Vector2 ReferenceForShape(bool landscape)
    {
        float longSide = MathF.Max(ReferenceSize.X, ReferenceSize.Y);
        float shortSide = MathF.Min(ReferenceSize.X, ReferenceSize.Y);
        return landscape ? new Vector2(longSide, shortSide) : new Vector2(shortSide, longSide);
    }

    private static void ArrangeChildren(RectTransform node, in Matrix3x2 canvasToScreen)
    {
        var group = node.LayoutGroup;
        if (group != null && group.Enabled) group.Arrange(node);
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var childObject = children[i].SceneObject;
            if (!childObject.ActiveSelf) continue;
            var child = childObject.GetComponent<RectTransform>();
            if (child == null) continue;
            var childGroup = child.LayoutGroup;
            if (childGroup != null && childGroup.Enabled) childGroup.FitOwnSize(child, node.Rect.Size);
            child.Layout(node, canvasToScreen);
            ArrangeChildren(child, canvasToScreen);
        }
    }

    /// <summary>Walks the tree in draw order (parents before children, siblings in order), skipping what lies outside the clip.</summary>
    public void Draw(IUiDrawSink sink)
    {
        _clips[0] = new UiRect(0, 0, ScreenSize.X, ScreenSize.Y);
        DrawNode(Rect, sink, 1f, 0);
    }

    private void DrawNode(RectTransform node, IUiDrawSink sink, float alpha, int clipDepth)
    {
        var group = node.Group;
        if (group != null && group.Enabled)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            if (alpha <= 0f) return;
        }
        var graphic = node.Graphic;
        if (graphic != null && graphic.Enabled && node.ScreenBounds.Overlaps(_clips[clipDepth]))
            sink.Draw(graphic, alpha);

        bool clips = node.Mask != null && node.Mask.Enabled && clipDepth + 1 < MaxClipDepth;
        if (clips)
        {
            _clips[clipDepth + 1] = UiRect.Intersect(_clips[clipDepth], node.ScreenBounds);
            clipDepth++;
            sink.PushClip(_clips[clipDepth]);
        }
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var childObject = children[i].SceneObject;
            if (!childObject.ActiveSelf) continue;
            var child = childObject.GetComponent<RectTransform>();
            if (child != null) DrawNode(child, sink, alpha, clipDepth);
        }
        if (clips) sink.PopClip();
    }

    /// <summary>The topmost graphic under a window pixel that catches the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => RaycastNode(Rect, screenPoint);

    private static Graphic? RaycastNode(RectTransform node, Vector2 point)
    {
        var group = node.Group;
        if (group != null && group.Enabled && !group.BlocksPointer) return null;
        var mask = node.Mask;
        if (mask != null && mask.Enabled && !node.ScreenBounds.Contains(point)) return null;

        var children = node.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var childObject = children[i].SceneObject;
            if (!childObject.ActiveSelf) continue;
            var child = childObject.GetComponent<RectTransform>();
            if (child == null) continue;
            var hit = RaycastNode(child, point);
            if (hit != null) return hit;
        }
        var graphic = node.Graphic;
        if (graphic != null && graphic.Enabled && graphic.RaycastTarget && node.ContainsScreenPoint(point))
            return graphic;
        return null;
    }
}
