using System.Numerics;

namespace Splashdown.Engine.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle. Canvas units, Y up (anchor and pivot (0, 0) are
/// the bottom-left corner). Anchors are fractions of the parent's rectangle; <see cref="SizeDelta"/> is the size
/// beyond the anchored span; <see cref="AnchoredPosition"/> moves the pivot from its anchored point. Scale and
/// rotation (about Z) are the object's own transform, so transform tweens animate UI too.
/// The computed rectangle and matrices are refreshed by the canvas layout (each frame, before input and drawing).
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle relative to the pivot, from the last layout.</summary>
    public UiRect Rect { get; private set; }
    /// <summary>Local (pivot-relative, Y up) to canvas units, from the last layout.</summary>
    public Matrix3x2 LocalToCanvas { get; private set; } = Matrix3x2.Identity;
    /// <summary>Local to window pixels (Y down), from the last layout.</summary>
    public Matrix3x2 LocalToScreen { get; private set; } = Matrix3x2.Identity;
    /// <summary>Bounding box of the rectangle in window pixels, from the last layout.</summary>
    public UiRect ScreenBounds { get; private set; }
    public Canvas? Canvas { get; private set; }

    /// <summary>A visual-only squeeze (a pressed button) on top of the transform's scale.</summary>
    internal float FeedbackScale = 1f;
    internal Graphic? Graphic;
    internal LayoutGroup? LayoutGroup;
    internal TransparencyGroup? Group;
    internal RectMask? Mask;
    internal LandscapeLayout? ShapeVariant;

    private Vector2 _parentSize;

    public RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    public Vector2 LocalScale
    {
        get { var s = Transform.LocalScale; return new Vector2(s.X, s.Y); }
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    /// <summary>Rotation about Z in degrees, counter-clockwise on screen.</summary>
    public float Rotation
    {
        get => RotationRadians(Transform.LocalRotation) * (180f / MathF.PI);
        set => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * (MathF.PI / 180f));
    }

    /// <summary>The size of the rectangle. Setting it keeps the anchors and changes <see cref="SizeDelta"/> against the parent's last known size.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set
        {
            SizeDelta = value - _parentSize * (AnchorMax - AnchorMin);
            Rect = new UiRect(-value.X * Pivot.X, -value.Y * Pivot.Y, value.X, value.Y);
        }
    }

    /// <summary>The pivot's position in canvas units. Setting it moves <see cref="AnchoredPosition"/> by the difference.</summary>
    public Vector2 Position
    {
        get => LocalToCanvas.Translation;
        set
        {
            var parent = ParentRect;
            var toParent = parent != null ? parent.LocalToCanvas : Matrix3x2.Identity;
            if (!Matrix3x2.Invert(toParent, out var fromCanvas)) return;
            var delta = Vector2.Transform(value, fromCanvas) - Vector2.Transform(Position, fromCanvas);
            AnchoredPosition += delta;
            LocalToCanvas = LocalToCanvas with { M31 = value.X, M32 = value.Y };
        }
    }

    /// <summary>Stretches the rectangle over the whole parent, with optional inner margins.</summary>
    public void Stretch(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>Pins anchors and pivot to one point of the parent (0..1 each way) with a fixed size and offset.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 offset, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
    }

    /// <summary>Is a window pixel inside the rectangle (rotation and scale included)?</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var toLocal)) return false;
        return Rect.Contains(Vector2.Transform(screenPoint, toLocal));
    }

    /// <summary>A window pixel in this rectangle's local space (pivot-relative, Y up).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        Matrix3x2.Invert(LocalToScreen, out var toLocal);
        return Vector2.Transform(screenPoint, toLocal);
    }

    internal void LayoutAsRoot(Canvas canvas, Vector2 canvasSize, in Matrix3x2 canvasToScreen)
    {
        Canvas = canvas;
        _parentSize = canvasSize;
        Rect = new UiRect(0, 0, canvasSize.X, canvasSize.Y);
        LocalToCanvas = Matrix3x2.Identity;
        LocalToScreen = canvasToScreen;
        ScreenBounds = Bounds(Rect, canvasToScreen);
    }

    internal void Layout(RectTransform parent, in Matrix3x2 canvasToScreen)
    {
        Canvas = parent.Canvas;
        ShapeVariant?.Follow(Canvas?.IsLandscape ?? false);
        var parentRect = parent.Rect;
        _parentSize = parentRect.Size;
        var anchorLow = parentRect.Min + parentRect.Size * AnchorMin;
        var anchorHigh = parentRect.Min + parentRect.Size * AnchorMax;
        var size = anchorHigh - anchorLow + SizeDelta;
        var pivotPoint = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
        Rect = new UiRect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);

        var scale = Transform.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X * FeedbackScale, scale.Y * FeedbackScale)
            * Matrix3x2.CreateRotation(RotationRadians(Transform.LocalRotation))
            * Matrix3x2.CreateTranslation(pivotPoint);
        LocalToCanvas = local * parent.LocalToCanvas;
        LocalToScreen = LocalToCanvas * canvasToScreen;
        ScreenBounds = Bounds(Rect, LocalToScreen);
    }

    private static float RotationRadians(Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(x.Y, x.X);
    }

    private static UiRect Bounds(UiRect rect, in Matrix3x2 m)
    {
        var a = Vector2.Transform(rect.Min, m);
        var b = Vector2.Transform(rect.Max, m);
        var c = Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), m);
        var d = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), m);
        return UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
