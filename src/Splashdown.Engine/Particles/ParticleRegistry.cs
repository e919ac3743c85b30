namespace Splashdown.Engine.Particles;

/// <summary>The world's active particle effects, for the renderer to draw.</summary>
public sealed class ParticleRegistry : WorldSubsystem
{
    // Room for a scene's effects, so an effect switched on mid-game does not grow the list.
    private readonly List<ParticleEffect> _effects = new(64);

    public IReadOnlyList<ParticleEffect> Effects => _effects;

    internal void Add(ParticleEffect effect) => _effects.Add(effect);

    internal void Remove(ParticleEffect effect) => _effects.Remove(effect);
}
