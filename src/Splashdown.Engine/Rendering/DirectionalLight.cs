namespace Splashdown.Engine.Rendering;

/// <summary>The sun: shines along its object's forward axis.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    protected internal override void OnEnabled() => World.Rendering.Lights.Add(this);
    protected internal override void OnDisabled() => World.Rendering.Lights.Remove(this);
}
