/*
 * Builds the records panel from its registered template, feeds it made-up trial records through
 * Initialize, and judges the chart by the names, positions and texts of its drawn children. The
 * constructor lays the canvas out once at 1080 by 1920, so the chart has a size before a test
 * reads it. The helpers look only at active children, because a refresh with fewer runs leaves
 * earlier pieces hidden in the tree.
 */
using Splashdown.Content.Panels.Race;
using Splashdown.Engine;
using Splashdown.Engine.Storage;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.trial;

/// <summary>The records page's chart as its template builds it, read from the drawn pieces' places and texts.</summary>
public sealed class RecordsChartTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly RecordsPanel _panel;

    public RecordsChartTests()
    {
        _ = new EngineWorld(prefs: PrefsStore.InMemory());
        TimeTrialPanelTemplates.Register(_test.World);
        var canvas = UiObjects.CreateCanvas("UIRoot");
        SceneObject.Attach(canvas.SceneObject);
        _panel = _test.World.Templates.Get(nameof(UIType.RecordsPanel))!.Instantiate(canvas.Transform).GetComponent<RecordsPanel>()!;
        _test.World.Get<UiSystem>().UpdateLayout(1080, 1920);
    }

    public void Dispose() => _test.Dispose();

    private TimeChart Chart => _panel.chart!;

    /// <summary>
    /// Yields pieces in child order, and the tests lean on that: the dot at index i must belong to
    /// the run at index i.
    /// </summary>
    private IEnumerable<T> Shown<T>(string prefix) where T : Component =>
        Chart.Transform.Children.Select(c => c.SceneObject)
            .Where(o => o.ActiveSelf && o.Name.StartsWith(prefix, StringComparison.Ordinal) && o.GetComponent<T>() != null)
            .Select(o => o.GetComponent<T>()!);

    /// <summary>
    /// SingleOrDefault throws on two active lines, so a best line drawn twice fails here; null
    /// means that none is shown.
    /// </summary>
    private Image? BestLine() => Chart.Transform.Children.Select(c => c.SceneObject).SingleOrDefault(o => o.ActiveSelf && o.Name == "Best")?.GetComponent<Image>();

    private float[] DotHeights() => Shown<Image>("Dot").Select(d => d.Rect.AnchoredPosition.Y).ToArray();

    [Theory]
    // a tenth of a second apart stays a small step, not the chart's whole height
    [InlineData(new[] { 65.0f, 65.1f }, 65.0f, 0.01f, 0.06f)]
    // one run, its own best
    [InlineData(new[] { 72.4f }, 72.4f, 0f, 0f)]
    // many runs and an older best faster than all of them
    [InlineData(new[] { 70f, 64f, 68f, 66.5f }, 61f, 0.45f, 0.8f)]
    public void Heights_follow_a_padded_whole_second_scale_and_the_best_line_is_labelled(float[] times, float best, float minSpread, float maxSpread)
    {
        var record = new TrialRecord { Best = best, Recent = times.ToList() };
        _panel.Initialize(0, record, () => { });

        var heights = DotHeights();
        float area = Chart.Area.Y;
        Assert.Equal(times.Length, heights.Length);
        // The spread is a share of the chart's height, so the bounds hold at any layout size. Runs
        // of 70, 64, 68 and 66.5 may fill at most four fifths, which leaves room for the older
        // best of 61.
        Assert.InRange((heights.Max() - heights.Min()) / area, minSpread, maxSpread);
        // padding: no run sits on the chart's edges, faster is higher
        Assert.All(heights, h => Assert.InRange(h, -area / 2f + 1f, area / 2f - 1f));
        // Run indexes sorted by time must match those sorted by height: 70, 64, 68, 66.5 gives 1,
        // 3, 2, 0 both ways.
        Assert.Equal(times.Select((t, i) => i).OrderBy(i => times[i]), times.Select((t, i) => i).OrderByDescending(i => heights[i]));

        // The top of the scale is its fast end and so the smaller number, which is why the span is
        // bottom minus top.
        var (top, bottom) = TimeChart.Scale(times, best);
        Assert.True(bottom - top >= TimeChart.MinSpanSeconds);
        Assert.Equal(MathF.Round(top), top);
        Assert.Equal(TrialClock.FormatTime(top), Chart.fastText!.Text);
        Assert.Equal(TrialClock.FormatTime(bottom), Chart.slowText!.Text);
        Assert.Equal($"最佳 {TrialClock.FormatTime(best)}", Chart.bestText!.Text);
        var line = BestLine()!;
        Assert.Equal(TimeChart.Height((top, bottom), best, Chart.Area), line.Rect.AnchoredPosition.Y, 3);
        Assert.Equal(Enumerable.Range(1, times.Length).Select(n => n.ToString()), Shown<Label>("Run").Select(l => l.Text));
    }

    [Fact]
    public void Fewer_runs_after_more_hide_the_pieces_left_over_and_no_runs_show_no_times()
    {
        _panel.Initialize(0, new TrialRecord { Best = 60f, Recent = new List<float> { 61f, 62f, 60f } }, () => { });
        // The same panel is filled again, going from three runs to one, so that there are
        // leftovers to hide.
        _panel.Initialize(0, new TrialRecord { Best = 60f, Recent = new List<float> { 60f } }, () => { });
        Assert.Single(DotHeights());
        Assert.Single(Shown<Label>("Run"));
        // A segment joins two neighbouring dots, so a lone run has none.
        Assert.Empty(Shown<Image>("Segment"));
        Assert.Equal(0f, Shown<Image>("Dot").Single().Rect.AnchoredPosition.X);

        _panel.Initialize(0, null, () => { });
        Assert.Empty(DotHeights());
        Assert.Equal(RecordsPanel.NoBestText, _panel.bestText!.Text);
        Assert.Equal("", Chart.fastText!.Text);
        Assert.Equal("", Chart.bestText!.Text);
        Assert.Null(BestLine());
    }
}
