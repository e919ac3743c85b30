/*
 * When passed to string.Format as the provider, it hands itself back from GetFormat as the custom
 * formatter, so Format writes each placeholder.
 */
using System.Globalization;

namespace Splashdown.Engine.UI;

/// <summary>Numbers as the invariant culture writes them; "th" makes one an English ordinal.</summary>
internal sealed class OrdinalFormatter : IFormatProvider, ICustomFormatter
{
    public static readonly OrdinalFormatter Instance = new();

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (format == "th" && arg is int n) return n.ToString(CultureInfo.InvariantCulture) + Suffix(n);
        // Ignores the passed provider; a null argument becomes an empty string.
        return arg is IFormattable formattable ? formattable.ToString(format, CultureInfo.InvariantCulture) : arg?.ToString() ?? "";
    }

    /// <summary>
    /// The last two digits are tested first: 112 ends in 2 yet takes "th", while 22 takes "nd".
    /// </summary>
    private static string Suffix(int n) =>
        (n % 100) is 11 or 12 or 13 ? "th" : (n % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
}
