using Raylib_cs;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's code-made textures and of cameras' render targets, shared by the 3D
/// renderer and the UI drawer. Textures upload once and again when their version changes.
/// </summary>
public sealed class GpuTextures : IDisposable
{
    private readonly Dictionary<TextureData, (Texture2D Texture, int Version)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTarget, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D Get(TextureData data)
    {
        if (_textures.TryGetValue(data, out var entry))
        {
            if (entry.Version == data.Version)
                return entry.Texture;
            fixed (byte* pixels = data.Pixels)
                Raylib.UpdateTexture(entry.Texture, pixels);
            _textures[data] = (entry.Texture, data.Version);
            return entry.Texture;
        }

        Texture2D texture;
        fixed (byte* pixels = data.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = data.Width,
                Height = data.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, data.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, data.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        _textures[data] = (texture, data.Version);
        return texture;
    }

    /// <summary>The GPU render texture behind a camera's target, made on first use.</summary>
    public RenderTexture2D GetTarget(RenderTarget target)
    {
        if (_targets.TryGetValue(target, out var texture))
            return texture;
        // A zero-sized target would give a texture that every later draw into it fails on; one pixel is harmless.
        texture = Raylib.LoadRenderTexture(Math.Max(target.Width, 1), Math.Max(target.Height, 1));
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        // Render textures repeat by default, so filtering at one edge would blend in the opposite edge's pixels
        // (a thin line of the picture's bottom along its top).
        Raylib.SetTextureWrap(texture.Texture, TextureWrap.Clamp);
        _targets[target] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
            Raylib.UnloadTexture(entry.Texture);
        foreach (var target in _targets.Values)
            Raylib.UnloadRenderTexture(target);
        _textures.Clear();
        _targets.Clear();
    }
}
