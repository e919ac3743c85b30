using System.Numerics;

namespace Splashdown.Engine.Physics;

/// <summary>
/// A capsule: total height (end cap to end cap) along a local axis and a radius. The height scales with that axis,
/// the radius with the larger of the other two; a height below twice the radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : ConvexCollider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _direction = CapsuleAxis.Y;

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

    public float Height
    {
        get => _height;
        set { _height = MathF.Max(0f, value); MarkShapeChanged(); }
    }

    public CapsuleAxis Direction
    {
        get => _direction;
        set { _direction = value; MarkShapeChanged(); }
    }

    private protected override ConvexShape BuildWorldShape()
    {
        var m = Transform.LocalToWorld;
        int along = (int)_direction;
        var axis = WorldAxis(m, along, along == 0 ? Vector3.UnitX : along == 1 ? Vector3.UnitY : Vector3.UnitZ, out float axisScale);
        WorldAxis(m, (along + 1) % 3, Vector3.UnitX, out float s1);
        WorldAxis(m, (along + 2) % 3, Vector3.UnitX, out float s2);
        float radius = _radius * MathF.Max(s1, s2);
        float coreHalf = MathF.Max(0f, _height * 0.5f * axisScale - radius);
        var center = Vector3.Transform(_center, m);
        return ConvexShape.FromCapsule(center - axis * coreHalf, center + axis * coreHalf, radius);
    }
}
