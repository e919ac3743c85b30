using System.Text.Json;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;

namespace Splashdown.Game;

/// <summary>The game's stored preferences: the store's own operations, booleans as 0/1, and whole objects as Base64 JSON.</summary>
public static class GamePrefs
{
    // Records such as the skin data keep their state in public fields.
    private static readonly JsonSerializerOptions ObjectOptions = new() { IncludeFields = true };

    public static void SetInt(string key, int value) => StoredPrefs.SetInt(key, value);
    public static int GetInt(string key, int defaultValue = 0) => StoredPrefs.GetInt(key, defaultValue);
    public static void SetString(string key, string value) => StoredPrefs.SetString(key, value);
    public static string GetString(string key, string defaultValue = "") => StoredPrefs.GetString(key, defaultValue);
    public static void SetFloat(string key, float value) => StoredPrefs.SetFloat(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => StoredPrefs.GetFloat(key, defaultValue);
    public static bool HasKey(string key) => StoredPrefs.HasKey(key);
    public static void DeleteKey(string key) => StoredPrefs.DeleteKey(key);
    public static void DeleteAll() => StoredPrefs.DeleteAll();
    public static void Save() => StoredPrefs.Save();

    public static void SetBool(string key, bool value) => StoredPrefs.SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key) => StoredPrefs.HasKey(key) && StoredPrefs.GetInt(key) == 1;

    /// <summary>The stored flag; a missing key is stored with <paramref name="defaultValue"/> first.</summary>
    public static bool GetBool(string key, bool defaultValue)
    {
        if (StoredPrefs.HasKey(key))
            return StoredPrefs.GetInt(key) == 1;
        SetBool(key, defaultValue);
        return defaultValue;
    }

    public static void SetObj<T>(string key, T data)
    {
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(data, ObjectOptions);
        StoredPrefs.SetString(key, Convert.ToBase64String(json));
        StoredPrefs.Save();
    }

    /// <summary>The object stored under <paramref name="key"/>; <paramref name="defaultOut"/> when none is stored or it cannot be read (logged).</summary>
    public static T GetObj<T>(string key, T defaultOut)
    {
        string text = StoredPrefs.GetString(key, "");
        if (text.Length == 0)
            return defaultOut;
        if (TryDecode(text, out T? value, out string? problem))
            return value ?? defaultOut;
        Log.Error($"Stored value '{key}' is unreadable ({problem}); using the default.");
        return defaultOut;
    }

    /// <summary>False, without logging, when nothing is stored under <paramref name="key"/> or it cannot be read.</summary>
    public static bool TryGetObj<T>(string key, out T? value)
    {
        value = default;
        string text = StoredPrefs.GetString(key, "");
        return text.Length > 0 && TryDecode(text, out value, out _);
    }

    private static bool TryDecode<T>(string text, out T? value, out string? problem)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(Convert.FromBase64String(text), ObjectOptions);
            problem = null;
            return true;
        }
        catch (Exception error) when (error is FormatException or JsonException or NotSupportedException)
        {
            value = default;
            problem = error.GetType().Name;
            return false;
        }
    }
}
