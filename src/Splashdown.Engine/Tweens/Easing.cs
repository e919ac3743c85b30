namespace Splashdown.Engine.Tweens;

/// <summary>
/// The easing curves over normalised time. Each "In" curve is written once; "Out" mirrors it and "InOut" joins
/// the two halves. Back curves overshoot (below 0 or above 1), so callers must not clamp their result.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    // The in-out back curve uses a larger overshoot so each half swings as far as the one-sided curves.
    private const float InOutBackOvershoot = BackOvershoot * 1.525f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => Quad(t),
        Ease.OutQuad => Out(t, Quad),
        Ease.InOutQuad => InOut(t, Quad),
        Ease.InCubic => Cubic(t),
        Ease.OutCubic => Out(t, Cubic),
        Ease.InOutCubic => InOut(t, Cubic),
        Ease.InSine => Sine(t),
        Ease.OutSine => Out(t, Sine),
        Ease.InOutSine => InOut(t, Sine),
        Ease.InBack => Back(t, BackOvershoot),
        Ease.OutBack => 1f - Back(1f - t, BackOvershoot),
        Ease.InOutBack => t < 0.5f ? Back(2f * t, InOutBackOvershoot) / 2f : 1f - Back(2f - 2f * t, InOutBackOvershoot) / 2f,
        _ => t,
    };

    /// <summary>Leaves and arrives at rest (zero slope at both ends): a camera easing between two views.</summary>
    public static float Smoothstep(float t) => t * t * (3f - 2f * t);

    private static float Quad(float t) => t * t;
    private static float Cubic(float t) => t * t * t;
    private static float Sine(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);
    private static float Back(float t, float s) => t * t * ((s + 1f) * t - s);

    private static float Out(float t, Func<float, float> curveIn) => 1f - curveIn(1f - t);
    private static float InOut(float t, Func<float, float> curveIn) => t < 0.5f ? curveIn(2f * t) / 2f : 1f - curveIn(2f - 2f * t) / 2f;
}
