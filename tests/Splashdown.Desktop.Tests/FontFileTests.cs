using Splashdown.Desktop.Ui;

namespace Splashdown.Desktop.Tests;

public sealed class FontFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fonts").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData(null, false)]
    [InlineData("", true)]
    [InlineData("/no/such/font.ttf", true)]
    public void The_variable_replaces_the_search_path_and_an_empty_one_searches_nowhere(string? value, bool replaced)
    {
        var path = FontFile.SearchPath(value);

        if (replaced) Assert.Equal(value == "" ? Array.Empty<string>() : new[] { value! }, path);
        else Assert.Contains("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc", path);
    }

    [Fact]
    public void Missing_files_and_unreadable_collections_are_passed_over_for_the_next_font()
    {
        string broken = Path.Combine(_folder, "broken.ttc");
        File.WriteAllBytes(broken, new byte[] { 1, 2, 3 });
        string plain = Path.Combine(_folder, "plain.ttf");
        File.WriteAllBytes(plain, new byte[] { 0, 1, 0, 0, 9 });
        string variable = string.Join(Path.PathSeparator, Path.Combine(_folder, "missing.ttf"), broken, plain);

        var bytes = FontFile.LoadFirstAvailable(FontFile.SearchPath(variable), out string? found);

        Assert.Equal(plain, found);
        Assert.Equal(new byte[] { 0, 1, 0, 0, 9 }, bytes);
    }

    [Fact]
    public void Nothing_found_gives_no_font_and_no_path()
    {
        var bytes = FontFile.LoadFirstAvailable(FontFile.SearchPath(Path.Combine(_folder, "missing.ttc")), out string? found);

        Assert.Null(bytes);
        Assert.Null(found);
    }
}
