/*
 * Tests how a usable font is found: SearchPath turns a setting into a list of places, Files
 * expands that list into font files, and OpenFirstAvailable opens the first one that works,
 * warning about those it refuses. The system font may not be installed, so the last test has an
 * outcome for either case.
 */
using Splashdown.Desktop.Ui;

namespace Splashdown.Desktop.Tests;

public sealed class FontFileTests : IDisposable
{
    private const string SystemFont = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";
    private readonly string _folder = Directory.CreateTempSubdirectory("fonts").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData(null, false)]
    [InlineData("", true)]
    [InlineData("/no/such/font.ttf", true)]
    public void The_variable_replaces_the_search_path_and_an_empty_one_searches_nowhere(string? value, bool replaced)
    {
        // Null means the setting is absent and gives the built-in list. An empty string is a
        // setting too, and gives an empty list. A path that does not exist is still kept at this
        // stage.
        var path = FontFile.SearchPath(value);

        if (replaced) Assert.Equal(value == "" ? Array.Empty<string>() : new[] { value! }, path);
        else Assert.Contains(SystemFont, path);
    }

    [Fact]
    public void Folders_are_searched_with_their_sub_folders_for_font_files_in_name_order()
    {
        string fonts = Directory.CreateDirectory(Path.Combine(_folder, "fonts")).FullName;
        string nested = Directory.CreateDirectory(Path.Combine(fonts, "cjk")).FullName;
        foreach (var name in new[] { Path.Combine(fonts, "b.TTF"), Path.Combine(fonts, "a.otf"), Path.Combine(fonts, "notes.txt"), Path.Combine(nested, "c.ttc") })
            File.WriteAllBytes(name, new byte[] { 1 });
        string single = Path.Combine(_folder, "single.ttf");
        File.WriteAllBytes(single, new byte[] { 1 });

        // The order of the search path comes first, so single.ttf leads although its name sorts
        // last. The missing folder is passed over, notes.txt is filtered out, and the upper-case
        // .TTF is accepted. The files hold one byte each, so only names are judged here.
        var files = FontFile.Files(FontFile.SearchPath(string.Join(Path.PathSeparator, single, Path.Combine(_folder, "missing"), fonts))).ToList();

        Assert.Equal(new[] { single, Path.Combine(fonts, "a.otf"), Path.Combine(fonts, "b.TTF"), Path.Combine(nested, "c.ttc") }, files);
    }

    [Fact]
    public void Damaged_and_junk_fonts_are_refused_with_one_warning_each_and_the_next_font_is_used()
    {
        var damaged = new List<string> { Write("junk.ttf", new Random(7).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 5000)) };
        damaged.Add(Write("empty.ttf", Array.Empty<byte>()));
        if (File.Exists(SystemFont))
        {
            // Cut-off copies of a real font begin with a valid header, so they get further into
            // the loader than random bytes do.
            var real = File.ReadAllBytes(SystemFont);
            damaged.Add(Write("cut.ttc", real[..65536]));
            damaged.Add(Write("cut-1mb.ttc", real[..1_000_000]));
        }
        var warnings = new List<string>();
        var searchPath = damaged.Append(SystemFont).ToList();

        using var typeface = FontFile.OpenFirstAvailable(searchPath, warnings.Add, out string? found);

        // Where the system font is not installed it is still last on the path, so equal counts
        // also mean that a missing file brings no warning.
        Assert.Equal(damaged.Count, warnings.Count);
        for (int i = 0; i < damaged.Count; i++)
            Assert.Contains(damaged[i], warnings[i]);
        if (File.Exists(SystemFont))
        {
            Assert.Equal(SystemFont, found);
            using var font = new SkiaSharp.SKFont(typeface);
            // Glyph 0 is what a font gives for a character it lacks.
            Assert.NotEqual(0, font.GetGlyph('水'));
        }
        else
        {
            Assert.Null(typeface);
            Assert.Null(found);
        }
    }

    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
