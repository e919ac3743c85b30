namespace Splashdown.Engine.UI;

/// <summary>
/// The language the player reads the captions in. Labels keep their Chinese text; the drawing (and any
/// measuring) asks <see cref="Show"/> for the text to put on screen, so panels never change for a language.
/// Translations made at run time are kept, so a caption drawn every frame costs one look-up.
/// </summary>
public sealed class Captions : WorldSubsystem
{
    /// <summary>Counters that run through many values would grow the kept translations without end: start afresh past this.</summary>
    private const int MaxKept = 1024;

    private readonly Dictionary<string, string> _shown = new(MaxKept);
    /// <summary>Apart from the plain ones: a caption made from a format may read like a plain one and be translated otherwise.</summary>
    private readonly Dictionary<string, string> _shownFormatted = new();
    private CaptionTable? _english;

    public CaptionLanguage Language { get; private set; } = CaptionLanguage.Chinese;

    /// <summary>Raised after the language changes (the player's switch, or the start-up setting).</summary>
    public event Action<CaptionLanguage>? Changed;

    public void UseEnglish(CaptionTable table)
    {
        _english = table;
        _shown.Clear();
        _shownFormatted.Clear();
    }

    public void SetLanguage(CaptionLanguage language)
    {
        if (language == Language) return;
        Language = language;
        Changed?.Invoke(language);
    }

    /// <summary>The label's caption as the player should see it now; one made from a format is translated by its format.</summary>
    public string Show(Label label) => label.Format is { } format ? Show(label.Text, format, label.FormatValue) : Show(label.Text);

    /// <summary>The caption as the player should see it now.</summary>
    public string Show(string text) => Show(text, null, null);

    private string Show(string text, string? format, object? value)
    {
        if (Language == CaptionLanguage.Chinese || _english == null || text.Length == 0) return text;
        var kept = format == null ? _shown : _shownFormatted;
        if (kept.TryGetValue(text, out var known)) return known;
        var shown = (format == null ? _english.Find(text) : _english.Find(format, value)) ?? text;
        if (kept.Count >= MaxKept) kept.Clear();
        kept[text] = shown;
        return shown;
    }
}
