using Splashdown.Engine;
using Splashdown.Engine.Particles;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>A racer's references and tuning numbers, filled by its template; the states all read this one record.</summary>
public sealed class HumanDepend
{
    public SplineFollower splineFollower = null!;
    public SplineProjector splineProjector = null!;
    public Rigidbody rigidbody = null!;
    public Collider? collider;
    public Transform owenrTransfrom = null!;
    public IInput humanInput = null!;
    public MatController matController = null!;
    public SkinHumanController skinHumanController = null!;
    public FlyContorller flyContorller = null!;
    public float flyOutDistance = 5.7f;
    /// <summary>Upward velocity change when the racer leaves the slide.</summary>
    public float flyForce = 100f;
    /// <summary>Lowest vertical velocity in flight.</summary>
    public float maxFallSpeed = -20f;
    /// <summary>Horizontal speed along the heading in flight.</summary>
    public float zForce = 5f;
    /// <summary>Degrees of yaw per unit of steering input in flight.</summary>
    public float _rotateSpeed;
    public float reTrackDistance = 6f;
    /// <summary>Radius of the slide's round cross-section.</summary>
    public float radius = 4f;
    public float floatForce = 15f;
    /// <summary>Cruising follow speed; every speed change returns to it.</summary>
    public float baseSpeed = 20f;
    /// <summary>Speed at start-up; boosts and slow-downs aim at multiples of it.</summary>
    public float origianlSpeed;
    public ParticleEffect? _speedParticleSystem;
}
