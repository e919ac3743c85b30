using SkiaSharp;
using Splashdown.Engine.Storage;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// Finds a font with Chinese glyphs and opens it with the 2D library, which reads TrueType files and collections
/// and refuses damaged ones (a cut-off collection, junk named .ttf) instead of crashing. Only a font it opened is
/// ever used, and its glyphs are rasterised by the same library, so no font bytes reach any other native code.
/// </summary>
internal static class FontFile
{
    /// <summary>Where Debian's CJK font packages put their fonts (fonts-wqy-microhei first), then Windows' own Chinese fonts.</summary>
    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/arphic/uming.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        @"C:\Windows\Fonts\msyh.ttc",
        @"C:\Windows\Fonts\simhei.ttf",
    };

    private static readonly string[] FontExtensions = { ".ttf", ".ttc", ".otf", ".otc" };

    /// <summary>The largest CJK fonts are some 30 MB; anything past this is not a font to hold in memory.</summary>
    public const int MaxFontBytes = 64 * 1024 * 1024;

    public const string InstallHint = "install the fonts-wqy-microhei package for Chinese text";

    /// <summary>
    /// Replaces the places searched: font files or folders of fonts, separated by the path separator (':' on Linux).
    /// Set it to a font of your own, or to an empty or missing path to see the game as it looks on a machine
    /// without Chinese fonts.
    /// </summary>
    public const string SearchPathVariable = "SPLASHDOWN_FONTS";

    /// <summary>The places to try, in order: the variable's list when it is set, else the Debian locations.</summary>
    public static IReadOnlyList<string> SearchPath(string? variableValue) =>
        variableValue == null
            ? Candidates
            : variableValue.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The font files of the search path in the order tried: each file as it stands, each folder's fonts (and its sub-folders') by name.</summary>
    public static IEnumerable<string> Files(IReadOnlyList<string> searchPath)
    {
        foreach (var place in searchPath)
        {
            if (File.Exists(place))
            {
                yield return place;
                continue;
            }
            if (!Directory.Exists(place))
                continue;
            string[] found;
            try
            {
                found = Directory.GetFiles(place, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true });
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            Array.Sort(found, StringComparer.Ordinal);
            foreach (var file in found)
                if (FontExtensions.Contains(Path.GetExtension(file).ToLowerInvariant()))
                    yield return file;
        }
    }

    /// <summary>The first font of the search path that opens and has glyphs; null when none does.</summary>
    public static SKTypeface? OpenFirstAvailable(Action<string> warn, out string? path) =>
        OpenFirstAvailable(SearchPath(Environment.GetEnvironmentVariable(SearchPathVariable)), warn, out path);

    /// <summary>Tries each font file in turn; a file that cannot be read or is not a sound font gets one warning and the next is tried.</summary>
    public static SKTypeface? OpenFirstAvailable(IReadOnlyList<string> searchPath, Action<string> warn, out string? path)
    {
        foreach (var file in Files(searchPath))
        {
            var typeface = Open(file, out string? problem);
            if (typeface != null)
            {
                path = file;
                return typeface;
            }
            warn($"The font {file} was passed over: {problem}.");
        }
        path = null;
        return null;
    }

    /// <summary>The file's first font, or null with the reason when it cannot be read or is damaged.</summary>
    public static SKTypeface? Open(string file, out string? problem)
    {
        problem = null;
        byte[] bytes;
        try
        {
            bytes = StoredFile.ReadBytes(file, MaxFontBytes) ?? throw new FileNotFoundException("the file is gone");
        }
        catch (Exception e)
        {
            problem = "it could not be read (" + e.Message + ")";
            return null;
        }
        using var data = SKData.CreateCopy(bytes);
        var typeface = SKTypeface.FromData(data, 0);
        if (typeface == null)
        {
            problem = "it is damaged or not a font";
            return null;
        }
        if (typeface.GlyphCount == 0)
        {
            typeface.Dispose();
            problem = "it has no glyphs";
            return null;
        }
        return typeface;
    }
}
