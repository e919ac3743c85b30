namespace Splashdown.Game;

/// <summary>
/// The track cut into its sections (each straight, bend, drop and wave of every piece), numbered from the start, so a
/// time trial takes a split every few seconds rather than once per piece.
/// </summary>
public sealed class TrackSections
{
    private readonly float[][] _starts;
    private readonly int[] _before;

    public TrackSections(IReadOnlyList<PathController> pieces)
    {
        _starts = new float[pieces.Count][];
        _before = new int[pieces.Count];
        int count = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            _before[i] = count;
            _starts[i] = pieces[i].sectionStarts;
            count += _starts[i].Length + 1;
        }
        Count = count;
    }

    /// <summary>How many sections the track has; a finished run has one split fewer (the first is where it starts).</summary>
    public int Count { get; }

    /// <summary>The section at <paramref name="percent"/> along piece <paramref name="piece"/>; -1 off the track.</summary>
    public int At(int piece, double percent)
    {
        if (piece < 0 || piece >= _starts.Length) return -1;
        var starts = _starts[piece];
        int section = 0;
        while (section < starts.Length && starts[section] <= percent) section++;
        return _before[piece] + section;
    }
}
