using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Particles;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Content.Scenes.Lab;

/// <summary>Swings a follower from wall to wall of the half-pipe and restarts it at the end, with a splash.</summary>
public sealed class OffsetSwing : Component
{
    public float Radius = 4f;
    public float Amplitude = 3.2f;
    public float Period = 3f;
    public ParticleEffect? Splash;

    private SplineFollower? _follower;

    protected override void OnStart() => _follower = GetComponent<SplineFollower>();

    protected override void OnUpdate()
    {
        if (_follower == null)
            return;
        float x = Amplitude * MathF.Sin(Time.TimeSinceStart * MathF.Tau / Period);
        // On a circle of the slide's radius centred one radius above the curve.
        float y = Radius - MathF.Sqrt(MathF.Max(0f, Radius * Radius - x * x));
        _follower.MotionOffset = new Vector2(x, y + 0.6f);
        if (_follower.AtEnd)
        {
            _follower.SetPercent(0);
            Splash?.Burst(40);
        }
    }
}
