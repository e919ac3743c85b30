using System.Text;
using System.Text.Json;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Storage;

/// <summary>
/// Typed values by key, kept as JSON in one file. Every save rewrites the file atomically; a damaged file (including
/// a number no value of the game can hold) is kept aside and the store starts empty. Until <see cref="Open"/> is called the store lives in memory only.
/// </summary>
public sealed class SaveDataStore : WorldSubsystem
{
    public const string FileName = "savedata.json";

    // Records keep their state in public fields.
    private static readonly JsonSerializerOptions ValueOptions = new() { IncludeFields = true };

    private readonly Dictionary<string, JsonElement> _values = new();

    public string? FilePath { get; private set; }

    /// <summary>Reads the store at <paramref name="path"/> and saves there from now on; an unreadable file is kept aside and logged.</summary>
    public void Open(string path)
    {
        _values.Clear();
        FilePath = path;
        if (StoredFile.Load(path, "Save data", MaxFileBytes, Parse) == null) _values.Clear();
    }

    /// <summary>Far above what the game stores (a few kilobytes); a larger file is not one of ours.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private SaveDataStore Parse(byte[] bytes)
    {
        if (bytes.Length == 0) throw new InvalidDataException("the file is empty");
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("not a save-data object");
        foreach (var entry in values.EnumerateObject())
        {
            if (FindOutOfRange(entry.Value) is string number)
                throw new InvalidDataException($"'{entry.Name}' holds a number out of range: {number}");
            _values[entry.Name] = entry.Value.Clone();
        }
        return this;
    }

    // A number too large for a float or a long would be read back as infinity (or not at all) and then refuse to save.
    private static string? FindOutOfRange(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                if (element.TryGetInt64(out _)) return null;
                double value = element.GetDouble();
                return double.IsFinite(value) && Math.Abs(value) <= float.MaxValue ? null : element.GetRawText();
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    if (FindOutOfRange(property.Value) is string inObject) return inObject;
                return null;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    if (FindOutOfRange(item) is string inArray) return inArray;
                return null;
            default:
                return null;
        }
    }

    public bool KeyExists(string key) => _values.ContainsKey(key);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> and writes the file.</summary>
    public void Save<T>(string key, T value)
    {
        JsonElement element;
        try
        {
            element = JsonSerializer.SerializeToElement(value, ValueOptions);
        }
        catch (ArgumentException e)
        {
            // JSON has no NaN or infinity; the previous value stays, so the file stays readable.
            Log.Error($"Save data '{key}' not saved: {e.Message}");
            return;
        }
        _values[key] = element;
        Write();
    }

    /// <summary>The value under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it is not a <typeparamref name="T"/> (logged).</summary>
    public T Load<T>(string key, T defaultValue)
    {
        if (!_values.TryGetValue(key, out var element)) return defaultValue;
        if (TryConvert(element, out T? value, out string? problem)) return value ?? defaultValue;
        Log.Error($"Save data '{key}' cannot be read as {typeof(T).Name} ({problem}); using the default.");
        return defaultValue;
    }

    /// <summary>False, without logging, when there is no value under <paramref name="key"/> or it is not a <typeparamref name="T"/>.</summary>
    public bool TryLoad<T>(string key, out T? value)
    {
        value = default;
        return _values.TryGetValue(key, out var element) && TryConvert(element, out value, out _);
    }

    private static bool TryConvert<T>(JsonElement element, out T? value, out string? problem)
    {
        try
        {
            value = element.Deserialize<T>(ValueOptions);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            value = default;
            problem = e.Message;
            return false;
        }
    }

    public void Delete(string key)
    {
        if (_values.Remove(key)) Write();
    }

    private void Write()
    {
        // A refused write is reported by the file layer; the values stay in memory and the next save tries again.
        if (FilePath != null) AtomicFile.TryWriteAllText(FilePath, Serialize());
    }

    private string Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", 1);
            json.WriteStartObject("values");
            foreach (var (key, value) in _values)
            {
                json.WritePropertyName(key);
                value.WriteTo(json);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
