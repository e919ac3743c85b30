using System.Numerics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Axes: +X right, +Y up, -Z forward
/// (right-handed, as System.Numerics and the renderer use). The world matrix is cached and rebuilt on read
/// after any change up the chain.
/// </summary>
public sealed class Transform
{
    public static readonly Vector3 LocalForward = -Vector3.UnitZ;

    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public string Name => SceneObject.Name;

    /// <summary>Bumped on every change of this transform or of a parent; caches of world-space data compare it to notice moves.</summary>
    public int Version { get; private set; }

    /// <summary>Called on every change of this transform or of a parent (colliders use it to keep the static hierarchy current).</summary>
    internal Action? Changed;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEulerDegrees(_localRotation);
        set => LocalRotation = Rotations.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                _dirty = false;
            }
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEulerDegrees(Rotation);
        set => Rotation = Rotations.FromEulerDegrees(value);
    }

    /// <summary>World scale along the local axes (no skew).</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(LocalForward, Rotation));
    public Vector3 Right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));
    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    /// <summary>Turns the object so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(direction, worldUp ?? Vector3.UnitY);
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Rotations.FromEulerDegrees(eulerDegrees);

    /// <summary>
    /// Re-parents this transform. A detached object put under a live parent comes alive; a live root put under
    /// another object leaves its scene's root list. With <paramref name="keepWorldPose"/> the world pose is kept.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented under itself.");

        Vector3 worldPosition = default;
        Quaternion worldRotation = default;
        if (keepWorldPose) { worldPosition = Position; worldRotation = Rotation; }

        var owner = SceneObject;
        var world = owner.World ?? parent?.SceneObject.World;
        if (owner.IsInWorld && parent != null && !parent.SceneObject.IsInWorld)
            throw new InvalidOperationException($"'{owner.Name}' is alive and cannot be put under the detached '{parent.Name}'.");

        if (Parent != null) Parent._children.Remove(this);
        else if (owner.IsInWorld) SceneManagerCore.RemoveRoot(owner);

        Parent = parent;
        parent?._children.Add(this);
        MarkDirty();
        if (keepWorldPose) { Rotation = worldRotation; Position = worldPosition; }

        if (world == null) return;
        if (parent == null)
        {
            if (owner.IsInWorld) world.Scenes.AddRoot(owner, owner.Scene ?? world.Scenes.ActiveScene);
            return;
        }

        var parentObject = parent.SceneObject;
        if (!owner.IsInWorld) world.Dispatcher.BringTreeAlive(owner, parentObject.Scene!, parentObject.ActiveInHierarchyCache);
        else
        {
            SceneManagerCore.SetSceneRecursive(owner, parentObject.Scene!);
            world.Dispatcher.RefreshActivation(owner, parentObject.ActiveInHierarchyCache);
        }
    }

    internal void DetachFromParentInternal()
    {
        Parent?._children.Remove(this);
        Parent = null;
        MarkDirty();
    }

    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(0, this);
    }

    public int GetSiblingIndex() => Parent == null ? 0 : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public Transform? Find(string path) => SceneObject.FindChild(path)?.Transform;

    // A matrix is only rebuilt after its parent's, so a dirty transform always has dirty descendants:
    // the walk can stop there, and moving a big tree many times a frame costs one walk.
    private void MarkDirty()
    {
        Version++;
        Changed?.Invoke();
        // Dirty means nobody has read this matrix since the last change, so whoever tracks Version is already stale.
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }
}
