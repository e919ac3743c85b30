namespace Splashdown.Engine.Timing;

/// <summary>What a timed routine waits for before its next step. A value type, so yielding allocates nothing.</summary>
public readonly struct Wait
{
    internal enum Kind : byte { Frame, Seconds, RealSeconds, Until }

    internal readonly Kind WaitKind;
    internal readonly float Duration;
    internal readonly Func<bool>? Condition;

    private Wait(Kind kind, float duration, Func<bool>? condition)
    {
        WaitKind = kind;
        Duration = duration;
        Condition = condition;
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait Frame => default;
    /// <summary>Resume after this many seconds of scaled game time.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds, null);
    /// <summary>Resume after this many seconds of unscaled (real) time.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds, null);
    /// <summary>Resume on the first frame the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0f, condition);
}
