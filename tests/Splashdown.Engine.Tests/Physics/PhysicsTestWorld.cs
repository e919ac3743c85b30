/*
 * Supplies physics tests with a world of their own and one-line ways to fill it with colliders.
 * Each shape helper goes through Place, which spawns the object and sets its layer and pose, and
 * then adds a collider whose sizes are already set. MakeShape picks one of those helpers by name
 * so that a theory can run over several shapes, and Steps advances the same World by whole frames.
 */
using System.Numerics;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.Tests.Physics;

/// <summary>A fresh world per test with helpers to place colliders.</summary>
public abstract class PhysicsTestWorld
{
    protected readonly EngineWorld World = new();

    /// <summary>
    /// The layer is given by name and turned into an index by this world's layer table. A null
    /// rotation leaves the spawned object's own rotation alone.
    /// </summary>
    protected SceneObject Place(string name, Vector3 position, string layer = "Default", Quaternion? rotation = null)
    {
        var obj = SceneObject.Spawn(name);
        obj.Layer = World.Layers[layer];
        obj.Transform.Position = position;
        if (rotation.HasValue) obj.Transform.Rotation = rotation.Value;
        return obj;
    }

    protected BoxCollider Box(Vector3 position, Vector3 size, string layer = "Default", Quaternion? rotation = null, bool trigger = false) =>
        Place("box", position, layer, rotation).AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });

    protected SphereCollider Sphere(Vector3 position, float radius, string layer = "Default", bool trigger = false) =>
        Place("sphere", position, layer).AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });

    protected CapsuleCollider Capsule(Vector3 position, float radius, float height, string layer = "Default") =>
        Place("capsule", position, layer).AddComponent(new CapsuleCollider { Radius = radius, Height = height });

    /// <summary>A square of two triangles in the object's XY plane, facing +Z.</summary>
    protected MeshCollider Quad(Vector3 position, float halfSize, string layer = "Default") =>
        Place("quad", position, layer).AddComponent(new MeshCollider { Mesh = QuadMesh(halfSize) });

    /// <summary>
    /// Corners run anticlockwise seen from +Z, so both triangles, 0-1-2 and 0-2-3, have Cross(b -
    /// a, c - a) along +Z, in line with the normals.
    /// </summary>
    protected static MeshData QuadMesh(float halfSize)
    {
        var positions = new[]
        {
            new Vector3(-halfSize, -halfSize, 0), new Vector3(halfSize, -halfSize, 0),
            new Vector3(halfSize, halfSize, 0), new Vector3(-halfSize, halfSize, 0),
        };
        var normals = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ };
        return new MeshData("quad", positions, normals, new Vector2[4], new Color[4], [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>
    /// All four shapes reach exactly 1 unit towards +Z from the given position. The quad has no
    /// depth, so it is moved forward by that unit; at z = -10 each front lies at z = -9.
    /// </summary>
    protected Collider MakeShape(string shape, Vector3 position, string layer = "Default") => shape switch
    {
        "box" => Box(position, new Vector3(2f), layer),
        "sphere" => Sphere(position, 1f, layer),
        "capsule" => Capsule(position, 1f, 4f, layer),
        "mesh" => Quad(position + Vector3.UnitZ, 1f, layer),
        _ => throw new ArgumentException(shape),
    };

    /// <summary>
    /// One frame of exactly the fixed delta is run per count, so frame time and fixed step stay
    /// matched.
    /// </summary>
    protected void Steps(int count)
    {
        for (int i = 0; i < count; i++) World.Frame(World.Clock.FixedDeltaTime);
    }
}
