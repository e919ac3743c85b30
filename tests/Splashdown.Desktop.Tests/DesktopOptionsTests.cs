/*
 * Checks the command line at two levels. Most tests call DesktopOptions in process, where Parse
 * gives either options and a null error, or null options and an error text. One test starts the
 * built program through RunProgram and looks at its exit code and both output streams, since only
 * a real process shows how a refusal reaches the user.
 */
using System.Diagnostics;
using Splashdown.Desktop;

namespace Splashdown.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void NoArgumentsGiveThePortraitWindowDefaults()
    {
        var options = DesktopOptions.Parse(Array.Empty<string>(), out var error);

        Assert.NotNull(options);
        Assert.Null(error);
        // SizeGiven stays false here, which tells the default size apart from the same size typed
        // by the user.
        Assert.Equal((600, 1040, false), (options.Width, options.Height, options.SizeGiven));
        Assert.False(options.Headless);
        Assert.False(options.Fullscreen);
        Assert.Null(options.Frames);
        Assert.Null(options.FixedDelta);
    }

    [Fact]
    public void EveryOptionIsReadTogether()
    {
        // The options depend on each other: --trial and --scenery are refused without --autoplay,
        // so dropping that flag breaks this test. The seed shows that a value may begin with a
        // minus sign, and the ghost path that a space inside one argument is kept.
        var options = DesktopOptions.Parse(new[]
        {
            "--frames", "120", "--screenshot", "out/shot.png", "--headless", "--data-dir", "/tmp/sd",
            "--seed", "-7", "--fixed-dt", "0.016", "--scene", "RenderCheck", "--size", "1280x720",
            "--fullscreen", "--autoplay", "--races", "3", "--trial", "--scenery", "2",
            "--ghost", "from anna.splashghost",
        }, out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(120, options.Frames);
        Assert.Equal("out/shot.png", options.ScreenshotPath);
        Assert.True(options.Headless);
        Assert.Equal("/tmp/sd", options.DataDirectory);
        Assert.Equal(-7, options.Seed);
        Assert.Equal(0.016f, options.FixedDelta);
        Assert.Equal("RenderCheck", options.SceneName);
        Assert.Equal((1280, 720, true), (options.Width, options.Height, options.SizeGiven));
        Assert.True(options.Fullscreen);
        Assert.True(options.Autoplay);
        Assert.Equal(3, options.Races);
        Assert.True(options.Trials);
        Assert.Equal(2, options.Scenery);
        Assert.Equal("from anna.splashghost", options.GhostPath);
    }

    [Fact]
    public void A_monkey_run_is_headless_in_its_own_data_folder()
    {
        var options = DesktopOptions.Parse(new[] { "--monkey", "300", "--data-dir", "/tmp/m" }, out var error);

        Assert.Null(error);
        // Headless is true although --headless was not passed: --monkey switches it on.
        Assert.Equal((300f, true), (options!.MonkeySeconds, options.Headless));
    }

    /// <summary>
    /// The second value is text the error must contain. It is mostly the option given, but where a
    /// companion is missing it is the missing one: "--monkey 300" must name --data-dir, and
    /// "--trial" must name --autoplay. Other rows pin finer rules: 99999999999 does not fit an int,
    /// "0,016" is no number whatever the machine's culture, "--screenshot --headless" must not take
    /// the next option as a path, and "--lang EN" shows that case counts.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames -5", "--frames")]
    [InlineData("--frames ten", "--frames")]
    [InlineData("--frames 99999999999", "--frames")]
    [InlineData("--screenshot", "--screenshot")]
    [InlineData("--screenshot --headless", "--screenshot")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir --seed 3", "--data-dir")]
    [InlineData("--seed", "--seed")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--fixed-dt", "--fixed-dt")]
    [InlineData("--fixed-dt 0", "--fixed-dt")]
    [InlineData("--fixed-dt -0.01", "--fixed-dt")]
    [InlineData("--fixed-dt 2", "--fixed-dt")]
    [InlineData("--fixed-dt NaN", "--fixed-dt")]
    [InlineData("--fixed-dt Infinity", "--fixed-dt")]
    [InlineData("--fixed-dt 0,016", "--fixed-dt")]
    [InlineData("--scene", "--scene")]
    [InlineData("--ghost", "--ghost")]
    [InlineData("--ghost --headless", "--ghost")]
    [InlineData("--size", "--size")]
    [InlineData("--size 600", "--size")]
    [InlineData("--size x1040", "--size")]
    [InlineData("--size 600x", "--size")]
    [InlineData("--size 100x1040", "--size")]
    [InlineData("--size 600x9000", "--size")]
    [InlineData("--size -600x1040", "--size")]
    [InlineData("--races 0", "--races")]
    [InlineData("--races", "--races")]
    [InlineData("--monkey 300", "--data-dir")]
    [InlineData("--monkey 0 --data-dir /tmp/m", "--monkey")]
    [InlineData("--frame-log", "--frame-log")]
    [InlineData("--frame-log --autoplay", "--frame-log")]
    [InlineData("--monkey --data-dir /tmp/m", "--monkey")]
    [InlineData("--capture-every 0.01 shots", "--capture-every")]
    [InlineData("--capture-every 5", "--capture-every")]
    [InlineData("--capture-every 5 --headless", "--capture-every")]
    [InlineData("--lang", "--lang")]
    [InlineData("--lang fr", "--lang")]
    [InlineData("--autoplay --scenery 3", "--scenery")]
    [InlineData("--autoplay --scenery -1", "--scenery")]
    [InlineData("--autoplay --scenery", "--scenery")]
    [InlineData("--trial", "--autoplay")]
    [InlineData("--scenery 1", "--autoplay")]
    [InlineData("--lang EN", "--lang")]
    [InlineData("--fulscreen", "Unknown option '--fulscreen'")]
    [InlineData("--frames 10 extra", "Unknown option 'extra'")]
    [InlineData("-h", "Unknown option '-h'")]
    public void BadValuesAreRefusedWithAMessageNamingTheOption(string commandLine, string expectedInMessage)
    {
        // Splits at each space, so no single argument in the rows above can contain one.
        var options = DesktopOptions.Parse(commandLine.Split(' '), out var error);

        Assert.Null(options);
        Assert.NotNull(error);
        Assert.Contains(expectedInMessage, error);
    }

    [Fact]
    public void ExplainWritesTheMessageAndUsage()
    {
        var output = new StringWriter();

        var options = DesktopOptions.ParseOrExplain(new[] { "--bogus" }, output);

        Assert.Null(options);
        Assert.Contains("Unknown option '--bogus'", output.ToString());
        Assert.Contains(DesktopOptions.Usage, output.ToString());
    }

    /// <summary>
    /// Each row must end in the same exit code. The last one fails on a scene name that does not
    /// exist, and runs headless in a throwaway data folder so that it touches neither a window nor
    /// the user's own data.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames abc")]
    [InlineData("--scene NoSuchScene --headless --data-dir {data}")]
    public void TheProgramRefusesBadCommandLinesWithoutAStackTrace(string commandLine)
    {
        // Only a unique name is made here, not the folder. The program may create it, which is why
        // the cleanup first asks whether it exists.
        string data = Path.Combine(Path.GetTempPath(), "splashdown-options-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, stdout, stderr) = RunProgram(commandLine.Replace("{data}", data).Split(' '));

            Assert.Equal(ExitCodes.BadArguments, code);
            Assert.False(string.IsNullOrWhiteSpace(stderr));
            // The word "Exception" and the indented "at" are the marks of a .NET stack trace. Both
            // streams are searched, as a trace could end up in either.
            Assert.DoesNotContain("Exception", stderr + stdout);
            Assert.DoesNotContain("   at ", stderr + stdout);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static (int Code, string Stdout, string Stderr) RunProgram(string[] args)
    {
        // The program's assembly is expected beside the test assembly in the output folder, and it
        // is run through the dotnet command, so that must be on the PATH.
        string program = Path.Combine(AppContext.BaseDirectory, "Splashdown.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The assembly path has to come first: dotnet takes it as the program to run and passes on
        // what follows as that program's own arguments.
        start.ArgumentList.Add(program);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment.Remove("DISPLAY"); // a refused command line must never get as far as a window
        using var process = Process.Start(start)!;
        // Both reads start before the wait. If nobody emptied the pipes, a child writing more than
        // a pipe holds would block, and WaitForExit would never return.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
