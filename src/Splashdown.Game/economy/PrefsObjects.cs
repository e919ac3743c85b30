using System.Text.Json;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;

namespace Splashdown.Game;

/// <summary>
/// Whole objects in stored preferences as JSON, then Base64 text. Kept to the two calls the skin record needs
/// so that it can give way to the game's preference wrapper without touching its callers.
/// </summary>
internal static class PrefsObjects
{
    public static void SetObj<T>(string key, T data)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(data);
        StoredPrefs.SetString(key, Convert.ToBase64String(bytes));
        StoredPrefs.Save();
    }

    /// <summary>The stored object, or <paramref name="defaultOut"/> when the key is missing, empty or unreadable (logged).</summary>
    public static T GetObj<T>(string key, T defaultOut)
    {
        var text = StoredPrefs.GetString(key, "");
        if (text.Length == 0) return defaultOut;
        try
        {
            var value = JsonSerializer.Deserialize<T>(Convert.FromBase64String(text));
            return value ?? defaultOut;
        }
        catch (Exception e) when (e is FormatException or JsonException or NotSupportedException)
        {
            Log.Error($"Stored value \"{key}\" cannot be read ({e.Message}); using the default.");
            return defaultOut;
        }
    }
}
