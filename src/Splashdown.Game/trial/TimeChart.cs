using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// A line chart of run times drawn with the UI's own images: one dot per run from the oldest (left) to the latest
/// (right), joined by thin bars, faster runs higher, the best time as a level line. Its pieces are made on the first
/// plot and reused after.
/// </summary>
public sealed class TimeChart : Component
{
    public const float Thickness = 6f;
    public const float DotSize = 18f;

    public Color lineColor = Color.White;
    public Color dotColor = Color.White;
    public Color bestColor = Color.White;
    /// <summary>The dots' shape; none draws squares.</summary>
    public Sprite? dotSprite;
    public Label? _slowText;
    public Label? _fastText;

    private readonly List<Image> _dots = new();
    private readonly List<Image> _segments = new();
    private Image? _bestLine;

    /// <summary>The chart's area in its own units, set by the layout; points are placed inside it.</summary>
    public Vector2 Area => SceneObject.GetComponent<RectTransform>()!.SizeDelta;

    /// <summary>
    /// Places of the points for <paramref name="times"/>, relative to the chart's centre; the height scale spans the
    /// times and <paramref name="best"/> (which may be older than all of them).
    /// </summary>
    public static Vector2[] Points(IReadOnlyList<float> times, float? best, Vector2 area)
    {
        var points = new Vector2[times.Count];
        if (times.Count == 0) return points;
        for (int i = 0; i < times.Count; i++)
        {
            float x = times.Count == 1 ? 0f : (i / (float)(times.Count - 1) - 0.5f) * area.X;
            points[i] = new Vector2(x, Height(times, best, times[i], area));
        }
        return points;
    }

    /// <summary>Height of <paramref name="time"/>: the fastest at the top edge, the slowest at the bottom; all equal in the middle.</summary>
    public static float Height(IReadOnlyList<float> times, float? best, float time, Vector2 area)
    {
        float fast = Math.Min(times.Min(), best ?? float.MaxValue), slow = times.Max();
        float span = slow - fast;
        return span > 0f ? ((slow - time) / span - 0.5f) * area.Y : 0f;
    }

    public void Plot(IReadOnlyList<float> times, float? best)
    {
        var rect = SceneObject.GetComponent<RectTransform>()!;
        var points = Points(times, best, Area);
        for (int i = 0; i < points.Length; i++)
        {
            if (i > 0) PlaceSegment(Segment(rect, i - 1), points[i - 1], points[i]);
            var dot = Dot(rect, i);
            dot.Rect.AnchoredPosition = points[i];
            dot.SceneObject.SetActive(true);
        }
        for (int i = points.Length; i < _dots.Count; i++) _dots[i].SceneObject.SetActive(false);
        for (int i = Math.Max(0, points.Length - 1); i < _segments.Count; i++) _segments[i].SceneObject.SetActive(false);

        ShowBest(rect, times, best);
        if (_slowText != null) _slowText.Text = times.Count > 1 ? TrialClock.FormatTime(times.Max()) : "";
        if (_fastText != null) _fastText.Text = times.Count > 0 ? TrialClock.FormatTime(Math.Min(times.Min(), best ?? float.MaxValue)) : "";
    }

    private void ShowBest(RectTransform rect, IReadOnlyList<float> times, float? best)
    {
        _bestLine ??= Piece(rect, "Best", bestColor, new Vector2(Area.X, Thickness / 2f));
        bool shown = best is float && times.Count > 0;
        _bestLine.SceneObject.SetActive(shown);
        if (shown) _bestLine.Rect.AnchoredPosition = new Vector2(0f, Height(times, best, best!.Value, Area));
    }

    private static void PlaceSegment(Image segment, Vector2 from, Vector2 to)
    {
        var along = to - from;
        segment.Rect.AnchoredPosition = (from + to) / 2f;
        segment.Rect.SizeDelta = new Vector2(along.Length(), Thickness);
        segment.Rect.Rotation = MathF.Atan2(along.Y, along.X) * (180f / MathF.PI);
        segment.SceneObject.SetActive(true);
    }

    private Image Segment(RectTransform rect, int index)
    {
        while (_segments.Count <= index) _segments.Add(Piece(rect, "Segment" + _segments.Count, lineColor, new Vector2(1f, Thickness)));
        return _segments[index];
    }

    private Image Dot(RectTransform rect, int index)
    {
        while (_dots.Count <= index)
        {
            var dot = Piece(rect, "Dot" + _dots.Count, dotColor, new Vector2(DotSize, DotSize));
            dot.Sprite = dotSprite;
            _dots.Add(dot);
        }
        // dots go over every bar, whichever was made first
        _dots[index].Transform.SetAsLastSibling();
        return _dots[index];
    }

    private static Image Piece(RectTransform parent, string name, Color color, Vector2 size)
    {
        var image = UiObjects.Create<Image>(name, parent);
        image.Color = color;
        image.RaycastTarget = false;
        image.Rect.SizeDelta = size;
        return image;
    }
}
