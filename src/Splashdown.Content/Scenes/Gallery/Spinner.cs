/*
 * Turns its object by an angle scaled to the frame time: at 45 degrees per second, a 0.02 s frame
 * adds 0.9 degrees.
 */
using System.Numerics;
using Splashdown.Engine;

namespace Splashdown.Content.Scenes.Gallery;

/// <summary>Turns its object about the vertical axis.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void OnUpdate()
    {
        float angle = DegreesPerSecond * SceneObject.World!.Clock.DeltaTime * (MathF.PI / 180f);
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
    }
}
