namespace Splashdown.Engine.UI;

/// <summary>
/// Translations of the captions, keyed by the Chinese text exactly as the code writes it. A caption built at run
/// time from a fixed start (a label then a value) is matched by that start; <see cref="AddRule"/> covers the
/// few shapes a row cannot (an ordinal, the English half of a two-language caption).
/// </summary>
public sealed class CaptionTable
{
    private readonly Dictionary<string, string> _exact = new();
    private readonly List<(string Start, string Translation)> _starts = new();
    private readonly List<Func<string, string?>> _rules = new();

    public IReadOnlyDictionary<string, string> Rows => _exact;
    public IReadOnlyList<(string Start, string Translation)> Starts => _starts;

    public CaptionTable Add(string chinese, string translation)
    {
        _exact.Add(chinese, translation);
        return this;
    }

    /// <summary>A caption that begins with <paramref name="chinese"/> and goes on with a value shown as it is.</summary>
    public CaptionTable AddStart(string chinese, string translation)
    {
        _starts.Add((chinese, translation));
        return this;
    }

    /// <summary>A rule that returns the translation of a caption it knows, or null.</summary>
    public CaptionTable AddRule(Func<string, string?> rule)
    {
        _rules.Add(rule);
        return this;
    }

    /// <summary>The translation, or null when the table has none (numbers, names, text already in the language).</summary>
    public string? Find(string text)
    {
        if (_exact.TryGetValue(text, out var row)) return row;
        for (int i = 0; i < _starts.Count; i++)
            if (text.StartsWith(_starts[i].Start, StringComparison.Ordinal))
                return string.Concat(_starts[i].Translation, text.AsSpan(_starts[i].Start.Length));
        for (int i = 0; i < _rules.Count; i++)
            if (_rules[i](text) is { } translated) return translated;
        return null;
    }
}
