using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The two stopwatches of a duel, each with a split at every section of the track, and the gap between the riders at
/// the last section both have reached. Made by the level loading stage from its template.
/// </summary>
public sealed class DuelRun : Component
{
    public const string TemplateName = "DuelRun";

    private DuelRider[] _riders = Array.Empty<DuelRider>();
    private PathManager _path = null!;
    private TrackSections _sections = null!;
    private RandomSource? _random;

    /// <summary>A rider reached a section first reached by neither before, or finished: the gaps may have changed.</summary>
    public event Action? OnSplit;

    public IReadOnlyList<DuelRider> Riders => _riders;
    public int Scenery { get; private set; }

    /// <param name="random">the duel's own random source, lent to the world while the duel's level lasts</param>
    public void RegisterReference(DuelRider first, DuelRider second, PathManager path, int scenery, RandomSource? random)
    {
        _riders = new[] { first, second };
        _path = path;
        _sections = new TrackSections(path.paths);
        Scenery = scenery;
        _random = random;
    }

    /// <summary>The start signal: both stopwatches run, and the physics steps start with them, so taped inputs give the same times.</summary>
    public void Go()
    {
        EngineWorld.Current.Clock.RestartPhysicsSteps();
        foreach (var rider in _riders) rider.Clock.Start();
    }

    /// <summary>The rider touched the pool: its time stops there.</summary>
    public float Finish(DuelRider rider)
    {
        var clock = rider.Clock;
        if (!clock.Running) return clock.Elapsed;
        clock.Reach(_sections.Count - 1);
        float time = clock.Finish();
        OnSplit?.Invoke();
        return time;
    }

    /// <summary>
    /// How far behind (positive) or ahead (negative) of the other rider <paramref name="rider"/> is: at the finish when
    /// both are in, else at the last section both have reached; null before the first one after the start.
    /// </summary>
    public float? GapToOther(DuelRider rider)
    {
        var other = ReferenceEquals(rider, _riders[0]) ? _riders[1] : _riders[0];
        if (rider.Clock.Finished && other.Clock.Finished) return rider.Clock.Elapsed - other.Clock.Elapsed;
        var mine = rider.Clock.Splits;
        var theirs = other.Clock.Splits;
        int common = Math.Min(mine.Count, theirs.Count);
        return common == 0 ? null : mine[common - 1] - theirs[common - 1];
    }

    protected override void OnLateUpdate()
    {
        // the arrows steer the second rider even while the first is down or in: the menu focus waits for both
        if (_riders.Length == 2)
            World.Get<FocusNavigator>().StandsAside = _riders[0].Input.SteersNow || _riders[1].Input.SteersNow;
        bool split = false;
        foreach (var rider in _riders)
        {
            var clock = rider.Clock;
            if (!clock.Running) continue;
            clock.Advance(Time.DeltaTime);
            if (rider.Player.SplineComputer is { } piece
                && clock.Reach(_sections.At(_path.GetComputerIndex(piece), rider.Player.GetPlaySplineFollower().Percent)))
                split = true;
        }
        if (split) OnSplit?.Invoke();
    }

    // The duel's own random source goes with its level, unless the next race has already lent its own.
    protected override void OnDestroyed()
    {
        var world = EngineWorld.Current;
        if (_random != null && ReferenceEquals(world.Draws, _random))
            world.LendRandom(null);
    }
}
