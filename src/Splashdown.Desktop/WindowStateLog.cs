using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop;

/// <summary>Notes in the log when the window is resized, minimised or restored, so a report of a glitch says what the window did.</summary>
internal sealed class WindowStateLog
{
    private int _width;
    private int _height;
    private bool _minimised;

    /// <summary>Call once a frame with what the window reports; the first call only remembers.</summary>
    public void Update(Logger logger, int width, int height, bool minimised)
    {
        if (minimised != _minimised)
        {
            _minimised = minimised;
            logger.Write(LogLevel.Info, minimised ? "Window minimised" : $"Window restored at {width}x{height}");
            if (!minimised) (_width, _height) = (width, height);
            return;
        }
        // A minimised window may report any size, even zero: only the size it comes back at counts.
        if (minimised || (width == _width && height == _height)) return;
        if (_width != 0) logger.Write(LogLevel.Info, $"Window resized to {width}x{height}");
        (_width, _height) = (width, height);
    }
}
