namespace Splashdown.Engine;

/// <summary>Gives each subsystem type a fixed slot so that looking one up is an array index, not a dictionary probe.</summary>
internal static class SubsystemSlot
{
    private static int _count;

    internal static int Next() => Interlocked.Increment(ref _count) - 1;
}

internal static class SubsystemSlot<T> where T : WorldSubsystem
{
    internal static readonly int Index = SubsystemSlot.Next();
}
