using System.Numerics;

namespace Splashdown.Engine.Physics;

/// <summary>
/// Makes its object (and the colliders on it and below it) a moving body. Dynamic bodies fall under the world's gravity,
/// slow down by linear drag and move by their velocity each physics step; kinematic bodies move only when code moves them.
/// There is no contact solver: bodies pass through colliders and report trigger contacts.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool _isKinematic;
    private PhysicsWorld? _physics;

    /// <summary>Switching to kinematic drops the velocity, so a body that turns dynamic again starts at rest.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (value) Velocity = Vector3.Zero;
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Linear drag per second: each step the velocity is divided by (1 + drag × step).</summary>
    public float Drag { get; set; }

    public Vector3 Velocity { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Changes the velocity at once, whatever the mass; ignored by kinematic bodies.</summary>
    public void AddVelocityChange(Vector3 change)
    {
        if (!_isKinematic) Velocity += change;
    }

    /// <summary>Moves the body to a world position (tweens drive kinematic bodies this way); triggers see it at the next physics step.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    protected internal override void OnEnabled()
    {
        _physics = SceneObject.World!.Get<PhysicsWorld>();
        _physics.AddBody(this);
    }

    protected internal override void OnDisabled()
    {
        _physics?.RemoveBody(this);
        _physics = null;
    }

    internal void Integrate(Vector3 gravity, float step)
    {
        if (_isKinematic) return;
        var velocity = Velocity;
        if (UseGravity) velocity += gravity * step;
        if (Drag > 0f) velocity /= 1f + Drag * step;
        Velocity = velocity;
        Transform.Position += velocity * step;
    }
}
