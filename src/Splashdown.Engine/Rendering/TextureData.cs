/*
 * Keeps an image in one byte array, which is either the caller's own, used without a copy, or a
 * new zeroed one. SetPixel leaves Version alone, so call MarkChanged after a batch of edits to
 * make the change visible through it.
 */
namespace Splashdown.Engine.Rendering;

/// <summary>An RGBA8 image made by code. Rows top to bottom.</summary>
public sealed class TextureData
{
    public TextureData(string name, int width, int height, byte[]? pixels = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.");
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public bool Repeat { get; init; }
    public bool Smooth { get; init; } = true;
    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color c)
    {
        // Four bytes a pixel, row after row: in an image 4 wide, pixel (1, 2) starts at byte 36.
        int i = (y * Width + x) * 4;
        uint packed = c.ToRgba32();
        Pixels[i] = (byte)packed;
        Pixels[i + 1] = (byte)(packed >> 8);
        Pixels[i + 2] = (byte)(packed >> 16);
        Pixels[i + 3] = (byte)(packed >> 24);
    }

    public void MarkChanged() => Version++;
}
