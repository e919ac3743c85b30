using Splashdown.Engine;
using Splashdown.Engine.Timing;

namespace Splashdown.Content.Track;

/// <summary>Turns its object about its up axis, so coins and gems catch the eye.</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond = 180f;

    protected override void OnUpdate() =>
        Transform.LocalRotation *= Rotations.FromEulerDegrees(0, degreesPerSecond * Time.DeltaTime, 0);
}
