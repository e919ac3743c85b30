using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// A line chart of run times drawn with the UI's own images: one dot per run from the oldest (left) to the latest
/// (right), joined by thin bars and numbered underneath, faster runs higher, the best time as a labelled level line,
/// on axes whose ends carry their times. The height spans whole seconds and at least <see cref="MinSpanSeconds"/>, so
/// runs a tenth apart look a tenth apart. Its pieces are made on the first plot and reused after.
/// </summary>
public sealed class TimeChart : Component
{
    public const float Thickness = 6f;
    public const float DotSize = 18f;
    public const float MinSpanSeconds = 2f;
    /// <summary>Room above the fastest and below the slowest time, as a share of the times' span.</summary>
    public const float Padding = 0.15f;
    private const float LabelGap = 14f;

    public Color lineColor = Color.White;
    public Color dotColor = Color.White;
    public Color bestColor = Color.White;
    public Color axisColor = Color.White;
    public Color textColor = Color.White;
    public float textSize = 26f;
    /// <summary>The dots' shape; none draws squares.</summary>
    public Sprite? dotSprite;
    public Label? slowText;
    public Label? fastText;
    public Label? bestText;

    private readonly List<Image> _dots = new();
    private readonly List<Image> _segments = new();
    private readonly List<Label> _numbers = new();
    private Image? _bestLine;

    /// <summary>The chart's area in its own units, set by the layout; points are placed inside it.</summary>
    public Vector2 Area => SceneObject.GetComponent<RectTransform>()!.SizeDelta;

    /// <summary>The times at the top (fastest) and bottom (slowest) edges: padded, whole seconds, at least <see cref="MinSpanSeconds"/> apart.</summary>
    public static (float Top, float Bottom) Scale(IReadOnlyList<float> times, float? best)
    {
        float fast = Math.Min(times.Min(), best ?? float.MaxValue), slow = times.Max();
        float span = MathF.Max(slow - fast, MinSpanSeconds);
        float middle = (fast + slow) / 2f, half = span * (0.5f + Padding);
        return (MathF.Max(0f, MathF.Floor(middle - half)), MathF.Ceiling(middle + half));
    }

    /// <summary>Places of the points for <paramref name="times"/>, relative to the chart's centre, on the scale of <see cref="Scale"/>.</summary>
    public static Vector2[] Points(IReadOnlyList<float> times, float? best, Vector2 area)
    {
        var points = new Vector2[times.Count];
        if (times.Count == 0) return points;
        var scale = Scale(times, best);
        for (int i = 0; i < times.Count; i++)
        {
            float x = times.Count == 1 ? 0f : (i / (float)(times.Count - 1) - 0.5f) * area.X;
            points[i] = new Vector2(x, Height(scale, times[i], area));
        }
        return points;
    }

    /// <summary>Height of <paramref name="time"/> from the chart's centre on <paramref name="scale"/>.</summary>
    public static float Height((float Top, float Bottom) scale, float time, Vector2 area) =>
        ((scale.Bottom - time) / (scale.Bottom - scale.Top) - 0.5f) * area.Y;

    public void Plot(IReadOnlyList<float> times, float? best)
    {
        var rect = SceneObject.GetComponent<RectTransform>()!;
        var area = Area;
        var points = Points(times, best, area);
        for (int i = 0; i < points.Length; i++)
        {
            if (i > 0) PlaceSegment(Segment(rect, i - 1), points[i - 1], points[i]);
            var dot = Dot(rect, i);
            dot.Rect.AnchoredPosition = points[i];
            dot.SceneObject.SetActive(true);
            var number = Number(rect, i);
            number.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            number.Rect.AnchoredPosition = new Vector2(points[i].X, -area.Y / 2f - LabelGap - textSize / 2f);
            number.SceneObject.SetActive(true);
        }
        for (int i = points.Length; i < _dots.Count; i++) _dots[i].SceneObject.SetActive(false);
        for (int i = points.Length; i < _numbers.Count; i++) _numbers[i].SceneObject.SetActive(false);
        for (int i = Math.Max(0, points.Length - 1); i < _segments.Count; i++) _segments[i].SceneObject.SetActive(false);

        ShowBest(rect, times, best);
        var scale = times.Count > 0 ? Scale(times, best) : default;
        AxisText(fastText, times.Count > 0 ? TrialClock.FormatTime(scale.Top) : "", area.Y / 2f);
        AxisText(slowText, times.Count > 0 ? TrialClock.FormatTime(scale.Bottom) : "", -area.Y / 2f);
    }

    /// <summary>The two axes along the left and bottom edges, made once by the template's call.</summary>
    public void BuildAxes()
    {
        var rect = SceneObject.GetComponent<RectTransform>()!;
        var area = Area;
        var vertical = Piece(rect, "AxisY", axisColor, new Vector2(Thickness / 2f, area.Y));
        vertical.Rect.AnchoredPosition = new Vector2(-area.X / 2f, 0f);
        var horizontal = Piece(rect, "AxisX", axisColor, new Vector2(area.X, Thickness / 2f));
        horizontal.Rect.AnchoredPosition = new Vector2(0f, -area.Y / 2f);
    }

    private void AxisText(Label? label, string text, float y)
    {
        if (label == null) return;
        label.Text = text;
        label.Rect.Pivot = new Vector2(1f, 0.5f);
        label.Rect.AnchoredPosition = new Vector2(-Area.X / 2f - LabelGap, y);
    }

    private void ShowBest(RectTransform rect, IReadOnlyList<float> times, float? best)
    {
        _bestLine ??= Piece(rect, "Best", bestColor, new Vector2(Area.X, Thickness / 2f));
        bool shown = best is float && times.Count > 0;
        _bestLine.SceneObject.SetActive(shown);
        if (bestText != null)
        {
            if (shown) bestText.SetFormat(TimeTrialResultPanel.BestFormat, TrialClock.FormatTime(best!.Value));
            else bestText.Text = "";
        }
        if (!shown) return;
        float y = Height(Scale(times, best), best!.Value, Area);
        _bestLine.Rect.AnchoredPosition = new Vector2(0f, y);
        if (bestText == null) return;
        // above the line at its right end, under it when the line runs along the top
        bestText.Rect.Pivot = new Vector2(1f, 0.5f);
        float offset = y + LabelGap + textSize > Area.Y / 2f ? -(LabelGap + textSize / 2f) : LabelGap + textSize / 2f;
        bestText.Rect.AnchoredPosition = new Vector2(Area.X / 2f, y + offset);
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

    private Label Number(RectTransform rect, int index)
    {
        while (_numbers.Count <= index)
        {
            var number = UiObjects.Create<Label>("Run" + (_numbers.Count + 1), rect);
            number.FontSize = textSize;
            number.Color = textColor;
            number.RaycastTarget = false;
            number.Rect.SizeDelta = new Vector2(60f, textSize * 1.4f);
            _numbers.Add(number);
        }
        return _numbers[index];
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
