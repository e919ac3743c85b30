using System.Numerics;

namespace Splashdown.Engine.Splines;

/// <summary>A point of a spline in world space with its frame: forward along the curve, up and right across it.</summary>
public readonly record struct SplineSample(Vector3 Position, Vector3 Forward, Vector3 Up, Vector3 Right, double Percent)
{
    /// <summary>The rotation whose forward, up and right axes are this sample's.</summary>
    public Quaternion Rotation => Rotations.LookRotation(Forward, Up);
}
