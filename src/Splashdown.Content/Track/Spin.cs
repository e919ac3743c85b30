using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Timing;

namespace Splashdown.Content.Track;

/// <summary>Turns its object about its up axis, so coins and gems catch the eye.</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond = 180f;
    private float _angle;

    protected override void OnUpdate()
    {
        // One turn about a fixed axis: far cheaper than composing Euler angles every frame for every coin.
        _angle = (_angle + degreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * Rotations.Deg2Rad);
    }
}
