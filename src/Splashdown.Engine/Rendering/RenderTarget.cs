namespace Splashdown.Engine.Rendering;

/// <summary>An off-screen texture a camera draws into and a UI raw image can show.</summary>
public sealed class RenderTarget
{
    public RenderTarget(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
}
