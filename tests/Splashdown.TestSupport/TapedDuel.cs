using Splashdown.Content.Sceneries;
using Splashdown.Engine;
using Splashdown.Engine.Timing;
using Splashdown.Game;

namespace Splashdown.TestSupport;

/// <summary>
/// A headless duel on a scenery's trial track whose two riders' steering is either written to two tapes while
/// something else steers, or played back from them. A rider down for a second is put back on the slide, as the duel's
/// rules do.
/// </summary>
public sealed class TapedDuel
{
    public const int StartFrames = TapedRace.StartFrames;

    private readonly EngineWorld _world;
    private readonly float _frameSeconds;
    private readonly int[] _deadFrames = new int[2];
    private readonly int _reviveFrames;

    public TapedDuel(EngineWorld world, int seed, int scenery, float frameSeconds, InputTape first, InputTape second, bool playing)
    {
        _world = world;
        _frameSeconds = frameSeconds;
        _reviveFrames = (int)MathF.Round(DuelFlow.ReviveSeconds / frameSeconds);
        var style = SceneryStyle.All[scenery];
        var random = new RandomSource(TimeTrialRun.SeedFor(scenery));
        var skins = HeadlessRace.LoadLevel(world, seed, style, lent: random);
        Duel = new DuelSetup(BackGroundTemplates.Info(style), scenery, skins, skins, random);
        // the stopwatch stops as the rider touches the pool, as the duel's rules stop it
        foreach (var rider in new[] { Duel.First, Duel.Second })
            rider.Player.OnEnterWater += (_, _) => Duel.Run.Finish(rider);
        if (playing)
        {
            Duel.First.Input.BeginPlayback(first);
            Duel.Second.Input.BeginPlayback(second);
        }
        else
        {
            Duel.First.Input.BeginRecording(first);
            Duel.Second.Input.BeginRecording(second);
        }
    }

    public DuelSetup Duel { get; }
    public int Frame { get; private set; }

    /// <summary>One frame; the start signal goes after <see cref="StartFrames"/>.</summary>
    public void Step()
    {
        if (Frame == StartFrames)
        {
            Duel.Race.Go();
            Duel.Go();
        }
        _world.Frame(_frameSeconds);
        Frame++;
        ReviveAfterASecond(0, Duel.First);
        ReviveAfterASecond(1, Duel.Second);
    }

    public bool BothIn => Duel.First.Clock.Finished && Duel.Second.Clock.Finished;

    private void ReviveAfterASecond(int seat, DuelRider rider)
    {
        if (rider.Player.StateMachine!.GetCurrentState() is not DieState)
        {
            _deadFrames[seat] = 0;
            return;
        }
        if (++_deadFrames[seat] < _reviveFrames) return;
        rider.Player.SetRevice();
        _deadFrames[seat] = 0;
    }
}
