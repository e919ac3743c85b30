using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Timing;

namespace Splashdown.Content.Panels.Packs;

/// <summary>Turns its object slowly about its up axis, so a model on show is seen from every side.</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond { get; set; } = 24f;

    protected override void OnUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime * (MathF.PI / 180f));
}
