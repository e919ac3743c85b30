namespace Splashdown.Engine.Particles;

/// <summary>The world's active particle effects, for the renderer to draw.</summary>
public sealed class ParticleRegistry : WorldSubsystem
{
    private readonly List<ParticleEffect> _effects = new();

    public IReadOnlyList<ParticleEffect> Effects => _effects;

    internal void Add(ParticleEffect effect) => _effects.Add(effect);

    internal void Remove(ParticleEffect effect) => _effects.Remove(effect);
}
