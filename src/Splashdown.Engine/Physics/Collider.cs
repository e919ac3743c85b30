using System.Numerics;

namespace Splashdown.Engine.Physics;

/// <summary>
/// Base of every collider shape. Colliders on an object with a <see cref="Rigidbody"/> (on it or a parent), or marked
/// <see cref="Moving"/>, are tested directly; all others are static and live in the physics world's hierarchy.
/// A trigger reports contacts with rigid bodies; queries see triggers unless asked not to.
/// </summary>
public abstract class Collider : Component
{
    private static int _lastId;

    private bool _moving;
    private PhysicsWorld? _physics;
    private int _shapeVersion;
    private int _seenTransformVersion = -1;
    private int _seenShapeVersion = -1;
    private Aabb _worldBounds = Aabb.Empty;
    private Action? _onTransformChanged;

    internal readonly int Id = Interlocked.Increment(ref _lastId);
    internal Rigidbody? Body;

    public bool IsTrigger { get; set; }

    /// <summary>Keeps the collider out of the static hierarchy: for objects moved by code every frame without a rigid body.</summary>
    public bool Moving
    {
        get => _moving;
        set
        {
            if (_moving == value) return;
            _moving = value;
            _physics?.MarkMembershipChanged();
        }
    }

    /// <summary>The enabled rigid body on this object or the nearest parent that has one.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            var body = SceneObject?.GetComponentInParent<Rigidbody>();
            return body is { IsActiveAndEnabled: true } ? body : null;
        }
    }

    /// <summary>World-space bounds of the shape as it is now.</summary>
    public Aabb Bounds
    {
        get
        {
            Refresh();
            return _worldBounds;
        }
    }

    protected internal override void OnEnabled()
    {
        _physics = World.Get<PhysicsWorld>();
        _physics.Add(this);
        _onTransformChanged ??= OnTransformChanged;
        Transform.Changed += _onTransformChanged;
    }

    protected internal override void OnDisabled()
    {
        Transform.Changed -= _onTransformChanged;
        _physics?.Remove(this);
        _physics = null;
    }

    private void OnTransformChanged() => _physics?.ColliderChanged(this);

    /// <summary>Shapes call this when one of their settings changes, so cached world data is rebuilt.</summary>
    private protected void MarkShapeChanged()
    {
        _shapeVersion++;
        _physics?.ColliderChanged(this);
    }

    internal bool IsStale => Transform.Version != _seenTransformVersion || _shapeVersion != _seenShapeVersion || ShapeDataStale;

    /// <summary>Brings the cached world-space shape up to date with the transform and the shape settings.</summary>
    internal void Refresh()
    {
        if (!IsStale) return;
        _seenTransformVersion = Transform.Version;
        _seenShapeVersion = _shapeVersion;
        _worldBounds = RebuildWorldShape();
    }

    /// <summary>True when data the shape depends on (such as a mesh edited in place) changed without a setter being called.</summary>
    internal virtual bool ShapeDataStale => false;

    /// <summary>Recomputes the world-space shape from the transform; returns its bounds.</summary>
    private protected abstract Aabb RebuildWorldShape();

    /// <summary>First hit of a ray (unit direction) within <paramref name="maxDistance"/>.</summary>
    internal abstract bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>First contact of a box swept along a unit direction within <paramref name="maxDistance"/>.</summary>
    internal abstract bool SweepBox(in OrientedBox box, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out Vector3 point);

    internal abstract bool Overlaps(in ConvexShape shape);

    /// <summary>Whether two colliders touch now. Two meshes never do: nothing in the game needs mesh against mesh.</summary>
    internal static bool Touch(Collider a, Collider b)
    {
        if (a is ConvexCollider convexA) return b.Overlaps(convexA.WorldShape);
        if (b is ConvexCollider convexB) return a.Overlaps(convexB.WorldShape);
        return false;
    }

    /// <summary>A world axis of a local-to-world matrix (row i) as a unit vector and its scale.</summary>
    private protected static Vector3 WorldAxis(in Matrix4x4 m, int index, Vector3 fallback, out float scale)
    {
        var axis = index == 0 ? new Vector3(m.M11, m.M12, m.M13) : index == 1 ? new Vector3(m.M21, m.M22, m.M23) : new Vector3(m.M31, m.M32, m.M33);
        scale = axis.Length();
        return scale > 1e-12f ? axis / scale : fallback;
    }
}
