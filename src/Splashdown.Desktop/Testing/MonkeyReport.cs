/*
 * Turns the counters left by a finished monkey run into a list of failures, a pass verdict and a
 * printed summary. The constructor judges the run once, while Print and the forwarding properties
 * read the input and watch objects again, so build the report only after the last frame or the
 * figures can drift from the verdict.
 */
using System.Globalization;

namespace Splashdown.Desktop.Testing;

/// <summary>What a monkey run did and found, and whether it passed.</summary>
internal sealed class MonkeyReport
{
    private readonly MonkeyInput _input;
    private readonly MonkeyWatch _watch;

    public MonkeyReport(MonkeyInput input, MonkeyWatch watch, double gameSeconds, long frames, string? exception)
    {
        _input = input;
        _watch = watch;
        GameSeconds = gameSeconds;
        Frames = frames;
        Exception = exception;
        // Must come last: FindFailures reads Exception and _watch, which have to be set by then.
        Failures = FindFailures();
    }

    public double GameSeconds { get; }
    public long Frames { get; }
    public string? Exception { get; }
    public IReadOnlyList<string> Failures { get; }
    public bool Passed => Failures.Count == 0;
    public IReadOnlyCollection<string> Screens => _watch.Screens;
    /// <summary>
    /// Wheel turns are left out. Gestures are counted as they start, so one cut short by the run's
    /// end still counts.
    /// </summary>
    public int Presses => _input.Taps + _input.Drags + _input.LongPresses;

    private List<string> FindFailures()
    {
        var failures = new List<string>();
        if (Exception != null) failures.Add("exception: " + Exception);
        foreach (var text in _watch.ErrorTexts) failures.Add("error line: " + text);
        // The watch keeps the first 10 texts but counts every error line: 13 errors give ten
        // entries, then "and 3 more error lines".
        if (_watch.ErrorLines > _watch.ErrorTexts.Count) failures.Add($"and {_watch.ErrorLines - _watch.ErrorTexts.Count} more error lines");
        // A balance of exactly 0 passes; only a lowest value below zero fails.
        if (_watch.WalletSeen && (_watch.MinCoin < 0 || _watch.MinGem < 0)) failures.Add($"negative balance: coin {_watch.MinCoin}, gem {_watch.MinGem}");
        // Strictly greater, so a stretch of exactly 5 seconds still passes.
        if (_watch.LongestSecondsWithoutWayOn > MonkeyWatch.MaxSecondsWithoutWayOn)
            failures.Add($"no way on for {_watch.LongestSecondsWithoutWayOn:F1} s at {_watch.StuckScreen}");
        return failures;
    }

    public void Print(TextWriter output)
    {
        Line(output, "monkey_game_seconds", GameSeconds.ToString("F1", CultureInfo.InvariantCulture), "s");
        Line(output, "monkey_frames", Frames.ToString(CultureInfo.InvariantCulture), "frames");
        Line(output, "monkey_taps", Count(_input.Taps), "presses");
        Line(output, "monkey_drags", Count(_input.Drags), "presses");
        Line(output, "monkey_long_presses", Count(_input.LongPresses), "presses");
        Line(output, "monkey_wheel_turns", Count(_input.WheelTurns), "turns");
        Line(output, "screens_seen", Count(_watch.Screens.Count), "screens");
        output.WriteLine("screens: " + string.Join(", ", _watch.Screens));
        Line(output, "longest_seconds_without_way_on", _watch.LongestSecondsWithoutWayOn.ToString("F2", CultureInfo.InvariantCulture), "s");
        // Without a wallet the minimum is still int.MaxValue, so "none" is printed instead.
        Line(output, "min_coin", _watch.WalletSeen ? Count(_watch.MinCoin) : "none", "coins");
        Line(output, "min_gem", _watch.WalletSeen ? Count(_watch.MinGem) : "none", "gems");
        Line(output, "error_lines", Count(_watch.ErrorLines), "lines");
        foreach (var failure in Failures) output.WriteLine("FAILED: " + failure);
        output.WriteLine(Passed ? "ok: monkey run" : "FAILED: monkey run");
    }

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Line(TextWriter output, string name, string value, string unit) => output.WriteLine($"{name}: {value} {unit}");
}
