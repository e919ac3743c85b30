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
            if (value)
            {
                Velocity = Vector3.Zero;
                // Stopped where it is drawn.
                _tracking = false;
                _showingBetween = false;
            }
        }
    }

    /// <summary>
    /// A dynamic body moves only at physics steps; with this on, its object is drawn in between its last two step
    /// positions, so it moves on every frame. Physics, triggers and steps still use the stepped position; code that
    /// moves the object in between puts the body there at once.
    /// </summary>
    public bool Interpolate { get; set; }

    private bool _tracking;          // the two step positions belong to the current run of dynamic motion
    private bool _showingBetween;    // the transform holds the drawn in-between position, not the body's own
    private Vector3 _stepPosition;
    private Vector3 _previousStepPosition;
    private Vector3 _shownPosition;

    public bool UseGravity { get; set; } = true;

    /// <summary>Linear drag per second: each step the velocity is divided by (1 + drag × step).</summary>
    public float Drag { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>Where the last physics step put the body, while its object may be drawn between steps: for probes.</summary>
    public Vector3 SteppedPosition => _showingBetween ? _stepPosition : Transform.Position;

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
        _physics = World.Get<PhysicsWorld>();
        _physics.AddBody(this);
    }

    protected internal override void OnDisabled()
    {
        TakeBackDrawnPosition();
        _tracking = false;
        _physics?.RemoveBody(this);
        _physics = null;
    }

    internal void Integrate(Vector3 gravity, float step)
    {
        TakeBackDrawnPosition();
        if (_isKinematic) return;
        var velocity = Velocity;
        if (UseGravity) velocity += gravity * step;
        if (Drag > 0f) velocity /= 1f + Drag * step;
        Velocity = velocity;
        var from = Transform.Position;
        Transform.Position = from + velocity * step;
        _previousStepPosition = _tracking ? _stepPosition : from;
        _stepPosition = Transform.Position;
        _tracking = true;
    }

    /// <summary>After the frame's physics steps: puts the object between its last two step positions.</summary>
    internal void ShowBetweenSteps(float fraction)
    {
        TakeBackDrawnPosition();
        if (!Interpolate || _isKinematic || !_tracking) return;
        _shownPosition = Vector3.Lerp(_previousStepPosition, _stepPosition, fraction);
        Transform.Position = _shownPosition;
        _showingBetween = true;
    }

    // Back to the body's own position, unless code has moved the object since it was drawn: then the body is there.
    private void TakeBackDrawnPosition()
    {
        if (!_showingBetween) return;
        _showingBetween = false;
        if (Transform.Position == _shownPosition) Transform.Position = _stepPosition;
        else _tracking = false;
    }
}
