namespace Splashdown.Bench;

/// <summary>A record the save-kill child writes: every entry of <see cref="copies"/> equals <see cref="counter"/>, so a mixed state shows.</summary>
public sealed class SaveKillSample
{
    public long counter;
    public List<long> copies = new();
}
