using System.Runtime;

namespace Splashdown.Game;

/// <summary>
/// Holds garbage collections off while a race is assembled and started. The assembly allocates tens of megabytes
/// that all survive, so each collection it would trigger copies them (a first race paid a full collection in its
/// first frame); one collection up front, in a quiet loading frame, makes room for it all instead.
/// Race frames allocate nothing, so the heap grows no further once the pause ends.
/// </summary>
public static class LoadCollectionPause
{
    /// <summary>Room for a race's assembly and first frames (a first race allocates about 36 MB, later ones about 22 MB).</summary>
    private const long Budget = 64L << 20;

    public static void Begin()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;
        GC.TryStartNoGCRegion(Budget);
    }

    /// <summary>Ends the pause; a load that outgrew the budget has ended it already, with a collection.</summary>
    public static void End()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
    }
}
