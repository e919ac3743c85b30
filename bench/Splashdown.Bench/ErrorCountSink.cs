using Splashdown.Engine.Diagnostics;

namespace Splashdown.Bench;

/// <summary>Counts error lines and keeps the first few, so a long run can say what went wrong without keeping every line.</summary>
public sealed class ErrorCountSink : ILogSink
{
    private const int Kept = 5;

    public int Errors { get; private set; }
    public List<string> FirstErrors { get; } = new();

    public void Write(in LogLine line)
    {
        if (line.Level != LogLevel.Error) return;
        Errors++;
        if (FirstErrors.Count < Kept) FirstErrors.Add(line.Text);
    }
}
