using System.Runtime.InteropServices;
using Raylib_cs;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// Uploads rows into one level of a texture. The drawing library updates only the full-size level, so this calls
/// the same GL entry point it loaded for its own context; where that is not exported, callers fall back to
/// regenerating the smaller levels on the GPU.
/// </summary>
internal static unsafe class GlTextureRows
{
    private const uint Texture2D = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401;

    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texSubImage2D;
    private static bool _looked;

    /// <summary>Writes <paramref name="rows"/> full rows starting at row <paramref name="top"/> of <paramref name="level"/>; false when not possible here.</summary>
    public static bool TryUpload(uint texture, int level, int top, int width, int rows, byte* data)
    {
        if (!_looked)
        {
            _looked = true;
            _texSubImage2D = Find();
        }
        if (_texSubImage2D == null) return false;
        if (rows <= 0) return true;
        Rlgl.EnableTexture(texture);
        _texSubImage2D(Texture2D, level, 0, top, width, rows, Rgba, UnsignedByte, data);
        Rlgl.DisableTexture();
        return true;
    }

    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> Find()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
            return null;
        // the loader keeps each GL function in an exported pointer variable named after it
        if (!NativeLibrary.TryGetExport(library, "glad_glTexSubImage2D", out var variable) || variable == IntPtr.Zero)
            return null;
        return (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)*(IntPtr*)variable;
    }
}
