namespace Splashdown.Desktop.Ui;

/// <summary>Finds a system font with Chinese glyphs and returns its bytes as a single TrueType font.</summary>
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

    public const string InstallHint = "install the fonts-wqy-microhei package for Chinese text";

    /// <summary>
    /// Replaces the places searched: font files separated by the path separator (':' on Linux). Set it to a font of
    /// your own, or to an empty or missing path to see the game as it looks on a machine without Chinese fonts.
    /// </summary>
    public const string SearchPathVariable = "SPLASHDOWN_FONTS";

    /// <summary>The files to try, in order: the variable's list when it is set, else the Debian locations.</summary>
    public static IReadOnlyList<string> SearchPath(string? variableValue) =>
        variableValue == null
            ? Candidates
            : variableValue.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The first file of the search path that exists and reads as a font, as TrueType bytes; null when none does.</summary>
    public static byte[]? LoadFirstAvailable(out string? path) =>
        LoadFirstAvailable(SearchPath(Environment.GetEnvironmentVariable(SearchPathVariable)), out path);

    public static byte[]? LoadFirstAvailable(IReadOnlyList<string> candidates, out string? path)
    {
        foreach (var candidate in candidates)
        {
            if (!File.Exists(candidate)) continue;
            try
            {
                var bytes = File.ReadAllBytes(candidate);
                var font = candidate.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) ? FirstFontOfCollection(bytes) : bytes;
                if (font == null) continue;
                path = candidate;
                return font;
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        path = null;
        return null;
    }

    /// <summary>
    /// The font loader reads only plain TrueType files. A collection starts with a header ("ttcf", version,
    /// count, offsets); each font's table directory sits at its offset and its table offsets are from the start
    /// of the file. Copying the first font's directory over the start of a copy of the file gives a plain font
    /// whose offsets still point at the right tables.
    /// </summary>
    public static byte[]? FirstFontOfCollection(byte[] collection)
    {
        if (collection.Length < 16 || collection[0] != 't' || collection[1] != 't' || collection[2] != 'c' || collection[3] != 'f')
            return null;
        int directory = ReadInt32BigEndian(collection, 12);
        if (directory < 0 || directory + 12 > collection.Length) return null;
        int tableCount = collection[directory + 4] << 8 | collection[directory + 5];
        int length = 12 + 16 * tableCount;
        if (directory + length > collection.Length || length > collection.Length) return null;
        var font = (byte[])collection.Clone();
        Array.Copy(collection, directory, font, 0, length);
        return font;
    }

    private static int ReadInt32BigEndian(byte[] bytes, int at) =>
        bytes[at] << 24 | bytes[at + 1] << 16 | bytes[at + 2] << 8 | bytes[at + 3];
}
