using System.Numerics;

namespace Splashdown.Engine.Physics;

/// <summary>The first thing a ray or sweep met: the collider, the contact point, the surface normal facing the caster, and how far along the cast.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
}
