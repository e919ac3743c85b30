using System.Numerics;

namespace Splashdown.Engine.Physics;

/// <summary>A box given by its centre and size in the object's local space, turned and scaled with the object.</summary>
public sealed class BoxCollider : ConvexCollider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeChanged(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkShapeChanged(); }
    }

    private protected override ConvexShape BuildWorldShape()
    {
        var m = Transform.LocalToWorld;
        var x = WorldAxis(m, 0, Vector3.UnitX, out float sx);
        var y = WorldAxis(m, 1, Vector3.UnitY, out float sy);
        var z = WorldAxis(m, 2, Vector3.UnitZ, out float sz);
        var half = _size * 0.5f * new Vector3(sx, sy, sz);
        return ConvexShape.FromBox(new OrientedBox(Vector3.Transform(_center, m), x, y, z, half));
    }
}
