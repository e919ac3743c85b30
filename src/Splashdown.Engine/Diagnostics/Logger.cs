/*
 * Wraps each text and level in one LogLine and hands it to the sinks in the order they were added.
 */
namespace Splashdown.Engine.Diagnostics;

/// <summary>Writes each line to every sink.</summary>
public sealed class Logger
{
    private readonly List<ILogSink> _sinks = new();

    public Logger(params ILogSink[] sinks) => _sinks.AddRange(sinks);

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public bool HasSinks => _sinks.Count > 0;

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        // Indexing rather than foreach lets a sink add another mid-write; the newcomer gets this
        // line too.
        for (int i = 0; i < _sinks.Count; i++) _sinks[i].Write(line);
    }
}
