/*
 * Wraps one property of a UI component in a getter and setter pair, passes it to Tweening.To and
 * tags the tween with that component. The getter runs when the tween begins, not when the method
 * is called, so the start is whatever the property holds by then. Tweens of one rectangle share it
 * as their target, whereas those of a graphic use the graphic, not its rectangle.
 */
using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tweens;

/// <summary>One-line tweens of UI rectangles, graphics and transparency groups; each targets what it changes.</summary>
public static class UiTweens
{
    public static ValueTween<Vector2> AnchorPosTo(this RectTransform rect, Vector2 position, float duration) =>
        Tweening.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, position, duration).SetTarget(rect);

    /// <summary>
    /// The setter rereads X at each step, so an AnchorPosXTo can run beside it; AnchorPosTo writes
    /// both axes and would compete.
    /// </summary>
    public static ValueTween<float> AnchorPosYTo(this RectTransform rect, float y, float duration) =>
        Tweening.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, v), y, duration).SetTarget(rect);

    public static ValueTween<float> AnchorPosXTo(this RectTransform rect, float x, float duration) =>
        Tweening.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = new Vector2(v, rect.AnchoredPosition.Y), x, duration).SetTarget(rect);

    public static ValueTween<Vector2> SizeTo(this RectTransform rect, Vector2 size, float duration) =>
        Tweening.To(() => rect.SizeDelta, s => rect.SizeDelta = s, size, duration).SetTarget(rect);

    public static ValueTween<Vector2> ScaleTo(this RectTransform rect, Vector2 scale, float duration) =>
        Tweening.To(() => rect.LocalScale, s => rect.LocalScale = s, scale, duration).SetTarget(rect);

    /// <summary>
    /// Starts from X alone and writes both axes, so a scale of (1, 2) becomes (1, 1) at t = 0
    /// before growing.
    /// </summary>
    public static ValueTween<float> ScaleTo(this RectTransform rect, float scale, float duration) =>
        Tweening.To(() => rect.LocalScale.X, s => rect.LocalScale = new Vector2(s, s), scale, duration).SetTarget(rect);

    /// <summary>
    /// Blends plain numbers with no shortest-way turn: 350 to 10 goes back through 180.
    /// </summary>
    public static ValueTween<float> RotateTo(this RectTransform rect, float degrees, float duration) =>
        Tweening.To(() => rect.Rotation, r => rect.Rotation = r, degrees, duration).SetTarget(rect);

    public static ValueTween<Color> ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweening.To(() => graphic.Color, c => graphic.Color = c, color, duration).SetTarget(graphic);

    /// <summary>Changes only the opacity of the graphic's colour.</summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweening.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration).SetTarget(graphic);

    /// <summary>
    /// Canvas multiplies this alpha down the tree and skips drawing the subtree at zero, but its
    /// raycast checks BlocksPointer, not alpha.
    /// </summary>
    public static ValueTween<float> FadeTo(this TransparencyGroup group, float alpha, float duration) =>
        Tweening.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);
}
