/*
 * Collects one record per drawn frame in a growing array and converts that array to a text table
 * and back. During a run, frames go in through Add, and WriteTo then builds the whole table in
 * memory before it touches the disk. Read checks the header, parses each line and passes it
 * through the same Add, so a loaded log is indexed like a recorded one. The column order lives in
 * Header, in WriteTo and in the field numbers in Read, so these change together, along with
 * FieldCount.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Splashdown.Desktop.FrameTiming;

/// <summary>
/// Every frame of a windowed run, kept in memory (no file work while playing) and written as a tab-separated
/// table when the run ends: one header line, then one line per frame.
/// </summary>
internal sealed class FrameLog
{
    public const string Header = "frame\tsince_start_ms\tprocess_cpu_ms\twork_ms\tupdate_ms\tdraw_ms\tui_ms\tswap_ms\tdraw_calls\ttriangles\tstage\tloading";

    private const int FieldCount = 12;

    /// <summary>
    /// Wall-clock age of the process, taken once; the monotonic timestamp below follows at once, so
    /// later times add only elapsed ticks and ignore clock changes.
    /// </summary>
    private readonly double _processAgeMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    private readonly long _madeAt = Stopwatch.GetTimestamp();
    private FrameRecord[] _records = new FrameRecord[8192];

    public int Count { get; private set; }

    /// <summary>
    /// Valid below Count only: unused slots up to the array's length hold default records, whose
    /// Stage is null.
    /// </summary>
    public FrameRecord this[int index] => _records[index];

    /// <summary>Milliseconds from the start of the whole process (runtime start-up included) to <paramref name="timestamp"/>.</summary>
    public double SinceProcessStartMs(long timestamp) => _processAgeMs + Stopwatch.GetElapsedTime(_madeAt, timestamp).TotalMilliseconds;

    public void Add(in FrameRecord record)
    {
        // Doubling keeps copies rare: at 60 frames a second the first 8192 slots last about 136
        // seconds.
        if (Count == _records.Length)
            Array.Resize(ref _records, _records.Length * 2);
        _records[Count++] = record;
    }

    public void WriteTo(string path)
    {
        var text = new StringBuilder(Header.Length + Count * 64);
        text.Append(Header).Append('\n');
        for (int i = 0; i < Count; i++)
        {
            // Stage is written unescaped, so it must hold no tab or line break.
            var r = _records[i];
            text.Append(i.ToString(CultureInfo.InvariantCulture)).Append('\t')
                .Append(r.SinceStartMs.ToString("0.###", CultureInfo.InvariantCulture)).Append('\t')
                .Append(r.ProcessCpuMs.ToString("0.###", CultureInfo.InvariantCulture)).Append('\t')
                .Append(Ms(r.WorkMs)).Append('\t')
                .Append(Ms(r.UpdateMs)).Append('\t')
                .Append(Ms(r.DrawMs)).Append('\t')
                .Append(Ms(r.UiMs)).Append('\t')
                .Append(Ms(r.SwapMs)).Append('\t')
                .Append(r.DrawCalls.ToString(CultureInfo.InvariantCulture)).Append('\t')
                .Append(r.Triangles.ToString(CultureInfo.InvariantCulture)).Append('\t')
                .Append(r.Stage).Append('\t')
                .Append(r.Loading ? '1' : '0').Append('\n');
        }
        // The full path gives even a bare file name a folder; null means a root.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null)
            Directory.CreateDirectory(folder);
        File.WriteAllText(path, text.ToString());
    }

    /// <summary>Reads a table written by <see cref="WriteTo"/>.</summary>
    public static FrameLog Read(string path)
    {
        var log = new FrameLog();
        using var reader = new StreamReader(path);
        if (reader.ReadLine() != Header)
            throw new InvalidDataException($"{path} is not a frame log (its first line is not the expected header).");
        while (reader.ReadLine() is string line)
        {
            if (line.Length == 0) continue;
            var f = line.Split('\t');
            if (f.Length != FieldCount)
                throw new InvalidDataException($"{path}: a frame line has {f.Length} fields instead of {FieldCount}.");
            // Fields 0 and 3 are skipped: position gives the frame number, and WorkMs is summed
            // again from the rounded parts. Four parts of 1.0004 are written as 1 with work 4.002,
            // but read back as 4.
            log.Add(new FrameRecord(
                double.Parse(f[1], CultureInfo.InvariantCulture),
                double.Parse(f[2], CultureInfo.InvariantCulture),
                float.Parse(f[4], CultureInfo.InvariantCulture),
                float.Parse(f[5], CultureInfo.InvariantCulture),
                float.Parse(f[6], CultureInfo.InvariantCulture),
                float.Parse(f[7], CultureInfo.InvariantCulture),
                int.Parse(f[8], CultureInfo.InvariantCulture),
                int.Parse(f[9], CultureInfo.InvariantCulture),
                f[10],
                f[11] == "1"));
        }
        return log;
    }

    private static string Ms(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
