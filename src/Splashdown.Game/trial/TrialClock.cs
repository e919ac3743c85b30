namespace Splashdown.Game;

/// <summary>
/// The time-trial stopwatch: game time from the start signal, the time each new track piece was first reached,
/// and the finish. Pieces are counted from the first (index 0, reached at the start). A held clock (a crash offer on
/// screen) neither runs nor takes splits.
/// </summary>
public sealed class TrialClock
{
    private readonly List<float> _splits = new();

    public bool Running { get; private set; }
    public bool Finished { get; private set; }
    public bool Held { get; private set; }
    public float Elapsed { get; private set; }
    /// <summary>When pieces 1, 2, ... were first reached.</summary>
    public IReadOnlyList<float> Splits => _splits;

    public void Start()
    {
        Running = true;
        Finished = false;
        Held = false;
        Elapsed = 0f;
        _splits.Clear();
    }

    public void Advance(float seconds)
    {
        if (Running && !Held && seconds > 0f) Elapsed += seconds;
    }

    public void Hold() => Held = Running;

    public void Resume() => Held = false;

    /// <summary>The rider is on piece <paramref name="piece"/>; true when that is further than any piece before.</summary>
    public bool Reach(int piece)
    {
        if (!Running || Held || piece <= _splits.Count) return false;
        // A fall that lands two pieces on counts the piece it skipped at the same moment.
        while (_splits.Count < piece) _splits.Add(Elapsed);
        return true;
    }

    public float Finish()
    {
        if (Running)
        {
            Running = false;
            Finished = true;
        }
        return Elapsed;
    }

    /// <summary>How far behind (positive) or ahead (negative) of <paramref name="best"/> the latest split is; null without both.</summary>
    public float? GapTo(TrialRecord? best)
    {
        if (best?.BestSplits is not { } bestSplits) return null;
        if (Finished && best.Best is float bestTime) return Elapsed - bestTime;
        int last = _splits.Count - 1;
        if (last < 0 || last >= bestSplits.Length) return null;
        return _splits[last] - bestSplits[last];
    }

    /// <summary>"1:05.32": minutes, then seconds to the hundredth.</summary>
    public static string FormatTime(float seconds)
    {
        int hundredths = (int)MathF.Round(MathF.Max(0f, seconds) * 100f);
        return $"{hundredths / 6000}:{hundredths / 100 % 60:00}.{hundredths % 100:00}";
    }

    /// <summary>"1:05.3": the running stopwatch, which changes its text only ten times a second.</summary>
    public static string FormatTenths(float seconds)
    {
        int tenths = (int)(MathF.Max(0f, seconds) * 10f);
        return $"{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}";
    }

    /// <summary>Level to the hundredth, as <see cref="FormatGap"/> shows it.</summary>
    public static bool IsLevel(float gap) => (int)MathF.Round(MathF.Abs(gap) * 100f) == 0;

    /// <summary>"+1.23" behind, "−0.45" ahead (a true minus sign), "±0.00" level.</summary>
    public static string FormatGap(float gap)
    {
        int hundredths = (int)MathF.Round(MathF.Abs(gap) * 100f);
        string sign = IsLevel(gap) ? "±" : gap > 0f ? "+" : "\u2212";
        return $"{sign}{hundredths / 100}.{hundredths % 100:00}";
    }
}
