/*
 * Turns a centre and radius in the object's local space into a world-space shape for collision.
 * Both setters store the value and then call MarkShapeChanged, while BuildWorldShape works from
 * the current transform.
 */
using System.Numerics;

namespace Splashdown.Engine.Physics;

/// <summary>A sphere around a local centre; its radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : ConvexCollider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); MarkShapeChanged(); }
    }

    private protected override ConvexShape BuildWorldShape()
    {
        var m = Transform.LocalToWorld;
        WorldAxis(m, 0, Vector3.UnitX, out float sx);
        WorldAxis(m, 1, Vector3.UnitY, out float sy);
        WorldAxis(m, 2, Vector3.UnitZ, out float sz);
        var center = Vector3.Transform(_center, m);
        // A capsule whose two ends coincide is a sphere. With radius 0.5 and scales 1, 2 and 3 the
        // world radius is 1.5.
        return ConvexShape.FromCapsule(center, center, _radius * MathF.Max(sx, MathF.Max(sy, sz)));
    }
}
