using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's code-made textures and of cameras' render targets, shared by the 3D
/// renderer and the UI drawer. Textures upload once and again when their version changes; one not asked for between
/// two sweeps is released, so the textures of scenes gone by do not pile up.
/// </summary>
public sealed class GpuTextures : IDisposable
{
    private readonly Dictionary<TextureData, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTarget, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private int _generation;

    public int Count => _textures.Count;

    public unsafe Texture2D Get(TextureData data)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_textures, data);
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.LastUsed = _generation;
            if (entry.Version == data.Version)
                return entry.Texture;
            fixed (byte* pixels = data.Pixels)
                Raylib.UpdateTexture(entry.Texture, pixels);
            entry.Version = data.Version;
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
        _textures[data] = new Entry { Texture = texture, Version = data.Version, LastUsed = _generation };
        return texture;
    }

    /// <summary>Releases every texture not asked for since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var (data, entry) in _textures)
        {
            if (entry.LastUsed == _generation)
                continue;
            Raylib.UnloadTexture(entry.Texture);
            _textures.Remove(data);
        }
        _generation++;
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

    private struct Entry
    {
        public Texture2D Texture;
        public int Version;
        public int LastUsed;
    }
}
