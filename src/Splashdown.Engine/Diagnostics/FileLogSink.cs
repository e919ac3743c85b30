using System.Text;

namespace Splashdown.Engine.Diagnostics;

/// <summary>
/// Appends lines to a log file, flushed after each line so a crash keeps what came before. The previous run's log
/// is kept beside it as one older file; a run's log stops at <see cref="MaxBytes"/> with a closing line. A disk that
/// refuses a line (full, gone) ends the file quietly: logging never stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    private readonly StreamWriter _writer;
    private long _bytes;
    private bool _stopped;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        if (File.Exists(path)) File.Move(path, OlderPath(path), overwrite: true);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        Path = path;
        MaxBytes = maxBytes;
    }

    /// <summary>Logs into an already open stream (named <paramref name="name"/>), with the same cap and the same quiet end.</summary>
    public FileLogSink(Stream stream, string name, long maxBytes = DefaultMaxBytes)
    {
        _writer = new StreamWriter(stream) { AutoFlush = true };
        Path = name;
        MaxBytes = maxBytes;
    }

    public string Path { get; }
    public long MaxBytes { get; }

    /// <summary>Where the previous run's log goes: "game.log" becomes "game.old.log".</summary>
    public static string OlderPath(string path) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "", System.IO.Path.GetFileNameWithoutExtension(path) + ".old" + System.IO.Path.GetExtension(path));

    public void Write(in LogLine line)
    {
        if (_stopped) return;
        string text = $"{DateTime.Now:HH:mm:ss.fff} {line}";
        long size = Encoding.UTF8.GetByteCount(text) + 1;
        if (_bytes + size > MaxBytes)
        {
            TryWrite($"{DateTime.Now:HH:mm:ss.fff} [warn] The log reached {MaxBytes / (1024 * 1024)} MB; the rest of this run goes to the console only.");
            _stopped = true;
            return;
        }
        _bytes += size;
        if (!TryWrite(text)) _stopped = true;
    }

    private bool TryWrite(string text)
    {
        try
        {
            _writer.WriteLine(text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // Whatever the full disk did not take is gone either way.
        }
    }
}
