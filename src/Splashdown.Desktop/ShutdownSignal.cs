using System.Runtime.InteropServices;

namespace Splashdown.Desktop;

/// <summary>
/// Ctrl+C in the terminal, a polite kill or a closed terminal ends the game the way closing the window does: the
/// loop finishes its frame and the saves and settings are written, instead of the process dying mid-run.
/// </summary>
internal static class ShutdownSignal
{
    private static readonly List<PosixSignalRegistration> Registrations = new();
    private static volatile bool _requested;

    public static bool Requested => _requested;

    public static void Listen()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            Registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                _requested = true;
            }));
    }
}
