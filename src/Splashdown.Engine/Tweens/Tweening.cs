/*
 * Builds tweens from a getter, a setter, an end value and a blend formula, and registers them with
 * the current world's runner. The To overloads differ in the formula they hand to Add, while Value
 * goes through To and pins the start with From. Settings chained on a result therefore apply to a
 * tween that is already registered.
 */
using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.Tweens;

/// <summary>Makes tweens in the current world; each one starts playing by itself.</summary>
public static class Tweening
{
    /// <summary>
    /// Looked up again on each use, so creating, killing and querying all act on whichever world is
    /// current at that moment.
    /// </summary>
    public static TweenRunner Runner => EngineWorld.Current.Get<TweenRunner>();

    /// <summary>
    /// With a = 2, b = 10 and t = 0.25 this gives 4. The t passed in is already eased and is not
    /// clamped here, so a t above 1 would run past the end.
    /// </summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Whole numbers, rounded to the nearest step.</summary>
    public static ValueTween<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Add(getter, setter, end, duration, static (a, b, t) => (int)MathF.Round(a + (b - a) * t));

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Turns the shortest way.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Add(getter, setter, end, duration, static (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t)));

    /// <summary>
    /// Blends the four channels separately, alpha included, so a colour tween also moves opacity.
    /// </summary>
    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(getter, setter, end, duration, static (a, b, t) => new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t));

    /// <summary>A number running from <paramref name="from"/> to <paramref name="to"/>, reported to <paramref name="onValue"/>.</summary>
    public static ValueTween<float> Value(float from, float to, float duration, Action<float> onValue) =>
        To(() => from, onValue, to, duration).From(from);

    /// <summary>
    /// From marks the start as explicit, so the getter lambda is never read for it. Values are
    /// rounded: 0 to 10 at t = 0.26 reports 3, and neighbouring steps can report the same number.
    /// </summary>
    public static ValueTween<int> Value(int from, int to, float duration, Action<int> onValue) =>
        To(() => from, onValue, to, duration).From(from);

    public static Sequence Sequence() => Runner.Add(new Sequence());

    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    public static void KillAll(bool complete = false) => Runner.KillAll(complete);

    public static bool IsTweening(object target) => Runner.IsTweening(target);

    private static ValueTween<T> Add<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate) where T : struct =>
        Runner.Add(new ValueTween<T>(getter, setter, end, duration, interpolate));
}
