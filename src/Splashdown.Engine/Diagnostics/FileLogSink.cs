using System.Text;

namespace Splashdown.Engine.Diagnostics;

/// <summary>
/// Appends lines to a log file, each written through at once so a crash keeps what came before. The previous run's
/// log is kept beside it as one older file. At <see cref="MaxBytes"/> the file rotates: it becomes the older file and
/// a fresh one goes on, so the end of a long run is always on disk and neither file grows past the cap. A line the
/// disk refuses is lost alone; the next line tries again. On a nearly full disk the log gives way to the saves: below
/// <see cref="ReserveBytes"/> of free space nothing is written until space comes back. Logging never stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 4 * 1024 * 1024;
    /// <summary>Free space left to the saves, which need far less (a few kilobytes, a ghost of some 16 KB).</summary>
    public const long ReserveBytes = 1024 * 1024;
    // Free space is asked for after this much writing (or trying), not for every line.
    private const long FreeSpaceCheckBytes = 64 * 1024;
    // Room kept under the cap for the line that says where the log goes on.
    private const int ClosingRoom = 256;

    private readonly Func<long> _freeBytes;
    private readonly bool _rotates;
    private Stream? _stream;
    private long _bytes;
    private long _sinceFreeCheck;
    private bool _diskLow;

    /// <param name="freeBytes">Free space on the log's disk; the disk's own figure when not given.</param>
    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, Func<long>? freeBytes = null)
    {
        string folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        if (File.Exists(path)) File.Move(path, OlderPath(path), overwrite: true);
        Path = path;
        MaxBytes = maxBytes;
        _rotates = true;
        _freeBytes = freeBytes ?? (() => new DriveInfo(folder).AvailableFreeSpace);
        _stream = Open(path);
        CheckFreeSpace();
    }

    /// <summary>Logs into an already open stream (named <paramref name="name"/>), with the same cap but no file to rotate to: the cap ends it.</summary>
    public FileLogSink(Stream stream, string name, long maxBytes = DefaultMaxBytes, Func<long>? freeBytes = null)
    {
        _stream = stream;
        Path = name;
        MaxBytes = maxBytes;
        _freeBytes = freeBytes ?? (() => long.MaxValue);
        CheckFreeSpace();
    }

    public string Path { get; }
    public long MaxBytes { get; }

    /// <summary>Where the previous run's log goes, and a long run's earlier part: "game.log" becomes "game.old.log".</summary>
    public static string OlderPath(string path) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "", System.IO.Path.GetFileNameWithoutExtension(path) + ".old" + System.IO.Path.GetExtension(path));

    public void Write(in LogLine line)
    {
        byte[] bytes = Encode(line.ToString());
        _sinceFreeCheck += bytes.Length;
        if (_sinceFreeCheck >= FreeSpaceCheckBytes) CheckFreeSpace();
        if (_diskLow) return;
        if (_stream == null || _bytes + bytes.Length > MaxBytes - ClosingRoom)
        {
            if (!_rotates)
            {
                if (_stream != null) TryWrite(Encode($"[warn] The log reached {MaxBytes / 1024} KB; the rest of this run goes to the console only."));
                _stream = null;
                return;
            }
            Rotate();
        }
        TryWrite(bytes);
    }

    private void CheckFreeSpace()
    {
        _sinceFreeCheck = 0;
        long free;
        try
        {
            free = _freeBytes();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return;
        }
        bool low = free < ReserveBytes;
        if (low && !_diskLow) TryWrite(Encode($"[warn] The disk is nearly full ({free / 1024} KB free): the log stops until there is room again, leaving the space to the saves."));
        _diskLow = low;
    }

    // The file so far becomes the older one; a fresh file goes on. Whatever fails here is tried again at the next line.
    private void Rotate()
    {
        string older = OlderPath(Path);
        if (_stream != null) TryWrite(Encode($"[info] The log reached {MaxBytes / 1024} KB; it goes on in a fresh {System.IO.Path.GetFileName(Path)}, this part is now {System.IO.Path.GetFileName(older)}."));
        try
        {
            _stream?.Dispose();
            _stream = null;
            File.Move(Path, older, overwrite: true);
            _stream = Open(Path);
            _bytes = 0;
            TryWrite(Encode($"[info] The log goes on from {System.IO.Path.GetFileName(older)}."));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }

    private static FileStream Open(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1);

    private static byte[] Encode(string text) => Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} {text}\n");

    private void TryWrite(byte[] bytes)
    {
        if (_stream == null) return;
        try
        {
            _stream.Write(bytes);
            _stream.Flush();
            _bytes += bytes.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // This line is lost; the next one tries again.
        }
    }

    public void Dispose()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (IOException)
        {
            // Whatever the full disk did not take is gone either way.
        }
        _stream = null;
    }
}
