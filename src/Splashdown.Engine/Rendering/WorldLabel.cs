namespace Splashdown.Engine.Rendering;

/// <summary>
/// One line of text standing in the world at its object's position: turned to face whichever camera draws it, or
/// fixed in the plane of its object's right and up axes (a sign). Hidden by what stands in front of it.
/// </summary>
public sealed class WorldLabel : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Height of the line in world units; the width follows from the text.</summary>
    public float Height { get; set; } = 1f;
    public bool FacesCamera { get; set; } = true;

    protected internal override void OnEnabled() => World.Rendering.Labels.Add(this);
    protected internal override void OnDisabled() => World.Rendering.Labels.Remove(this);
}
