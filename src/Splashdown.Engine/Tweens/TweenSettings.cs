namespace Splashdown.Engine.Tweens;

/// <summary>Fluent settings for tweens and sequences; each returns the same tween so calls chain.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> cycles in all; −1 loops forever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    public static T SetUnscaledTime<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.UnscaledTime = unscaled;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Called after every step that changed the value.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnUpdate(action);
        return tween;
    }

    /// <summary>Called once when the tween reaches its end (also when completed early), never when killed.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnComplete(action);
        return tween;
    }
}
