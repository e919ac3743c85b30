/*
 * Checks sequences, which place tweens, pauses and callbacks on one timeline and play them as a
 * unit. Each test builds a sequence over local variables or scene objects, advances its own world
 * in fixed frames, a quarter of a second by default, and compares values or logged events with the
 * timeline. The tweens reach the world without being handed it, so the world field has to exist
 * before a sequence is built.
 */
using Splashdown.Engine.Tweens;

namespace Splashdown.Engine.Tests.Tweens;

public class SequenceTests
{
    private readonly EngineWorld _world = new();
    private readonly List<string> _events = new();

    /// <summary>
    /// Keeps the quarter-second frames within the clock's limit on the length of a frame.
    /// </summary>
    public SequenceTests() => _world.Clock.MaxDeltaTime = 1f;

    private void Run(int frames, float delta = 0.25f)
    {
        for (int i = 0; i < frames; i++) _world.Frame(delta);
    }

    /// <summary>
    /// Linear easing keeps the expected values simple fractions, and the completion callback logs
    /// the world time at which the step ended.
    /// </summary>
    private ValueTween<float> Linear(Func<float> get, Action<float> set, float to, float duration, string name) =>
        Tweening.To(get, set, to, duration).SetEase(Ease.Linear).OnComplete(() => _events.Add($"{name}@{_world.Clock.Time:0.##}"));

    [Fact]
    public void Append_join_interval_insert_and_callbacks_run_in_timeline_order()
    {
        float a = 0, b = 0, c = 0;
        // Append starts at the current end and Join alongside the step before it: a runs 0 to 1, b
        // 0 to 0.5, the pause lasts until 1.5, the callback sits there, and c runs 1.5 to 2. The
        // inserted callback sits at 0.25 and adds no length.
        var sequence = Tweening.Sequence()
            .Append(Linear(() => a, v => a = v, 1, 1f, "a"))
            .Join(Linear(() => b, v => b = v, 1, 0.5f, "b"))
            .AppendInterval(0.5f)
            .AppendCallback(() => _events.Add($"callback@{_world.Clock.Time:0.##}"))
            .Append(Linear(() => c, v => c = v, 1, 0.5f, "c"))
            .InsertCallback(0.25, () => _events.Add($"inserted@{_world.Clock.Time:0.##}"))
            .OnComplete(() => _events.Add($"sequence@{_world.Clock.Time:0.##}"));

        Assert.Equal(2.0, sequence.Duration, 6);
        Run(2);
        Assert.Equal((0.5f, 1f, 0f), (a, b, c));
        Run(6);

        // Order follows the timeline and not the building calls: the callback inserted last fires
        // first, and the sequence completes after its last step.
        Assert.Equal(["inserted@0.25", "b@0.5", "a@1", "callback@1.5", "c@2", "sequence@2"], _events);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Later_steps_read_their_start_value_when_reached_and_are_not_overridden_by_earlier_ones()
    {
        // A pop: grow past the size, then settle back, on the same property.
        float scale = 0;
        Tweening.Sequence()
            .Append(Tweening.To(() => scale, v => scale = v, 1.2f, 0.2f).SetEase(Ease.Linear))
            .Append(Tweening.To(() => scale, v => scale = v, 1f, 0.1f).SetEase(Ease.Linear));

        Run(1, 0.25f);
        // One frame passes the whole first step and lands 0.05 s into the second, halfway from 1.2
        // to 1. This works only if the first step is brought to its end before the second reads
        // its start value.
        Assert.Equal(1.1f, scale, 4);
        Run(1, 0.25f);
        Assert.Equal(1f, scale);
    }

    [Fact]
    public void A_back_and_forth_sequence_plays_its_steps_in_reverse()
    {
        float value = 0;
        var sequence = Tweening.Sequence()
            .Append(Tweening.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear))
            .Append(Tweening.To(() => value, v => value = v, 20f, 1f).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.BackAndForth);

        // The way up takes 2 s and the way down another 2 s. In reverse the second step goes back
        // from 20 to 10 before the first goes from 10 to 0, and the last 5 belongs to the third
        // pass.
        float[] everyHalfSecond = [5, 10, 15, 20, 15, 10, 5, 0, 5];
        foreach (var expected in everyHalfSecond)
        {
            Run(2);
            Assert.Equal(expected, value, 4);
        }
        Assert.True(sequence.IsActive);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_steps_and_repeats_its_callbacks()
    {
        float value = 0;
        int calls = 0;
        Tweening.Sequence()
            .AppendCallback(() => calls++)
            .Append(Tweening.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear))
            .SetLoops(3);

        // At 1.5 s the second pass is half done: its callback has fired again and the value has
        // started over from 0.
        Run(6);
        Assert.Equal(2, calls);
        Assert.Equal(5f, value, 4);
        // Goes on to 4 s, past the end at 3 s, to show that neither callback nor value changes
        // after the last pass.
        Run(10);
        Assert.Equal(3, calls);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void A_step_that_loops_forever_keeps_the_sequence_playing_after_the_earlier_steps()
    {
        float height = 0;
        bool landed = false;
        var sequence = Tweening.Sequence()
            .Append(Tweening.To(() => height, v => height = v, -10f, 1f).SetEase(Ease.Linear).OnComplete(() => landed = true))
            .Append(Tweening.To(() => height, v => height = v, -9f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.BackAndForth));

        // One second completes the drop to -10, from which the endless bob then takes its start
        // value.
        Run(4);
        Assert.True(landed);
        Run(4);
        Assert.Equal(-9f, height, 4);
        Run(4);
        Assert.Equal(-10f, height, 4);
        Assert.True(sequence.IsActive);

        sequence.Kill();
        Run(2);
        // Kill leaves the value where it was instead of moving it to an end.
        Assert.Equal(-10f, height, 4);
    }

    [Fact]
    public void A_playing_sequence_cannot_be_changed_and_a_step_cannot_join_two_sequences()
    {
        float value = 0;
        var step = Tweening.To(() => value, v => value = v, 1f, 1f);
        var sequence = Tweening.Sequence().Append(step);

        // The step already belongs to the first sequence, even though nothing has played yet.
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Append(step));
        // A single frame is enough to lock the sequence against further building.
        Run(1);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_sequence_ending_in_an_endless_bob_is_dropped_once_every_object_it_moves_is_destroyed(bool keepOne, int stillPlaying)
    {
        var diver = SceneObject.Spawn("diver").Transform;
        var buoy = SceneObject.Spawn("buoy").Transform;
        Tweening.Sequence()
            .Append(diver.MoveLocalYTo(-2f, 0.5f))
            .Join(buoy.MoveLocalYTo(1f, 0.5f))
            .Append(diver.MoveLocalYTo(0.2f, 0.5f).SetLoops(-1, LoopType.BackAndForth));
        // One second takes the sequence past the joined moves and into the endless bob, which
        // moves only the diver.
        Run(4);

        SceneObject.Destroy(diver.SceneObject);
        if (!keepOne) SceneObject.Destroy(buoy.SceneObject);
        Run(3);

        // The buoy's own move is long over, yet while the buoy exists the sequence is kept. Only
        // when both objects are gone does the runner drop it, since a bob without end would never
        // complete.
        Assert.Equal(stillPlaying, Tweening.Runner.ActiveCount);
    }
}
