using System.Text.Json;
using Splashdown.Engine;
using Splashdown.Engine.Storage;

namespace Splashdown.Game;

/// <summary>
/// Time-trial records and ghosts, kept next to the preferences: one records file for every scenery and the best
/// run's ghost per scenery, each with a version number and written atomically. A scenery's ghost has two file
/// slots and the records name the one in use: a new best's ghost goes into the other slot first, and only the
/// records' write switches to it, so a kill at any point leaves records and ghost that belong together. A file this
/// game cannot read (damaged, foreign, or from a newer version) is kept aside with one logged line and the game goes
/// on without it. Without a preferences file (tests, a first start in memory) everything stays in memory.
/// </summary>
public sealed class TimeTrialStore : WorldSubsystem
{
    public const string RecordsFileName = "timetrial.json";
    public const int RecordsVersion = 1;
    /// <summary>Twenty times and a best's splits per scenery take a few kilobytes; a larger file is not one of ours.</summary>
    public const int MaxRecordsBytes = 1024 * 1024;

    private static readonly JsonSerializerOptions JsonOptions = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private Dictionary<int, TrialRecord>? _records;
    // The ghost file each scenery's records name, "" for none (its write was refused); a scenery missing here uses the
    // first slot (records written before the slots named their ghost) when it has a record.
    private readonly Dictionary<int, string> _ghostFiles = new();
    private readonly Dictionary<int, GhostTrack?> _ghosts = new();

    /// <summary>The first of a scenery's two ghost slots, and the only one before the records named their ghost.</summary>
    public static string GhostFileName(int scenery) => $"ghost-{scenery}.bin";

    /// <summary>The slot a new best's ghost goes to while the other one still holds the best before it.</summary>
    public static string OtherGhostFileName(int scenery) => $"ghost-{scenery}.other.bin";

    /// <summary>The data folder: where the preferences file is, or null when they live in memory.</summary>
    public string? Folder => World.Prefs.FilePath is string prefs ? Path.GetDirectoryName(Path.GetFullPath(prefs)) : null;

    public TrialRecord? Get(int scenery) => Records().TryGetValue(scenery, out var record) ? record : null;

    /// <summary>The ghost file the records name for <paramref name="scenery"/>; null without a record or a ghost.</summary>
    public string? GhostFileInUse(int scenery)
    {
        if (Get(scenery) == null) return null;
        if (!_ghostFiles.TryGetValue(scenery, out var name)) return GhostFileName(scenery);
        return name.Length > 0 ? name : null;
    }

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
        string? oldGhost = GhostFileInUse(scenery);
        if (!records.TryGetValue(scenery, out var record)) records[scenery] = record = new TrialRecord();
        bool best = record.Add(time, splits);
        if (!best)
        {
            WriteRecords(records);
            return false;
        }
        _ghosts[scenery] = ghost;
        string newGhost = oldGhost == GhostFileName(scenery) ? OtherGhostFileName(scenery) : GhostFileName(scenery);
        // Without its ghost on disk the records name none, rather than the slot of the best before.
        _ghostFiles[scenery] = WriteGhost(newGhost, ghost) ? newGhost : "";
        if (WriteRecords(records) && oldGhost != null && oldGhost != newGhost) DeleteGhost(oldGhost);
        return true;
    }

    private Dictionary<int, TrialRecord> Records() => _records ??= ReadRecords();

    private Dictionary<int, TrialRecord> ReadRecords()
    {
        if (Folder is not string folder) return new Dictionary<int, TrialRecord>();
        var path = Path.Combine(folder, RecordsFileName);
        var records = StoredFile.Load(path, "Time-trial records", MaxRecordsBytes, ParseRecords);
        if (records == null) _ghostFiles.Clear();
        return records ?? new Dictionary<int, TrialRecord>();
    }

    private Dictionary<int, TrialRecord> ParseRecords(byte[] bytes)
    {
        var file = JsonSerializer.Deserialize<RecordsFile>(bytes, JsonOptions) ?? throw new InvalidDataException("the file is empty");
        if (file.Version != RecordsVersion)
            throw new InvalidDataException($"records version {file.Version}, this game reads {RecordsVersion}");
        var records = new Dictionary<int, TrialRecord>();
        foreach (var (key, record) in file.Sceneries ?? new())
        {
            if (!int.TryParse(key, out int scenery) || scenery < 0 || !Valid(record))
                throw new InvalidDataException($"scenery '{key}' holds an impossible record");
            records[scenery] = record;
        }
        foreach (var (key, name) in file.Ghosts ?? new())
        {
            // Only one of the scenery's own two slots: a name from the file never reaches any other path.
            if (!int.TryParse(key, out int scenery) || !records.ContainsKey(scenery) || (name != "" && name != GhostFileName(scenery) && name != OtherGhostFileName(scenery)))
                throw new InvalidDataException($"scenery '{key}' names an impossible ghost file");
            _ghostFiles[scenery] = name;
        }
        return records;
    }

    private static bool Valid(TrialRecord? record) =>
        record != null && record.Recent is { Count: <= TrialRecord.RecentCount } recent && recent.All(Positive)
        && (record.Best is null || Positive(record.Best.Value))
        && (record.BestSplits is null || record.BestSplits.All(t => float.IsFinite(t) && t >= 0f));

    private static bool Positive(float seconds) => float.IsFinite(seconds) && seconds > 0f;

    private bool WriteRecords(Dictionary<int, TrialRecord> records)
    {
        if (Folder is not string folder) return true;
        var file = new RecordsFile
        {
            Version = RecordsVersion,
            Sceneries = records.ToDictionary(r => r.Key.ToString(), r => r.Value),
            Ghosts = _ghostFiles.ToDictionary(g => g.Key.ToString(), g => g.Value),
        };
        return Write(Path.Combine(folder, RecordsFileName), JsonSerializer.SerializeToUtf8Bytes(file, JsonOptions));
    }

    private GhostTrack? ReadGhost(int scenery)
    {
        if (Folder is not string folder || GhostFileInUse(scenery) is not string name) return null;
        return StoredFile.Load(Path.Combine(folder, name), "Time-trial ghost", GhostTrack.MaxFileBytes,
            bytes => GhostTrack.ReadFrom(new BinaryReader(new MemoryStream(bytes))));
    }

    private bool WriteGhost(string name, GhostTrack ghost)
    {
        if (Folder is not string folder) return true;
        var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes)) ghost.WriteTo(writer);
        return Write(Path.Combine(folder, name), bytes.ToArray());
    }

    // The best before lives on in its slot only until the records stop naming it.
    private void DeleteGhost(string name)
    {
        if (Folder is not string folder) return;
        try
        {
            File.Delete(Path.Combine(folder, name));
        }
        catch (Exception e) when (SaveFailure.IsWriteFailure(e))
        {
            // An unused slot is overwritten by the next best.
        }
    }

    /// <summary>A full disk or a locked folder costs this run's record, not the game (the failure is reported as every save's is).</summary>
    private static bool Write(string path, byte[] bytes) => AtomicFile.TryWriteAllBytes(path, bytes);

    private sealed class RecordsFile
    {
        public int Version { get; set; }
        public Dictionary<string, TrialRecord>? Sceneries { get; set; }
        public Dictionary<string, string>? Ghosts { get; set; }
    }
}
