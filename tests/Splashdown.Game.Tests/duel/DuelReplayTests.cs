using Splashdown.Content;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.TestSupport;

namespace Splashdown.Game.Tests.duel;

/// <summary>
/// Duels headless on the trial track with two taped inputs: the first rider dragged by a restless pointer, the second
/// steered on the arrow keys, both thrown off now and then. Replayed in a fresh world whose own mouse and keys push
/// hard the whole time, both riders must be where they were on every frame and finish in the same times.
/// </summary>
public sealed class DuelReplayTests
{
    private const float Step = 1f / 60f;
    private const int MaxFrames = 150 * 60;

    [Theory]
    [InlineData(11, 0)]
    [InlineData(12, 1)]
    [InlineData(13, 2)]
    public void A_replayed_duel_matches_its_recording_on_every_frame(int seed, int scenery)
    {
        var first = new InputTape();
        var second = new InputTape();
        var recorded = Run(seed, scenery, first, second, playing: false);
        var replayed = Run(seed, scenery, first, second, playing: true);

        Assert.True(recorded.Times[0] > 0f && recorded.Times[1] > 0f, "a rider never reached the pool");
        Assert.True(first.Changes > 20 && second.Changes > 20, $"the tapes hold only {first.Changes} and {second.Changes} changes");
        Assert.NotEqual(recorded.Times[0], recorded.Times[1]);
        for (int i = 0; i < Math.Min(recorded.Frames.Count, replayed.Frames.Count); i++)
            if (recorded.Frames[i] != replayed.Frames[i])
                Assert.Fail($"the riders parted at frame {i}:\n{recorded.Frames[i]} recorded,\n{replayed.Frames[i]} replayed");
        Assert.Equal(recorded.Frames.Count, replayed.Frames.Count);
        Assert.Equal(recorded.Times, replayed.Times);
    }

    private sealed record Outcome(List<string> Frames, float[] Times);

    private static Outcome Run(int seed, int scenery, InputTape first, InputTape second, bool playing)
    {
        using var test = new TestWorld();
        ContentCatalog.RegisterAll(test.World);
        var input = new ScriptedInput();
        test.World.InputSource = input;
        if (playing)
        {
            // only the tapes may steer: the replay's own mouse pulls right, its keys push both riders left
            input.Press(540f, 900f);
            input.MoveTo(1080f, 900f);
            input.HoldKey(Key.A, true);
            input.HoldKey(Key.Left, true);
        }
        var duel = new TapedDuel(test.World, seed, scenery, Step, first, second, playing);
        var random = new Random(seed);
        var frames = new List<string>();
        var line = new System.Text.StringBuilder();
        while (!duel.BothIn && duel.Frame < MaxFrames)
        {
            if (!playing) Steer(duel.Frame, random, input);
            duel.Step();
            line.Clear();
            foreach (var rider in new[] { duel.Duel.First, duel.Duel.Second })
                line.Append(rider.Player.StateMachine!.GetCurrentState()?.GetType().Name)
                    .Append(rider.Player.Transform.Position).Append(rider.Player.Transform.Rotation).Append(' ');
            frames.Add(line.ToString());
        }
        return new Outcome(frames, new[] { duel.Duel.First.Clock.Elapsed, duel.Duel.Second.Clock.Elapsed });
    }

    /// <summary>
    /// Every 40 frames a new move for each player: a drag of random size or a let-go for the first (now and then far
    /// over the wall), a short push on one arrow or none for the second (now and then a long one that throws it off).
    /// </summary>
    private static void Steer(int frame, Random random, ScriptedInput input)
    {
        if (frame % 40 == 12)
        {
            input.HoldKey(Key.Left, false);
            input.HoldKey(Key.Right, false);
        }
        if (frame % 40 == 4)
        {
            // a press and a move in one frame would start the drag where it ends: the pointer moves a few frames on
            float reach = random.NextDouble() < 0.05 ? 2400f : 240f;
            input.MoveTo(540f + (float)(random.NextDouble() - 0.5) * reach, 900f);
        }
        if (frame % 40 != 0) return;
        if (random.NextDouble() < 0.5) input.Press(540f, 900f);
        else input.Release();
        int keys = random.Next(3);
        input.HoldKey(Key.Left, keys == 0);
        input.HoldKey(Key.Right, keys == 1);
    }
}
