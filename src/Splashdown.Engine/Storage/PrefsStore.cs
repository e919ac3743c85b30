using System.Text;
using System.Text.Json;

namespace Splashdown.Engine.Storage;

/// <summary>
/// Key to integer, float or string, kept in one JSON file. Writes are atomic; a damaged file (including a number out
/// of range, which would come back as infinity) is kept aside and the store starts empty. A write the disk refuses
/// never throws: the values stay in memory and the next save tries again. Without a path the store lives in memory
/// only (tests).
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, string> _strings = new();
    // Changes not yet on disk, and whether anything asked for a write since the last attempt (a failed write is
    // retried at the next change or save, not every frame).
    private bool _dirty;
    private bool _touched;

    private PrefsStore(string? path) => FilePath = path;

    public string? FilePath { get; }

    public static PrefsStore InMemory() => new(null);

    /// <summary>Opens (or starts) the store at <paramref name="path"/>; an unreadable file is kept aside and logged.</summary>
    public static PrefsStore Open(string path)
    {
        var store = new PrefsStore(path);
        if (StoredFile.Load(path, "Stored preferences", MaxFileBytes, store.Parse) == null)
        {
            store._ints.Clear(); store._floats.Clear(); store._strings.Clear();
        }
        return store;
    }

    /// <summary>Far above what the game stores (a few kilobytes); a larger file is not one of ours.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private PrefsStore Parse(byte[] bytes)
    {
        if (bytes.AsSpan().IndexOfAnyExcept(" \t\r\n"u8) < 0) throw new InvalidDataException("the file is empty");
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("not a JSON object");
        if (root.TryGetProperty("ints", out var ints))
            foreach (var p in ints.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int value))
                    throw new InvalidDataException($"'{p.Name}' is not a whole number in range: {p.Value.GetRawText()}");
                _ints[p.Name] = value;
            }
        if (root.TryGetProperty("floats", out var floats))
            foreach (var p in floats.EnumerateObject())
            {
                float value = p.Value.GetSingle();
                if (!float.IsFinite(value))
                    throw new InvalidDataException($"'{p.Name}' is out of range: {p.Value.GetRawText()}");
                _floats[p.Name] = value;
            }
        if (root.TryGetProperty("strings", out var strings))
            foreach (var p in strings.EnumerateObject()) _strings[p.Name] = p.Value.GetString() ?? "";
        return this;
    }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) { RemoveOthers(key); _ints[key] = value; Changed(); }
    public void SetFloat(string key, float value)
    {
        // JSON has no NaN or infinity; keeping one would make every later save fail.
        if (!float.IsFinite(value))
        {
            Diagnostics.Log.Error($"Stored preference '{key}' not set: {value} cannot be stored.");
            return;
        }
        RemoveOthers(key);
        _floats[key] = value;
        Changed();
    }
    public void SetString(string key, string value) { RemoveOthers(key); _strings[key] = WellFormed(value); Changed(); }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void DeleteKey(string key) { RemoveOthers(key); Changed(); }

    public void DeleteAll()
    {
        _ints.Clear(); _floats.Clear(); _strings.Clear();
        Changed();
    }

    private void Changed()
    {
        _dirty = true;
        _touched = true;
    }

    // A lone surrogate cannot be written as JSON; the writer would throw on every later save.
    private static string WellFormed(string value)
    {
        foreach (char c in value)
            if (char.IsSurrogate(c)) return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(value));
        return value;
    }

    private void RemoveOthers(string key)
    {
        _ints.Remove(key); _floats.Remove(key); _strings.Remove(key);
    }

    /// <summary>
    /// While set (the world sets it for the length of each frame) a save waits for <see cref="EndOfFrame"/>, so every
    /// change of the frame, whoever made it and in whatever order, lands in one write.
    /// </summary>
    public bool DeferSaves { get; set; }

    /// <summary>Writes the file if anything changed since the last save; never throws on a refused write.</summary>
    public void Save()
    {
        _touched = true;
        if (!DeferSaves) Write();
    }

    /// <summary>Ends a frame's deferral and writes whatever the frame changed.</summary>
    public void EndOfFrame()
    {
        DeferSaves = false;
        if (_touched) Write();
    }

    private void Write()
    {
        _touched = false;
        if (!_dirty || FilePath == null) { _dirty = false; return; }
        if (!AtomicFile.TryWriteAllText(FilePath, Serialize())) return;
        _dirty = false;
        Written?.Invoke();
    }

    /// <summary>Raised after the file on disk took the store's values.</summary>
    public event Action? Written;

    private string Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", 1);
            json.WriteStartObject("ints");
            foreach (var (k, v) in _ints) json.WriteNumber(k, v);
            json.WriteEndObject();
            json.WriteStartObject("floats");
            foreach (var (k, v) in _floats) json.WriteNumber(k, v);
            json.WriteEndObject();
            json.WriteStartObject("strings");
            foreach (var (k, v) in _strings) json.WriteString(k, v);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
