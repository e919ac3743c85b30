using Raylib_cs;

namespace Splashdown.Desktop;

/// <summary>The game's icon in the window's title bar and the task switcher; the same picture the desktop entry uses.</summary>
internal static class WindowIcon
{
    public const string ResourceName = "Splashdown.Icon.png";

    /// <summary>The icon's PNG bytes, built into the program.</summary>
    public static byte[] Load()
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The program was built without its icon ({ResourceName}).");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Sets the icon on the open window.</summary>
    public static void Apply()
    {
        var image = Raylib.LoadImageFromMemory(".png", Load());
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
