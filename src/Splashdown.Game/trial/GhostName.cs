using System.Globalization;
using System.Text;

namespace Splashdown.Game;

/// <summary>
/// The name a player gives an exported ghost: a short line that is only ever shown. Characters that move or hide
/// text (controls, direction marks, separators) are not part of a name, nor is anything past the length limit.
/// </summary>
public static class GhostName
{
    public const int MaxLength = 16;
    /// <summary>The most a name of <see cref="MaxLength"/> characters takes in UTF-8.</summary>
    public const int MaxBytes = MaxLength * 4;
    private const int MaxFileNamePart = 24;

    public static bool Allowed(Rune rune) => Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse);

    /// <summary>A name that can be stored: at least one visible character, none that is not allowed, at most <see cref="MaxLength"/>.</summary>
    public static bool IsValid(string name)
    {
        int count = 0;
        foreach (var rune in name.EnumerateRunes())
        {
            if (!Allowed(rune) || ++count > MaxLength) return false;
        }
        return name.Trim().Length > 0;
    }

    /// <summary>The part of a file name made from <paramref name="name"/>: plain letters, digits, '-' and '_' only, never empty.</summary>
    public static string FileNamePart(string name)
    {
        var part = new StringBuilder(MaxFileNamePart);
        foreach (char c in name)
        {
            if (part.Length == MaxFileNamePart) break;
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '_') part.Append(c);
        }
        return part.Length > 0 ? part.ToString() : "ghost";
    }
}
