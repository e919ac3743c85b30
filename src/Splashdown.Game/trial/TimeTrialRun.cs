using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// One time trial in the level: the stopwatch with a split at each section of the track, the pose samples that become the next ghost,
/// and the best run's ghost riding beside the player. Made by the level loading stage.
/// </summary>
public sealed class TimeTrialRun : Component
{
    public const string TemplateName = "TimeTrialRun";
    public const string GhostPreferenceKey = "TimeTrialGhost";

    /// <summary>A scenery's time trials are all on one track, so runs compare and the ghost rides the same slide.</summary>
    public static int SeedFor(int scenery) => 7919 * (scenery + 1);

    public static bool GhostShown
    {
        get => GamePrefs.GetInt(GhostPreferenceKey, 1) != 0;
        set => GamePrefs.SetInt(GhostPreferenceKey, value ? 1 : 0);
    }

    /// <summary>Where the ghost appears: its own object, set by the template.</summary>
    public GhostRider? ghostRider;
    /// <summary>A friend's ghost from the ghosts folder; set by the template.</summary>
    public RivalGhost? rival;

    private readonly TrialClock _clock = new();
    private PlayerController _player = null!;
    private PathManager _path = null!;
    private TimeTrialStore _store = null!;
    private TrackSections _sections = null!;
    private int _scenery;
    private ulong _track;
    private GhostTrack _samples = new();
    private float _nextSample;
    private Vector3 _lastPosition;
    private Quaternion _lastRotation = Quaternion.Identity;
    private float _lastElapsed;
    private RandomSource? _random;

    /// <summary>The latest split was taken: the HUD's gap is due.</summary>
    public event Action? OnSplit;

    public TrialClock Clock => _clock;
    public int Scenery => _scenery;
    public TrialRecord? Best { get; private set; }
    /// <summary>After the finish: whether the run beat the best before it.</summary>
    public bool NewBest { get; private set; }

    /// <summary>Made from its template and wired in the loaded level.</summary>
    /// <param name="random">the trial's own random source, lent to the world while the trial's level lasts</param>
    public static TimeTrialRun Assemble(PlayerController player, PathManager path, ISkinManager skins, int scenery, RandomSource random)
    {
        var run = ResourceManager.Instance.InstantiateByName<TimeTrialRun>(TemplateName)!;
        run._random = random;
        run.RegisterReference(player, path, EngineWorld.Current.Get<TimeTrialStore>(), scenery);
        run.Initialize(skins);
        return run;
    }

    public void RegisterReference(PlayerController player, PathManager path, TimeTrialStore store, int scenery)
    {
        _player = player;
        _path = path;
        _store = store;
        _scenery = scenery;
        _sections = new TrackSections(path.paths);
        _track = TrialTrack.Of(path, SeedFor(scenery));
    }

    /// <summary>Looks up the best run; its ghost, in the chosen mat and rider, rides when there is one for this track and the setting allows.</summary>
    public void Initialize(ISkinManager skins)
    {
        Initialize(GhostRider.Models(skins.GetCurrentMat(), skins.GetCurrentHuman()));
        rival?.Ride(_scenery, _track, skins);
    }

    public void Initialize(IEnumerable<(ObjectTemplate Model, Vector3 Place)> ghostModels)
    {
        // A copy: the stored record changes at the finish, the run compares with the best it started against.
        Best = _store.Get(_scenery)?.Copy();
        // A best timed at other split points (one per piece, from before sections were split) has no gaps to give.
        if (Best?.BestSplits is { } splits && splits.Length != _sections.Count - 1) Best.BestSplits = null;
        var ghost = _store.Ghost(_scenery);
        if (ghostRider == null) return;
        bool rides = ghost != null && ghost.Seed == SeedFor(_scenery) && GhostShown;
        if (rides) ghostRider.Initialize(ghost!, ghostModels);
        ghostRider.SceneObject.SetActive(rides);
    }

    /// <summary>
    /// The start signal: the stopwatch runs, the physics steps start with it (so the same inputs give the same time
    /// whatever the moment the run began), and the first sample is where the rider stands.
    /// </summary>
    public void Go()
    {
        EngineWorld.Current.Clock.RestartPhysicsSteps();
        _clock.Start();
        _samples = new GhostTrack { Seed = SeedFor(_scenery) };
        _lastPosition = _player.Transform.Position;
        _lastRotation = _player.Transform.Rotation;
        _lastElapsed = 0f;
        _samples.Add(_lastPosition, _lastRotation);
        _nextSample = _samples.Interval;
    }

    protected override void OnLateUpdate()
    {
        if (!_clock.Running) return;
        _clock.Advance(Time.DeltaTime);
        if (_player.SplineComputer is { } piece
            && _clock.Reach(_sections.At(_path.GetComputerIndex(piece), _player.GetPlaySplineFollower().Percent)))
            OnSplit?.Invoke();
        SampleUpTo(_clock.Elapsed);
        if (ghostRider != null && ghostRider.SceneObject.ActiveSelf)
            ghostRider.ShowAt(_clock.Elapsed);
        rival?.ShowAt(_clock.Elapsed);
    }

    /// <summary>Samples fall between frames: each is placed between the last frame's pose and this one's.</summary>
    private void SampleUpTo(float elapsed)
    {
        var position = _player.Transform.Position;
        var rotation = _player.Transform.Rotation;
        while (_nextSample <= elapsed)
        {
            float span = elapsed - _lastElapsed;
            float t = span > 0f ? (_nextSample - _lastElapsed) / span : 1f;
            _samples.Add(Vector3.Lerp(_lastPosition, position, t), Quaternion.Slerp(_lastRotation, rotation, t));
            _nextSample += _samples.Interval;
        }
        _lastPosition = position;
        _lastRotation = rotation;
        _lastElapsed = elapsed;
    }

    // The trial's own random source goes with its level, unless the next trial has already lent its own.
    protected override void OnDestroyed()
    {
        var world = EngineWorld.Current;
        if (_random != null && ReferenceEquals(world.Draws, _random))
            world.LendRandom(null);
    }

    /// <summary>A crash offer is on screen: the stopwatch and the ghost wait for the player's choice.</summary>
    public void Hold() => _clock.Hold();

    /// <summary>The stopwatch runs on, and the physics steps start afresh with it, however long the choice took.</summary>
    public void Resume()
    {
        EngineWorld.Current.Clock.RestartPhysicsSteps();
        _clock.Resume();
    }

    /// <summary>The rider touched the pool: the time stops and goes into the records (a new best keeps its ghost).</summary>
    public float Finish()
    {
        if (!_clock.Running) return _clock.Elapsed;
        // a jump that left the slide before its last section still gives a best with every split
        _clock.Reach(_sections.Count - 1);
        float time = _clock.Finish();
        NewBest = _store.AddRun(_scenery, time, _clock.Splits, _samples);
        OnSplit?.Invoke();
        return time;
    }
}
