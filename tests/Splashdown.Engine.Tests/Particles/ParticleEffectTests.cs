/*
 * Checks the particle simulation by counting live particles after a known number of frames. Spawn
 * prepares an effect that emits nothing by itself, lets the test adjust it, and then puts it in
 * the world built for that test. Play or Burst starts it, and Frames moves time on. One test calls
 * Simulate directly to measure memory.
 */
using System.Numerics;
using Splashdown.Engine.Particles;
using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.Tests.Particles;

public class ParticleEffectTests
{
    /// <summary>
    /// A power of two, so sums of frame times are exact in floating point: 16 frames are precisely
    /// one second, and counts at a lifetime's edge do not depend on rounding.
    /// </summary>
    private const float Step = 1f / 16f;

    private readonly EngineWorld _world = new();

    private static ParticleEffect Spawn(Action<ParticleEffect>? configure = null)
    {
        // Equal minimum and maximum give each particle the same lifetime of one second; a rate of
        // zero leaves emission to the test.
        var effect = new ParticleEffect { Rate = 0f, LifetimeMin = 1f, LifetimeMax = 1f };
        configure?.Invoke(effect);
        return SceneObject.Spawn("Splash").AddComponent(effect);
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _world.Frame(Step);
    }

    [Fact]
    public void BurstParticlesLiveExactlyTheirLifetime()
    {
        var effect = Spawn();
        effect.Burst(10);
        Assert.Equal(10, effect.ParticleCount);
        // 15 frames are 0.9375 s, just short of the lifetime; the sixteenth reaches 1 s and
        // removes them all.
        Frames(15);
        Assert.Equal(10, effect.ParticleCount);
        Frames(1);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Theory]
    // looping, duration, rate, frames -> particles alive (lifetime 10 s, so none die)
    [InlineData(true, 1f, 32f, 16, 32)]
    [InlineData(true, 1f, 32f, 48, 96)]
    [InlineData(false, 0.5f, 32f, 48, 16)]
    [InlineData(false, 0.5f, 0f, 48, 0)]
    public void RateEmitsOverTimeAndStopsAfterTheDurationOfAOneShot(bool looping, float duration, float rate, int frames, int expected)
    {
        var effect = Spawn(e => { e.Looping = looping; e.Duration = duration; e.Rate = rate; e.LifetimeMin = e.LifetimeMax = 10f; });
        effect.Play();
        // Expected counts are rate times emitting time: 48 frames are 3 s, so a looping effect
        // gives 32 * 3 = 96, while a one-shot of 0.5 s stops at 16.
        Frames(frames);
        Assert.Equal(expected, effect.ParticleCount);
        Assert.Equal(looping, effect.IsEmitting);
    }

    [Fact]
    public void StopKeepsLiveParticlesButEmitsNoMore()
    {
        var effect = Spawn(e => { e.Rate = 32f; e.BurstCount = 5; });
        effect.Play();
        Assert.Equal(5, effect.ParticleCount);
        Frames(8);
        effect.Stop();
        int alive = effect.ParticleCount;
        // Only 0.75 s have passed by now, so even the particles of the opening burst are still
        // alive. The 16 frames that follow outlast the youngest one, and with it the effect stops
        // playing.
        Frames(4);
        Assert.Equal(alive, effect.ParticleCount);
        Frames(16);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void CapacityCapsLiveParticles()
    {
        var effect = Spawn(e => e.MaxParticles = 64);
        effect.Burst(1000);
        Assert.Equal(64, effect.ParticleCount);
    }

    [Fact]
    public void SizeColourAndMotionFollowAge()
    {
        var effect = Spawn(e =>
        {
            e.StartSize = 1f; e.EndSize = 0f;
            e.StartColor = Color.White; e.EndColor = new Color(0, 0, 1, 0);
            e.SpeedMin = e.SpeedMax = 4f; e.SpreadAngle = 0f; e.Direction = Vector3.UnitX;
        });
        effect.SceneObject.Transform.Position = new Vector3(0, 10, 0);
        effect.Burst(1);
        // Half of the one-second life, so size and colour are halfway between start and end, and 4
        // units per second have covered 2. The height of 10 shows that particle positions are in
        // world space.
        Frames(8);
        var p = effect.Particles[0];
        Assert.Equal(0.5f, p.Size, 4);
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.5f), p.Color);
        Assert.Equal(2f, p.Position.X, 3);
        Assert.Equal(10f, p.Position.Y, 3);
    }

    [Fact]
    public void DeactivatingClearsAndUnlistsTheEffect()
    {
        var effect = Spawn(e => e.Rate = 32f);
        effect.Play();
        Frames(4);
        var registry = _world.Get<ParticleRegistry>();
        Assert.Contains(effect, registry.Effects);
        effect.SceneObject.SetActive(false);
        // Checked without running a frame: deactivating has to clear and unlist the effect inside
        // the call.
        Assert.False(effect.IsPlaying);
        Assert.DoesNotContain(effect, registry.Effects);
    }

    [Fact]
    public void SimulatingAllocatesNothing()
    {
        var effect = Spawn(e => { e.Rate = 500f; e.Radius = 1f; e.Gravity = 9.8f; e.SpreadAngle = 90f; });
        effect.Play();
        effect.Simulate(Step); // first call warms up the JIT
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calls Simulate and not the world's frame, so that only the effect's own work is
        // measured. The 100 steps cover 6.25 s, long enough for particles to be both born and
        // removed.
        for (int i = 0; i < 100; i++) effect.Simulate(Step);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
