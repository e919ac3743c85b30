using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;

namespace Splashdown.Engine.Particles;

/// <summary>
/// A stream or burst of camera-facing particles, simulated in world space: emitted from a sphere around the
/// object into a cone around <see cref="Direction"/>, falling with <see cref="Gravity"/>, growing or shrinking
/// and changing colour from birth to death. The particle buffer is sized once, so a frame allocates nothing.
/// </summary>
public sealed class ParticleEffect : Component
{
    private static int _seedCounter;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private float _emitDebt;
    private float _playTime;
    private readonly RandomSource _random = new(Interlocked.Increment(ref _seedCounter));

    /// <summary>Most particles alive at once; extra emissions are dropped. Changing it clears the effect.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            if (value == _particles.Length) return;
            _particles = new Particle[Math.Max(0, value)];
            _count = 0;
        }
    }

    /// <summary>Keep emitting until stopped; otherwise emit for <see cref="Duration"/> seconds per play.</summary>
    public bool Looping { get; set; } = true;
    public float Duration { get; set; } = 1f;
    public float Rate { get; set; } = 10f;
    /// <summary>Particles emitted at once on each <see cref="Play"/>.</summary>
    public int BurstCount { get; set; }
    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 2f;
    public float SpeedMax { get; set; } = 2f;
    public float StartSize { get; set; } = 0.5f;
    public float EndSize { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; }
    /// <summary>Emission axis in the object's local space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    /// <summary>Half-angle of the emission cone in degrees (180 emits in every direction).</summary>
    public float SpreadAngle { get; set; } = 25f;
    /// <summary>Particles start anywhere inside a sphere of this radius around the object.</summary>
    public float Radius { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool UseUnscaledTime { get; set; }

    public ParticleEffect() => MaxParticles = 256;

    public bool IsEmitting { get; private set; }
    /// <summary>Emitting, or still showing particles.</summary>
    public bool IsPlaying => IsEmitting || _count > 0;
    public int ParticleCount => _count;
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    public void Seed(int seed) => _random.Seed(seed);

    /// <summary>Starts emitting (from the start of <see cref="Duration"/>) and fires <see cref="BurstCount"/>.</summary>
    public void Play()
    {
        IsEmitting = true;
        _playTime = 0f;
        _emitDebt = 0f;
        Burst(BurstCount);
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Burst(int count)
    {
        for (int i = 0; i < count && _count < _particles.Length; i++) Emit();
    }

    /// <summary>Advances the effect; the engine calls this every late step.</summary>
    public void Simulate(float deltaSeconds)
    {
        Age(deltaSeconds);
        if (!IsEmitting) return;

        float emitTime = deltaSeconds;
        if (!Looping)
        {
            emitTime = MathF.Min(deltaSeconds, MathF.Max(0f, Duration - _playTime));
            _playTime += deltaSeconds;
            if (_playTime >= Duration) IsEmitting = false;
        }
        _emitDebt += Rate * emitTime;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            if (_count < _particles.Length) Emit();
        }
    }

    protected internal override void OnEnabled()
    {
        World.Get<ParticleRegistry>().Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled()
    {
        World.Get<ParticleRegistry>().Remove(this);
        IsEmitting = false;
        _count = 0;
    }

    protected internal override void OnLateUpdate() => Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * dt, 0f);
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            Shade(ref p);
            i++;
        }
    }

    private void Shade(ref Particle p)
    {
        float t = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
        p.Size = StartSize + (EndSize - StartSize) * t;
        p.Color = Color.Lerp(StartColor, EndColor, t);
    }

    private void Emit()
    {
        var transform = Transform;
        var axis = transform.TransformDirection(Direction);
        axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;

        ref var p = ref _particles[_count++];
        p.Position = transform.Position + (Radius > 0f ? RandomInsideSphere() * Radius : Vector3.Zero);
        p.Velocity = RandomInCone(axis) * _random.Range(SpeedMin, SpeedMax);
        p.Age = 0f;
        p.Lifetime = _random.Range(LifetimeMin, LifetimeMax);
        Shade(ref p);
    }

    private Vector3 RandomInCone(Vector3 axis)
    {
        float cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * (MathF.PI / 180f));
        float cosTheta = 1f - _random.Value * (1f - cosSpread);
        float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        float phi = _random.Value * MathF.Tau;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cosTheta + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sinTheta;
    }

    private Vector3 RandomInsideSphere()
    {
        while (true)
        {
            var point = new Vector3(_random.Range(-1f, 1f), _random.Range(-1f, 1f), _random.Range(-1f, 1f));
            if (point.LengthSquared() <= 1f) return point;
        }
    }
}
