using System.Numerics;
using Raylib_cs;
using Splashdown.Desktop.Settings;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop;

/// <summary>
/// Puts the window where the settings say, switches fullscreen, and keeps the settings up to date with the
/// windowed size and place the player last left it at. Fullscreen covers the monitor at its own resolution
/// (a borderless window), so switching never changes the monitor's video mode.
/// </summary>
internal sealed class WindowPlacement
{
    private readonly DesktopSettings _settings;

    public WindowPlacement(DesktopSettings settings) => _settings = settings;

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// After the window opened: a stored size fitted to the monitor it opened on, the saved place if it is still on a
    /// monitor, then fullscreen if wanted.
    /// </summary>
    public void Restore(bool fullscreen, bool sizeFromSettings)
    {
        if (sizeFromSettings)
            FitToMonitor();
        if (_settings.WindowPosition is var (x, y) && IsOnAMonitor(x, y))
            Raylib.SetWindowPosition(x, y);
        if (fullscreen)
            ToggleFullscreen();
    }

    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
            Remember();
        Raylib.ToggleBorderlessWindowed();
        _settings.Fullscreen = IsFullscreen;
    }

    /// <summary>Records the windowed size and place; ignored while fullscreen or minimised, which are not what to reopen at.</summary>
    public void Remember()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized())
            return;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (DesktopSettings.IsWindowSide(width) && DesktopSettings.IsWindowSide(height))
            _settings.WindowSize = (width, height);
        Vector2 position = Raylib.GetWindowPosition();
        if (float.IsFinite(position.X) && float.IsFinite(position.Y))
            _settings.WindowPosition = ((int)position.X, (int)position.Y);
    }

    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var fitted = DesktopSettings.FitToMonitor(size, (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
        if (fitted == size)
            return;
        Raylib.SetWindowSize(fitted.Item1, fitted.Item2);
        Log.Info($"The stored window size {size.Item1}x{size.Item2} does not fit the monitor; opened at {fitted.Item1}x{fitted.Item2}.");
    }

    private static bool IsOnAMonitor(int x, int y)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            int width = Raylib.GetMonitorWidth(m), height = Raylib.GetMonitorHeight(m);
            // The title bar's corner has to be on the monitor, with room to grab it.
            if (x >= origin.X && y >= origin.Y && x <= origin.X + width - 100 && y <= origin.Y + height - 50)
                return true;
        }
        return false;
    }
}
