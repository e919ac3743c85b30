using System.Text.Json;
using Splashdown.Engine;
using Splashdown.Engine.Storage;

namespace Splashdown.Game;

/// <summary>
/// Time-trial records and ghosts, kept next to the preferences: one records file for every scenery and one ghost
/// file per scenery, each with a version number and written atomically. A file this game cannot read (damaged,
/// foreign, or from a newer version) is kept aside with one logged line and the game goes on without it.
/// Without a preferences file (tests, a first start in memory) everything stays in memory.
/// </summary>
public sealed class TimeTrialStore : WorldSubsystem
{
    public const string RecordsFileName = "timetrial.json";
    public const int RecordsVersion = 1;

    private static readonly JsonSerializerOptions JsonOptions = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private Dictionary<int, TrialRecord>? _records;
    private readonly Dictionary<int, GhostTrack?> _ghosts = new();

    public static string GhostFileName(int scenery) => $"ghost-{scenery}.bin";

    /// <summary>The data folder: where the preferences file is, or null when they live in memory.</summary>
    public string? Folder => World.Prefs.FilePath is string prefs ? Path.GetDirectoryName(Path.GetFullPath(prefs)) : null;

    public TrialRecord? Get(int scenery) => Records().TryGetValue(scenery, out var record) ? record : null;

    /// <summary>The best run's ghost on <paramref name="scenery"/>, if one was kept and could be read.</summary>
    public GhostTrack? Ghost(int scenery)
    {
        if (_ghosts.TryGetValue(scenery, out var known)) return known;
        var ghost = ReadGhost(scenery);
        _ghosts[scenery] = ghost;
        return ghost;
    }

    /// <summary>Adds a finished run and stores it; a new best also replaces the scenery's ghost. True for a new best.</summary>
    public bool AddRun(int scenery, float time, IReadOnlyList<float> splits, GhostTrack ghost)
    {
        var records = Records();
        if (!records.TryGetValue(scenery, out var record)) records[scenery] = record = new TrialRecord();
        bool best = record.Add(time, splits);
        if (best)
        {
            _ghosts[scenery] = ghost;
            WriteGhost(scenery, ghost);
        }
        WriteRecords(records);
        return best;
    }

    private Dictionary<int, TrialRecord> Records() => _records ??= ReadRecords();

    private Dictionary<int, TrialRecord> ReadRecords()
    {
        var records = new Dictionary<int, TrialRecord>();
        if (Folder is not string folder) return records;
        var path = Path.Combine(folder, RecordsFileName);
        if (!File.Exists(path)) return records;
        try
        {
            var file = JsonSerializer.Deserialize<RecordsFile>(File.ReadAllBytes(path), JsonOptions)
                ?? throw new InvalidDataException("the file is empty");
            if (file.Version != RecordsVersion)
                throw new InvalidDataException($"records version {file.Version}, this game reads {RecordsVersion}");
            foreach (var (key, record) in file.Sceneries ?? new())
            {
                if (!int.TryParse(key, out int scenery) || scenery < 0 || !Valid(record))
                    throw new InvalidDataException($"scenery '{key}' holds an impossible record");
                records[scenery] = record;
            }
            return records;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            AtomicFile.KeepAside(path, "Time-trial records", e.Message);
            return new Dictionary<int, TrialRecord>();
        }
    }

    private static bool Valid(TrialRecord? record) =>
        record != null && record.Recent is { Count: <= TrialRecord.RecentCount } recent && recent.All(Positive)
        && (record.Best is null || Positive(record.Best.Value))
        && (record.BestSplits is null || record.BestSplits.All(t => float.IsFinite(t) && t >= 0f));

    private static bool Positive(float seconds) => float.IsFinite(seconds) && seconds > 0f;

    private void WriteRecords(Dictionary<int, TrialRecord> records)
    {
        if (Folder is not string folder) return;
        var file = new RecordsFile { Version = RecordsVersion, Sceneries = records.ToDictionary(r => r.Key.ToString(), r => r.Value) };
        Write(Path.Combine(folder, RecordsFileName), JsonSerializer.SerializeToUtf8Bytes(file, JsonOptions));
    }

    private GhostTrack? ReadGhost(int scenery)
    {
        if (Folder is not string folder) return null;
        var path = Path.Combine(folder, GhostFileName(scenery));
        if (!File.Exists(path)) return null;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            return GhostTrack.ReadFrom(reader);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            AtomicFile.KeepAside(path, "Time-trial ghost", e.Message);
            return null;
        }
    }

    private void WriteGhost(int scenery, GhostTrack ghost)
    {
        if (Folder is not string folder) return;
        var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes)) ghost.WriteTo(writer);
        Write(Path.Combine(folder, GhostFileName(scenery)), bytes.ToArray());
    }

    /// <summary>A full disk or a locked folder costs this run's record, not the game (the failure is reported as every save's is).</summary>
    private static void Write(string path, byte[] bytes) => AtomicFile.TryWriteAllBytes(path, bytes);

    private sealed class RecordsFile
    {
        public int Version { get; set; }
        public Dictionary<string, TrialRecord>? Sceneries { get; set; }
    }
}
