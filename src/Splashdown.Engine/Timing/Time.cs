namespace Splashdown.Engine.Timing;

/// <summary>Static access to the current world's clock. Inside a physics step <see cref="DeltaTime"/> is the fixed step.</summary>
public static class Time
{
    private static Clock Clock => EngineWorld.Current.Clock;

    public static float DeltaTime => Clock.InPhysicsStep ? Clock.FixedDeltaTime : Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static float TimeSinceStart => (float)Clock.Time;
    public static double TimeSinceStartPrecise => Clock.Time;
    public static float UnscaledTime => (float)Clock.UnscaledTime;
    public static long FrameCount => EngineWorld.Current.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
