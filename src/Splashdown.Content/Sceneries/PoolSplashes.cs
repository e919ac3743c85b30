/*
 * Shows a splash where a rigidbody enters the pool's trigger, with objects made once in OnCreate
 * and then reused. OnTriggerEnter passes a body on its first entry and gives Splash a point at
 * surfaceY; Splash replays the spray and queues two rings through StartRing. StartRing only stamps
 * a start time and activates the ring, and OnUpdate works out size and alpha from that time and
 * hides rings that have run out. OnCreate must run before Splash, since it fills _rings.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Content.Textures;
using Splashdown.Engine;
using Splashdown.Engine.Particles;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;

namespace Splashdown.Content.Sceneries;

/// <summary>
/// Where a racer drops into the pool: a burst of spray and foam rings that spread and fade on the surface.
/// Sits on the pool's water trigger; each racer splashes once; the rings are a small fixed set, reused oldest first.
/// </summary>
public sealed class PoolSplashes : Component
{
    /// <summary>
    /// A splash takes two rings, so eight cover four splashes. A fifth takes over the first one's
    /// rings, even if they are still spreading.
    /// </summary>
    public const int RingCount = 8;
    public const float RingSeconds = 1.6f;
    public const float RingGrowth = 5f;
    /// <summary>Rings follow one another at each entry: two per racer.</summary>
    public const float SecondRingDelay = 0.35f;

    public float surfaceY;

    private readonly MeshRenderer[] _rings = new MeshRenderer[RingCount];
    private readonly float[] _ringStart = new float[RingCount];
    private int _nextRing;
    private ParticleEffect? _spray;
    private readonly HashSet<Rigidbody> _splashed = new(8);

    public int RingsShowing { get; private set; }
    public Vector3 LastSplash { get; private set; }

    protected override void OnCreate()
    {
        var ringMesh = RingMesh();
        var material = new Material { Name = "Foam", Unlit = true, Transparent = true, BaseColor = PoolTextures.Foam };
        for (int i = 0; i < RingCount; i++)
        {
            var ring = new SceneObject($"FoamRing {i}");
            // The rings share one mesh and one material, so the fade goes through each renderer's
            // own Tint; changing the material would fade them all together.
            _rings[i] = ring.AddComponent(new MeshRenderer { Mesh = ringMesh, Material = material, Tint = Color.White.WithAlpha(0f) });
            ring.Transform.SetParent(Transform, false);
            ring.SetActive(false);
            _ringStart[i] = float.NegativeInfinity;
        }

        var spray = new SceneObject("Spray");
        // With Rate at 0 the particles come from the burst alone, and the cap of 144 has room for
        // four bursts of 36.
        _spray = spray.AddComponent(new ParticleEffect
        {
            Looping = false, Duration = 0.05f, Rate = 0f, BurstCount = 36, LifetimeMin = 0.6f, LifetimeMax = 1.1f,
            SpeedMin = 5f, SpeedMax = 10f, Gravity = -16f, SpreadAngle = 35f, Radius = 0.8f, StartSize = 0.7f, EndSize = 0.2f,
            StartColor = PoolTextures.Foam, EndColor = Color.FromHex("#2EC4FF", 0f), MaxParticles = 144,
        });
        spray.Transform.SetParent(Transform, false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A racer bobbing at the surface dips in and out of the trigger; it splashes on its dive only.
        var body = other.AttachedRigidbody;
        // Add returns false for a body already in the set, so one call both tests and records it.
        // A racer with several colliders on one body still splashes once.
        if (body == null || !_splashed.Add(body))
            return;
        var at = body.Transform.Position;
        Splash(new Vector3(at.X, surfaceY, at.Z));
    }

    public void Splash(Vector3 at)
    {
        LastSplash = at;
        if (_spray != null)
        {
            _spray.Transform.Position = at;
            _spray.Play();
        }
        float now = Time.TimeSinceStart;
        StartRing(at, now);
        // This start lies in the future; OnUpdate sees a negative age until then and keeps the
        // ring active but transparent.
        StartRing(at, now + SecondRingDelay);
    }

    private void StartRing(Vector3 at, float start)
    {
        int i = _nextRing;
        _nextRing = (_nextRing + 1) % RingCount;
        _ringStart[i] = start;
        var ring = _rings[i];
        // Each slot has its own height, from 0.02 to 0.16 above the surface, so overlapping rings
        // never share a plane and flicker.
        ring.Transform.Position = at + new Vector3(0f, 0.02f * (i + 1), 0f);
        // A reused ring still has its last size, so it is shrunk to nothing until OnUpdate sizes
        // it.
        ring.Transform.LocalScale = Vector3.Zero;
        ring.SceneObject.SetActive(true);
    }

    protected override void OnUpdate()
    {
        float now = Time.TimeSinceStart;
        int showing = 0;
        for (int i = 0; i < RingCount; i++)
        {
            var ring = _rings[i];
            if (!ring.SceneObject.ActiveSelf)
                continue;
            float age = (now - _ringStart[i]) / RingSeconds;
            if (age >= 1f)
            {
                ring.SceneObject.SetActive(false);
                continue;
            }
            showing++;
            // Growth is fast at first and then eases out: at age 0.5 grown is 0.75, giving a scale
            // of 0.6 + 0.75 * 5 = 4.35 with alpha 0.425.
            float grown = age <= 0f ? 0f : 1f - (1f - age) * (1f - age);
            ring.Transform.LocalScale = new Vector3(0.6f + grown * RingGrowth, 1f, 0.6f + grown * RingGrowth);
            ring.Tint = Color.White.WithAlpha(age <= 0f ? 0f : 0.85f * (1f - age));
        }
        RingsShowing = showing;
    }

    /// <summary>A flat ring one unit across, facing up.</summary>
    private static MeshData RingMesh()
    {
        var builder = new MeshBuilder();
        const int segments = 24;
        const float outer = 1f, inner = 0.78f;
        for (int s = 0; s < segments; s++)
        {
            float a0 = s * MathF.Tau / segments, a1 = (s + 1) * MathF.Tau / segments;
            var o0 = new Vector3(MathF.Cos(a0) * outer, 0, MathF.Sin(a0) * outer);
            var o1 = new Vector3(MathF.Cos(a1) * outer, 0, MathF.Sin(a1) * outer);
            var i0 = new Vector3(MathF.Cos(a0) * inner, 0, MathF.Sin(a0) * inner);
            var i1 = new Vector3(MathF.Cos(a1) * inner, 0, MathF.Sin(a1) * inner);
            // Inner edge first, then outer, winds the quad counter-clockwise seen from above. The
            // outer radius is 1, so a ring's scale is also its radius.
            builder.AddQuad(i0, i1, o1, o0, Color.White);
        }
        return builder.Build("Foam ring");
    }
}
