using System.Text;
using System.Text.Json;

namespace Splashdown.Engine.Storage;

/// <summary>
/// Key to integer, float or string, kept in one JSON file. Writes are atomic; a damaged file is kept aside
/// and the store starts empty. Without a path the store lives in memory only (tests).
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, string> _strings = new();
    private bool _dirty;

    private PrefsStore(string? path) => FilePath = path;

    public string? FilePath { get; }

    public static PrefsStore InMemory() => new(null);

    /// <summary>Opens (or starts) the store at <paramref name="path"/>; an unreadable file is kept aside and logged.</summary>
    public static PrefsStore Open(string path)
    {
        var store = new PrefsStore(path);
        if (!File.Exists(path)) return store;
        try
        {
            store.Parse(File.ReadAllText(path, Encoding.UTF8));
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or DecoderFallbackException or InvalidOperationException or FormatException
                                       or IOException or UnauthorizedAccessException)
        {
            store._ints.Clear(); store._floats.Clear(); store._strings.Clear();
            AtomicFile.KeepAside(path, "Stored preferences", e.Message);
        }
        return store;
    }

    private void Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new InvalidDataException("the file is empty");
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("not a JSON object");
        if (root.TryGetProperty("ints", out var ints))
            foreach (var p in ints.EnumerateObject()) _ints[p.Name] = p.Value.GetInt32();
        if (root.TryGetProperty("floats", out var floats))
            foreach (var p in floats.EnumerateObject()) _floats[p.Name] = p.Value.GetSingle();
        if (root.TryGetProperty("strings", out var strings))
            foreach (var p in strings.EnumerateObject()) _strings[p.Name] = p.Value.GetString() ?? "";
    }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) { RemoveOthers(key); _ints[key] = value; _dirty = true; }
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
        _dirty = true;
    }
    public void SetString(string key, string value) { RemoveOthers(key); _strings[key] = value; _dirty = true; }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void DeleteKey(string key) { RemoveOthers(key); _dirty = true; }

    public void DeleteAll()
    {
        _ints.Clear(); _floats.Clear(); _strings.Clear();
        _dirty = true;
    }

    private void RemoveOthers(string key)
    {
        _ints.Remove(key); _floats.Remove(key); _strings.Remove(key);
    }

    /// <summary>Writes the file if anything changed since the last save.</summary>
    public void Save()
    {
        if (!_dirty || FilePath == null) { _dirty = false; return; }
        AtomicFile.WriteAllText(FilePath, Serialize());
        _dirty = false;
    }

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
