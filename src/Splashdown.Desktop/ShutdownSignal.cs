using System.Runtime.InteropServices;

namespace Splashdown.Desktop;

/// <summary>
/// Ctrl+C in the terminal or a polite kill ends the game the way closing the window does: the loop
/// finishes its frame and the saves and settings are written, instead of the process dying mid-run.
/// </summary>
internal static class ShutdownSignal
{
    private static volatile bool _requested;
    private static PosixSignalRegistration? _terminate;

    public static bool Requested => _requested;

    public static void Listen()
    {
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            _requested = true;
        };
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            _requested = true;
        });
    }
}
