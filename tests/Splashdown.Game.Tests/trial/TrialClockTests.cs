/*
 * Checks the stopwatch, its texts and the record of runs on hand-fed numbers, without a world or a
 * screen. A clock is started, advanced and told which piece was reached, and its splits are then
 * held against a record's best.
 */
namespace Splashdown.Game.Tests.trial;

public sealed class TrialClockTests
{
    /// <summary>
    /// Times are rounded to hundredths, so 9.999 carries over to ten seconds, and a negative time
    /// reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00.00")]
    [InlineData(9.999f, "0:10.00")]
    [InlineData(65.321f, "1:05.32")]
    [InlineData(-1f, "0:00.00")]
    public void Times_read_as_minutes_and_seconds(float seconds, string text) => Assert.Equal(text, TrialClock.FormatTime(seconds));

    /// <summary>
    /// The sign follows the rounded value: 0.004 becomes zero and gets ±.
    /// </summary>
    [Theory]
    [InlineData(1.234f, "+1.23")]
    [InlineData(-0.456f, "\u22120.46")]
    [InlineData(0.004f, "±0.00")]
    [InlineData(-12.5f, "\u221212.50")]
    public void Gaps_carry_their_sign(float gap, string text) => Assert.Equal(text, TrialClock.FormatGap(gap));

    [Fact]
    public void Splits_are_taken_once_per_new_piece_and_the_gap_compares_the_same_piece()
    {
        var best = new TrialRecord();
        best.Add(30f, new[] { 10f, 20f, 25f });
        var clock = new TrialClock();
        clock.Start();

        clock.Advance(11f);
        // Piece 0 is where the run starts, so the split for piece n is stored at index n - 1.
        Assert.False(clock.Reach(0));
        Assert.Null(clock.GapTo(best));
        Assert.True(clock.Reach(1));
        Assert.Equal(1f, clock.GapTo(best)!.Value, 4);
        clock.Advance(1f);
        Assert.False(clock.Reach(1));

        // a landing two pieces on counts the skipped piece at the same moment
        clock.Advance(6f);
        Assert.True(clock.Reach(3));
        Assert.Equal(new[] { 11f, 18f, 18f }, clock.Splits);
        // The latest split is for piece 3: 18 - 25 = -7.
        Assert.Equal(-7f, clock.GapTo(best)!.Value, 4);

        clock.Advance(11f);
        // 11 + 1 + 6 + 11 = 29; time advanced after the finish is ignored.
        Assert.Equal(29f, clock.Finish());
        Assert.Equal(-1f, clock.GapTo(best)!.Value, 4);
        clock.Advance(5f);
        Assert.Equal(29f, clock.Elapsed);
    }

    [Fact]
    public void A_record_keeps_the_latest_twenty_and_only_a_faster_run_replaces_the_best()
    {
        var record = new TrialRecord();
        Assert.True(record.Add(40f, new[] { 1f }));
        // An equal time is not faster, so the earlier run keeps the best.
        Assert.False(record.Add(40f, new[] { 2f }));
        for (int i = 0; i < 25; i++) record.Add(50f + i, new[] { 3f });
        Assert.True(record.Add(39f, new[] { 4f }));

        Assert.Equal(39f, record.Best);
        Assert.Equal(new[] { 4f }, record.BestSplits);
        Assert.Equal(TrialRecord.RecentCount, record.Recent.Count);
        Assert.Equal(39f, record.Recent[^1]);
        // Of 28 runs the last twenty stay: 56 to 74, which is nineteen, and then 39.
        Assert.Equal(56f, record.Recent[0]);
    }
}
