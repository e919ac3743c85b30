using System.Runtime.InteropServices;

namespace Splashdown.Desktop;

/// <summary>
/// Opening a window on a display that is not there crashes the process inside the window library, so on Linux the
/// program first asks the X library itself whether the display opens.
/// </summary>
internal static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    /// <summary>Why no window can open, or null when it can (or when this platform needs no check).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "No display found (DISPLAY is not set).";
        try
        {
            nint handle = XOpenDisplay(0);
            if (handle == 0)
                return $"The display {display} cannot be opened.";
            _ = XCloseDisplay(handle);
        }
        catch (DllNotFoundException)
        {
            // Without the X library here the window library decides for itself.
        }
        return null;
    }
}
