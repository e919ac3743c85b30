using System.Numerics;
using Splashdown.Content.Track;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Tests.EndToEnd;

/// <summary>
/// A ten-second hitch in the middle of a real race (six racers, props, the AI at work): the clock clamps it, so no
/// racer is carried through the slide, and the race still runs to the pool.
/// </summary>
public sealed class RaceStallTests : IDisposable
{
    // a race this seed's rider finishes without steering
    private const int Seed = 9;
    private const float StallSeconds = 10f;
    // a racer rides on the tube's wall; carried through it, it would be far outside
    private const float TubeRadius = PathPieceTemplates.Radius + 0.5f;
    private readonly GameRun _run = new(Seed, firstPackGiven: true);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_ten_second_stall_mid_race_keeps_every_racer_in_the_tube_and_the_race_still_reaches_the_pool()
    {
        _run.RunUntil(() => _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _), 30f, "the menu");
        _run.Tap(() => _run.Shown<MainBarPanel>()?._realStartButton, "the start button");
        _run.RunUntil(() => _run.Shown<InGamePanel>() != null, 30f, "the race to start");
        _run.Run(8f);

        var racers = new List<HumanController>();
        _run.World.Scenes.FindAllComponents(racers);
        var before = new Vector3[racers.Count];
        for (int i = 0; i < racers.Count; i++) before[i] = racers[i].Transform.Position;
        _run.Frame();
        var speeds = new float[racers.Count];
        var sliding = new bool[racers.Count];
        for (int i = 0; i < racers.Count; i++)
        {
            speeds[i] = (racers[i].Transform.Position - before[i]).Length() / GameRun.Step;
            sliding[i] = racers[i].StateMachine!.GetCurrentState() is TrackState;
            before[i] = racers[i].Transform.Position;
        }

        _run.World.Frame(StallSeconds);

        int slidingThrough = 0;
        for (int i = 0; i < racers.Count; i++)
        {
            var racer = racers[i];
            var at = racer.Transform.Position;
            Assert.InRange((at - before[i]).Length(), 0f, 1.5f * speeds[i] * Clock.DefaultMaxDeltaTime + 0.5f);
            if (!sliding[i] || racer.StateMachine!.GetCurrentState() is not TrackState) continue;
            var spline = racer.SplineComputer!;
            Assert.InRange((at - spline.EvaluatePosition(spline.Project(at))).Length(), 0f, TubeRadius);
            slidingThrough++;
        }
        Assert.True(racers.Count == 1 + RaceSetup.OpponentCount && slidingThrough >= 4, $"{racers.Count} racers, {slidingThrough} slid through the stall");

        // Should the rider be thrown off on the way, it takes the revive (the test host pays videos at once).
        _run.RunUntil(() => _run.Shown<GameCompletePanel>() != null, 180f, "the pool", () =>
        {
            if (_run.Shown<LosePanel>() is { } lose && LosePanel.isEnd && _run.PressPoint(lose._reviveButton, out _))
                _run.Tap(() => lose._reviveButton, "revive");
        });
    }
}
