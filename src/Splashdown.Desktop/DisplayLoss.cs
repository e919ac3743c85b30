using System.Runtime.InteropServices;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Game;

namespace Splashdown.Desktop;

/// <summary>
/// When the X server goes away (a closed remote session, a crashed display) the X library ends the process from
/// inside whatever call noticed it. This hands it a last step first: the progress is saved, then the program exits.
/// </summary>
internal static partial class DisplayLoss
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(nint handler);

    // Kept in a static field so the collector never frees the callback the X library holds.
    private static IoErrorHandler? _handler;
    private static EngineWorld? _world;

    public static void SaveBeforeExit(EngineWorld world)
    {
        if (!OperatingSystem.IsLinux())
            return;
        _world = world;
        _handler = OnDisplayLost;
        try
        {
            XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(_handler));
        }
        catch (DllNotFoundException)
        {
            // No X library: the window library runs on something else and reports its own way.
        }
    }

    private static int OnDisplayLost(nint display)
    {
        var world = _world!;
        world.MakeCurrent();
        world.Logger.Write(LogLevel.Warning, "The display was lost; saving the progress and leaving.");
        // The loss may come in the middle of a frame, before its end would have broadcast and written the changes.
        EventCenter.Trigger(GameEvents.SaveData);
        world.Prefs.DeferSaves = false;
        world.Prefs.Save();
        Environment.Exit(ExitCodes.NoDisplay);
        return 0;
    }
}
