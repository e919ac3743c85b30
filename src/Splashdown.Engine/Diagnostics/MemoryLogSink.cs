namespace Splashdown.Engine.Diagnostics;

/// <summary>Keeps every line, for tests and for the soak run's error count.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<LogLine> Lines { get; } = new();

    public void Write(in LogLine line) => Lines.Add(line);

    public bool Contains(string text)
    {
        foreach (var line in Lines) if (line.Text.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>How many lines read exactly <paramref name="text"/>.</summary>
    public int CountLines(string text)
    {
        int n = 0;
        foreach (var line in Lines) if (line.Text == text) n++;
        return n;
    }

    public int Count(LogLevel level)
    {
        int n = 0;
        foreach (var line in Lines) if (line.Level == level) n++;
        return n;
    }

    public IEnumerable<string> Texts(LogLevel level)
    {
        foreach (var line in Lines) if (line.Level == level) yield return line.Text;
    }
}
