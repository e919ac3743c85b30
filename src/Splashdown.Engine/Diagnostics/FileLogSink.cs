namespace Splashdown.Engine.Diagnostics;

/// <summary>Appends lines to a log file, flushed after each line so a crash keeps what came before.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        Path = path;
    }

    public string Path { get; }

    public void Write(in LogLine line) => _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");

    public void Dispose() => _writer.Dispose();
}
