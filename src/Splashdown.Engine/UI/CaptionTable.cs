namespace Splashdown.Engine.UI;

/// <summary>
/// Translations of the captions, keyed by the Chinese text exactly as the code writes it. A caption that carries
/// a value is a format ("第 {0} 名", set with <see cref="Label.SetFormat(string, int)"/>): its row translates the
/// format, and the value is put into the translation.
/// </summary>
public sealed class CaptionTable
{
    private readonly Dictionary<string, string> _exact = new();
    private readonly Dictionary<string, CaptionFormat> _formats = new();

    public IReadOnlyDictionary<string, string> Rows => _exact;
    public IReadOnlyDictionary<string, CaptionFormat> Formats => _formats;

    public CaptionTable Add(string chinese, string translation)
    {
        _exact.Add(chinese, translation);
        return this;
    }

    /// <summary>
    /// A format and its translation; <paramref name="translationForOne"/> stands in when the value is the number 1
    /// ("Last run" beside "Last {0} runs"). In a translation, <c>{0:th}</c> writes a number as an ordinal (1st, 22nd).
    /// </summary>
    public CaptionTable AddFormat(string chinese, string translation, string? translationForOne = null)
    {
        _formats.Add(chinese, new CaptionFormat(translation, translationForOne));
        return this;
    }

    /// <summary>The translation, or null when the table has none (numbers, names, text already in the language).</summary>
    public string? Find(string text) => _exact.GetValueOrDefault(text);

    /// <summary>The translation of <paramref name="format"/> with <paramref name="value"/> put in, or null when the format has no row.</summary>
    public string? Find(string format, object? value)
    {
        if (!_formats.TryGetValue(format, out var row)) return null;
        string translation = row.ForOne != null && value is 1 ? row.ForOne : row.Translation;
        return string.Format(OrdinalFormatter.Instance, translation, value);
    }
}
