namespace Splashdown.Engine.Scenes;

/// <summary>A set of layers as bits; <see cref="Everything"/> matches every layer.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask Everything = new(~0);
    public static readonly LayerMask Nothing = new(0);

    // Shifts wrap at 32 in C#, so an out-of-range layer would alias a real one.
    public bool Contains(int layer) => layer is >= 0 and < 32 && (Bits & (1 << layer)) != 0;
    public static LayerMask Of(int layer) => new(1 << layer);
    public LayerMask With(int layer) => new(Bits | (1 << layer));
    public LayerMask Without(int layer) => new(Bits & ~(1 << layer));
    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);
    public static LayerMask Named(params string[] names) => EngineWorld.Current.Layers.Mask(names);
}
