namespace Splashdown.Game;

/// <summary>One scenery's time-trial history: the best time with its piece splits, and the latest times, oldest first.</summary>
public sealed class TrialRecord
{
    public const int RecentCount = 20;

    public float? Best { get; set; }
    public float[]? BestSplits { get; set; }
    public List<float> Recent { get; set; } = new();

    public TrialRecord Copy() => new() { Best = Best, BestSplits = BestSplits?.ToArray(), Recent = new List<float>(Recent) };

    /// <summary>Adds a finished run; true when it is the new best (the first run always is).</summary>
    public bool Add(float time, IReadOnlyList<float> splits)
    {
        Recent.Add(time);
        if (Recent.Count > RecentCount) Recent.RemoveRange(0, Recent.Count - RecentCount);
        if (Best is float best && best <= time) return false;
        Best = time;
        BestSplits = splits.ToArray();
        return true;
    }
}
